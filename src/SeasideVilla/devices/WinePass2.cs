/*
 * Seven two-picture switches share one press path: SwitchPanel.Flip swaps the pictures and updates
 * the switch's boolean, and the panel is tested right after, so no enter button is needed. The
 * booleans belong to this instance and Awake resets them with the pictures; only the solved
 * result, po12, goes to Global.
 */
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The seven-switch panel; when every switch stands right it opens and the view moves on.</summary>
public class WinePass2 : Behaviour
{
    public GameObject sw1, sw2, sw3, sw4, sw5, sw6, sw7;
    public GameObject sw1a, sw2a, sw3a, sw4a, sw5a, sw6a, sw7a;
    public bool a, b, c, d, e, f, g;

    // Switches 1, 3, 5 and 6 are right in their first position.
    static readonly bool[] TargetIsFirst = { true, false, true, false, true, true, false };

    public override void Awake()
    {
        // Flip decides from the boolean and never looks at the pictures, so each one must match
        // the first position shown below. At the start b, d and g are false, so pressing switches
        // 2, 4 and 7 once each opens the panel.
        a = TargetIsFirst[0]; b = TargetIsFirst[1]; c = TargetIsFirst[2]; d = TargetIsFirst[3];
        e = TargetIsFirst[4]; f = TargetIsFirst[5]; g = TargetIsFirst[6];
        SwitchPanel.ToFirst(sw1, sw1a);
        SwitchPanel.ToFirst(sw2, sw2a);
        SwitchPanel.ToFirst(sw3, sw3a);
        SwitchPanel.ToFirst(sw4, sw4a);
        SwitchPanel.ToFirst(sw5, sw5a);
        SwitchPanel.ToFirst(sw6, sw6a);
        SwitchPanel.ToFirst(sw7, sw7a);
    }

    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw1() => Press(sw1, sw1a, TargetIsFirst[0], ref a);
    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw2() => Press(sw2, sw2a, TargetIsFirst[1], ref b);
    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw3() => Press(sw3, sw3a, TargetIsFirst[2], ref c);
    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw4() => Press(sw4, sw4a, TargetIsFirst[3], ref d);
    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw5() => Press(sw5, sw5a, TargetIsFirst[4], ref e);
    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw6() => Press(sw6, sw6a, TargetIsFirst[5], ref f);
    [EndsIn(nameof(MoveMethod.GotoK4_5))]
    public void OnSw7() => Press(sw7, sw7a, TargetIsFirst[6], ref g);

    void Press(GameObject first, GameObject second, bool targetIsFirst, ref bool right)
    {
        // Flip returns false when the press moved a switch off its target, and then the panel
        // cannot be solved.
        if (!SwitchPanel.Flip(first, second, targetIsFirst, ref right)) return;
        if (!(a && b && c && d && e && f && g)) return;
        AudioManager.instance.PlaySE(Se.DoorOpens);
        Global.instance.po12 = true;
        GetComponent<MoveMethod>().GotoK4_5();
    }
}
