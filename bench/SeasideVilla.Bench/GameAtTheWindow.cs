using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;

namespace SeasideVilla.Bench;

/// <summary>
/// The game scene as the desktop runs it, minus the GPU: the real content, a saved game on a temp file flushed
/// durably, the rasterisers with the desktop's budgets, the views ahead rasterised in the background, and a
/// 1280x720 window's scale. Two views one click apart (found in the content, whatever views exist) are the
/// way there and back.
/// </summary>
public sealed class GameAtTheWindow : IDisposable
{
    public static readonly float Scale = Letterbox.Fit(1280, 720).Scale;

    public readonly string Dir = Path.Combine(Path.GetTempPath(), "sv-bench-" + Guid.NewGuid().ToString("N"));
    public HeadlessHost Host { get; }
    public PreferenceStore Prefs { get; }
    public SvgRasteriser Pictures { get; }
    public TextRasteriser Texts { get; }
    public Prefetcher Ahead { get; }
    public readonly DrawList List = new();
    /// <summary>The view the game opens on, the one a button of it leads to, and where to click on each to go to the other.</summary>
    public string From, To;
    public Vector2 ClickThere, ClickBack;

    public GameAtTheWindow(bool lookAhead = true)
    {
        Directory.CreateDirectory(Dir);
        var log = new Log();
        Prefs = new PreferenceStore(Path.Combine(Dir, "prefs.txt"), log);
        Host = new HeadlessHost(GameTypes.Create(), prefs: Prefs, log: log);
        Pictures = new SvgRasteriser(log, budgetBytes: 48L << 20);
        Texts = new TextRasteriser(log, budgetBytes: 32L << 20);
        if (lookAhead) Ahead = new Prefetcher(Host.Runtime, Pictures, Texts, GameTypes.NextTemplates(Host.Runtime.Resources), () => Scale, log);
        if (!Host.LoadScene("Game")) throw new InvalidOperationException("no game scene: " + string.Join("\n", log.Errors));
        Host.Frames(1);
        while (Host.TryFind("Canvas/FadeIn") != null) Host.Frames(1);
        From = Global.instance.presentScene;
        (To, ClickThere, ClickBack) = WayThereAndBack();
        Console.WriteLine($"// the way there and back: {From} -> {To}, at a 1280x720 window's scale {Scale:0.###}");
        MoveTo(From);
        Ready();
    }

    /// <summary>The buttons of the view on the stage bound to a way of MoveMethod, clickable where they are.</summary>
    List<Vector2> Ways()
    {
        var found = new List<Vector2>();
        foreach (var o in Host.Find("Canvas/stage").SelfAndDescendants())
        {
            var b = o.GetComponent<Button>();
            if (b?.onClick?.Method == null || !o.ActiveInHierarchy || b.onClick.ComponentType != typeof(MoveMethod)) continue;
            var p = o.WorldCentre();
            if (Pointer.HitTest(Host.Runtime, p) == o) found.Add(p);
        }
        return found;
    }

    /// <summary>By trying the buttons: one of the first view that leads to another view, and one there that leads back.</summary>
    (string, Vector2, Vector2) WayThereAndBack()
    {
        foreach (var there in Ways())
        {
            Click(there);
            Host.Frames(1);
            var to = Global.instance.presentScene;
            if (to != From)
                foreach (var back in Ways())
                {
                    Click(back);
                    Host.Frames(1);
                    if (Global.instance.presentScene == From) return (to, there, back);
                    MoveTo(to);
                }
            MoveTo(From);
        }
        throw new InvalidOperationException($"no button of {From} leads to a view with a button back");
    }

    public void MoveTo(string view)
    {
        Host.Find("Move").GetComponent<Move>().OnMove(view);
        Host.Frames(1);
    }

    /// <summary>A click as the window delivers it: pressed and released over the button.</summary>
    public void Click(Vector2 p)
    {
        Host.Pointer.Down(p);
        Host.Pointer.Up(p);
    }

    /// <summary>
    /// The frame after the click: the update (the new view's first-frame steps), the draw list, and every picture
    /// and text rasterised at the pixels it covers or found made; what is missing is made on all cores at once,
    /// as the window does. Returns how many had to be made on the spot.
    /// </summary>
    public int Frame()
    {
        Host.Runtime.Tick(1f / 60f);
        SceneDrawer.Build(Host.Runtime, List);
        return Ready();
    }

    public int Ready()
    {
        var missing = new List<Action>();
        foreach (var item in List.Items)
        {
            var (w, h) = RasterSize.Of(item.Transform, item.Size, Scale);
            if (w <= 0) continue;
            if (item.Kind == DrawKind.Picture && item.Sprite != null)
            {
                var file = item.Sprite.File;
                if (!Pictures.TryGetCached(file, w, h, out _)) missing.Add(() => Pictures.Rasterise(file, w, h));
            }
            else if (item.Kind == DrawKind.Text)
            {
                var block = TextBlock.Of(item);
                if (!Texts.TryGetCached(block, w, h, out _)) missing.Add(() => Texts.Rasterise(block, w, h));
            }
        }
        if (missing.Count > 1) Parallel.ForEach(missing, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, m => m());
        else foreach (var m in missing) m();
        return missing.Count;
    }

    public void Dispose()
    {
        Ahead?.Dispose();
        try { Directory.Delete(Dir, true); } catch { }
    }
}
