using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// The sixth room: the empty frame that takes the three picture parts (items 10, 11, 12), the place that
/// opens only with the tool (item 13), the bath, four pickups, and the panel whose twelve presses spell the
/// lettering on the towel.
/// </summary>
public class Room6 : Behaviour
{
    /// <summary>
    /// The towel's lettering in the panel's four letters. The fourth press spells the same letter of the towel
    /// as the seventh, so it is a "d" as well (the panel has no "f" button).
    /// </summary>
    const string TowelWord = "bdcdcbdbdccb";

    public GameObject gaku_non;
    public GameObject hune1;
    public GameObject hune2;
    public GameObject hune3;
    public GameObject item11;
    public GameObject item13;
    public GameObject item14;
    public GameObject item18;
    public Message message;
    public Item item;
    /// <summary>The row of lamps over the lettered buttons, one lit for each press.</summary>
    public EntryRow entry;
    public string poa = "";
    public string pob = "";

    MoveMethod Moves => GetComponent<MoveMethod>();
    static Global G => Global.instance;

    public override void Awake()
    {
        item = FindItem(this);
        poa = "";
        RemoveIf(item11, Taken(11));
        RemoveIf(item13, Taken(13));
        RemoveIf(item14, Taken(14));
        RemoveIf(item18, Taken(18));
        RemoveIf(gaku_non, G.ta9);
        Show(hune1, Used(10));
        Show(hune2, Used(11));
        Show(hune3, Used(12));
    }

    public void OnGetItem() { }

    public void OnGetItem11() { item.OnGet(11); Destroy(item11); }
    public void OnGetItem13() { item.OnGet(13); Destroy(item13); }
    public void OnGetItem14() { item.OnGet(14); Destroy(item14); }
    public void OnGetItem18() { item.OnGet(18); Destroy(item18); }

    /// <summary>
    /// The place that needs the tool. The tool is needed at the glass floor of room 3 as well and is used up
    /// only at the second of the two; once open, this place leads on without it.
    /// </summary>
    [EndsIn(nameof(MoveMethod.GotoH2_5))]
    public void OnUseItem13()
    {
        if (item.selected == 13)
        {
            item.OnDeselect();
            G.ta7 = true;
            if (G.ta6) item.OnUse(13);
            Moves.GotoH2_5();
        }
        else if (G.ta7)
        {
            Moves.GotoH2_5();
        }
        else
        {
            message.OnView(2, "固い…何か工具があれば…", "If you have any tools...");
            AudioManager.instance.PlaySE(Se.DoorCloses);
        }
    }

    /// <summary>The frame: the parts go in in any order; the third completes the picture.</summary>
    [EndsIn(nameof(MoveMethod.GotoH4_1))]
    public void GakuinFune()
    {
        int s = item.selected;
        var part = s switch { 10 => hune1, 11 => hune2, 12 => hune3, _ => null };
        if (part == null) return;
        AudioManager.instance.PlaySE(Se.PieceSet);
        part.SetActive(true);
        item.OnUse(s);
        if (Used(10) && Used(11) && Used(12))
        {
            G.ta9 = true;
            Moves.GotoH4_1();
        }
    }

    public void OnHuro() => message.OnView(2, "癒されるなぁ", "It's soothing.");

    public void Pusha() => SequencePanel.Press(ref poa, "a", entry);
    public void Pushb() => SequencePanel.Press(ref poa, "b", entry);
    public void Pushc() => SequencePanel.Press(ref poa, "c", entry);
    public void Pushd() => SequencePanel.Press(ref poa, "d", entry);

    /// <summary>The towel panel sounds on every entry, right or wrong.</summary>
    [EndsIn(nameof(MoveMethod.GotoH3_5))]
    public void Enter_12poti()
    {
        if (SequencePanel.Enter(this, ref poa, ref pob, TowelWord, true, entry, failureSound: 14) != SequencePanel.Outcome.Solved) return;
        Debug.Log("正解");
        G.po13 = true;
        AudioManager.instance.PlaySE(Se.Mechanism);
        Moves.GotoH3_5();
    }
}
