using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The four-dial picture lock (six faces per dial). Each dial object carries its own instance and
/// uses only its own face letter and picture set; the enter button's instance opens the lock.
/// </summary>
public class ImagePass : PictureDialLock
{
    public Item item;
    public Sprite sprite1, sprite2, sprite3, sprite4, sprite5, sprite6;
    public string flga, flgb, flgc, flgd;

    static readonly PictureDialTable Dials = new(6,
        new("c", g => g.epass1, (g, v) => g.epass1 = v),
        new("f", g => g.epass2, (g, v) => g.epass2 = v),
        new("b", g => g.epass3, (g, v) => g.epass3 = v),
        new("e", g => g.epass4, (g, v) => g.epass4 = v));

    Sprite[] Pictures => new[] { sprite1, sprite2, sprite3, sprite4, sprite5, sprite6 };

    public override void Awake()
    {
        item = Find("Item")?.GetComponent<Item>();
        Dials.ClearFlags();
    }

    public override void Start()
    {
        flga = flgb = flgc = flgd = "a";
    }

    public void ChangeSprite1() => Dials.Turn(0, ref flga, Pictures, GetComponent<Image>());
    public void ChangeSprite2() => Dials.Turn(1, ref flgb, Pictures, GetComponent<Image>());
    public void ChangeSprite3() => Dials.Turn(2, ref flgc, Pictures, GetComponent<Image>());
    public void ChangeSprite4() => Dials.Turn(3, ref flgd, Pictures, GetComponent<Image>());

    [EndsIn(nameof(MoveMethod.GotoWo2_2))]
    public void OnEnter()
    {
        if (!Opens(Dials)) return;
        Global.instance.po4 = true;
        GetComponent<MoveMethod>().GotoWo2_2();
    }
}
