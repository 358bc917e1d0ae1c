/*
 * Follows the ways from the title into the game, with a saved game or without one, and what each
 * does to the sound, banner and interstitial. Store prepares the player's preferences, and the ad
 * settings decide how fast ads load and whether they load at all. Starting anew asks first when a
 * save exists and shows no interstitial; continuing shows one if it was loaded on the splash. Log
 * lines tell apart the paths that look the same on screen.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

public class TitleTests
{
    /// <summary>A store as a player left it: sound effects and music switched off, and maybe a saved game.</summary>
    static PreferenceStore Store(bool savedGame)
    {
        // Kept in memory, so nothing is read from disk or left behind.
        var prefs = PreferenceStore.InMemory(new Log());
        prefs.SetInt("se", 0);
        prefs.SetInt("bgm", 0);
        // This key alone makes a saved game: with it the title shows the continue button, and
        // starting anew asks first.
        if (savedGame) prefs.SetString("presentScene", "room2");
        prefs.Flush();
        return prefs;
    }

    [Theory]
    [InlineData("ja", "シーサイド・ヴィラ", "シーサイド・ヴィラからの脱出")]
    [InlineData("en", "Seaside Villa", "Escape from the Seaside Villa")]
    public void The_title_names_the_game_in_the_player_s_language(string language, string name, string subtitle)
    {
        using var shell = new Shell();
        var host = shell.AtTitle(language: language);
        // The name is drawn twice, as text and as its shade, and the two must not differ in
        // language.
        Assert.Equal((name, name, subtitle), (host.TextOf("Canvas/name"), host.TextOf("Canvas/nameShade"), host.TextOf("Canvas/subtitle")));
    }

    [Theory]
    [InlineData("new game", false, "バナーリクエストしたsaveなし")]
    [InlineData("new game over a saved one", true, "バナーリクエストしたsaveあり")]
    [InlineData("continue", true, "インステロードされてない")]
    public void Every_way_into_the_game_switches_sound_on_puts_up_one_banner_and_fades_to_the_game(string way, bool saved, string logLine)
    {
        using var shell = new Shell();
        // A fill of 0 leaves no interstitial to show, so continuing goes straight to the fade and
        // logs that none was loaded. A banner is still listed, loaded or not.
        var host = shell.AtTitle(new AdSettings { LoadSeconds = 0.2, Fill = 0 }, Store(saved));
        Assert.False(AudioManager.instance.se);
        Assert.Equal(saved, host.Shown("Canvas/ContinueBtn"));
        Assert.False(host.Shown("Canvas/ActionMessage"));

        if (way == "continue") host.Tap("Canvas/ContinueBtn");
        else
        {
            host.Tap("Canvas/StartBtn");
            if (saved)
            {
                // the press is silent (effects still off) and only asks first
                Assert.True(host.Shown("Canvas/ActionMessage"));
                Assert.Empty(host.Heard());
                Assert.Empty(shell.Ads.Banners);
                host.Tap("Canvas/ActionMessage/dialog/yes");
            }
        }
        Assert.Contains(logLine, host.Log.Texts);
        Assert.True(AudioManager.instance.se);
        Assert.True(AudioManager.instance.bgm);
        // Both switches were stored as off, so the one sound heard shows that effects came on
        // before the press sounded. For a new game over a saved one, that press is the dialog's
        // yes.
        Assert.Equal(new[] { 0 }, host.Heard());
        Assert.Equal(way == "continue", Global.instance.load);
        Assert.True(host.Find("Canvas/FadeOut").GetComponent<FadeOutScreen>().goFade);

        shell.Until("Game");
        host.Advance(0.5);
        Assert.Equal(AdSize.Banner, Assert.Single(shell.Ads.Banners).Size);
        // Continuing returns to the stored room2, while a new game begins in room1 even when room2
        // was saved.
        Assert.Equal(way == "continue" ? "room2" : "room1", Global.instance.presentScene);
        Assert.True(host.Audio.MusicPlaying);
    }

    [Fact]
    public void Keeping_the_saved_game_closes_the_question_and_changes_nothing()
    {
        using var shell = new Shell();
        var host = shell.AtTitle(prefs: Store(savedGame: true));
        host.Tap("Canvas/StartBtn");
        host.Tap("Canvas/ActionMessage/dialog/no");
        Assert.False(host.Shown("Canvas/ActionMessage"));
        Assert.Empty(host.Heard());
        Assert.False(AudioManager.instance.se);
        Assert.Empty(shell.Ads.Banners);
        // Time enough for a fade started by mistake to show itself as a change of scene.
        host.Advance(2);
        Assert.Equal("Title", host.Runtime.SceneName);
        Assert.Equal("room2", host.Prefs.GetString("presentScene"));
    }

    [Theory]
    [InlineData(CallbackThread.Main)]
    [InlineData(CallbackThread.Background)]
    public void Continue_shows_a_ready_interstitial_over_the_fade_and_the_next_one_loads_once_it_is_closed(CallbackThread callbacks)
    {
        using var shell = new Shell();
        var settings = new AdSettings { LoadSeconds = 0.5, InterstitialSeconds = 2, Callbacks = callbacks };
        var host = shell.AtTitle(settings, Store(savedGame: true));
        // Callbacks may arrive on another thread, so the test waits for them before it looks at
        // what they set.
        Assert.True(shell.Ads.WaitForCallbacks());
        var first = AdMobManager.instance.interstitialAd;
        Assert.True(first.CanShowAd());
        host.Tap("Canvas/ContinueBtn");
        Assert.Same(first, shell.Ads.Showing);

        // the game loads under the ad
        shell.Until("Game");
        Assert.True(shell.Ads.Covers);
        // The ad runs for 2 seconds, after which its close button has a position to click.
        host.Advance(2);
        host.ClickAt(shell.Ads.CloseButtonCentre.Value);
        Assert.False(shell.Ads.Covers);
        Assert.True(shell.Ads.WaitForCallbacks());
        Assert.True(first.IsDestroyed);
        // Just over the 0.5 seconds that the next ad, asked for on closing, takes to load.
        host.Advance(0.6);
        Assert.True(shell.Ads.WaitForCallbacks());
        var next = AdMobManager.instance.interstitialAd;
        Assert.NotSame(first, next);
        Assert.True(next.CanShowAd());
        // One load on the splash and one after the closing; a third would mean a request too many.
        Assert.Equal(2, host.Log.Texts.Count(t => t == "インステロードした"));
    }

    [Fact]
    public void A_new_game_never_shows_an_interstitial()
    {
        using var shell = new Shell();
        var host = shell.AtTitle(new AdSettings { LoadSeconds = 0.1 });
        // An ad is ready here, so its absence later comes from the way into the game and not from
        // a failed load.
        Assert.True(AdMobManager.instance.interstitialAd.CanShowAd());
        host.Tap("Canvas/StartBtn");
        shell.Until("Game");
        Assert.Null(shell.Ads.Showing);
        // The ad is still unused and can be shown at a later continue.
        Assert.True(AdMobManager.instance.interstitialAd.CanShowAd());
    }

    [Theory]
    [InlineData("offline=true", "Interstitial ad failed to load with error: Network error: the device is offline.")]
    [InlineData("fail=Internal error", "Interstitial ad failed to load with error: Internal error")]
    [InlineData("fill=0", "Interstitial ad failed to load.")]
    public void After_a_failed_load_at_the_splash_no_interstitial_is_shown_until_the_next_start(string failure, string logLine)
    {
        using var shell = new Shell();
        // The text sets one property on the settings, such as fill to 0. The network keeps using
        // this same object, so the changes made further down reach it.
        var settings = new AdSettings { LoadSeconds = 0.2 }.Apply(failure);
        var host = shell.AtTitle(settings, Store(savedGame: true));
        Assert.Contains(logLine, host.Log.Texts);
        // the network is back, but nothing asks it again
        settings.Offline = false; settings.Fail = ""; settings.Fill = 1;
        // Far longer than the 0.2 seconds a load takes, so a retry would have finished by now and
        // shown its ad on continue.
        host.Advance(5);
        host.Tap("Canvas/ContinueBtn");
        Assert.Null(shell.Ads.Showing);
        Assert.Contains("インステロードされてない", host.Log.Texts);
    }
}
