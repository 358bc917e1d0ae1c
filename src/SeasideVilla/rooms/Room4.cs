using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// The fourth room: the refrigerator's three-button panel, the lemon that the knife (item 9) cuts, the
/// lounger where the tropical juice (item 20) is drunk, and the pickup of item 5.
/// </summary>
public class Room4 : Behaviour
{
    public GameObject item5;
    public GameObject drink;
    public Item item;
    public Message message;
    /// <summary>The row under the fridge's buttons that shows the shapes pressed.</summary>
    public EntryRow entry;
    public string poa = "";
    public string pob = "";

    MoveMethod Moves => GetComponent<MoveMethod>();
    static Global G => Global.instance;

    public override void Awake()
    {
        item = FindItem(this);
        poa = "";
        RemoveIf(item5, Taken(5));
        Show(drink, !Used(20));
    }

    public void OnGetItem() => item.OnGet(9);

    public void OnFuragu() { }

    public void OnGetItem5()
    {
        item.OnGet(5);
        Destroy(item5);
    }

    /// <summary>The lounger: only the finished juice will do.</summary>
    [EndsIn(nameof(MoveMethod.GotoSa4))]
    public void OnUseItem20()
    {
        switch (item.selected)
        {
            case 20:
                AudioManager.instance.PlaySE(Se.Snap);
                item.OnUse(20);
                Moves.GotoSa4();
                break;
            case 5:
                message.OnView(2, "ちょっと違うかな…", "That's a bit different...");
                break;
            default:
                message.OnView(2, "トロピカルジュース飲みたいなぁ", "I want to drink tropical juice.");
                break;
        }
    }

    /// <summary>The knife cuts the lemon; the cutting plays in the next view.</summary>
    [EndsIn(nameof(MoveMethod.GotoPn2_4a))]
    public void OnUseItem9()
    {
        if (item.selected != 9) return;
        item.OnUse(9);
        Moves.GotoPn2_4a();
    }

    public void Pusha() => SequencePanel.Press(ref poa, "a", entry);
    public void Pushb() => SequencePanel.Press(ref poa, "b", entry);
    public void Pushc() => SequencePanel.Press(ref poa, "c", entry);

    [EndsIn(nameof(MoveMethod.GotoPn2_1))]
    public void OnEnter()
    {
        if (SequencePanel.Enter(this, ref poa, ref pob, "abccba", true, entry) != SequencePanel.Outcome.Solved) return;
        G.po8 = true;
        AudioManager.instance.PlaySE(Se.FridgeOpens);
        Moves.GotoPn2_1();
    }
}
