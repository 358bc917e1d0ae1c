/*
 * Exercises the settings window inside a running game: its banner swap, language and sound
 * switches, volume slider and the pages it opens. Each test starts a new Shell, goes through the
 * title into the game and then presses controls by their path. InGame empties the list of heard
 * effects, so a test can count the sounds of its own presses. The tests also keep apart two ways
 * of saving: the language waits in the store when the window closes, while the sound switch is
 * flushed at once.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

public class SettingsTests
{
    const string Window = "Canvas/SystemWindow/system";
    const string Panel = Window + "/panel";

    /// <summary>
    /// Joins the banners into one string, so a single comparison checks their number, size and
    /// loading. One loaded banner gives "banner"; a second, still loading, would give
    /// "banner,banner (empty)".
    /// </summary>
    static string Sizes(AdNetwork ads) => string.Join(",", ads.Banners.Select(b => b.Size.Name + (b.IsLoaded ? "" : " (empty)")));

    [Fact]
    public void Opening_and_closing_the_window_swaps_the_banner_and_leaves_exactly_one_bottom_banner()
    {
        using var shell = new Shell();
        // Ads load in 0.3 seconds, so each later step of 0.4 is enough for the new banner to fill.
        var host = shell.InGame(new AdSettings { LoadSeconds = 0.3 });
        Assert.Equal("banner", Sizes(shell.Ads));
        // The second round shows that the swap can be repeated without banners piling up.
        for (int round = 0; round < 2; round++)
        {
            host.Tap("Canvas/SettingsButton");
            Assert.True(host.Shown(Window));
            host.Advance(0.4);
            Assert.Equal("medium rectangle", Sizes(shell.Ads));
            // the window covers the screen: the left column cannot be pressed again meanwhile
            Assert.False(host.Click("Canvas/SettingsButton"));
            Assert.False(host.Click("Canvas/HintButton"));
            host.Tap(Panel + "/close");
            Assert.False(host.Shown(Window));
            host.Advance(0.4);
            Assert.Equal("banner", Sizes(shell.Ads));
        }
        // Two rounds of one opening and one closing press make four sounds; the refused clicks add
        // none.
        Assert.Equal(new[] { 0, 0, 0, 0 }, host.Heard());
    }

    [Fact]
    public void Closing_writes_the_language_and_sound_switches_without_a_flush()
    {
        using var shell = new Shell();
        var host = shell.InGame(language: "en");
        var window = host.Find("Canvas/SystemWindow").GetComponent<SystemWindow>();
        var language = host.Find(Panel + "/language").GetComponent<Image>();
        Assert.Same(window.eng_bg, language.sprite);

        host.Tap("Canvas/SettingsButton");
        host.Tap(Panel + "/jpn");
        Assert.True(Global.instance.jpn);
        Assert.Same(window.jpn_bg, language.sprite);
        host.Frames(1);
        Assert.Equal("言語", host.TextOf(Panel + "/languageLabel"));
        // The switch has already changed the running game, but the stored value stays 0 until the
        // window closes.
        Assert.Equal(0, host.Prefs.GetInt("jpn"));

        var flushes = host.Prefs.FlushCount;
        host.Tap(Panel + "/close");
        // No flush together with a dirty store means that the new values are held in memory, still
        // waiting to be written.
        Assert.Equal(flushes, host.Prefs.FlushCount);
        Assert.True(host.Prefs.IsDirty);
        Assert.Equal(1, host.Prefs.GetInt("jpn"));
        Assert.Equal(1, host.Prefs.GetInt("se"));
        Assert.Equal(1, host.Prefs.GetInt("bgm"));

        host.Tap("Canvas/SettingsButton");
        host.Tap(Panel + "/eng");
        host.Tap(Panel + "/close");
        Assert.Equal(0, host.Prefs.GetInt("jpn"));
        // The window is opened again so that its label can be read in the language just chosen.
        host.Tap("Canvas/SettingsButton");
        host.Frames(1);
        Assert.Equal("Language", host.TextOf(Panel + "/languageLabel"));
    }

    [Fact]
    public void The_sound_switch_is_silent_going_off_sounds_going_on_and_saves_at_once()
    {
        using var shell = new Shell();
        var host = shell.InGame();
        var window = host.Find("Canvas/SystemWindow").GetComponent<SystemWindow>();
        var picture = host.Find(Panel + "/se").GetComponent<Image>();
        host.Tap("Canvas/SettingsButton");
        // Drops the sound of the opening press, so that what is heard below comes from the switch
        // and the buttons after it.
        host.Audio.Effects.Clear();

        var flushes = host.Prefs.FlushCount;
        host.Tap(Panel + "/se");
        Assert.False(AudioManager.instance.se);
        Assert.Same(window.se_off, picture.sprite);
        // The effects are off before this press could sound, so even the press that turns them off
        // is silent.
        Assert.Empty(host.Heard());
        // Exactly one more flush, unlike closing the window, which adds none.
        Assert.Equal(flushes + 1, host.Prefs.FlushCount);
        Assert.Equal(0, host.Prefs.GetInt("se"));

        host.Tap(Panel + "/howplayButton");     // every button is silent now
        host.Tap(Window + "/howplay/close");
        Assert.Empty(host.Heard());

        host.Tap(Panel + "/se");
        Assert.True(AudioManager.instance.se);
        Assert.Same(window.se_on, picture.sprite);
        // Going on, the switch takes effect before the sound, so this press is the one effect
        // heard since the clearing.
        Assert.Equal(new[] { 0 }, host.Heard());
        Assert.Equal(1, host.Prefs.GetInt("se"));
    }

    [Fact]
    public void The_slider_sets_the_music_volume_which_outlasts_the_scene()
    {
        using var shell = new Shell();
        var host = shell.InGame();
        var music = AudioManager.instance.musicPlayer;
        var slider = host.Find(Panel + "/volume").GetComponent<Slider>();
        // The slider already matches the music before the window has been opened.
        Assert.Equal(music.volume, slider.value, 3);
        host.Tap("Canvas/SettingsButton");
        Assert.True(host.Slide(Panel + "/volume", 0.25f));
        Assert.Equal(0.25f, music.volume, 2);
        // Checks the audio output as well as the music player, since the slider must reach both.
        Assert.Equal(0.25f, host.Audio.MusicVolume, 2);
        host.LoadScene("Title");
        host.Frames(1);
        // The manager is fetched again through its singleton, so the check holds for whichever
        // instance serves the new scene.
        Assert.Equal(0.25f, AudioManager.instance.musicPlayer.volume, 2);
    }

    [Fact]
    public void The_pages_the_privacy_policy_and_the_hint_list_open_from_the_window()
    {
        using var shell = new Shell();
        var host = shell.InGame();
        host.Tap("Canvas/SettingsButton");
        host.Tap(Panel + "/howplayButton");
        Assert.True(host.Shown(Window + "/howplay"));
        // the page names the desktop's keys too
        var page = string.Join("\n", host.VisibleTexts());
        foreach (var key in new[] { "Space", "Esc", "right click", "F11", "F12", "Ctrl+Q" }) Assert.Contains(key, page);
        Assert.False(host.Click(Panel + "/creditsButton"));   // the page lies over the window's buttons
        host.Tap(Window + "/howplay/close");
        host.Tap(Panel + "/creditsButton");
        Assert.True(host.Shown(Window + "/credits"));
        host.Tap(Window + "/credits/close");
        Assert.False(host.Shown(Window + "/credits"));

        host.Tap(Panel + "/policyButton");
        // The headless device keeps a list of the addresses it was asked to open; exactly one is
        // expected.
        Assert.Equal(new[] { BuildConfig.PrivacyPolicyUrl }, ((HeadlessDevice)host.Device).OpenedUrls);

        host.Tap(Panel + "/hintsButton");
        Assert.True(host.Shown("Canvas/HintList"));
        host.Frames(1);
        host.Tap("Canvas/HintList/panel/close");
        Assert.True(host.Shown(Window));
        // Eight presses sounded: settings, how to play and its close, credits and its close,
        // policy, hints and the hint list's close. The refused click on credits is not among them.
        Assert.Equal(Enumerable.Repeat(0, 8), host.Heard());
    }
}
