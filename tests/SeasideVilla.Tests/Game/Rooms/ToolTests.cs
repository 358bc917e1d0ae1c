/*
 * Follows the tool through the two places that it opens and checks when it leaves the bar. Each
 * place sets its own flag, ta6 for the floor and ta7 for the place in room 6, and the tool is used
 * up only once both are set. UseTool plays one visit, so the same steps can run in either order.
 */
namespace SeasideVilla.Tests.Game.Rooms;

/// <summary>The tool (item 13) opens the glass floor of room 3 and a place in room 6, and is used up at the second.</summary>
public class ToolTests
{
    /// <summary>
    /// Internal because Room6Tests builds the same view; the message field is needed for the hint
    /// given when the tool is missing.
    /// </summary>
    internal static View Room6Place() => new View("h2_4", "Room6").Field("message", "'#Message'").Button("place", "OnUseItem13");
    static View Floor() => new View("me3", "Room3").Button("floor", "OnUseItem13");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tool_stays_in_the_bar_until_both_places_are_open(bool floorFirst)
    {
        using var game = new RoomGame().View(Floor()).View(Room6Place()).Start();
        game.Give(13);
        var first = floorFirst ? ("me3", "floor", "14", "me3_1") : ("h2_4", "place", "4", "h2_5");
        var second = floorFirst ? ("h2_4", "place", "4", "h2_5") : ("me3", "floor", "14", "me3_1");

        UseTool(game, first);
        Assert.Equal("got", game.G.status[13]);
        // The first use deselects the tool although it stays in the bar, so it has to be tapped
        // again at the second place.
        Assert.Equal(-1, game.Bar.selected);
        Assert.Equal((floorFirst, !floorFirst), (game.G.ta6, game.G.ta7));

        UseTool(game, second);
        Assert.Equal("used", game.G.status[13]);
        Assert.DoesNotContain(13, game.G.positions);
        Assert.True(game.G.ta6 && game.G.ta7);
        Assert.False(game.MessageShown);
    }

    static void UseTool(RoomGame game, (string view, string place, string heard, string leadsTo) at)
    {
        game.Enter(at.view);
        // Select fails if item 13 is no longer in the bar, and it clears earlier sounds, so only
        // the place itself is heard below.
        game.Select(13);
        game.Press(at.place);
        Assert.Equal(at.heard, game.HeardText);
        Assert.Equal(at.leadsTo, game.G.presentScene);
    }

    /// <summary>
    /// Unlike the place in room 6, an opened floor does not lead on without the tool: with ta6 set
    /// the press is silent and the view stays.
    /// </summary>
    [Theory]
    [InlineData("", "22")]
    [InlineData("ta6", "")]
    public void The_floor_touched_without_the_tool(string state, string heard)
    {
        using var game = new RoomGame().View(Floor()).Start();
        game.Set(state);
        game.Enter("me3");
        game.Press("floor");
        Assert.Equal(heard, game.HeardText);
        Assert.Equal("me3", game.G.presentScene);
    }
}
