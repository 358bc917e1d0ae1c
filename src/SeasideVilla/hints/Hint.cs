using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The hint list: twenty buttons, each shown once the player has reached its stage. A locked hint opens the
/// offer of a rewarded ad (and counts as unlocked from then on, until the offer is cancelled); an unlocked
/// one opens its page. The buttons are worked out on the frame after the list is shown, and stay as they are
/// while it is open.
/// </summary>
public class Hint : Behaviour
{
    /// <summary>The offer window of a locked hint.</summary>
    public GameObject hintinfo;
    public GameObject hintpage;
    /// <summary>The table of contents with the twenty buttons.</summary>
    public GameObject hint_mokuji;
    public GameObject hint1, hint2, hint3, hint4, hint5, hint6, hint7, hint8, hint9, hint10,
        hint11, hint12, hint13, hint14, hint15, hint16, hint17, hint18, hint19, hint20;
    /// <summary>Set when shown; the next frame refreshes the buttons.</summary>
    public bool One;

    static Global G => Global.instance;

    GameObject[] Buttons => new[] { hint1, hint2, hint3, hint4, hint5, hint6, hint7, hint8, hint9, hint10,
        hint11, hint12, hint13, hint14, hint15, hint16, hint17, hint18, hint19, hint20 };

    public override void OnEnable()
    {
        var buttons = Buttons;
        buttons[0]?.SetActive(true);
        for (int i = 1; i < buttons.Length; i++) buttons[i]?.SetActive(false);
        One = true;
    }

    public override void Update(float dt)
    {
        if (!One) return;
        var buttons = Buttons;
        for (int n = 2; n <= HintFlags.Count; n++) buttons[n - 1]?.SetActive(Available(n));
        One = false;
    }

    /// <summary>Whether the button of hint n is offered at this stage of the game.</summary>
    static bool Available(int n) => n switch
    {
        1 => true,
        2 => G.po4,
        3 => PickedUp(3),
        4 => G.po5,
        5 or 6 => G.po2,
        7 => G.po8,
        8 => G.po9,
        9 => G.po7,
        10 or 11 => G.ta1,
        12 => G.po14,
        13 or 14 => PickedUp(13),
        15 => PickedUp(14) && PickedUp(17),
        16 => PickedUp(19),
        17 or 18 => Used(15),
        19 or 20 => Used(16),
        _ => false,
    };

    static bool PickedUp(int item) => !string.IsNullOrEmpty(G.status?[item]);
    static bool Used(int item) => G.status?[item] == "used";

    public void OnHint1() => Choose(1);
    public void OnHint2() => Choose(2);
    public void OnHint3() => Choose(3);
    public void OnHint4() => Choose(4);
    public void OnHint5() => Choose(5);
    public void OnHint6() => Choose(6);
    public void OnHint7() => Choose(7);
    public void OnHint8() => Choose(8);
    public void OnHint9() => Choose(9);
    public void OnHint10() => Choose(10);
    public void OnHint11() => Choose(11);
    public void OnHint12() => Choose(12);
    public void OnHint13() => Choose(13);
    public void OnHint14() => Choose(14);
    public void OnHint15() => Choose(15);
    public void OnHint16() => Choose(16);
    public void OnHint17() => Choose(17);
    public void OnHint18() => Choose(18);
    public void OnHint19() => Choose(19);
    public void OnHint20() => Choose(20);

    void Choose(int n)
    {
        AudioManager.instance.PlaySE(Se.Click);
        GameObject window;
        if (HintFlags.Get(G, n)) window = hintpage;
        else
        {
            HintFlags.Set(G, n, true);
            window = hintinfo;
        }
        G.hint_num = HintFlags.Name(n);
        G.OnSave();
        hint_mokuji.SetActive(false);
        window.SetActive(true);
    }

    public void OpenMokuji()
    {
        AudioManager.instance.PlaySE(Se.Click);
        hint_mokuji.SetActive(true);
    }

    public void CloseMokuji()
    {
        AudioManager.instance.PlaySE(Se.Click);
        hint_mokuji.SetActive(false);
    }

    /// <summary>The player turns the offer down: the hint is locked again.</summary>
    public void CloseHintInfo()
    {
        AudioManager.instance.PlaySE(Se.Click);
        HintFlags.CancelOffer(G);
        hintinfo.SetActive(false);
    }
}
