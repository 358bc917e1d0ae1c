using System.Numerics;
using System.Reflection;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine;

/// <summary>
/// The running game: the object tree of the current scene and of the objects kept across scenes,
/// the frame loop, delayed calls, scene loading and the services behaviours use.
/// One frame (Tick): first-frame steps in execution order, per-frame steps, due delayed calls,
/// animations, the interface-drawn steps (OnGUI), then a requested scene load.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>The runtime behaviours of this process belong to (the newest one created).</summary>
    public static Runtime Current { get; private set; }

    readonly List<GameObject> roots = new();
    readonly List<Behaviour> behaviours = new();
    readonly HashSet<Behaviour> enabled = new();
    string pendingScene;
    bool dirty = true;

    public Log Log { get; }
    public Scheduler Scheduler { get; }
    public Tweens Tweens { get; }
    public Looks Looks { get; }
    public ResourceStore Resources { get; }
    public PreferenceStore Prefs { get; }
    public Settings Settings { get; }
    public Audio.IAudioDevice Audio { get; }
    public IDevice Device { get; }
    public Ads.AdNetwork Ads { get; set; }
    public ComponentTypes Types { get; }

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long Frame { get; private set; }
    public string SceneName { get; private set; } = "";
    /// <summary>The game's canvas, in the units every scene is laid out in; a window shows it scaled to fit.</summary>
    public const int CanvasWidth = 1920, CanvasHeight = 1080;
    public static readonly Vector2 Canvas = new(CanvasWidth, CanvasHeight);
    public Vector2 CanvasSize { get; } = Canvas;

    public Runtime(RuntimeServices services)
    {
        Log = services.Log ?? new Log();
        Resources = services.Resources;
        Prefs = services.Prefs;
        Settings = services.Settings ?? Settings.InMemory(services.Log);
        Audio = services.Audio ?? new Audio.SilentAudio();
        Device = services.Device;
        Types = services.Types ?? new ComponentTypes();
        Ads = services.Ads ?? Engine.Ads.AdNetwork.FromContent(Resources, Log);
        Scheduler = new Scheduler(this);
        Tweens = new Tweens(this);
        Looks = new Looks(this);
        Current = this;
        Resources?.Attach(this);
        Types.ResetStatics(Log);
    }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// Raised round every call a button or slider makes: with false just before it, with true just after it
    /// (for what watches the outcome of a press, such as the sound captions).
    /// </summary>
    public event Action<GameObject, Binding, bool> Pressing;

    internal void RaisePress(GameObject from, Binding b, bool after)
    {
        if (Pressing == null) return;
        try { Pressing(from, b, after); }
        catch (Exception e) { Log.Error($"{from?.Path}: watching the press of {b.Source} failed: {e.GetType().Name}: {e.Message}"); }
    }

    /// <summary>The host's window switches (full screen), or null when there is no window.</summary>
    public WindowSwitch Window { get; set; }

    /// <summary>The keyboard's and gamepad's focus over what can be clicked.</summary>
    public Focus Focus => focus ??= new Focus(this);
    Focus focus;

    // ---------- scenes ----------

    /// <summary>Asks for a scene change; it happens at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        pendingScene = name;
        MarkDirty();
    }

    public bool SceneLoadPending => pendingScene != null;

    /// <summary>Destroys every object not kept across scenes, then creates the scene's objects.</summary>
    public bool LoadSceneNow(string name)
    {
        pendingScene = null;
        var template = Resources.LoadTemplate("scenes/" + name);
        if (template == null)
        {
            Log.Error($"scene {name} cannot be loaded: scenes/{name} is missing or broken");
            return false;
        }
        foreach (var r in roots.ToArray()) if (!r.KeepAcrossScenes) Destroy(r);
        Scheduler.DropDestroyed();
        SceneName = name;
        Instantiate(template, null);
        MarkDirty();
        return true;
    }

    // ---------- objects ----------

    /// <summary>Creates the objects of a template under a parent (null: as roots); behaviours of shown objects run their creation step now.</summary>
    public GameObject Instantiate(Template template, GameObject parent)
    {
        var created = new Templates.Instantiator(this, template).Build();
        Ended("build");
        if (created == null) return null;
        if (template.IsScene)
        {
            // a scene file's top object only holds the scene's roots
            var kids = created.Children.ToArray();
            foreach (var ch in kids) { created.DetachChildForScene(ch); ch.Runtime = this; roots.Add(ch); }
            foreach (var ch in kids) if (ch.ActiveSelf) Wake(ch);
            MarkDirty();
            return null;
        }
        created.IsInstanceRoot = true;
        if (parent != null) parent.AttachChild(created); else AdoptRoot(created);
        Wake(created);
        MarkDirty();
        Ended("wake");
        RaiseInstantiated(template, created, parent);
        Ended("noted");
        return created;
    }

    void AdoptRoot(GameObject o) => roots.Add(o);

    internal void AddRoot(GameObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(GameObject o) => roots.Remove(o);
    internal void MoveRootToEnd(GameObject o) { if (roots.Remove(o)) roots.Add(o); }

    internal void Register(Behaviour b) => behaviours.Add(b);

    /// <summary>Creation and shown steps for every shown object of a freshly attached tree, parents first.</summary>
    internal void Wake(GameObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        foreach (var c in o.Components.ToArray())
        {
            if (c is not Behaviour b || o.IsDestroyed) continue;
            if (!b.awoken) { b.awoken = true; Guard(b, "Awake", b.Awake); }
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
            if (enabled.Add(b)) Guard(b, "OnEnable", b.OnEnable);
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        }
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) Wake(ch);
    }

    internal void OnActivationChanged(GameObject o, bool nowActive)
    {
        if (nowActive) Wake(o);
        else foreach (var d in o.SelfAndDescendants()) foreach (var c in d.Components) if (c is Behaviour b) enabled.Remove(b);
    }

    /// <summary>Destroys an object and everything below it at once; their delayed calls are dropped.</summary>
    public void Destroy(GameObject o)
    {
        if (o == null || o.IsDestroyed) return;
        var all = o.SelfAndDescendants().Reverse().ToList();
        foreach (var d in all)
            foreach (var c in d.Components)
                if (c is Behaviour b && b.awoken) Guard(b, "OnDestroy", b.OnDestroy);
        foreach (var d in all)
        {
            d.IsDestroyed = true;
            foreach (var c in d.Components) if (c is Behaviour b) { enabled.Remove(b); Scheduler.CancelAll(b); }
        }
        if (o.Parent != null) o.DetachFromParent(); else roots.Remove(o);
        behaviours.RemoveAll(b => b.IsDestroyed);
        Tweens.Drop(o);
        MarkDirty();
        Ended("destroy");
    }

    public void KeepAcrossScenes(GameObject o)
    {
        if (o.Parent != null) o.SetParent(null, true);
        o.KeepAcrossScenes = true;
    }

    /// <summary>The first object with this name, shown objects before hidden ones, searching the scene depth first.</summary>
    public GameObject FindObject(string name)
    {
        GameObject hidden = null;
        foreach (var r in roots.ToArray())
            foreach (var o in r.SelfAndDescendants())
                if (o.Name == name && !o.IsDestroyed)
                {
                    if (o.ActiveInHierarchy) return o;
                    hidden ??= o;
                }
        return hidden;
    }

    /// <summary>An object by its path from a root, e.g. "Canvas/stage/room1/bed".</summary>
    public GameObject FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
            if (r.Name == first && !r.IsDestroyed)
            {
                var o = slash < 0 ? r : r.Find(path[(slash + 1)..]);
                if (o != null) return o;
            }
        return null;
    }

    public GameObject[] FindWithTag(string tag) =>
        roots.ToArray().SelectMany(r => r.SelfAndDescendants()).Where(o => o.Tag == tag && !o.IsDestroyed).ToArray();

    public IEnumerable<GameObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    // ---------- the frame ----------

    public void Tick(float dt)
    {
        Frame++;
        DeltaTime = dt;
        Time += dt;

        // a still frame makes no garbage: the behaviours are copied into one kept list (they may add or
        // remove behaviours while they run), and the calls go without a delegate each
        if (behaviours.Exists(b => b.awoken && !b.started))
        {
            var toStart = behaviours.Where(b => b.awoken && !b.started && enabled.Contains(b) && !b.IsDestroyed)
                .OrderBy(b => ComponentTypes.OrderOf(b.GetType())).ToList();
            foreach (var b in toStart)
            {
                if (b.IsDestroyed || b.started || !enabled.Contains(b)) continue;
                b.started = true;
                Guard(b, "Start", b.Start);
            }
        }

        // (taken, not shared: a behaviour that ticks the runtime itself gets a list of its own)
        var ticking = spare ?? new List<Behaviour>();
        spare = null;
        ticking.AddRange(behaviours);
        foreach (var b in ticking)
            if (b.started && ComponentTypes.HasUpdate(b.GetType()) && enabled.Contains(b) && !b.IsDestroyed)
            {
                try { b.Update(dt); }
                catch (Exception e) { Failed(b, "Update", e); }
            }

        Scheduler.RunDue(Time);
        Tweens.Step(dt);
        Looks.Step(dt);

        ticking.Clear();
        ticking.AddRange(behaviours);
        foreach (var b in ticking)
            if (ComponentTypes.HasGui(b.GetType()) && enabled.Contains(b) && !b.IsDestroyed)
            {
                try { b.OnGUI(); }
                catch (Exception e) { Failed(b, "OnGUI", e); }
            }
        ticking.Clear();
        spare = ticking;

        Ads?.Tick(dt);
        if (pendingScene != null) LoadSceneNow(pendingScene);
    }

    /// <summary>Runs an engine call into a behaviour; an exception is logged with the object's path and the game goes on.</summary>
    public void Guard(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Failed(c, what, e); }
    }

    void Failed(Component c, string what, Exception e)
    {
        var inner = e is TargetInvocationException { InnerException: not null } t ? t.InnerException : e;
        var where = inner.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        Log.Error($"{c.GameObject?.Path}: {c.GetType().Name}.{what} failed: {inner.GetType().Name}: {inner.Message} {where}");
    }

    List<Behaviour> spare = new();

    // ---------- quitting ----------

    /// <summary>
    /// Set by a host whose player may leave the program from inside the game (a desktop window): it ends the
    /// program after the current frame, as closing the window does. Unset on hosts without a way out.
    /// </summary>
    public Action ExitRequest { get; set; }

    /// <summary>True when the game may offer a way out of the program.</summary>
    public bool CanExit => ExitRequest != null;

    /// <summary>Asks the host to end the program (the store is written out as the host stops).</summary>
    public void Exit()
    {
        if (ExitRequest == null) { Log.Error("exit asked for, but this host has no way out of the program"); return; }
        Log.Info("exit asked for by the game");
        ExitRequest();
    }

    /// <summary>
    /// Ends the game as engines do on quit: the preference store and the settings are written out, so keys set without a flush
    /// (the settings window's) are kept. Hosts call it once their loop has stopped; calling it again only flushes again.
    /// </summary>
    public void Quit()
    {
        if (Prefs == null || Prefs.Flush()) Log.Info("quit: preferences written");
        else Log.Error("quit: preferences could not be written; the last save that succeeded stays");
        Settings.Save();
    }

    // ---------- redraw bookkeeping ----------

    public void MarkDirty() => dirty = true;

    /// <summary>True once after anything visible changed; the presenter redraws then.</summary>
    public bool TakeDirty()
    {
        bool d = dirty || Tweens.Running || Looks.Running || (Ads?.NeedsRedraw ?? false);
        dirty = false;
        return d;
    }
}
