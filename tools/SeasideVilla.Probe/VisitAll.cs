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
        List<string> views = null;
        int next = 0, wait = 0;
        bool done = false;
        long drawnBefore = 0;
        double moveMs = 0;
        string shown = null;
        var changes = new List<(string View, double Move, double Frame)>();
        long lastFrame = -1, settleFrom = -1, reported = -1;
        int tidiedBefore = 0;
        void Frame(DesktopHost h, long frame)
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
            if (settleFrom < 0)
            {
                h.Ahead.WaitIdle(TimeSpan.FromSeconds(30));
                Console.WriteLine($"after {changes.Select(c => c.View).Distinct().Count()} views in {changes.Count} changes: {Memory.Rss()}; "
                    + $"rasters kept {h.Pictures.CachedBytes >> 20} MB of pictures, {h.Texts.CachedBytes >> 20} MB of texts; {h.Ahead.Made} made ahead");
                (settleFrom, tidiedBefore) = (frame, h.Tidy.Count);
                return;
            }
            // the game left alone on the last view: it gives memory back once it has been still for a moment
            if (h.Tidy.Count == tidiedBefore && frame - settleFrom < 600) return;
            if (reported >= 0)
            {
                // then left alone long enough for the caches to fall back to the view on screen and its neighbours
                if (h.Tidy.FallBacks == 0 && frame - settleFrom < 60 * 45) return;
                Console.WriteLine($"{(frame - settleFrom) / 60.0:0.0} s later, {(h.Tidy.FallBacks > 0 ? "fallen back" : "not fallen back")}: {Memory.Rss()}; "
                    + $"{h.Renderer.TextureCount} textures, {h.Renderer.TextureBytes >> 20} MB; rasters kept {h.Pictures.CachedBytes >> 20} MB; kept frames {h.Frames.Count}");
                options.Frames = (int)frame + 1;
                done = true;
                return;
            }
            reported = frame;
            Console.WriteLine($"{(frame - settleFrom) / 60.0:0.0} s later, {(h.Tidy.Count > tidiedBefore ? "tidied" : "not tidied")}: {Memory.Rss()}; "
                + $"{h.Renderer.TextureCount} textures, {h.Renderer.TextureBytes >> 20} MB");
            var firsts = new HashSet<string>();
            var cold = new List<double>();
            var warm = new List<double>();
            var jumps = new List<double>();
            string before = "room1";
            foreach (var c in changes)
            {
                // a first visit the map does not lead to from the view before (content not joined up yet) is not made ahead
                var along = ViewMap.From(h.Resources.LoadTemplate(ViewMap.Folder + before)).Contains(c.View);
                (firsts.Add(c.View) ? along ? cold : jumps : warm).Add(c.Move + c.Frame);
                before = c.View;
            }
            Console.WriteLine($"view change in the window (move + next frame's work), first visits along the map: {Program.Spread(cold, "ms", "0.0")}");
            if (jumps.Count > 0) Console.WriteLine($"view change in the window, first visits by a jump (nothing made ahead): {Program.Spread(jumps, "ms", "0.0")}");
            if (warm.Count > 0) Console.WriteLine($"view change in the window, views seen before: {Program.Spread(warm, "ms", "0.0")}");
            Console.WriteLine($"  the move alone (create, save, flush): {Program.Spread(changes.Select(c => c.Move).ToList(), "ms", "0.0")}");
            foreach (var c in changes.OrderByDescending(c => c.Move + c.Frame).Take(5))
                Console.WriteLine($"  slowest: {c.View} move {c.Move:0.0} ms + frame {c.Frame:0.0} ms");
            Console.WriteLine("resident memory by mapping (MB):");
            foreach (var (what, kb) in Memory.ByMapping().Take(Environment.GetEnvironmentVariable("PROBE_EACH_MAPPING") == null ? 12 : 40)) Console.WriteLine($"  {kb / 1024.0,7:0.0}  {what}");
        }
        // started as the game starts (window and game put together side by side)
        var code = DesktopHost.OpenAndRun(options, host =>
        {
            views = Order(host.Resources);
            Console.WriteLine($"{views.Distinct().Count()} views to visit in {views.Count} changes");
            host.AfterFrame = Frame;
        });
        try { Directory.Delete(data, true); } catch { }
        return code;
    }

    /// <summary>
    /// A walk along the map: on to a view not seen yet when the one shown leads to one, else back the way it came;
    /// then the same from each view the walks so far never reached.
    /// </summary>
    public static List<string> Order(ResourceStore store)
    {
        var all = store.List("gameScenes", ".yaml").Select(p => p[ViewMap.Folder.Length..]).Where(v => v != "ending").ToList();
        var exists = all.ToHashSet();
        var next = all.ToDictionary(v => v, v => ViewMap.From(store.CheckTemplate(ViewMap.Folder + v)).Where(exists.Contains).Order().ToList());
        var walk = new List<string>();
        var seen = new HashSet<string>();
        // from the first view, then from each view no walk has reached yet (the map may not join them up)
        foreach (var root in new[] { "room1" }.Concat(all).Where(exists.Contains))
        {
            if (!seen.Add(root)) continue;
            walk.Add(root);
            var path = new Stack<string>();
            path.Push(root);
            while (path.Count > 0)
            {
                var on = next[path.Peek()].FirstOrDefault(v => !seen.Contains(v));
                if (on != null) { seen.Add(on); path.Push(on); walk.Add(on); continue; }
                path.Pop();
                if (path.Count > 0 && seen.Count < exists.Count) walk.Add(path.Peek());
            }
        }
        return walk;
    }
}
