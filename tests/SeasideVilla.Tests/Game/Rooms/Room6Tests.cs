/*
 * Covers the Room6 controller: the frame that takes three picture parts, the place that needs the
 * tool, the bath message and the pickups. The tests drive a RoomGame through presses and compare
 * sounds, messages, flags and the scene reached. The view for the tool's place comes from
 * ToolTests, so a change there also affects the tests here.
 */
namespace SeasideVilla.Tests.Game.Rooms;

public class Room6Tests
{
    /// <summary>
    /// AllThings leaves every connected object shown in the template, so the tests can only find
    /// hune1 to hune3 hidden if Room6 hides them itself.
    /// </summary>
    static View Frame() => new View("h4", "Room6").AllThings(typeof(Room6)).Button("GakuinFune");

    [Fact]
    public void The_picture_parts_go_in_in_any_order_and_the_third_completes_the_frame()
    {
        using var game = new RoomGame().View(Frame()).Start();
        game.Give(10, 11, 12);
        game.Set("status11=got");
        game.Enter("h4");
        var shown = new List<string>();
        var heard = new List<string>();
        // Select empties the sound record, so each round hears one part only. Part 11 shows hune2
        // and gives "2"; part 10 adds hune1 and gives "12"; part 12 leaves for h4_1, so nothing is
        // recorded for it.
        foreach (var part in new[] { 11, 10, 12 })
        {
            game.Select(part);
            game.Press("GakuinFune");
            heard.Add(game.HeardText);
            if (game.G.presentScene == "h4")
                shown.Add(string.Concat(new[] { "hune1", "hune2", "hune3" }.Where(game.ShownInView).Select(h => h[^1..])));
        }
        Assert.Equal(new[] { "2", "12" }, shown);
        Assert.Equal(new[] { "7", "7", "7" }, heard);
        Assert.True(game.G.ta9);
        Assert.Equal("h4_1", game.G.presentScene);
        // The range end is exclusive, so 10..13 covers items 10, 11 and 12.
        Assert.Equal(new[] { "used", "used", "used" }, game.G.status[10..13]);
    }

    [Fact]
    public void A_wrong_item_at_the_frame_is_silent()
    {
        using var game = new RoomGame().View(Frame()).Start();
        game.Give(13);
        game.Enter("h4");
        game.Select(13);
        game.Press("GakuinFune");
        // The item is not consumed and also stays selected, unlike the tool after a successful
        // use.
        Assert.Equal(("", 13, "got"), (game.HeardText, game.Bar.selected, game.G.status[13]));
        Assert.False(game.ShownInView("hune1") || game.ShownInView("hune2") || game.ShownInView("hune3"));
    }

    [Fact]
    public void The_closed_place_asks_for_a_tool()
    {
        using var game = new RoomGame().View(ToolTests.Room6Place()).Start();
        game.Enter("h2_4");
        game.Press("place");
        Assert.Equal("5", game.HeardText);
        Assert.Equal("If you have any tools...", game.MessageText);
        Assert.Equal("h2_4", game.G.presentScene);
        Assert.False(game.G.ta7);
    }

    [Fact]
    public void Once_open_the_place_leads_on_without_the_tool()
    {
        using var game = new RoomGame().View(ToolTests.Room6Place()).Start();
        // With the flag already set and nothing in the bar, the same operation has to go straight
        // to the next view.
        game.Set("ta7");
        game.Enter("h2_4");
        game.Press("place");
        Assert.Equal("h2_5", game.G.presentScene);
        Assert.False(game.MessageShown);
        Assert.Equal("4", game.HeardText);
    }

    [Fact]
    public void The_bath_is_soothing_and_the_pickups_go_into_the_bar()
    {
        using var game = new RoomGame().View(new View("h1", "Room6").Field("message", "'#Message'").Button("OnHuro")
            .Thing("item11", "OnGetItem11").Thing("item13", "OnGetItem13").Thing("item14", "OnGetItem14")
            .Thing("item18", "OnGetItem18").Button("OnGetItem")).Start("ja");
        game.Enter("h1");
        game.Press("OnHuro");
        Assert.Equal("癒されるなぁ", game.MessageText);
        game.PressAll("item11", "item13", "item14", "item18", "OnGetItem");
        // The -1 is an empty slot: the four items fill the first four, and pressing OnGetItem adds
        // no fifth here.
        Assert.Equal(new[] { 11, 13, 14, 18, -1 }, game.G.positions[..5]);
        Assert.All(new[] { "item11", "item13", "item14", "item18" }, o => Assert.Null(game.InView(o)));
    }
}
