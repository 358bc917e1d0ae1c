using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// A gamepad's buttons by where they sit, as the platform's mapping names them for every common layout: the
/// bottom face button is A on an Xbox-style pad and the cross on a PlayStation-style one.
/// </summary>
public enum PadButton { DpadUp, DpadDown, DpadLeft, DpadRight, South, East, West, North, LeftShoulder, RightShoulder, Start, Select }

/// <summary>
/// Gamepads, plugged in and pulled out at any time: each poll the host says for each pad whether it is there
/// (its name), which buttons went down and where its left stick is. The D-pad and the stick move the focus,
/// the bottom face button presses, the right one goes back, the shoulders step through the inventory and
/// Start opens the settings. The stick moves once each time it is pushed past half way and again once it has
/// come back near the middle.
/// </summary>
public sealed class Gamepads
{
    public const int MaxPads = 4;
    const float PushedAt = 0.5f, BackAt = 0.3f;

    readonly Runtime runtime;
    readonly string[] names = new string[MaxPads];
    readonly bool[] stickOut = new bool[MaxPads];

    public Gamepads(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The pads connected now, by their names.</summary>
    public IEnumerable<string> Connected => names.Where(n => n != null);

    public static NavAction? ActionOf(PadButton b) => b switch
    {
        PadButton.DpadUp => NavAction.Up,
        PadButton.DpadDown => NavAction.Down,
        PadButton.DpadLeft => NavAction.Left,
        PadButton.DpadRight => NavAction.Right,
        PadButton.South => NavAction.Press,
        PadButton.East => NavAction.Back,
        PadButton.LeftShoulder => NavAction.SlotPrev,
        PadButton.RightShoulder => NavAction.SlotNext,
        PadButton.Start => NavAction.Menu,
        _ => null,
    };

    /// <summary>One poll of one pad; name is null when no pad is there. Returns the actions it sent.</summary>
    public List<NavAction> Poll(int pad, string name, IEnumerable<PadButton> pressed, Vector2 stick)
    {
        var sent = new List<NavAction>();
        if (pad is < 0 or >= MaxPads) return sent;
        if (name != names[pad])
        {
            if (name == null) runtime.Log.Info($"gamepad {pad} disconnected ({names[pad]})");
            else runtime.Log.Info($"gamepad {pad} connected: {(name.Length == 0 ? "unnamed" : name)}");
            names[pad] = name;
            stickOut[pad] = false;
        }
        if (name == null) return sent;
        foreach (var b in pressed)
            if (ActionOf(b) is { } a) sent.Add(a);
        if (StickMove(pad, stick) is { } s) sent.Add(s);
        foreach (var a in sent) runtime.Focus.Act(a);
        return sent;
    }

    NavAction? StickMove(int pad, Vector2 stick)
    {
        if (float.IsNaN(stick.X) || float.IsNaN(stick.Y)) return null;
        var far = Math.Max(Math.Abs(stick.X), Math.Abs(stick.Y));
        if (stickOut[pad])
        {
            if (far < BackAt) stickOut[pad] = false;
            return null;
        }
        if (far < PushedAt) return null;
        stickOut[pad] = true;
        return Math.Abs(stick.X) >= Math.Abs(stick.Y)
            ? (stick.X > 0 ? NavAction.Right : NavAction.Left)
            : (stick.Y > 0 ? NavAction.Down : NavAction.Up);
    }
}
