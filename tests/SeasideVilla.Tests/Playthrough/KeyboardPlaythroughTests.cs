using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>The whole game with no mouse: every click of the walkthrough made by moving the focus to the thing and pressing it.</summary>
public class KeyboardPlaythroughTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void From_the_title_to_the_end_screen_and_back_with_only_focus_moves_and_presses(string language)
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            using var p = GameProcess.AtTitle(data, language);
            var h = p.Host;
            var w = new Walk(h) { ByFocus = true, Japanese = language == "ja", Watch = _ => FocusAgreesWithTheCursor(h) };
            w.Click("Canvas/StartBtn");
            p.Until("Game");
            p.UntilFadedIn();
            h.Frames(2);
            w.At("room1").Shows(language == "ja" ? "ヒント" : "Hints");

            w.PlayAll(Walkthrough.Steps);
            Assert.Equal(Walkthrough.FlagOrder, w.FlagsInOrder);

            p.UntilFadedIn();
            w.Click("Canvas/omiyage_btn");
            Assert.True(h.Shown("Canvas/omiyage_panel"));
            w.Click("Canvas/endBtn");
            p.Until("End", 5);
            p.UntilFadedIn();
            Assert.Contains(language == "ja" ? "おめでとう！" : "Congratulations!", h.VisibleTexts());
            w.Click("Canvas/homeBtn");
            p.WaitForTitle();
            Assert.True(h.Shown("Canvas/ContinueBtn"));
            Assert.Empty(h.Log.Errors);

            // the arrows find the way: Tab is the fallback, not the rule
            Assert.True(w.Keys.Tabs * 10 < w.Keys.Arrows, $"{w.Keys.Arrows} arrow moves, {w.Keys.Tabs} tabs, {w.Keys.Presses} presses; tabbed to:\n" + string.Join("\n", w.Keys.TabbedTo));
        }
        finally { GameProcess.Remove(data); }
    }

    /// <summary>
    /// What the focus can reach is what the mouse can click: every button a click reaches is a focus target,
    /// and at every target's point the hand cursor shows over that very thing.
    /// </summary>
    static void FocusAgreesWithTheCursor(HeadlessHost h)
    {
        var targets = Clickables.Now(h.Runtime);
        if (h.Runtime.Ads?.Covers ?? false) return;
        foreach (var b in h.ClickableButtons())
            Assert.True(targets.Any(t => t.Object == b), $"{b.Path} takes a click but not the focus");
        foreach (var t in targets)
            Assert.True(h.Pointer.HotspotAt(t.Point) == t.Object, $"the focus can go to {t.Object.Path} but the cursor shows no hand there");
    }
}
