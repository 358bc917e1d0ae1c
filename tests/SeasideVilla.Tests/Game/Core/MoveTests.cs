/*
 * Checks what Move does when it puts a view on the stage: placement, the order of creation and
 * state change, saving, and reopening a saved game. Tests write views into a Villa, start the game
 * over it and move with GoTo, which calls Move.OnMove. Where order matters, the view carries a
 * ViewProbe, which records the view named by the game state on creation and on its first frame.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Game.Core;

public class MoveTests
{
    const string Probe = "  - name: probe\n    components:\n      - ViewProbe\n";

    [Fact]
    public void A_new_game_opens_on_room1_placed_on_the_stage_and_saved()
    {
        using var villa = new Villa();
        // The offset and the scale differ from zero and one on purpose, so the checks below show
        // that Move resets both.
        villa.File("gameScenes/room1.yaml", "name: room1\nrect: [50, 60, 1080, 1080]\nscale: [2, 2]\nimage: pictures/room1\n");
        var host = villa.Play();
        var view = host.Find($"{Play.Stage}/room1");
        Assert.Equal(Vector2.Zero, view.LocalPosition);
        Assert.Equal(Vector2.One, view.LocalScale);
        Assert.Equal(new Vector2(420, 0), view.WorldTransform().Position);
        Assert.Equal("room1", Global.instance.presentScene);
        Assert.Equal("room1", host.Prefs.GetString("presentScene"));
        Assert.Same(view, host.Find("Move").GetComponent<Move>().now);
    }

    [Fact]
    public void A_new_view_is_created_while_the_game_state_still_names_the_view_being_left()
    {
        using var villa = new Villa();
        villa.View("wo1", Probe);
        var host = villa.Play();
        host.GoTo("wo1");
        Assert.Equal(new[] { "created in room1" }, ViewProbe.Seen);
        Assert.Equal("wo1", host.Prefs.GetString("presentScene"));
        // Start waits for the next frame, by which time the state already names wo1; Awake ran
        // inside GoTo, before that change.
        host.Frames(1);
        Assert.Equal(new[] { "created in room1", "first frame in wo1" }, ViewProbe.Seen);
    }

    [Fact]
    public void Moving_to_the_view_on_the_stage_builds_it_anew()
    {
        using var villa = new Villa();
        villa.View("wo1", Probe);
        var host = villa.Play();
        host.GoTo("wo1");
        var first = host.Find($"{Play.Stage}/wo1");
        host.GoTo("wo1");
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, host.Find($"{Play.Stage}/wo1"));
        Assert.Equal("wo1", host.ViewShown());
        // The second copy is created while the state already says wo1. No frame is played between
        // or after the moves, so no "first frame" entry appears.
        Assert.Equal(new[] { "created in room1", "created in wo1" }, ViewProbe.Seen);
    }

    [Fact]
    public void Continuing_reopens_the_saved_view()
    {
        using var villa = new Villa();
        var prefs = PreferenceStore.InMemory(new Log());
        var host = villa.Play(prefs);
        host.Tap($"{Play.Stage}/room1/toRight");

        // Starts a second process over the same store, so room2 can only come from what the move
        // saved.
        var next = villa.Play(prefs, continueGame: true);
        Assert.Equal("room2", next.ViewShown());
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("wo9")]
    [InlineData("")]
    public void A_saved_view_that_cannot_be_shown_opens_the_game_on_room1(string savedView)
    {
        using var villa = new Villa();
        var prefs = PreferenceStore.InMemory(new Log());
        prefs.SetString("presentScene", savedView);
        prefs.SetString("status5", "got");
        prefs.SetInt("positions0", 5);
        // Slots 1 to 9 are marked empty with -1, because a missing key would be read as 0, which
        // is a real item number.
        for (int i = 1; i < 10; i++) prefs.SetInt("positions" + i, -1);

        var host = villa.Play(prefs, continueGame: true);

        Assert.Equal(new[] { savedView + " : ゲームシーンのプレハブが見つかりません" }, host.Log.Errors);
        Assert.Equal("room1", host.ViewShown());
        Assert.Equal("room1", Global.instance.presentScene);
        Assert.Equal("room1", prefs.GetString("presentScene"));
        // the rest of the saved game is still there
        Assert.Equal("icons/icon5", host.IconOf(0));
        Assert.Equal("got", prefs.GetString("status5"));
    }
}
