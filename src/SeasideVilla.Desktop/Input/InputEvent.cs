using System.Numerics;
using Raylib_cs;

namespace SeasideVilla.Desktop.Input;

public enum InputKind { Move, Press, Release, KeyPress, KeyRepeat, KeyRelease }

/// <summary>The modifier keys held when a key or button changed (GLFW's and raylib's bits).</summary>
[Flags]
public enum KeyMods { None = 0, Shift = 1, Control = 2, Alt = 4, Super = 8 }

/// <summary>
/// One thing the player did, in the order it happened: the mouse moved to <see cref="Position"/> (the window
/// system's units, as raylib reports the mouse), a mouse button went down or up there, or a key went down,
/// repeated or up with the modifiers held. <see cref="Time"/> is seconds on the stopwatch's clock.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position, MouseButton Button = MouseButton.Left,
    KeyboardKey Key = KeyboardKey.Null, KeyMods Mods = KeyMods.None, double Time = 0)
{
    public bool IsMouse => Kind is InputKind.Move or InputKind.Press or InputKind.Release;
    public bool Alt => (Mods & KeyMods.Alt) != 0;
    public bool Ctrl => (Mods & KeyMods.Control) != 0;
    public bool Super => (Mods & KeyMods.Super) != 0;

    public static double Now => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;
}
