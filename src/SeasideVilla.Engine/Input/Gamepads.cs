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
/// come back near the middle. A direction held (on the D-pad or the stick) repeats after a moment, as a
/// keyboard's arrow does.
/// </summary>
public sealed class Gamepads
{
    public const int MaxPads = 4;
    const float PushedAt = 0.5f, BackAt = 0.3f;
    /// <summary>A held direction repeats after this long, then this often (seconds of game time).</summary>
    public const double RepeatAfter = 0.45, RepeatEvery = 0.12;

    readonly Runtime runtime;
    readonly string[] names = new string[MaxPads];
    readonly bool[] stickOut = new bool[MaxPads];
    // the direction held on each pad, since when, and when it last repeated
    readonly NavAction?[] heldWay = new NavAction?[MaxPads];
    readonly double[] heldSince = new double[MaxPads], repeated = new double[MaxPads];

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

    /// <summary>
    /// One poll of one pad; name is null when no pad is there; held are the buttons down now (for the repeat).
    /// Returns the actions it sent.
    /// </summary>
    public List<NavAction> Poll(int pad, string name, IEnumerable<PadButton> pressed, Vector2 stick, IEnumerable<PadButton> held = null)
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
        if (Repeat(pad, HeldWay(held, stick), sent) is { } r) sent.Add(r);
        foreach (var a in sent) runtime.Focus.Act(a);
        return sent;
    }

    /// <summary>The direction held down now: a D-pad button, else the stick pushed out.</summary>
    static NavAction? HeldWay(IEnumerable<PadButton> held, Vector2 stick)
    {
        foreach (var b in held ?? Array.Empty<PadButton>())
            if (b is PadButton.DpadUp or PadButton.DpadDown or PadButton.DpadLeft or PadButton.DpadRight) return ActionOf(b);
        if (float.IsNaN(stick.X) || float.IsNaN(stick.Y) || Math.Max(Math.Abs(stick.X), Math.Abs(stick.Y)) < PushedAt) return null;
        return Math.Abs(stick.X) >= Math.Abs(stick.Y) ? (stick.X > 0 ? NavAction.Right : NavAction.Left) : (stick.Y > 0 ? NavAction.Down : NavAction.Up);
    }

    NavAction? Repeat(int pad, NavAction? way, List<NavAction> sentNow)
    {
        var now = runtime.Time;
        if (way != heldWay[pad] || sentNow.Contains(way ?? NavAction.Press))
        {
            heldWay[pad] = way;
            heldSince[pad] = repeated[pad] = now;
            return null;
        }
        if (way == null || now - heldSince[pad] < RepeatAfter || now - repeated[pad] < RepeatEvery) return null;
        repeated[pad] = now;
        return way;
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
