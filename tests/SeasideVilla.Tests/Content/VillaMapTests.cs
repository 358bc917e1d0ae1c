using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content;

/// <summary>The villa as the content draws it: every view exists, every view can be reached from the first room, and none is a trap.</summary>
public class VillaMapTests
{
    static ResourceStore Store() => new(ResourceStore.LocateContent(), GameTypes.Create());

    [Fact]
    public void Every_view_exists_and_is_reached_from_room1_through_the_views_own_buttons()
    {
        var store = Store();
        var missing = ViewGraph.AllViews.Where(v => store.CheckTemplate("gameScenes/" + v) == null).ToList();
        Assert.Empty(missing);
        var reached = ViewGraph.ReachableFrom(ViewGraph.Build(store), "room1");
        Assert.Equal(Array.Empty<string>(), ViewGraph.AllViews.Where(v => !reached.Contains(v)).ToArray());
    }

    [Fact]
    public void Every_view_leads_back_to_room1_so_no_view_is_a_trap()
    {
        var graph = ViewGraph.Build(Store());
        var traps = ViewGraph.AllViews.Where(v => v != "ending" && !ViewGraph.ReachableFrom(graph, v).Overlaps(new[] { "room1", "room1_1" })).ToList();
        Assert.Empty(traps);
    }
}
