using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The inventory bar: ten slots holding the items the player carries, the selected item, and the close-up
/// of an item. Item states live in Global.status, slot contents in Global.positions; every change saves.
/// Its first frame runs before the view switcher's, so the first view already sees a loaded or new game.
/// </summary>
[ExecutionOrder(-10)]
public class Item : Behaviour
{
    public Sprite notSelectedImage;
    public Sprite selectedImage;
    public int totalItems;
    /// <summary>Item number of the selected item, -1 when none.</summary>
    public int selected;
    public int totalIcons;
    /// <summary>Inventory slots in the bar.</summary>
    internal const int Slots = 10;
    public GameObject[] list;
    public Image[] images;
    /// <summary>The close-up window opened last.</summary>
    public GameObject about;
    /// <summary>When true, the next close-up does not close the previous one.</summary>
    public bool getFlag;
    /// <summary>While 1 a pick-up sounds; above 1 a pick-up is silent and counts down.</summary>
    public int getCounter = 1;
    /// <summary>The message window that tells the player the bar is full; found by name when not set.</summary>
    public Message message;

    public const string WrongNumberLine = "アイテム番号が間違っています アイテム番号：";
    public const string FullBarLine = "the bar is full, so the item is not taken; item number: ";
    const float FullBarSeconds = 2f;

    static Global G => Global.instance;

    public override void Awake()
    {
        totalItems = G.totalItems;
        selected = -1;
        totalIcons = Slots;
        var icons = FindGameObjectsWithTag("icon");
        list = new GameObject[totalIcons];
        for (int n = 0; n < totalIcons; n++)
            for (int i = 0; i < Math.Min(10, icons.Length); i++)
                if (icons[i].Name == "icon" + n) list[n] = icons[i];
        G.positions = new int[totalIcons];
        images = new Image[totalIcons];
        for (int n = 0; n < totalIcons; n++)
        {
            images[n] = list[n]?.Find("Image")?.GetComponent<Image>();
            if (images[n] == null) Debug.LogError($"{gameObject.Path}: inventory slot icon{n} or its Image is missing");
        }
    }

    public override void Start()
    {
        AudioManager.instance?.PlayBGM();
        if (G.load)
        {
            G.OnLoad();
            SavedGameCheck.Run(G, Runtime.Prefs);
            CreateItemlist();
        }
        else Format();
    }

    /// <summary>New game: nothing obtained, every slot empty, the flags reset.</summary>
    internal void Format()
    {
        for (int i = 0; i < G.status.Length; i++) G.status[i] = "";
        for (int i = 0; i < G.positions.Length; i++) G.positions[i] = -1;
        G.FormatGlobal();
        CreateItemlist();
    }

    /// <summary>Rebuilds the bar from the slot contents: empty slots hidden, the others with their item's icon.</summary>
    internal void CreateItemlist()
    {
        for (int n = 0; n < totalIcons; n++)
        {
            if (G.positions[n] == -1) list[n]?.SetActive(false);
            else SetIcon(n, About.IconName(G.positions[n]));
        }
    }

    /// <summary>Picks up an item: into the lowest empty slot, with the pick-up sound and its close-up; saves.</summary>
    public void OnGet(int itemNumber)
    {
        if (!Take(itemNumber)) return;
        if (getCounter == 1) AudioManager.instance?.PlaySE(Se.Pickup);
        else getCounter--;
        OnDeselect();
        getFlag = true;
        OnView(itemNumber);
        G.OnSave();
    }

    /// <summary>Picks up an item silently, without opening its close-up; saves.</summary>
    public void OnGet2(int itemNumber)
    {
        if (!Take(itemNumber)) return;
        if (getCounter != 1) getCounter--;
        OnDeselect();
        getFlag = true;
        G.OnSave();
    }

