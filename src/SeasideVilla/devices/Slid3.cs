using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Slider 3 of the slider lock: right at position 3. It starts at position 1 whenever its view loads.</summary>
public class Slid3 : LockSlider
{
    public Slider slider3;

    protected override ref Slider Own => ref slider3;
    protected override int Right => 3;
    protected override void SetFlag(bool right) => Global.instance.slid3 = right;
}
