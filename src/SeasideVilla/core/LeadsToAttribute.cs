namespace SeasideVilla;

/// <summary>
/// On a MoveMethod transition: every view it can show, on either side of its condition. A transition without
/// it shows the view its name says (GotoWo1_5 shows wo1_5). Read by the map of the villa, never by the game.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LeadsToAttribute(params string[] views) : Attribute
{
    public IReadOnlyList<string> Views { get; } = views;
}
