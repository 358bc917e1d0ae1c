using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;

namespace SeasideVilla;

/// <summary>
/// Unlocks a hint by a rewarded ad. Keeps one ad loaded; the watch button shows it, and the frame after the
/// reward is earned opens the hint page. The network may call back on another thread, so the callbacks only
/// store the ad, set isRewarded, write log lines and start loads; windows change in Update.
/// Its object must stay shown while an ad plays.
/// </summary>
public class AdMobReward : Behaviour
{
    public volatile RewardedAd rewardedAd;
    public GameObject hintpage;
    public GameObject hintinfo;
    /// <summary>Tells the player no ad can be shown.</summary>
    public GameObject nonloadinfo;
    public GameObject hintmokuji;
    public volatile bool isRewarded;

    AdNetwork Ads => Runtime.Ads;

    public override void Start()
    {
        Ads.Initialize(status => Debug.Log("AdMob Initialized(初期化)"));
        LoadRewardAd();
    }

    public override void Update(float dt)
    {
        if (!isRewarded) return;
        isRewarded = false;
        ShowRewardResult();
    }

    public void UserChoseToWatchAd()
    {
        AudioManager.instance.PlaySE(Se.Click);
        var ad = rewardedAd;
        if (ad != null && ad.CanShowAd())
        {
            ad.Show(reward =>
            {
                isRewarded = true;
                Debug.Log("リワード表示してisRewarded=trueにした");
            });
            return;
        }
        Debug.Log("リワード読み込みできません");
        nonloadinfo.SetActive(true);
    }

    /// <summary>No ad: the hint is locked again and the player goes back to the list.</summary>
    public void CloseNonloadinfo()
    {
        HintFlags.CancelOffer(Global.instance);
        nonloadinfo.SetActive(false);
        hintinfo.SetActive(false);
        hintmokuji.SetActive(true);
        LoadRewardAd();
    }

    public void ShowRewardResult()
    {
        hintinfo.SetActive(false);
        hintpage.SetActive(true);
        Debug.Log("報酬get");
    }

    public void LoadRewardAd()
    {
        var old = rewardedAd;
        if (old != null)
        {
            Debug.Log("クリーンアップしました");
            old.Destroy();
            rewardedAd = null;
        }
        Debug.Log("読み込むためのリクエストを作成");
        Ads.LoadRewarded(BuildConfig.RewardedId, new AdRequest(), OnLoaded);
    }

    void OnLoaded(RewardedAd ad, AdError error)
    {
        if (error != null)
        {
            Debug.LogError("リワード広告の読み込みに失敗しました (エラー)" + error.GetMessage());
            return;
        }
        if (ad == null)
        {
            Debug.LogError("リワード広告の読み込みに失敗しました");
            return;
        }
        ad.OnAdFullScreenContentClosed += () =>
        {
            Debug.Log("リワードを閉じて次のロードした");
            LoadRewardAd();
        };
        rewardedAd = ad;
        Debug.Log("読み込みましたできた");
    }
}
