/*
 * Each tap goes through PictureDialTable, which records in Global whether that dial shows its
 * solution, so the enter button can judge dials turned through other instances. OnEnter lets Opens
 * read those flags and answer a wrong setting, and otherwise sets po14 before moving the view on.
 */
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The three-dial picture lock (seven faces per dial); opening it chimes before the move.</summary>
public class ImagePass2 : PictureDialLock
{
    public Item item;
    public Sprite sprite1, sprite2, sprite3, sprite4, sprite5, sprite6, sprite7;
    public string flga, flgb, flgc;

    /// <summary>
    /// From "a" the dials need 2, 4 and 6 taps; a tap on "g" gives (6 + 1) % 7 = 0, back to "a".
    /// </summary>
    static readonly PictureDialTable Dials = new(7,
        new("c", g => g.epass11, (g, v) => g.epass11 = v),
        new("e", g => g.epass22, (g, v) => g.epass22 = v),
        new("g", g => g.epass33, (g, v) => g.epass33 = v));

    Sprite[] Pictures => new[] { sprite1, sprite2, sprite3, sprite4, sprite5, sprite6, sprite7 };

    public override void Awake()
    {
        item = Find("Item")?.GetComponent<Item>();
        Dials.ClearFlags();
    }

    public override void Start()
    {
        flga = flgb = flgc = "a";
    }

    public void ChangeSprite1() => Dials.Turn(0, ref flga, Pictures, GetComponent<Image>());
    public void ChangeSprite2() => Dials.Turn(1, ref flgb, Pictures, GetComponent<Image>());
    public void ChangeSprite3() => Dials.Turn(2, ref flgc, Pictures, GetComponent<Image>());

    [EndsIn(nameof(MoveMethod.GotoH3_1))]
    public void OnEnter()
    {
        if (!Opens(Dials)) return;
        AudioManager.instance.PlaySE(Se.Unlatch);
        Global.instance.po14 = true;
        GetComponent<MoveMethod>().GotoH3_1();
    }
}
