using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The close-up of one item: its name in the current language, the drink's decorations, and the two
/// combinations of the game (the tropical juice, and items 14 with 17), each made from either side.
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

    /// <summary>The drink's icon once the lemon is in it.</summary>
    const string LemonDrinkIcon = "icon5a";

    /// <summary>What the drink's icon adds once the straw stands in it, blue or violet.</summary>
    const string WithStraw = "-straw";

    /// <summary>
    /// The icon an item shows in the bar as the game stands: the drink with the lemon in it is violet and the
    /// straw stands in it once it has gone in, also when the bar is rebuilt from a saved game (the decorations
    /// of its close-up are derived the same way).
    /// </summary>
    public static string IconName(int itemNumber)
    {
        if (itemNumber != 5) return "icon" + itemNumber;
        return (Used(8) ? LemonDrinkIcon : "icon5") + (Used(6) ? WithStraw : "");
    }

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
        var n = item.selected;
        switch (n)
        {
            case 6: sutoro?.SetActive(true); break;
            case 8: lemon?.SetActive(true); vioret?.SetActive(true); break;
            case 7: purumeria?.SetActive(true); break;
            default: return;
        }
        if (IntoDrink(n)) CompleteDrink();
    }

    /// <summary>
    /// The same from the ingredient's side: with the drink (5) selected, a tap on this ingredient's close-up puts
    /// the ingredient in; the drink's close-up then shows it, or the last one makes the tropical juice.
    /// </summary>
    public void OnIntoDrink(int ingredient)
    {
        if (item.selected != 5 || ingredient is not (6 or 7 or 8)) return;
        if (IntoDrink(ingredient)) CompleteDrink();
        else
        {
            Destroy(gameObject);
            item.OnView(5);
        }
    }

    /// <summary>Uses up one ingredient; true when the drink then has all three.</summary>
    bool IntoDrink(int n)
    {
        item.OnUse(n);
        // the bar's drink shows what has gone in: violet with the lemon, the straw standing in it
        item.OnChangeIconImage(5, IconName(5));
        return Used(6) && Used(7) && Used(8);
    }

    void CompleteDrink()
    {
        item.OnUse(5);
        item.OnDeselect();
        Destroy(gameObject);
        item.OnGet(20);
    }

    /// <summary>Combines the selected item 14 with item 17 into item 19.</summary>
    public void OnUseItem14()
    {
        if (item.selected != 14) return;
        RodAndHook();
    }

    /// <summary>The same from the rod's side: its close-up tapped with the hook (17) selected.</summary>
    public void OnUseItem17()
    {
        if (item.selected != 17) return;
        RodAndHook();
    }

    void RodAndHook()
    {
        // both parts leave the bar before the result is taken, so a full bar has room for it
        item.OnUse(14);
        item.OnUse(17);
        item.OnGet(19);
        Destroy(gameObject);
    }
}
