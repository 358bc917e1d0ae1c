/*
 * Checks that ViewMap finds the views a player could reach next from a given one. The first two
 * tests try its name lookups alone: TransitionOf takes a component and an operation to a
 * transition name, and DestinationsOf takes a transition name to view names. The next two write
 * small templates into a TempContent, load them through a ResourceStore and check what From and
 * NextTemplates make of them. The last one runs From over the villa's real content and compares
 * the result with the graph that ViewGraph builds.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Content;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Game.Lookahead;

/// <summary>The map the desktop host reads to get the next views ready: where a view's buttons and behaviours lead.</summary>
public class ViewMapTests
{
    [Theory]
    [InlineData("GotoRoom2", "room2")]
    [InlineData("GotoK4_10a", "k4_10a")]
    [InlineData("GotoMe1_3a", "me1_3a")]
    [InlineData("GotoWo1_2", "wo1_2 wo1_3")]
    [InlineData("GotoRoom3", "room1_1 room3")]
    [InlineData("GotoSa2", "sa4 sa2")]
    [InlineData("GotoK5b", "k5a k5b")]
    [InlineData("GotoEnding", "ending")]
    [InlineData("OnGet", "")]
    [InlineData("Goto", "")]
    public void A_transition_leads_to_its_view_or_to_both_sides_of_its_condition(string operation, string views)
    {
        // RemoveEmptyEntries turns the empty string into no names; without it the OnGet and bare
        // Goto rows would expect one empty name.
        Assert.Equal(views.Split(' ', StringSplitOptions.RemoveEmptyEntries), ViewMap.DestinationsOf(operation));
    }

    /// <summary>
    /// A null transition means that the operation leads to no view. MoveMethod.GotoVi4 is a
    /// transition already and comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("MoveMethod", "GotoVi4", "GotoVi4")]
    [InlineData("Room4", "OnEnter", "GotoPn2_1")]
    [InlineData("Room1", "OnPainC", "GotoWo1_5")]
    [InlineData("Kaiten_poti", "OnEnter", "GotoMe2_1")]
    [InlineData("WinePass2", "OnSw7", "GotoK4_5")]
    [InlineData("Room4", "Pushc", null)]
    [InlineData("Item", "OnGet", null)]
    public void A_bound_operation_ends_in_the_transition_its_class_calls(string component, string operation, string transition)
    {
        Assert.Equal(transition, ViewMap.TransitionOf(component, operation));
    }

    static ResourceStore Store(TempContent c) => new(c.Root, GameTypes.Create());

    [Fact]
    public void A_view_leads_where_its_buttons_controllers_and_self_running_behaviours_lead_shown_or_hidden()
    {
        // The juice button adds nothing to the expected views, because Item.OnGet ends in no
        // transition, while the inactive button still adds wo4.
        using var c = new TempContent()
            .File("gameScenes/wo1.yaml", """
                name: wo1
                rect: [0, 0, 1080, 1080]
                components: [MoveMethod, Room1]
                children:
                  - name: back
                    rect: [0, 0, 10, 10]
                    button: MoveMethod.GotoRoom1
                  - name: hidden
                    active: false
                    rect: [0, 0, 10, 10]
                    button: MoveMethod.GotoWo4
                  - name: a
                    rect: [0, 0, 10, 10]
                    button: Room1.Push_a
                  - name: juice
                    rect: [0, 0, 10, 10]
                    button: "#Item:Item.OnGet(5)"
                  - name: swap
                    components: [ChangeSprite]
                """)
            .File("gameScenes/vi2_3.yaml", "name: vi2_3\ncomponents: [MoveMethod, Jump]\n")
            .File("gameScenes/vi4.yaml", "name: vi4\ncomponents: [MoveMethod, Jump]\n");
        var store = Store(c);
        // The result is sorted so that the order in which From yields the views does not matter;
        // the expected names must therefore be listed in sorted order.
        Assert.Equal(new[] { "room1", "room1_1", "wo1_2", "wo1_3", "wo4", "wo5" }, ViewMap.From(store.LoadTemplate("gameScenes/wo1")).Order());
        // a Jump leads on only in a passing view
        Assert.Equal(new[] { "vi2_4" }, ViewMap.From(store.LoadTemplate("gameScenes/vi2_3")));
        Assert.Empty(ViewMap.From(store.LoadTemplate("gameScenes/vi4")));
    }

    [Fact]
    public void The_host_hears_of_view_templates_only_and_never_of_the_view_itself()
    {
        // Both templates have the same button to vi1, so only their folder can explain the
        // different answers. vi1 has no template here, yet it is still named as a destination.
        using var c = new TempContent()
            .File("gameScenes/room2.yaml", "name: room2\ncomponents: [MoveMethod]\nchildren:\n  - name: again\n    button: MoveMethod.GotoRoom2\n  - name: on\n    button: MoveMethod.GotoVi1\n")
            .File("about/Item5.yaml", "name: Item5\ncomponents: [MoveMethod]\nchildren:\n  - name: go\n    button: MoveMethod.GotoVi1\n");
        var next = ViewMap.NextTemplates(Store(c));
        Assert.Equal(new[] { "gameScenes/vi1" }, next("gameScenes/room2"));
        Assert.Empty(next("about/Item5"));
        // A path without a template gives an empty answer instead of an exception.
        Assert.Empty(next("gameScenes/nowhere"));
    }

    [Fact]
    public void The_map_agrees_with_the_content_check_for_every_view_of_the_villa()
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var graph = ViewGraph.Build(store);
        // An empty graph would let the loop below pass without comparing a single view.
        Assert.NotEmpty(graph);
        foreach (var (view, edges) in graph)
            Assert.True(edges.SetEquals(ViewMap.From(store.CheckTemplate("gameScenes/" + view))),
                $"{view}: the check says {string.Join(" ", edges.Order())}, the map {string.Join(" ", ViewMap.From(store.CheckTemplate("gameScenes/" + view)).Order())}");
    }
}
