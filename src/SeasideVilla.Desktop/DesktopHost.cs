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
/// (tick the runtime by the real time step), draw. It draws only when something visible changed. Between
/// frames it waits for input: to the next frame while anything moves, else until the next timer is due or
/// the player acts, so a still screen costs next to nothing and a click is answered as it arrives.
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

    /// <summary>Called after each frame with its number, from the window's thread (tests drive the mouse from here).</summary>
    public Action<DesktopHost, long> AfterFrame;
    /// <summary>Frames drawn and frames only polled, since Run started.</summary>
    public long FramesDrawn { get; private set; }
    public long FramesIdle { get; private set; }
    /// <summary>Milliseconds from the process's start to the first frame on screen.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>Gives memory back once the game has been still for a moment after a view change.</summary>
    public IdleTidy Tidy { get; }

    /// <summary>The window's renderer while the window is open (its textures, for measuring).</summary>
    public WindowRenderer Renderer { get; private set; }
    /// <summary>The frames kept while the window is open.</summary>
    public FrameCache Frames { get; private set; }

    GameWindow window;
    /// <summary>The keyboard's and gamepads' actions (focus moves and presses).</summary>
    DesktopControls Controls => controls ??= new DesktopControls(Runtime);
    DesktopControls controls;
    volatile bool quitAsked;
    string pendingShot;
    /// <summary>The shot waiting is the player's own (F12), which a note names; a tool's is not.</summary>
    bool pendingShotIsPlayers;
    readonly Task warmUp;
    readonly bool ownsAudio;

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
        Audio = audio ?? new RaylibAudio(Log);
        Runtime = new Runtime(new RuntimeServices { Log = Log, Resources = Resources, Prefs = Prefs, Settings = Settings, Audio = Audio, Device = Device, Types = types });
        Runtime.ExitRequest = RequestQuit;
        Pointer = new Pointer(Runtime);
        Keys = new KeyInput(Runtime);
        Runtime.Window = new WindowSwitch(() => window?.IsFullscreen ?? false, () => window?.ToggleFullscreen());
        // the GPU holds the drawn pixels; these only bridge the background threads (the views ahead) and the window
        Pictures = new SvgRasteriser(Log, budgetBytes: WindowRenderer.PictureRasterBudget, pool: RasterBuffers);
        Texts = new TextRasteriser(Log, budgetBytes: WindowRenderer.TextRasterBudget, pool: RasterBuffers);
        Tidy = MakeTidy();
        Ahead = LookAhead();
    }

    /// <summary>The scene asked for, else Splash, else the demo while the game has no splash yet.</summary>
    public string FirstScene => Options.Scene ?? (Resources.Exists("scenes/Splash", ".yaml") ? "Splash" : "Demo");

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
        var (prepare, list) = TakePrepared() ?? Prepare(scene);
        var shown = new DrawList();
        using var signals = QuitOnSignals();
        try
        {
            var steps = Stopwatch.StartNew();
            using var w = window = TakeOpenedWindow() ?? new GameWindow("Seaside Villa", ChoosePlacement);
            var openMs = steps.Elapsed.TotalMilliseconds;
            if (window.IconProblem is { } noIcon) Log.Error("window icon: " + noIcon);
            using var renderer = Renderer = new WindowRenderer(Log, Pictures, Texts);
            using var frames = Frames = new FrameCache();
            bool keep = false;
            Ahead.Drawable = renderer.Has;
            var (ok, loadMs, warm) = prepare.Result;
            if (!ok) return 1;
            Log.Info($"scene {scene} loaded from {Resources.Root}");
            warm.Wait();
            var warmMs = steps.Elapsed.TotalMilliseconds;
            firstFrameNote = $"scene {loadMs:0} ms, window {openMs:0} ms, first rasters ready {warmMs:0} ms after the window started opening";
            var clock = Stopwatch.StartNew();
            var input = window.Input;
            if (!input.EveryPress) Log.Info($"input is read once a frame ({input.SampledBecause}): a click shorter than a frame may be missed");
            renderer.Arrived = input.Wake;
            if (Runtime.Ads != null) Runtime.Ads.CallbackRan = input.Wake;
            double last = 0, lastActive = 0, waited = 0;
            for (long frame = 0; !window.ShouldClose && !quitAsked; frame++)
            {
                var start = clock.Elapsed.TotalSeconds;
                var step = start - last;
                last = start;
                // a long wait for input: its time passes first, so the timers due meanwhile have run and what
                // the input starts begins now
                if (frame > 0 && waited > MaxStep) { Runtime.Tick((float)waited); step -= waited; }

                // input: everything since the last frame, in the order it happened
                bool acted = false;
                foreach (var e in input.Take()) acted |= OnInput(e);
                Controls.Poll(start, input.EveryPress);

                // update (the first frame was ticked before the window opened)
                if (frame > 0) Runtime.Tick((float)Math.Clamp(step, 0, MaxStep));
                Audio.Update();

                // draw, when anything shows differently
                SceneDrawer.Build(Runtime, list, outlineHotspots: window.SpaceHeld || Settings.GetBool(OutlineKey));
                bool last_ = Options.Frames is { } n && frame + 1 >= n;
                var shot = last_ && Options.Screenshot != null ? Options.Screenshot : pendingShot;
                bool playersShot = shot == pendingShot && pendingShotIsPlayers;
                pendingShot = null;
                bool redraw = Runtime.TakeDirty() | window.TakeChanged() | renderer.TakeArrived()
                    | FramesDrawn == 0 | shot != null | !FrameDiff.Same(list, shown);
                if (redraw)
                {
                    var box = window.Box;
                    int fw = (int)box.Window.X, fh = (int)box.Window.Y;
                    renderer.FitTo(fw, fh);
                    bool kept = false;
                    var failure = window.Present(() => { kept = frames.TryDraw(list, fw, fh); if (!kept) renderer.Draw(list, box); }, shot);
                    // a frame the screen stays on is kept, once it is still (a fade's frames are not)
                    keep = !kept && renderer.LastDrawExact;
                    (list, shown) = (shown, list);
                    if (FramesDrawn++ == 0) FirstFrameFrom(scene);
                    Ahead.Drawn();
                    if (failure != null)
                    {
                        Log.Error($"the screenshot cannot be saved to {shot}: {failure}");
                        if (shot == Options.Screenshot) return 1;
                    }
                    else if (shot != null) Log.Info($"screenshot saved: {shot}");
                    // F12's own shot: the player sees where it went (the note is not in the picture)
                    if (shot != null && playersShot) ScreenshotNote.Post(Runtime, shot, failure == null);
                }
                else
                {
                    if (keep) frames.Keep(shown, b => renderer.Draw(shown, b));
                    keep = false;
                    window.Idle();
                    FramesIdle++;
                }
                if (acted || redraw) window.SetHandCursor(Pointer.HotspotAt(window.MouseOnCanvas) != null);

                LastFrameMs = (clock.Elapsed.TotalSeconds - start) * 1000;
                onScreen = shown;
                Tidy.Frame(clock.Elapsed.TotalSeconds, redraw, renderer.Busy || Ahead.Busy, acted);
                AfterFrame?.Invoke(this, frame);
                if (instance?.AskedToFront(start) == true) ToFront();
                if (last_) break;
                if (redraw || acted) lastActive = start;
                var before = clock.Elapsed.TotalSeconds;
                if (input.EveryPress) input.Wait(WaitSeconds(start, before, redraw || acted || Controls.PadPresent, DueIn(), paced: Options.Frames != null));
                else Rest(clock, start, start - lastActive);
                waited = clock.Elapsed.TotalSeconds - before;
            }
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
            window = null;
            Runtime.Quit();
        }
    }

    /// <summary>This copy's hold on its data folder (the quick start takes it), asked now and then whether another start wants the front.</summary>
    SingleInstance instance;

    /// <summary>Another start found this copy running: its window comes to the front and says why.</summary>
    void ToFront()
    {
        window.BringToFront();
        Notice.Post(Runtime, "シーサイド・ヴィラはもう起動しています。", "Seaside Villa is already running: here it is.");
        Log.Info("another start of the game found this one running: the window is brought to the front");
    }

    /// <summary>Saves the next frame as PNG at that path (from the window's thread: tools and tests, in AfterFrame).</summary>
    public void SaveNextFrame(string path) => (pendingShot, pendingShotIsPlayers) = (path, false);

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
        var list = new List<IDisposable>();
        foreach (var signal in new[] { System.Runtime.InteropServices.PosixSignal.SIGTERM, System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGHUP })
        {
            try { list.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(signal, c => { c.Cancel = true; RequestQuit(); })); }
            catch (PlatformNotSupportedException) { }
        }
        return new Signals(list);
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
    (Task<(bool ok, double ms, Task warm)>, DrawList) Prepare(string scene)
    {
        // the window's last placement, read before the scene's first steps touch the store
        savedPlacement = WindowPlacement.Load(Settings);
        if (savedPlacement == null && Settings.Has(WindowPlacement.WidthKey))
            Log.Info($"window: the remembered size {Settings.GetInt(WindowPlacement.WidthKey)}x{Settings.GetInt(WindowPlacement.HeightKey)} is refused; a first start's size is used");
        var guess = Options.SizeGiven || savedPlacement == null ? (Options.Width, Options.Height) : (savedPlacement.Value.Width, savedPlacement.Value.Height);
        var list = new DrawList();
        var prepare = Task.Run(() =>
        {
            var sw = Stopwatch.StartNew();
            if (!Runtime.LoadSceneNow(scene)) return (ok: false, ms: 0.0, warm: Task.CompletedTask);
            var ms = sw.Elapsed.TotalMilliseconds;
            Runtime.Tick(0);
            SceneDrawer.Build(Runtime, list);
            return (ok: true, ms, warm: Prewarm(list, Letterbox.Fit(guess.Item1, guess.Item2)));
        });
        return (prepare, list);
    }

    WindowPlacement? savedPlacement;

    /// <summary>Where the window goes once the screens are known: as asked, else as last time, else fitted.</summary>
    WindowPlacement ChoosePlacement(IReadOnlyList<Screen> screens, int current)
    {
        var chosen = WindowPlacement.Choose(Options, savedPlacement, screens, current);
        if (Options.SizeGiven == false && PlacementNote.Of(savedPlacement, chosen) is { } note) Log.Info(note);
        return chosen;
    }

    /// <summary>Sleeps out the rest of the frame, waking early only for a timer due sooner (where input is sampled once a frame).</summary>
    void Rest(Stopwatch clock, double frameStart, double stillFor)
    {
        var ms = RestMs(frameStart, clock.Elapsed.TotalSeconds, stillFor, DueIn());
        if (ms >= 1) Thread.Sleep(TimeSpan.FromMilliseconds(ms));
    }

    /// <summary>Seconds until the game's next timer (its own or the ad network's), or null when none is set.</summary>
    double? DueIn()
    {
        double? dueIn = Runtime.Scheduler.NextDue() is { } due ? due - Runtime.Time : null;
        if (Runtime.Ads?.NextDueIn() is { } ads) dueIn = Math.Min(dueIn ?? double.MaxValue, ads);
        return dueIn;
    }

    /// <summary>The longest wait for input on a still screen with no timer set (memory is tidied after a still moment, so it wakes now and then).</summary>
    public const double MaxWait = 1.0;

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

    Task Prewarm(DrawList list, Letterbox box)
    {
        var jobs = new List<Task>();
        foreach (var item in list.Items)
        {
            var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
            if (item.Kind == DrawKind.Picture && item.Sprite != null) jobs.Add(Pictures.RasteriseAsync(item.Sprite.File, w, h));
            else if (item.Kind == DrawKind.Text) jobs.Add(Texts.RasteriseAsync(TextBlock.Of(item), w, h));
        }
        return Task.WhenAll(jobs);
    }

    string firstFrameNote;

    void FirstFrameFrom(string scene)
    {
        FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"first frame of {scene} shown {FirstFrameMs:0} ms after start ({firstFrameNote}{earlyNote})");
    }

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
