namespace SeasideVilla.Tests.Playthrough;

/// <summary>Hints in the real game scene, unlocked by rewarded ads from the stand-in ad network.</summary>
public class HintAdTests
{
    const string HintButton = "Canvas/HintButton";
    const string List = "Canvas/HintList";
    const string Offer = "Canvas/HintAds/HintInfo";
    const string Watch = Offer + "/dialog/watch";
    const string NoAd = "Canvas/HintAds/NoAdInfo";
    const string NoAdClose = NoAd + "/dialog/close";
    const string Page = "Canvas/HintPage";
    const string PageClose = Page + "/panel/close";
    const string PageText = Page + "/hintText/Text";
    const string Offline = "リワード広告の読み込みに失敗しました (エラー)Network error: the device is offline.";
    static string HintOf(int n) => $"{List}/panel/hint{n}";

    static int[] Offered(GameProcess p) => Enumerable.Range(1, 20).Where(n => p.Host.Shown(HintOf(n))).ToArray();

    [Theory]
    [InlineData("en", "Reward in 2 s", "Reward earned")]
    [InlineData("ja", "報酬まで 2 秒", "報酬を獲得しました")]
    public void The_reward_countdown_speaks_the_games_language_only(string language, string countdown, string earned)
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data, language);
        p.NewGame();
        var w = new Walk(p.Host);
        w.Wait(1);
        w.Click(HintButton).Click(HintOf(1)).Sees(Offer).Click(Watch);
        p.Host.Frames(1);
        var other = language == "ja" ? "Reward" : "報酬";
        Assert.Contains(countdown, p.Host.VisibleTexts());
        Assert.DoesNotContain(p.Host.VisibleTexts(), t => t.Contains(other));
        w.Wait(p.Ads.Settings.RewardedSeconds + 0.1);
        Assert.Contains(earned, p.Host.VisibleTexts());
        Assert.DoesNotContain(p.Host.VisibleTexts(), t => t.Contains(other));
    }

    [Fact]
    public void A_hint_opens_after_its_rewarded_ad_is_watched_and_a_later_one_is_refused_when_no_ad_can_be_had()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var w = new Walk(p.Host);
        w.Wait(1);   // the first rewarded ad loads

        // hint 1 is there from the start; watching its ad to the end opens the page
        w.Click(HintButton).Sees(List);
        Assert.Equal(new[] { 1 }, Offered(p));
        w.Click(HintOf(1)).Sees(Offer).Click(Watch);
        Assert.NotNull(p.Ads.Showing);
        w.Wait(p.Ads.Settings.RewardedSeconds + 0.1);
        Assert.True(p.Host.Shown(Page));
        // the connection is lost from here on: the next ad cannot be loaded
        p.Ads.Settings.Offline = true;
        p.CloseAd();
        w.Wait(0.1).Sees(Page).Sees(Page + "/panel/hint1");
        Assert.Equal(HintTexts.English[0], p.Host.TextOf(PageText));
        Assert.Equal(1, p.Prefs.GetInt("hi1"));
        w.Click(PageClose).DoesNotSee(Page);
        w.Wait(1).Logged(Offline);

        // the player plays on to the stage of hint 2, which has no ad to unlock it
        w.PlayAll(Walkthrough.Steps.Take(5));
        w.Wait(1);
        w.Click(HintButton);
        Assert.Equal(new[] { 1, 2 }, Offered(p));
        w.Click(HintOf(2)).Sees(Offer).Click(Watch);
        Assert.Null(p.Ads.Showing);
        w.Sees(NoAd).Click(NoAdClose).DoesNotSee(NoAd).DoesNotSee(Offer).Sees(List);
        Assert.Equal(0, p.Prefs.GetInt("hi2"));
        Assert.False(Global.instance.hi2);

        // hint 1 stays open without an ad; hint 2 asks again
        w.Click(HintOf(1)).Sees(Page).Sees(Page + "/panel/hint1").Click(PageClose);
        w.Click(HintButton).Click(HintOf(2)).Sees(Offer).DoesNotSee(Page);
    }
}
