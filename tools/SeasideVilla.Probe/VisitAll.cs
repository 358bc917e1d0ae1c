using System.Diagnostics;
using SeasideVilla.Desktop;
using SeasideVilla.Engine;

namespace SeasideVilla.Probe;

/// <summary>
/// Runs the desktop game in this process on the game scene and shows every view once, in the order a player
/// would walk (breadth first from the first view over the view map, then any view the map does not reach),
/// pausing on each as a player looks round, so the views ahead are made in the background as in play.
/// The ending is left out: it leaves the game scene. Then it reads the resident memory.
/// </summary>
public static class VisitAll
{
    public static int Run(int framesPerView)
    {
        var data = Directory.CreateTempSubdirectory("sv-probe-").FullName;
        if (!DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", data, "--frames", "1000000" }, out var options, out var message))
            throw new ArgumentException(message);
        using var host = new DesktopHost(options);
        var views = Order(host.Resources);
        Console.WriteLine($"{views.Count} views to visit");
        int next = 0, wait = 0;
        bool done = false;
        long drawnBefore = 0;
        double moveMs = 0;
        string shown = null;
        var changes = new List<(string View, double Move, double Frame)>();
        long lastFrame = -1;
        host.AfterFrame = (h, frame) =>
        {
            if (shown != null && frame == lastFrame + 1)
            {
                // the frame after the move: its update, rasters still missing, uploads and drawing
                changes.Add((shown, moveMs, h.LastFrameMs));
                if (h.FramesDrawn == drawnBefore) Console.Error.WriteLine($"  {shown}: the frame after the move drew nothing");
            }
            if (done) return;
            if (frame == 0) Console.WriteLine($"at the first frame: {Memory.Rss()}");
            if (h.Runtime.SceneName != "Game" || h.Runtime.FindObject("Move")?.GetComponent<Move>() is not { } move) return;
            if (h.Runtime.FindObject("FadeIn") != null || wait-- > 0) return;
            if (next < views.Count)
            {
                shown = views[next++];
                var sw = Stopwatch.StartNew();
                move.OnMove(shown);
                moveMs = sw.Elapsed.TotalMilliseconds;
                lastFrame = frame;
                drawnBefore = h.FramesDrawn;
                wait = framesPerView;
                return;
            }
            h.Ahead.WaitIdle(TimeSpan.FromSeconds(30));
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Console.WriteLine($"after {changes.Count} views: {Memory.Rss()}; "
                + $"rasters kept {h.Pictures.CachedBytes >> 20} MB of pictures, {h.Texts.CachedBytes >> 20} MB of texts; {h.Ahead.Made} made ahead");
            var totals = changes.Select(c => c.Move + c.Frame).ToList();
            Console.WriteLine($"view change in the window (move + next frame's work): {Program.Spread(totals, "ms", "0.0")}");
            Console.WriteLine($"  the move alone (create, save, flush): {Program.Spread(changes.Select(c => c.Move).ToList(), "ms", "0.0")}");
            foreach (var c in changes.OrderByDescending(c => c.Move + c.Frame).Take(5))
                Console.WriteLine($"  slowest: {c.View} move {c.Move:0.0} ms + frame {c.Frame:0.0} ms");
            Console.WriteLine("resident memory by mapping (MB):");
            foreach (var (what, kb) in Memory.ByMapping().Take(12)) Console.WriteLine($"  {kb / 1024.0,7:0.0}  {what}");
            // ends the frame loop after this frame
            options.Frames = (int)frame + 1;
            done = true;
        };
        var code = host.Run();
        try { Directory.Delete(data, true); } catch { }
        return code;
    }

    static List<string> Order(ResourceStore store)
    {
        var all = store.List("gameScenes", ".yaml").Select(p => p[ViewMap.Folder.Length..]).Where(v => v != "ending").ToList();
        var exists = all.ToHashSet();
        var order = new List<string>();
        var seen = new HashSet<string>();
        var todo = new Queue<string>();
        void See(string v) { if (exists.Contains(v) && seen.Add(v)) todo.Enqueue(v); }
        See("room1");
        while (todo.Count > 0)
        {
            var v = todo.Dequeue();
            order.Add(v);
            foreach (var n in ViewMap.From(store.CheckTemplate(ViewMap.Folder + v)).Order()) See(n);
        }
        order.AddRange(all.Where(v => !seen.Contains(v)));
        return order;
    }
}
