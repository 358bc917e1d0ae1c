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
        using var data = GameProcess.NewTempFolder();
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
        // a new game over the saved one asks first; keeping the saved game closes the question
        w.Click("Canvas/StartBtn").Sees("Canvas/ActionMessage");
        w.Click("Canvas/ActionMessage/dialog/no").DoesNotSee("Canvas/ActionMessage");
        Assert.Equal("Title", h.Runtime.SceneName);
        Assert.Empty(h.Log.Errors);

        // the arrows find the way: Tab is the fallback, not the rule
        Assert.True(w.Keys.Tabs * 10 < w.Keys.Arrows, $"{w.Keys.Arrows} arrow moves, {w.Keys.Tabs} tabs, {w.Keys.Presses} presses; tabbed to:\n" + string.Join("\n", w.Keys.TabbedTo));
    }

    [Fact]
    public void The_hints_the_ad_offer_the_rewarded_ad_and_the_hint_page_are_worked_by_keys()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var h = p.Host;
        var w = new Walk(h) { ByFocus = true };
        w.Wait(1);   // the first rewarded ad loads
        w.Click("Canvas/HintButton").Sees("Canvas/HintList");
        w.Click("Canvas/HintList/panel/hint1").Sees("Canvas/HintAds/HintInfo");
        w.Click("Canvas/HintAds/HintInfo/dialog/watch");
        Assert.NotNull(p.Ads.Showing);
        // over the ad the focus is on its close button alone; the player sits the ad out, then Enter closes it
        Assert.True(h.Focus.Target is { Object: null });
        w.Wait(p.Ads.Settings.RewardedSeconds + 0.1);
        while (p.Ads.CloseButtonCentre == null) h.Frames(1);
        Assert.Null(h.Focus.Target!.Value.Object);
        Assert.True(h.Act(NavAction.Press));
        Assert.Null(p.Ads.Showing);
        w.Wait(0.1).Sees("Canvas/HintPage");
        Assert.Equal(HintTexts.English[0], h.TextOf("Canvas/HintPage/hintText/Text"));
        // Esc closes the text, then the page
        h.Act(NavAction.Back);
        h.Frames(1);
        w.DoesNotSee("Canvas/HintPage/hintText").Sees("Canvas/HintPage");
        h.Act(NavAction.Back);
        h.Frames(1);
        w.DoesNotSee("Canvas/HintPage");
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void The_terrace_doors_slider_lock_opens_from_the_keyboard()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var h = p.Host;
        var w = new Walk(h) { ByFocus = true };
        w.PlayAll(Walkthrough.Steps.Take(10));
        w.At("wo3").Back().At("room1").TurnRight().At("room2").Click("doorSpot").Click("lockbox").At("vi3_2");
        // a slider with the focus takes the arrows along its slot: notch 1 at the top, 3 at the bottom
        foreach (var (slider, presses) in new[] { ("slider1", 1), ("slider2", 0), ("slider3", 2) })
        {
            Assert.True(FocusSteer.MoveTo(h, h.Find("Canvas/stage/vi3_2/" + slider), w.Keys));
            for (int i = 0; i < presses; i++) h.Act(NavAction.Down);
            h.Frames(1);
        }
        w.SliderAt("slider1", 2).SliderAt("slider2", 1).SliderAt("slider3", 3);
        w.Click("sliderCheck").Flag("po2").Click("handle").At("vi3_1");
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void The_drawers_colour_gems_open_from_the_keyboard()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var w = new Walk(p.Host) { ByFocus = true };
        w.PlayAll(Walkthrough.Steps.Take(15));
        w.Play(Walkthrough.OtherLocks.Single(s => s.Number == 16));
        w.Flag("po1").Got(6);
        Assert.Empty(p.Host.Log.Errors);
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
