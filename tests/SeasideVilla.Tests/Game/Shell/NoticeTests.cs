using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>The note a window key leaves on screen (F12's screenshot), on the real title and game scenes.</summary>
public class NoticeTests
{
    [Theory]
    [InlineData("en", "Screenshot saved\nSeaside Villa 2026-12-25 21-30-00.png")]
    [InlineData("ja", "スクリーンショットを保存しました\nSeaside Villa 2026-12-25 21-30-00.png")]
    public void A_saved_screenshot_is_named_in_the_games_language_for_a_moment_and_the_title_goes_on_under_it(string language, string expected)
    {
        using var shell = new Shell();
        var host = shell.AtTitle(language: language);
        ScreenshotNote.Post(host.Runtime, "/home/player/Pictures/Seaside Villa 2026-12-25 21-30-00.png", saved: true);
        host.Frames(1);
        Assert.Contains(expected, host.VisibleTexts());

        // a second shot replaces the note rather than stacking one more
        ScreenshotNote.Post(host.Runtime, "/tmp/x.png", saved: false);
        host.Frames(1);
        Assert.Single(host.Runtime.Roots, r => r.Name == "Notice");
        Assert.DoesNotContain(expected, host.VisibleTexts());

        // it takes no clicks: the title's buttons work while it shows, and it rides over the fade into the game
        Assert.True(host.Click("Canvas/StartBtn"));
        shell.Until("Game");
        Assert.NotNull(host.TryFind("Notice"));
        host.Advance(2.6);
        Assert.Null(host.TryFind("Notice"));
        Assert.Empty(host.Log.Errors);
    }
}
