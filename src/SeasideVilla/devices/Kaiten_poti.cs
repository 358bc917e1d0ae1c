using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The three rotating arrow dials. Each tap turns a dial 45 degrees clockwise; its angle (whole degrees,
/// counter-clockwise, 0 to 315) lives in the game state for the whole run, so the dials keep their
/// places when the player leaves the view. The arrow is drawn from the angle.
/// </summary>
public class Kaiten_poti : Behaviour
{
    public GameObject obj1, obj2, obj3;
    public int rot1, rot2, rot3;

    const int Step = 45;

    public override void Awake()
    {
        var g = Global.instance;
        g.yajirusi2 = true;
        if (obj1 != null) { rot1 = g.rot1; Draw(rot1); }
        if (obj2 != null) { rot2 = g.rot2; Draw(rot2); }
        if (obj3 != null) { rot3 = g.rot3; Draw(rot3); }
    }

    public void Switch1()
    {
        if (!Turn(obj1, ref rot1, "1")) return;
        Global.instance.rot1 = rot1;
        Global.instance.yajirusi1 = rot1 == 270;
        Debug.Log("yajirusi1" + Word(Global.instance.yajirusi1));
    }

    public void Switch2()
    {
        if (!Turn(obj2, ref rot2, "2")) return;
        Global.instance.rot2 = rot2;
        Global.instance.yajirusi2 = rot2 == 0;
        Debug.Log("yajirusi2" + Word(Global.instance.yajirusi2));
    }

    public void Switch3()
    {
        if (!Turn(obj3, ref rot3, "3")) return;
        Global.instance.rot3 = rot3;
        Global.instance.yajirusi3 = rot3 == 135;
        Debug.Log("yajirusi3" + Word(Global.instance.yajirusi3));
    }

    [EndsIn(nameof(MoveMethod.GotoMe2_1))]
    public void OnEnter()
    {
        var g = Global.instance;
        if (g.po8 && g.yajirusi1 && g.yajirusi2 && g.yajirusi3)
        {
            Debug.Log(":正解");
            g.po9 = true;
            GetComponent<MoveMethod>().GotoMe2_1();
        }
        else
        {
            AudioManager.instance.PlaySE(Se.Tap);
            Cues.Play(gameObject, "wrong");
        }
    }

    /// <summary>One clockwise step of this instance's own dial; false when the instance is not that dial.</summary>
    bool Turn(GameObject dial, ref int angle, string number)
    {
        if (dial == null)
        {
            Debug.LogError($"{gameObject.Path}: Switch{number} is bound to an object that is not dial {number} (obj{number} unset)");
            return false;
        }
        AudioManager.instance.PlaySE(Se.Tap);
        angle = Normalise(angle - Step);
        Draw(angle);
        return true;
    }

    void Draw(int angle) => gameObject.LocalRotation = angle;

    static int Normalise(int degrees) => ((degrees % 360) + 360) % 360;

    static string Word(bool value) => value ? "true" : "false";
}
