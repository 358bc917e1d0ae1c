/*
 * Checks the timed picture change of ChangeSprite in a small view written for the test. Each test
 * enters wo4 and advances the clock, either past both steps or away to another view midway.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

public class ChangeSpriteTests
{
    const string Wo4 = "name: wo4\nrect: [0, 0, 1080, 1080]\nimage: pictures/room1\ncomponents:\n  - MoveMethod\n  - ChangeSprite: {spriteTwo: pictures/room2}\n";

    [Fact]
    public void The_picture_turns_after_two_seconds_and_the_view_moves_on_after_two_more()
    {
        using var villa = new Villa();
        villa.File("gameScenes/wo4.yaml", Wo4).View("wo5");
        var host = villa.Play();
        host.GoTo("wo4");
        host.Frames(1);
        host.Audio.Effects.Clear();
        var picture = host.Find($"{Play.Stage}/wo4").GetComponent<Image>();

        // Stops just short of two seconds; the next 0.2 crosses that mark, and the 2 after it
        // cross the four-second mark.
        host.Advance(1.9);
        Assert.Equal("pictures/room1", picture.sprite.Path);
        host.Advance(0.2);
        Assert.Equal("pictures/room2", picture.sprite.Path);
        Assert.Equal(new[] { 14 }, host.Heard());
        host.Advance(2);
        Assert.Equal(new[] { 14, 16 }, host.Heard());
        Assert.Equal("wo5", host.ViewShown());
    }

    [Fact]
    public void Leaving_before_the_change_drops_it()
    {
        using var villa = new Villa();
        villa.File("gameScenes/wo4.yaml", Wo4).View("wo5");
        var host = villa.Play();
        host.GoTo("wo4");
        host.Advance(1);
        host.GoTo("room1");
        host.Audio.Effects.Clear();
        // Five seconds would cover both steps, so silence and an unchanged view show that the
        // pending change was dropped.
        host.Advance(5);
        Assert.Empty(host.Heard());
        Assert.Equal("room1", host.ViewShown());
    }
}
