using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Slider 1 of the slider lock: right at position 2. It starts at position 1 whenever its view loads.</summary>
public class Slid1 : LockSlider
{
    public Slider slider1;

    protected override ref Slider Own => ref slider1;
    protected override int Right => 2;
    protected override void SetFlag(bool right) => Global.instance.slid1 = right;
}
