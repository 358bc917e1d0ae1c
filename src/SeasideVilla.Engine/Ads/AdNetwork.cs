using System.Numerics;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine.Ads;

/// <summary>
/// The stand-in advertising network: it serves the studio's own house ads from content/ads/, drawn over the
/// canvas, and makes no network traffic. Initialisation, banners (standard and medium rectangle) and
/// interstitial and rewarded ads behave as the mobile SDK's do: loads take time, may find no ad or fail
/// with a message, and callbacks may arrive on a thread of their own (see <see cref="AdSettings"/>).
/// Time runs on the game's clock: the runtime calls Tick once a frame, Draw when drawing, and hands it the
/// pointer first.
/// </summary>
public partial class AdNetwork : IDisposable
{
    readonly object gate = new();
    readonly List<(double due, Action act)> timers = new();
    readonly List<BannerView> banners = new();
    readonly CallbackDispatcher dispatcher;
    readonly ResourceStore resources;
    readonly Log log;
    readonly Random random;
    FullScreenAd showing;
    double now;
    int nextHouseAd;
    volatile bool dirty;
    int drawnSeconds = -1;

    public AdSettings Settings { get; }
    public Vector2 Canvas { get; init; } = Runtime.Canvas;
    public bool Initialized { get; private set; }

    public AdNetwork() : this(new AdSettings()) { }

    public AdNetwork(AdSettings settings, ResourceStore resources = null, Log log = null)
    {
        Settings = settings ?? new AdSettings();
        this.resources = resources;
        this.log = log;
        random = new Random(Settings.Seed);
        dispatcher = new CallbackDispatcher(log);
    }

    /// <summary>The network a runtime gets when its host brings none: settings from the content.</summary>
    public static AdNetwork FromContent(ResourceStore resources, Log log) => new(AdSettings.Load(resources, log), resources, log);

    /// <summary>The id of the thread that ran the most recent callback.</summary>
    public int LastCallbackThreadId => dispatcher.LastThreadId;

    /// <summary>Waits until callbacks handed to the background thread have all run (tools and tests).</summary>
    public bool WaitForCallbacks(double boundSeconds = 10) => dispatcher.WaitIdle(TimeSpan.FromSeconds(boundSeconds));

