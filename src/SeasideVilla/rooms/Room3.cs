using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// The third room: the television and its remote control (a panel that also switches the screen pictures),
/// the glass floor that the tool (item 13) opens, fishing through it, two close-up overlays and four pickups.
/// The television is off each time a view of the room is created.
/// </summary>
public class Room3 : Behaviour, ILooksAhead
{
    public GameObject hanabira_up;
    public GameObject frame_up;
    public GameObject room3a;
    public GameObject item2;
    public GameObject item7;
    public GameObject item9;
    public GameObject item15;
    public GameObject fish;
    public GameObject tvon;
    public GameObject tv1;
    public GameObject tv2;
    public GameObject tv5;
    public GameObject tv6;
    public GameObject tv7;
    public GameObject tv9;
    public GameObject tv11;
    public GameObject tv12;
    public GameObject sakana;
    public GameObject bord;
    public GameObject bus;
    public GameObject juse;
    public GameObject sea;
    public GameObject yellow;
    public bool tvOn;
    public string poa = "";
    public string pob = "";
    public Item item;
    public Message message;
    /// <summary>The channels pressed, shown along the foot of the screen while the set is on.</summary>
    public EntryRow entry;

    MoveMethod Moves => GetComponent<MoveMethod>();
    static Global G => Global.instance;

    /// <summary>Every picture that can be on the screen; at most one is shown.</summary>
    GameObject[] Screen => new[] { tvon, tv1, tv2, tv5, tv6, tv7, tv9, tv11, tv12, sakana, bord, bus, juse, yellow, sea };

    public override void Awake()
    {
        item = FindItem(this);
        poa = "";
        tvOn = false;
        Show(frame_up, false);
        Show(hanabira_up, false);
        Show(room3a, Room3aShown);
        RemoveIf(item2, Taken(2));
        RemoveIf(item7, Taken(7));
        RemoveIf(item9, Taken(9));
        RemoveIf(item15, Taken(15));
        foreach (var p in Screen) Show(p, false);
        ShowEntry();
        RemoveIf(fish, !FishShown);
    }

    /// <summary>The glass floor stands open once the tool has opened it.</summary>
    static bool Room3aShown => G.ta6;
    /// <summary>The fish swims below the glass until it has been caught.</summary>
    static bool FishShown => !G.po10;

    public AsMade? AsMade(string field, int index) => field switch
    {
        nameof(room3a) => new AsMade(Room3aShown),
        nameof(fish) => new AsMade(FishShown),
        _ => null,
    };

    public void OnGetItem()
    {
        item.OnGet(3);
        item.OnGet(13);
        item.OnGet(19);
    }

    public void OnGetItem2() { item.OnGet(2); Destroy(item2); }
    public void OnGetItem7() { item.OnGet(7); Destroy(item7); }
    public void OnGetItem9() { item.OnGet(9); Destroy(item9); }
    public void OnGetItem15() { item.OnGet(15); Destroy(item15); }

    public void Frame_up() => Show(frame_up, true);
    public void Frame_off() => Show(frame_up, false);
    public void Hanabira_up() => Show(hanabira_up, true);
    public void Hanabira_off() => Show(hanabira_up, false);

    /// <summary>
    /// The tool opens the glass floor. It is needed at one more place (in room 6) and is used up only at the
    /// second of the two.
    /// </summary>
    [EndsIn(nameof(MoveMethod.GotoMe3_1))]
    public void OnUseItem13()
    {
        if (item.selected == 13)
        {
            AudioManager.instance.PlaySE(Se.Mechanism);
            item.OnDeselect();
            G.ta6 = true;
            if (G.ta7) item.OnUse(13);
            Moves.GotoMe3_1();
        }
        else if (!G.ta6)
        {
            AudioManager.instance.PlaySE(Se.Nothing);
        }
    }

    /// <summary>The rod with its hook goes down through the floor.</summary>
    [EndsIn(nameof(MoveMethod.GotoMe3_2))]
    public void OnUseItem19()
    {
        if (item.selected != 19) return;
        item.OnUse(19);
        Moves.GotoMe3_2();
    }

    /// <summary>The catch: the trunk comes up.</summary>
    [EndsIn(nameof(MoveMethod.GotoMe3_1))]
    public void Turizao()
    {
        item.OnGet(15);
        Moves.GotoMe3_1();
    }

    public void TuriSe() => AudioManager.instance.PlaySE(Se.LineCast);
    public void TuriSe2() => AudioManager.instance.PlaySE(Se.Drain);

    [EndsIn(nameof(MoveMethod.GotoMe1))]
    public void OnUseItem3()
    {
        if (item.selected == 3)
        {
            AudioManager.instance.PlaySE(Se.DrawerSlides);
            item.OnUse(3);
            Moves.GotoMe1();
        }
        else
        {
            AudioManager.instance.PlaySE(Se.Nothing);
        }
    }

    /// <summary>Item 4 only opens the way here; it is used up by the remote control.</summary>
    [EndsIn(nameof(MoveMethod.GotoMe1_3a))]
    public void OnUseItem4()
    {
        if (item.selected != 4) return;
        Moves.GotoMe1_3a();
    }

    public void TvOnOff()
    {
        AudioManager.instance.PlaySE(Se.Tap);
        if (tvOn)
        {
            tvOn = false;
            foreach (var p in Screen) Show(p, false);
        }
        else
        {
            tvOn = true;
            Show(tvon, true);
        }
        ShowEntry();
    }

    // The remote control: every channel adds a letter and shows its picture, only while the set is on.
    public void Pusha1() => Channel(tv1, "a", "1");
    public void Pusha2() => Channel(tv2, "a", "2");
    public void Pushb() => Channel(bord, "b", "3");
    public void Pushc() => Channel(bus, "c", "4");
    public void Pusha5() => Channel(tv5, "a", "5");
    public void Pusha6() => Channel(tv6, "a", "6");
    public void Pusha7() => Channel(tv7, "a", "7");
    public void Pushd() => Channel(sakana, "d", "8");
    public void Pusha9() => Channel(tv9, "a", "9");
    public void Pushe() => Channel(juse, "e", "10");
    public void Pusha11() => Channel(tv11, "a", "11");
    public void Pusha12() => Channel(tv12, "a", "12");
    public void Pushy() => Channel(yellow, "a", "yellow");

    /// <summary>The blue button: the sea on the screen, then the last four channels are checked.</summary>
    [EndsIn(nameof(MoveMethod.GotoMe1_6))]
    public void OnEnterPoti4()
    {
        if (!tvOn) return;
        ShowOnly(sea);
        if (SequencePanel.Enter(this, ref poa, ref pob, "dbce", G.ta5) != SequencePanel.Outcome.Solved)
        {
            entry?.Clear();
            return;
        }
        item.OnUse(4);
        G.po7 = true;
        AudioManager.instance.PlaySE(Se.Pickup);
        Moves.GotoMe1_6();
    }

    // most channels add the same letter, so the screen's row is told the key itself
    void Channel(GameObject picture, string letter, string key)
    {
        if (!tvOn) return;
        ShowOnly(picture);
        SequencePanel.Press(ref poa, letter);
        entry?.Add(key);
    }

    // switching the set off keeps what was pressed; it shows again with the picture
    void ShowEntry()
    {
        if (entry != null) Show(entry.gameObject, tvOn);
    }

    void ShowOnly(GameObject picture)
    {
        foreach (var p in Screen) if (p != picture) Show(p, false);
        Show(picture, true);
    }
}
