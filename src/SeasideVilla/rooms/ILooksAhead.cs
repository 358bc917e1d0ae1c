using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A view's own behaviour that can tell, before its view is made, how an object it holds will look once it has
/// set it up from the game's state (its <c>Awake</c> reads the same answers, so the two cannot part).
/// </summary>
public interface ILooksAhead
{
    /// <summary>The object held in <paramref name="field"/> (at <paramref name="index"/> of a list); null where it cannot be told.</summary>
    AsMade? AsMade(string field, int index);
}

/// <summary>
/// A behaviour that sets only its own object as it is made, by the state and its own fields as the template
/// gives them, and can tell ahead what it will set (its <c>Awake</c> reads the same answer).
/// </summary>
public interface IOwnLookAhead
{
    /// <summary>How its object will look, with the fields the template gives (a blank instance is asked); null where it cannot be told.</summary>
    AsMade? OwnLook(IReadOnlyList<FieldSpec> fields);
}

/// <summary>A behaviour whose making leaves every object's look as its template wrote it (it acts only when clicked).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LooksAsWrittenAttribute : Attribute { }
