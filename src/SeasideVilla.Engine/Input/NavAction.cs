namespace SeasideVilla.Engine;

/// <summary>
/// What a keyboard or a gamepad asks of the game, whichever key or button sent it: move the focus, cycle it,
/// press the focused thing, close as Esc does, open the settings, step through the inventory.
/// </summary>
public enum NavAction { Up, Down, Left, Right, Next, Prev, Press, Back, Menu, SlotPrev, SlotNext }
