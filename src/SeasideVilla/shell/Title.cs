using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The title: new game, continue when a game is saved, and the confirmation before a new game replaces a
/// saved one. Every way into the game switches sound on, puts up the bottom banner and fades out to the game.
/// </summary>
public class Title : Behaviour
{
    public FadeOutScreen fadeout;
    public GameObject ContinueBtn;
    /// <summary>The confirmation window for a new game over a saved one.</summary>
    public GameObject ActionMessage;
    /// <summary>Quits the program; shown only where the host offers a way out (a desktop window).</summary>
    public GameObject QuitBtn;

    bool SavedGameExists => Runtime.Prefs.GetString("presentScene", "") != "";

    public override void Awake()
    {
        if (!SavedGameExists) ContinueBtn.SetActive(false);
        ActionMessage.SetActive(false);
        if (QuitBtn != null)
        {
            QuitBtn.SetActive(Runtime.CanExit);
            // with nothing to continue, quit moves up into the continue button's place
            if (!SavedGameExists) QuitBtn.LocalPosition = QuitBtn.LocalPosition with { Y = ContinueBtn.LocalPosition.Y };
        }
    }

    /// <summary>Leaves the program (desktop); the host writes everything out as it stops.</summary>
    public void OnQuitBtn()
    {
        AudioManager.instance.PlaySE(Se.Click);
        Runtime.Exit();
    }

    public void OnStartBtn()
    {
        AudioManager.instance.PlaySE(Se.Click);
        if (SavedGameExists)
        {
            ActionMessage.SetActive(true);
            return;
        }
        AdMobManager.instance.RequestBanner();
        Debug.Log("バナーリクエストしたsaveなし");
        SoundOn();
        AudioManager.instance.PlaySE(Se.Click);
        fadeout.OnStart();
    }

    public void ChoiceBtn_yes()
    {
        AdMobManager.instance.RequestBanner();
        Debug.Log("バナーリクエストしたsaveあり");
        SoundOn();
        AudioManager.instance.PlaySE(Se.Click);
        fadeout.OnStart();
    }

    public void ChoiceBtn_no()
    {
        ActionMessage.SetActive(false);
        AudioManager.instance.PlaySE(Se.Click);
    }

    public void OnLoadBtn()
    {
        AdMobManager.instance.ViewInterstitial();
        AdMobManager.instance.RequestBanner();
        SoundOn();
        Global.instance.load = true;
        AudioManager.instance.PlaySE(Se.Click);
        FadeOutScreen.StartFor(this);
    }

    static void SoundOn()
    {
        AudioManager.instance.se = true;
        AudioManager.instance.bgm = true;
    }
}
