using System.Numerics;
using Raylib_cs;
using SeasideVilla.Desktop.Input;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// The raylib window: resizable, HiDPI aware (drawn at the framebuffer's own pixels), placed where it was last
/// time or fitted to the screen it opens on, full screen as borderless window, the canvas letterboxed in it.
/// The mouse is reported in canvas coordinates. Only this class and the renderer and audio call raylib.
/// NOTE: raylib keeps the GL context on the thread that opened the window: open, draw and close on one thread.
/// </summary>
public sealed class GameWindow : IDisposable
{
    bool wasFocused, wasResized;
    MouseCursor cursor = MouseCursor.Default;
    WindowPlacement windowed;

    /// <param name="choose">Picks the placement once the screens are known (they are only after the window exists).</param>
    public GameWindow(string title, Func<IReadOnlyList<Screen>, int, WindowPlacement> choose)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // opened hidden, so it shows only once it has its size and place
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, title);
        // Esc belongs to the game (it closes windows), not to raylib's quit
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        IconProblem = WindowIcon.Set();
        unit = Unit();
        var place = choose(Screens(unit), Raylib.GetCurrentMonitor());
        var opened = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var drawn = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var asked = ((int)MathF.Round(place.Width * unit), (int)MathF.Round(place.Height * unit));
        Raylib.SetWindowSize(asked.Item1, asked.Item2);
        if (place.X is { } x && place.Y is { } y) Raylib.SetWindowPosition((int)MathF.Round(x * unit), (int)MathF.Round(y * unit));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        windowed = place with { Fullscreen = false };
        // (the window's own size is not known yet: what to come back to is the placement chosen)
        if (place.Fullscreen) Raylib.ToggleBorderlessWindowed();
        if (place.Fullscreen || asked != opened) AwaitSize(drawn);
        wasFocused = Raylib.IsWindowFocused();
        Input = new InputQueue();
    }

    /// <summary>
    /// Waits, briefly, for the window system to give the window the size asked for: the framebuffer keeps the
    /// size it opened with until then, and a first frame drawn at that size would have every picture
    /// rasterised and uploaded twice, once at each size.
    /// </summary>
    static void AwaitSize((int, int) before)
    {
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency / 5;
        while ((Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) == before && System.Diagnostics.Stopwatch.GetTimestamp() < until)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(1);
        }
    }

    /// <summary>What the player did since the last frame, in order, and the wait for more.</summary>
    public InputQueue Input { get; }

    /// <summary>
    /// Window-system units per logical unit. Sizes and places are remembered and asked for in logical units;
    /// on Windows and X11 the window system counts pixels, so under a display scale of 2 a window 800 wide is
    /// 1600 of them. macOS counts points already.
    /// </summary>
    static float Unit()
    {
        if (OperatingSystem.IsMacOS()) return 1;
        var k = Raylib.GetWindowScaleDPI().X;
        return k >= 0.5f && k <= 8 ? k : 1;
    }

    readonly float unit;

    static List<Screen> Screens(float unit)
    {
        var list = new List<Screen>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i) / unit;
            list.Add(new Screen((int)p.X, (int)p.Y, (int)(Raylib.GetMonitorWidth(i) / unit), (int)(Raylib.GetMonitorHeight(i) / unit)));
        }
        return list;
    }

    /// <summary>Why the window has no icon of ours, or null.</summary>
    public string IconProblem { get; }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Full screen as a borderless window over the monitor (no change of video mode), and back.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) Remember();
        Raylib.ToggleBorderlessWindowed();
        wasResized = true;
    }

    /// <summary>What to remember: the size and place in a window (kept from before full screen) and whether it is full screen now.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (!IsFullscreen) Remember();
            return windowed with { Fullscreen = IsFullscreen };
        }
    }

    void Remember()
    {
        var size = SystemSize / unit;
        if (Raylib.IsWindowMinimized() || size.X < 1 || size.Y < 1) return;
        var p = Raylib.GetWindowPosition() / unit;
        windowed = new WindowPlacement((int)MathF.Round(size.X), (int)MathF.Round(size.Y), (int)MathF.Round(p.X), (int)MathF.Round(p.Y), false);
    }

    /// <summary>
    /// Why no window can be opened here, or null when one can. On Linux raylib needs an X display (XWayland
    /// under Wayland); without one it crashes the process instead of failing, so this is asked first.
    /// </summary>
    public static string NoDisplayReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var d = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(d)) return "there is no display to open the window on (DISPLAY is not set); start the game from a desktop session, or under xvfb-run";
        if (d.StartsWith(':') && !File.Exists($"/tmp/.X11-unix/X{d[1..].Split('.')[0]}")) return $"the display {d} is not running";
        return null;
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Restores the window if it was minimised and asks the window manager to give it the focus.</summary>
    public void BringToFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    /// <summary>The canvas in the window's framebuffer, for drawing.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The window's size in the window system's units: pixels on Windows and X11, points on macOS.</summary>
    static Vector2 SystemSize => OperatingSystem.IsMacOS()
        ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())
        : new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// The mouse on the canvas. raylib reports it unscaled here (its own HiDPI mouse scale is set once at start
    /// and not kept in step with later resizes), in the window system's units; it goes to the framebuffer's
    /// pixels and then to the canvas.
    /// </summary>
    public Vector2 ToCanvas(Vector2 mouse)
    {
        var size = SystemSize;
        var toPixels = size.X > 0 ? Raylib.GetRenderWidth() / size.X : 1;
        return Box.ToCanvas(mouse * toPixels);
    }

    /// <summary>Where the mouse is now, on the canvas.</summary>
    public Vector2 MouseOnCanvas
    {
        get
        {
            Raylib.SetMouseOffset(0, 0);
            Raylib.SetMouseScale(1, 1);
            return ToCanvas(Raylib.GetMousePosition());
        }
    }
    public bool SpaceHeld => Raylib.IsKeyDown(KeyboardKey.Space);

    /// <summary>The screen position of a canvas point (for driving the mouse from outside in tests).</summary>
    public Vector2 ScreenPointOf(Vector2 canvasPoint) => Raylib.GetWindowPosition() + Box.ToWindow(canvasPoint) * (SystemSize.X / Math.Max(1, Raylib.GetRenderWidth()));

    /// <summary>True once after the window was resized or gained or lost focus: its contents must be drawn again.</summary>
    public bool TakeChanged()
    {
        bool focused = Raylib.IsWindowFocused();
        bool changed = Raylib.IsWindowResized() || focused != wasFocused || wasResized;
        wasFocused = focused;
        wasResized = false;
        return changed;
    }

    public void SetHandCursor(bool hand)
    {
        var want = hand ? MouseCursor.PointingHand : MouseCursor.Default;
        if (want == cursor) return;
        cursor = want;
        Raylib.SetMouseCursor(want);
    }

    /// <summary>
    /// Draws one frame and shows it; with a path, the frame is also read back and saved as PNG first.
    /// <paramref name="swapped"/>, when given, is called between the swap and the input's poll (for timing).
    /// Returns why the picture could not be saved, or null.
    /// </summary>
    public string Present(Action draw, string screenshotPath = null, Action swapped = null)
    {
        Raylib.BeginDrawing();
        PixelProjection();
        draw();
        string failure = null;
        if (screenshotPath != null)
        {
            try { SaveScreen(screenshotPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failure = e.Message; }
        }
        // also polls input for the next frame
        if (swapped == null) Raylib.EndDrawing();
        else
        {
            // what EndDrawing does (no frame rate is set, so it never sleeps), with a look at the clock between
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            swapped();
            Raylib.PollInputEvents();
        }
        return failure;
    }

    /// <summary>
    /// Drawing coordinates are the framebuffer's pixels on every system. raylib's own set-up differs with HiDPI
    /// (logical units scaled up on Windows and Linux, the viewport scaled on macOS); text and pictures are
    /// rasterised at the pixels they cover, so they are drawn one texel a pixel in pixel coordinates.
    /// </summary>
    static void PixelProjection()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>A frame with nothing to draw: only input is polled; the last frame stays on screen.</summary>
    public void Idle() => Raylib.PollInputEvents();

    /// <summary>Reads back what was drawn (before the buffers swap) and writes it as PNG to an absolute path.</summary>
    static unsafe void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // the framebuffer's own pixels (raylib's screen read-back sizes itself from the logical size)
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var pixels = Rlgl.ReadScreenPixels(w, h);
        try
        {
            var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib.ExportImage(image, full)) throw new IOException($"the screenshot cannot be written to {full}");
        }
        finally { Raylib.MemFree(pixels); }
    }

    /// <summary>Leaves full screen first: raylib keeps its window flags across windows of one process.</summary>
    public void Dispose()
    {
        Input.Dispose();
        if (IsFullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.CloseWindow();
    }
}
