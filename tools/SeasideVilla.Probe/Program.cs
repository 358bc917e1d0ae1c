using System.Globalization;

namespace SeasideVilla.Probe;

/// <summary>
/// Measures the desktop game from outside, as a player's machine would see it. Run under a display
/// (xvfb-run) from the repository, after a Release build:
///   startup [RUNS]          the time from process start to the first drawn frame (the splash), RUNS times
///   idle [SECONDS] [SCENE]  the game's CPU while the window is open and nothing moves (default 20 s on Title)
///   music-heard [SECONDS]   in room1, the sound server's sink recorded and looked up in the game's tunes
///   visit-all               in this process: every view shown once, then the resident memory
///   room-memory [S] [RUNS]  the resident size in room1 S seconds after start and the peak, beside a bare window
///   clicks [N]              in this process: N random clicks on reachable buttons from the splash on
///   raster-times [WxH]      without a window: each picture's rasterising time round room1 at that size
///   latency [--sizes WxH,…] [--runs R] [--clicks N] [--no-idle]
///                           click to picture of the game and of a bare raylib window, side by side
/// </summary>
public static class Program
{
    public const string Usage = "usage: SeasideVilla.Probe startup [RUNS] | idle [SECONDS] [SCENE] | music-heard [SECONDS] | visit-all [--frames-per-view N] | clicks [N] | soak-headless [PLAY-MIN] [IDLE-MIN] | soak-window [PLAY-MIN] [IDLE-MIN] | latency [--sizes WxH,...] [--runs R] [--clicks N] [--no-idle] | room-memory [SECONDS] [RUNS] | memory-map [SECONDS] [RUNS] | room-inside [SECONDS] | raster-times [WxH] [--repeat N] [--all] [--file SVG] | game [GAME OPTIONS]";

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return args.FirstOrDefault() switch
            {
                "startup" => Outside.Startup(args.Length > 1 ? int.Parse(args[1]) : 10),
                "idle" => Outside.Idle(args.Length > 1 ? double.Parse(args[1]) : 20, args.Length > 2 ? args[2] : "Title"),
                "music-heard" => Outside.MusicHeard(args.Length > 1 ? double.Parse(args[1]) : 6),
                "parse-all" => ParseAll.Run(args.Length > 1 ? args[1] : SeasideVilla.Engine.ResourceStore.LocateContent()),
                "synth-all" => SynthAll.Run(),
                "ahead-check" => AheadCheck.Run(),
                "crop-check" => CropCheck.Run(),
                "raster-times" => RasterTimes.Run(args[1..]),
                "cold-trace" => ColdTrace.Run(args[1], args[2]),
                "clicks" => Clicks.Run(args.Length > 1 ? int.Parse(args[1]) : 300),
                "soak-headless" => Soak.Headless(args.Length > 1 ? double.Parse(args[1]) : 60, args.Length > 2 ? double.Parse(args[2]) : 10),
                "soak-window" => Soak.Window(args.Length > 1 ? double.Parse(args[1]) : 20, args.Length > 2 ? double.Parse(args[2]) : 5),
                "game" => SeasideVilla.Desktop.Program.Main(args[1..]),
                "latency" => Latency.Run(args[1..]),
                "bare" => Bare.Run(int.Parse(args[1]), int.Parse(args[2])),
                "draw-calls" => DrawCalls.Run(args[1..]),
                "guess-check" => GuessCheck.Run(),
                "room-inside" => RoomInside.Run(args.Length > 1 ? double.Parse(args[1]) : 12),
                "memory-map" => MemoryMap.Run(args.Length > 1 ? double.Parse(args[1]) : 12, args.Length > 2 ? int.Parse(args[2]) : 1),
                "room-memory" => RoomMemory.Run(args.Length > 1 ? double.Parse(args[1]) : 12, args.Length > 2 ? int.Parse(args[2]) : 3),
                "visit-all" => VisitAll.Run(args.Length > 2 && args[1] == "--frames-per-view" ? int.Parse(args[2]) : 20),
                _ => Fail(Usage),
            };
        }
        catch (Exception e) { return Fail($"probe failed: {e}"); }
    }

    static int Fail(string message) { Console.Error.WriteLine(message); return 2; }

    public static double Median(IReadOnlyList<double> xs)
    {
        var s = xs.Order().ToArray();
        return s.Length == 0 ? double.NaN : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    public static string Spread(IReadOnlyList<double> xs, string unit = "ms", string format = "0") =>
        $"median {Median(xs).ToString(format)} {unit}, min {xs.Min().ToString(format)}, max {xs.Max().ToString(format)} ({xs.Count} runs)";
}
