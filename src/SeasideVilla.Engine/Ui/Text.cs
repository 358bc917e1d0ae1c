namespace SeasideVilla.Engine;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>A text label drawn inside the object's rectangle, wrapped at its width.</summary>
public sealed class Text : Component
{
    string value = "";
    Color colorValue = new(0.2f, 0.16f, 0.12f, 1);
    public float fontSize = 36;
    public TextAlign align = TextAlign.Left;
    public TextVAlign valign = TextVAlign.Top;
    public bool wrap = true;
    public bool bold;
    /// <summary>Drawn in capitals; <see cref="text"/> keeps the case it was given (a word compared by code).</summary>
    public bool caps;

    public string text
    {
        get => value;
        set { value ??= ""; if (this.value != value) { this.value = value; Runtime?.MarkDirty(); } }
    }

    public Color color
    {
        get => colorValue;
        set { if (colorValue != value) { colorValue = value; Runtime?.MarkDirty(); } }
    }
}
