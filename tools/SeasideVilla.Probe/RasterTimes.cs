using System.Diagnostics;
using System.Text.RegularExpressions;
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Probe;

/// <summary>
/// Without a window: where a window of a given size spends its rasterising time round room1. For the start view
/// and every view one click from room1 … room4 it times each picture and text the look-ahead would make (one
/// thread, nothing cached), says how much of each raster is drawn (the rest transparent margin) and what the SVG
/// holds (filters, blurs, masks, gradients, paths), then times one look-ahead round from room1 as the window
/// runs it (its threads, its order).
///   raster-times [WxH] [--repeat N] [--all] [--file SVG]
/// </summary>
public static class RasterTimes
{
    public static int Run(string[] args)
    {
        var size = args.FirstOrDefault(a => a.Contains('x')) ?? "3840x2160";
        var wh = size.Split('x').Select(int.Parse).ToArray();
        var repeat = args.SkipWhile(a => a != "--repeat").Skip(1).Select(int.Parse).FirstOrDefault(1);
        var scale = Letterbox.Fit(wh[0], wh[1]).Scale;
        if (args.SkipWhile(a => a != "--file").Skip(1).FirstOrDefault() is { } one) return One(one, wh[0], wh[1], Math.Max(repeat, 3));
        var host = new HeadlessHost(GameTypes.Create());
        var store = host.Runtime.Resources;
        Transform2D parent = Transform2D.Identity;
        host.Runtime.Instantiated += (t, c, p) => { if (t?.Path?.StartsWith(ViewMap.Folder) == true) parent = p?.WorldTransform() ?? Transform2D.Identity; };
        host.LoadScene("Game");
        host.Frames(1);
        SvgRasteriser.WarmUp();
        var next = GameTypes.NextTemplates(store);

        // the views: room1 … room4 and what each leads to (or, with --all, every view along the map)
        var views = new List<string>();
        if (args.Contains("--all")) views.AddRange(VisitAll.Order(store).Distinct().Select(v => ViewMap.Folder + v));
        foreach (var room in new[] { "room1", "room2", "room3", "room4" })
            foreach (var v in new[] { ViewMap.Folder + room }.Concat(next(ViewMap.Folder + room)))
                if (!views.Contains(v)) views.Add(v);

        var pictures = new SvgRasteriser(host.Log, 1L << 34);
        var texts = new TextRasteriser(host.Log, budgetBytes: 1L << 34);
        var timed = new Dictionary<Prefetcher.Job, (double Ms, double Drawn)>();
        Console.WriteLine($"window {size}, scale {scale:0.###}; ms each (best of {repeat}), one thread");
        Console.WriteLine("view | job | pixels | ms | drawn % | svg KB | filters blurs masks gradients paths");
        double all = 0;
        foreach (var v in views)
        {
            var t = store.LoadTemplate(v);
            if (t == null) continue;
            var jobs = Prefetcher.Plan(new[] { t }, parent, scale, long.MaxValue, long.MaxValue, store);
            double viewMs = 0, newMs = 0;
            foreach (var j in jobs)
            {
                if (!timed.TryGetValue(j, out var r))
                {
                    r = Time(j, pictures, texts, repeat);
                    timed[j] = r;
                    newMs += r.Ms;
                    var what = j.Text is { } b ? $"text '{Clip(b.Text)}'" : Path.GetRelativePath(store.Root, j.File);
                    Console.WriteLine($"{v[ViewMap.Folder.Length..]} | {what} | {j.Width}x{j.Height} | {r.Ms:0.0} | {r.Drawn:0} | {Features(j.File)}");
                }
                viewMs += r.Ms;
            }
            all += newMs;
            Console.WriteLine($"== {v[ViewMap.Folder.Length..]}: {jobs.Count} rasters, {viewMs:0} ms (new here {newMs:0} ms)");
        }
        Console.WriteLine($"== every raster above once: {all:0} ms on one thread");

        // what the start rasterises: room1's own, then its neighbours' round as the window runs it
        foreach (var (name, from) in new[] { ("room1's own (the first frame)", (IEnumerable<string>)new[] { ViewMap.Folder + "room1" }), ("the views ahead of room1", next(ViewMap.Folder + "room1")) })
        {
            var jobs = Prefetcher.Plan(from.Select(store.LoadTemplate).Where(x => x != null), parent, scale, long.MaxValue, long.MaxValue, store);
            var sum = jobs.Sum(j => timed.TryGetValue(j, out var r) ? r.Ms : 0);
            var px = jobs.Sum(j => (long)j.Width * j.Height);
            Console.WriteLine($"{name}: {jobs.Count} rasters, {px / 1e6:0.0} Mpx, {sum:0} ms on one thread");
        }
        // a round from room1 as the window has it (threads and budgets of the window at this size)
        var p2 = new SvgRasteriser(host.Log, (long)(SeasideVilla.Desktop.WindowRenderer.PictureRasterBudget * Math.Max(1, wh[0] * (double)wh[1] / (1280 * 720))));
        var t2 = new TextRasteriser(host.Log, budgetBytes: 1L << 30);
        using var ahead = new Prefetcher(host.Runtime, p2, t2, next, () => scale, host.Log) { StartDelay = TimeSpan.Zero };
        var clock = Stopwatch.StartNew();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        host.Runtime.FindObject("Move").GetComponent<Move>().OnMove("room1");
        host.Frames(1);
        ahead.WaitIdle(TimeSpan.FromMinutes(2));
        Console.WriteLine($"one look-ahead round from room1: {clock.Elapsed.TotalMilliseconds:0} ms wall, {(Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds:0} ms CPU, {ahead.Made} made");
        return 0;
    }

