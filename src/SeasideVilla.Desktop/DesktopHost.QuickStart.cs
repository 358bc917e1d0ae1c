using SeasideVilla.Engine.Platform;
using Raylib_cs;

namespace SeasideVilla.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Starts the game the quick way: the window opens on this thread (it stays the window's thread) while the
    /// game is put together and its first scene loaded on another, since opening a window under a software GL
    /// driver takes a tenth of a second or more and putting the game together nearly as long. Without a display it starts the plain way,
    /// which says why it cannot open the window. Returns the exit code.
    /// </summary>
    /// <param name="beforeRun">Sees the host once it is put together, before it runs (tools hook into the frames here).</param>
    public static int OpenAndRun(DesktopOptions options, Action<DesktopHost> beforeRun = null)
    {
        if (GameWindow.NoDisplayReason() is { } why)
        {
            // said and done before anything native starts (sound, Skia, their threads): a process that ends
            // while those are still starting up can crash on its way out
            StartLog(options).Error(why);
            return 1;
        }
        var dataDir = DataFolders.DataDir(options.DataDir);
        using var instance = SingleInstance.Acquire(dataDir);
        if (instance == null) return SingleInstance.TellAndEnd(dataDir, StartLog(options));
        NativeHeap.KeepSmall();
        var begun = StartTimes.SinceProcessStart();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        double built = 0;
        // put together, then the first scene made ready, while the window opens
        var building = Task.Run(() =>
        {
            var h = new DesktopHost(options);
            built = StartTimes.SinceProcessStart();
            // (a scene that cannot load is left to Run, which says so and stops)
            if (h.Resources.LoadTemplate("scenes/" + h.FirstScene) != null) h.prepared = h.Prepare(h.FirstScene);
            return h;
        });
        GameWindow window = null;
        try
        {
            // the placement is chosen once the window exists; by then the game is usually put together and has
            // read where the window was last time (a game that failed to come together gets the default place)
            window = new GameWindow("Seaside Villa", (screens, current) =>
            {
                try { return building.GetAwaiter().GetResult().ChoosePlacement(screens, current); }
                catch (Exception) { return WindowPlacement.Choose(options, null, screens, current); }
            });
            var open = StartTimes.SinceProcessStart();
            using var host = building.GetAwaiter().GetResult();
            host.opened = window;
            host.instance = instance;
            (host.times.Begun, host.times.Built, host.times.Open) = (begun, built, open);
            window = null;
            beforeRun?.Invoke(host);
            return host.Run();
        }
        finally
        {
            // the game could not be put together: the window goes without ever drawing
            window?.Dispose();
        }
    }

    static Log StartLog(DesktopOptions options) =>
        new Log().WithStderr().WithFile(Path.Combine(DataFolders.StateDir(options.DataDir), "seaside-villa.log"));

    /// <summary>Takes what the quick start left ready (once): the opened window, the scene being prepared.</summary>
    static T Take<T>(ref T slot) where T : class
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
