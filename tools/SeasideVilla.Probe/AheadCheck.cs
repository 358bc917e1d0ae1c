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
            var along = before != null && ViewMap.From(host.Runtime.Resources.LoadTemplate(ViewMap.Folder + before)).Contains(view);
            var from = before == null ? "the start" : along ? "from " + before : "by a jump from " + before;
            before = view;
            ahead.WaitIdle(TimeSpan.FromSeconds(30));
            move.OnMove(view);
            host.Frames(1);
            SceneDrawer.Build(host.Runtime, list);
            var missing = new List<string>();
            foreach (var item in list.Items)
            {
                var (w, h) = RasterSize.Of(item.Transform, item.Size, scale);
                if (w <= 0) continue;
                if (item.Kind == DrawKind.Picture && item.Sprite != null && !pictures.TryGetCached(item.Sprite.File, w, h, out _))
                    missing.Add($"{item.Sprite.Path} {w}x{h} ({item.Source?.Path})");
                if (item.Kind == DrawKind.Text && !texts.TryGetCached(TextBlock.Of(item), w, h, out _))
                    missing.Add($"text '{item.Text}' {w}x{h} ({item.Source?.Path})");
                if (item.Kind == DrawKind.Picture && item.Sprite != null) pictures.Rasterise(item.Sprite.File, w, h);
                if (item.Kind == DrawKind.Text) texts.Rasterise(TextBlock.Of(item), w, h);
            }
            if (seen.Add(view)) Console.WriteLine($"{view} ({from}): {missing.Count} not made ahead" + string.Concat(missing.Select(m => "\n  " + m)));
        }
        return 0;
    }
}
