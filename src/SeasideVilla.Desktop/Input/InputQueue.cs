using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeasideVilla.Desktop.Input;

/// <summary>
/// Everything the player did in the window, in order, with where the mouse was: <see cref="Take"/> hands over
/// what arrived since the last call. Where GLFW's callbacks can be reached (Linux) they are chained in front
/// of raylib's, so a press and its release that both fall between two frames (a touchpad tap, a quick
/// Ctrl+Q) are both seen, and <see cref="Wait"/> sleeps until input arrives or the timeout ends. On Windows
/// the window's messages are read the same way (<see cref="WindowsMessages"/>). Elsewhere the queue is
/// filled from raylib's state once a frame and waiting is a plain sleep.
/// NOTE: one window per process, as raylib has; open it after the window, dispose it before closing it.
/// </summary>
public sealed unsafe class InputQueue : IDisposable
{
    static InputQueue current;

    readonly Glfw glfw;
    readonly WindowsMessages messages;
    readonly nint window;
    List<InputEvent> pending = new(), handedOut = new();
    Vector2 mouse, sampled = new(float.NaN);
    delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;
    delegate* unmanaged[Cdecl]<nint, double, double, void> raylibCursor;
    delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    /// <summary>True when every press and release is seen as it happens; false when input is sampled once a frame.</summary>
    public bool EveryPress => glfw != null || messages != null;

    /// <summary>Why input is sampled rather than queued (for the log), or null.</summary>
    public string SampledBecause { get; }

    public InputQueue()
    {
        glfw = Glfw.Find(out var why);
        SampledBecause = why;
        if (glfw != null && (window = glfw.GetCurrentContext()) == 0) { glfw = null; SampledBecause = "the window has no GL context on this thread"; }
        current = this;
        Raylib.SetMouseOffset(0, 0);
        Raylib.SetMouseScale(1, 1);
        mouse = Raylib.GetMousePosition();
        if (OperatingSystem.IsWindows())
        {
            messages = WindowsMessages.Hook((nint)Raylib.GetWindowHandle(), mouse, e => pending.Add(e), out var hookWhy);
            SampledBecause = messages == null ? hookWhy : null;
        }
        if (glfw == null) return;
        raylibButton = glfw.SetMouseButtonCallback(window, &OnButton);
        raylibCursor = glfw.SetCursorPosCallback(window, &OnCursor);
        raylibKey = glfw.SetKeyCallback(window, &OnKey);
    }

    /// <summary>What happened since the last call, oldest first (the list is reused by the call after next).</summary>
    public IReadOnlyList<InputEvent> Take()
    {
        if (!EveryPress) Sample();
        (pending, handedOut) = (handedOut, pending);
        pending.Clear();
        return handedOut;
    }

    /// <summary>
    /// Sleeps until input arrives, <see cref="Wake"/> is called or <paramref name="seconds"/> pass; returns at once
    /// when input is waiting already. Input that arrives meanwhile is queued (and raylib's own state kept up to date).
    /// </summary>
    public void Wait(double seconds)
    {
        if (messages != null) { messages.Wait(seconds, now: pending.Count > 0 || !(seconds > 0)); return; }
        if (pending.Count > 0 || !(seconds > 0)) { if (glfw != null) glfw.PollEvents(); return; }
        seconds = Math.Min(seconds, 3600);
        if (glfw != null) glfw.WaitEventsTimeout(seconds);
        else if (seconds >= 0.001) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Ends a <see cref="Wait"/> early; safe from any thread (a background raster arrived, say).</summary>
    public void Wake()
    {
        if (current != this) return;
        if (glfw != null) glfw.PostEmptyEvent();
        messages?.Wake();
    }

    /// <summary>Raylib's state once a frame, where the callbacks cannot be reached: a click shorter than a frame is lost.</summary>
    void Sample()
    {
        Raylib.SetMouseOffset(0, 0);
        Raylib.SetMouseScale(1, 1);
        var now = InputEvent.Now;
        var m = Raylib.GetMousePosition();
        if (m != sampled) { sampled = mouse = m; pending.Add(new InputEvent(InputKind.Move, m, Time: now)); }
        foreach (var b in new[] { MouseButton.Left, MouseButton.Right, MouseButton.Middle })
        {
            if (Raylib.IsMouseButtonPressed(b)) pending.Add(new InputEvent(InputKind.Press, m, b, Time: now));
            if (Raylib.IsMouseButtonReleased(b)) pending.Add(new InputEvent(InputKind.Release, m, b, Time: now));
        }
        // a modifier pressed in the same poll counts as held even when it was let go again before the poll
        var mods = (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyMods.Shift : 0)
            | (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyMods.Control : 0)
            | (Held(KeyboardKey.LeftAlt, KeyboardKey.RightAlt) ? KeyMods.Alt : 0)
            | (Held(KeyboardKey.LeftSuper, KeyboardKey.RightSuper) ? KeyMods.Super : 0);
        for (int k; (k = Raylib.GetKeyPressed()) != 0;)
        {
            var key = (KeyboardKey)k;
            pending.Add(new InputEvent(InputKind.KeyPress, m, Key: key, Mods: mods & ~ModOf(key), Time: now));
            mods |= ModOf(key);
        }
    }

    static bool Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

    /// <summary>The modifier a key is, or none.</summary>
    public static KeyMods ModOf(KeyboardKey key) => key switch
    {
        KeyboardKey.LeftShift or KeyboardKey.RightShift => KeyMods.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl => KeyMods.Control,
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => KeyMods.Alt,
        KeyboardKey.LeftSuper or KeyboardKey.RightSuper => KeyMods.Super,
        _ => KeyMods.None,
    };

    // GLFW calls these on the window's thread while it polls (inside raylib's frame or our Wait); each records
    // the event, then hands it on to raylib, whose own state (keys held, the mouse) stays as it was.
    // NOTE: nothing may throw out of a callback into native code.

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(nint w, int button, int action, int mods)
    {
        var q = current;
        if (q == null) return;
        if (action is 0 or 1)
            q.pending.Add(new InputEvent(action == 1 ? InputKind.Press : InputKind.Release, q.mouse, (MouseButton)button, Mods: (KeyMods)(mods & 0xf), Time: InputEvent.Now));
        if (q.raylibButton != null) q.raylibButton(w, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnCursor(nint w, double x, double y)
    {
        var q = current;
        if (q == null) return;
        q.mouse = new Vector2((float)x, (float)y);
        q.pending.Add(new InputEvent(InputKind.Move, q.mouse, Time: InputEvent.Now));
        if (q.raylibCursor != null) q.raylibCursor(w, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnKey(nint w, int key, int scancode, int action, int mods)
    {
        var q = current;
        if (q == null) return;
        var kind = action switch { 1 => InputKind.KeyPress, 2 => InputKind.KeyRepeat, _ => InputKind.KeyRelease };
        if (key > 0) q.pending.Add(new InputEvent(kind, q.mouse, Key: (KeyboardKey)key, Mods: (KeyMods)(mods & 0xf), Time: InputEvent.Now));
        if (q.raylibKey != null) q.raylibKey(w, key, scancode, action, mods);
    }

    /// <summary>Gives raylib its callbacks back.</summary>
    public void Dispose()
    {
        if (current != this) return;
        messages?.Dispose();
        if (glfw != null)
        {
            glfw.SetMouseButtonCallback(window, raylibButton);
            glfw.SetCursorPosCallback(window, raylibCursor);
            glfw.SetKeyCallback(window, raylibKey);
        }
        current = null;
    }
}
