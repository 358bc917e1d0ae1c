/*
 * Checks two plain mappings by direct calls, with no window opened: keys to actions through
 * KeyAction, and raylib's pad buttons to actions through Button and then Gamepads.ActionOf. An
 * expected null means that the input sends no action by this way.
 */
using Raylib_cs;
using SeasideVilla.Desktop;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Desktop;

/// <summary>What the window's keys and raylib's gamepad buttons send to the game.</summary>
public class DesktopControlsTests
{
    /// <summary>
    /// Shift is a separate argument, and Tab is the key tested with both values: alone it gives
    /// Next, with shift Prev.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Up, false, NavAction.Up)]
    [InlineData(KeyboardKey.Down, false, NavAction.Down)]
    [InlineData(KeyboardKey.Left, false, NavAction.Left)]
    [InlineData(KeyboardKey.Right, false, NavAction.Right)]
    [InlineData(KeyboardKey.Tab, false, NavAction.Next)]
    [InlineData(KeyboardKey.Tab, true, NavAction.Prev)]
    [InlineData(KeyboardKey.Enter, false, NavAction.Press)]
    [InlineData(KeyboardKey.KpEnter, false, NavAction.Press)]
    [InlineData(KeyboardKey.Q, false, NavAction.SlotPrev)]
    [InlineData(KeyboardKey.E, false, NavAction.SlotNext)]
    [InlineData(KeyboardKey.M, false, NavAction.Menu)]
    [InlineData(KeyboardKey.Escape, false, null)]       // stays the game's own key
    [InlineData(KeyboardKey.Space, false, null)]        // a tap presses, a hold outlines: timed by the poll
    [InlineData(KeyboardKey.One, false, null)]
    public void Keys_send_their_actions(KeyboardKey key, bool shift, NavAction? expected) =>
        Assert.Equal(expected, DesktopControls.KeyAction(key, shift));

    /// <summary>
    /// The mapping has two steps: Button turns raylib's button into the engine's own, and ActionOf
    /// gives that one's action. A button unknown to the first step never reaches the second, so a
    /// null here may come from either; LeftFaceUp has to pass both to become Up.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.LeftFaceUp, NavAction.Up)]
    [InlineData(GamepadButton.LeftFaceDown, NavAction.Down)]
    [InlineData(GamepadButton.LeftFaceLeft, NavAction.Left)]
    [InlineData(GamepadButton.LeftFaceRight, NavAction.Right)]
    [InlineData(GamepadButton.RightFaceDown, NavAction.Press)]      // A, or the cross
    [InlineData(GamepadButton.RightFaceRight, NavAction.Back)]      // B, or the circle
    [InlineData(GamepadButton.LeftTrigger1, NavAction.SlotPrev)]    // LB / L1
    [InlineData(GamepadButton.RightTrigger1, NavAction.SlotNext)]   // RB / R1
    [InlineData(GamepadButton.MiddleRight, NavAction.Menu)]         // Start / Options
    [InlineData(GamepadButton.RightFaceUp, null)]
    [InlineData(GamepadButton.LeftTrigger2, null)]
    public void Pad_buttons_send_their_actions_whatever_the_layout(GamepadButton button, NavAction? expected) =>
        Assert.Equal(expected, DesktopControls.Button(button) is { } b ? Gamepads.ActionOf(b) : null);
}
