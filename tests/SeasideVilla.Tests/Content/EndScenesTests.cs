using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;
using SeasideVilla.Tests.Game.Shell;

namespace SeasideVilla.Tests.Content;

/// <summary>
/// The two scenes after the game, as the player meets them: from the ship's wheel through the ending to the
/// souvenir draw, then the end screen and back to the title. The game is started from the splash, so the
/// game state, the sound player and the ad controller are the ones that survive every scene change.
/// </summary>
public class EndScenesTests
{
    static readonly string[] Souvenirs = Enumerable.Range(0, 12).Select(i => $"Canvas/Omiya{i}").ToArray();

    static int[] SouvenirsShown(HeadlessHost host) =>
        Enumerable.Range(0, 12).Where(i => host.Shown(Souvenirs[i])).ToArray();

    /// <summary>A game that has just left the saloon at the wheel and reached the souvenir draw, its fade-in gone.</summary>
    static HeadlessHost AtTheDraw(Shell shell, string language)
    {
        var host = shell.InGame(language: language);
        host.GoTo("h4_1");
        host.Tap($"{Play.Stage}/h4_1/wheel");
        Assert.Equal("ending", host.ViewShown());
        Assert.False(host.Audio.MusicPlaying);
        shell.Until("Omikuji");
        shell.Gone("Canvas/FadeIn");
        return host;
    }

    [Theory]
    [InlineData("en", "Daruma figurine\nI hope your wishes come true.", "Back to the title", "Congratulations!")]
    [InlineData("ja", "だるまの置物\n願いが叶いますように", "タイトルへ", "おめでとう！")]
    public void The_wheel_leads_through_the_souvenir_draw_and_the_end_screen_back_to_the_title(
        string language, string caption, string homeLabel, string congratulation)
    {
        using var shell = new Shell();
        var host = AtTheDraw(shell, language);
        var device = (HeadlessDevice)host.Device;
        bool jpn = language == "ja";

        // before the draw: the explanation in the player's language, nothing drawn yet
        Assert.Equal(jpn, host.Shown("Canvas/setumei_jpn"));
        Assert.Equal(!jpn, host.Shown("Canvas/setumei_eng"));
        Assert.False(host.Shown("Canvas/omiyage_panel"));
        Assert.Empty(SouvenirsShown(host));
        Assert.False(host.Shown("Canvas/Message"));
        // the ending saved the game where a continue would start after it
        Assert.Equal("k4_1", host.Prefs.GetString("presentScene"));

        host.Audio.Effects.Clear();
        device.NextRandoms.Enqueue(7);
        host.Tap("Canvas/omiyage_btn");

        Assert.Null(host.TryFind("Canvas/omiyage_btn"));
        Assert.True(host.Shown("Canvas/omiyage_panel"));
        Assert.Equal(new[] { 7 }, SouvenirsShown(host));
        Assert.True(host.Shown("Canvas/Message"));
        Assert.Equal(caption, host.TextOf("Canvas/Message/Text"));
        Assert.Equal(new[] { 23 }, host.Heard());
        // the caption closes as every window does, by Esc
        Assert.True(host.Press("escape"));
        Assert.False(host.Shown("Canvas/Message"));
        host.Audio.Effects.Clear();

        // the end button lies clear of the caption window and of the banner
        host.Tap("Canvas/endBtn");
        Assert.Equal(new[] { 25 }, host.Heard());
        Assert.Equal("room1", host.Prefs.GetString("presentScene"));
        shell.Until("End");
        shell.Gone("Canvas/FadeIn");

        var texts = host.VisibleTexts();
        Assert.Contains(congratulation, texts);
        Assert.Contains(homeLabel, texts);
        Assert.NotEmpty(shell.Ads.Banners);

        host.Tap("Canvas/reviewBtn");
        host.Tap("Canvas/otherGamesBtn");
        Assert.Equal(new[] { BuildConfig.StoreReviewUrl, BuildConfig.OtherGamesUrl }, device.OpenedUrls);
        Assert.Equal("End", host.Runtime.SceneName);

        host.Tap("Canvas/homeBtn");
        Assert.Empty(shell.Ads.Banners);
        shell.Until("Title");
        Assert.Equal("room1", host.Prefs.GetString("presentScene"));
    }

    [Fact]
    public void Every_draw_shows_its_own_souvenir_picture_on_the_cushion()
    {
        using var shell = new Shell();
        var host = AtTheDraw(shell, "en");
        var device = (HeadlessDevice)host.Device;

        for (int n = 0; n < 12; n++)
        {
            // coming back to the draw offers a new one
            if (n > 0)
            {
                Assert.True(host.LoadScene("Omikuji"), string.Join("\n", host.Log.Errors));
                shell.Gone("Canvas/FadeIn");
            }
            device.NextRandoms.Enqueue(n);
            host.Tap("Canvas/omiyage_btn");
            Assert.Equal(new[] { n }, SouvenirsShown(host));
            Assert.Equal($"pictures/souvenirs/omiya{n}", host.Find(Souvenirs[n]).GetComponent<Image>().sprite?.Path);
            Assert.True(host.Shown("Canvas/omiyage_panel/cushion"));
            Assert.False(string.IsNullOrEmpty(host.TextOf("Canvas/Message/Text")));
        }
        Assert.Empty(host.Log.Errors);
    }
}