    /// <summary>One file at one size, best of a few.</summary>
    static int One(string file, int w, int h, int repeat)
    {
        var pictures = new SvgRasteriser(null, 1L << 34);
        SvgRasteriser.WarmUp();
        var (ms, drawn) = Time(new Prefetcher.Job(Path.GetFullPath(file), null, w, h), pictures, null, repeat);
        Console.WriteLine($"{file} {w}x{h}: {ms:0.0} ms, drawn {drawn:0} % | {Features(file)}");
        return 0;
    }

    static string Clip(string s) => s.Length > 20 ? s[..20] + "…" : s;

    static (double, double) Time(Prefetcher.Job j, SvgRasteriser pictures, TextRasteriser texts, int repeat)
    {
        double best = double.MaxValue;
        Raster r = null;
        for (int i = 0; i < repeat; i++)
        {
            if (j.Text is { } b0) texts.Release(b0, j.Width, j.Height); else pictures.Release(j.File, j.Width, j.Height);
            var sw = Stopwatch.StartNew();
            r = j.Text is { } b ? texts.Rasterise(b, j.Width, j.Height) : pictures.Rasterise(j.File, j.Width, j.Height);
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
        }
        if (j.Text is { } b1) texts.Release(b1, j.Width, j.Height); else pictures.Release(j.File, j.Width, j.Height);
        return (best, r == null ? 0 : DrawnShare(r));
    }

    /// <summary>The share of the raster inside the box round its pixels that are not transparent.</summary>
    static double DrawnShare(Raster r)
    {
        int l = int.MaxValue, t = int.MaxValue, rr = -1, b = -1;
        for (int y = 0; y < r.Height; y++)
        {
            var row = y * r.Width * 4;
            for (int x = 0; x < r.Width; x++)
                if (r.Pixels[row + x * 4 + 3] != 0) { if (x < l) l = x; if (x > rr) rr = x; if (y < t) t = y; if (y > b) b = y; }
        }
        return rr < 0 ? 0 : 100.0 * (rr - l + 1) * (b - t + 1) / ((double)r.Width * r.Height);
    }

    static string Features(string file)
    {
        if (file == null || !File.Exists(file)) return "-";
        var s = File.ReadAllText(file);
        int N(string p) => Regex.Matches(s, p).Count;
        return $"{s.Length / 1024.0:0.0} | {N("<filter")} {N("<feGaussianBlur")} {N("<mask")} {N("Gradient ")} {N("<path")}";
    }
}
