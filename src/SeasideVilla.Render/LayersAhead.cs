using SeasideVilla.Engine;

namespace SeasideVilla.Render;

/// <summary>
/// The layers a view one click away will most likely open with, as the scene drawer will list them once it
/// is created in the shown view's place: the frame on screen up to the shown view's first layer, then the new
/// view's plain pictures from the bottom up, as far as the first object with a behaviour, a text, a slider or
/// an instance of its own (what such an object draws depends on the game's state). An object whose behaviours
/// only show or hide it by the game's state (told by <c>shownAsMade</c>) is passed over, shown or left out as
/// the state reads now. Flattened ahead, they serve
/// a first visit when its draw list starts with exactly these items; a guess that proves wrong is simply not used.
/// </summary>
public static class LayersAhead
{
    /// <summary>Fewer of the new view's own layers than this are not worth a frame of their own.</summary>
    public const int MinLayers = 2;

    /// <param name="shown">The frame on screen.</param>
    /// <param name="current">The view shown now (its layers end the part of the frame kept).</param>
    /// <param name="parent">Where the new view will be created (the shown view's parent).</param>
    /// <param name="shownAsMade">Whether an object with behaviours is shown once made, where they only show or hide it (null: they may do more).</param>
    /// <returns>The layers, or null when there is no useful guess.</returns>
    public static List<DrawItem> Of(Runtime runtime, DrawList shown, GameObject current, GameObject parent, Template next,
        Func<TemplateNode, bool?> shownAsMade = null)
    {
        if (next?.Root == null || current == null || current.IsDestroyed || parent == null || parent.IsDestroyed) return null;
        int first = shown.Items.FindIndex(i => i.Source != null && i.Source.IsWithin(current));
        if (first < 0) return null;
        var (t, tint) = Placement(runtime.Looks, parent);
        var own = new List<DrawItem>();
        var walk = new WalkState(shownAsMade, Named(next.Root));
        Walk(next.Root, t, tint, own, isRoot: true, walk);
        if (own.Count < MinLayers) return null;
        var layers = shown.Items.GetRange(0, first);
        layers.AddRange(own);
        return layers;
    }

    /// <summary>
    /// The whole first frame of a view one click away, where every object of it can be told ahead: its pictures,
    /// its texts, the shared parts it places, the objects its own behaviours set by the state (told by
    /// <paramref name="look"/>), then what lies above every view as the frame on screen has it. Null where some
    /// object cannot be told; <paramref name="stoppedAt"/> then says which and why.
    /// </summary>
    public static List<DrawItem> Whole(Runtime runtime, DrawList shown, GameObject current, GameObject parent, Template next,
        MadeLook look, out string stoppedAt)
    {
        stoppedAt = null;
        if (next?.Root == null || current == null || current.IsDestroyed || parent == null || parent.IsDestroyed || look == null) { stoppedAt = "no view"; return null; }
        int first = shown.Items.FindIndex(i => i.Source != null && i.Source.IsWithin(current));
        if (first < 0) { stoppedAt = "the view on screen draws nothing"; return null; }
        int end = first;
        while (end < shown.Items.Count && shown.Items[end].Source != null && shown.Items[end].Source.IsWithin(current)) end++;
        for (int i = end; i < shown.Items.Count; i++)
            if (shown.Items[i].Source is { } s && s.IsWithin(current)) { stoppedAt = "the view on screen draws between other layers"; return null; }
        if (look(next.Root, next.Root) is not { Shown: true }) { stoppedAt = $"{next.Root.Name}: its own behaviours may set more than the objects they hold"; return null; }
        var (t, tint) = Placement(runtime.Looks, parent);
        var own = new List<DrawItem>();
        float textScale = 1;
        for (var x = parent; x != null; x = x.Parent)
            if (x.GetComponent<TextScale>() != null) { textScale = PlayerOptions.TextScale(runtime); break; }
        var walk = new WalkState(null, Named(next.Root)) { Look = look, Root = next.Root, TextScale = textScale };
        if (!Walk(next.Root, t, tint, own, isRoot: true, walk)) { stoppedAt = walk.Stop; return null; }
        var layers = shown.Items.GetRange(0, first);
        layers.AddRange(own);
        layers.AddRange(shown.Items.GetRange(end, shown.Items.Count - end));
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

    /// <summary>
    /// The names the view's own behaviours give in their fields (the objects they hold: they may show, hide or
    /// change them as the view is made), each as its last path step.
    /// </summary>
    static HashSet<string> Named(TemplateNode root)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Add(YamlDotNet.RepresentationModel.YamlNode v)
        {
            switch (v)
            {
                case YamlDotNet.RepresentationModel.YamlScalarNode { Value: { Length: > 0 } text }:
                    names.Add(text.TrimStart('#').Split('/')[^1]);
                    break;
                case YamlDotNet.RepresentationModel.YamlSequenceNode seq:
                    foreach (var item in seq.Children) Add(item);
                    break;
                case YamlDotNet.RepresentationModel.YamlMappingNode map:
                    foreach (var item in map.Children.Values) Add(item);
                    break;
            }
        }
        foreach (var c in root.Components)
            foreach (var f in c.Fields)
                if (f.Value != null) Add(f.Value);
        return names;
    }

    /// <summary>What the walk reads objects' behaviours with, and whether it has passed one whose look depends on the state.</summary>
    sealed class WalkState(Func<TemplateNode, bool?> shownAsMade, HashSet<string> named)
    {
        public readonly Func<TemplateNode, bool?> ShownAsMade = shownAsMade;
        public readonly HashSet<string> Named = named;
        public bool PastState;
        /// <summary>Set for a whole frame: how objects with behaviours or held by the view's own look once made.</summary>
        public MadeLook Look;
        public TemplateNode Root;
        /// <summary>The size texts are drawn at where the view is placed.</summary>
        public float TextScale = 1;
        /// <summary>Where a whole frame's walk stopped, and why.</summary>
        public string Stop;

