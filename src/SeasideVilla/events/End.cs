/*
 * Each button plays the click sound, then either starts the fade-out or passes a configured
 * address to Open, which hands it to the device once WebAddress.IsWeb accepts it.
 */
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The end screen's three buttons: back to the title, rate the game, the studio's other games.</summary>
public class End : Behaviour
{
    public void OnHome()
    {
        var ads = AdMobManager.instance;
        // A missing ad manager or banner is passed over, so the sound and fade still follow.
        if (ads != null && ads.bannerView != null) ads.bannerView.Destroy();
        AudioManager.instance.PlaySE(Se.Click);
        FadeOut();
    }

    public void OnReview()
    {
        AudioManager.instance.PlaySE(Se.Click);
        Open(BuildConfig.StoreReviewUrl);
    }

    public void OnOtherGames()
    {
        AudioManager.instance.PlaySE(Se.Click);
        Open(BuildConfig.OtherGamesUrl);
    }

    void Open(string address)
    {
        if (!WebAddress.IsWeb(address))
        {
            Debug.LogError("not a web address, not opened: " + address);
            return;
        }
        Runtime.Device.OpenUrl(address);
    }

    void FadeOut() => FadeOutScreen.StartFor(this);
}
