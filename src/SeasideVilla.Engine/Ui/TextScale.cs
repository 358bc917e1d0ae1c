namespace SeasideVilla.Engine;

/// <summary>Texts below the object carrying this follow the player's text size (<see cref="PlayerOptions.TextSize"/>).</summary>
public sealed class TextScale : Component { }