        public bool Stopped(TemplateNode n, string why)
        {
            Stop = $"{(n.EffectiveName.Length > 0 ? n.EffectiveName : "an object")} (line {n.Line}): {why}";
            return false;
        }
    }

    /// <summary>Adds a node's pictures and its children's; false at the first node whose drawing cannot be told from the template.</summary>
    static bool Walk(TemplateNode n, Transform2D parent, Color parentTint, List<DrawItem> into, bool isRoot, WalkState walk)
    {
        if (walk.Look != null) return WalkWhole(n, parent, parentTint, into, isRoot, walk);
        if (n.Included != null || n.Text != null || n.Slider != null) return false;
        // the view's own behaviours sit on its top object; any further down may change what their object shows,
        // but those that only show or hide it by the game's state are read now (one never made active shows nothing)
        if (!isRoot && n.Components.Count > 0)
        {
            if (walk.ShownAsMade?.Invoke(n) is not { } shows) return false;
            walk.PastState = true;
            if (!shows) return true;
        }
        // past such an object the view's own behaviours are what sets the rest by the state too: an object they
        // hold may be shown, hidden or changed by them as the view is made (a lid open, a letter turned)
        else if (!isRoot && walk.PastState && walk.Named.Contains(n.Name)) return false;
        if (!n.Active) return true;
        var t = parent * Transform2D.FromPlacement(n.Position, n.Size, n.Scale, n.Rotation);
        // (a new object has no look of its own yet: white)
        var tint = parentTint * Color.white;
        if (n.Image is { } img) AddPicture(img, t, n.Size, tint, into);
        foreach (var child in n.Children)
            if (!Walk(child, t, tint, into, isRoot: false, walk)) return false;
        return true;
    }

    /// <summary>An object's picture (or plain fill) as the scene drawer lists it; nothing where it is wholly clear.</summary>
    static void AddPicture(ImageSpec image, Transform2D t, System.Numerics.Vector2 size, Color tint, List<DrawItem> into)
    {
        var c = image.Color * tint;
        if (c.a > 0)
            into.Add(image.Sprite != null
                ? new DrawItem { Kind = DrawKind.Picture, Sprite = image.Sprite, Transform = t.M, Size = size, Color = c }
                : new DrawItem { Kind = DrawKind.Fill, Transform = t.M, Size = size, Color = c });
    }

    /// <summary>
    /// A node as a whole frame walks it: a shared part placed here is walked as it is made (its own object
    /// first, the placing node's pictures and text over its own), texts are listed as the scene drawer lists
    /// them, and objects with behaviours or held by the view's own are read from the state.
    /// </summary>
    static bool WalkWhole(TemplateNode n, Transform2D parent, Color parentTint, List<DrawItem> into, bool isRoot, WalkState walk)
    {
        var inc = n.Included?.Root;
        if (n.Slider != null || inc?.Slider != null) return walk.Stopped(n, "a slider");
        if (inc?.Included != null) return walk.Stopped(n, "a shared part placed inside a shared part");
        bool active = (inc?.Active ?? true) && n.Active;
        var position = inc != null && !n.HasRect ? inc.Position : n.Position;
        var size = inc != null && !n.HasRect ? inc.Size : n.Size;
        var scale = inc != null && n.Scale == System.Numerics.Vector2.One ? inc.Scale : n.Scale;
        var rotation = inc != null && n.Rotation == 0 ? inc.Rotation : n.Rotation;
        var image = n.Image ?? inc?.Image;
        var text = n.Text ?? inc?.Text;
        string value = text?.Value;
        if (!isRoot && (n.Components.Count > 0 || (inc?.Components.Count ?? 0) > 0 || walk.Named.Contains(n.EffectiveName)))
        {
            if (walk.Look(walk.Root, n) is not { } made)
                return walk.Stopped(n, walk.Named.Contains(n.EffectiveName) ? "the view's own behaviours set it in a way not told ahead" : "its behaviours may do more than show it by the state");
            if (!made.Shown) return true;
            // (a behaviour that shows its object makes it active, whatever the template wrote)
            active = true;
            if (made.Rotation is { } r) rotation = r;
            if (made.Text != null)
            {
                if (text == null) return walk.Stopped(n, "a text told ahead for an object without one");
                value = made.Text;
            }
        }
        if (!active) return true;
        if (image != null && text != null && n.Image != null && inc?.Image == null && inc?.Text != null)
            return walk.Stopped(n, "a picture placed over a shared part's text");
        var t = parent * Transform2D.FromPlacement(position, size, scale, rotation);
        var tint = parentTint * Color.white;
        if (image != null) AddPicture(image, t, size, tint, into);
        if (text != null && value.Length > 0 && text.Color.a > 0)
            into.Add(new DrawItem
            {
                Kind = DrawKind.Text, Text = text.Caps ? value.ToUpperInvariant() : value, Transform = t.M, Size = size,
                FontSize = text.Size * walk.TextScale, Color = text.Color * tint, Align = text.Align, VAlign = text.VAlign, Wrap = text.Wrap, Bold = text.Bold,
            });
        if (inc != null)
            foreach (var child in inc.Children)
                if (!WalkWhole(child, t, tint, into, isRoot: false, walk)) return false;
        foreach (var child in n.Children)
            if (!WalkWhole(child, t, tint, into, isRoot: false, walk)) return false;
        return true;
    }
}
