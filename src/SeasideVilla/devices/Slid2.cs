using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Slider 2 of the slider lock: right at position 1. It starts at position 1 whenever its view loads.</summary>
public class Slid2 : LockSlider
{
    public Slider slider2;

    protected override ref Slider Own => ref slider2;
    protected override int Right => 1;
    protected override void SetFlag(bool right) => Global.instance.slid2 = right;
}
