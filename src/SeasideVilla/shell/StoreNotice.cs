using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A strip over the top of the screen that tells the player what otherwise only the log would say: that the
/// game could not be saved (once, until a save succeeds again; the game goes on and keeps trying) and, in the
/// first scene that has one (the title), that a damaged save was kept aside and a new game begins. It never
/// takes a click. Words from the host (another start found the game running) are shown the same way.
/// </summary>
public class StoreNotice : Behaviour
{
    public Text noticeText;
    /// <summary>The strip itself, shown while there is something to tell.</summary>
    public GameObject notice;
    public float seconds = 8;

    static bool failureTold, asideTold;

    [ResetStatics]
    static void ResetStatics() { failureTold = false; asideTold = false; }

    public override void Start()
    {
        notice?.SetActive(false);
        if (!asideTold && Runtime.Prefs?.SetAsideAs != null)
        {
            asideTold = true;
            Show("セーブデータが壊れていたので、別に取っておきました。\nはじめから遊べます。",
                 "The saved game was damaged, so it was kept aside.\nA new game begins.");
        }
    }

    public override void Update(float dt)
    {
        if (Runtime.TakeNotice() is { } word) Show(word.Japanese, word.English);
        var prefs = Runtime.Prefs;
        if (prefs == null) return;
        if (!prefs.SaveFailing) { failureTold = false; return; }
        if (failureTold) return;
        failureTold = true;
        Show("セーブできませんでした（ディスクが満杯か書き込み禁止です）。\nゲームは続き、次のセーブでまた試します。",
             "The game could not be saved: the disk is full or read-only.\nPlay goes on, and the next save tries again.");
    }

    void Show(string jpn, string eng)
    {
        if (noticeText != null) noticeText.text = Global.instance != null && Global.instance.jpn ? jpn : eng;
        notice?.SetActive(true);
        CancelInvoke();
        Invoke(nameof(Hide), seconds);
    }

    void Hide() => notice?.SetActive(false);
}
