/*
 * Measures how well the views ahead are prepared, with no window. Both checks share one setup: a
 * headless host, a picture and a text rasteriser, and a Prefetcher that is given those same two
 * rasterisers, so what it makes ahead shows up in their caches. Each check waits for the
 * prefetcher to go idle, moves to a view, builds its draw list and asks the caches for each raster
 * at its drawn size. AheadCheck lists the misses along the whole walk, while ColdTrace times the
 * steps of one move, repeated.
 */
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Probe;

/// <summary>
/// Without a window: walks the views as visit-all does, lets the views ahead be made after each move, and lists,
/// for each first visit, the pictures and texts the view draws that were not made ahead.
/// </summary>
public static class AheadCheck
{
    public static int Run()
    {
        var host = new HeadlessHost(GameTypes.Create());
        var scale = Letterbox.Fit(1280, 720).Scale;
        // The shift counts in mebibytes: 48L << 20 is 50,331,648 bytes.
        var pictures = new SvgRasteriser(host.Log, 48L << 20);   // as the desktop has it
        var texts = new TextRasteriser(host.Log, budgetBytes: 32L << 20);
        using var ahead = new Prefetcher(host.Runtime, pictures, texts, GameTypes.NextTemplates(host.Runtime.Resources), () => scale, host.Log);
        host.LoadScene("Game");
        host.Frames(1);
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        var list = new DrawList();
        var seen = new HashSet<string>();
        string before = null;
        foreach (var view in VisitAll.Order(host.Runtime.Resources))
        {
            // Worked out before the previous name is overwritten below. With room1 before and
            // room2 now, the label is "from room1" if room1's map contains room2, otherwise "by a
            // jump from room1"; a jump helps explain a long list of misses.
            var along = before != null && ViewMap.From(host.Runtime.Resources.LoadTemplate(ViewMap.Folder + before)).Contains(view);
            var from = before == null ? "the start" : along ? "from " + before : "by a jump from " + before;
            before = view;
            // Must come before the move: otherwise rasters still in the making would count as
            // missed.
            ahead.WaitIdle(TimeSpan.FromSeconds(30));
            move.OnMove(view);
            host.Frames(1);
            SceneDrawer.Build(host.Runtime, list);
            var missing = new List<string>();
            foreach (var item in list.Items)
            {
                var (w, h) = RasterSize.Of(item.Transform, item.Size, scale);
                // An item without a positive raster width has nothing to look up.
                if (w <= 0) continue;
                // Both lookups must stay ahead of the Rasterise calls below, which would otherwise
                // hide every miss.
                if (item.Kind == DrawKind.Picture && item.Sprite != null && !pictures.TryGetCached(item.Sprite.File, w, h, out _))
                    missing.Add($"{item.Sprite.Path} {w}x{h} ({item.Source?.Path})");
                if (item.Kind == DrawKind.Text && !texts.TryGetCached(TextBlock.Of(item), w, h, out _))
                    missing.Add($"text '{item.Text}' {w}x{h} ({item.Source?.Path})");
                // Rasterising on revisits too keeps the caches filled as the walk goes on, so
                // later views are judged against what earlier ones left.
                if (item.Kind == DrawKind.Picture && item.Sprite != null) pictures.Rasterise(item.Sprite.File, w, h);
                if (item.Kind == DrawKind.Text) texts.Rasterise(TextBlock.Of(item), w, h);
            }
            // Add returns true only the first time a view comes up, so a revisit is walked and
            // rasterised but not reported.
            if (seen.Add(view)) Console.WriteLine($"{view} ({from}): {missing.Count} not made ahead" + string.Concat(missing.Select(m => "\n  " + m)));
        }
        return 0;
    }
}

/// <summary>Where a first visit's click spends its time, with the views ahead made: each step timed, several times.</summary>
public static class ColdTrace
{
    /// <summary>
    /// Returns 0 whatever the timings; the result is one printed line per round.
    /// </summary>
    public static int Run(string from, string to)
    {
        // The preference store gets a file in a new temporary folder, so the trace starts without
        // saved preferences.
        var host = new HeadlessHost(GameTypes.Create(), prefs: new SeasideVilla.Engine.Platform.PreferenceStore(Path.Combine(Directory.CreateTempSubdirectory("sv-trace-").FullName, "prefs.txt"), new SeasideVilla.Engine.Platform.Log()));
        var scale = Letterbox.Fit(1280, 720).Scale;
        var pictures = new SvgRasteriser(host.Log, 48L << 20);
        var texts = new TextRasteriser(host.Log, budgetBytes: 32L << 20);
        using var ahead = new Prefetcher(host.Runtime, pictures, texts, GameTypes.NextTemplates(host.Runtime.Resources), () => scale, host.Log);
        host.LoadScene("Game");
        host.Frames(1);
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        var list = new DrawList();
        for (int round = 0; round < 6; round++)
        {
            // Emptying both caches makes each round start cold; the starting view is then
            // rasterised by hand, before the clock starts, so its cost stays out of the timings.
            pictures.Clear(); texts.Clear();
            move.OnMove(from); host.Frames(1);
            SceneDrawer.Build(host.Runtime, list);
            foreach (var item in list.Items)
            {
                var (w, h) = RasterSize.Of(item.Transform, item.Size, scale);
                if (w > 0 && item.Kind == DrawKind.Picture && item.Sprite != null) pictures.Rasterise(item.Sprite.File, w, h);
                if (w > 0 && item.Kind == DrawKind.Text) texts.Rasterise(TextBlock.Of(item), w, h);
            }
            ahead.WaitIdle(TimeSpan.FromSeconds(30));
            var sw = System.Diagnostics.Stopwatch.StartNew();
            var t = new List<string>();
            // Each lap restarts the watch after its text is formatted, so a figure covers its own
            // step alone and not the sum so far.
            void Lap(string what) { t.Add($"{what} {sw.Elapsed.TotalMilliseconds:0.00}"); sw.Restart(); }
            var template = host.Runtime.Resources.LoadTemplate(ViewMap.Folder + to); Lap("template");
            move.OnMove(to); Lap("move (create, save, flush)");
            host.Runtime.Tick(1f / 60f); Lap("tick");
            SceneDrawer.Build(host.Runtime, list); Lap("draw list");
            int made = 0;
            foreach (var item in list.Items)
            {
                var (w, h) = RasterSize.Of(item.Transform, item.Size, scale);
                if (w <= 0) continue;
                // Only misses are rasterised and counted here, so a fully prepared view gives 0
                // made on the spot. Names are printed in round 0 alone, which keeps console output
                // out of the later rounds' raster times.
                if (item.Kind == DrawKind.Picture && item.Sprite != null && !pictures.TryGetCached(item.Sprite.File, w, h, out _)) { pictures.Rasterise(item.Sprite.File, w, h); made++; if (round == 0) Console.WriteLine("  made on the spot: " + item.Sprite.Path); }
                if (item.Kind == DrawKind.Text && !texts.TryGetCached(TextBlock.Of(item), w, h, out _)) { texts.Rasterise(TextBlock.Of(item), w, h); made++; if (round == 0) Console.WriteLine("  made on the spot: text " + item.Text); }
            }
            Lap($"rasters ({made} made on the spot)");
            Console.WriteLine(string.Join(", ", t));
        }
        return 0;
    }
}
