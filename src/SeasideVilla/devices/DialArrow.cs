using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A small picture of one arrow of the glass case's dial lock, seen from further away than the lock itself:
/// when its view is made it is turned to the angle the player left that dial at (<see cref="Kaiten_poti"/> keeps
/// the angles in the game state for the run), so every view of the case shows the arrows as the lock does.
/// </summary>
public class DialArrow : Behaviour, IOwnLookAhead
{
    /// <summary>Which dial of the lock this arrow is: 1, 2 or 3.</summary>
    public int dial;

    public override void Awake()
    {
        var angle = Angle(dial);
        if (angle == null)
        {
            Debug.LogError($"{gameObject.Path}: DialArrow dial {dial} is not one of the lock's dials 1, 2, 3");
            return;
        }
        gameObject.LocalRotation = angle.Value;
    }

    /// <summary>The angle the player left the dial at; null for a dial the lock does not have.</summary>
    static int? Angle(int dial)
    {
        var g = Global.instance;
        return dial switch { 1 => g.rot1, 2 => g.rot2, 3 => g.rot3, _ => null };
    }

    public AsMade? OwnLook(IReadOnlyList<FieldSpec> fields) =>
        fields.FirstOrDefault(f => f.Name == nameof(dial))?.Value is YamlDotNet.RepresentationModel.YamlScalarNode { Value: { } v }
            && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var d)
            && Angle(d) is { } a ? new AsMade(true, Rotation: a) : null;
}
