using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The close-up of one item: its name in the current language, the drink's decorations, and the two
/// combinations of the game (the tropical juice, and items 14 with 17).
/// </summary>
public class About : Behaviour
{
    public string japanese;
    public string english;
    public Text iName;
    public Item item;
    public Message message;
    /// <summary>Decorations of the drink, each shown once its ingredient is in.</summary>
    public GameObject purumeria, lemon, vioret, sutoro;

    static Global G => Global.instance;
    static bool Used(int itemNumber) => G.status[itemNumber] == "used";

    public override void Awake()
    {
        item = Find("Item")?.GetComponent<Item>();
        iName = gameObject.Find("AboutBG/itemname")?.GetComponent<Text>();
        ShowName();
        purumeria?.SetActive(Used(7));
        lemon?.SetActive(Used(8));
        vioret?.SetActive(Used(8));
        sutoro?.SetActive(Used(6));
    }

    // the name follows a language change at once
    public override void OnGUI() => ShowName();

    void ShowName()
    {
        if (iName != null) iName.text = G.jpn ? japanese : english;
    }

    public void SetName(string JPN, string ENG)
    {
        japanese = JPN;
        english = ENG;
    }

    public void OnClose()
    {
        AudioManager.instance?.PlaySE(Se.Click);
        Destroy(gameObject);
    }

    /// <summary>Adds the selected ingredient (6, 7 or 8) to the drink; the last one makes the tropical juice.</summary>
    public void OnToropical()
    {
        bool complete;
        switch (item.selected)
        {
            case 6:
                sutoro?.SetActive(true);
                item.OnUse(6);
                complete = Used(7) && Used(8);
                break;
            case 8:
                lemon?.SetActive(true);
                vioret?.SetActive(true);
                item.OnChangeIconImage(5, "icon5a");
                item.OnUse(8);
                complete = Used(7) && Used(6);
                break;
            case 7:
                purumeria?.SetActive(true);
                item.OnUse(7);
                complete = Used(6) && Used(8);
                break;
            default:
                return;
        }
        if (!complete) return;
        item.OnUse(5);
        item.OnDeselect();
        Destroy(gameObject);
        item.OnGet(20);
    }

    /// <summary>Combines the selected item 14 with item 17 into item 19.</summary>
    public void OnUseItem14()
    {
        if (item.selected != 14) return;
        // both parts leave the bar before the result is taken, so a full bar has room for it
        item.OnUse(14);
        item.OnUse(17);
        item.OnGet(19);
        Destroy(gameObject);
    }
}
