using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>An overlay that starts opaque on top of everything, fades away when its scene starts, then removes itself.</summary>
public class FadeInScreen : Behaviour
{
    /// <summary>Seconds the fade takes.</summary>
    public float speed;
    public float variation;
    public GameObject target;
    public Image img;
    public Color color;
    public bool goFade;

    public override void Awake()
    {
        img = GetComponent<Image>();
        var c = img.color;
        color = new Color(c.r, c.g, c.b, 1);
        img.color = color;
        variation = 1 / speed;
        gameObject.SetAsLastSibling();
    }

    public override void Update(float dt) => color.a -= variation * dt;

    public override void OnGUI()
    {
        img.color = color;
        if (color.a <= 0) Destroy(gameObject);
    }
}
