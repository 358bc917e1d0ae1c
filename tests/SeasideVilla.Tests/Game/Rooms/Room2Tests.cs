/*
 * Checks the Room2 controller: the four letter wheels and the box they open, the lever, and two
 * single buttons. The wheel tests borrow their view and the reading of its word from
 * RestorationTests. Wheel positions live in the game state as nows1, so a test can set them
 * directly before entering the view.
 */
namespace SeasideVilla.Tests.Game.Rooms;

public class Room2Tests
{
    [Fact]
    public void A_wheel_turns_through_its_nine_letters_and_back()
    {
        using var game = new RoomGame().View(RestorationTests.WheelsView()).Start();
        game.Enter("vi2_2");
        var seen = new List<string>();
        for (int i = 0; i < 9; i++)
        {
            game.Press("wheel0");
            seen.Add(RestorationTests.Word(game)[..1]);
        }
        // The wheel starts on a, so the first press shows c and the ninth returns to a.
        Assert.Equal("cfhimpswa", string.Concat(seen));
        Assert.Equal(string.Join(" ", Enumerable.Repeat("2", 9)), game.HeardText);
    }

    [Theory]
    [InlineData(false, "2", "vi2_2")]
    [InlineData(true, "4", "vi2_1")]
    public void The_box_opens_with_ship_once_the_television_has_shown_it(bool po7, string heard, string view)
    {
        using var game = new RoomGame().View(RestorationTests.WheelsView()).Start();
        // Counting from a at 0, the letters are a c f h i m p s w, so 7, 3, 4, 6 spell ship.
        game.G.nows1[0] = 7; game.G.nows1[1] = 3; game.G.nows1[2] = 4; game.G.nows1[3] = 6;
        game.G.po7 = po7;
        game.Enter("vi2_2");
        Assert.Equal("ship", RestorationTests.Word(game));

        game.Press("CheckAnswer");
        Assert.Equal(heard, game.HeardText);
        Assert.Equal(po7, game.G.po6);
        Assert.Equal(view, game.G.presentScene);
    }

    [Fact]
    public void The_lever_is_pulled_once()
    {
        var lever = new View("vi1", "Room2").Button("LebaOn");
        using var game = new RoomGame().View(lever).Start();
        game.Enter("vi1");
        game.Press("LebaOn");
        Assert.True(game.G.ta1);
        Assert.Equal("10", game.HeardText);
        Assert.Equal("vi2_3", game.G.presentScene);

        // ta1 is still set from the first pull, so this one must stay silent and lead nowhere.
        game.Enter("vi1");
        game.Press("LebaOn");
        Assert.Equal("", game.HeardText);
        Assert.Equal("vi1", game.G.presentScene);
    }

    [Fact]
    public void Item1_and_the_flags_shortcut()
    {
        using var game = new RoomGame().View(new View("vi4", "Room2")
            .Thing("item1", "OnGetItem1").Button("OnFuragu")).Start();
        game.Enter("vi4");
        game.PressAll("item1", "OnFuragu");
        Assert.Equal("got", game.G.status[1]);
        Assert.Null(game.InView("item1"));
        Assert.True(game.G.po2 && game.G.po8 && game.G.ta5);
    }
}