    // ---------- initialisation ----------

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        After(Settings.InitSeconds, () =>
        {
            Initialized = true;
            Deliver(() => onComplete?.Invoke(new InitializationStatus()));
        });
    }

    // ---------- loads ----------

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<InterstitialAd, AdError> onLoaded) =>
        LoadFullScreen(adUnitId, request, house => new InterstitialAd(this, adUnitId, house), onLoaded);

    public void LoadRewarded(string adUnitId, AdRequest request, Action<RewardedAd, AdError> onLoaded) =>
        LoadFullScreen(adUnitId, request, house => new RewardedAd(this, adUnitId, house), onLoaded);

    void LoadFullScreen<T>(string adUnitId, AdRequest request, Func<string, T> make, Action<T, AdError> onLoaded) where T : FullScreenAd
    {
        var (house, error) = Outcome(adUnitId, request);
        After(Settings.LoadSeconds, () =>
        {
            var ad = house != null ? make(house) : null;
            Deliver(() => onLoaded?.Invoke(ad, error));
        });
    }

    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var b = new BannerView(this, adUnitId, size, position);
        lock (gate) banners.Add(b);
        return b;
    }

    internal void LoadBanner(BannerView b, AdRequest request)
    {
        var (house, _) = Outcome(b.AdUnitId, request);
        After(Settings.LoadSeconds, () =>
        {
            lock (gate)
            {
                if (b.IsDestroyed || house == null) return;
                b.HouseAd = house;
                b.NextRefresh = now + Settings.BannerRefreshSeconds;
            }
            dirty = true;
        });
    }

    internal void DestroyBanner(BannerView b)
    {
        lock (gate) { b.IsDestroyed = true; banners.Remove(b); }
        dirty = true;
    }

    /// <summary>The banners created and not destroyed, empty ones included, oldest first.</summary>
    public IReadOnlyList<BannerView> Banners { get { lock (gate) return banners.ToArray(); } }

    /// <summary>Decides a load when it starts: a house ad, no fill (neither), or an error.</summary>
    (string house, AdError error) Outcome(string adUnitId, AdRequest request)
    {
        if (request == null) return (null, new AdError(AdError.InvalidRequest, "Invalid request: no ad request was given."));
        if (string.IsNullOrWhiteSpace(adUnitId)) return (null, new AdError(AdError.InvalidRequest, "Invalid request: the ad unit id is empty."));
        if (Settings.Offline) return (null, new AdError(AdError.NetworkError, "Network error: the device is offline."));
        if (!string.IsNullOrEmpty(Settings.Fail)) return (null, new AdError(AdError.InternalError, Settings.Fail));
        lock (gate)
        {
            if (Settings.Fill < 1 && random.NextDouble() >= Settings.Fill) return (null, null);
            var list = Settings.HouseAds.Count > 0 ? Settings.HouseAds : new List<string> { "house" };
            return (list[nextHouseAd++ % list.Count], null);
        }
    }

    // ---------- showing ----------

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAd Showing { get { lock (gate) return showing; } }

    /// <summary>Seconds left on the countdown of the ad on screen (0 when none, or run out).</summary>
    public double CountdownLeft { get { lock (gate) return showing == null ? 0 : Math.Max(0, showing.Remaining); } }

    internal bool CanShow(FullScreenAd ad)
    {
        lock (gate) return !ad.IsDestroyed && !ad.WasShown && showing == null;
    }

    internal void Show(FullScreenAd ad, Action<Reward> onReward)
    {
        lock (gate)
        {
            if (ad.IsDestroyed || ad.WasShown || showing != null)
            {
                Log.Error($"ad network: the {Kind(ad)} ad cannot be shown ({(ad.IsDestroyed ? "destroyed" : ad.WasShown ? "already shown" : "another ad is on screen")})");
                return;
            }
            ad.WasShown = true;
            ad.Counting = true;
            ad.Remaining = ad is RewardedAd ? Settings.RewardedSeconds : Settings.InterstitialSeconds;
            if (ad is RewardedAd r) r.OnReward = onReward;
            showing = ad;
        }
        dirty = true;
        Action reward = null;
        if (ad.Remaining <= 0) lock (gate) reward = CountdownDone(ad);
        reward?.Invoke();
    }

    internal void Forget(FullScreenAd ad)
    {
        lock (gate) ad.IsDestroyed = true;
    }

    /// <summary>The player closes the ad on screen; a rewarded ad closed early grants nothing.</summary>
    void Close()
    {
        FullScreenAd ad;
        lock (gate)
        {
            ad = showing;
            if (ad == null) return;
            showing = null;
            ad.Counting = false;
        }
        dirty = true;
        Deliver(ad.RaiseClosed);
    }

    bool Closable(FullScreenAd ad) => ad is RewardedAd || ad.Remaining <= 0;

    /// <summary>Called under the gate; returns the reward delivery to make once the gate is left.</summary>
    Action CountdownDone(FullScreenAd ad)
    {
        ad.Counting = false;
        ad.Remaining = 0;
        dirty = true;
        if (ad is not RewardedAd r || r.RewardEarned) return null;
        r.RewardEarned = true;
        var cb = r.OnReward;
        var reward = new Reward("hint", 1);
        return () => Deliver(() => cb?.Invoke(reward));
    }

    // ---------- the clock ----------

    void After(double seconds, Action act)
    {
        lock (gate) timers.Add((now + Math.Max(0, seconds), act));
    }

    void Deliver(Action callback) => dispatcher.Deliver(Settings.Callbacks, callback);

    Log Log => log ?? Log.Fallback;

    static string Kind(FullScreenAd ad) => ad is RewardedAd ? "rewarded" : "interstitial";

    /// <summary>True after a change on screen, and each time the countdown shown reaches another second.</summary>
    public virtual bool NeedsRedraw
    {
        get
        {
            if (dirty) return true;
            lock (gate) return showing != null && (int)Math.Ceiling(Math.Max(0, showing.Remaining) - 1e-6) != drawnSeconds;
        }
    }

    public virtual void Tick(float dt)
    {
        List<Action> due = new();
        lock (gate)
        {
            now += dt;
            for (int i = 0; i < timers.Count;)
                if (timers[i].due <= now + 1e-9) { due.Add(timers[i].act); timers.RemoveAt(i); }
                else i++;
            if (showing is { Counting: true } ad)
            {
                ad.Remaining -= dt;
                if (ad.Remaining <= 1e-9 && CountdownDone(ad) is { } reward) due.Add(reward);
            }
            if (Settings.BannerRefreshSeconds > 0)
                foreach (var b in banners)
                    if (b.IsLoaded && now >= b.NextRefresh && Settings.HouseAds.Count > 1)
                    {
                        b.HouseAd = Settings.HouseAds[nextHouseAd++ % Settings.HouseAds.Count];
                        b.NextRefresh = now + Settings.BannerRefreshSeconds;
                        dirty = true;
                    }
        }
        foreach (var a in due) a();
    }

    public void Dispose() => dispatcher.Dispose();
}
