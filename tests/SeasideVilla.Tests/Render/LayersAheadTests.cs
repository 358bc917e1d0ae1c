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
    List<(string View, List<DrawItem> Layers)> GuessesRoundTheRooms(Action setState, params string[] round)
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
            var layers = LayersAhead.Of(host.Runtime, shown, shownView.View, shownView.Parent, host.Runtime.Resources.LoadTemplate(path), GameTypes.ShownAsMade);
            Assert.NotNull(layers);
            var arrow = Pointer.ReachableButtons(host.Runtime).First(o => o.GetComponent<Button>().onClick?.Method?.Name == "GotoRoom" + to[^1]);
            host.ClickAt(arrow.WorldCentre());
            host.Frames(1);
            Assert.Equal(to, shownView.Template.Path.Split('/')[^1]);
            var now = new DrawList();
            SceneDrawer.Build(host.Runtime, now);
            Assert.True(LayersAhead.StartsWith(now, layers), $"{to} does not open with the {layers.Count} layers guessed");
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

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
