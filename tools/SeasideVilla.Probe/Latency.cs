using System.Diagnostics;
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;

namespace SeasideVilla.Probe;

/// <summary>
/// What a player feels: from letting go of a click to the new picture on the screen, for the game and for a
/// bare raylib window side by side, at several window sizes. Both run as their own processes on the display
/// this probe runs under (make it as large as the largest size); the mouse is played through XTest and the
/// screen read back (three rows and a column of the window) until it changes, then until it stays still.
/// The game is clicked round room1, room2 and room3 by the turn-right arrow: the first click after it shows
/// its first view, a click to a view not seen yet once the views ahead had time to be made (3 s), then
/// clicks to views seen before. Also a still screen's CPU and system calls (strace) for each.
/// </summary>
public static class Latency
{
    const int HoldMs = 120;         // longer than a frame of the older loop, which polled at 20 Hz on a still screen and missed shorter clicks
    const int Threshold = 8;        // pixels that must differ for a new picture

    sealed class Figures
    {
        public readonly List<double> CpuPerClick = new();
        public readonly List<double> First = new(), FirstVisit = new(), Warm = new(), WarmSettled = new(), FirstVisitSettled = new();
    }

    public static int Run(string[] args)
    {
        var sizes = Arg(args, "--sizes", "960x540,1536x864,1920x1080,3840x2160").Split(',').Select(s => s.Split('x')).Select(p => (W: int.Parse(p[0]), H: int.Parse(p[1]))).ToList();
        int runs = int.Parse(Arg(args, "--runs", "3")), clicks = int.Parse(Arg(args, "--clicks", "7"));
        bool idle = !args.Contains("--no-idle"), threads = args.Contains("--threads");
        using var x = new X11();
        Console.WriteLine($"screen {x.Width}x{x.Height}; game {Outside.Exe()}; {runs} starts of the game and {clicks} clicks between views seen before per size; click held {HoldMs} ms");
        var arrow = TurnRight();
        var rows = new List<string>();
        foreach (var (w, h) in sizes)
        {
            if (w > x.Width || h > x.Height) { Console.WriteLine($"{w}x{h}: larger than the screen, left out"); continue; }
            var bare = new Figures();
            using (var p = Spawn(Environment.ProcessPath!, "bare", w.ToString(), h.ToString()))
            {
                try
                {
                    var win = WaitWindow(x, Bare.Title, p);
                    var lines = new X11.Lines(x, win);
                    var centre = (win.X + win.W / 2, win.Y + win.H / 2);
                    FrameLines(null);
                    bare.First.Add(Click(x, lines, centre).First);
                    FrameLines($"bare first click {w}x{h}");
                    for (int i = 0; i < clicks; i++) { Thread.Sleep(300); bare.Warm.Add(Click(x, lines, centre).First); FrameLines($"bare {w}x{h}"); }
                    if (idle && (w, h) == (1536, 864)) Still("bare window", p.Id);
                }
                finally { Stop(p); }
            }
            var game = new Figures();
            var size = "";
            for (int r = 0; r < runs; r++)
            {
                var data = Directory.CreateTempSubdirectory("sv-latency-").FullName;
                using var p = Spawn(Outside.Exe(), "--scene", "Game", "--window", $"{w}x{h}", "--windowed", "--lang", "en", "--data-dir", data);
                try
                {
                    var win = WaitWindow(x, "Seaside Villa", p);
                    size = $"{win.W}x{win.H}";
                    var lines = new X11.Lines(x, win);
                    var at = Letterbox.Fit(win.W, win.H).ToWindow(arrow);
                    var point = (win.X + (int)at.X, win.Y + (int)at.Y);
                    // the scene opens with a fade that takes clicks off what lies beneath: the first click comes once
                    // the first picture has come and the screen has then stood still (its first frames are slow
                    // enough to pass for a still screen before the fade has begun)
                    WaitFirstPicture(lines);
                    FrameLines(null);
                    game.First.Add(Click(x, lines, point).First);
                    FrameLines($"first click {w}x{h}");
                    Thread.Sleep(3000);
                    FrameLines(null);
                    var v = Click(x, lines, point);
                    FrameLines($"first visit {w}x{h}");
                    game.FirstVisit.Add(v.First); game.FirstVisitSettled.Add(v.Settled);
                    var cpu = Outside.CpuTicks(p.Id);
                    var perThread = threads ? Outside.Threads(p.Id) : null;
                    for (int i = 0; i < clicks; i++)
                    {
                        Thread.Sleep(1000);
                        FrameLines(null);
                        var c = Click(x, lines, point);
                        FrameLines($"seen before {w}x{h}");
                        game.Warm.Add(c.First); game.WarmSettled.Add(c.Settled);
                    }
                    // the whole process, pauses included: what each click cost the machine
                    game.CpuPerClick.Add((Outside.CpuTicks(p.Id) - cpu) * 10.0 / clicks);
                    if (perThread != null) ByThread(perThread, Outside.Threads(p.Id), clicks);
                    if (idle && r == 0 && (w, h) == (1536, 864)) Still("game", p.Id);
                }
                finally { Stop(p); try { Directory.Delete(data, true); } catch { } }
            }
            string M(List<double> xs) => xs.Count == 0 ? "—" : $"{Program.Median(xs):0.0}";
            string Ratio(List<double> g, List<double> b) => g.Count == 0 || b.Count == 0 ? "—" : $"{Program.Median(g) / Program.Median(b):0.0}×";
            var row = $"| {w}x{h} ({size}) | {M(bare.Warm)} | {M(game.Warm)} ({M(game.WarmSettled)}) | {Ratio(game.Warm, bare.Warm)} | {M(game.FirstVisit)} ({M(game.FirstVisitSettled)}) | {Ratio(game.FirstVisit, bare.Warm)} | {M(bare.First)} | {M(game.First)} | {Ratio(game.First, bare.First)} |";
            Console.WriteLine($"{w}x{h}: bare warm {Program.Spread(bare.Warm, "ms", "0.0")}; game warm {Program.Spread(game.Warm, "ms", "0.0")}, first visit {Program.Spread(game.FirstVisit, "ms", "0.0")}, first click {Program.Spread(game.First, "ms", "0.0")}; CPU per click between views seen before {Program.Spread(game.CpuPerClick, "ms", "0")}");
            rows.Add(row);
        }
        Console.WriteLine();
        Console.WriteLine("click to picture, ms (median; in brackets until the picture is complete)");
        Console.WriteLine("| window (game's) | bare window | game, seen before | ratio | game, first visit one click away | ratio | bare, first click | game, first click after start | ratio |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var r in rows) Console.WriteLine(r);
        return 0;
    }

    /// <summary>The CPU per click of each kind of thread (by name, numbers left out; threads that ended meanwhile are not counted).</summary>
    static void ByThread(Dictionary<int, (string Name, long Ticks)> before, Dictionary<int, (string Name, long Ticks)> after, int clicks)
    {
        var kinds = after.GroupBy(t => t.Value.Name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '-', ' '))
            .Select(g => (Kind: g.Key, Ms: g.Sum(t => t.Value.Ticks - (before.TryGetValue(t.Key, out var b) ? b.Ticks : 0)) * 10.0 / clicks))
            .Where(k => k.Ms > 0).OrderByDescending(k => k.Ms);
        Console.WriteLine("  CPU per click by thread: " + string.Join(", ", kinds.Select(k => $"{k.Kind} {k.Ms:0} ms")));
    }

