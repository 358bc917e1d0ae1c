/*
 * Plays through the puzzles and pickups of the Room1 controller by pressing its buttons as a
 * player would. A test builds a view with the hotspots it needs, gives items or sets flags, enters
 * the view where it is not already the first one, then selects and presses. Results are read from
 * the item states, the flags, the sounds heard and the present view. Box and Filled serve the
 * tests of the box with three places.
 */
namespace SeasideVilla.Tests.Game.Rooms;

public class Room1Tests
{
    /// <summary>
    /// Each place is a scene object that the controller can remove and also a hotspot that can be
    /// pressed.
    /// </summary>
    static View Box() => new View("wo1_4", "Room1")
        .Thing("painL", "OnPainL").Thing("painC", "OnPainC").Thing("painR", "OnPainR");

    [Fact]
    public void The_three_parts_fit_any_place_and_the_third_opens_the_box()
    {
        using var game = new RoomGame().View(Box()).Start();
        game.Give(0, 1, 2);
        game.Enter("wo1_4");
        var filled = new List<string>();
        var heard = new List<string>();

        // The parts go in as 2, 0, 1 on the left, right and centre, so neither the items' order
        // nor the places' order can be what opens the box.
        game.Select(2);
        game.Press("painL");
        filled.Add(Filled(game));
        heard.Add(game.HeardText);
        game.Select(0);
        game.Press("painR");
        filled.Add(Filled(game));
        heard.Add(game.HeardText);
        Assert.Null(game.InView("painL"));
        Assert.Null(game.InView("painR"));
        Assert.Equal("wo1_4", game.G.presentScene);
        game.Select(1);
        game.Press("painC");
        filled.Add(Filled(game));
        heard.Add(game.HeardText);

        Assert.Equal(new[] { "L", "LR", "LCR" }, filled);
        // The second entry is 11 and not 11 11, so the sounds are counted afresh after a Select.
        // The third press adds 4, the sound of the box opening.
        Assert.Equal(new[] { "11", "11", "11 4" }, heard);
        Assert.True(game.G.po3);
        Assert.Equal(new[] { "used", "used", "used" }, game.G.status[..3]);
        Assert.Equal("wo1_5", game.G.presentScene);
    }

    /// <summary>
    /// Always lists the places from left to right, whatever the order of filling: left then right
    /// gives LR, and the centre last gives LCR.
    /// </summary>
    static string Filled(RoomGame game) => (game.G.ta2 ? "L" : "") + (game.G.ta3 ? "C" : "") + (game.G.ta4 ? "R" : "");

    [Fact]
    public void A_wrong_item_or_a_filled_place_changes_nothing_and_keeps_the_selection()
    {
        // a filled place whose hotspot is gone can still be reached through the place's own picture
        using var game = new RoomGame().View(new View("wo1_4", "Room1")
            .Thing("painC", "OnPainC").Button("leftPlace", "OnPainL")).Start();
        // ta2 marks the left place as filled before the view is entered; leftPlace still calls
        // OnPainL for it.
        game.Set("ta2");
        game.Give(1, 3);
        game.Enter("wo1_4");

        game.Select(1);
        game.Press("leftPlace");
        Assert.Equal(1, game.Bar.selected);
        game.Select(3);
        game.Press("painC");
        Assert.Equal(3, game.Bar.selected);
        // The third case presses an empty place with nothing selected.
        game.Bar.OnDeselect();
        game.Press("painC");

        Assert.Equal("", game.HeardText);
        Assert.False(game.G.ta3);
        Assert.Equal("got", game.G.status[1]);
        Assert.True(game.ShownInView("painC"));
    }

    [Theory]
    [InlineData("painL")]
    [InlineData("painC")]
    [InlineData("painR")]
    public void Once_the_box_is_open_every_place_leads_to_it(string place)
    {
        using var game = new RoomGame().View(Box()).Start();
        game.Give(3);
        // Only po3 is set. With ta2 to ta4 set as well, the hotspots would be removed on entry and
        // there would be nothing to press.
        game.Set("po3");
        game.Enter("wo1_4");
        game.Select(3);
        game.Press(place);
        Assert.Equal("wo1_5", game.G.presentScene);
        Assert.Equal("4", game.HeardText);
        Assert.Equal("got", game.G.status[3]);
    }

    [Fact]
    public void The_trunk_is_set_down_only_when_it_is_selected()
    {
        using var game = new RoomGame().View(new View("wo5", "Room1").Thing("torank", "OnUseItem15")).Start();
        game.Give(3, 15);
        game.Enter("wo5");
        game.Select(3);
        game.Press("torank");
        Assert.Equal(("wo5", "", "got"), (game.G.presentScene, game.HeardText, game.G.status[15]));

        game.Select(15);
        game.Press("torank");
        Assert.Equal(("wo5_1", "21", "used"), (game.G.presentScene, game.HeardText, game.G.status[15]));
        // A selection of -1 means that no item is selected: using the trunk clears it.
        Assert.Equal(-1, game.Bar.selected);
    }

    [Fact]
    public void Pickups_go_into_the_bar_and_leave_the_view()
    {
        using var game = new RoomGame().View(new View("room1", "Room1")
            .Thing("item3", "OnGetItem3").Thing("item4", "OnGetItem4").Thing("item6", "OnGetItem6")
            .Thing("item16", "OnGetItem16").Thing("item0", "OnGetItem0")).Start();
        // The view is room1, where the game starts, so no Enter is needed. The bar must fill its
        // slots in the order of the presses.
        game.PressAll("item3", "item4", "item6", "item16");
        Assert.Equal(new[] { 3, 4, 6, 16 }, game.G.positions[..4]);
        Assert.All(new[] { "item3", "item4", "item6", "item16" }, o => Assert.Null(game.InView(o)));
        Assert.Equal("1 1 1 1", game.HeardText);

        // the pineapple part leads on into the wall's view, closed until its dial is solved
        game.Press("item0");
        Assert.Equal("got", game.G.status[0]);
        Assert.Equal("wo2_3", game.G.presentScene);
    }

    [Fact]
    public void The_try_out_button_hands_out_what_is_not_held_already()
    {
        using var game = new RoomGame().View(new View("room1", "Room1").Button("TestItemget")).Start();
        // Item 15 is held beforehand so that the button meets an item it cannot hand out again.
        // That is reported as an ordinary line, not as an error.
        game.Give(15);
        game.Press("TestItemget");
        Assert.Equal(new[] { 0, 1, 2, 20 }.Select(n => "got"), new[] { 0, 1, 2, 20 }.Select(n => game.G.status[n]));
        Assert.Contains("アイテム15は、既に取得済みです。", game.Lines);
        Assert.Empty(game.Errors);
    }
}
