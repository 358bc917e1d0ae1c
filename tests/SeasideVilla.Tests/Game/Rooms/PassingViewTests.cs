/*
 * Drives views that change by themselves after a delay and checks them just before and just after
 * each step is due. Passing, Lemon and Swap build the views; RoomGame runs them, and Host.Advance
 * moves its clock by a number of seconds, so the tests do not wait in real time. Most tests enter
 * a view, advance, and read the present scene, the item states and the sounds heard. The others
 * leave early or use a view of another name, and check that the timed steps then stay away.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Rooms;

/// <summary>Views that lead on by themselves, on the game's clock.</summary>
public class PassingViewTests
{
    /// <summary>
    /// The speed field is the delay in seconds. The invariant culture writes 1.5 with a point even
    /// on a machine whose culture uses a comma. The back button gives the early-leaving tests a way
    /// out to wo1.
    /// </summary>
    static View Passing(string name, float speed) =>
        new View(name, "Jump").Field("speed", speed.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Button("back", "MoveMethod.GotoWo1");

    /// <summary>
    /// With a speed of 2, the cut comes at 2 seconds and the slices come by 4.1 seconds, which the
    /// lemon tests below rely on.
    /// </summary>
    static View Lemon() => Passing("pn2_4a", 2).Thing("lemon1").Thing("lemon2");

    [Fact]
    public void After_the_lever_the_view_moves_on_by_itself()
    {
        using var game = new RoomGame().View(new View("vi1", "Room2").Button("LebaOn")).View(Passing("vi2_3", 1.5f)).Start();
        game.Enter("vi1");
        game.Press("LebaOn");
        // The two advances lie on either side of the 1.5 second delay: at 1.4 the view must still
        // be there, at 1.6 it must have moved on.
        Assert.Equal("vi2_3", game.G.presentScene);
        game.Host.Advance(1.4);
        Assert.Equal("vi2_3", game.G.presentScene);
        game.Host.Advance(0.2);
        Assert.Equal("vi2_4", game.G.presentScene);
    }

    [Fact]
    public void A_game_continued_in_a_passing_view_moves_on_from_there()
    {
        using var game = new RoomGame().View(Passing("vi2_3", 1.5f)).Start();
        game.Enter("vi2_3");
        // The view's name has to be in the preferences before the restart, since the continued
        // game is expected to come back to it.
        Assert.Equal("vi2_3", game.Host.Prefs.GetString("presentScene"));

        game.Restart();
        Assert.Equal("vi2_3", game.G.presentScene);
        // The delay is counted from the restart, so 1.6 seconds are enough to pass 1.5.
        game.Host.Advance(1.6);
        Assert.Equal("vi2_4", game.G.presentScene);
    }

    [Fact]
    public void The_lemon_is_cut_and_its_slices_handed_out()
    {
        using var game = new RoomGame().View(new View("pn2_3", "Room4").Button("lemon", "OnUseItem9")).View(Lemon()).Start();
        game.Give(9);
        game.Enter("pn2_3");
        game.Select(9);
        game.Press("lemon");

        // the whole lemon at once, on the view's first frame
        Assert.Equal("pn2_4a", game.G.presentScene);
        Assert.Equal((true, false, ""), (game.ShownInView("lemon1"), game.ShownInView("lemon2"), game.HeardText));
        // At 2.1 seconds the whole lemon has given way to the cut one with sound 19, but item 8 is
        // not handed out yet.
        game.Host.Advance(2.1);
        Assert.Equal((false, true, "19"), (game.ShownInView("lemon1"), game.ShownInView("lemon2"), game.HeardText));
        Assert.Equal("", game.G.status[8]);
        // At 4.1 seconds the second step has run: item 8 is held, sound 1 has joined 19, and the
        // view has led on to pn2_4.
        game.Host.Advance(2);
        Assert.Equal("got", game.G.status[8]);
        Assert.Equal("19 1", game.HeardText);
        Assert.Equal("pn2_4", game.G.presentScene);
    }

    /// <summary>
    /// One second is before the cut, and three seconds lie between the cut and the handing out.
    /// Sound 19 is therefore expected only in the second case, and item 8 in neither.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(3.0)]
    public void A_lemon_left_early_is_not_cut(double leaveAfter)
    {
        using var game = new RoomGame().View(Lemon()).Start();
        game.Enter("pn2_4a");
        game.Host.Advance(leaveAfter);
        game.Press("back");
        // Ten more seconds pass both due times, so a step that outlived its view would show up
        // here.
        game.Host.Advance(10);
        Assert.Equal("wo1", game.G.presentScene);
        Assert.Equal("", game.G.status[8]);
        Assert.DoesNotContain(1, game.Heard);
        Assert.Equal(leaveAfter > 2, game.Heard.Contains(19));
    }

    [Fact]
    public void After_the_switch_the_view_moves_on_to_the_pier()
    {
        using var game = new RoomGame().View(new View("k5a", "Room5").Button("Sw_yoko")).View(Passing("k4_10a", 1)).Start();
        game.Enter("k5a");
        game.Press("Sw_yoko");
        Assert.Equal("k4_10a", game.G.presentScene);
        game.Host.Advance(1.1);
        Assert.Equal("k5", game.G.presentScene);
    }

    [Fact]
    public void The_ending_saves_the_game_in_k4_1_and_starts_the_fade()
    {
        using var game = new RoomGame().View(new View("k4_9").Button("go", "MoveMethod.GotoEnding")).View(Passing("ending", 3)).Start();
        game.Enter("k4_9");
        game.Press("go");
        Assert.Equal("ending", game.Host.Prefs.GetString("presentScene"));
        // At 2.9 seconds nothing has begun; the next 0.2 seconds pass the delay of 3.
        game.Host.Advance(2.9);
        Assert.Equal((false, ""), (game.Fading, game.HeardText));

        game.Host.Advance(0.2);
        Assert.Equal("25", game.HeardText);
        Assert.Equal("k4_1", game.G.presentScene);
        // The saved view has to change from ending to k4_1 as well, or a continued game would
        // start in the ending again.
        Assert.Equal("k4_1", game.Host.Prefs.GetString("presentScene"));
        Assert.True(game.Fading);
        // Another 1.1 seconds let the fade finish and the next scene load; the present view must
        // survive that change.
        game.Host.Advance(1.1);
        Assert.Equal("Omikuji", game.Host.Runtime.SceneName);
        Assert.Equal("k4_1", Global.instance.presentScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_ending_left_early_does_not_start()
    {
        using var game = new RoomGame().View(Passing("ending", 3)).Start();
        game.Enter("ending");
        game.Host.Advance(1);
        game.Press("back");
        // Six seconds in total is twice the ending's delay, so a start that was still pending
        // would have happened by now.
        game.Host.Advance(5);
        Assert.False(game.Fading);
        Assert.Equal("Game", game.Host.Runtime.SceneName);
        Assert.Equal("wo1", game.Host.Prefs.GetString("presentScene"));
        Assert.DoesNotContain(25, game.Heard);
    }

    [Fact]
    public void In_any_other_view_the_passing_steps_do_nothing()
    {
        // With a speed of 0 there is no delay to wait for, so a step that ran in this view would
        // show well within the ten seconds.
        using var game = new RoomGame().View(new View("wo4", "Jump").Field("speed", "0").Thing("lemon1").Thing("lemon2")).Start();
        game.Enter("wo4");
        game.Host.Advance(10);
        Assert.Equal("wo4", game.G.presentScene);
        Assert.False(game.ShownInView("lemon1") || game.ShownInView("lemon2"));
        Assert.Equal(("", false), (game.HeardText, game.Fading));
    }

    /// <summary>
    /// These letters name the picture files and the controller's fields, and their order is the
    /// order in which the swap must show them.
    /// </summary>
    static readonly string[] Pictures = { "a", "b", "c", "d", "e", "f", "g", "h" };

    /// <summary>
    /// Writes one picture file and one connected field for each letter, then starts the game. The
    /// view's name is a parameter because it decides whether the swap runs. The caller disposes of
    /// the game.
    /// </summary>
    static RoomGame Swap(string viewName)
    {
        var game = new RoomGame();
        var v = new View(viewName, "ImageIrekae").Image("pics/p");
        foreach (var p in Pictures)
        {
            game.File($"pics/syo_{p}.svg", TempContentSvg);
            v.Field("syo_" + p, "pics/syo_" + p);
        }
        return game.View(v).Start();
    }

    const string TempContentSvg = SeasideVilla.Tests.Engine.TempContent.Svg;

    [Fact]
    public void The_picture_swap_shows_a_picture_a_second_and_uses_items_13_and_12()
    {
        using var game = Swap("ben5_2x");
        game.Give(12, 13);
        game.Enter("ben5_2x");
        var image = game.Host.Find("Canvas/stage/ben5_2x").GetComponent<Image>();
        var shown = new List<string>();
        var used = new List<string>();

        // The half second puts the samples at 1.5, 2.5 and so on, midway between two changes, so
        // that none falls on a boundary.
        game.Host.Advance(0.5);
        for (int second = 1; second <= 8; second++)
        {
            game.Host.Advance(1);
            shown.Add(image.sprite.Path["pics/syo_".Length..]);
            used.Add((game.G.status[13] == "used" ? "13" : "") + (game.G.status[12] == "used" ? "12" : ""));
        }
        Assert.Equal(Pictures, shown);
        // Item 13 is used up by the third sample, when picture c shows, and item 12 by the
        // seventh, when picture g shows.
        Assert.Equal(new[] { "", "", "13", "13", "13", "13", "1312", "1312" }, used);
        Assert.Equal("18", game.HeardText);
        Assert.Empty(game.Errors);

        // the end of the swap asks for item 29, which the bar refuses
        game.Host.Advance(1);
        Assert.Equal("21" + Item.WrongNumberLine + "29", Assert.Single(game.Errors));
    }

    [Fact]
    public void The_picture_swap_stays_still_in_any_other_view()
    {
        using var game = Swap("ben5_2");
        game.Give(12, 13);
        game.Enter("ben5_2");
        // Twelve seconds outlast the whole swap, which has ended by 9.5 seconds in the test above.
        game.Host.Advance(12);
        Assert.Equal("pics/p", game.Host.Find("Canvas/stage/ben5_2").GetComponent<Image>().sprite.Path);
        Assert.Equal(("got", "got", ""), (game.G.status[12], game.G.status[13], game.HeardText));
    }
}
