using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeasideVilla.Desktop.Input;

/// <summary>
/// The window's input on Windows, read from the window's messages as they are taken off the thread's queue.
/// Raylib's library links GLFW in and exports none of it there, so its callbacks cannot be chained; instead a
/// message hook on the window's thread sees every mouse button and key message GLFW takes (in raylib's frame or
/// in <see cref="Wait"/>), so a press and its release that both fall between two frames are both seen. Waiting
/// sleeps until a message arrives or the timeout ends; <see cref="Wake"/> posts an empty one. The messages go on
/// to GLFW as they are, so raylib's own state stays as it was.
/// </summary>
public sealed unsafe partial class WindowsMessages : IDisposable
{
    const int WH_GETMESSAGE = 3, HC_ACTION = 0, PM_REMOVE = 1;
    const uint QS_ALLINPUT = 0x04FF, MWMO_INPUTAVAILABLE = 0x0004, WM_NULL = 0, WM_QUIT = 0x0012, MAPVK_VK_TO_VSC = 0;

    const uint WM_KEYDOWN = 0x0100, WM_KEYUP = 0x0101, WM_SYSKEYDOWN = 0x0104, WM_SYSKEYUP = 0x0105;
    const uint WM_MOUSEMOVE = 0x0200, WM_LBUTTONDOWN = 0x0201, WM_LBUTTONUP = 0x0202, WM_RBUTTONDOWN = 0x0204,
        WM_RBUTTONUP = 0x0205, WM_MBUTTONDOWN = 0x0207, WM_MBUTTONUP = 0x0208;

    [StructLayout(LayoutKind.Sequential)]
    struct Msg
    {
        public nint Window;
        public uint Message;
        public nuint WParam;
        public nint LParam;
        public uint Time;
        public int X, Y;
        public uint Private;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowsHookExW(int idHook, delegate* unmanaged<int, nuint, nint, nint> proc, nint module, uint threadId);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool UnhookWindowsHookEx(nint hook);

    [LibraryImport("user32.dll")]
    private static partial nint CallNextHookEx(nint hook, int code, nuint wParam, nint lParam);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();

    [LibraryImport("user32.dll")]
    private static partial uint MsgWaitForMultipleObjectsEx(uint count, nint handles, uint milliseconds, uint wakeMask, uint flags);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool PeekMessageW(Msg* msg, nint window, uint min, uint max, uint remove);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool TranslateMessage(Msg* msg);

