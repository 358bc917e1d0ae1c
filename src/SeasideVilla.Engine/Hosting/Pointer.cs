using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// Mouse input in canvas coordinates. A click goes to the topmost shown element under the pointer:
/// a button takes it when pressed and released over it; a picture that takes clicks swallows it;
/// a slider follows the pointer while held.
/// </summary>
public sealed class Pointer
{
    readonly Runtime runtime;
    GameObject pressed;
    Slider dragging;
    Vector2 lastMove = new(float.NaN);

    public Pointer(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The buttons a player could click now: shown, taking clicks, and on top at their centre.</summary>
    public static List<GameObject> ReachableButtons(Runtime runtime) =>
        runtime.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { interactable: true, onClick: not null })
            .Where(o => HitTest(runtime, o.WorldCentre()) == o).ToList();

    /// <summary>
    /// Whether something drawn above the object and taking clicks lies over its centre: a window opened over a
    /// view. What the object holds, and what lies beneath it, do not count.
    /// </summary>
    public static bool Covered(Runtime runtime, GameObject o)
    {
        var hit = HitTest(runtime, o.WorldCentre());
        if (hit == null) return false;
        for (var p = hit; p != null; p = p.Parent) if (p == o) return false;
        foreach (var x in runtime.AllObjects())
        {
            if (x == o) return true;     // the object comes first in drawing order: the hit is above it
            if (x == hit) return false;
        }
        return false;
    }

    /// <summary>The topmost shown object under a point that takes clicks (button, slider or a picture that blocks), or null.</summary>
    public static GameObject HitTest(Runtime runtime, Vector2 p)
    {
        for (int i = runtime.Roots.Count - 1; i >= 0; i--)
        {
            var hit = Hit(runtime.Roots[i], Transform2D.Identity, p);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject Hit(GameObject o, Transform2D parent, Vector2 p)
    {
        if (!o.ActiveSelf || o.IsDestroyed || !o.BlocksInput) return null;
        var t = parent * Transform2D.FromPlacement(o.LocalPosition, o.Size, o.LocalScale, o.LocalRotation);
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = Hit(kids[i], t, p);
            if (hit != null) return hit;
        }
        var local = t.Inverse().Apply(p);
        bool inRect = local.X >= 0 && local.Y >= 0 && local.X <= o.Size.X && local.Y <= o.Size.Y;
        var button = o.GetComponent<Button>();
        if (button != null && button.interactable && button.HasArea(o.Size) && button.Contains(local, o.Size)) return o;
        if (!inRect) return null;
        if (o.GetComponent<Slider>() != null) return o;
        var img = o.GetComponent<Image>();
        if (img != null && img.raycastTarget && button == null) return o;
        return null;
    }

    /// <summary>The button under the point, if the topmost thing there is one (for the hand cursor).</summary>
    public GameObject HotspotAt(Vector2 p)
    {
        if (runtime.Ads?.Covers ?? false) return runtime.Ads.HotspotAt(p) ? runtime.Roots.FirstOrDefault() : null;
        var hit = HitTest(runtime, p);
        return hit != null && Clickables.Takes(hit) ? hit : null;
    }

    public void Down(Vector2 p)
    {
        if (runtime.Ads != null && runtime.Ads.HandleDown(p)) { pressed = null; return; }
        pressed = HitTest(runtime, p);
        runtime.Looks.Hold(pressed);
        dragging = pressed?.GetComponent<Slider>();
        if (dragging != null) DragTo(p);
    }

    public void Move(Vector2 p)
    {
        if (p != lastMove) runtime.Focus.Hide();
        lastMove = p;
        if (dragging != null && !dragging.IsDestroyed) DragTo(p);
    }

    public void Up(Vector2 p)
    {
        if (runtime.Ads != null && runtime.Ads.HandleUp(p)) { pressed = null; dragging = null; runtime.Looks.LetGo(false); return; }
        if (dragging != null) { dragging = null; pressed = null; return; }
        var hit = HitTest(runtime, p);
        var was = pressed;
        pressed = null;
        runtime.Looks.LetGo(clicked: hit != null && hit == was);
        if (hit == null || hit != was) return;
        var b = hit.GetComponent<Button>();
        if (b?.onClick != null) b.onClick.Invoke(runtime, hit);
        runtime.MarkDirty();
    }

    void DragTo(Vector2 p)
    {
        var o = dragging.GameObject;
        var local = o.WorldTransform().Inverse().Apply(p);
        var h = o.Size.Y;
        dragging.SetFromFraction((local.X - h / 2) / Math.Max(1, o.Size.X - h));
    }
}
