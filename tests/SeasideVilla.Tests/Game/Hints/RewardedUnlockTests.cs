/*
 * Checks how watching a rewarded ad unlocks a hint, with a simulated ad service whose timing and
 * failures are set by Ads. OfferOpen brings a new game to the offer for hint 7, and each test goes
 * on from the watch button. The reward callback only raises isRewarded; a later frame of the game
 * acts on it, closes the offer and opens the page. After an ad is closed the next one is loaded,
 * which takes time, so the tests advance the clock before expecting it.
 */
using SeasideVilla.Engine.Ads;
using SeasideVilla.Tests.Game.Core;
using static SeasideVilla.Tests.Game.Hints.HintWindows;

namespace SeasideVilla.Tests.Game.Hints;

public class RewardedUnlockTests
{
    /// <summary>
    /// Loading takes 0.5 seconds and a reward is earned after 3; the waits in the tests are chosen
    /// around these two values. The settings text is applied last and can override them.
    /// </summary>
    static AdSettings Ads(string settings = "") => new AdSettings { LoadSeconds = 0.5, RewardedSeconds = 3 }.Apply(settings);

    /// <summary>A new game whose player has pressed the locked hint 7 and sees its offer.</summary>
    static Shell.Shell OfferOpen(AdSettings ads, out SeasideVilla.Engine.HeadlessHost host)
    {
        var shell = new Shell.Shell();
        host = shell.InGame(ads);
        // This flag is what puts hint 7 in the list.
        Global.instance.po8 = true;
        host.OpenList();
        host.Tap(Button(7));
        Assert.True(host.Shown(Offer));
        // The unlock flag is stored while the offer is still open, so a saved 1 alone does not
        // show that an ad was watched.
        Assert.Equal(1, host.Saved(7));
        Assert.Equal("hint7", host.Prefs.GetString("hint_num"));
        return shell;
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_opens_the_page_and_keeps_the_hint_unlocked()
    {
        using var shell = OfferOpen(Ads(), out var host);
        host.Tap(Watch);
        Assert.True(shell.Ads.Covers);
        // At 2.9 of 3 seconds nothing may have happened yet; the next 0.2 pass the limit and leave
        // time for the frame that acts on the reward.
        host.Advance(2.9);
        Assert.False(host.Shown(Page));
        host.Advance(0.2);
        // the reward acts on the frame after it is earned, under the ad
        Assert.True(host.Shown(Page));
        Assert.False(host.Shown(Offer));
        Assert.Contains("報酬get", host.Log.Texts);
        host.Frames(1);
        Assert.True(host.Shown(PageOf(7)));
        Assert.Equal(HintTexts.English[6], host.TextOf(PageText));

        shell.CloseAd();
        // Longer than the 0.5 seconds a load takes, so the next ad is ready. That makes two loads
        // in the log, one for the ad just shown and one after it closed.
        host.Advance(0.6);
        Assert.Equal(1, host.Saved(7));
        Assert.True(Global.instance.hi7);
        var log = host.Log.Texts.ToList();
        Assert.Contains("リワード表示してisRewarded=trueにした", log);
        Assert.Contains("リワードを閉じて次のロードした", log);
        Assert.Contains("クリーンアップしました", log);
        Assert.Equal(2, log.Count(l => l == "読み込みましたできた"));
        Assert.True(host.Find("Canvas/HintAds").GetComponent<AdMobReward>().rewardedAd.CanShowAd());

        // from now on the hint opens without an ad
        host.Tap(PageClose);
        Assert.Equal("", host.Prefs.GetString("hint_num"));
        host.OpenList();
        host.Tap(Button(7));
        Assert.True(host.Shown(Page));
        Assert.Null(shell.Ads.Showing);
    }

    /// <summary>
    /// Closed after 1 of 3 seconds, so no reward is earned. The offer stays, and so does the stored
    /// flag, because the player has not turned the offer down.
    /// </summary>
    [Fact]
    public void An_ad_closed_before_its_reward_leaves_the_offer_open_and_the_next_ad_is_not_ready_at_once()
    {
        using var shell = OfferOpen(Ads(), out var host);
        host.Tap(Watch);
        host.Advance(1);
        shell.CloseAd();
        host.Frames(2);
        Assert.True(host.Shown(Offer));
        Assert.False(host.Shown(Page));
        Assert.Equal(1, host.Saved(7));
        Assert.DoesNotContain("報酬get", host.Log.Texts);

        // Only two frames have passed since the ad closed, too few for the next load, so the no-ad
        // window appears.
        host.Tap(Watch);
        Assert.True(host.Shown(NoAd));
        Assert.Contains("リワード読み込みできません", host.Log.Texts);
    }

    /// <summary>
    /// The first row fails without an error text, while the other two append the one they were
    /// given to the log line.
    /// </summary>
    [Theory]
    [InlineData("fill=0", "リワード広告の読み込みに失敗しました")]
    [InlineData("offline", "リワード広告の読み込みに失敗しました (エラー)Network error: the device is offline.")]
    [InlineData("fail=Internal error", "リワード広告の読み込みに失敗しました (エラー)Internal error")]
    public void Without_an_ad_the_player_is_told_so_and_the_hint_is_locked_again(string settings, string logLine)
    {
        using var shell = OfferOpen(Ads(settings), out var host);
        Assert.Contains(logLine, host.Log.Texts);
        // Counted beforehand, because the failed first load has already logged a request; closing
        // the no-ad window must add exactly one more.
        var requests = host.Log.Texts.Count(l => l == "読み込むためのリクエストを作成");
        host.Tap(Watch);
        Assert.Null(shell.Ads.Showing);
        Assert.True(host.Shown(NoAd));
        Assert.Equal(new[] { 0, 0, 0 }, host.Heard());   // the list, the hint, the watch button

        host.Tap(NoAdClose);
        Assert.False(host.Shown(NoAd));
        Assert.False(host.Shown(Offer));
        Assert.True(host.Shown(List));
        Assert.Equal(0, host.Saved(7));
        Assert.Equal(requests + 1, host.Log.Texts.Count(l => l == "読み込むためのリクエストを作成"));
        Assert.Equal(3, host.Heard().Length);           // closing the no-ad window is silent
    }

    [Fact]
    public void With_callbacks_on_another_thread_the_reward_still_acts_on_the_next_frame()
    {
        using var shell = OfferOpen(Ads("callbacks=background"), out var host);
        var reward = host.Find("Canvas/HintAds").GetComponent<AdMobReward>();
        // The load callback arrives on another thread, so it has to be waited for before its
        // thread or the ad can be checked.
        Assert.True(shell.Ads.WaitForCallbacks());
        Assert.NotEqual(Environment.CurrentManagedThreadId, shell.Ads.LastCallbackThreadId);
        Assert.True(reward.rewardedAd.CanShowAd());

        host.Tap(Watch);
        var ad = (RewardedAd)shell.Ads.Showing;
        while (!ad.RewardEarned) host.Frames(1);   // the frame on which the countdown runs out
        Assert.True(shell.Ads.WaitForCallbacks());
        // The callback has run but only set the flag; the page stays closed until the next frame
        // picks the flag up and clears it.
        Assert.True(reward.isRewarded);
        Assert.False(host.Shown(Page));
        host.Frames(1);
        Assert.False(reward.isRewarded);
        Assert.True(host.Shown(Page));
        Assert.False(host.Shown(Offer));

        shell.CloseAd();
        // Two waits around the load: the first lets the closing callback finish, the second the
        // callback of the ad loaded during the 0.6 seconds.
        Assert.True(shell.Ads.WaitForCallbacks());
        host.Advance(0.6);
        Assert.True(shell.Ads.WaitForCallbacks());
        Assert.True(reward.rewardedAd.CanShowAd());
        Assert.Equal(1, host.Saved(7));
    }
}
