/*
 * Refills the frame's DrawList from the object tree. Build clears the list and sends each root
 * through Walk, which passes placement, tint and text scale down by value, so siblings never
 * affect one another. Walk turns components into items in component order and hands sliders and
 * picture rows to DrawSlider and DrawRow. List order is paint order, so whatever must appear on
 * top has to be added later.
 */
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
        var scale = PlayerOptions.TextScale(runtime);
        var roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(runtime.Looks, roots[i], Transform2D.Identity, Color.white, list, 1, scale);
        // Outlines are skipped while an ad covers the view; with no Ads object they are drawn. The
        // ad and then the focus are added last, so they lie over the scene and any outlines.
        if (outlineHotspots && !(runtime.Ads?.Covers ?? false)) HotspotOutlines.Add(runtime, list);
        runtime.Ads?.Draw(list);
        runtime.Focus.Draw(list);
    }

    // a look (pressed, shaken, blinking) moves and tints an object's drawing and its children's with it
    /// <param name="textScale">The size texts are drawn at here; under a <see cref="TextScale"/>, the player's size.</param>
    static void Walk(Looks looks, GameObject o, Transform2D parent, Color parentTint, DrawList list, float textScale, float playerScale)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        // The player's size replaces the inherited scale instead of multiplying it, so nested
        // TextScale objects do not compound.
        if (o.GetComponent<TextScale>() != null) textScale = playerScale;
        var t = parent * Transform2D.FromPlacement(o.LocalPosition + looks.Offset(o), o.Size, o.LocalScale * looks.Grow(o), o.LocalRotation);
        var tint = parentTint * looks.Tint(o);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                // Alpha is tested on the image's own colour, before tinting. A look can swap the
                // picture only of an image that already has a sprite; one without is a plain fill.
                case Image img when img.sprite != null && img.color.a > 0:
                    list.Picture(looks.Picture(o) ?? img.sprite, t.M, o.Size, img.color * tint, o);
                    break;
                case Image img when img.sprite == null && img.color.a > 0:
                    list.Fill(t.M, o.Size, img.color * tint, o);
                    break;
                case Text txt when txt.text.Length > 0 && txt.color.a > 0:
                    list.Label(txt.caps ? txt.text.ToUpperInvariant() : txt.text, t.M, o.Size, txt.fontSize * textScale, txt.color * tint, txt.align, txt.valign, txt.wrap, txt.bold, o);
                    break;
                case Slider s:
                    DrawSlider(s, o, t, list);
                    break;
                case PictureRow row:
                    DrawRow(row, o, t, tint, list);
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(looks, children[i], t, tint, list, textScale, playerScale);
    }

    static void DrawRow(PictureRow row, GameObject o, Transform2D t, Color tint, DrawList list)
    {
        if (row.cells <= 0) return;
        float w = o.Size.X / row.cells;
        // A 300 by 80 row with 3 cells and inset 5 gives w = 100 and side = 80 - 10 = 70, so the
        // first picture sits at (15, 5) and the second at (115, 5). Max keeps a large inset from
        // making the side negative.
        float side = Math.Max(0, Math.Min(w, o.Size.Y) - 2 * row.inset);
        if (row.cell != null)
            for (int i = 0; i < row.cells; i++)
            {
                var box = t * Transform2D.FromPlacement(new Vector2(i * w, 0), new Vector2(w, o.Size.Y), Vector2.One, 0);
                list.Picture(row.cell, box.M, new Vector2(w, o.Size.Y), tint, o);
            }
        for (int i = 0; i < row.Pictures.Count; i++)
        {
            // An empty slot still uses up its index, so later pictures stay in their own cells.
            if (row.Pictures[i] == null) continue;
            var at = new Vector2(i * w + (w - side) / 2, (o.Size.Y - side) / 2);
            var cell = t * Transform2D.FromPlacement(at, new Vector2(side, side), Vector2.One, 0);
            list.Picture(row.Pictures[i], cell.M, new Vector2(side, side), row.color * tint, o);
        }
    }

    static void DrawSlider(Slider s, GameObject o, Transform2D t, DrawList list)
    {
        var h = o.Size.Y;
        var trackH = Math.Max(8, h * 0.22f);
        // The handle is a square of side h, so the track is inset by h / 2 at each end and the
        // handle's centre runs exactly along it. For a 300 by 40 slider the track starts at 20 and
        // is 260 wide; Fraction 0.5 puts the handle at x = 130, its centre at 150.
        var track = t * Transform2D.FromPlacement(new Vector2(h / 2, (h - trackH) / 2), new Vector2(o.Size.X - h, trackH), Vector2.One, 0);
        if (s.track != null) list.Picture(s.track, track.M, new Vector2(o.Size.X - h, trackH), Color.white, o);
        else list.Fill(track.M, new Vector2(o.Size.X - h, trackH), new Color(0.55f, 0.45f, 0.35f, 1), o);
        var x = s.Fraction * (o.Size.X - h);
        var handle = t * Transform2D.FromPlacement(new Vector2(x, 0), new Vector2(h, h), Vector2.One, 0);
        if (s.handle != null) list.Picture(s.handle, handle.M, new Vector2(h, h), Color.white, o);
        else list.Fill(handle.M, new Vector2(h, h), s.fill, o);
    }
}
