/*
 * Checks which hints the list offers at each stage of the game and what pressing one of them does.
 * Reach writes the progress straight into Global, the list is opened through the window helpers,
 * and the offered numbers are read from the buttons shown. Pressing a locked hint brings up an
 * offer and already stores its unlock flag, while an unlocked one opens its page directly. Global
 * must exist before Reach is called, so each test starts a game first.
 */
using SeasideVilla.Tests.Game.Core;
using SeasideVilla.Tests.Game.Shell;
using static SeasideVilla.Tests.Game.Hints.HintWindows;

namespace SeasideVilla.Tests.Game.Hints;

public class HintListTests
{
    /// <summary>Puts the game at a stage: "po4" sets a flag, "got 3" / "used 15" sets an item's state.</summary>
    static void Reach(string stage)
    {
        var g = Global.instance;
        // Empty entries are dropped, so an empty stage changes nothing. "got 14, used 17" becomes
        // two steps, which set status[14] to "got" and status[17] to "used".
        foreach (var step in stage.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = step.Split(' ');
            // Two words mean an item's state and one word a flag. The flag is looked up by name
            // through reflection, so a name that Global lacks fails here with a null reference.
            if (parts.Length == 2) g.status[int.Parse(parts[1])] = parts[0];
            else typeof(Global).GetField(step).SetValue(g, true);
        }
    }

