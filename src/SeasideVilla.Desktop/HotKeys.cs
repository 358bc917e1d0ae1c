using Raylib_cs;
using SeasideVilla.Engine;

namespace SeasideVilla.Desktop;

/// <summary>What the window does itself with a key, before the game sees it.</summary>
public enum WindowCommand { None, ToggleFullscreen, Screenshot, Quit }

/// <summary>
/// The keyboard of the desktop: F11 and Alt+Enter switch full screen, F12 saves a screenshot, Ctrl+Q, Alt+F4
/// (and Cmd+Q on a Mac) quit. Every other key goes to the game by its name (Esc, the digits on either row
/// of the keyboard, letters, Enter, arrows) and presses the button that carries it. Space is held for the
/// hotspot outlines and is no button's key.
/// </summary>
public static class HotKeys
{
    public static WindowCommand Command(KeyboardKey key, bool alt, bool ctrl, bool super) => key switch
    {
        KeyboardKey.F11 => WindowCommand.ToggleFullscreen,
        KeyboardKey.Enter or KeyboardKey.KpEnter when alt => WindowCommand.ToggleFullscreen,
        KeyboardKey.F12 => WindowCommand.Screenshot,
        KeyboardKey.Q when ctrl || super => WindowCommand.Quit,
        KeyboardKey.F4 when alt => WindowCommand.Quit,
        _ => WindowCommand.None,
    };

    /// <summary>The game's name of a key (see KeyNames), or null for keys no button can carry.</summary>
    public static string GameKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyNames.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyNames.Enter,
        KeyboardKey.Tab => "tab",
        KeyboardKey.Backspace => "backspace",
        KeyboardKey.Left => "left",
        KeyboardKey.Right => "right",
        KeyboardKey.Up => "up",
        KeyboardKey.Down => "down",
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((int)key - (int)KeyboardKey.Zero).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => ((int)key - (int)KeyboardKey.Kp0).ToString(),
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('a' + (key - KeyboardKey.A))).ToString(),
        _ => null,
    };
}
