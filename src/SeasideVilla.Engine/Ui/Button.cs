using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>A clickable area: the object's rectangle, or a polygon in the object's own coordinates.</summary>
public sealed class Button : Component
{
    public Binding onClick;
    /// <summary>Polygon points in the object's own coordinates; empty means the whole rectangle.</summary>
    public Vector2[] shape = Array.Empty<Vector2>();
    public bool interactable = true;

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
