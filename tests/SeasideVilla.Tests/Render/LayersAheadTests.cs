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

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
