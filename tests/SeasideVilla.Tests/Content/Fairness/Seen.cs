using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>A view of the real game as a player meets it: the game scene played in, a game state set, the view shown.</summary>
public static class Seen
{
    public static HeadlessHost View(string view, string state)
    {
        var host = new HeadlessHost(GameTypes.Create(), null, PreferenceStore.InMemory(new Log()), new HeadlessDevice { Language = "en" });
        Assert.True(host.LoadScene("Game"), string.Join("\n", host.Log.Errors));
        host.Frames(1);
        while (host.TryFind("Canvas/FadeIn") != null) host.Frames(1);
        Assert.True(Snap.GameState.Apply(state, host.Log), string.Join("\n", host.Log.Errors));
        host.GoTo(view);
        host.Frames(1);
        Assert.Equal(view, host.ViewShown());
        return host;
    }
}