    /// <summary>The game's own timing lines (SEASIDE_VILLA_FRAME_TIMES=1) that came since the last call, printed under the click's label (none: between clicks).</summary>
    static void FrameLines(string label)
    {
        // the game logs a frame's line right after the frame; a moment for it to come through the pipe
        if (label != null) Thread.Sleep(50);
        while (frameLines.TryDequeue(out var line)) Console.WriteLine($"  [{label ?? "between clicks"}] {line}");
    }

    static readonly System.Collections.Concurrent.ConcurrentQueue<string> frameLines = new();

    static string Arg(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }

    /// <summary>The canvas point of the arrow that turns right in room1 (and on round room2 and room3), found as a player would.</summary>
    static Vector2 TurnRight()
    {
        var log = new Log();
        var file = Path.Combine(Directory.CreateTempSubdirectory("sv-latency-").FullName, "prefs.txt");
        var host = new HeadlessHost(GameTypes.Create(), prefs: new PreferenceStore(file, log), log: log);
        if (!host.LoadScene("Game")) throw new InvalidOperationException("the game scene does not load");
        host.Advance(3);
        var arrow = Pointer.ReachableButtons(host.Runtime).FirstOrDefault(o => o.GetComponent<Button>().onClick?.Method?.Name == "GotoRoom2")
            ?? throw new InvalidOperationException("room1 has no button to room2");
        return arrow.WorldCentre();
    }

