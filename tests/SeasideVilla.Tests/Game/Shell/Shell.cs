using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>
/// The game from its first scene, on the villa's own content or on a throw-away copy of it: a process started on
/// the splash with an ad network whose settings the test chooses, and short ways to reach the title and the game
/// as a player does.
/// </summary>
public sealed class Shell(bool copy = false) : IDisposable
{
    public const string Canvas = "Canvas";
    public Stage Stage { get; } = copy ? Stage.Copy() : Stage.Real();
    public HeadlessHost Host => Stage.Host;
    public AdNetwork Ads => Stage.Ads;

    /// <summary>A new process on the splash screen (ads quick to load unless given).</summary>
    public HeadlessHost Start(AdSettings ads = null, PreferenceStore prefs = null, string language = "en") =>
        Stage.Splash(ads ?? new AdSettings { LoadSeconds = 0.5 }, prefs, language);

    /// <summary>Runs the clock until the scene has changed to this one (at most the given seconds).</summary>
    public void Until(string scene, double seconds = 15) => Stage.Until(scene, seconds);

    /// <summary>Runs the clock until an object has gone (at most the given seconds).</summary>
    public void Gone(string path, double seconds = 5) => Stage.Gone(path, seconds);

    /// <summary>Waits for the full-screen ad's close button and presses it, as a player who watches it through.</summary>
    public void CloseAd(double seconds = 30) => Stage.CloseAd(seconds);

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

    public void Dispose() => Stage.Dispose();
}
