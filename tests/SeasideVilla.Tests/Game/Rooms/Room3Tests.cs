/*
 * Exercises the Room3 controller, above all its television, whose remote adds a letter to poa for
 * each channel pressed. Television builds the complete set and Screen reads which picture is
 * showing; the television tests press buttons and compare both. The other tests use small views of
 * their own for items used at a place, the fishing spot and the close-ups.
 */
namespace SeasideVilla.Tests.Game.Rooms;

public class Room3Tests
{
    static readonly string[] Channels =
        { "Pusha1", "Pusha2", "Pushb", "Pushc", "Pusha5", "Pusha6", "Pusha7", "Pushd", "Pusha9", "Pushe", "Pusha11", "Pusha12", "Pushy" };

    /// <summary>
    /// AllThings connects the controller's scene objects, so Screen can see a picture left on by
    /// mistake, and each channel gets its own button.
    /// </summary>
    static View Television()
    {
        var v = new View("me1_3", "Room3").AllThings(typeof(Room3)).Button("TvOnOff");
        foreach (var c in Channels) v.Button(c);
        return v.Button("OnEnterPoti4");
    }

    /// <summary>
    /// Returns the name of the one picture showing, or an empty string when the screen is dark. Two
    /// pictures at once fail with their names before SingleOrDefault could throw.
    /// </summary>
    static string Screen(RoomGame game)
    {
        var shown = new[] { "tvon", "tv1", "tv2", "tv5", "tv6", "tv7", "tv9", "tv11", "tv12", "sakana", "bord", "bus", "juse", "sea", "yellow" }
            .Where(game.ShownInView).ToList();
        Assert.True(shown.Count <= 1, "more than one picture on the screen: " + string.Join(", ", shown));
        return shown.SingleOrDefault() ?? "";
    }

    [Fact]
    public void The_set_switches_pictures_and_keeps_the_channels_pressed_while_it_is_off()
    {
        using var game = new RoomGame().View(Television()).Start();
        // Item 4 and ta5 are prepared because the blue button at the end is expected to use the
        // item and open the way to me1_6.
        game.Give(4);
        game.Set("ta5");
        game.Enter("me1_3");
        var room = game.Controller<Room3>();

        game.Press("TvOnOff");
        Assert.Equal("tvon", Screen(game));
        game.Press("Pushd");
        Assert.Equal(("sakana", "d"), (Screen(game), room.poa));
        game.Press("TvOnOff");
        Assert.Equal(("", "d"), (Screen(game), room.poa));

        game.Press("TvOnOff");
        game.Press("Pushy");
        // Pushy shows its own picture but is recorded as a, while Pushd is recorded as d.
        Assert.Equal(("yellow", "da"), (Screen(game), room.poa));
        game.PressAll("Pushd", "Pushb", "Pushc", "Pushe");
        Assert.Equal(("juse", "dadbce"), (Screen(game), room.poa));
        game.Press("OnEnterPoti4");

        Assert.True(game.G.po7);
        Assert.Equal("used", game.G.status[4]);
        Assert.Equal("me1_6", game.G.presentScene);
        // Nine presses sound 3, and the successful blue button sounds 1 in place of a tenth.
        Assert.Equal("3 3 3 3 3 3 3 3 3 1", game.HeardText);
    }

    [Fact]
    public void The_blue_button_shows_the_sea_even_when_the_channels_were_wrong()
    {
        using var game = new RoomGame().View(Television()).Start();
        game.Enter("me1_3");
        // ta5 is not set here and the letters are dbce, not dadbce. The blue button then clears
        // both strings and sounds 3 like a channel.
        game.PressAll("TvOnOff", "Pushd", "Pushb", "Pushc", "Pushe", "OnEnterPoti4");
        var room = game.Controller<Room3>();
        Assert.Equal(("sea", "", ""), (Screen(game), room.poa, room.pob));
        Assert.False(game.G.po7);
        Assert.Equal("3 3 3 3 3 3", game.HeardText);
    }

    [Fact]
    public void With_the_set_off_the_remote_does_nothing_at_all()
    {
        using var game = new RoomGame().View(Television()).Start();
        // ta5 is set so that the silence below comes from the set being off, not from a missing
        // flag.
        game.Set("ta5");
        game.Enter("me1_3");
        foreach (var c in Channels) game.Press(c);
        game.Press("OnEnterPoti4");
        Assert.Equal(("", "", ""), (Screen(game), game.Controller<Room3>().poa, game.HeardText));
        Assert.Equal("me1_3", game.G.presentScene);
    }

    /// <summary>
    /// A null leadsTo means that the view stays me4. Item 4 leads on but remains held, since it is
    /// used up only later by the blue button. Item 9 fits none of these places, and only OnUseItem3
    /// answers it with a sound.
    /// </summary>
    [Theory]
    [InlineData(3, "OnUseItem3", "16", "me1", "used")]
    [InlineData(9, "OnUseItem3", "22", null, "got")]
    [InlineData(4, "OnUseItem4", "", "me1_3a", "got")]
    [InlineData(9, "OnUseItem4", "", null, "got")]
    [InlineData(19, "OnUseItem19", "", "me3_2", "used")]
    [InlineData(9, "OnUseItem19", "", null, "got")]
    public void An_item_used_at_its_place(int selected, string place, string heard, string leadsTo, string state)
    {
        using var game = new RoomGame().View(new View("me4", "Room3").Button(place)).Start();
        game.Give(selected);
        game.Enter("me4");
        game.Select(selected);
        game.Press(place);
        Assert.Equal(heard, game.HeardText);
        Assert.Equal(leadsTo ?? "me4", game.G.presentScene);
        Assert.Equal(state, game.G.status[selected]);
    }

    [Fact]
    public void Fishing_brings_up_the_trunk_whatever_its_state()
    {
        using var game = new RoomGame().View(new View("me3_2", "Room3").Button("Turizao")).Start();
        // Starting from used shows that fishing overwrites the state with got, even for a trunk
        // already set down.
        game.Set("status15=used");
        game.Enter("me3_2");
        game.Press("Turizao");
        Assert.Equal("got", game.G.status[15]);
        Assert.Equal("1", game.HeardText);
        Assert.Equal("me3_1", game.G.presentScene);
    }

    [Fact]
    public void The_close_ups_open_and_close()
    {
        // The pictures and the buttons differ only in the case of their first letter: Frame_up is
        // the button that shows frame_up. Both pictures are hidden when the view is entered.
        using var game = new RoomGame().View(new View("me2", "Room3")
            .Thing("frame_up").Thing("hanabira_up")
            .Button("Frame_up").Button("Frame_off").Button("Hanabira_up").Button("Hanabira_off")).Start();
        game.Enter("me2");
        game.Press("Frame_up");
        Assert.True(game.ShownInView("frame_up"));
        game.Press("Hanabira_up");
        Assert.True(game.ShownInView("hanabira_up"));
        game.PressAll("Frame_off", "Hanabira_off");
        Assert.False(game.ShownInView("frame_up") || game.ShownInView("hanabira_up"));
    }
}
