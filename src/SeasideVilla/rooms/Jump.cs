using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The passing views that lead on by themselves: after the lever ("vi2_3"), the lemon being cut ("pn2_4a"),
/// after the switch ("k4_10a"), and the ending ("ending"), which leaves the game scene. What to do is decided
/// on the first frame, once the view's own name is the current one.
/// </summary>
public class Jump : Behaviour
{
    /// <summary>Seconds of each timed step.</summary>
    public float speed;
    public GameObject lemon1;
    public GameObject lemon2;
    public Item item;

    MoveMethod Moves => GetComponent<MoveMethod>();

    public override void Awake()
    {
        item = Find("Item")?.GetComponent<Item>();
        lemon1?.SetActive(false);
        lemon2?.SetActive(false);
    }

    public override void Start()
    {
        var view = Global.instance.presentScene;
        if (view == "vi2_3") Invoke(nameof(Vi2_4), speed);
        if (view == "pn2_4a") Invoke(nameof(Pn2_4a), 0);
        if (view == "k4_10a") Invoke(nameof(K5), speed);
        if (view == "ending") Invoke(nameof(Endscene), speed);
    }

    public void Vi2_4() => Moves.GotoVi2_4();

    // The lemon: whole, then cut with its sound, then the slices go into the bar.
    public void Pn2_4a()
    {
        lemon1.SetActive(true);
        Invoke(nameof(Pn2_4b), speed);
    }

    public void Pn2_4b()
    {
        AudioManager.instance.PlaySE(Se.Knife);
        lemon1.SetActive(false);
        lemon2.SetActive(true);
        Invoke(nameof(Pn2_4c), speed);
    }

    public void Pn2_4c()
    {
        lemon2.SetActive(false);
        item.OnGet(8);
        Moves.GotoPn2_4();
    }

    public void K5() => Moves.GotoK5();

    /// <summary>
    /// Leaves for the ending. The game is saved in "k4_1" first, so continuing afterwards does not land
    /// in the ending view again.
    /// </summary>
    public void Endscene()
    {
        AudioManager.instance.PlaySE(Se.ToEnding);
        Global.instance.presentScene = "k4_1";
        Global.instance.OnSave();
        FadeOutScreen.StartFor(this);
    }
}
