using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The slider lock's check button: it opens once the sliders stand right and item 1 is used.</summary>
public class Slid_ok : Behaviour
{
    public override void Awake()
    {
        // all three sliders stand at 1 when the view loads, and 1 is slider 2's solution
        var g = Global.instance;
        g.slid1 = false;
        g.slid2 = true;
        g.slid3 = false;
    }

    public void OnEnter()
    {
        var g = Global.instance;
        if (g.status[1] == "used" && g.slid1 && g.slid2 && g.slid3)
        {
            g.po2 = true;
            // the latch gives only when the handle is pulled; until then the box shows that it took the setting
            Cues.Play(gameObject, "right");
        }
        else
        {
            AudioManager.instance.PlaySE(Se.Tick);
            Cues.Play(gameObject, "wrong");
        }
    }
}
