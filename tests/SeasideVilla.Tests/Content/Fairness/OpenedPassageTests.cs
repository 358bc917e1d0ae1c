using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// An opened door or gate is drawn open in the view in front of it, so the step into the opening must look
/// like a step: the player clicks the middle of the opening, the view moves and looks clearly different, and a
/// second click at the same place walks through.
/// </summary>
public sealed class OpenedPassageTests
{
    [Theory]
    [InlineData("vi3", "po2", "door", "vi3_1", "room5")]
    [InlineData("k4", "item16=used", "gate", "k4_1", "room7")]
    public void The_first_click_on_an_opened_passage_shows_the_step_into_it(string view, string state, string passage, string opening, string beyond)
    {
        var stage = Stage.Real().Start();
        Assert.True(Snap.GameState.Apply(state, stage.Host.Log), string.Join("\n", stage.Host.Log.Errors));
        stage.Show(view);
        using var before = StatePicturesTests.Draw(stage.Host, view);

        var door = stage.Host.Find(stage.In(passage));
        var middle = door.WorldTransform().Apply(door.Size / 2);
        stage.Host.ClickAt(middle);
        stage.Host.Frames(1);
        stage.At(opening);
        using var after = StatePicturesTests.Draw(stage.Host, opening);
        int changed = StatePicturesTests.Changed(before, after);
        Assert.True(changed > before.Width * before.Height / 4,
            $"{opening} looks almost like {view} with the way open ({changed} pixels of {before.Width * before.Height} differ)");

        stage.Host.ClickAt(middle);
        stage.Host.Frames(1);
        stage.At(beyond);
    }
}
