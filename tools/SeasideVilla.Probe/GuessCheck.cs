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
        // (past the fade-in of the game's start, as a player's first click is)
        host.Advance(2);
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        var list = new DrawList();
        int views = 0, heldPlain = 0, heldRead = 0, layersPlain = 0, layersRead = 0, total = 0, heldWhole = 0, wholeWrong = 0, wholeMade = 0;
        var stops = new Dictionary<string, int>();
        string before = null;
        foreach (var view in VisitAll.Order(host.Runtime.Resources))
        {
            var along = before != null && ViewMap.From(host.Runtime.Resources.LoadTemplate(ViewMap.Folder + before)).Contains(view);
            before = view;
            List<DrawItem> plain = null, read = null, whole = null;
            string stopped = null;
            if (along && shownView.View is { IsDestroyed: false } && host.Runtime.Resources.LoadTemplate(ViewMap.Folder + view) is { } t)
            {
                SceneDrawer.Build(host.Runtime, list);
                plain = LayersAhead.Of(host.Runtime, list, shownView.View, shownView.Parent, t);
                read = LayersAhead.Of(host.Runtime, list, shownView.View, shownView.Parent, t, GameTypes.ShownAsMade);
                whole = LayersAhead.Whole(host.Runtime, list, shownView.View, shownView.Parent, t, GameTypes.Look, out stopped);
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
            bool wh = whole != null && LayersAhead.StartsWith(list, whole) && whole.Count == list.Items.Count;
            if (whole != null) wholeMade++;
            if (wh) heldWhole++;
            else if (whole != null) wholeWrong++;
            if (stopped != null) stops[$"{view}: {stopped}"] = stops.GetValueOrDefault($"{view}: {stopped}") + 1;
            Console.WriteLine($"{view}: {list.Items.Count} layers; guessed {plain?.Count.ToString() ?? "-"}{(p ? "" : " (wrong)")}, with the state read {read?.Count.ToString() ?? "-"}{(r ? "" : " (wrong)")}; whole {(wh ? "held" : whole != null ? $"{whole.Count} (wrong{Differs(list, whole)})" : "stopped at " + stopped)}");
        }
        Console.WriteLine($"{views} moves to a view one click away, {total} layers in their first frames: guesses held {heldPlain} times covering {layersPlain} layers; with the state read {heldRead} times covering {layersRead}");
        Console.WriteLine($"whole first frames: {wholeMade} guessed, {heldWhole} held, {wholeWrong} wrong; where the others stopped:");
        foreach (var (why, n) in stops.OrderByDescending(s => s.Value)) Console.WriteLine($"  {n} x {why}");
        return 0;
    }

    /// <summary>Where a whole guess first parts from the first frame.</summary>
    static string Differs(DrawList list, List<DrawItem> guess)
    {
        int n = Math.Min(list.Items.Count, guess.Count);
        for (int i = 0; i < n; i++)
            if (!FrameDiff.Same(list.Items[i], guess[i]))
                return $" at {i}: {list.Items[i].Source?.Name} {list.Items[i].Kind} {list.Items[i].Text} against {guess[i].Kind} {guess[i].Sprite?.File ?? guess[i].Text}";
        return $": {list.Items.Count} layers, guessed {guess.Count}";
    }
}
