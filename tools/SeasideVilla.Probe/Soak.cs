using System.Diagnostics;
using Raylib_cs;
using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Probe;

/// <summary>
/// Long play, and what it does to memory: random play (buttons, clicks anywhere, keys, waits) for a while,
/// then the game left alone, with the resident size, the managed heap and the caches printed at intervals.
/// "soak-headless" plays on the headless host in fast time (game minutes, as fast as the machine goes);
/// "soak-window" plays in the real window in real time, with window keys and resizes too.
/// </summary>
public static class Soak
{
    static readonly string[] GameKeys = { "escape", "enter", "tab", "backspace", "left", "right", "up", "down", "1", "2", "3", "0", "a" };

    static string Line(string when, Log log) =>
        $"{when}: {Memory.Rss()}; allocated {GC.GetTotalAllocatedBytes() >> 20} MB, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, log lines kept {log.Lines.Count}";

    public static int Headless(double playMinutes, double idleMinutes)
    {
        var data = Directory.CreateTempSubdirectory("sv-soak-").FullName;
        try
        {
            var log = new Log();
            var prefs = new PreferenceStore(Path.Combine(data, "prefs.txt"), log);
            var host = new HeadlessHost(GameTypes.Create(), ResourceStore.LocateContent(), prefs, new HeadlessDevice { Language = "en" }, log);
            using var ads = new AdNetwork(new AdSettings { LoadSeconds = 0.3, Fill = 0.7, RewardedSeconds = 2, InterstitialSeconds = 1, Seed = 7, HouseAds = { "lighthouse", "tidepool", "nighttrain" } }, host.Runtime.Resources, log);
            host.Runtime.Ads = ads;
            if (!host.LoadScene("Splash")) { Console.Error.WriteLine(string.Join("\n", log.Errors)); return 1; }
            var random = new Random(7);
            var wall = Stopwatch.StartNew();
            double nextReport = 0, end = playMinutes * 60;
            long events = 0;
            Console.WriteLine(Line("start", log));
            while (host.Runtime.Time < end)
            {
                Act(host, random);
                events++;
                if (host.Runtime.Time >= nextReport)
                {
                    Console.WriteLine(Line($"game minute {host.Runtime.Time / 60:0} ({events} events, {wall.Elapsed.TotalSeconds:0} s)", log));
                    nextReport += 300;
                }
            }
            var failures = log.Errors.Count(e => e.Contains(" failed: "));
            var idleEnd = host.Runtime.Time + idleMinutes * 60;
            while (host.Runtime.Time < idleEnd) host.Frames(20);
            Console.WriteLine(Line($"after {idleMinutes:0} idle game minutes", log));
            GC.Collect(2, GCCollectionMode.Aggressive, true, true);
            Console.WriteLine(Line("after a full collection", log));
            Console.WriteLine($"{events} events in {playMinutes:0} game minutes, {wall.Elapsed.TotalSeconds:0} s; {failures} failures");
            return failures == 0 ? 0 : 1;
        }
        finally { try { Directory.Delete(data, true); } catch { } }
    }

    static void Act(HeadlessHost host, Random random)
    {
        var roll = random.Next(100);
        if (roll < 62)
        {
            var buttons = host.ClickableButtons().Where(b => !OpensWebPage(b)).ToList();
            if (buttons.Count > 0) host.ClickAt(buttons[random.Next(buttons.Count)].WorldCentre());
            host.Frames(1 + random.Next(3));
        }
        else if (roll < 75) { host.ClickAt(new System.Numerics.Vector2(random.Next(1920), random.Next(1080))); host.Frames(1); }
        else if (roll < 86) { host.Press(GameKeys[random.Next(GameKeys.Length)]); host.Frames(1); }
        else host.Advance(random.NextDouble() * (roll < 98 ? 1.5 : 20));
    }

