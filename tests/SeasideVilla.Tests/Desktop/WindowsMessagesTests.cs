/*
 * Feeds hand-built Windows messages to WindowsMessages.Decode and compares the input events that
 * come out. Point and Key pack a message's lParam as Windows does, and the local Decode runs a
 * list of messages in order. The mouse position and the held modifiers pass by reference from one
 * message to the next, so the order within a list matters. KeyOf is tested by itself, from a scan
 * code and a virtual key.
 */
using System.Numerics;
using Raylib_cs;
using SeasideVilla.Desktop.Input;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The window messages of a Windows window as the input queue reads them (decoded here on any system).</summary>
public class WindowsMessagesTests
{
    /// <summary>
    /// The numbers are those Windows gives these messages; Paint is included as one that is not
    /// input.
    /// </summary>
    const uint KeyDown = 0x0100, KeyUp = 0x0101, SysKeyDown = 0x0104, MouseMove = 0x0200, LeftDown = 0x0201,
        LeftUp = 0x0202, RightDown = 0x0204, MiddleUp = 0x0208, Paint = 0x000F;

    /// <summary>
    /// x goes in the low 16 bits and y in the next 16, each cut to 16 bits so that negatives
    /// survive as two's complement: (-5, -7) becomes 0xFFFB and 0xFFF9.
    /// </summary>
    static nint Point(int x, int y) => (nint)(((y & 0xffff) << 16) | (x & 0xffff));

    /// <summary>A key message's lParam: the scan code (0x100 for the extended keys) and whether it was down already.</summary>
    static nint Key(int scan, bool repeat = false) => (nint)(((long)(scan & 0xff) << 16) | ((scan & 0x100) != 0 ? 1L << 24 : 0) | (repeat ? 1L << 30 : 0) | 1);

    static List<InputEvent> Decode(params (uint message, nuint wParam, nint lParam)[] messages)
    {
        // Each call starts with the mouse at zero and no modifier held, so one list cannot affect
        // another.
        var mouse = Vector2.Zero;
        var held = KeyMods.None;
        var events = new List<InputEvent>();
        // A message that decodes to null adds nothing, so the result can be shorter than the list.
        foreach (var (m, w, l) in messages)
            if (WindowsMessages.Decode(m, w, l, ref mouse, ref held) is { } e) events.Add(e);
        return events;
    }

    [Fact]
    public void A_tap_and_a_right_press_keep_their_places_and_a_press_dragged_outside_comes_back_negative()
    {
        // Six messages give five events, because Paint gives none. The last point is negative, as
        // when a drag ends left of and above the window.
        var events = Decode((MouseMove, 0, Point(300, 200)), (LeftDown, 1, Point(301, 202)), (LeftUp, 0, Point(301, 202)),
            (Paint, 0, 0), (RightDown, 2, Point(10, 20)), (MiddleUp, 0, Point(-5, -7)));
        // Time takes part in the comparison of events, so it is set to 0 in the copies compared.
        Assert.Equal(new[]
        {
            new InputEvent(InputKind.Move, new Vector2(300, 200)),
            new InputEvent(InputKind.Press, new Vector2(301, 202), MouseButton.Left),
            new InputEvent(InputKind.Release, new Vector2(301, 202), MouseButton.Left),
            new InputEvent(InputKind.Press, new Vector2(10, 20), MouseButton.Right),
            new InputEvent(InputKind.Release, new Vector2(-5, -7), MouseButton.Middle),
        }, events.Select(e => e with { Time = 0 }));
    }

    [Fact]
    public void Keys_carry_the_modifiers_held_before_them_and_a_held_key_repeats()
    {
        // The virtual keys are 0x11 Control, 0x27 the right arrow, 0x12 Alt and 0x73 F4. Alt is
        // not released in this list, so it is still held when the mouse button goes down at the
        // end.
        var events = Decode((KeyDown, 0x11, Key(0x1D)), (KeyDown, 'Q', Key(0x10)), (KeyUp, 'Q', Key(0x10)), (KeyUp, 0x11, Key(0x1D)),
            (KeyDown, 0x27, Key(0x14D)), (KeyDown, 0x27, Key(0x14D, repeat: true)), (SysKeyDown, 0x12, Key(0x38)), (SysKeyDown, 0x73, Key(0x3E)),
            (MouseMove, 0, Point(4, 5)), (LeftDown, 1, Point(4, 5)));
        // A modifier's own press does not carry it yet, but its release still does: Control goes
        // down with None and comes up with Control. The mouse move reports None even while Alt is
        // held.
        Assert.Equal(new (InputKind, KeyboardKey, KeyMods)[]
        {
            (InputKind.KeyPress, KeyboardKey.LeftControl, KeyMods.None),
            (InputKind.KeyPress, KeyboardKey.Q, KeyMods.Control),
            (InputKind.KeyRelease, KeyboardKey.Q, KeyMods.Control),
            (InputKind.KeyRelease, KeyboardKey.LeftControl, KeyMods.Control),
            (InputKind.KeyPress, KeyboardKey.Right, KeyMods.None),
            (InputKind.KeyRepeat, KeyboardKey.Right, KeyMods.None),
            (InputKind.KeyPress, KeyboardKey.LeftAlt, KeyMods.None),
            (InputKind.KeyPress, KeyboardKey.F4, KeyMods.Alt),
            (InputKind.Move, KeyboardKey.Null, KeyMods.None),
            (InputKind.Press, KeyboardKey.Null, KeyMods.Alt),
        }, events.Select(e => (e.Kind, e.Key, e.Mods)));
        Assert.Equal(new Vector2(4, 5), events[^1].Position);
    }

    /// <summary>
    /// The 0x100 bit marks an extended key and separates keys that share a scan code: 0x1C is Enter
    /// and 0x11C the keypad's Enter, 0x48 is the keypad's 8 and 0x148 the up arrow. The virtual key
    /// decides only when the scan code is 0.
    /// </summary>
    [Theory]
    // keys are named by where they sit, as raylib names them: the key left of W is A on any layout
    [InlineData(0x1E, 'Q', KeyboardKey.A)]
    [InlineData(0x01, 0x1B, KeyboardKey.Escape)]
    [InlineData(0x1C, 0x0D, KeyboardKey.Enter)]
    [InlineData(0x11C, 0x0D, KeyboardKey.KpEnter)]
    [InlineData(0x39, 0x20, KeyboardKey.Space)]
    [InlineData(0x0F, 0x09, KeyboardKey.Tab)]
    [InlineData(0x148, 0x26, KeyboardKey.Up)]
    [InlineData(0x48, 0x68, KeyboardKey.Kp8)]
    [InlineData(0x02, '1', KeyboardKey.One)]
    [InlineData(0x35, 0xBF, KeyboardKey.Slash)]
    [InlineData(0x58, 0x7B, KeyboardKey.F12)]
    [InlineData(0x136, 0x10, KeyboardKey.RightShift)]
    // no scan code: letters and digits by their virtual key, anything else is not a key the game knows
    [InlineData(0, 'H', KeyboardKey.H)]
    [InlineData(0, '7', KeyboardKey.Seven)]
    [InlineData(0, 0xE5, KeyboardKey.Null)]
    public void A_key_is_known_by_its_scan_code(int scan, int virtualKey, KeyboardKey expected)
    {
        Assert.Equal(expected, WindowsMessages.KeyOf(scan, virtualKey));
    }
}
