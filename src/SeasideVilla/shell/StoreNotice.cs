using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// Tells the player, in the game's note, what otherwise only the log would say: that the game could not be
/// saved (once, until a save succeeds again; the game goes on and keeps trying) and, in the first scene that
/// has one (the title), that a damaged save was kept aside and a new game begins.
/// </summary>
public class StoreNotice : Behaviour
{
    /// <summary>How long the note stays: longer than a screenshot's, these are two lines to read.</summary>
    public float seconds = 8;

    static bool failureTold, asideTold;

    [ResetStatics]
    static void ResetStatics() { failureTold = false; asideTold = false; }

    public override void Start()
    {
        if (!asideTold && Runtime.Prefs?.SetAsideAs != null)
        {
            asideTold = true;
            Show("セーブデータが壊れていたので、別に取っておきました。\nはじめから遊べます。",
                 "The saved game was damaged, so it was kept aside.\nA new game begins.");
        }
    }

    public override void Update(float dt)
    {
        var prefs = Runtime.Prefs;
        if (prefs == null) return;
        if (!prefs.SaveFailing) { failureTold = false; return; }
        if (failureTold) return;
        failureTold = true;
        Show("セーブできませんでした（ディスクが満杯か書き込み禁止です）。\nゲームは続き、次のセーブでまた試します。",
             "The game could not be saved: the disk is full or read-only.\nPlay goes on, and the next save tries again.");
    }

    void Show(string jpn, string eng) => Notice.Post(Runtime, jpn, eng, seconds);
}
