using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests;

/// <summary>
/// The game scene on a headless host, stood up as a test wants it: over the villa's own content or over a
/// throw-away copy of it (to which a test adds files, and plain stand-ins for views not drawn yet), a game
/// state set, one view shown. Then the walkthrough's verbs on it: Click, At, Heard, Flag, Advance.
/// <code>Stage.Real().Start().Set("po2").Show("vi3_2").Click("key7").At("vi3_2").Heard(3)</code>
/// A stage over a copy is disposed by its test (or class fixture); <see cref="Start"/> may be called again for
/// a new process over the same content. A process can also start as a player starts it, from the splash over
/// the stand-in ad network (<see cref="Splash"/>, with <see cref="Until"/>, <see cref="Gone"/> and
/// <see cref="CloseAd"/> to wait for the title and sit ads out): the shell's tests and GameProcess stand on that.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The content folder; null for the villa's own.</summary>
    public string Root { get; }
    public HeadlessHost Host { get; private set; }
    public Global G => Global.instance;
    int heardMark;

    Stage(string root) { Root = root; }

    /// <summary>Over the villa's own content, read where it lies.</summary>
    public static Stage Real() => new(null);

    /// <summary>Over a throw-away copy of the villa's content.</summary>
    public static Stage Copy()
    {
        var root = Path.Combine(Path.GetTempPath(), "sv-stage-" + Guid.NewGuid().ToString("N"));
        CopyTree(ResourceStore.LocateContent(), root);
        return new Stage(root);
    }

    /// <summary>Over a small content folder of the test's own, written file by file: its own game scene, stand-in pictures.</summary>
    public static Stage Small()
    {
        var root = Path.Combine(Path.GetTempPath(), "sv-stage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        return new Stage(root);
    }

    /// <summary>Copies every file below a folder to the same place below another, replacing files there when asked.</summary>
    public static void CopyTree(string from, string to, bool replace = false)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target, replace);
        }
    }

    // ---------- the content ----------

    public bool Has(string path) => System.IO.File.Exists(Path.Combine(Root ?? ResourceStore.LocateContent(), path));

    /// <summary>Writes a file of the copy.</summary>
    public Stage File(string path, string text)
    {
        if (Root == null) throw new InvalidOperationException("the villa's own content is not written to; use Stage.Copy()");
        var f = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        System.IO.File.WriteAllText(f, text);
        return this;
    }

    /// <summary>A plain view for each name the content does not draw yet (a place a way leads to).</summary>
    public Stage Stub(IEnumerable<string> views)
    {
        foreach (var v in views)
            if (!Has($"gameScenes/{v}.yaml")) File($"gameScenes/{v}.yaml", $"name: {v}\nrect: [0, 0, 1080, 1080]\ncomponents:\n  - MoveMethod\n");
        return this;
    }

    public Stage Stub(params string[] views) => Stub((IEnumerable<string>)views);

    // ---------- a process ----------

    /// <summary>A new process of the game over the content, with nothing loaded yet (a new store, device and log unless given).</summary>
    public HeadlessHost NewHost(PreferenceStore prefs = null, string language = "en", HeadlessDevice device = null, Log log = null, Settings settings = null) =>
        Host = new HeadlessHost(GameTypes.Create().Add(typeof(Stage).Assembly), Root, prefs, device ?? new HeadlessDevice { Language = language }, log, settings);

    /// <summary>The stand-in ad network of the process, once <see cref="Splash"/> has set it up.</summary>
    public AdNetwork Ads { get; private set; }

    /// <summary>
    /// A new process as a player starts it: the splash first, over the stand-in ad network with these settings
    /// (and three house ads unless they name their own).
    /// </summary>
    public HeadlessHost Splash(AdSettings ads, PreferenceStore prefs = null, string language = "en", HeadlessDevice device = null, Log log = null, Settings settings = null)
    {
        var host = NewHost(prefs, language, device, log, settings);
        if (ads.HouseAds.Count == 0) ads.HouseAds.AddRange(new[] { "lighthouse", "tidepool", "nighttrain" });
        host.Runtime.Ads?.Dispose();
        Ads = new AdNetwork(ads, host.Runtime.Resources, host.Log);
        host.Runtime.Ads = Ads;
        Assert.True(host.LoadScene("Splash"), string.Join("\n", host.Log.Errors));
        return host;
    }

    /// <summary>Runs the clock until this scene is loaded, at most the given seconds of game time.</summary>
    public Stage Until(string scene, double seconds = 20)
    {
        var end = Host.Runtime.Time + seconds;
        while (Host.Runtime.SceneName != scene && Host.Runtime.Time < end) Host.Frames(1);
        Assert.True(Host.Runtime.SceneName == scene,
            $"still in scene {Host.Runtime.SceneName} after {seconds} s, waiting for {scene}; errors:\n" + string.Join("\n", Host.Log.Errors));
        return this;
    }

    /// <summary>Runs the clock until an object has gone (a fade-in, a notice), at most the given seconds.</summary>
    public Stage Gone(string path, double seconds = 5)
    {
        var end = Host.Runtime.Time + seconds;
        while (Host.TryFind(path) != null && Host.Runtime.Time < end) Host.Frames(1);
        Assert.True(Host.TryFind(path) == null, $"{path} is still there after {seconds} s");
        return this;
    }

    /// <summary>Waits for the full-screen ad's close button and presses it, as a player who sits it out.</summary>
    public Stage CloseAd(double seconds = 30)
    {
        var end = Host.Runtime.Time + seconds;
        while (Ads.CloseButtonCentre == null && Host.Runtime.Time < end) Host.Frames(1);
        Host.ClickAt(Ads.CloseButtonCentre ?? throw new InvalidOperationException("no ad to close"));
        Assert.False(Ads.Covers);
        return this;
    }

    /// <summary>A new process on the game scene (a new game, or the saved one as the title continues it), past its fade-in.</summary>
    public Stage Start(string language = "en", PreferenceStore prefs = null, bool continueGame = false)
    {
        var host = NewHost(prefs, language);
        Assert.True(host.LoadScene("Game"), string.Join("\n", host.Log.Errors));
        if (continueGame) G.load = true;
        host.Frames(1);
        // the scene opens under a fade-in that takes no clicks until it is gone
        Gone("Canvas/FadeIn");
        heardMark = 0;
        return this;
    }

    /// <summary>Sets the game state from words: "po2 ta5" flags, "used1" an item used, "got4" an item in the bar (no close-up).</summary>
    public Stage Set(string state)
    {
        foreach (var s in (state ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (s.StartsWith("used")) G.status[int.Parse(s[4..])] = "used";
            else if (s.StartsWith("got")) Host.Bar_().OnGet2(int.Parse(s[3..]));
            else (typeof(Global).GetField(s) ?? throw new ArgumentException("no flag " + s)).SetValue(G, true);
        }
        return this;
    }

    public Stage Set(Action<Global> setUp)
    {
        setUp?.Invoke(G);
        return this;
    }

    /// <summary>Shows a view as a way of the villa would, runs its first frame, and forgets what was heard before.</summary>
    public Stage Show(string view)
    {
        // the villa's scene keeps its view switcher at the top, a small scene may keep it on the canvas
        (Host.TryFind("Move") ?? Host.Find("Canvas/Move")).GetComponent<Move>().OnMove(view);
        Host.Frames(1);
        Assert.True(Host.ViewShown() == view, $"{view} is not shown: {string.Join("\n", Host.Log.Errors)}");
        Host.Audio.Effects.Clear();
        heardMark = 0;
        return this;
    }

    // ---------- the verbs ----------

    public string View => Host.ViewShown();

    /// <summary>The scene path of an object of the view shown (a "Canvas/" path stays as it is).</summary>
    public string In(string what) => what.StartsWith("Canvas/") ? what : $"{Play.Stage}/{View}/{what}";

    /// <summary>Clicks an object of the view as the player does (it must be shown and on top), then lets a frame pass.</summary>
    public Stage Click(string what, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Assert.True(Host.Click(In(what)), $"cannot click {what} in {View}");
            Host.Frames(1);
        }
        return this;
    }

    public Stage Clicks(params string[] what)
    {
        foreach (var w in what) Click(w);
        return this;
    }

    /// <summary>The view shown now.</summary>
    public Stage At(string view)
    {
        Assert.Equal(view, View);
        return this;
    }

    /// <summary>These sound effects were heard, in this order (others may come between), since the last one checked.</summary>
    public Stage Heard(params int[] effects)
    {
        var heard = Host.Heard().Skip(heardMark).ToList();
        int taken = InOrder(heard, effects);
        Assert.True(taken >= 0, $"in {View}: expected to hear {string.Join(", ", effects)}, heard {string.Join(", ", heard)}");
        heardMark += taken;
        return this;
    }

    /// <summary>How many of the sounds heard it takes to find these effects among them in order, or -1 when they are not all there.</summary>
    public static int InOrder(IReadOnlyList<int> heard, int[] effects)
    {
        int i = 0, last = -1;
        for (int j = 0; j < heard.Count && i < effects.Length; j++)
            if (heard[j] == effects[i]) { i++; last = j; }
        return i == effects.Length ? last + 1 : -1;
    }

    /// <summary>A progress flag is set.</summary>
    public Stage Flag(string name)
    {
        Assert.True((bool)typeof(Global).GetField(name)!.GetValue(G)!, $"in {View}: flag {name} is not set");
        return this;
    }

    /// <summary>Lets game time pass.</summary>
    public Stage Advance(double seconds)
    {
        Host.Advance(seconds);
        return this;
    }

    public void Dispose()
    {
        Ads?.Dispose();
        if (Root != null) try { Directory.Delete(Root, true); } catch { }
    }
}
