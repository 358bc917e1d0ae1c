using System.Numerics;
using Raylib_cs;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// The raylib window: resizable, opened at a 16:9 size that fits the screen, the canvas letterboxed in it.
/// The mouse is reported in canvas coordinates. Only this class and the renderer and audio call raylib.
/// NOTE: raylib keeps the GL context on the thread that opened the window: open, draw and close on one thread.
/// </summary>
public sealed class GameWindow : IDisposable
{
    bool wasFocused, wasResized;
    MouseCursor cursor = MouseCursor.Default;

    public GameWindow(string title, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        // Esc belongs to the game (it closes windows), not to raylib's quit
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        FitToScreen(width, height);
        wasFocused = Raylib.IsWindowFocused();
    }

    /// <summary>A window too big for the monitor shrinks to nine tenths of it, keeping its shape, centred.</summary>
    static void FitToScreen(int width, int height)
    {
        int mon = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(mon), mh = Raylib.GetMonitorHeight(mon);
        if (mw <= 0 || mh <= 0 || (width <= mw * 0.9f && height <= mh * 0.9f)) return;
        var k = Math.Min(mw * 0.9f / width, mh * 0.9f / height);
        int w = (int)(width * k), h = (int)(height * k);
        Raylib.SetWindowSize(w, h);
        var pos = Raylib.GetMonitorPosition(mon);
        Raylib.SetWindowPosition((int)pos.X + (mw - w) / 2, (int)pos.Y + (mh - h) / 2);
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

    /// <summary>The canvas in the window's framebuffer, for drawing.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The canvas in the window's logical size, where mouse positions live.</summary>
    public Letterbox MouseBox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Vector2 MouseOnCanvas => MouseBox.ToCanvas(Raylib.GetMousePosition());
    public bool LeftPressed => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool LeftReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);

    /// <summary>The screen position of a canvas point (for driving the mouse from outside in tests).</summary>
    public Vector2 ScreenPointOf(Vector2 canvasPoint) => Raylib.GetWindowPosition() + MouseBox.ToWindow(canvasPoint);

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

    /// <summary>Draws one frame and shows it; with a path, the frame is also read back and saved as PNG first.</summary>
    public void Present(Action draw, string screenshotPath = null)
    {
        Raylib.BeginDrawing();
        draw();
        if (screenshotPath != null) SaveScreen(screenshotPath);
        // also polls input for the next frame
        Raylib.EndDrawing();
    }

    /// <summary>A frame with nothing to draw: only input is polled; the last frame stays on screen.</summary>
    public void Idle() => Raylib.PollInputEvents();

    /// <summary>Reads back what was drawn (before the buffers swap) and writes it as PNG to an absolute path.</summary>
    static void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"the screenshot cannot be written to {full}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose() => Raylib.CloseWindow();
}
