using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The colour aid: a small shape beside a colour that carries meaning (a float of the clue, a key of the
/// remote, a gem of the lock), shown while the player has it switched on: a circle for red, a triangle for
/// green, a square for blue, a star for yellow. A mark either names its colour, or follows a picture whose
/// tint changes (the gems) and shows the shape of the colour nearest to it, or none for white, grey and black.
/// The puzzle stays the same: the mark tells only the colour that is already shown.
/// </summary>
public class ColourMark : Behaviour
{
    /// <summary>red, green, blue or yellow; empty when the mark follows a picture's tint.</summary>
    public string colour = "";
    /// <summary>The picture whose tint the mark follows, or null.</summary>
    public Image follow;

    Image image;

    public override void Awake()
    {
        image = GetComponent<Image>();
        if (image == null) Debug.LogError($"{gameObject.Path}: ColourMark needs a picture on its own object");
        else if (follow == null && ShapeOf(colour) == null) Debug.LogError($"{gameObject.Path}: ColourMark has no colour '{colour}' (red, green, blue or yellow)");
        OnGUI();
    }

    public override void OnGUI()
    {
        if (image == null) return;
        var sprite = PlayerOptions.ColourShapes(Runtime) ? Shape(follow != null ? Nearest(follow.color) : colour) : null;
        if (image.sprite != sprite) image.sprite = sprite;
        var alpha = sprite == null ? 0f : 1f;
        if (image.color.a != alpha) image.color = new Color(1, 1, 1, alpha);
    }

    /// <summary>The shape's picture (ui/mark_circle …) for a colour's name, or null.</summary>
    Sprite Shape(string name) => ShapeOf(name) is { } shape ? Runtime.Resources.LoadPicture("ui/mark_" + shape) : null;

    public static string ShapeOf(string colourName) => colourName switch
    {
        "red" => "circle",
        "green" => "triangle",
        "blue" => "square",
        "yellow" => "star",
        _ => null,
    };

    /// <summary>The name of a strong hue for a tint: red, green, blue, yellow, or empty for white, grey and black.</summary>
    public static string Nearest(Color c)
    {
        float max = Math.Max(c.r, Math.Max(c.g, c.b)), min = Math.Min(c.r, Math.Min(c.g, c.b));
        if (max - min < 0.35f) return "";
        if (c.r > 0.6f && c.g > 0.6f && c.b < 0.4f) return "yellow";
        if (c.r >= c.g && c.r >= c.b) return "red";
        return c.g >= c.b ? "green" : "blue";
    }
}
