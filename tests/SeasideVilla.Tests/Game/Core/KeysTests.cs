/*
 * Checks that keys and right clicks reach the same buttons as taps do. Escape and the right button
 * close whatever lies on top, one layer per press: message, close-up, then selection. Digits stand
 * for the slots, and a press reports whether it found something to act on. The later tests follow
 * the same rule through the settings window, the hint windows and quitting.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Hints;

namespace SeasideVilla.Tests.Game.Core;

/// <summary>The keyboard and the right mouse button in the game scene, through the dispatch the window uses.</summary>
public class KeysTests
{
    const string Settings = "Canvas/SystemWindow/system";

    /// <summary>
    /// Lets one test run the same steps with either input; the result tells whether anything
    /// responded.
    /// </summary>
    static bool Cancel(HeadlessHost host, bool rightClick) => rightClick ? host.RightClick() : host.Press("escape");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_closes_the_message_then_the_close_up_then_clears_the_selection(bool rightClick)
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get3");
        Assert.True(Cancel(host, rightClick));
        Assert.Empty(host.CloseUps());
        host.Tap($"{Play.Stage}/room1/get4");
        host.Press("escape");

        // 1 to 0 are the slots
        Assert.True(host.Press("1"));
        // Items 3 and 4 were picked up in turn, so key 1 is slot 0 with item 3 and key 2 is slot 1
        // with item 4.
        Assert.Equal(3, host.Bar_().selected);
        Assert.True(host.Press("2"));
        Assert.Equal(4, host.Bar_().selected);
        Assert.Equal("ui/slot", host.FrameOf(0));
        Assert.Equal("ui/slot_selected", host.FrameOf(1));
        Assert.False(host.Press("3"));             // an empty slot is hidden
        Assert.True(host.Press("2"));              // the selected slot again: its close-up
        Assert.Equal(new[] { "Item4" }, host.CloseUps());

        // Puts a message over the open close-up, so three things are now waiting to be cancelled,
        // each needing its own press.
        host.Window().OnView2("メッセージ", "A message");
        host.Audio.Effects.Clear();
        Assert.True(Cancel(host, rightClick));
        Assert.False(host.Shown("Canvas/Message"));
        Assert.Equal(new[] { "Item4" }, host.CloseUps());
        Assert.True(Cancel(host, rightClick));
        host.Frames(1);
        Assert.Empty(host.CloseUps());
        // The list was emptied before the message was closed, so the single sound also shows that
        // closing the message is silent.
        Assert.Equal(new[] { 0 }, host.Heard());     // the close button's own sound
        Assert.Equal(4, host.Bar_().selected);      // closing the close-up keeps the selection
        Assert.True(Cancel(host, rightClick));
        Assert.Equal(-1, host.Bar_().selected);
        Assert.Equal("ui/slot", host.FrameOf(1));
    }

    [Fact]
    public void Every_close_up_of_the_game_closes_with_esc()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        // Goes through the whole item range, 0 to 20.
        for (int n = 0; n <= 20; n++)
        {
            host.Tap($"{Play.Stage}/room1/get{n}");
            Assert.True(new[] { $"Item{n}" }.SequenceEqual(host.CloseUps()), string.Join("\n", host.Log.Errors));
            Assert.True(host.Press("escape"), $"the close-up of item {n} has no button for Esc");
            host.Frames(1);
            Assert.True(host.CloseUps().Length == 0, $"Esc leaves the close-up of item {n} open");
            // Spending the item frees its slot; without this the eleventh pick-up would meet a
            // full bar and open no close-up.
            host.Tap($"{Play.Stage}/room1/use{n}");  // the bar holds ten
        }
    }

    [Fact]
    public void Slot_keys_reach_the_bar_over_an_open_close_up_so_items_can_be_combined()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get9");
        host.Press("escape");
        // The drink goes to slot 1, while item 9 waits in slot 0 for key 1.
        host.Tap($"{Play.Stage}/room1/get5");       // the drink's close-up stays open
        Assert.True(host.Press("1"));
        Assert.Equal(9, host.Bar_().selected);
        Assert.Equal(new[] { "Item5" }, host.CloseUps());
        // Key 0 stands for the tenth slot, index 9.
        Assert.False(host.Press("0"));               // slot 9 is empty
    }

    [Fact]
    public void Esc_closes_the_settings_pages_and_window_through_their_own_close_operations()
    {
        using var shell = new SeasideVilla.Tests.Game.Shell.Shell();
        var host = shell.InGame(language: "en");
        host.Tap("Canvas/SettingsButton");
        // Changes the language in the window; the stored key is checked once the window has been
        // closed.
        host.Tap(Settings + "/panel/jpn");
        host.Tap(Settings + "/panel/howplayButton");
        host.Audio.Effects.Clear();

        // The first press closes the how-to-play page alone, and the right click after it closes
        // the window beneath.
        Assert.True(host.Press("escape"));
        Assert.False(host.Shown(Settings + "/howplay"));
        Assert.True(host.Shown(Settings));
        Assert.False(host.Press("1"));              // the window covers the bar
        Assert.True(host.RightClick());
        Assert.False(host.Shown(Settings));
        Assert.Equal(1, host.Prefs.GetInt("jpn"));   // what the close button writes
        // One closing sound for the page and one for the window.
        Assert.Equal(new[] { 0, 0 }, host.Heard());
    }

    [Fact]
    public void Esc_closes_the_hint_list_and_whatever_a_hint_button_opened()
    {
        using var shell = new SeasideVilla.Tests.Game.Shell.Shell();
        var host = shell.InGame();
        host.OpenList();
        Assert.True(host.Press("escape"));
        Assert.False(host.Shown(HintWindows.List));
        host.OpenList();
        host.Tap(HintWindows.Button(1));
        // The button may open either the hint page or the offer, and both must close with Esc.
        Assert.True(host.Shown(HintWindows.Page) || host.Shown(HintWindows.Offer));
        Assert.True(host.Press("escape"));
        Assert.False(host.Shown(HintWindows.Page) || host.Shown(HintWindows.Offer));
    }

    [Fact]
    public void Quitting_writes_out_the_keys_the_settings_window_set_without_a_flush()
    {
        // A fresh folder per run keeps the file apart from those of other runs.
        var dir = Path.Combine(Path.GetTempPath(), "sv-quit-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            using var shell = new SeasideVilla.Tests.Game.Shell.Shell();
            var host = shell.InGame(prefs: new PreferenceStore(file, new Log()), language: "en");
            host.Tap("Canvas/SettingsButton");
            host.Tap(Settings + "/panel/jpn");
            host.Tap(Settings + "/panel/close");
            // A second store reads what is really in the file: still 0, although the game's own
            // store has already been changed. The default of -1 would give away a missing key.
            Assert.Equal(0, new PreferenceStore(file, new Log()).GetInt("jpn", -1));

            // Quitting must write the pending change, leaving the store clean and 1 in the file.
            host.Quit();
            Assert.False(host.Prefs.IsDirty);
            // Removes the folder whether or not the test passed; a failed delete is ignored so
            // that it cannot hide the test's own result.
            Assert.Equal(1, new PreferenceStore(file, new Log()).GetInt("jpn", -1));
        }
        finally { try { Directory.Delete(dir, true); } catch { } }
    }
}
