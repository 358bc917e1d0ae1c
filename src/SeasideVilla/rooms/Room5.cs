using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// The fifth room: the switch with two positions, the ship's horn, an overlay, three pickups, the places for
/// items 16 and 18, and two panels that never share letters: small/medium/large (poa, pob), which needs
/// the trunk (item 15) set down, and the two fish buttons (poaa, pobb).
/// </summary>
public class Room5 : Behaviour
{
    public GameObject item10;
    public GameObject item12;
    public GameObject item17;
    public GameObject sw_yoko;
    public GameObject sw_tate;
    public GameObject kyakusennon;
    public GameObject neo_sentyou;
    public Message message;
    public Item item;
    /// <summary>The rows that show the sizes pressed (poa) and the fish pressed (poaa).</summary>
    public EntryRow entry, entryaa;
    public string poa = "";
    public string pob = "";
    public string poaa = "";
    public string pobb = "";

    MoveMethod Moves => GetComponent<MoveMethod>();
    static Global G => Global.instance;

    public override void Awake()
    {
        item = FindItem(this);
        poa = "";
        poaa = "";
        RemoveIf(item10, Taken(10));
        RemoveIf(item12, Taken(12));
        RemoveIf(item17, Taken(17));
        Show(sw_yoko, G.ta8);
        Show(sw_tate, !G.ta8);
        Show(kyakusennon, !G.ta8);
        Show(neo_sentyou, false);
    }

    public void OnGetItem()
    {
        item.OnGet(18);
        item.OnGet(16);
    }

    public void OnGetItem10() { item.OnGet(10); Destroy(item10); }
    public void OnGetItem12() { item.OnGet(12); Destroy(item12); }
    public void OnGetItem17() { item.OnGet(17); Destroy(item17); }

    [EndsIn(nameof(MoveMethod.GotoK4))]
    public void OnUseItem16()
    {
        if (item.selected == 16)
        {
            AudioManager.instance.PlaySE(Se.DrawerSlides);
            item.OnUse(16);
            Moves.GotoK4();
        }
        else
        {
            AudioManager.instance.PlaySE(Se.Nothing);
        }
    }

    [EndsIn(nameof(MoveMethod.GotoK4_10))]
    public void OnUseItem18()
    {
        if (item.selected != 18) return;
        AudioManager.instance.PlaySE(Se.Clunk);
        item.OnUse(18);
        Moves.GotoK4_10();
    }

    /// <summary>The switch turns once, and stays turned.</summary>
    [EndsIn(nameof(MoveMethod.GotoK4_10a))]
    public void Sw_yoko()
    {
        if (G.ta8) return;
        AudioManager.instance.PlaySE(Se.BigSwitch);
        G.ta8 = true;
        Moves.GotoK4_10a();
    }

    public void Hune_kiteki() => AudioManager.instance.PlaySE(Se.ShipHorn);

    public void Neo_sentyou_Up() => Show(neo_sentyou, true);
    public void Neo_sentyou_Non() => Show(neo_sentyou, false);

    // small, medium, large
    public void Pusha() => SequencePanel.Press(ref poa, "a", entry);
    public void Pushb() => SequencePanel.Press(ref poa, "b", entry);
    public void Pushc() => SequencePanel.Press(ref poa, "c", entry);

    [EndsIn(nameof(MoveMethod.GotoK3_1))]
    public void Enter_3poti()
    {
        var outcome = SequencePanel.Enter(this, ref poa, ref pob, "ababcbaca", Used(15), entry);
        switch (outcome)
        {
            case SequencePanel.Outcome.TooShort: Debug.Log("不正解2"); return;
            case SequencePanel.Outcome.Wrong: Debug.Log("不正解1"); return;
            case SequencePanel.Outcome.NotReady: return;
        }
        Debug.Log("正解");
        G.po11 = true;
        Moves.GotoK3_1();
    }

    // the two fish
    public void Pushaa() => SequencePanel.Press(ref poaa, "a", entryaa);
    public void Pushbb() => SequencePanel.Press(ref poaa, "b", entryaa);

    [EndsIn(nameof(MoveMethod.GotoK2_1))]
    public void OnEnter()
    {
        if (SequencePanel.Enter(this, ref poaa, ref pobb, "abbaaab", true, entryaa) != SequencePanel.Outcome.Solved) return;
        G.po10 = true;
        Moves.GotoK2_1();
    }
}
