using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;

namespace SeasideVilla;

/// <summary>
/// Banner and interstitial ads. Keeps one interstitial loaded from the splash on and shows it when a saved
/// game is continued; puts the bottom banner up for the game and swaps it for the medium rectangle while
/// the settings window is open. The object lives across scenes. The load and closed callbacks may arrive
/// on another thread: they only store the ad, write log lines and start loads.
/// </summary>
public class AdMobManager : Behaviour
{
    public static AdMobManager instance;
    public string android_BannerID;
    public string android_InterstitialID;
    public BannerView bannerView;
    public BannerView bannerView2;
    public volatile InterstitialAd interstitialAd;

    [ResetStatics]
    static void ResetStatics() => instance = null;

    AdNetwork Ads => Runtime.Ads;

    public override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
            // the ads' own lines follow the language the player chose
            if (Ads != null) Ads.Japanese = () => Global.instance?.jpn ?? false;
        }
        else Destroy(gameObject);
        android_BannerID = BuildConfig.BannerId;
        android_InterstitialID = BuildConfig.InterstitialId;
    }

    /// <summary>A new standard banner at the bottom; one still held here is not destroyed first.</summary>
    public void RequestBanner()
    {
        bannerView = Ads.CreateBanner(android_BannerID, AdSize.Banner, AdPosition.Bottom);
        bannerView.LoadAd(new AdRequest());
    }

    public void DestroyBanner() => bannerView?.Destroy();

    /// <summary>A new medium-rectangle banner at the bottom.</summary>
    public void RequestBanner2()
    {
        bannerView2 = Ads.CreateBanner(android_BannerID, AdSize.MediumRectangle, AdPosition.Bottom);
        bannerView2.LoadAd(new AdRequest());
    }

    public void DestroyBanner2() => bannerView2?.Destroy();

    public void LoadAd() => Ads.LoadInterstitial(android_InterstitialID, new AdRequest(), OnLoaded);

    void OnLoaded(InterstitialAd ad, AdError error)
    {
        if (error != null)
        {
            Debug.LogError("Interstitial ad failed to load with error: " + error.GetMessage());
            return;
        }
        if (ad == null)
        {
            Debug.LogError("Interstitial ad failed to load.");
            return;
        }
        ad.OnAdFullScreenContentClosed += DestroyInterstitial;
        Debug.Log("インステロードした");
        interstitialAd = ad;
    }

    public void ViewInterstitial()
    {
        var ad = interstitialAd;
        if (ad != null && ad.CanShowAd()) ad.Show();
        else Debug.Log("インステロードされてない");
    }

    /// <summary>After an interstitial has been closed: let it go and load the next.</summary>
    public void DestroyInterstitial()
    {
        interstitialAd?.Destroy();
        LoadAd();
    }
}
