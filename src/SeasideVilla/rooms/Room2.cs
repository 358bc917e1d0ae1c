using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// The second room: the box with four letter wheels, the lever, the moving bed, the pickup of item 1 and the
/// ten-button panel. The wheel positions live in the game state (nows1), so they stay put between visits.
/// </summary>
public class Room2 : Behaviour, ILooksAhead
{
    public GameObject item1;
    public GameObject reba;
    public GameObject room2a;
    public string poa = "";
    public string pob = "";
    public Message message;
    /// <summary>The ten-key's display of the digits pressed.</summary>
    public EntryRow entry;
    public Item item;
    /// <summary>The letters on the wheels, in turning order.</summary>
    public string chars = "acfhimpsw";
    /// <summary>One label per wheel, in wheel order.</summary>
    public List<Text> texts = new();

    MoveMethod Moves => GetComponent<MoveMethod>();
    static Global G => Global.instance;

    public override void Awake()
    {
        item = FindItem(this);
        poa = "";
        texts ??= new List<Text>();
        for (int i = 0; i < texts.Count && i < G.nows1.Length; i++) ShowWheel(i);
        RemoveIf(item1, Taken(1));
        Show(reba, G.ta1);
        Show(room2a, Room2aShown);
    }

    /// <summary>The letter box's lid stands open once the lever has been pulled.</summary>
    static bool Room2aShown => G.ta1;

    /// <summary>The letter wheel n shows, as the game state keeps it.</summary>
    string Letter(int n) => chars[G.nows1[n]].ToString();

    public AsMade? AsMade(string field, int index) => field switch
    {
        nameof(room2a) => new AsMade(Room2aShown),
        nameof(texts) when index < G.nows1.Length && G.nows1[index] >= 0 && G.nows1[index] < chars.Length => new AsMade(true, Letter(index)),
        _ => null,
    };

    public void OnGetItem() => item.OnGet(1);

    public void OnGetItem1()
    {
        item.OnGet(1);
        Destroy(item1);
    }

    public void OnFuragu()
    {
        G.po2 = true;
        G.po8 = true;
        G.ta5 = true;
    }

    /// <summary>The lever can be pulled only once.</summary>
    [EndsIn(nameof(MoveMethod.GotoVi2_3))]
    public void LebaOn()
    {
        if (G.ta1) return;
        AudioManager.instance.PlaySE(Se.Lever);
        G.ta1 = true;
        Moves.GotoVi2_3();
    }

    public void BedMoveSe() => AudioManager.instance.PlaySE(Se.Shove);

    /// <summary>Turns wheel n one letter on; after the last letter it comes round to the first.</summary>
    public void ChangeText(int n)
    {
        AudioManager.instance.PlaySE(Se.Tick);
        var wheels = G.nows1;
        wheels[n]++;
        if (wheels[n] >= chars.Length) wheels[n] = 0;
        if (n < texts.Count) ShowWheel(n);
    }

    /// <summary>The box opens with the word on the wheels, once the television has shown the way.</summary>
    [EndsIn(nameof(MoveMethod.GotoVi2_1))]
    public void CheckAnswer()
    {
        var word = string.Concat(texts.Select(t => t?.text));
        if (G.po7 && word == "ship")
        {
            G.po6 = true;
            Moves.GotoVi2_1();
            return;
        }
        AudioManager.instance.PlaySE(Se.Tick);
        Cues.Play(gameObject, "wrong");
    }

    void ShowWheel(int n)
    {
        if (texts[n] != null) texts[n].text = Letter(n);
    }

    public void Pusha() => SequencePanel.Press(ref poa, "a", entry);
    public void Pushb() => SequencePanel.Press(ref poa, "b", entry);
    public void Pushc() => SequencePanel.Press(ref poa, "c", entry);
    public void Pushd() => SequencePanel.Press(ref poa, "d", entry);
    public void Pushe() => SequencePanel.Press(ref poa, "e", entry);
    public void Pushf() => SequencePanel.Press(ref poa, "f", entry);
    public void Pushg() => SequencePanel.Press(ref poa, "g", entry);
    public void Pushh() => SequencePanel.Press(ref poa, "h", entry);
    public void Pushi() => SequencePanel.Press(ref poa, "i", entry);
    public void Pushj() => SequencePanel.Press(ref poa, "j", entry);

    [EndsIn(nameof(MoveMethod.GotoVi3_1))]
    public void OnEnterPoti()
    {
        if (SequencePanel.Enter(this, ref poa, ref pob, "gace", G.po5, entry) != SequencePanel.Outcome.Solved) return;
        G.po2 = true;
        AudioManager.instance.PlaySE(Se.Tap);
        Moves.GotoVi3_1();
    }
}
