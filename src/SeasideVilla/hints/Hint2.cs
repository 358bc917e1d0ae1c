using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>A small text window with its own close button. Nothing in the game opens it yet.</summary>
public class Hint2 : Behaviour
{
    public static Hint2 instance;
    public Text hint_madoText;
    public GameObject hint_mado;

    [ResetStatics]
    static void ResetStatics() => instance = null;

    public void OnView_mado(string jpn, string eng)
    {
        hint_madoText.text = Global.instance.jpn ? jpn : eng;
        hint_mado.SetActive(true);
    }

    public void OnClose_mado()
    {
        AudioManager.instance.PlaySE(Se.Click);
        gameObject.SetActive(false);
    }
}
