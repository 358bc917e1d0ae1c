using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;

namespace SeasideVilla.Tests.Render;

/// <summary>The layers guessed for a view one click away are the ones its first frame really starts with.</summary>
public class LayersAheadTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("sv-layers-").FullName;

    /// <summary>
    /// Starts on room1 (with the state given set first), then turns right round the rooms: before each click the
    /// layers of the view the arrow leads to are guessed, after it the view's first frame must start with them.
    /// Returns each view's guess.
    /// </summary>
    List<(string View, List<DrawItem> Layers)> GuessesRoundTheRooms(Action setState, params string[] round) => Guesses(setState, whole: false, round);

    List<(string View, List<DrawItem> Layers)> Guesses(Action setState, bool whole, params string[] round)
    {
        var log = new Log();
        var host = new HeadlessHost(GameTypes.Create(), prefs: new PreferenceStore(Path.Combine(dir, Guid.NewGuid().ToString("N") + ".txt"), log), log: log);
        var next = GameTypes.NextTemplates(host.Runtime.Resources);
        (Template Template, GameObject View, GameObject Parent) shownView = default;
        host.Runtime.Instantiated += (t, created, parent) => { if (t?.Path != null && next(t.Path)?.Any() == true) shownView = (t, created, parent); };
        Assert.True(host.LoadScene("Game"), string.Join("\n", log.Errors));
        host.Advance(3);
        Assert.Equal("gameScenes/room1", shownView.Template.Path);
        setState();
        var guesses = new List<(string, List<DrawItem>)>();
        foreach (var to in round)
        {
            var shown = new DrawList();
            SceneDrawer.Build(host.Runtime, shown);
            var path = Assert.Single(next(shownView.Template.Path), p => p.EndsWith("/" + to));
            string stopped = null;
            var layers = whole
                ? LayersAhead.Whole(host.Runtime, shown, shownView.View, shownView.Parent, host.Runtime.Resources.LoadTemplate(path), GameTypes.Look, out stopped)
                : LayersAhead.Of(host.Runtime, shown, shownView.View, shownView.Parent, host.Runtime.Resources.LoadTemplate(path), GameTypes.ShownAsMade);
            Assert.True(layers != null, $"{to}: no guess ({stopped})");
            var arrow = Pointer.ReachableButtons(host.Runtime).First(o => o.GetComponent<Button>().onClick?.Method?.Name == "GotoRoom" + to[^1]);
            host.ClickAt(arrow.WorldCentre());
            host.Frames(1);
            Assert.Equal(to, shownView.Template.Path.Split('/')[^1]);
            var now = new DrawList();
            SceneDrawer.Build(host.Runtime, now);
            Assert.True(LayersAhead.StartsWith(now, layers), $"{to} does not open with the {layers.Count} layers guessed");
            if (whole) Assert.True(now.Items.Count == layers.Count, $"{to} draws {now.Items.Count} layers, the whole frame guessed {layers.Count}");
            // the view's own walls, floor and the like, not only the frame around it
            Assert.True(layers.Count(l => l.Size.X >= 1000) >= 3, $"{to}: only {layers.Count} layers guessed");
            guesses.Add((to, layers));
        }
        return guesses;
    }

    static bool Draws(List<DrawItem> layers, string picture) => layers.Any(l => l.Sprite?.File?.EndsWith("/" + picture + ".svg") == true);

    [Fact]
    public void Round_the_rooms_each_next_view_opens_with_the_layers_guessed_before_the_click()
    {
        // turning right round room1, room2 and room3 comes back to room1
        var guesses = GuessesRoundTheRooms(() => { }, "room2", "room3", "room1");
        // room2's door and lock box show how far the player has come: read from the state, the guess goes past
        // them to the sofa and the table, with the door shut
        var room2 = guesses[0].Layers;
        Assert.True(Draws(room2, "sofa") && Draws(room2, "terrace-door") && !Draws(room2, "terrace-door-open"), "room2's guess stops at its door");
    }

    [Fact]
    public void A_view_guessed_after_the_state_changed_opens_as_the_state_now_reads()
    {
        // the lock box solved: room2's door stands open, and the guess with it
        var guesses = GuessesRoundTheRooms(() => Global.instance.po2 = true, "room2");
        var room2 = guesses[0].Layers;
        Assert.True(Draws(room2, "terrace-door-open") && !Draws(room2, "terrace-door") && Draws(room2, "sofa"), "room2's guess does not show its door open");
    }

    static bool Reads(List<DrawItem> layers, string text) => layers.Any(l => l.Kind == DrawKind.Text && l.Text == text);

    [Fact]
    public void Round_the_rooms_each_next_view_is_guessed_whole_item_for_item()
    {
        // the turn arrows, the hotspots, room2's letters and room3's dial arrows included, and what lies above every view
        var guesses = Guesses(() => { }, whole: true, "room2", "room3", "room1");
        Assert.True(Reads(guesses[0].Layers, "A") && Draws(guesses[0].Layers, "turn-left"), "room2's whole guess lacks its letters or its arrows");
    }

    [Fact]
    public void A_view_guessed_whole_after_the_state_changed_shows_the_state_as_it_now_reads()
    {
        // the lever pulled (room2's letter box stands open), the lock box solved, the wheels turned to "ship"
        var guesses = Guesses(() =>
        {
            var g = Global.instance;
            (g.ta1, g.po2) = (true, true);
            g.nows1 = new[] { 7, 3, 4, 6 };
        }, whole: true, "room2");
        var room2 = guesses[0].Layers;
        Assert.True(Draws(room2, "letter-box-open") && Draws(room2, "terrace-door-open"), "room2's whole guess does not show its box and door open");
        Assert.True(Reads(room2, "S") && Reads(room2, "H") && Reads(room2, "I") && Reads(room2, "P"), "room2's whole guess does not read the wheels as turned");
    }

    /// <summary>
    /// Every view reachable from room1, in the middle of play (doors open, wheels turned, items taken and used):
    /// before each move to a view one click away its whole first frame is guessed, and where there is a guess the
    /// first frame after the move is exactly it. What the rooms' behaviours, the marked behaviours and the state
    /// pictures say ahead is what their making then shows.
    /// </summary>
    [Fact]
    public void Every_whole_guess_over_all_views_in_the_middle_of_play_is_the_first_frame_item_for_item()
    {
        var log = new Log();
        var host = new HeadlessHost(GameTypes.Create(), prefs: new PreferenceStore(Path.Combine(dir, "all.txt"), log), log: log);
        var next = GameTypes.NextTemplates(host.Runtime.Resources);
        (Template Template, GameObject View, GameObject Parent) shownView = default;
        host.Runtime.Instantiated += (t, created, parent) => { if (t?.Path != null && next(t.Path)?.Any() == true) shownView = (t, created, parent); };
        Assert.True(host.LoadScene("Game"), string.Join("\n", log.Errors));
        host.Advance(3);
        var g = Global.instance;
        (g.ta1, g.po2, g.po5, g.ta2, g.ta6) = (true, true, true, true, true);
        g.nows1 = new[] { 7, 3, 4, 6 };
        (g.rot1, g.rot2, g.rot3) = (90, 180, 270);
        (g.status[1], g.status[3], g.status[15]) = ("got", "used", "used");
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        var seen = new HashSet<string> { "room1" };
        var queue = new Queue<string>(seen);
        int guessed = 0;
        var wrong = new List<string>();
        var list = new DrawList();
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            var fromTemplate = host.Runtime.Resources.LoadTemplate(ViewMap.Folder + from);
            foreach (var to in ViewMap.From(fromTemplate).OrderBy(v => v, StringComparer.Ordinal))
            {
                move.OnMove(from);
                host.Frames(1);
                if (shownView.Template?.Path != ViewMap.Folder + from || host.Runtime.Resources.LoadTemplate(ViewMap.Folder + to) is not { } t) continue;
                SceneDrawer.Build(host.Runtime, list);
                var guess = LayersAhead.Whole(host.Runtime, list, shownView.View, shownView.Parent, t, GameTypes.Look, out _);
                move.OnMove(to);
                host.Frames(1);
                if (shownView.Template?.Path != ViewMap.Folder + to) continue;
                if (seen.Add(to)) queue.Enqueue(to);
                if (guess == null) continue;
                guessed++;
                SceneDrawer.Build(host.Runtime, list);
                if (list.Items.Count != guess.Count || !LayersAhead.StartsWith(list, guess)) wrong.Add($"{from} -> {to}");
            }
        }
        Assert.True(wrong.Count == 0, "whole guesses that were wrong: " + string.Join(", ", wrong));
        Assert.True(seen.Count > 50 && guessed > 100, $"{seen.Count} views reached, {guessed} whole guesses");
        Assert.Empty(log.Errors);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
