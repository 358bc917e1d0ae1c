using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>Walks the shown objects, parents before children, and lists what they draw.</summary>
public static class SceneDrawer
{
    public static void Build(Runtime runtime, DrawList list, bool outlineHotspots = false)
    {
        list.Clear();
        // by index, with no copies: the window builds this list twenty times a second while the game is still,
        // and drawing changes nothing in the tree
        var roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Transform2D.Identity, list);
        if (outlineHotspots && !(runtime.Ads?.Covers ?? false)) HotspotOutlines.Add(runtime, list);
        runtime.Ads?.Draw(list);
    }

    static void Walk(GameObject o, Transform2D parent, DrawList list)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var t = parent * Transform2D.FromPlacement(o.LocalPosition, o.Size, o.LocalScale, o.LocalRotation);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                case Image img when img.sprite != null && img.color.a > 0:
                    list.Picture(img.sprite, t.M, o.Size, img.color, o);
                    break;
                case Image img when img.sprite == null && img.color.a > 0:
                    list.Fill(t.M, o.Size, img.color, o);
                    break;
                case Text txt when txt.text.Length > 0 && txt.color.a > 0:
                    list.Label(txt.text, t.M, o.Size, txt.fontSize, txt.color, txt.align, txt.valign, txt.wrap, txt.bold, o);
                    break;
                case Slider s:
                    DrawSlider(s, o, t, list);
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], t, list);
    }

    static void DrawSlider(Slider s, GameObject o, Transform2D t, DrawList list)
    {
        var h = o.Size.Y;
        var trackH = Math.Max(8, h * 0.22f);
        var track = t * Transform2D.FromPlacement(new Vector2(h / 2, (h - trackH) / 2), new Vector2(o.Size.X - h, trackH), Vector2.One, 0);
        if (s.track != null) list.Picture(s.track, track.M, new Vector2(o.Size.X - h, trackH), Color.white, o);
        else list.Fill(track.M, new Vector2(o.Size.X - h, trackH), new Color(0.55f, 0.45f, 0.35f, 1), o);
        var x = s.Fraction * (o.Size.X - h);
        var handle = t * Transform2D.FromPlacement(new Vector2(x, 0), new Vector2(h, h), Vector2.One, 0);
        if (s.handle != null) list.Picture(s.handle, handle.M, new Vector2(h, h), Color.white, o);
        else list.Fill(handle.M, new Vector2(h, h), s.fill, o);
    }
}
