namespace SeasideVilla.Engine.Ads;

public partial class AdNetwork
{
    /// <summary>
    /// Seconds of the game's clock until the network next needs a frame: a load or initialisation finishing, a
    /// banner's refresh; 0 while an ad is shown (its countdown) or a callback waits for its thread; null when it
    /// waits for nothing. A host that sleeps between frames wakes by then.
    /// </summary>
    public virtual double? NextDueIn()
    {
        if (dispatcher.Pending) return 0;
        lock (gate)
        {
            if (showing != null) return 0;
            double? best = null;
            foreach (var (due, _) in timers) best = Math.Min(best ?? double.MaxValue, due - now);
            if (Settings.BannerRefreshSeconds > 0 && Settings.HouseAds.Count > 1)
                foreach (var b in banners)
                    if (b.IsLoaded) best = Math.Min(best ?? double.MaxValue, b.NextRefresh - now);
            return best is { } d ? Math.Max(0, d) : null;
        }
    }

    /// <summary>Called on the callbacks' own thread after each callback ran there (a host waiting for input wakes then).</summary>
    public Action CallbackRan { set => dispatcher.Ran = value; }
}
