using System.Numerics;
using Raylib_cs;
using SeasideVilla.Engine;

namespace SeasideVilla.Desktop;

/// <summary>
/// The keyboard's and the gamepads' part in playing without a mouse: the arrows, Tab and Shift+Tab, Enter, a
/// short tap of Space (held, Space still shows the outlines), Q and E, M (or the menu key) become the game's actions; raylib's
/// gamepads (its mapping names the buttons alike for Xbox- and PlayStation-style pads) are read every poll,
/// plugged in or out at any time. Esc stays the game's own key. Every other key goes on as before.
/// </summary>
public sealed class DesktopControls
{
    /// <summary>Space let go within this time is a tap that presses the focused thing; held longer it only outlines.</summary>
    public const double TapSeconds = 0.3;

    readonly Runtime runtime;
    readonly Gamepads pads;
    double spaceDownAt = double.NaN;

    public DesktopControls(Runtime runtime)
    {
        this.runtime = runtime;
        pads = new Gamepads(runtime);
    }

    /// <summary>The action a key sends, or null for a key that is not one of them.</summary>
    public static NavAction? KeyAction(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Up => NavAction.Up,
        KeyboardKey.Down => NavAction.Down,
        KeyboardKey.Left => NavAction.Left,
        KeyboardKey.Right => NavAction.Right,
        KeyboardKey.Tab => shift ? NavAction.Prev : NavAction.Next,
        KeyboardKey.Enter or KeyboardKey.KpEnter => NavAction.Press,
        KeyboardKey.Q => NavAction.SlotPrev,
        KeyboardKey.E => NavAction.SlotNext,
        KeyboardKey.M or KeyboardKey.KeyboardMenu => NavAction.Menu,
        _ => null,
    };

    /// <summary>Where raylib's button sits on the pad.</summary>
    public static PadButton? Button(GamepadButton b) => b switch
    {
        GamepadButton.LeftFaceUp => PadButton.DpadUp,
        GamepadButton.LeftFaceDown => PadButton.DpadDown,
        GamepadButton.LeftFaceLeft => PadButton.DpadLeft,
        GamepadButton.LeftFaceRight => PadButton.DpadRight,
        GamepadButton.RightFaceDown => PadButton.South,
        GamepadButton.RightFaceRight => PadButton.East,
        GamepadButton.RightFaceLeft => PadButton.West,
        GamepadButton.RightFaceUp => PadButton.North,
        GamepadButton.LeftTrigger1 => PadButton.LeftShoulder,
        GamepadButton.RightTrigger1 => PadButton.RightShoulder,
        GamepadButton.MiddleRight => PadButton.Start,
        GamepadButton.MiddleLeft => PadButton.Select,
        _ => null,
    };

    /// <summary>
    /// One poll: sends the actions of the keys pressed (with Alt, Ctrl or the system key held they stay the
    /// window's), the Space tap and the gamepads; returns the keys left for the window and the game's buttons.
    /// </summary>
    public List<KeyboardKey> Take(List<KeyboardKey> keys, double now)
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool chord = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        var rest = new List<KeyboardKey>();
        foreach (var key in keys)
        {
            chord |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt or KeyboardKey.LeftControl or KeyboardKey.RightControl
                or KeyboardKey.LeftSuper or KeyboardKey.RightSuper;
            if (key == KeyboardKey.Space) spaceDownAt = now;
            else if (!chord && KeyAction(key, shift) is { } a) runtime.Focus.Act(a);
            else rest.Add(key);
        }
        // an arrow or Tab held down repeats as the keyboard repeats it
        if (!chord)
            foreach (var key in Repeating)
                if (Raylib.IsKeyPressedRepeat(key)) runtime.Focus.Act(KeyAction(key, shift).Value);
        if (!double.IsNaN(spaceDownAt) && !Raylib.IsKeyDown(KeyboardKey.Space))
        {
            if (now - spaceDownAt <= TapSeconds) runtime.Focus.Act(NavAction.Press);
            spaceDownAt = double.NaN;
        }
        else if (now - spaceDownAt > TapSeconds) spaceDownAt = double.NaN;
        PollPads();
        return rest;
    }

    static readonly KeyboardKey[] Repeating = { KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Tab };

    static readonly GamepadButton[] Watched = Enum.GetValues<GamepadButton>().Where(b => Button(b) != null).ToArray();

    void PollPads()
    {
        for (int i = 0; i < Gamepads.MaxPads; i++)
        {
            if (!Raylib.IsGamepadAvailable(i)) { pads.Poll(i, null, Array.Empty<PadButton>(), Vector2.Zero); continue; }
            var pressed = Watched.Where(b => Raylib.IsGamepadButtonPressed(i, b)).Select(b => Button(b).Value).ToList();
            var held = Watched.Where(b => Raylib.IsGamepadButtonDown(i, b)).Select(b => Button(b).Value).ToList();
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY));
            pads.Poll(i, Raylib.GetGamepadName_(i) ?? "", pressed, stick, held);
        }
    }
}
