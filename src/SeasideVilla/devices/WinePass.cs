using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The six-switch panel that stops the ceiling fan. It tests itself after every press that sets a switch
/// right; the OK button confirms the fan once the remote is used, or puts every switch back.
/// </summary>
public class WinePass : Behaviour
{
    public Message message;
    public GameObject panel;
    public GameObject sw1, sw2, sw3, sw4, sw5, sw6;
    public GameObject sw1a, sw2a, sw3a, sw4a, sw5a, sw6a;
    public bool a, b, c, d, e, f;

    // Which switches have their first position as the target: switches 1 and 4 are right from the start.
    static readonly bool[] TargetIsFirst = { true, false, false, true, false, false };

    public override void Awake()
    {
        if (panel != null) panel.SetActive(false);
        ResetSwitches();
    }

    public void OnSw1() => Press(sw1, sw1a, TargetIsFirst[0], ref a);
    public void OnSw2() => Press(sw2, sw2a, TargetIsFirst[1], ref b);
    public void OnSw3() => Press(sw3, sw3a, TargetIsFirst[2], ref c);
    public void OnSw4() => Press(sw4, sw4a, TargetIsFirst[3], ref d);
    public void OnSw5() => Press(sw5, sw5a, TargetIsFirst[4], ref e);
    public void OnSw6() => Press(sw6, sw6a, TargetIsFirst[5], ref f);

    public void OnOk()
    {
        if (Global.instance.status[17] == "used" && AllRight)
        {
            Global.instance.po5 = true;
            return;
        }
        AudioManager.instance.PlaySE(Se.Tick);
        ResetSwitches();
    }

    bool AllRight => a && b && c && d && e && f;

    void Press(GameObject first, GameObject second, bool targetIsFirst, ref bool right)
    {
        if (!SwitchPanel.Flip(first, second, targetIsFirst, ref right) || !AllRight) return;
        AudioManager.instance.PlaySE(Se.DoorOpens);
        Global.instance.po5 = true;
        Global.instance.OnSave();
        if (panel != null) panel.SetActive(true);
        message.OnView2("シーリングファンが止まった", "The ceiling fan stopped working.");
    }

    void ResetSwitches()
    {
        a = TargetIsFirst[0]; b = TargetIsFirst[1]; c = TargetIsFirst[2];
        d = TargetIsFirst[3]; e = TargetIsFirst[4]; f = TargetIsFirst[5];
        SwitchPanel.ToFirst(sw1, sw1a);
        SwitchPanel.ToFirst(sw2, sw2a);
        SwitchPanel.ToFirst(sw3, sw3a);
        SwitchPanel.ToFirst(sw4, sw4a);
        SwitchPanel.ToFirst(sw5, sw5a);
        SwitchPanel.ToFirst(sw6, sw6a);
    }
}
