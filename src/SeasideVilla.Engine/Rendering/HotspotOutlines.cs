using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// The outlines a player asks for to see where a view can be clicked: every shown button and slider that a
/// click can reach (nothing on top of it there), drawn over the whole picture. A polygon hotspot is outlined
/// as its polygon. Hotspots under a window that covers them are left out, as they cannot be clicked.
/// </summary>
public static class HotspotOutlines
{
    public static readonly Color Colour = new(1, 0.85f, 0.3f, 0.95f);

    public static void Add(Runtime runtime, DrawList list)
    {
        foreach (var o in runtime.AllObjects())
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            var button = o.GetComponent<Button>();
            bool hotspot = (button is { interactable: true } && button.HasArea(o.Size)) || o.GetComponent<Slider>() != null;
            if (!hotspot) continue;
            var t = o.WorldTransform();
            var shape = button != null && button.shape.Length >= 3 ? button.shape : null;
            if (!Reachable(runtime, o, t, shape)) continue;
            list.Outline(t.M, o.Size, Colour, o, shape);
        }
    }

    /// <summary>A click lands on it at its centre or, for a polygon whose centre is outside it, halfway to a corner.</summary>
    static bool Reachable(Runtime runtime, GameObject o, Transform2D t, Vector2[] shape)
    {
        if (shape == null) return Pointer.HitTest(runtime, t.Apply(o.Size / 2)) == o;
        var centre = shape.Aggregate(Vector2.Zero, (s, v) => s + v) / shape.Length;
        if (Pointer.HitTest(runtime, t.Apply(centre)) == o) return true;
        foreach (var v in shape)
            if (Pointer.HitTest(runtime, t.Apply((centre + v) / 2)) == o) return true;
        return false;
    }
}
