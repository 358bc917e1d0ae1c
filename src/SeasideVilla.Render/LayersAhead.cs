using SeasideVilla.Engine;

namespace SeasideVilla.Render;

/// <summary>
/// The layers a view one click away will most likely open with, as the scene drawer will list them once it
/// is created in the shown view's place: the frame on screen up to the shown view's first layer, then the new
/// view's plain pictures from the bottom up, as far as the first object with a behaviour, a text, a slider or
/// an instance of its own (what such an object draws depends on the game's state). Flattened ahead, they serve
/// a first visit when its draw list starts with exactly these items; a guess that proves wrong is simply not used.
/// </summary>
public static class LayersAhead
{
    /// <summary>Fewer of the new view's own layers than this are not worth a frame of their own.</summary>
    public const int MinLayers = 2;

    /// <param name="shown">The frame on screen.</param>
    /// <param name="current">The view shown now (its layers end the part of the frame kept).</param>
    /// <param name="parent">Where the new view will be created (the shown view's parent).</param>
    /// <returns>The layers, or null when there is no useful guess.</returns>
    public static List<DrawItem> Of(Runtime runtime, DrawList shown, GameObject current, GameObject parent, Template next)
    {
        if (next?.Root == null || current == null || current.IsDestroyed || parent == null || parent.IsDestroyed) return null;
        int first = shown.Items.FindIndex(i => i.Source != null && i.Source.IsWithin(current));
        if (first < 0) return null;
        var (t, tint) = Placement(runtime.Looks, parent);
        var own = new List<DrawItem>();
        Walk(next.Root, t, tint, own, isRoot: true);
        if (own.Count < MinLayers) return null;
        var layers = shown.Items.GetRange(0, first);
        layers.AddRange(own);
        return layers;
    }

    /// <summary>True when the list starts with the layers, item for item as the frame comparison counts them.</summary>
    public static bool StartsWith(DrawList list, IReadOnlyList<DrawItem> layers)
    {
        if (list.Items.Count < layers.Count) return false;
        for (int i = 0; i < layers.Count; i++)
            if (!FrameDiff.Same(list.Items[i], layers[i])) return false;
        return true;
    }

    /// <summary>An object's transform and tint exactly as the scene drawer works them out, from the root down.</summary>
    static (Transform2D, Color) Placement(Looks looks, GameObject o)
    {
        var path = new List<GameObject>();
        for (var x = o; x != null; x = x.Parent) path.Add(x);
        var t = Transform2D.Identity;
        var tint = Color.white;
        for (int i = path.Count - 1; i >= 0; i--)
        {
            var g = path[i];
            t = t * Transform2D.FromPlacement(g.LocalPosition + looks.Offset(g), g.Size, g.LocalScale, g.LocalRotation);
            tint = tint * looks.Tint(g);
        }
        return (t, tint);
    }

    /// <summary>Adds a node's pictures and its children's; false at the first node whose drawing cannot be told from the template.</summary>
    static bool Walk(TemplateNode n, Transform2D parent, Color parentTint, List<DrawItem> into, bool isRoot)
    {
        if (n.Included != null || n.Text != null || n.Slider != null) return false;
        // the view's own behaviours sit on its top object; any further down may change what their object shows
        if (!isRoot && n.Components.Count > 0) return false;
        if (!n.Active) return true;
        var t = parent * Transform2D.FromPlacement(n.Position, n.Size, n.Scale, n.Rotation);
        // (a new object has no look of its own yet: white)
        var tint = parentTint * Color.white;
        if (n.Image is { } img)
        {
            var c = img.Color * tint;
            if (c.a > 0)
                into.Add(img.Sprite != null
                    ? new DrawItem { Kind = DrawKind.Picture, Sprite = img.Sprite, Transform = t.M, Size = n.Size, Color = c }
                    : new DrawItem { Kind = DrawKind.Fill, Transform = t.M, Size = n.Size, Color = c });
        }
        foreach (var child in n.Children)
            if (!Walk(child, t, tint, into, isRoot: false)) return false;
        return true;
    }
}
