using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A picture swap in the view "ben5_2x": eight pictures on its own object, one a second, using items 13 and 12
/// on the way.
/// </summary>
public class ImageIrekae : Behaviour
{
    public float speed;
    public Item item;
    public Sprite syo_a;
    public Sprite syo_b;
    public Sprite syo_c;
    public Sprite syo_d;
    public Sprite syo_e;
    public Sprite syo_f;
    public Sprite syo_g;
    public Sprite syo_h;

    public override void Awake()
    {
        item = Find("Item")?.GetComponent<Item>();
    }

    public override void Start()
    {
        if (Global.instance.presentScene == "ben5_2x") Invoke(nameof(Syo_a), 1);
    }

    public void Syo_a() { Show(syo_a); AudioManager.instance.PlaySE(Se.LineCast); Invoke(nameof(Syo_b), 1); }
    public void Syo_b() { Show(syo_b); Invoke(nameof(Syo_c), 1); }
    public void Syo_c() { Show(syo_c); item.OnUse(13); Invoke(nameof(Syo_d), 1); }
    public void Syo_d() { Show(syo_d); Invoke(nameof(Syo_e), 1); }
    public void Syo_e() { Show(syo_e); Invoke(nameof(Syo_f), 1); }
    public void Syo_f() { Show(syo_f); Invoke(nameof(Syo_g), 1); }
    public void Syo_g() { Show(syo_g); item.OnUse(12); Invoke(nameof(Syo_h), 1); }
    public void Syo_h() { Show(syo_h); Invoke(nameof(Ben5), 1); }

    /// <summary>The end of the swap asks the bar for item 29, which it refuses with its error line.</summary>
    public void Ben5() => item.OnGet(29);

    void Show(Sprite picture) => GetComponent<Image>().sprite = picture;
}
