/*
 * The letters in flga to flgd only tell a dial which face comes next; whether the lock opens rests
 * on the four Global flags that Turn updates. Awake clears those flags, and OnEnter goes on to
 * po15 and the move only if Opens finds them all true.
 */
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The four-dial picture lock with seven faces per dial.</summary>
public class ImagePass3 : PictureDialLock
{
    public Sprite sprite1, sprite2, sprite3, sprite4, sprite5, sprite6, sprite7;
    public string flga, flgb, flgc, flgd;

    static readonly PictureDialTable Dials = new(7,
        new("d", g => g.epass111, (g, v) => g.epass111 = v),
        new("g", g => g.epass222, (g, v) => g.epass222 = v),
        new("b", g => g.epass333, (g, v) => g.epass333 = v),
        new("e", g => g.epass444, (g, v) => g.epass444 = v));

    /// <summary>
    /// Turn picks by face index, so the order must follow the letters: "a" shows sprite1 and "g"
    /// sprite7.
    /// </summary>
    Sprite[] Pictures => new[] { sprite1, sprite2, sprite3, sprite4, sprite5, sprite6, sprite7 };

    public override void Awake()
    {
        Dials.ClearFlags();
    }

    public override void Start()
    {
        // No dial has "a" as its solution, which is why this start agrees with the cleared flags.
        flga = flgb = flgc = flgd = "a";
    }

    public void ChangeSprite1() => Dials.Turn(0, ref flga, Pictures, GetComponent<Image>());
    public void ChangeSprite2() => Dials.Turn(1, ref flgb, Pictures, GetComponent<Image>());
    public void ChangeSprite3() => Dials.Turn(2, ref flgc, Pictures, GetComponent<Image>());
    public void ChangeSprite4() => Dials.Turn(3, ref flgd, Pictures, GetComponent<Image>());

    [EndsIn(nameof(MoveMethod.GotoWo6_1))]
    public void OnEnter()
    {
        if (!Opens(Dials)) return;
        Global.instance.po15 = true;
        GetComponent<MoveMethod>().GotoWo6_1();
    }
}
