/*
 * Checks the two static lookups that split the keyboard between window and game. Command takes a
 * key with its modifiers and returns a window action or None, while GameKey takes the key alone
 * and returns a name or null.
 */
using Raylib_cs;
using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

public class HotKeysTests
{
    /// <summary>
    /// Enter needs Alt, F4 needs Alt, and Q needs Ctrl or Super; without them the result is None.
    /// Escape is None as well, leaving it to the game.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F11, false, false, false, WindowCommand.ToggleFullscreen)]
    [InlineData(KeyboardKey.Enter, true, false, false, WindowCommand.ToggleFullscreen)]
    [InlineData(KeyboardKey.KpEnter, true, false, false, WindowCommand.ToggleFullscreen)]
    [InlineData(KeyboardKey.Enter, false, false, false, WindowCommand.None)]
    [InlineData(KeyboardKey.F12, false, false, false, WindowCommand.Screenshot)]
    [InlineData(KeyboardKey.Q, false, true, false, WindowCommand.Quit)]
    [InlineData(KeyboardKey.Q, false, false, true, WindowCommand.Quit)]
    [InlineData(KeyboardKey.F4, true, false, false, WindowCommand.Quit)]
    [InlineData(KeyboardKey.Q, false, false, false, WindowCommand.None)]
    [InlineData(KeyboardKey.F4, false, false, false, WindowCommand.None)]
    [InlineData(KeyboardKey.Escape, false, false, false, WindowCommand.None)]
    public void The_window_keeps_its_own_keys(KeyboardKey key, bool alt, bool ctrl, bool super, WindowCommand expected) =>
        Assert.Equal(expected, HotKeys.Command(key, alt, ctrl, super));

    /// <summary>
    /// Top-row and keypad digits share one name, so Kp9 gives "9" just as One gives "1". Keys the
    /// game has no name for give null.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, "escape")]
    [InlineData(KeyboardKey.One, "1")]
    [InlineData(KeyboardKey.Zero, "0")]
    [InlineData(KeyboardKey.Kp9, "9")]
    [InlineData(KeyboardKey.Kp0, "0")]
    [InlineData(KeyboardKey.A, "a")]
    [InlineData(KeyboardKey.Z, "z")]
    [InlineData(KeyboardKey.KpEnter, "enter")]
    [InlineData(KeyboardKey.Space, null)]
    [InlineData(KeyboardKey.F1, null)]
    [InlineData(KeyboardKey.LeftShift, null)]
    public void Other_keys_reach_the_game_by_name(KeyboardKey key, string expected) =>
        Assert.Equal(expected, HotKeys.GameKey(key));
}
