using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>Walks the shown objects, parents before children, and lists what they draw.</summary>
public static class SceneDrawer
{
    public static void Build(Runtime runtime, DrawList list, bool outlineHotspots = false)
    {
        list.Clear();
        var scale = PlayerOptions.TextScale(runtime);
        foreach (var r in runtime.Roots.ToArray()) Walk(r, Transform2D.Identity, list, 1, scale);
        if (outlineHotspots && !(runtime.Ads?.Covers ?? false)) HotspotOutlines.Add(runtime, list);
        runtime.Ads?.Draw(list);
        runtime.Focus.Draw(list);
    }

    /// <param name="textScale">The size texts are drawn at here; under a <see cref="TextScale"/>, the player's size.</param>
    static void Walk(GameObject o, Transform2D parent, DrawList list, float textScale, float playerScale)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<TextScale>() != null) textScale = playerScale;
        var t = parent * Transform2D.FromPlacement(o.LocalPosition, o.Size, o.LocalScale, o.LocalRotation);
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Image img when img.sprite != null && img.color.a > 0:
                    list.Picture(img.sprite, t.M, o.Size, img.color, o);
                    break;
                case Image img when img.sprite == null && img.color.a > 0:
                    list.Fill(t.M, o.Size, img.color, o);
                    break;
                case Text txt when txt.text.Length > 0 && txt.color.a > 0:
                    list.Label(txt.text, t.M, o.Size, txt.fontSize * textScale, txt.color, txt.align, txt.valign, txt.wrap, txt.bold, o);
                    break;
                case Slider s:
                    DrawSlider(s, o, t, list);
                    break;
            }
        }
        foreach (var ch in o.Children.ToArray()) Walk(ch, t, list, textScale, playerScale);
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
