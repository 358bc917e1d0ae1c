namespace SeasideVilla.Engine;

/// <summary>
/// How an object of a template will look once made, told ahead of making it from the game's state: shown or
/// not, the text it will read and the angle it will be turned to (null: the template's own).
/// </summary>
public readonly record struct AsMade(bool Shown, string Text = null, float? Rotation = null);

/// <summary>
/// Tells ahead how the objects of a view will look once made: <paramref name="node"/> is an object of the view
/// whose top object is <paramref name="root"/>, one with behaviours of its own or one the view's own behaviours
/// hold in their fields. Null where it cannot be told (what it draws then depends on more than the state).
/// </summary>
public delegate AsMade? MadeLook(TemplateNode root, TemplateNode node);