    /// <summary>
    /// Hint 1 is expected in every row, and the other numbers are what the stage adds. Some stages
    /// need more than one step or a certain state: "got 14" adds nothing until item 17 is used, and
    /// item 15 counts when used but not when merely got. The last row lists flags that must add
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1 })]
    [InlineData("po4", new[] { 1, 2 })]
    [InlineData("got 3", new[] { 1, 3 })]
    [InlineData("used 3", new[] { 1, 3 })]
    [InlineData("po5", new[] { 1, 4 })]
    [InlineData("po2", new[] { 1, 5, 6 })]
    [InlineData("po8", new[] { 1, 7 })]
    [InlineData("po9", new[] { 1, 8 })]
    [InlineData("po7", new[] { 1, 9 })]
    [InlineData("ta1", new[] { 1, 10, 11 })]
    [InlineData("po14", new[] { 1, 12 })]
    [InlineData("got 13", new[] { 1, 13, 14 })]
    [InlineData("got 14", new[] { 1 })]
    [InlineData("got 14, used 17", new[] { 1, 15 })]
    [InlineData("got 19", new[] { 1, 16 })]
    [InlineData("got 15", new[] { 1 })]
    [InlineData("used 15", new[] { 1, 17, 18 })]
    [InlineData("got 16", new[] { 1 })]
    [InlineData("used 16", new[] { 1, 19, 20 })]
    [InlineData("po1, po3, po6, po10, po11, po12, po13, po15, ta2, ta5, ta9", new[] { 1 })]
    public void The_list_offers_the_hints_of_the_stages_reached(string stage, int[] offered)
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        Reach(stage);
        host.OpenList();
        Assert.Equal(offered, host.Offered());
    }

    [Fact]
    public void The_buttons_are_worked_out_when_the_list_is_shown_and_not_while_it_stays_open()
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        host.Tap("Canvas/HintButton");
        Assert.Equal(new[] { 1 }, host.Offered());
        // Set after the list is opened but before its first frame, and still counted: the buttons
        // are worked out on that frame, not by the tap.
        Reach("po4");
        host.Frames(1);
        Assert.Equal(new[] { 1, 2 }, host.Offered());
        Reach("got 3");
        host.Advance(1);
        // Item 3 was got while the list stood open, so hint 3 has to wait until the list is closed
        // and opened again.
        Assert.Equal(new[] { 1, 2 }, host.Offered());
        host.Tap($"{List}/panel/close");
        Assert.False(host.Shown(List));
        host.OpenList();
        Assert.Equal(new[] { 1, 2, 3 }, host.Offered());
        // One sound 0 for each of the three taps: open, close, open.
        Assert.Equal(new[] { 0, 0, 0 }, host.Heard());
    }

    [Fact]
    public void An_unlocked_hint_opens_its_page_at_once_and_saves()
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        Global.instance.hi1 = true;
        host.OpenList();
        var flushes = host.Prefs.FlushCount;
        host.Tap(Button(1));
        Assert.Equal(flushes + 1, host.Prefs.FlushCount);
        Assert.Equal("hint1", host.Prefs.GetString("hint_num"));
        Assert.False(host.Shown(Offer));
        Assert.False(host.Shown(List));
        // The page is already open, but it picks the picture for its hint on the next frame.
        host.Frames(1);
        Assert.True(host.Shown(PageOf(1)));
        Assert.Equal(HintTexts.English[0], host.TextOf(PageText));
    }

    [Fact]
    public void Turning_the_offer_down_locks_the_hint_again_and_goes_back_to_the_game()
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        host.OpenList();
        host.Tap(Button(1));
        Assert.True(host.Shown(Offer));
        // The flag is stored as soon as the offer appears, before the player has answered; turning
        // the offer down has to take it back.
        Assert.Equal(1, host.Saved(1));
        host.Tap(TurnDown);
        Assert.False(host.Shown(Offer));
        Assert.False(host.Shown(List));
        Assert.Equal(0, host.Saved(1));
        Assert.False(Global.instance.hi1);
        // Only the lock is undone; the name of the last hint pressed remains.
        Assert.Equal("hint1", Global.instance.hint_num);
    }

    [Fact]
    public void Turning_down_an_offer_that_names_no_hint_only_closes_it()
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        host.OpenList();
        host.Tap(Button(1));
        // One past the last hint, so the name matches no flag. The window still closes, but hi1
        // keeps the value the press gave it and nothing is written.
        Global.instance.hint_num = "hint21";
        var flushes = host.Prefs.FlushCount;
        host.Tap(TurnDown);
        Assert.False(host.Shown(Offer));
        Assert.True(Global.instance.hi1);
        Assert.Equal(flushes, host.Prefs.FlushCount);
    }

    /// <summary>
    /// Follows from the flag being stored with the offer: ending the game at that moment leaves 1
    /// in the store. Continuing reads it back and skips the offer, while a new game on the same
    /// store resets it.
    /// </summary>
    [Fact]
    public void A_hint_whose_offer_was_open_when_the_game_ended_opens_directly_when_continued_and_a_new_game_locks_it()
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        host.OpenList();
        host.Tap(Button(1));
        var store = host.Prefs;

        // the application ends here; the next start continues the game
        host = shell.AtTitle(prefs: store);
        host.Tap("Canvas/ContinueBtn");
        // The list can be used only after the scene has changed, the ad has been closed and the
        // fade-in has gone, in that order.
        shell.Until("Game");
        shell.CloseAd();
        shell.Gone("Canvas/FadeIn");
        host.OpenList();
        host.Tap(Button(1));
        Assert.False(host.Shown(Offer));
        Assert.True(host.Shown(Page));

        host = shell.InGame(prefs: store);
        Assert.False(Global.instance.hi1);
        host.OpenList();
        host.Tap(Button(1));
        Assert.True(host.Shown(Offer));
    }
    [Fact]
    public void Each_button_names_its_hint_in_both_languages_and_an_opened_hint_shows_as_read()
    {
        using var shell = new Shell.Shell();
        var host = shell.InGame();
        // Together these steps offer all twenty hints, which Titles needs because it reads every
        // button from 1 to 20.
        Reach("po4, got 3, po5, po2, po8, po9, po7, ta1, po14, got 13, got 14, used 17, got 19, used 15, used 16");
        string Face(int n) => host.Find(Button(n)).GetComponent<SeasideVilla.Engine.Image>().sprite.Path;
        string[] Titles() => Enumerable.Range(1, 20).Select(n => host.TextOf(Button(n) + "/title")).ToArray();

        host.OpenList();
        var english = Titles();
        Assert.All(english, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        Assert.Equal(20, english.Distinct().Count());     // hints 13 and 14 say the same: the titles tell them apart
        // Distinct reduces the three faces to one path, so this holds only if none of them is
        // marked as read.
        Assert.Equal(new[] { "shell/hint_button" }, new[] { 1, 2, 13 }.Select(Face).Distinct());

        host.Tap(Button(2));
        host.Tap(TurnDown);                                 // an offer turned down is not a hint read
        Global.instance.hi13 = true;                        // a hint whose ad was watched
        host.OpenList();
        Assert.Equal(new[] { "shell/hint_button", "shell/hint_button", "shell/hint_button_read" }, new[] { 1, 2, 13 }.Select(Face));

        host.Tap($"{List}/panel/close");
        Global.instance.jpn = true;
        host.OpenList();
        host.Frames(1);
        var japanese = Titles();
        Assert.Equal(20, japanese.Distinct().Count());
        Assert.Empty(japanese.Intersect(english));
    }
}
