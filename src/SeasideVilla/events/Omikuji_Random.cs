/*
 * Awake sets the starting look: the explanation in the player's language, with the panel and all
 * pictures hidden. Omikuji_Btn then draws one number, keeps it in omiya and uses it as the index
 * into both Pictures and Captions, which is what pairs a picture with its text. Endscene does not
 * depend on the draw; it saves the game state and starts the fade.
 */
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The souvenir draw after the ending: one draw of twelve souvenirs per visit, shown with its caption in
/// the player's language, and the button that finishes the game and fades out.
/// </summary>
public class Omikuji_Random : Behaviour
{
    public int omiya;
    public GameObject setumei_jpn;
    public GameObject setumei_eng;
    public GameObject omiyage_panel;
    public GameObject omiyage_btn;
    public GameObject Omiya0, Omiya1, Omiya2, Omiya3, Omiya4, Omiya5, Omiya6, Omiya7, Omiya8, Omiya9, Omiya10, Omiya11;
    public Message message;

    // Name and good-luck wish of each souvenir, Japanese then English.
    static readonly (string Jpn, string Eng)[] Captions =
    {
        ("羽觴(うしょう・羽のある酒杯)\n何か良い事がありそうです", "Winged sake cup\nSomething good seems like it's going to happen."),
        ("富士山の金屏風\n縁起の良いインテリアです", "A gold folding screen with a picture of Mt. Fuji\nIt's an auspicious interior."),
        ("赤のお守り\n七宝文様です。円満や調和などの意味があるそうです", "Red Charm\nIt is a Shippo pattern. It is said to have the meaning of harmony and prosperity."),
        ("カギ\n開かない扉が開きますように", "key\nMay the doors that don't open open."),
        ("四葉のクローバーのメダル\nラッキーな一日になりますように", "Four-leaf clover medal\nI hope today is your lucky day."),
        ("ふくろうの置物\n金運がアップしますように", "Owl Figurine\nI hope your financial luck improves."),
        ("紫のお守り\n伝統の菊繋ぎ紋です。福が来ますように", "Purple Charm\nThis is the traditional chrysanthemum crest. May good fortune come to you."),
        ("だるまの置物\n願いが叶いますように", "Daruma figurine\nI hope your wishes come true."),
        ("白蛇水晶\n神聖な縁起の良い置物です", "White snake and crystal\nIt is a sacred and auspicious ornament."),
        ("千鳥の引手\n幸運を運んできますように", "Plover\nMay it bring you good luck."),
        ("うさぎの額\n大きく飛躍して前進できそう！", "Frame with rabbit illustration\nLet's take a big leap forward."),
        ("鹿の掛け軸\n魔除けにいいかもしれません", "Deer Scroll\nIt may also be good for warding off evil spirits."),
    };

    /// <summary>
    /// Keep this in the order of Captions and at the same length, since one index serves both: a
    /// draw of 2 shows Omiya2 with the red charm's text.
    /// </summary>
    GameObject[] Pictures => new[] { Omiya0, Omiya1, Omiya2, Omiya3, Omiya4, Omiya5, Omiya6, Omiya7, Omiya8, Omiya9, Omiya10, Omiya11 };

    public override void Awake()
    {
        bool jpn = Global.instance.jpn;
        SetShown(setumei_jpn, jpn);
        SetShown(setumei_eng, !jpn);
        SetShown(omiyage_panel, false);
        foreach (var p in Pictures) SetShown(p, false);
    }

    public void Omikuji_Btn()
    {
        // the button goes with the first press: one draw per visit
        Destroy(omiyage_btn);
        SetShown(omiyage_panel, true);
        omiya = Runtime.Device.RandomRange(0, Captions.Length);
        AudioManager.instance.PlaySE(Se.Shove);
        // Checked before either array is indexed: with twelve captions, 0 to 11 pass, while 12 is
        // logged and sets no picture or caption.
        if (omiya < 0 || omiya >= Captions.Length)
        {
            Debug.LogError($"souvenir draw gave {omiya}, outside 0 to {Captions.Length - 1}");
            return;
        }
        SetShown(Pictures[omiya], true);
        message.OnView2(Captions[omiya].Jpn, Captions[omiya].Eng);
    }

    public void Endscene()
    {
        AudioManager.instance.StopBGM();
        // Set before OnSave, so the state being saved already names room1.
        Global.instance.presentScene = "room1";
        Global.instance.OnSave();
        AudioManager.instance.PlaySE(Se.ToEnding);
        FadeOut();
    }

    /// <summary>
    /// An unassigned object is skipped, so a missing picture does not keep the caption from being
    /// shown.
    /// </summary>
    static void SetShown(GameObject o, bool shown)
    {
        if (o != null) o.SetActive(shown);
    }

    void FadeOut() => FadeOutScreen.StartFor(this);
}
