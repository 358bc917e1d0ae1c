using SeasideVilla.Desktop;

namespace SeasideVilla.Probe;

/// <summary>
/// The game on its game scene in this process (room1 with an empty save, 1536x864), left alone: at SECONDS after
/// the start the resident memory and where it goes (heap, rasters, textures, kept frames, mapped files).
/// </summary>
public static class RoomInside
{
    public static int Run(double seconds)
    {
        var data = Directory.CreateTempSubdirectory("sv-room-").FullName;
        if (!DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", data, "--window", "1536x864", "--windowed" }, out var options, out var message))
            throw new ArgumentException(message);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double next = 0.25;
        var code = DesktopHost.OpenAndRun(options, host => host.AfterFrame = (h, frame) =>
        {
            var t = clock.Elapsed.TotalSeconds;
            if (t < next) return;
            Console.WriteLine($"{t:0.0} s: {Memory.Rss()}");
            Console.WriteLine($"  {Breakdown.Of(h)}");
            next += t < 5 ? 0.25 : 2;
            if (t >= seconds)
            {
                Console.WriteLine("resident memory by mapping (MB):");
                foreach (var (what, kb) in Memory.ByMapping().Take(14)) Console.WriteLine($"  {kb / 1024.0,7:0.0}  {what}");
                h.RequestQuit();
            }
        });
        try { Directory.Delete(data, true); } catch { }
        return code;
    }
}
