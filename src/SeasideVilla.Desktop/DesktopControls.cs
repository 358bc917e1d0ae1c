using System.Numerics;
using Raylib_cs;
using SeasideVilla.Desktop.Input;
using SeasideVilla.Engine;

namespace SeasideVilla.Desktop;

/// <summary>
/// The keyboard's and the gamepads' part in playing without a mouse: the arrows, Tab and Shift+Tab, Enter, a
/// short tap of Space (held, Space still shows the outlines), Q and E, M (or the menu key) become the game's actions; raylib's
/// gamepads (its mapping names the buttons alike for Xbox- and PlayStation-style pads) are read every poll,
/// plugged in or out at any time. Esc stays the game's own key. Every other key goes on as before.
/// Keys come as the window's events (<see cref="Take"/>), the pads by looking at them once a frame (<see cref="Poll"/>).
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
    /// One key event from the window: sends its action (with Alt, Ctrl or the system key held a key stays the
    /// window's) and returns true, or returns false for a key that goes on to the window and the game's buttons.
    /// Space is a tap when let go within <see cref="TapSeconds"/>; an arrow or Tab held down repeats as the keyboard repeats it.
    /// </summary>
    public bool Take(in InputEvent e)
    {
        bool chord = e.Alt || e.Ctrl || e.Super;
        bool shift = (e.Mods & KeyMods.Shift) != 0;
        switch (e.Kind)
        {
            case InputKind.KeyPress when e.Key == KeyboardKey.Space:
                spaceDownAt = e.Time;
                return true;
            case InputKind.KeyRelease when e.Key == KeyboardKey.Space:
                if (!double.IsNaN(spaceDownAt) && e.Time - spaceDownAt <= TapSeconds) runtime.Focus.Act(NavAction.Press);
                spaceDownAt = double.NaN;
                return true;
            case InputKind.KeyPress when !chord && KeyAction(e.Key, shift) is { } a:
                runtime.Focus.Act(a);
                return true;
            case InputKind.KeyRepeat when !chord && Repeating.Contains(e.Key):
                runtime.Focus.Act(KeyAction(e.Key, shift).Value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Once a frame: the gamepads, and where keys are only sampled once a frame (<paramref name="queued"/> false)
    /// the Space tap's end and the held arrows' repeats, which then come as no event.
    /// </summary>
    public void Poll(double now, bool queued)
    {
        if (!queued)
        {
            bool chord = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
                || Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
                || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
            bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            if (!chord)
                foreach (var key in Repeating)
                    if (Raylib.IsKeyPressedRepeat(key)) runtime.Focus.Act(KeyAction(key, shift).Value);
            if (!double.IsNaN(spaceDownAt) && !Raylib.IsKeyDown(KeyboardKey.Space))
            {
                if (now - spaceDownAt <= TapSeconds) runtime.Focus.Act(NavAction.Press);
                spaceDownAt = double.NaN;
            }
        }
        PollPads();
    }

    /// <summary>True while a gamepad is plugged in: pads send no window events, so the loop must look at them every frame.</summary>
    public bool PadPresent { get; private set; }

    static readonly KeyboardKey[] Repeating = { KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Tab };

    static readonly GamepadButton[] Watched = Enum.GetValues<GamepadButton>().Where(b => Button(b) != null).ToArray();

    void PollPads()
    {
        PadPresent = false;
        for (int i = 0; i < Gamepads.MaxPads; i++)
        {
            if (!Raylib.IsGamepadAvailable(i)) { pads.Poll(i, null, Array.Empty<PadButton>(), Vector2.Zero); continue; }
            PadPresent = true;
            var pressed = Watched.Where(b => Raylib.IsGamepadButtonPressed(i, b)).Select(b => Button(b).Value).ToList();
            var held = Watched.Where(b => Raylib.IsGamepadButtonDown(i, b)).Select(b => Button(b).Value).ToList();
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY));
            pads.Poll(i, Raylib.GetGamepadName_(i) ?? "", pressed, stick, held);
        }
    }
}
