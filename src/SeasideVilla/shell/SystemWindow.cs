using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The settings window: language, sound effects, music volume, how to play, credits, the privacy policy and
/// the hint list, and the way back to the title. While it is open the medium-rectangle banner replaces the bottom banner; closing it writes
/// the language and sound switches to the store (flushed with the next save).
/// </summary>
public class SystemWindow : Behaviour
{
    public GameObject system;
    public GameObject howplay;
    public GameObject credits;
    public Image language_bg;
    public Sprite jpn_bg;
    public Sprite eng_bg;
    public Image se_bg;
    public Sprite se_on;
    public Sprite se_off;
    /// <summary>The music volume; its changes call OnVolumeBGM.</summary>
    public Slider slider;
    public GameObject hint_mokuji;
    /// <summary>The overlay that fades the game out to the title; without one the window offers no way back.</summary>
    public FadeOutScreen titleFade;
    /// <summary>The "Back to title" button, shown when there is a title to go back to.</summary>
    public GameObject backToTitle;

    static AudioManager Audio => AudioManager.instance;

    public override void Start()
    {
        language_bg.sprite = Global.instance.jpn ? jpn_bg : eng_bg;
        se_bg.sprite = Audio.se ? se_on : se_off;
        if (Audio.musicPlayer != null) slider.value = Audio.musicPlayer.volume;
        backToTitle?.SetActive(titleFade != null);
    }

    public void OnOpen()
    {
        system.SetActive(true);
        Audio.PlaySE(Se.Click);
        AdMobManager.instance.DestroyBanner();
        AdMobManager.instance.RequestBanner2();
    }

    public void OnClose()
    {
        system.SetActive(false);
        Audio.PlaySE(Se.Click);
        AdMobManager.instance.DestroyBanner2();
        AdMobManager.instance.RequestBanner();
        Runtime.Prefs.SetInt("jpn", Global.instance.jpn ? 1 : 0);
        Runtime.Prefs.SetInt("se", Audio.se ? 1 : 0);
        Runtime.Prefs.SetInt("bgm", Audio.bgm ? 1 : 0);
    }

    public void HowPlayon() { howplay.SetActive(true); Audio.PlaySE(Se.Click); }
    public void HowPlayoff() { howplay.SetActive(false); Audio.PlaySE(Se.Click); }
    public void CreditsOn() { credits.SetActive(true); Audio.PlaySE(Se.Click); }
    public void CreditsOff() { credits.SetActive(false); Audio.PlaySE(Se.Click); }

    public void OnJpn()
    {
        Audio.PlaySE(Se.Click);
        language_bg.sprite = jpn_bg;
        Global.instance.jpn = true;
    }

    public void OnEng()
    {
        Audio.PlaySE(Se.Click);
        language_bg.sprite = eng_bg;
        Global.instance.jpn = false;
    }

    /// <summary>Switches sound effects; the effect after the switch makes switching off silent and switching on heard.</summary>
    public void OnSE()
    {
        Audio.se = !Audio.se;
        var picture = Audio.se ? se_on : se_off;
        Global.instance.OnSave();
        se_bg.sprite = picture;
        Audio.PlaySE(Se.Click);
    }

    public void OnVolumeBGM()
    {
        if (Audio.musicPlayer != null) Audio.musicPlayer.volume = slider.value;
    }

    public void OnPolicy()
    {
        Audio.PlaySE(Se.Click);
        var address = BuildConfig.PrivacyPolicyUrl;
        if (!WebAddress.IsWeb(address))
        {
            Debug.LogError("not a web address, not opened: " + address);
            return;
        }
        Runtime.Device.OpenUrl(address);
    }

    /// <summary>
    /// Back to the title: the switches are written as closing writes them, the whole game is saved (so the
    /// title offers to continue it where it stands), the window's banner goes (the title shows none) and the
    /// game fades out to the title.
    /// </summary>
    public void OnBackToTitle()
    {
        if (titleFade == null || titleFade.goFade) return;
        Audio.PlaySE(Se.Click);
        Runtime.Prefs.SetInt("jpn", Global.instance.jpn ? 1 : 0);
        Runtime.Prefs.SetInt("se", Audio.se ? 1 : 0);
        Runtime.Prefs.SetInt("bgm", Audio.bgm ? 1 : 0);
        Global.instance.OnSave();
        // the title is as quiet as on a fresh start; the game starts its music again on the way back in
        Audio.StopBGM();
        AdMobManager.instance.DestroyBanner2();
        titleFade.OnStart();
    }

    public void OpenMokuji() { Audio.PlaySE(Se.Click); hint_mokuji.SetActive(true); }
    public void CloseMokuji() { Audio.PlaySE(Se.Click); hint_mokuji.SetActive(false); }
}
