using System.Diagnostics;

namespace SeasideVilla.Probe;

/// <summary>
/// The resident size of the game standing in a room against a bare raylib window's, and the game's peak: the
/// bare window (1536x864) first, then the game started on its game scene (room1 with an empty save) at the same
/// size, its VmRSS and VmHWM read from /proc every 50 ms until SECONDS after the start. The first start is on a
/// fresh data folder, the later ones on the same folder (what a player's second start finds there: the music
/// made at the first is in its cache). The start's first bump, while the music is made, is the highest reading
/// before <see cref="EarlyUntil"/> seconds.
/// </summary>
public static class RoomMemory
{
    /// <summary>The start's first part: the music is made (or opened) and the first view loads.</summary>
    public const double EarlyUntil = 0.8;

    public static int Run(double seconds, int runs)
    {
        var data = Directory.CreateTempSubdirectory("sv-room-").FullName;
        try
        {
            for (int run = 1; run <= runs; run++)
            {
                var bare = Watch(Environment.ProcessPath!, seconds / 2, "bare", "1536", "864");
                var game = Watch(Outside.Exe(), seconds, "--scene", "Game", "--window", "1536x864", "--windowed", "--data-dir", data);
                Console.WriteLine($"run {run} ({(run == 1 ? "fresh data folder" : "data folder of the run before")}): "
                    + $"bare window {bare.Rss >> 10} MB (anon {bare.Anon >> 10}, files {bare.Files >> 10}); "
                    + $"game in room1 after {seconds:0} s {game.Rss >> 10} MB (anon {game.Anon >> 10}, files {game.Files >> 10}), "
                    + $"peak {game.Peak >> 10} MB at {game.PeakAt:0.0} s (before {EarlyUntil:0.0} s {game.Early >> 10} MB): {(double)game.Rss / bare.Rss:0.00}x the bare window, peak {(double)game.Peak / game.Rss:0.00}x in the room");
            }
            return 0;
        }
        finally { try { Directory.Delete(data, true); } catch { } }
    }

    readonly record struct Reading(long Rss, long Anon, long Files, long Peak, double PeakAt, long Early);

    /// <summary>Runs a program for a while and reads its memory (kilobytes) at the end; the peak as the kernel keeps it.</summary>
    static Reading Watch(string exe, double seconds, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{exe} did not start");
        p.ErrorDataReceived += (_, e) => { if (e.Data?.StartsWith("ERROR") == true) Console.Error.WriteLine("  game: " + e.Data); };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        long peak = 0, early = 0; double peakAt = 0;
        var last = new Dictionary<string, long>();
        try
        {
            while (clock.Elapsed.TotalSeconds < seconds && !p.HasExited)
            {
                Thread.Sleep(50);
                try { last = Status(p.Id); } catch (IOException) { break; }
                if (last.GetValueOrDefault("VmRSS") > peak) (peak, peakAt) = (last["VmRSS"], clock.Elapsed.TotalSeconds);
                if (clock.Elapsed.TotalSeconds < EarlyUntil) early = Math.Max(early, last.GetValueOrDefault("VmRSS"));
            }
        }
        finally
        {
            // only the program this probe started, by its id
            if (!p.HasExited) p.Kill();
            p.WaitForExit(5000);
        }
        return new Reading(last.GetValueOrDefault("VmRSS"), last.GetValueOrDefault("RssAnon"), last.GetValueOrDefault("RssFile"),
            Math.Max(peak, last.GetValueOrDefault("VmHWM")), peakAt, early);
    }

    static Dictionary<string, long> Status(int pid) =>
        File.ReadAllLines($"/proc/{pid}/status")
            .Select(l => l.Split(':', 2))
            .Where(kv => kv.Length == 2 && kv[1].TrimEnd().EndsWith("kB"))
            .ToDictionary(kv => kv[0], kv => long.Parse(kv[1].Trim()[..^2].Trim()));
}
