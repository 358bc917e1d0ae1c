/*
 * Deletes one view, picture or sound from a Villa's content before play begins, then looks for the
 * log line and shows that the game still responds. Each test ends on the current view, to prove
 * that the player moved or stayed as expected.
 */
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Robustness;

/// <summary>A view, a picture or a sound gone from the content: its log line, and the game goes on.</summary>
public class MissingContentTests
{
    [Fact]
    public void A_missing_view_keeps_the_player_where_they_are()
    {
        using var villa = new Villa();
        villa.Delete("gameScenes/room2.yaml");
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/toRight");
        Assert.Contains(host.Log.Errors, e => e.Contains("ゲームシーンのプレハブが見つかりません"));
        Assert.Equal("room1", SeasideVilla.Global.instance.presentScene);
        Assert.Single(host.Find(Play.Stage).Children);
        // The move the other way shows that the failed one did not leave the stage stuck.
        host.Tap($"{Play.Stage}/room1/toLeft");
        Assert.Equal("room3", SeasideVilla.Global.instance.presentScene);
    }

    [Fact]
    public void A_missing_picture_draws_nothing_there_and_the_view_still_works()
    {
        using var villa = new Villa();
        villa.Delete("pictures/fixture/room1.svg");
        var host = villa.Play();
        Assert.Contains(host.Log.Errors, e => e.Contains("no picture 'pictures/fixture/room1'"));
        host.Tap($"{Play.Stage}/room1/toRight");
        Assert.Equal("room2", SeasideVilla.Global.instance.presentScene);
    }

    [Fact]
    public void A_missing_sound_is_silent_and_logged()
    {
        using var villa = new Villa();
        villa.Delete("sounds/se05.yaml");
        var host = villa.Play();
        Assert.Contains(host.Log.Errors, e => e.Contains("no sound 'sounds/se05'"));
        // Effect 5 is the deleted one and must not throw; effect 1 after it shows that other
        // sounds still play.
        SeasideVilla.AudioManager.instance.PlaySE(5);
        SeasideVilla.AudioManager.instance.PlaySE(1);
        Assert.Contains("sounds/se01", host.Audio.Effects);
        Assert.Equal("room1", SeasideVilla.Global.instance.presentScene);
    }
}