    [LibraryImport("user32.dll")]
    private static partial nint DispatchMessageW(Msg* msg);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool PostMessageW(nint window, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    private static partial void PostQuitMessage(int exitCode);

    [LibraryImport("user32.dll")]
    private static partial uint MapVirtualKeyW(uint code, uint mapType);

    static WindowsMessages current;

    readonly nint window, hook;
    readonly Action<InputEvent> onEvent;
    Vector2 mouse;
    KeyMods held;

    WindowsMessages(nint window, nint hook, Action<InputEvent> onEvent, Vector2 mouse)
    {
        this.window = window;
        this.hook = hook;
        this.onEvent = onEvent;
        this.mouse = mouse;
    }

    /// <summary>
    /// Hooks the messages of <paramref name="window"/> (raylib's window, opened on this thread); null, with the
    /// reason in <paramref name="why"/>, where that cannot be done.
    /// </summary>
    public static WindowsMessages Hook(nint window, Vector2 mouse, Action<InputEvent> onEvent, out string why)
    {
        why = null;
        if (!OperatingSystem.IsWindows()) { why = "window messages are read on Windows only"; return null; }
        if (window == 0) { why = "raylib gave no window handle"; return null; }
        var handle = SetWindowsHookExW(WH_GETMESSAGE, &OnMessage, 0, GetCurrentThreadId());
        if (handle == 0) { why = $"the message hook was refused (error {Marshal.GetLastPInvokeError()})"; return null; }
        return current = new WindowsMessages(window, handle, onEvent, mouse);
    }

    /// <summary>
    /// Sleeps until a message arrives for this thread or <paramref name="seconds"/> pass (at once when
    /// <paramref name="now"/>), then hands every waiting message on to the window, as GLFW's own poll does.
    /// </summary>
    public void Wait(double seconds, bool now)
    {
        if (!now && seconds > 0)
            MsgWaitForMultipleObjectsEx(0, 0, (uint)Math.Clamp(Math.Ceiling(seconds * 1000), 1, 3_600_000), QS_ALLINPUT, MWMO_INPUTAVAILABLE);
        Msg msg;
        while (PeekMessageW(&msg, 0, 0, 0, PM_REMOVE))
        {
            // a quit message is GLFW's to see (it closes the window): put back for its own poll in the frame
            if (msg.Message == WM_QUIT) { PostQuitMessage((int)msg.WParam); return; }
            TranslateMessage(&msg);
            DispatchMessageW(&msg);
        }
    }

    /// <summary>Ends a <see cref="Wait"/> early; safe from any thread.</summary>
    public void Wake() => PostMessageW(window, WM_NULL, 0, 0);

    // NOTE: called on the window's thread from inside PeekMessage; nothing may throw out of it into native code.
    [UnmanagedCallersOnly]
    static nint OnMessage(int code, nuint removed, nint lParam)
    {
        var q = current;
        if (q != null && code == HC_ACTION && removed == PM_REMOVE && lParam != 0)
        {
            var msg = (Msg*)lParam;
            if (msg->Window == q.window)
            {
                try
                {
                    // a key message without a scan code (sent by another program, say) gets the one of its virtual key
                    var keyParam = msg->LParam;
                    if (msg->Message is WM_KEYDOWN or WM_KEYUP or WM_SYSKEYDOWN or WM_SYSKEYUP && ScanCode(keyParam) == 0)
                        keyParam |= (nint)((MapVirtualKeyW((uint)msg->WParam, MAPVK_VK_TO_VSC) & 0xff) << 16);
                    if (Decode(msg->Message, msg->WParam, keyParam, ref q.mouse, ref q.held) is { } e) q.onEvent(e);
                }
                catch (Exception) { }
            }
        }
        return CallNextHookEx(0, code, removed, lParam);
    }

    static int ScanCode(nint lParam) => (int)((lParam >> 16) & 0x1ff);

    /// <summary>
    /// What one window message means, or null for one that is not input: the mouse's place in the window
    /// (client pixels, as raylib reports the mouse), a button or a key (GLFW's key numbers, from where the key
    /// sits on the keyboard), and the modifiers held, which it keeps up to date in <paramref name="held"/>.
    /// </summary>
    public static InputEvent? Decode(uint message, nuint wParam, nint lParam, ref Vector2 mouse, ref KeyMods held)
    {
        var now = InputEvent.Now;
        switch (message)
        {
            case WM_MOUSEMOVE or WM_LBUTTONDOWN or WM_LBUTTONUP or WM_RBUTTONDOWN or WM_RBUTTONUP or WM_MBUTTONDOWN or WM_MBUTTONUP:
            {
                mouse = new Vector2((short)(lParam & 0xffff), (short)((lParam >> 16) & 0xffff));
                if (message == WM_MOUSEMOVE) return new InputEvent(InputKind.Move, mouse, Time: now);
                var button = message switch
                {
                    WM_LBUTTONDOWN or WM_LBUTTONUP => MouseButton.Left,
                    WM_RBUTTONDOWN or WM_RBUTTONUP => MouseButton.Right,
                    _ => MouseButton.Middle,
                };
                bool down = message is WM_LBUTTONDOWN or WM_RBUTTONDOWN or WM_MBUTTONDOWN;
                return new InputEvent(down ? InputKind.Press : InputKind.Release, mouse, button, Mods: held, Time: now);
            }
            case WM_KEYDOWN or WM_KEYUP or WM_SYSKEYDOWN or WM_SYSKEYUP:
            {
                var key = KeyOf(ScanCode(lParam), (int)wParam);
                if (key == KeyboardKey.Null) return null;
                bool down = message is WM_KEYDOWN or WM_SYSKEYDOWN;
                bool wasDown = ((lParam >> 30) & 1) != 0;
                // as GLFW reports them: a modifier's own press is seen with the modifiers held before it
                var mods = held;
                var mod = InputQueue.ModOf(key);
                held = down ? held | mod : held & ~mod;
                var kind = !down ? InputKind.KeyRelease : wasDown ? InputKind.KeyRepeat : InputKind.KeyPress;
                return new InputEvent(kind, mouse, Key: key, Mods: mods, Time: now);
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// GLFW's key for a key's scan code (set 1; 0x100 marks the extended keys), where it sits on a US
    /// keyboard whatever the layout, as raylib names keys (some keyboards send the right Shift as an extended
    /// key); the virtual key only where no scan code came.
    /// </summary>
    public static KeyboardKey KeyOf(int scanCode, int virtualKey)
    {
        if (scanCode is > 0 and < 0x200 && ScanCodes[scanCode] != 0) return (KeyboardKey)ScanCodes[scanCode];
        return virtualKey switch
        {
            >= 'A' and <= 'Z' or >= '0' and <= '9' => (KeyboardKey)virtualKey,
            _ => KeyboardKey.Null,
        };
    }

    static readonly short[] ScanCodes = MakeScanCodes();

    static short[] MakeScanCodes()
    {
        var t = new short[0x200];
        void Row(int first, string keys) { for (int i = 0; i < keys.Length; i++) t[first + i] = (short)keys[i]; }
        void Set(int code, KeyboardKey key) => t[code] = (short)key;
        Row(0x02, "1234567890-=");
        Row(0x10, "QWERTYUIOP[]");
        Row(0x1E, "ASDFGHJKL;'`");
        Row(0x2B, "\\ZXCVBNM,./");
        Set(0x01, KeyboardKey.Escape); Set(0x0E, KeyboardKey.Backspace); Set(0x0F, KeyboardKey.Tab);
        Set(0x1C, KeyboardKey.Enter); Set(0x1D, KeyboardKey.LeftControl); Set(0x2A, KeyboardKey.LeftShift);
        Set(0x36, KeyboardKey.RightShift); Set(0x136, KeyboardKey.RightShift); Set(0x37, KeyboardKey.KpMultiply); Set(0x38, KeyboardKey.LeftAlt);
        Set(0x39, KeyboardKey.Space); Set(0x3A, KeyboardKey.CapsLock);
        for (int i = 0; i < 10; i++) Set(0x3B + i, KeyboardKey.F1 + i);
        Set(0x45, KeyboardKey.Pause); Set(0x46, KeyboardKey.ScrollLock);
        Set(0x47, KeyboardKey.Kp7); Set(0x48, KeyboardKey.Kp8); Set(0x49, KeyboardKey.Kp9); Set(0x4A, KeyboardKey.KpSubtract);
        Set(0x4B, KeyboardKey.Kp4); Set(0x4C, KeyboardKey.Kp5); Set(0x4D, KeyboardKey.Kp6); Set(0x4E, KeyboardKey.KpAdd);
        Set(0x4F, KeyboardKey.Kp1); Set(0x50, KeyboardKey.Kp2); Set(0x51, KeyboardKey.Kp3); Set(0x52, KeyboardKey.Kp0);
        Set(0x53, KeyboardKey.KpDecimal); Set(0x57, KeyboardKey.F11); Set(0x58, KeyboardKey.F12);
        Set(0x11C, KeyboardKey.KpEnter); Set(0x11D, KeyboardKey.RightControl); Set(0x135, KeyboardKey.KpDivide);
        Set(0x137, KeyboardKey.PrintScreen); Set(0x138, KeyboardKey.RightAlt); Set(0x145, KeyboardKey.NumLock);
        Set(0x147, KeyboardKey.Home); Set(0x148, KeyboardKey.Up); Set(0x149, KeyboardKey.PageUp);
        Set(0x14B, KeyboardKey.Left); Set(0x14D, KeyboardKey.Right); Set(0x14F, KeyboardKey.End);
        Set(0x150, KeyboardKey.Down); Set(0x151, KeyboardKey.PageDown); Set(0x152, KeyboardKey.Insert);
        Set(0x153, KeyboardKey.Delete); Set(0x15B, KeyboardKey.LeftSuper); Set(0x15C, KeyboardKey.RightSuper);
        Set(0x15D, KeyboardKey.KeyboardMenu);
        return t;
    }

    /// <summary>Takes the hook away again.</summary>
    public void Dispose()
    {
        if (current != this) return;
        UnhookWindowsHookEx(hook);
        current = null;
    }
}
