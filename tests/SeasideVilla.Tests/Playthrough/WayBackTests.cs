using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>The ways out a desktop player has: back to the title from the settings window, and quit from the title.</summary>
public sealed class WayBackTests : IDisposable
{
    const string Panel = "Canvas/SystemWindow/system/panel";
    readonly string data = GameProcess.NewDataFolder();

    public void Dispose() => GameProcess.Remove(data);

    [Fact]
    public void Back_to_title_saves_the_game_as_it_stands_and_the_title_continues_it()
    {
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var w = new Walk(p.Host);
        foreach (var step in Walkthrough.Steps.Take(4)) w.Play(step);
        var view = Global.instance.presentScene;
        var bag = Global.instance.positions.ToArray();
        var flushes = p.Prefs.FlushCount;

        w.Click("Canvas/SettingsButton").Sees("Canvas/SystemWindow/system");
        w.Click("Canvas/SystemWindow/system/panel/eng");
        p.Host.Audio.Effects.Clear();
        w.Click(Panel + "/titleButton");
        Assert.Equal(new[] { 0 }, p.Host.Heard());
        // saved at once, before the fade: the files hold the game as it stood
        Assert.Equal(flushes + 1, p.Prefs.FlushCount);
        Assert.Equal(view, p.Prefs.GetString("presentScene"));
        Assert.Equal(0, p.Prefs.GetInt("jpn"));
        Assert.False(p.Host.Click(Panel + "/titleButton"));   // the fade takes every click from here on
        p.WaitForTitle();
        Assert.DoesNotContain(p.Ads.Banners, b => b.IsLoaded);
        Assert.False(p.Host.Audio.MusicPlaying);

        p.Continue();
        Assert.Equal(view, Global.instance.presentScene);
        Assert.Equal(bag, Global.instance.positions);
        Assert.True(p.Host.Audio.MusicPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_title_offers_quit_only_where_the_program_can_be_left(bool desktop, bool savedGame)
    {
        if (savedGame)
        {
            using var earlier = GameProcess.AtTitle(data);
            earlier.NewGame();
        }
        using var p = GameProcess.Start(data);
        int exits = 0;
        if (desktop) p.Host.Runtime.ExitRequest = () => exits++;
        p.WaitForTitle();

        Assert.Equal(desktop, p.Host.Shown("Canvas/QuitBtn"));
        if (!desktop) return;
        // with nothing to continue it takes the continue button's place, so the buttons stay together
        var quit = p.Host.Find("Canvas/QuitBtn").LocalPosition.Y;
        Assert.Equal(savedGame ? 910 : p.Host.Find("Canvas/ContinueBtn").LocalPosition.Y, quit);
        Assert.True(p.Host.Click("Canvas/QuitBtn"));
        Assert.Equal(1, exits);
        Assert.Equal(new[] { 0 }, p.Host.Heard());
    }
}