    /// <summary>Marks the item got and puts it into the lowest empty slot; false when it is refused.</summary>
    bool Take(int itemNumber)
    {
        if (itemNumber >= totalItems || itemNumber < 0)
        {
            Debug.LogError(totalItems + WrongNumberLine + itemNumber);
            return false;
        }
        if (G.status[itemNumber] == "got")
        {
            Debug.Log("アイテム" + itemNumber + "は、既に取得済みです。");
            return false;
        }
        int slot = Array.IndexOf(G.positions, -1);
        if (slot < 0)
        {
            // a full bar must not swallow the item: it stays where it is and nothing is saved
            Debug.LogError(FullBarLine + itemNumber);
            ShowMessage("これ以上持てない…", "I can't carry any more...");
            return false;
        }
        G.status[itemNumber] = "got";
        G.positions[slot] = itemNumber;
        SetIcon(slot, About.IconName(itemNumber));
        list[slot]?.SetActive(true);
        return true;
    }

    void ShowMessage(string jpn, string eng)
    {
        message ??= Find("Message")?.GetComponent<Message>();
        if (message == null) { Debug.LogError(gameObject.Path + ": no message window to tell the player"); return; }
        message.OnView(FullBarSeconds, jpn, eng);
    }

    /// <summary>Uses an item up: it leaves its slot for good; saves.</summary>
    public void OnUse(int itemNumber)
    {
        if (itemNumber >= totalItems || itemNumber < 0)
        {
            Debug.LogError(WrongNumberLine + itemNumber);
            return;
        }
        G.status[itemNumber] = "used";
        OnDeselect();
        int slot = Array.IndexOf(G.positions, itemNumber);
        if (slot >= 0)
        {
            G.positions[slot] = -1;
            list[slot]?.SetActive(false);
        }
        G.OnSave();
    }

    public void OnDeselect()
    {
        if (selected == -1) return;
        int slot = Array.IndexOf(G.positions, selected);
        if (slot < 0) return;
        SetFrame(list[slot], notSelectedImage);
        selected = -1;
    }

    /// <summary>A slot pressed: selects its item, or opens the close-up when it is already selected.</summary>
    public void OnClickIcon(GameObject selectIcon)
    {
        var name = selectIcon.Name;
        int slot = int.Parse(name.Length == 5 ? name.Substring(4, 1) : name.Substring(4, 2));
        if (selected != -1)
        {
            if (selected == G.positions[slot])
            {
                OnView(selected);
                return;
            }
            OnDeselect();
        }
        SetFrame(selectIcon, selectedImage);
        selected = G.positions[slot];
    }

    /// <summary>The magnifier button: the close-up of the selected item.</summary>
    public void OnClickAboutButton()
    {
        if (selected != -1) OnView(selected);
    }

    /// <summary>Opens the close-up of an item under "About", closing the previous one unless a pick-up just opened it.</summary>
    public void OnView(int itemNumber)
    {
        if (getFlag) getFlag = false;
        else Destroy(about);
        var place = Find("About");
        var template = Runtime.Resources.LoadTemplate("about/Item" + itemNumber);
        if (template == null)
        {
            Debug.LogError("about/Item" + itemNumber + ": no close-up template for this item");
            return;
        }
        about = Runtime.Instantiate(template, place);
        if (about == null) return;
        about.LocalScale = Vector2.One;
        about.LocalPosition = Vector2.Zero;
    }

    /// <summary>Shows another icon for an item in its slot until the bar is rebuilt (not saved).</summary>
    public void OnChangeIconImage(int itemNumber, string imageName)
    {
        int slot = Array.IndexOf(G.positions, itemNumber);
        if (slot >= 0) SetIcon(slot, imageName);
    }

    /// <summary>Kept for the content; does nothing.</summary>
    internal void Individual() { }

    void SetIcon(int slot, string iconName)
    {
        if (images[slot] == null) return;
        var picture = Runtime.Resources.LoadPicture("icons/" + iconName);
        if (picture == null) Debug.LogError("icons/" + iconName + ": no such icon");
        images[slot].sprite = picture;
    }

    static void SetFrame(GameObject slot, Sprite frame)
    {
        var image = slot?.GetComponent<Image>();
        if (image != null) image.sprite = frame;
    }
}
