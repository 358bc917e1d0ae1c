/*
 * Runs the game more than once over one data folder to check when the splash can be cut short.
 * Each test ends a first run and starts another on the same folder, so what the first run saved
 * decides what the second one does. The test framework makes a new instance for each case, so each
 * gets its own folder, which Dispose removes.
 */
using System.Numerics;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>The splash is shown whole on the very first start; on later starts a click or a key skips it.</summary>
public sealed class SplashSkipTests : IDisposable
{
    readonly string data = GameProcess.NewDataFolder();
    static readonly Vector2 Middle = new(960, 540);

    public void Dispose() => GameProcess.Remove(data);

    static void TryToSkip(GameProcess p, string how)
    {
        switch (how)
        {
            case "click": p.Host.ClickAt(Middle); break;
            case "right click": p.Host.RightClick(); break;
            default: p.Host.Press(how); break;
        }
        // Input is followed by one frame so that the game can act on it before the scene is
        // checked.
        p.Host.Frames(1);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("right click")]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("a")]
    public void The_first_start_shows_the_whole_splash_and_later_starts_skip_it(string how)
    {
        using (var first = GameProcess.Start(data))
        {
            first.Host.Advance(0.5);
            TryToSkip(first, how);
            // About 4.5 seconds have now passed, still short of the splash's five.
            first.Host.Advance(4);
            Assert.Equal("Splash", first.Scene);       // the whole splash takes five seconds
            first.Until("Title", 1.5);
        }
        // Read through a fresh Settings, so the mark must have reached the file.
        Assert.True(new Settings(DataFolders.SettingsFile(data), new Log()).GetBool(Splash.SeenKey));

        using var later = GameProcess.Start(data);
        later.Host.Advance(0.5);
        TryToSkip(later, how);
        Assert.Equal("Title", later.Scene);
        // the skipped splash still started the first interstitial's load
        later.Host.Advance(1);
        Assert.Contains("インステロードした", later.Host.Log.Texts);
    }

    [Fact]
    public void A_first_start_left_during_the_splash_shows_it_whole_next_time()
    {
        using (var first = GameProcess.Start(data))
        {
            // Two of the five seconds, so this run quits before the splash is complete.
            first.Host.Advance(2);
            first.Host.Quit();
        }
        using var next = GameProcess.Start(data);
        next.Host.Advance(0.5);
        TryToSkip(next, "click");
        Assert.Equal("Splash", next.Scene);
        Assert.False(next.Host.Shown("Canvas/skip"));
    }
}