    static Process Spawn(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"{exe} did not start");
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("ERROR") == true) Console.Error.WriteLine("  " + e.Data);
            else if (e.Data?.StartsWith("frame times") == true) frameLines.Enqueue(e.Data);
        };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        return p;
    }

    /// <summary>Only the process this probe started, by its id.</summary>
    static void Stop(Process p)
    {
        if (!p.HasExited) p.Kill();
        p.WaitForExit(10000);
    }

    static (int X, int Y, int W, int H) WaitWindow(X11 x, string title, Process p)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 60)
        {
            if (p.HasExited) throw new InvalidOperationException($"{title} ended before its window showed");
            // shown, and placed: the same place and size for a fifth of a second
            if (x.Find(title) is { W: > 100 } w)
            {
                Thread.Sleep(200);
                if (x.Find(title) == w) return w;
            }
            else Thread.Sleep(20);
        }
        throw new TimeoutException($"no window named {title}");
    }

    /// <summary>Reads the lines until they have changed once (the first picture; three seconds at most) and then not for a while.</summary>
    static void WaitFirstPicture(X11.Lines lines)
    {
        var first = lines.Read();
        var all = Stopwatch.StartNew();
        while (all.Elapsed.TotalSeconds < 3 && X11.Differ(lines.Read(), first) <= Threshold) Thread.Sleep(2);
        WaitStable(lines);
    }

    /// <summary>Reads the lines until they have not changed for a while.</summary>
    static uint[] WaitStable(X11.Lines lines, double stillSeconds = 0.3)
    {
        var last = lines.Read();
        var since = Stopwatch.StartNew();
        var all = Stopwatch.StartNew();
        while (since.Elapsed.TotalSeconds < stillSeconds && all.Elapsed.TotalSeconds < 30)
        {
            Thread.Sleep(5);
            var now = lines.Read();
            if (X11.Differ(now, last) > Threshold) { last = now; since.Restart(); }
        }
        return last;
    }

    /// <summary>Moves there, presses, and lets go: milliseconds from letting go to the first change, and to the last one before the screen stayed still.</summary>
    static (double First, double Settled) Click(X11 x, X11.Lines lines, (int X, int Y) at)
    {
        x.MoveTo(at.X, at.Y);
        WaitStable(lines);
        x.Button(true);
        Thread.Sleep(HoldMs);
        var last = lines.Read();
        var sw = Stopwatch.StartNew();
        x.Button(false);
        double first = double.NaN, settled = double.NaN;
        while (sw.Elapsed.TotalSeconds < 20)
        {
            var now = lines.Read();
            var t = sw.Elapsed.TotalMilliseconds;
            if (X11.Differ(now, last) > Threshold)
            {
                if (double.IsNaN(first)) first = t;
                settled = t;
                last = now;
            }
            else if (!double.IsNaN(first) && t - settled > 400) break;
            Thread.Sleep(1);
        }
        if (double.IsNaN(first)) Console.Error.WriteLine("  a click changed nothing on the screen");
        return (first, settled);
    }

    /// <summary>A still screen: CPU over ten seconds, then system calls over five (strace, when it is installed).</summary>
    static void Still(string what, int pid)
    {
        Thread.Sleep(3000);
        var before = Outside.CpuTicks(pid);
        var sw = Stopwatch.StartNew();
        Thread.Sleep(10000);
        var cpu = (Outside.CpuTicks(pid) - before) * 100.0 / 100 / sw.Elapsed.TotalSeconds;
        var calls = Strace(pid, 5);
        Console.WriteLine($"  still screen, {what}: {cpu:0.00} % of a core, {(calls is { } c ? $"{c / 5.0:0} system calls a second" : "system calls not counted (no strace)")}");
    }

    /// <summary>System calls of the whole process over a few seconds (strace -c), null when they cannot be counted.</summary>
    internal static long? Strace(int pid, int seconds)
    {
        if (!File.Exists("/usr/bin/strace")) return null;
        var output = Path.GetTempFileName();
        using var s = Process.Start(new ProcessStartInfo("strace", $"-f -c -p {pid} -o {output}") { RedirectStandardError = true, UseShellExecute = false })!;
        s.ErrorDataReceived += (_, _) => { };
        s.BeginErrorReadLine();
        Thread.Sleep(seconds * 1000);
        // (it could not attach)
        if (s.HasExited) { File.Delete(output); return null; }
        // strace prints its table when interrupted
        Process.Start("kill", $"-INT {s.Id}")!.WaitForExit();
        s.WaitForExit(5000);
        var lines = File.ReadAllLines(output);
        File.Delete(output);
        // no table at all: not one system call was made
        var total = lines.FirstOrDefault(l => l.TrimEnd().EndsWith("total"));
        if (total == null) return lines.Any(l => l.Contains("syscall")) ? null : 0;
        var parts = total.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 4 && long.TryParse(parts[3], out var n) ? n : null;
    }
}
