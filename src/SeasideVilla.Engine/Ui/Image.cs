namespace SeasideVilla.Engine;

/// <summary>A picture element: draws its sprite over the object's rectangle, tinted by its colour.</summary>
public sealed class Image : Component
{
    Sprite spriteValue;
    Color colorValue = Color.white;
    /// <summary>When true the picture takes clicks (and so covers whatever lies under it); a picture lets them
    /// through unless its template says <c>raycast: true</c>.</summary>
    public bool raycastTarget;

    public Sprite sprite
    {
        get => spriteValue;
        set { if (spriteValue != value) { spriteValue = value; Runtime?.MarkDirty(); } }
    }

    public Color color
    {
        get => colorValue;
        set { if (colorValue != value) { colorValue = value; Runtime?.MarkDirty(); } }
    }
}
