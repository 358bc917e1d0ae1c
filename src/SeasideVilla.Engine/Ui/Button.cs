using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>A clickable area: the object's rectangle, or a polygon in the object's own coordinates.</summary>
public sealed class Button : Component
{
    public Binding onClick;
    /// <summary>Polygon points in the object's own coordinates; empty means the whole rectangle.</summary>
    public Vector2[] shape = Array.Empty<Vector2>();
    public bool interactable = true;
    /// <summary>A key that presses this button (see KeyNames), or null; the topmost shown button with the key takes it.</summary>
    public string key;
    /// <summary>How the button looks while it is held and for a moment after a click; null: it looks the same.</summary>
    public PressedLook pressed;

    /// <summary>A button with no area and no polygon takes no clicks; it can still carry a key.</summary>
    public bool HasArea(Vector2 size) => shape.Length >= 3 || (size.X > 0 && size.Y > 0);

    public bool Contains(Vector2 local, Vector2 size)
    {
        if (shape.Length < 3) return local.X >= 0 && local.Y >= 0 && local.X <= size.X && local.Y <= size.Y;
        bool inside = false;
        for (int i = 0, j = shape.Length - 1; i < shape.Length; j = i++)
        {
            var a = shape[i]; var b = shape[j];
            if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < (b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}

/// <summary>
/// A button's pressed look: its picture swapped (when given), the button and everything on it drawn moved by
/// an offset (a key sinking into its plate) and tinted (a key darkening or lighting up).
/// </summary>
public sealed class PressedLook
{
    public Sprite picture;
    public Vector2 offset;
    public Color tint = Color.white;
}
