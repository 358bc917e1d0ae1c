namespace SeasideVilla.Engine.Ads;

/// <summary>
/// A loaded full-screen house ad. It can be shown once; showing covers the game until the player closes it,
/// and the closed event follows on the network's callback thread.
/// </summary>
public abstract class FullScreenAd
{
    internal readonly AdNetwork Network;
    internal double Remaining;
    internal bool Counting;

    internal FullScreenAd(AdNetwork network, string adUnitId, string houseAd)
    {
        Network = network; AdUnitId = adUnitId; HouseAd = houseAd;
    }

    public string AdUnitId { get; }
    /// <summary>The studio game this ad shows.</summary>
    public string HouseAd { get; }
    public bool IsDestroyed { get; internal set; }
    public bool WasShown { get; internal set; }

    /// <summary>Raised once the player has closed the ad.</summary>
    public event Action OnAdFullScreenContentClosed;

    /// <summary>True while the ad is loaded, not yet shown, not destroyed, and no other full-screen ad is on screen.</summary>
    public bool CanShowAd() => Network.CanShow(this);

    /// <summary>Lets the ad go; it can no longer be shown.</summary>
    public void Destroy() => Network.Forget(this);

    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
}

/// <summary>A full-screen ad that can be closed once its countdown has run out.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string id, string houseAd) : base(network, id, houseAd) { }

    public void Show() => Network.Show(this, null);
}

/// <summary>A full-screen ad that grants its reward only when watched to the end; it can be closed at any time.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal Action<Reward> OnReward;
    internal RewardedAd(AdNetwork network, string id, string houseAd) : base(network, id, houseAd) { }

    public bool RewardEarned { get; internal set; }

    public void Show(Action<Reward> onUserEarnedReward) => Network.Show(this, onUserEarnedReward);
}
