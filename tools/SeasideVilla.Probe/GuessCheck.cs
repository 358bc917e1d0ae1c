using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Probe;

/// <summary>
/// Without a window: walks the views as visit-all does and, before each move to a view one click away, guesses
/// the layers it opens with (as the window flattens them ahead), with and without the state pictures read from
/// the game's state; after the move, whether its first frame starts with each guess. Prints a line a view and
/// the totals: how many guesses held and how many of the view's layers they cover.
/// </summary>
public static class GuessCheck
{
    public static int Run()
    {
        var host = new HeadlessHost(GameTypes.Create());
        var next = GameTypes.NextTemplates(host.Runtime.Resources);
        (Template Template, GameObject View, GameObject Parent) shownView = default;
        host.Runtime.Instantiated += (t, created, parent) => { if (t?.Path != null && next(t.Path)?.Any() == true) shownView = (t, created, parent); };
        host.LoadScene("Game");
        host.Frames(1);
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        var list = new DrawList();
        int views = 0, heldPlain = 0, heldRead = 0, layersPlain = 0, layersRead = 0, total = 0;
        string before = null;
        foreach (var view in VisitAll.Order(host.Runtime.Resources))
        {
            var along = before != null && ViewMap.From(host.Runtime.Resources.LoadTemplate(ViewMap.Folder + before)).Contains(view);
            before = view;
            List<DrawItem> plain = null, read = null;
            if (along && shownView.View is { IsDestroyed: false } && host.Runtime.Resources.LoadTemplate(ViewMap.Folder + view) is { } t)
            {
                SceneDrawer.Build(host.Runtime, list);
                plain = LayersAhead.Of(host.Runtime, list, shownView.View, shownView.Parent, t);
                read = LayersAhead.Of(host.Runtime, list, shownView.View, shownView.Parent, t, GameTypes.ShownAsMade);
            }
            move.OnMove(view);
            host.Frames(1);
            if (!along) continue;
            SceneDrawer.Build(host.Runtime, list);
            bool p = plain != null && LayersAhead.StartsWith(list, plain), r = read != null && LayersAhead.StartsWith(list, read);
            views++;
            total += list.Items.Count;
            if (p) { heldPlain++; layersPlain += plain.Count; }
            if (r) { heldRead++; layersRead += read.Count; }
            Console.WriteLine($"{view}: {list.Items.Count} layers; guessed {plain?.Count.ToString() ?? "-"}{(p ? "" : " (wrong)")}, with the state read {read?.Count.ToString() ?? "-"}{(r ? "" : " (wrong)")}");
        }
        Console.WriteLine($"{views} moves to a view one click away, {total} layers in their first frames: guesses held {heldPlain} times covering {layersPlain} layers; with the state read {heldRead} times covering {layersRead}");
        return 0;
    }
}
