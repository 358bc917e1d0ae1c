using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// One thing a click can reach now: its object (null for a full-screen ad's close button), where it lies on the
/// canvas, and the point a click lands on it.
/// </summary>
public readonly record struct Clickable(GameObject Object, Vector2 Min, Vector2 Max, Vector2 Point)
{
    public Vector2 Centre => (Min + Max) / 2;
}

/// <summary>
/// The buttons and sliders that take a click now: shown, and on top at their centre (a polygon whose centre is
/// outside it: halfway to one of its corners). The hand cursor, the Space outlines and the keyboard focus all
/// go by the same hit test, so they agree on what is clickable. While a full-screen ad covers the game, only its
/// close button counts, once it can be pressed; a point under a banner is the banner's.
/// </summary>
public static class Clickables
{
    public static List<Clickable> Now(Runtime runtime)
    {
        var list = new List<Clickable>();
        var ads = runtime.Ads;
        if (ads?.Covers ?? false)
        {
            if (ads.CloseButtonCentre is { } c)
                list.Add(new Clickable(null, c - Ads.AdNetwork.CloseButtonSize / 2, c + Ads.AdNetwork.CloseButtonSize / 2, c));
            return list;
        }
        foreach (var o in runtime.AllObjects())
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed || !Takes(o)) continue;
            var t = o.WorldTransform();
            var shape = Shape(o);
            if (ClickPoint(runtime, o, t, shape) is not { } p) continue;
            var corners = shape ?? new[] { Vector2.Zero, new Vector2(o.Size.X, 0), o.Size, new Vector2(0, o.Size.Y) };
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var v in corners) { var w = t.Apply(v); min = Vector2.Min(min, w); max = Vector2.Max(max, w); }
            list.Add(new Clickable(o, min, max, p));
        }
        return list;
    }

    /// <summary>A button that does something when clicked, or a slider.</summary>
    public static bool Takes(GameObject o) =>
        (o.GetComponent<Button>() is { interactable: true, onClick: not null } b && b.HasArea(o.Size)) || o.GetComponent<Slider>() != null;

    /// <summary>The button's polygon, or null for its rectangle.</summary>
    public static Vector2[] Shape(GameObject o) => o.GetComponent<Button>() is { } b && b.shape.Length >= 3 ? b.shape : null;

    /// <summary>Where a click lands on the object, or null when something else is on top of it there.</summary>
    static Vector2? ClickPoint(Runtime runtime, GameObject o, Transform2D t, Vector2[] shape)
    {
        if (shape == null) return Lands(runtime, o, t.Apply(o.Size / 2));
        var centre = shape.Aggregate(Vector2.Zero, (s, v) => s + v) / shape.Length;
        if (Lands(runtime, o, t.Apply(centre)) is { } p) return p;
        foreach (var v in shape)
            if (Lands(runtime, o, t.Apply((centre + v) / 2)) is { } q) return q;
        return null;
    }

    static Vector2? Lands(Runtime runtime, GameObject o, Vector2 p) =>
        Pointer.HitTest(runtime, p) == o && !(runtime.Ads?.Takes(p) ?? false) ? p : null;
}