    /// <summary>Buttons the random play leaves alone: those that open a web page, and the title's Quit (which would end the soak).</summary>
    static bool OpensWebPage(GameObject o) => o.GetComponent<Button>()?.onClick?.Method?.Name is "OnHome" or "OnReview" or "OnOtherGames" or "OnPolicy" or "OnQuitBtn";

    static readonly KeyboardKey[] WindowKeys =
    {
        KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.One, KeyboardKey.Two,
        KeyboardKey.Zero, KeyboardKey.A, KeyboardKey.F11,
    };

    /// <summary>What only this build can tell: the kept frames and the raster buffers waiting to be lent.</summary>
    static string Extra(DesktopHost h) =>
        $", kept frames {(h.Frames?.Bytes ?? 0) >> 20} MB in {h.Frames?.Count ?? 0}, raster buffers waiting {h.RasterBuffers.Bytes >> 20} MB ({h.RasterBuffers.Reused} reused, {h.RasterBuffers.Made} made), fell back {h.Tidy.FallBacks} times";

    public static int Window(double playMinutes, double idleMinutes)
    {
        var data = Directory.CreateTempSubdirectory("sv-soak-").FullName;
        // a frame count keeps the frames coming 60 a second (a still screen would otherwise wait up to a second
        // a frame, and the pauses below, counted in frames, would last a minute)
        if (!DesktopOptions.TryParse(new[] { "--data-dir", data, "--lang", "en", "--window", "1280x720", "--windowed", "--frames", "1000000000" }, out var options, out var message))
            throw new ArgumentException(message);
        var random = new Random(11);
        var wall = Stopwatch.StartNew();
        double nextReport = 0, playEnd = playMinutes * 60, idleEnd = playEnd + idleMinutes * 60;
        int wait = 0;
        long events = 0;
        bool onView = false;
        void Frame(DesktopHost h, long frame)
        {
            var t = wall.Elapsed.TotalSeconds;
            if (t >= nextReport)
            {
                Console.WriteLine(Line($"{(t < playEnd ? "playing" : "idle")} {t / 60:0.0} min ({events} events)", h.Log)
                    + $"; rasters {h.Pictures.CachedBytes >> 20} MB in {h.Pictures.CachedCount}, parsed {h.Pictures.ParsedBytes >> 20} MB, text rasters {h.Texts.CachedBytes >> 20} MB, textures {(h.Renderer?.TextureBytes ?? 0) >> 20} MB in {h.Renderer?.TextureCount ?? 0}"
                    + Extra(h));
                nextReport += t < playEnd ? 60 : 30;
            }
            if (t >= idleEnd) { h.RequestQuit(); return; }
            // the game is left on a view of the villa (the saved one), not on whatever screen the play ended on,
            // which may be one that moves by itself (then nothing is idle)
            if (t >= playEnd && !onView) { onView = true; h.Runtime.LoadScene("Game"); }
            if (t >= playEnd || wait-- > 0) return;
            events++;
            switch (random.Next(12))
            {
                case 0: h.PressKey(WindowKeys[random.Next(WindowKeys.Length)]); break;
                case 1:
                    if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.SetWindowSize(random.Next(320, 1900), random.Next(180, 1060));
                    break;
                default:
                    var buttons = Pointer.ReachableButtons(h.Runtime).Where(b => !OpensWebPage(b)).ToList();
                    if (buttons.Count == 0) break;
                    var p = buttons[random.Next(buttons.Count)].WorldCentre();
                    h.Pointer.Down(p);
                    h.Pointer.Up(p);
                    break;
            }
            wait = random.Next(12) == 0 ? random.Next(20, 90) : random.Next(1, 5);
        }
        // a still window waits for input alone: woken once a second, so the random play and the reports go on
        System.Threading.Timer waker = null;
        var code = DesktopHost.OpenAndRun(options, host =>
        {
            host.AfterFrame = Frame;
            waker = new System.Threading.Timer(_ => host.Wake(), null, 1000, 1000);
        });
        waker?.Dispose();
        try { Directory.Delete(data, true); } catch { }
        return code;
    }
}
