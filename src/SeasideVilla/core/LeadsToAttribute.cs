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

/// <summary>
/// On an operation of a controller or lock: the MoveMethod transition it ends in on its own object. On a
/// self-running behaviour's class: the transition it ends in by itself, once it is created.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class EndsInAttribute(string transition) : Attribute
{
    public string Transition { get; } = transition;
}
