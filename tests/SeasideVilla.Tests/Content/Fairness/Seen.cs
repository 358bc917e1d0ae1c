using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>A view of the real game as a player meets it: the game scene played in, a game state set, the view shown.</summary>
public static class Seen
{
    public static HeadlessHost View(string view, string state)
    {
        var stage = Stage.Real().Start();
        Assert.True(Snap.GameState.Apply(state, stage.Host.Log), string.Join("\n", stage.Host.Log.Errors));
        return stage.Show(view).Host;
    }
}
