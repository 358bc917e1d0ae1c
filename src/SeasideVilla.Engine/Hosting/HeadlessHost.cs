using System.Numerics;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine;

/// <summary>
/// Runs the game with no window: a manual clock of fixed frames, clicks through hit-testing as the mouse
/// does, and what is shown, heard, logged and stored open to inspection. Tests and tools use it.
/// </summary>
public sealed class HeadlessHost
{
    public Runtime Runtime { get; }
    public RecordingAudio Audio { get; } = new();
    public Log Log { get; }
    public PreferenceStore Prefs { get; }
    public Settings Settings => Runtime.Settings;
    public IDevice Device { get; }
    public Pointer Pointer { get; }
    public KeyInput Keys { get; }
    public Gamepads Gamepads { get; }
    public float FrameTime = 1f / 60f;

    public HeadlessHost(ComponentTypes types, string contentRoot = null, PreferenceStore prefs = null, IDevice device = null, Log log = null, Settings settings = null)
    {
        Log = log ?? new Log();
        Prefs = prefs ?? PreferenceStore.InMemory(Log);
        Device = device ?? new HeadlessDevice();
        var resources = new ResourceStore(ResourceStore.LocateContent(contentRoot), types);
        Runtime = new Runtime(new RuntimeServices { Log = Log, Resources = resources, Prefs = Prefs, Settings = settings, Audio = Audio, Device = Device, Types = types });
        Pointer = new Pointer(Runtime);
        Keys = new KeyInput(Runtime);
        Gamepads = new Gamepads(Runtime);
    }

    public bool LoadScene(string name) => Runtime.LoadSceneNow(name);

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Runs frames until the clock has moved on by at least this many seconds.</summary>
    public void Advance(double seconds)
    {
        var end = Runtime.Time + seconds - 1e-9;
        while (Runtime.Time < end) Runtime.Tick(FrameTime);
    }

    public GameObject Find(string path) => Runtime.FindPath(path) ?? throw new InvalidOperationException($"no object at '{path}'");
    public GameObject TryFind(string path) => Runtime.FindPath(path);

    public bool Shown(string path) => Runtime.FindPath(path) is { } o && o.ActiveInHierarchy;

    /// <summary>
    /// Clicks the centre of an object as the mouse would. Returns false (and clicks nothing) when the object
    /// is missing or hidden or something else lies on top of it there.
    /// </summary>
    public bool Click(string path)
    {
        var o = Runtime.FindPath(path);
        if (o == null || !o.ActiveInHierarchy) return false;
        var p = o.WorldCentre();
        var b = o.GetComponent<Button>();
        if (b != null && b.shape.Length >= 3)
        {
            var c = b.shape.Aggregate(Vector2.Zero, (s, v) => s + v) / b.shape.Length;
            p = o.WorldTransform().Apply(c);
        }
        if (Runtime.Ads?.Takes(p) ?? false) return false;
        if (Pointer.HitTest(Runtime, p) != o) return false;
        ClickAt(p);
        return true;
    }

    public void ClickAt(Vector2 p)
    {
        Pointer.Down(p);
        Pointer.Up(p);
    }

    /// <summary>Presses a key as the window does (e.g. "escape", "1"); true when a button took it.</summary>
    public bool Press(string key) => Keys.Press(key);

    /// <summary>What has the keyboard's focus.</summary>
    public Focus Focus => Runtime.Focus;

    /// <summary>A key or gamepad action as the window sends it (an arrow, Tab, Enter, Esc …).</summary>
    public bool Act(NavAction action) => Runtime.Focus.Act(action);

    /// <summary>Moves the mouse as the window does (the focus ring hides).</summary>
    public void MoveMouse(Vector2 p) => Pointer.Move(p);

    /// <summary>Clicks the right mouse button as the window does.</summary>
    public bool RightClick() => Keys.RightClick();

    /// <summary>Quits as the window does when it is closed.</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>Moves a slider as a player drags its handle.</summary>
    public bool Slide(string path, float value)
    {
        var o = Runtime.FindPath(path);
        var s = o?.GetComponent<Slider>();
        if (s == null || !o.ActiveInHierarchy) return false;
        var h = o.Size.Y;
        var frac = (value - s.minValue) / (s.maxValue - s.minValue);
        var p = o.WorldTransform().Apply(new Vector2(h / 2 + frac * (o.Size.X - h), h / 2));
        if (Pointer.HitTest(Runtime, p) != o) return false;
        Pointer.Down(p); Pointer.Up(p);
        return true;
    }

    public string TextOf(string path) => Find(path).GetComponent<Text>()?.text;

    /// <summary>Every text drawn this moment, back to front.</summary>
    public List<string> VisibleTexts()
    {
        var list = new DrawList();
        SceneDrawer.Build(Runtime, list);
        return list.Items.Where(i => i.Kind == DrawKind.Text).Select(i => i.Text).ToList();
    }

    /// <summary>The buttons a player could click now: shown, and on top at their centre.</summary>
    public List<GameObject> ClickableButtons() => Pointer.ReachableButtons(Runtime);
}

/// <summary>A device with a fixed language, no browser and a seeded random generator.</summary>
public sealed class HeadlessDevice : IDevice
{
    readonly Random random = new(1234);
    public string Language { get; set; } = "en";
    public readonly List<string> OpenedUrls = new();
    public readonly Queue<int> NextRandoms = new();
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public int RandomRange(int min, int maxExclusive) => NextRandoms.Count > 0 ? NextRandoms.Dequeue() : random.Next(min, maxExclusive);
}
