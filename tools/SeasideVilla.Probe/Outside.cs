using System.Diagnostics;
using System.Text.RegularExpressions;

namespace SeasideVilla.Probe;

/// <summary>Starts the desktop game as its own process and watches it: start-up time and idle CPU.</summary>
public static partial class Outside
{
    [GeneratedRegex(@"first frame of (\w+) shown (\d+) ms after start")]
    private static partial Regex FirstFrame();

    /// <summary>The game's program: $SEASIDE_VILLA_EXE, else the Release build of the desktop project above this tool.</summary>
    public static string Exe()
    {
        var env = Environment.GetEnvironmentVariable("SEASIDE_VILLA_EXE");
        if (!string.IsNullOrEmpty(env)) return env;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "src", "SeasideVilla.Desktop", "bin", "Release", "net10.0", "seaside-villa");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException("the desktop game is not built (dotnet build -c Release), or set SEASIDE_VILLA_EXE");
    }

    static Process Start(string data, params string[] args)
    {
        var psi = new ProcessStartInfo(Exe()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args.Concat(new[] { "--data-dir", data })) psi.ArgumentList.Add(a);
        return Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
    }

    /// <summary>Waits for the first-frame line; returns the game's own figure and the time since this probe started it.</summary>
    static (double Own, double Seen) WaitFirstFrame(Process p, Stopwatch sinceSpawn, TimeSpan timeout)
    {
        var found = new TaskCompletionSource<(double, double)>();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            var m = FirstFrame().Match(e.Data);
            if (m.Success) found.TrySetResult((double.Parse(m.Groups[2].Value), sinceSpawn.Elapsed.TotalMilliseconds));
            else if (e.Data.StartsWith("ERROR")) Console.Error.WriteLine("  game: " + e.Data);
        };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        if (!found.Task.Wait(timeout)) throw new TimeoutException("the game drew no first frame");
        return found.Task.Result;
    }

    public static int Startup(int runs)
    {
        var data = Directory.CreateTempSubdirectory("sv-probe-").FullName;
        var own = new List<double>();
        var seen = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            using var p = Start(data, "--frames", "3");
            var (o, s) = WaitFirstFrame(p, sw, TimeSpan.FromSeconds(30));
            p.WaitForExit(30000);
            own.Add(o);
            seen.Add(s);
            Console.WriteLine($"run {i + 1}: first frame {o:0} ms after start (game's own clock), {s:0} ms after the probe started it");
        }
        Console.WriteLine($"program: {Exe()}");
        Console.WriteLine($"first frame, game's own clock: {Program.Spread(own)}");
        Console.WriteLine($"first frame, from the probe's spawn: {Program.Spread(seen)}");
        Directory.Delete(data, true);
        return 0;
    }

    public static int Idle(double seconds, string scene)
    {
        var data = Directory.CreateTempSubdirectory("sv-probe-").FullName;
        var sw = Stopwatch.StartNew();
        using var p = Start(data, "--scene", scene);
        try
        {
            WaitFirstFrame(p, sw, TimeSpan.FromSeconds(30));
            // the scene's own opening (fade-ins) is over by then
            Thread.Sleep(5000);
            var before = Threads(p.Id);
            var start = Ticks($"/proc/{p.Id}/stat");
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var total = Ticks($"/proc/{p.Id}/stat") - start;
            var after = Threads(p.Id);
            var secs = wall.Elapsed.TotalSeconds;
            double Pct(long ticks) => ticks * 100.0 / TicksPerSecond / secs;
            Console.WriteLine($"idle on {scene} for {secs:0.0} s: {Pct(total):0.00} % of one core ({Exe()}; sound: "
                + $"PULSE_SERVER={Environment.GetEnvironmentVariable("PULSE_SERVER") ?? "unset"}, ALSA_CONFIG_PATH={Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") ?? "unset"})");
            foreach (var (tid, t) in after.OrderByDescending(kv => kv.Value.Ticks - before.GetValueOrDefault(kv.Key).Ticks).Take(5))
            {
                var used = t.Ticks - before.GetValueOrDefault(tid).Ticks;
                if (used > 0) Console.WriteLine($"  thread {tid} '{t.Name}': {Pct(used):0.00} %");
            }
            // counted after the CPU: strace itself costs the game time while it is attached
            var calls = Latency.Strace(p.Id, 5);
            Console.WriteLine(calls is { } c ? $"  {c / 5.0:0} system calls a second" : "  system calls not counted (no strace)");
            return 0;
        }
        finally
        {
            // only the game this probe started, by its id
            if (!p.HasExited) p.Kill();
            p.WaitForExit(5000);
            Directory.Delete(data, true);
        }
    }

    /// <summary>CPU ticks (user + system, a hundredth of a second each) the process has used.</summary>
    public static long CpuTicks(int pid) => Ticks($"/proc/{pid}/stat");

    const double TicksPerSecond = 100; // USER_HZ on Linux

    /// <summary>CPU ticks (user + system) of each thread of a process, from /proc.</summary>
    public static Dictionary<int, (string Name, long Ticks)> Threads(int pid)
    {
        var all = new Dictionary<int, (string, long)>();
        foreach (var dir in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                var open = stat.IndexOf('(');
                all[int.Parse(Path.GetFileName(dir))] = (stat[(open + 1)..stat.LastIndexOf(')')], Ticks(stat));
            }
            catch (IOException) { /* a thread that ended meanwhile */ }
        }
        return all;
    }

    /// <summary>utime + stime of a stat line (or of the stat file at a path): fields 14 and 15, counted after the name.</summary>
    static long Ticks(string statOrPath)
    {
        var stat = statOrPath.StartsWith("/proc/") ? File.ReadAllText(statOrPath) : statOrPath;
        var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(f[11]) + long.Parse(f[12]);
    }
}
