using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A small picture of one arrow of the glass case's dial lock, seen from further away than the lock itself:
/// when its view is made it is turned to the angle the player left that dial at (<see cref="Kaiten_poti"/> keeps
/// the angles in the game state for the run), so every view of the case shows the arrows as the lock does.
/// </summary>
public class DialArrow : Behaviour
{
    /// <summary>Which dial of the lock this arrow is: 1, 2 or 3.</summary>
    public int dial;

    public override void Awake()
    {
        var g = Global.instance;
        int? angle = dial switch { 1 => g.rot1, 2 => g.rot2, 3 => g.rot3, _ => null };
        if (angle == null)
        {
            Debug.LogError($"{gameObject.Path}: DialArrow dial {dial} is not one of the lock's dials 1, 2, 3");
            return;
        }
        gameObject.LocalRotation = angle.Value;
    }
}
