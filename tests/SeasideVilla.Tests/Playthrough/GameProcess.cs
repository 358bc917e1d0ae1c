using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>
/// One process of the game on the real content, as a player starts it: the splash first, a data folder
/// of its own with the preference and settings files in it, the device language and the ad network chosen by the test.
/// A later process on the same data folder finds what the earlier one saved.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public string DataFolder { get; }
    /// <summary>The stage the process stands on: the villa's own content.</summary>
    public Stage Stage { get; } = Stage.Real();
    public HeadlessHost Host => Stage.Host;
    public HeadlessDevice Device { get; }
    public AdNetwork Ads => Stage.Ads;
    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>The ads a test gets unless it asks otherwise: quick to load, every request filled.</summary>
    public static AdSettings QuickAds() => new() { LoadSeconds = 0.5, InitSeconds = 0.2, InterstitialSeconds = 1, RewardedSeconds = 2 };

    GameProcess(string dataFolder, string language, AdSettings ads)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        var log = new Log();
        Device = new HeadlessDevice { Language = language };
        var prefs = new PreferenceStore(DataFolders.PrefsFile(dataFolder), log);
        var settings = new Settings(DataFolders.SettingsFile(dataFolder), log);
        Stage.Splash(ads ?? QuickAds(), prefs, language, Device, log, settings);
    }

    /// <summary>A new process on the splash screen.</summary>
    public static GameProcess Start(string dataFolder, string language = "en", AdSettings ads = null) => new(dataFolder, language, ads);

    /// <summary>A new process that has come through the splash and waits on the title.</summary>
    public static GameProcess AtTitle(string dataFolder, string language = "en", AdSettings ads = null)
    {
        var p = Start(dataFolder, language, ads);
        p.WaitForTitle();
        return p;
    }

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "sv-play-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new data folder, removed with everything in it when the test is done with it.</summary>
    public static TempFolder NewTempFolder() => new(NewDataFolder());

    /// <summary>A data folder that goes when disposed; it stands for its path wherever one is taken.</summary>
    public sealed class TempFolder(string path) : IDisposable
    {
        public string Path { get; } = path;
        public void Dispose() => Remove(Path);
        public override string ToString() => Path;
        public static implicit operator string(TempFolder f) => f.Path;
    }

    /// <summary>A copy of a data folder as it is now (the game flushes its store at every save).</summary>
    public static string CopyOf(string dataFolder)
    {
        var copy = NewDataFolder();
        Directory.CreateDirectory(copy);
        foreach (var f in Directory.GetFiles(dataFolder)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
        return copy;
    }

    public string Scene => Host.Runtime.SceneName;

    /// <summary>Runs the clock until this scene is loaded, at most the given seconds of game time.</summary>
    public void Until(string scene, double seconds = 20) => Stage.Until(scene, seconds);

    /// <summary>Runs the clock until the scene's fade-in has gone and the screen takes clicks.</summary>
    public void UntilFadedIn(double seconds = 5) => Stage.Gone("Canvas/FadeIn", seconds);

    public void WaitForTitle()
    {
        Until("Title");
        UntilFadedIn();
    }

    void Press(string path) => Assert.True(Host.Click(path), $"cannot click {path} in scene {Scene}");

    /// <summary>The title's new game (confirming it when a saved game would be replaced), up to the first view.</summary>
    public void NewGame()
    {
        Assert.Equal("Title", Scene);
        Press("Canvas/StartBtn");
        if (Host.Shown("Canvas/ActionMessage")) Press("Canvas/ActionMessage/dialog/yes");
        EnterGame();
    }

    /// <summary>Whether the last continue showed an interstitial ad first.</summary>
    public bool SawInterstitial { get; private set; }

    /// <summary>The title's continue, watching the interstitial through when one is shown, up to the saved view.</summary>
    public void Continue()
    {
        Assert.Equal("Title", Scene);
        Assert.True(Host.Shown("Canvas/ContinueBtn"), "the title offers no continue");
        Press("Canvas/ContinueBtn");
        SawInterstitial = Ads.Showing is InterstitialAd;
        if (Ads.Showing != null) CloseAd();
        EnterGame();
    }

    /// <summary>How many sound effects had been played when the game scene last loaded (its first view sounds after that).</summary>
    public int EffectsBeforeGame { get; private set; }

    void EnterGame()
    {
        Until("Game");
        EffectsBeforeGame = Host.Audio.Effects.Count;
        UntilFadedIn();
        Host.Frames(2);
    }

    /// <summary>Waits for the full-screen ad's close button and presses it, as a player who sits it out.</summary>
    public void CloseAd(double seconds = 30) => Stage.CloseAd(seconds);

    public void Dispose() => Stage.Dispose();

    /// <summary>Removes a data folder made by <see cref="NewDataFolder"/> or <see cref="CopyOf"/>.</summary>
    public static void Remove(string dataFolder)
    {
        try { Directory.Delete(dataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
