using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>
/// The game from its first scene: a copy of the content, a process started on the splash with an ad network
/// whose settings the test chooses, and short ways to reach the title and the game as a player does.
/// </summary>
public sealed class Shell : IDisposable
{
    public const string Canvas = "Canvas";
    public Villa Villa { get; } = new();
    public HeadlessHost Host { get; private set; }
    public AdNetwork Ads { get; private set; }

    /// <summary>A new process on the splash screen.</summary>
    public HeadlessHost Start(AdSettings ads = null, PreferenceStore prefs = null, string language = "en")
    {
        Host = Villa.Start(prefs, language);
        ads ??= new AdSettings { LoadSeconds = 0.5 };
        if (ads.HouseAds.Count == 0) ads.HouseAds.AddRange(new[] { "lighthouse", "tidepool", "nighttrain" });
        Ads = new AdNetwork(ads, Host.Runtime.Resources, Host.Log);
        Host.Runtime.Ads = Ads;
        Assert.True(Host.LoadScene("Splash"), string.Join("\n", Host.Log.Errors));
        return Host;
    }

    /// <summary>Runs the clock until the scene has changed to this one (at most the given seconds).</summary>
    public void Until(string scene, double seconds = 15)
    {
        var end = Host.Runtime.Time + seconds;
        while (Host.Runtime.SceneName != scene && Host.Runtime.Time < end) Host.Frames(1);
        Assert.Equal(scene, Host.Runtime.SceneName);
    }

    /// <summary>Runs the clock until an object has gone (at most the given seconds).</summary>
    public void Gone(string path, double seconds = 5)
    {
        var end = Host.Runtime.Time + seconds;
        while (Host.TryFind(path) != null && Host.Runtime.Time < end) Host.Frames(1);
        Assert.Null(Host.TryFind(path));
    }

    /// <summary>Waits for the full-screen ad's close button and presses it, as a player who watches it through.</summary>
    public void CloseAd(double seconds = 30)
    {
        var end = Host.Runtime.Time + seconds;
        while (Ads.CloseButtonCentre == null && Host.Runtime.Time < end) Host.Frames(1);
        Host.ClickAt(Ads.CloseButtonCentre ?? throw new InvalidOperationException("no ad to close"));
        Assert.False(Ads.Covers);
    }

    /// <summary>A new process that waits on the title, once its fade-in has gone.</summary>
    public HeadlessHost AtTitle(AdSettings ads = null, PreferenceStore prefs = null, string language = "en")
    {
        Start(ads, prefs, language);
        Until("Title");
        Gone("Canvas/FadeIn");
        return Host;
    }

    /// <summary>A new process that has started a new game from the title and waits on its first view, with nothing heard yet.</summary>
    public HeadlessHost InGame(AdSettings ads = null, PreferenceStore prefs = null, string language = "en")
    {
        AtTitle(ads, prefs, language);
        Host.Tap("Canvas/StartBtn");
        if (Host.Shown("Canvas/ActionMessage")) Host.Tap("Canvas/ActionMessage/dialog/yes");
        Until("Game");
        Gone("Canvas/FadeIn");
        Host.Advance(1); // the first loads
        Host.Audio.Effects.Clear(); // what the title played
        return Host;
    }

    public void Dispose()
    {
        Ads?.Dispose();
        Villa.Dispose();
    }
}
