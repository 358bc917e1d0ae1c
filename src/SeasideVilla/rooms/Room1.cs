using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// The first room: the box with three places for the pineapple parts (items 0, 1, 2), the place for the
/// trunk (item 15), the ceiling fan, four pickups and the four-button panel. One sits in each view of the room;
/// each view connects only what it shows.
/// </summary>
public class Room1 : Behaviour, ILooksAhead
{
    public GameObject room1a;
    public GameObject item0;
    public GameObject item3;
    public GameObject item4;
    public GameObject item6;
    public GameObject painL;
    public GameObject painC;
    public GameObject painR;
    public GameObject torank;
    public GameObject fan_anime;
    public GameObject item16;
    public string poa = "";
    public string pob = "";
    public Item item;
    public Message message;
    /// <summary>The row over the panel that shows the symbols pressed.</summary>
    public EntryRow entry;

    MoveMethod Moves => GetComponent<MoveMethod>();
    static Global G => Global.instance;

    public override void Awake()
    {
        item = FindItem(this);
        poa = "";
        RemoveIf(item0, Taken(0));
        RemoveIf(item3, Taken(3));
        RemoveIf(item4, Taken(4));
        RemoveIf(item6, Taken(6));
        Show(room1a, Room1aShown);
        RemoveIf(torank, Used(15));
        RemoveIf(painL, G.ta2);
        RemoveIf(painC, G.ta3);
        RemoveIf(painR, G.ta4);
        RemoveIf(fan_anime, !FanShown);
        RemoveIf(item16, Taken(16));
    }

    /// <summary>The patch over the slid-aside bed wall stays until the bed has moved.</summary>
    static bool Room1aShown => !G.ta1;
    /// <summary>The fan turns until the fan has been stopped.</summary>
    static bool FanShown => !G.po5;

    public AsMade? AsMade(string field, int index) => field switch
    {
        nameof(room1a) => new AsMade(Room1aShown),
        nameof(fan_anime) => new AsMade(FanShown),
        _ => null,
    };

    [EndsIn(nameof(MoveMethod.GotoWo2_2))]
    public void OnGetItem0()
    {
        item.OnGet(0);
        Moves.GotoWo2_2();
    }

    public void OnGetItem3() { item.OnGet(3); Destroy(item3); }
    public void OnGetItem4() { item.OnGet(4); Destroy(item4); }
    public void OnGetItem6() { item.OnGet(6); Destroy(item6); }
    public void OnGetItem16() { item.OnGet(16); Destroy(item16); }

    /// <summary>The trunk is set down at its place.</summary>
    [EndsIn(nameof(MoveMethod.GotoWo5_1))]
    public void OnUseItem15()
    {
        if (item.selected != 15) return;
        AudioManager.instance.PlaySE(Se.TrunkSetDown);
        item.OnUse(15);
        Moves.GotoWo5_1();
    }

    [EndsIn(nameof(MoveMethod.GotoWo1_5))]
    public void OnPainL() => PlacePart(ref G.ta2, painL);
    [EndsIn(nameof(MoveMethod.GotoWo1_5))]
    public void OnPainC() => PlacePart(ref G.ta3, painC);
    [EndsIn(nameof(MoveMethod.GotoWo1_5))]
    public void OnPainR() => PlacePart(ref G.ta4, painR);

    // Any part fits any place; only which places are filled is kept. The third part, wherever it goes, opens the box.
    void PlacePart(ref bool placeFilled, GameObject hotspot)
    {
        if (G.po3) { Moves.GotoWo1_5(); return; }
        if (placeFilled) return;
        int s = item.selected;
        if (s is not (0 or 1 or 2)) return;
        AudioManager.instance.PlaySE(Se.Snap);
        Destroy(hotspot);
        placeFilled = true;
        item.OnUse(s);
        if (Used(0) && Used(1) && Used(2))
        {
            G.po3 = true;
            Moves.GotoWo1_5();
        }
    }

    // The panel: every press of "a" checks the last five letters.
    [EndsIn(nameof(MoveMethod.GotoWo1_2))]
    public void Push_a()
    {
        SequencePanel.Press(ref poa, "a", entry);
        if (SequencePanel.Enter(this, ref poa, ref pob, "cbdba", G.po2, entry) != SequencePanel.Outcome.Solved) return;
        G.po1 = true;
        Moves.GotoWo1_2();
    }

    public void Pushb() => SequencePanel.Press(ref poa, "b", entry);
    public void Pushc() => SequencePanel.Press(ref poa, "c", entry);
    public void Pushd() => SequencePanel.Press(ref poa, "d", entry);

    // For trying the game out.
    public void TestItemget()
    {
        item.OnGet(0);
        item.OnGet(1);
        item.OnGet(2);
        item.OnGet(15);
        item.OnGet(20);
    }

    public void TestFrag() => G.ta1 = true;
    public void TestFrag_po5() => G.po5 = true;
}
