namespace SeasideVilla;

/// <summary>
/// On an operation of a controller or lock: the MoveMethod transition it ends in on its own object. On a
/// self-running behaviour's class: the transition it ends in by itself, once it is created.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class EndsInAttribute(string transition) : Attribute
{
    public string Transition { get; } = transition;
}
