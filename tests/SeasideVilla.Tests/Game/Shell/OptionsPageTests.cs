/*
 * Drives the options page through a whole game process that runs on a temporary data folder. The
 * first test switches the options, reads settings.txt back from disk while the game still runs,
 * then quits and starts a second process on the same folder to see them kept. The second gives the
 * text size reader a bad value directly, with no game. The last walks the settings pages in both
 * languages and saves a sheet of pictures to look at.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Playthrough;
using SeasideVilla.Tests.Render;
using SkiaSharp;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>The options page of the settings window: reached by one button, switched by the focus, kept in settings.txt.</summary>
public class OptionsPageTests
{
    const string Page = "Canvas/SystemWindow/system/options";

    [Fact]
    public void Every_option_is_switched_from_the_keyboard_written_to_the_settings_file_and_kept_by_a_new_game()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        var h = p.Host;
        bool full = false;
        // The window is stood in for by a local flag, which the second delegate flips, so full
        // screen can be checked without a real window.
        h.Runtime.Window = new WindowSwitch(() => full, () => full = !full);
        p.NewGame();
        var w = new Walk(h) { ByFocus = true };
        h.Act(NavAction.Down);
        h.Act(NavAction.Menu);
        Assert.True(h.Shown("Canvas/SystemWindow/system"));
        w.Click("Canvas/SystemWindow/system/panel/optionsButton");
        Assert.True(h.Shown(Page));
        // One press for each option; full screen starts false here, so a single press must leave
        // it true.
        foreach (var o in new[] { "size150", "shapes", "captions", "outlines", "fullscreen" }) w.Click($"{Page}/{o}");
        Assert.True(full);
        Assert.Equal(1.5f, PlayerOptions.TextScale(h.Runtime));
        h.Frames(1);
        Assert.Equal("shell/button_warm", h.Find($"{Page}/size150").GetComponent<Image>().sprite.Path);
        // The switches share one "on" picture, while the chosen text size is marked by a warm
        // button instead.
        Assert.All(new[] { "shapes", "captions", "outlines", "fullscreen" }, o => Assert.Equal("shell/se_on", h.Find($"{Page}/{o}").GetComponent<Image>().sprite.Path));

        // written at once, to settings.txt, and none of it into the saved game
        var file = new Settings(Path.Combine(data, "settings.txt"), new Log());
        // This Settings object was built from the path, so it sees what reached the disk and not
        // the game's memory. The size is stored as a percentage: 150 here is the scale 1.5 above.
        Assert.Equal(150, file.GetInt(PlayerOptions.TextSizeKey));
        Assert.True(file.GetBool(PlayerOptions.ColourShapesKey) && file.GetBool(PlayerOptions.CaptionsKey) && file.GetBool(PlayerOptions.OutlineKey));
        Assert.DoesNotContain(h.Prefs.Snapshot().Keys, k => k.StartsWith("desktop."));

        // Esc closes the page, then the window
        h.Act(NavAction.Back);
        Assert.False(h.Shown(Page));
        Assert.True(h.Shown("Canvas/SystemWindow/system"));
        h.Act(NavAction.Back);
        Assert.False(h.Shown("Canvas/SystemWindow/system"));
        // A press in the room shows that the closed window no longer covers it.
        w.Click("Canvas/stage/room1/room1a/bedSpot");
        Assert.Empty(h.Log.Errors);
        h.Quit();

        // a second start on the same machine: a new game over the saved one keeps every option
        using var again = GameProcess.AtTitle(data);
        // The new game must reset the saved game but not the options, which is why they are read
        // only after it.
        again.NewGame();
        var r = again.Host.Runtime;
        Assert.Equal(1.5f, PlayerOptions.TextScale(r));
        Assert.True(PlayerOptions.ColourShapes(r) && PlayerOptions.Captions(r) && PlayerOptions.Outlines(r));
    }

    [Fact]
    public void A_text_size_that_is_no_choice_is_logged_and_the_usual_size_used()
    {
        var s = Settings.InMemory();
        // 300 is a number but not one of the offered sizes, so this tests the list of choices and
        // not the parsing.
        s.SetString(PlayerOptions.TextSizeKey, "300");
        var log = new Log();
        Assert.Equal(100, PlayerOptions.TextSize(s, log));
        Assert.Contains(log.Errors, e => e.Contains("desktop.textSize = '300' is not one of 100, 125, 150"));
    }

    [Fact]
    public void Sheet_the_settings_its_options_page_how_to_play_and_the_keys_page_in_both_languages()
    {
        // Four pictures for each language, saved in four columns, give one row for each language.
        var tiles = new List<(string, SKBitmap)>();
        foreach (var lang in new[] { "en", "ja" })
        {
            using var data = GameProcess.NewTempFolder();
            using var p = GameProcess.AtTitle(data, lang);
            p.NewGame();
            var h = p.Host;
            var w = new Walk(h);
            w.Click("Canvas/SettingsButton");
            tiles.Add(($"{lang}: settings", AccessSheets.Shot(h)));
            w.Click("Canvas/SystemWindow/system/panel/optionsButton");
            tiles.Add(($"{lang}: options", AccessSheets.Shot(h)));
            w.Click($"{Page}/close");
            w.Click("Canvas/SystemWindow/system/panel/howplayButton");
            tiles.Add(($"{lang}: how to play", AccessSheets.Shot(h)));
            // its own page for the keyboard and the gamepad, closed by Esc back to how to play
            w.Click("Canvas/SystemWindow/system/howplay/controlsButton");
            tiles.Add(($"{lang}: keyboard and gamepad", AccessSheets.Shot(h)));
            Assert.Contains(lang == "ja" ? "キーボードとゲームパッド" : "Keyboard and gamepad", h.VisibleTexts());
            h.Press("escape");
            // Esc takes away only the topmost page, so how to play must still be there underneath.
            w.Sees("Canvas/SystemWindow/system/howplay").DoesNotSee("Canvas/SystemWindow/system/controls");
        }
        AccessSheets.Save("options-page", tiles, columns: 4);
    }
}
