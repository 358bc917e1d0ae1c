/*
 * Checks how the Room4 and Room5 controllers answer when their objects are pressed with the right
 * item, another item or none. Each test builds a View whose buttons are bound to controller
 * operations, starts a RoomGame on it and enters the view. It then reads back the sounds, scene,
 * item states and flags that the presses left behind. An item must be given before Select, which
 * asserts that it is in the bar, and a view must be entered before its objects can be pressed.
 */
namespace SeasideVilla.Tests.Game.Rooms;

public class Room4And5Tests
{
    /// <summary>
    /// The inner quotes belong to the YAML value: without them "#Message" would be read as a
    /// comment and the message field would stay empty.
    /// </summary>
    static View Lounger() => new View("sa3", "Room4").Field("message", "'#Message'").Thing("drink", "OnUseItem20");

    /// <summary>
    /// A selected of -1 means that no item is given or tapped. Item 5 gets a reply of its own,
    /// while item 6 gets the same wish as an empty hand.
    /// </summary>
    [Theory]
    [InlineData(5, "en", "That's a bit different...")]
    [InlineData(5, "ja", "ちょっと違うかな…")]
    [InlineData(6, "en", "I want to drink tropical juice.")]
    [InlineData(-1, "en", "I want to drink tropical juice.")]
    [InlineData(-1, "ja", "トロピカルジュース飲みたいなぁ")]
    public void The_lounger_wants_the_finished_juice(int selected, string language, string said)
    {
        using var game = new RoomGame().View(Lounger()).Start(language);
        game.Enter("sa3");
        if (selected >= 0)
        {
            game.Give(selected);
            game.Select(selected);
        }
        game.Press("drink");
        Assert.True(game.MessageShown);
        Assert.Equal(said, game.MessageText);
        Assert.Equal("sa3", game.G.presentScene);
        Assert.Equal("", game.HeardText);
        // No press happens in between, so the message has to close by itself within this time.
        game.Host.Advance(2.1);
        Assert.False(game.MessageShown);
    }

    [Fact]
    public void The_juice_is_drunk_on_the_lounger()
    {
        using var game = new RoomGame().View(Lounger()).Start();
        game.Give(20);
        game.Enter("sa3");
        game.Select(20);
        game.Press("drink");
        Assert.Equal(("used", "11", "sa4"), (game.G.status[20], game.HeardText, game.G.presentScene));
        Assert.False(game.MessageShown);
        // Thing writes "drink" as shown, so on this second visit its absence has to come from the
        // juice having been used.
        game.Enter("sa3");
        Assert.False(game.ShownInView("drink"));
    }

    /// <summary>
    /// Every row uses the name "k1" whatever the controller, and a null leadsTo means that the
    /// scene must stay there. A refused item stays "got"; of the refusals only the one at
    /// OnUseItem16 makes a sound, 22.
    /// </summary>
    [Theory]
    [InlineData("Room4", 9, "OnUseItem9", "", "pn2_4a", "used")]
    [InlineData("Room4", 5, "OnUseItem9", "", null, "got")]
    [InlineData("Room5", 16, "OnUseItem16", "16", "k4", "used")]
    [InlineData("Room5", 5, "OnUseItem16", "22", null, "got")]
    [InlineData("Room5", 18, "OnUseItem18", "6", "k4_10", "used")]
    [InlineData("Room5", 5, "OnUseItem18", "", null, "got")]
    public void An_item_used_at_its_place(string controller, int selected, string place, string heard, string leadsTo, string state)
    {
        using var game = new RoomGame().View(new View("k1", controller).Button(place)).Start();
        game.Give(selected);
        game.Enter("k1");
        game.Select(selected);
        game.Press(place);
        Assert.Equal(leadsTo ?? "k1", game.G.presentScene);
        Assert.Equal(heard, game.HeardText);
        Assert.Equal(state, game.G.status[selected]);
    }

    [Fact]
    public void The_switch_turns_once()
    {
        // AllThings adds the object "sw_yoko", whose visibility is checked later, and Button adds
        // "Sw_yoko", which is clicked; the two differ only in case.
        using var game = new RoomGame().View(new View("k5a", "Room5").AllThings(typeof(Room5)).Button("Sw_yoko")).Start();
        game.Enter("k5a");
        game.Press("Sw_yoko");
        Assert.True(game.G.ta8);
        Assert.Equal("15", game.HeardText);
        Assert.Equal("k4_10a", game.G.presentScene);

        game.Enter("k5a");
        Assert.Equal((true, false, false), (game.ShownInView("sw_yoko"), game.ShownInView("sw_tate"), game.ShownInView("kyakusennon")));
        game.Press("Sw_yoko");
        Assert.Equal(("", "k5a"), (game.HeardText, game.G.presentScene));
    }

    [Fact]
    public void Pickups_horn_and_overlay_of_room5()
    {
        using var game = new RoomGame().View(new View("k1", "Room5")
            .Thing("item10", "OnGetItem10").Thing("item12", "OnGetItem12").Thing("item17", "OnGetItem17")
            .Thing("neo_sentyou").Button("Neo_sentyou_Up").Button("Neo_sentyou_Non").Button("Hune_kiteki")
            .Button("OnGetItem")).Start();
        game.Enter("k1");
        game.PressAll("item10", "item12", "item17", "OnGetItem", "Hune_kiteki");
        // Slots fill in the order of picking up: the three item objects give 10, 12 and 17, and
        // the two presses after them bring 18 and 16.
        Assert.Equal(new[] { 10, 12, 17, 18, 16 }, game.G.positions[..5]);
        Assert.Equal("1 1 1 1 1 17", game.HeardText);
        // Null is stricter than hidden: a picked-up object must be gone from the view, not merely
        // inactive.
        Assert.All(new[] { "item10", "item12", "item17" }, o => Assert.Null(game.InView(o)));
        game.Press("Neo_sentyou_Up");
        Assert.True(game.ShownInView("neo_sentyou"));
        game.Press("Neo_sentyou_Non");
        Assert.False(game.ShownInView("neo_sentyou"));
    }
}
