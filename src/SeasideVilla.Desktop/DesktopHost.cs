using System.Diagnostics;
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Desktop.Input;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// The game on a desktop: puts together the log, content, preferences, device, sound and runtime, loads the
/// first scene and runs the window's frame loop. The loop follows raylib's template: read input, update
/// (tick the runtime by the real time step), draw when something visible changed, rest. Between frames it
/// waits for input: to the next frame while anything moves, else until the next timer is due or the player
/// acts, so a still screen costs next to nothing and a click is answered as it arrives.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    /// <summary>A setting of the desktop: 1 shows the hotspot outlines all the time, as holding Space does.</summary>
    public const string OutlineKey = PlayerOptions.OutlineKey;
    /// <summary>Every setting of the desktop host starts so (they live in settings.txt, never in the saved game).</summary>
    public const string SettingsPrefix = "desktop.";

    /// <summary>The longest time step a frame is given (after a stall the game slows rather than jumps).</summary>
    public const float MaxStep = 0.1f;
    const double FrameTime = 1.0 / 60;
    /// <summary>
    /// After this long with nothing drawn and no input the loop polls at 30 Hz, and after five times as long at
    /// 20 Hz (a still screen costs a half, then a third); the first mouse move, key or click brings it back at
    /// once, and timers still wake it when they are due.
    /// </summary>
    public const double StillAfter = 1.0;
    const double StillFrameTime = 2.0 / 60, LongStillFrameTime = 3.0 / 60;
    /// <summary>
    /// The longest wait for input on a still screen with nothing due: an hour, as good as none. What is due
    /// (the game's timers, the ad network's, the memory tidy after a still moment) ends it sooner, and so does
    /// anything that happens on another thread (a raster made, another start asking for the front).
    /// </summary>
    public const double MaxWait = 3600;

    public DesktopOptions Options { get; }
    public string DataDir { get; }
    public Log Log { get; }
    public ResourceStore Resources { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The player's settings of this machine: the window's place, the desktop options (settings.txt).</summary>
    public Settings Settings { get; }
    public IDevice Device { get; }
    public IAudioDevice Audio { get; }
    public Runtime Runtime { get; }
    public Pointer Pointer { get; }
    public KeyInput Keys { get; }
    public SvgRasteriser Pictures { get; }
    public TextRasteriser Texts { get; }
    /// <summary>Rasterises the views the shown one leads to, in the background, at the window's scale.</summary>
    public Prefetcher Ahead { get; }
    /// <summary>Gives memory back once the game has been still for a moment after a view change.</summary>
    public IdleTidy Tidy { get; }

    /// <summary>Called after each frame with its number, from the window's thread (tests drive the mouse from here).</summary>
    public Action<DesktopHost, long> AfterFrame;
    /// <summary>Frames drawn and frames only polled, since Run started.</summary>
    public long FramesDrawn { get; private set; }
    public long FramesIdle { get; private set; }
    /// <summary>Milliseconds from the process's start to the first frame on screen.</summary>
    public double FirstFrameMs { get; private set; }
    /// <summary>Milliseconds the last frame worked (input, update, draw), its rest not counted.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>The window's renderer while the window is open (its textures, for measuring).</summary>
    public WindowRenderer Renderer { get; private set; }
    /// <summary>The frames kept while the window is open.</summary>
    public FrameCache Frames { get; private set; }
    /// <summary>The first layers of the views one click away, flattened while the window is open.</summary>
    public FlatFrames Flats { get; private set; }
    /// <summary>Whether the views one click away get flat frames (on unless a tool compares without them).</summary>
    public bool FlattenViewsAhead { get; set; } = Environment.GetEnvironmentVariable("SV_NOFLAT") == null;

    // the window and what the player does in it
    GameWindow window;
    /// <summary>The keyboard's and gamepads' actions (focus moves and presses).</summary>
    DesktopControls Controls => controls ??= new DesktopControls(Runtime);
    DesktopControls controls;
    volatile bool quitAsked;
    string pendingShot;
    /// <summary>The shot waiting is the player's own (F12), which a note names; a tool's is not.</summary>
    bool pendingShotIsPlayers;

    // the frame loop: this frame's list and the one on screen, and the loop's clock
    DrawList list, shown;
    Stopwatch clock;
    double lastStart, lastActive, waited;
    /// <summary>The frame just drawn is to be kept once the screen stays on it.</summary>
    bool keepWhenStill;
    /// <summary>Each drawn frame's stages, logged when the environment asks for it.</summary>
    readonly FrameTimes stages = new(FrameTimes.Asked);
    /// <summary>How the last frame was drawn, for its timing line.</summary>
    string drawnAs;

    // the views one click away: where each view leads, the view shown now, and what the flat frames were made for
    readonly Func<string, IEnumerable<string>> next;
    (Template Template, GameObject View, GameObject Parent)? viewShown;
    object flatsMadeFor;
    /// <summary>A frame was drawn since the views one click away were last worked out (the game's state, and with it what they show as they are made, may have changed): they are worked out again when still.</summary>
    bool askAheadAgain;
    /// <summary>How long a still frame spends on the flat frames before it looks at input again.</summary>
    static readonly TimeSpan FlatSlice = TimeSpan.FromMilliseconds(4);

    // the start
    readonly Task warmUp;
    readonly bool ownsAudio;
    readonly StartTimes times = new();
    WindowPlacement? savedPlacement;
    /// <summary>What the quick start readied while the window opened: the window, the first scene's load.</summary>
    GameWindow opened;
    Prepared prepared;
    /// <summary>This copy's hold on its data folder (the quick start takes it), asked now and then whether another start wants the front.</summary>
    SingleInstance instance;

    /// <summary>The first scene loading in the background, and the list its first frame is built into.</summary>
    sealed record Prepared(Task<SceneReady> Ready, DrawList List);
    /// <summary>Whether the scene loaded, in how many milliseconds, and its first pictures being rasterised.</summary>
    sealed record SceneReady(bool Ok, double LoadMs, Task Rasters);

    public DesktopHost(DesktopOptions options, IDevice device = null, IAudioDevice audio = null)
    {
        Options = options;
        // the SVG reader and Skia load while the rest starts up
        warmUp = Task.Run(() => { SvgRasteriser.WarmUp(); });
        // raylib talks on stdout at INFO level from its first call (the audio device starts before the window)
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        DataDir = DataFolders.DataDir(options.DataDir);
        Log = new Log().WithStderr().WithFile(Path.Combine(DataFolders.StateDir(options.DataDir), "seaside-villa.log"));
        var types = GameTypes.Create();
        Resources = new ResourceStore(ResourceStore.LocateContent(options.Content), types);
        // the YAML reader loads while the rest starts up
        _ = Task.Run(() => TemplateWarmUp.Run(Resources));
        Prefs = new PreferenceStore(DataFolders.PrefsFile(DataDir), Log);
        Settings = new Settings(DataFolders.SettingsFile(DataDir), Log);
        // saves from before settings.txt kept the window's keys in prefs.txt: they move here once
        Settings.TakeOver(Prefs, SettingsPrefix);
        Device = device ?? new SystemDevice(Log, options.Language);
        ownsAudio = audio == null;
        // the music is made once and then played from the cache folder
        Audio = audio ?? new RaylibAudio(Log) { Tunes = new TuneCache(DataFolders.CacheDir(options.DataDir), Log) };
        Runtime = new Runtime(new RuntimeServices { Log = Log, Resources = Resources, Prefs = Prefs, Settings = Settings, Audio = Audio, Device = Device, Types = types });
        Runtime.ExitRequest = RequestQuit;
        if (stages.On) Runtime.StepEnded = stages.Step;
        Pointer = new Pointer(Runtime);
        Keys = new KeyInput(Runtime);
        Runtime.Window = new WindowSwitch(() => window?.IsFullscreen ?? false, () => window?.ToggleFullscreen());
        // the GPU holds the drawn pixels; these only bridge the background threads (the views ahead) and the window
        Pictures = new SvgRasteriser(Log, budgetBytes: WindowRenderer.PictureRasterBudget, pool: RasterBuffers);
        Texts = new TextRasteriser(Log, budgetBytes: WindowRenderer.TextRasterBudget, pool: RasterBuffers);
        Tidy = MakeTidy();
        next = GameTypes.NextTemplates(Resources);
        // a round starts once the new view is drawn: its rasters' buffers then go to the views ahead
        Ahead = new Prefetcher(Runtime, Pictures, Texts, next, ScaleNow, Log) { WaitsForDrawn = true, HoldWhile = () => RaylibAudio.MakingMusic, Looks = GameTypes.Look };
        // (a close-up or a window leads nowhere: the view under it stays the one shown)
        Runtime.Instantiated += (template, created, parent) =>
        {
            if (template?.Path != null && next(template.Path)?.Any() == true) viewShown = (template, created, parent);
        };
    }

    /// <summary>The scene asked for, else Splash.</summary>
    public string FirstScene => Options.Scene ?? "Splash";

    /// <summary>Opens the window and runs until it is closed (or the frames asked for are done). Returns the exit code.</summary>
    public int Run()
    {
        var scene = FirstScene;
        if (Resources.LoadTemplate("scenes/" + scene) == null)
        {
            Log.Error($"scene {scene} cannot be loaded: scenes/{scene} is missing or broken");
            return 1;
        }
        if (GameWindow.NoDisplayReason() is { } why) { Log.Error(why); return 1; }
        var ready = Take(ref prepared) ?? Prepare(scene);
        using var signals = QuitOnSignals();
        try
        {
            // initialisation: the window, its renderer and kept frames, the first scene ready
            var steps = Stopwatch.StartNew();
            using var w = window = Take(ref opened) ?? new GameWindow("Seaside Villa", ChoosePlacement);
            times.WindowMs = steps.Elapsed.TotalMilliseconds;
            if (window.IconProblem is { } noIcon) Log.Error("window icon: " + noIcon);
            using var renderer = Renderer = new WindowRenderer(Log, Pictures, Texts);
            if (stages.On) renderer.Step = stages.Step;
            using var frames = Frames = new FrameCache();
            using var flats = Flats = new FlatFrames();
            // (a layer a flat frame holds needs no raster of its own once let go)
            Ahead.Drawable = j => renderer.Has(j) || HeldInFlatFrame(j);
            var loaded = ready.Ready.Result;
            if (!loaded.Ok) return 1;
            Log.Info($"scene {scene} loaded from {Resources.Root}");
            loaded.Rasters.Wait();
            (times.SceneMs, times.RastersMs) = (loaded.LoadMs, steps.Elapsed.TotalMilliseconds);
            StartLoop(ready.List);

            // the loop
            for (long frame = 0; !window.ShouldClose && !quitAsked; frame++)
            {
                stages.Begin();
                // the frame's saves are written once it is on screen: the disk's sync does not delay the picture
                Prefs.Hold();
                var start = clock.Elapsed.TotalSeconds;
                var step = PassTheWait(frame, start);
                stages.Mark(FrameTimes.Stage.Pass);
                bool acted = ReadInput(start);
                stages.Mark(FrameTimes.Stage.Input);
                Update(frame, step);
                stages.Mark(FrameTimes.Stage.Tick);
                bool lastFrame = Options.Frames is { } n && frame + 1 >= n;
                bool drawn = Draw(scene, lastFrame, out bool shotFailed);
                Prefs.Release();
                stages.Mark(FrameTimes.Stage.Save);
                if (shotFailed) return 1;
                if (acted || drawn) window.SetHandCursor(Pointer.HotspotAt(window.MouseOnCanvas) != null);
                AfterTheFrame(frame, start, drawn, acted);
                stages.Mark(FrameTimes.Stage.After);
                if (drawn && stages.On) Log.Info(stages.Line(frame, start, drawnAs));
                if (lastFrame) break;
                Rest(start, drawn || acted);
            }

            // de-initialisation (the window closes as this block is left)
            window.Placement.Save(Settings);
            Log.Info($"window closed after {FramesDrawn} frames drawn and {FramesIdle} idle");
            return 0;
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return 1;
        }
        finally
        {
            // the window has closed (its placement went into the settings as the loop ended): write both files out
            // (a frame cut short by a failure held its save back: it is written first)
            window = null;
            Prefs.Release();
            Runtime.Quit();
        }
    }

    void StartLoop(DrawList first)
    {
        (list, shown) = (first, new DrawList());
        keepWhenStill = false;
        (lastStart, lastActive, waited) = (0, 0, 0);
        clock = Stopwatch.StartNew();
        var input = window.Input;
        if (!input.EveryPress) Log.Info($"input is read once a frame ({input.SampledBecause}): a click shorter than a frame may be missed");
        Renderer.Arrived = input.Wake;
        Ahead.Finished = input.Wake;
        if (instance != null) instance.Touched = input.Wake;
        if (Runtime.Ads != null) Runtime.Ads.CallbackRan = input.Wake;
    }

    /// <summary>
    /// The time since the last frame began. After a long wait for input its time passes first, so the timers
    /// due meanwhile have run and what the input starts begins now; the rest is the frame's own step.
    /// </summary>
    double PassTheWait(long frame, double start)
    {
        var step = start - lastStart;
        lastStart = start;
        if (frame > 0 && waited > MaxStep) { Runtime.Tick((float)waited); step -= waited; }
        return step;
    }

    /// <summary>Everything the player did since the last frame, in the order it happened. True when any of it counted.</summary>
    bool ReadInput(double start)
    {
        var input = window.Input;
        bool acted = false;
        foreach (var e in input.Take())
        {
            stages.InputArrived(e.Time);
            acted |= OnInput(e);
        }
        Controls.Poll(start, input.EveryPress);
        return acted;
    }

    /// <summary>The game's time moves on by the frame's step (the first frame was ticked before the window opened).</summary>
    void Update(long frame, double step)
    {
        if (frame > 0) Runtime.Tick((float)Math.Clamp(step, 0, MaxStep));
        Audio.Update();
    }

    /// <summary>
    /// Draws the frame when anything shows differently (a view seen before comes from the kept frames), else
    /// keeps the still frame and only polls. True when it drew. A screenshot asked for on the command line that
    /// cannot be saved ends the game (<paramref name="shotFailed"/>).
    /// </summary>
    bool Draw(string scene, bool lastFrame, out bool shotFailed)
    {
        shotFailed = false;
        SceneDrawer.Build(Runtime, list, outlineHotspots: window.SpaceHeld || Settings.GetBool(OutlineKey));
        stages.Mark(FrameTimes.Stage.Build);
        var shot = lastFrame && Options.Screenshot != null ? Options.Screenshot : pendingShot;
        bool playersShot = shot == pendingShot && pendingShotIsPlayers;
        pendingShot = null;
        bool redraw = Runtime.TakeDirty() | window.TakeChanged() | Renderer.TakeArrived()
            | FramesDrawn == 0 | shot != null | !FrameDiff.Same(list, shown);
        stages.Mark(FrameTimes.Stage.Diff);
        if (!redraw)
        {
            if (keepWhenStill)
            {
                Frames.Keep(shown, (b, into) => Renderer.Draw(shown, b, Flats.TryDraw(shown, (int)b.Window.X, (int)b.Window.Y, into)));
                NoteFlats();
            }
            keepWhenStill = false;
            FlattenAhead();
            window.Idle();
            FramesIdle++;
            return false;
        }
        var box = window.Box;
        int fw = (int)box.Window.X, fh = (int)box.Window.Y;
        Renderer.FitTo(fw, fh);
        stages.Step("fit");
        bool kept = false;
        int uploadsBefore = Renderer.Uploads, rastersBefore = Renderer.RasterisedOnTheSpot;
        var failure = window.Present(() =>
        {
            stages.Step("begin");
            kept = Frames.TryDraw(list, fw, fh);
            stages.Step(kept ? "copy" : "no kept frame");
            int flat = 0;
            if (!kept)
            {
                flat = Flats.TryDraw(list, fw, fh);
                if (flat > 0) stages.Step("flat copy");
                Renderer.Draw(list, box, flat);
            }
            stages.Mark(FrameTimes.Stage.Draw);
            if (stages.On) drawnAs = (kept ? "kept frame" : flat > 0 ? $"flat frame of {flat} layers, {list.Items.Count - flat} above" : $"{list.Items.Count} layers")
                + $" ({Renderer.Uploads - uploadsBefore} uploaded, {Renderer.RasterisedOnTheSpot - rastersBefore} rasterised; {Renderer.UploadedAhead} uploaded ahead so far; flat frames ready {Flats.Ready}, {Flats.LayersDrawn} layers flattened so far, {Frames.Count} frames kept{(Flats.Working ? ", more being made" : "")}{(Ahead.Busy ? ", views ahead being made" : "")}{(Renderer.Busy ? ", rasters awaited" : "")})";
            stages.Step("line");
        }, shot, stages.On ? () => stages.Mark(FrameTimes.Stage.Swap) : null);
        stages.Mark(FrameTimes.Stage.Poll);
        askAheadAgain = true;
        // a frame the screen stays on is kept, once it is still (a fade's frames are not)
        keepWhenStill = !kept && Renderer.LastDrawExact;
        (list, shown) = (shown, list);
        if (FramesDrawn++ == 0)
        {
            FirstFrameMs = StartTimes.SinceProcessStart();
            Log.Info(times.FirstFrame(scene, FirstFrameMs));
        }
        // a round of the views ahead starts once the new view is drawn: its rasters' buffers then go to them
        Ahead.Drawn();
        if (failure != null)
        {
            Log.Error($"the screenshot cannot be saved to {shot}: {failure}");
            if (shot == Options.Screenshot) { shotFailed = true; return true; }
        }
        else if (shot != null) Log.Info($"screenshot saved: {shot}");
        // F12's own shot: the player sees where it went (the note is not in the picture)
        if (shot != null && playersShot) ScreenshotNote.Post(Runtime, shot, failure == null);
        return true;
    }

    /// <summary>
    /// On a still frame: the first layers of each view one click away (not kept whole already) are flattened, a
    /// slice at a time, each as soon as the views ahead have its rasters, so a first visit copies them in at once.
    /// </summary>
    void FlattenAhead()
    {
        if (!FlattenViewsAhead) return;
        // the game scene left (the title, the ending): no view is one click away
        if (viewShown is not { View.IsDestroyed: false }) { Flats.Clear(); NoteFlats(); (flatsMadeFor, uploadingAhead, letGoAt) = (null, false, null); return; }
        var box = window.Box;
        var made = (viewShown?.View, (int)box.Window.X, (int)box.Window.Y);
        if (!Equals(flatsMadeFor, made) || askAheadAgain)
        {
            (flatsMadeFor, askAheadAgain) = (made, false);
            WantViewsAhead(made.Item2, made.Item3);
        }
        // once the views ahead are done, a raster that is missing is not coming
        bool making = Ahead.Busy;
        if (Flats.Working)
        {
            Flats.Work((item, b, clear) => Renderer.DrawLayer(item, b, clear) is var s && s == FlatFrames.Layer.NotYet && !making ? FlatFrames.Layer.Never : s, FlatSlice);
            if (!Flats.Working) NoteFlats();
            LetGoMade();
        }
        else UploadAhead();
        LetGoFlattened();
    }

    /// <summary>After the frame: its cost noted, memory tidied when still, tools told, another start answered.</summary>
    void AfterTheFrame(long frame, double start, bool drawn, bool acted)
    {
        LastFrameMs = (clock.Elapsed.TotalSeconds - start) * 1000;
        if (acted) PutOffLetGo();
        onScreen = shown;
        Tidy.Frame(clock.Elapsed.TotalSeconds, drawn, Renderer.Busy || Ahead.Busy || Flats.Working || uploadingAhead, acted);
        AfterFrame?.Invoke(this, frame);
        if (instance?.AskedToFront(start) == true) ToFront();
    }

    /// <summary>Waits for input (or sleeps, where input is sampled once a frame) until the next frame or timer is due.</summary>
    void Rest(double start, bool active)
    {
        if (active) lastActive = start;
        var input = window.Input;
        var before = clock.Elapsed.TotalSeconds;
        // flat frames still to make: only a look at input between their slices (at the frame rate while their
        // rasters are still being made)
        bool flattening = FlattenViewsAhead && (Flats.Working || (uploadingAhead && !Renderer.Busy));
        if (input.EveryPress) input.Wait(flattening && !Ahead.Busy ? 0 : WaitSeconds(start, before, active || flattening || Controls.PadPresent, DueIn(), paced: Options.Frames != null));
        else SleepOutFrame(start, start - lastActive);
        waited = clock.Elapsed.TotalSeconds - before;
    }

    /// <summary>Sleeps out the rest of the frame, waking early only for a timer due sooner (where input is sampled once a frame).</summary>
    void SleepOutFrame(double frameStart, double stillFor)
    {
        var ms = RestMs(frameStart, clock.Elapsed.TotalSeconds, stillFor, DueIn());
        if (ms >= 1) Thread.Sleep(TimeSpan.FromMilliseconds(ms));
    }

    /// <summary>
    /// Seconds until the next thing due: the game's timer, the ad network's, the memory tidy, a look whether
    /// another start asked for the front where the file system cannot tell; null when nothing is.
    /// </summary>
    double? DueIn()
    {
        double? dueIn = Runtime.Scheduler.NextDue() is { } due ? due - Runtime.Time : null;
        if (Runtime.Ads?.NextDueIn() is { } ads) dueIn = Math.Min(dueIn ?? double.MaxValue, ads);
        if (Tidy.DueAt is { } tidy) dueIn = Math.Min(dueIn ?? double.MaxValue, tidy - clock.Elapsed.TotalSeconds);
        if (instance is { Watching: false }) dueIn = Math.Min(dueIn ?? double.MaxValue, 1);
        if (letGoAt is { } letGo) dueIn = Math.Min(dueIn ?? double.MaxValue, letGo - clock.Elapsed.TotalSeconds);
        return dueIn;
    }

    /// <summary>
    /// How long to wait for input after a frame that began at <paramref name="frameStart"/> (seconds on the
    /// loop's clock): to the next frame while anything moves on screen or the player acts, else until the next
    /// timer is due in <paramref name="dueIn"/> seconds (at most <see cref="MaxWait"/>). With a frame count
    /// asked for (<paramref name="paced"/>: tests, tools) never beyond the next frame.
    /// </summary>
    public static double WaitSeconds(double frameStart, double now, bool active, double? dueIn, bool paced)
    {
        var wake = active || paced ? frameStart + FrameTime : now + MaxWait;
        if (dueIn is { } d) wake = Math.Min(wake, now + Math.Max(0, d));
        return Math.Max(0, wake - now);
    }

    /// <summary>
    /// How long to sleep after a frame that began at <paramref name="frameStart"/> (seconds on the loop's clock)
    /// when nothing was drawn and no input came for <paramref name="stillFor"/> seconds: to the next frame, a
    /// longer one once the screen has been still a while, or sooner when a timer is due in <paramref name="dueIn"/> seconds.
    /// </summary>
    public static double RestMs(double frameStart, double now, double stillFor, double? dueIn)
    {
        var frame = stillFor >= 5 * StillAfter ? LongStillFrameTime : stillFor >= StillAfter ? StillFrameTime : FrameTime;
        var wake = frameStart + frame;
        if (dueIn is { } d) wake = Math.Min(wake, now + Math.Max(0, d));
        return Math.Max(0, (wake - now) * 1000);
    }

    /// <summary>Another start found this copy running: its window comes to the front and says why.</summary>
    void ToFront()
    {
        window.BringToFront();
        Notice.Post(Runtime, "シーサイド・ヴィラはもう起動しています。", "Seaside Villa is already running: here it is.");
        Log.Info("another start of the game found this one running: the window is brought to the front");
    }

    /// <summary>Saves the next frame as PNG at that path (from the window's thread: tools and tests, in AfterFrame).</summary>
    public void SaveNextFrame(string path) => (pendingShot, pendingShotIsPlayers) = (path, false);

    /// <summary>Ends the wait for input at once, so a frame runs (any thread: tools that drive the game by its frames).</summary>
    public void Wake() => window?.Input.Wake();

    /// <summary>Ends the game after the current frame, as closing the window does (any thread).</summary>
    public void RequestQuit()
    {
        quitAsked = true;
        window?.Input.Wake();
    }

    /// <summary>One thing the player did: the mouse to the game's pointer, keys to the window's commands first, then to the game's buttons.</summary>
    bool OnInput(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.Move: Pointer.Move(window.ToCanvas(e.Position)); return true;
            case InputKind.Press when e.Button == Raylib_cs.MouseButton.Left: Pointer.Down(window.ToCanvas(e.Position)); return true;
            case InputKind.Release when e.Button == Raylib_cs.MouseButton.Left: Pointer.Up(window.ToCanvas(e.Position)); return true;
            case InputKind.Press when e.Button == Raylib_cs.MouseButton.Right: Keys.RightClick(); return true;
            case InputKind.KeyPress or InputKind.KeyRepeat or InputKind.KeyRelease:
                if (Controls.Take(e)) return true;
                if (e.Kind != InputKind.KeyPress) return false;
                OnKey(e.Key, e.Alt, e.Ctrl, e.Super);
                return true;
            default: return false;
        }
    }

    /// <summary>A key as if pressed in the window this frame, window commands included (for tools that play the game).</summary>
    public void PressKey(Raylib_cs.KeyboardKey key, bool alt = false, bool ctrl = false) => OnKey(key, alt, ctrl, false);

    void OnKey(Raylib_cs.KeyboardKey key, bool alt, bool ctrl, bool super)
    {
        switch (HotKeys.Command(key, alt, ctrl, super))
        {
            case WindowCommand.ToggleFullscreen: window.ToggleFullscreen(); break;
            case WindowCommand.Quit: RequestQuit(); break;
            case WindowCommand.Screenshot: (pendingShot, pendingShotIsPlayers) = (NewScreenshotPath(), true); break;
            default:
                if (HotKeys.GameKey(key) is { } name) Keys.Press(name);
                break;
        }
    }

    string NewScreenshotPath()
    {
        var folder = PicturesFolder.Current();
        try { Directory.CreateDirectory(folder); } catch { /* reported when the picture is written */ }
        return PicturesFolder.NewScreenshotPath(folder, DateTime.Now);
    }

    /// <summary>A terminal's Ctrl+C, a logout or a kill ends the game as closing the window does, so the store is written out.</summary>
    IDisposable QuitOnSignals()
    {
        var registrations = new List<IDisposable>();
        foreach (var signal in new[] { System.Runtime.InteropServices.PosixSignal.SIGTERM, System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGHUP })
        {
            try { registrations.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(signal, c => { c.Cancel = true; RequestQuit(); })); }
            catch (PlatformNotSupportedException) { }
        }
        return new Signals(registrations);
    }

    sealed class Signals(List<IDisposable> list) : IDisposable
    {
        public void Dispose() { foreach (var r in list) r.Dispose(); }
    }

    /// <summary>
    /// The scene loads, runs its first frame's steps (they often create what it shows first) and has what it
    /// shows rasterised on every core while the window opens: nothing else touches the runtime until the
    /// window is open.
    /// </summary>
    Prepared Prepare(string scene)
    {
        // the window's last placement, read before the scene's first steps touch the store
        savedPlacement = WindowPlacement.Load(Settings);
        if (savedPlacement == null && Settings.Has(WindowPlacement.WidthKey))
            Log.Info($"window: the remembered size {Settings.GetInt(WindowPlacement.WidthKey)}x{Settings.GetInt(WindowPlacement.HeightKey)} is refused; a first start's size is used");
        var (gw, gh) = Options.SizeGiven || savedPlacement == null ? (Options.Width, Options.Height) : (savedPlacement.Value.Width, savedPlacement.Value.Height);
        var first = new DrawList();
        var ready = Task.Run(() =>
        {
            var sw = Stopwatch.StartNew();
            if (!Runtime.LoadSceneNow(scene)) return new SceneReady(false, 0, Task.CompletedTask);
            var ms = sw.Elapsed.TotalMilliseconds;
            Runtime.Tick(0);
            SceneDrawer.Build(Runtime, first);
            return new SceneReady(true, ms, Prewarm(first, Letterbox.Fit(gw, gh)));
        });
        return new Prepared(ready, first);
    }

    /// <summary>Where the window goes once the screens are known: as asked, else as last time, else fitted.</summary>
    WindowPlacement ChoosePlacement(IReadOnlyList<Screen> screens, int current)
    {
        var chosen = WindowPlacement.Choose(Options, savedPlacement, screens, current);
        if (Options.SizeGiven == false && PlacementNote.Of(savedPlacement, chosen) is { } note) Log.Info(note);
        return chosen;
    }

    Task Prewarm(DrawList first, Letterbox box)
    {
        var jobs = new List<Task>();
        foreach (var item in first.Items)
        {
            var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
            if (item.Kind == DrawKind.Picture && item.Sprite != null) jobs.Add(Pictures.RasteriseAsync(item.Sprite.File, w, h));
            else if (item.Kind == DrawKind.Text) jobs.Add(Texts.RasteriseAsync(TextBlock.Of(item), w, h));
        }
        return Task.WhenAll(jobs);
    }

    /// <summary>Screen pixels per canvas unit: the open window's, else the one it opens at.</summary>
    float ScaleNow() => (window?.Box ?? Letterbox.Fit(Options.Width, Options.Height)).Scale;

    /// <summary>Where a canvas point is on the screen, while the window is open (for tests that move the real mouse).</summary>
    public Vector2 ScreenPointOf(Vector2 canvasPoint) => window?.ScreenPointOf(canvasPoint) ?? throw new InvalidOperationException("the window is not open");

    public void Dispose()
    {
        // Skia's warm-up may still be running when a start is cut short: the process must not end under it
        try { warmUp.Wait(TimeSpan.FromSeconds(10)); } catch (AggregateException) { }
        Ahead?.Dispose();
        Runtime.Ads?.Dispose();
        if (ownsAudio) (Audio as IDisposable)?.Dispose();
    }
}
