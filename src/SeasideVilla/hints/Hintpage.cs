using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The hint page: on the frame after it is shown it shows the page of the hint named in Global.hint_num and
/// puts that hint's text in its message window, in the language chosen at that moment.
/// </summary>
public class Hintpage : Behaviour
{
    public Message message;
    public GameObject hintpage;
    public GameObject hint1, hint2, hint3, hint4, hint5, hint6, hint7, hint8, hint9, hint10,
        hint11, hint12, hint13, hint14, hint15, hint16, hint17, hint18, hint19, hint20;
    /// <summary>Set when shown; the next frame fills the page.</summary>
    public bool One;

    GameObject[] Pages => new[] { hint1, hint2, hint3, hint4, hint5, hint6, hint7, hint8, hint9, hint10,
        hint11, hint12, hint13, hint14, hint15, hint16, hint17, hint18, hint19, hint20 };

    public override void OnEnable()
    {
        foreach (var p in Pages) p?.SetActive(false);
        One = true;
    }

    public override void Update(float dt)
    {
        if (!One) return;
        var pages = Pages;
        for (int n = 1; n <= HintFlags.Count; n++)
        {
            if (Global.instance.hint_num == HintFlags.Name(n))
            {
                pages[n - 1]?.SetActive(true);
                message.OnView2(HintTexts.Japanese[n - 1], HintTexts.English[n - 1]);
            }
            else pages[n - 1]?.SetActive(false);
        }
        One = false;
    }

    public void CloseHintpage()
    {
        AudioManager.instance.PlaySE(Se.Click);
        Global.instance.hint_num = "";
        Global.instance.OnSave();
        hintpage.SetActive(false);
    }
}
