using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;

namespace SeasideVilla.Tests.Render;

/// <summary>The layers guessed for a view one click away are the ones its first frame really starts with.</summary>
public class LayersAheadTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("sv-layers-").FullName;

    [Fact]
    public void Round_the_rooms_each_next_view_opens_with_the_layers_guessed_before_the_click()
    {
        var log = new Log();
        var host = new HeadlessHost(GameTypes.Create(), prefs: new PreferenceStore(Path.Combine(dir, "prefs.txt"), log), log: log);
        var next = GameTypes.NextTemplates(host.Runtime.Resources);
        (Template Template, GameObject View, GameObject Parent) shownView = default;
        host.Runtime.Instantiated += (t, created, parent) => { if (t?.Path != null && next(t.Path)?.Any() == true) shownView = (t, created, parent); };
        Assert.True(host.LoadScene("Game"), string.Join("\n", log.Errors));
        host.Advance(3);
        Assert.Equal("gameScenes/room1", shownView.Template.Path);
        // turning right round room1, room2 and room3 comes back to room1
        foreach (var to in new[] { "room2", "room3", "room1" })
        {
            var shown = new DrawList();
            SceneDrawer.Build(host.Runtime, shown);
            var path = Assert.Single(next(shownView.Template.Path), p => p.EndsWith("/" + to));
            var layers = LayersAhead.Of(host.Runtime, shown, shownView.View, shownView.Parent, host.Runtime.Resources.LoadTemplate(path));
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
        }
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
