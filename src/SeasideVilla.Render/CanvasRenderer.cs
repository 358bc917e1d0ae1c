using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>
/// Draws a frame's draw list onto a Skia canvas, the way the window does: every picture and text rasterised at the
/// pixels it covers, then placed by its transform, tinted by its colour. Used for snapshots, tools and tests.
/// </summary>
public sealed class CanvasRenderer
{
    public SvgRasteriser Pictures { get; }
    public TextRasteriser Texts { get; }

    public CanvasRenderer(Log log = null, SvgRasteriser pictures = null, TextRasteriser texts = null)
    {
        Pictures = pictures ?? new SvgRasteriser(log);
        Texts = texts ?? new TextRasteriser(log);
    }

    /// <summary>Draws the list with the canvas fitted into the target's pixels by the letterbox (bars are left as they are).</summary>
    public void Draw(SKCanvas canvas, DrawList list, Letterbox box)
    {
        if (box.Scale <= 0) return;
        var (cx, cy, cw, ch) = box.CanvasRect;
        canvas.Save();
        canvas.ClipRect(new SKRect(cx, cy, cx + cw, cy + ch));
        foreach (var item in list.Items) DrawItem(canvas, item, box);
        canvas.Restore();
    }

    void DrawItem(SKCanvas canvas, in DrawItem item, Letterbox box)
    {
        if (item.Size.X == 0 || item.Size.Y == 0) return;
        canvas.Save();
        canvas.SetMatrix(ToPixels(item.Transform, box));
        var rect = new SKRect(0, 0, item.Size.X, item.Size.Y);
        switch (item.Kind)
        {
            case DrawKind.Fill:
                using (var p = new SKPaint { Color = TextRasteriser.ToSk(item.Color), IsAntialias = true }) canvas.DrawRect(rect, p);
                break;
            case DrawKind.Outline:
                DrawOutline(canvas, item, rect);
                break;
            case DrawKind.Picture when item.Sprite != null:
            {
                var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
                DrawRaster(canvas, Pictures.Rasterise(item.Sprite.File, w, h), item, box, item.Color);
                break;
            }
            case DrawKind.Text:
            {
                var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
                DrawRaster(canvas, Texts.Rasterise(TextBlock.Of(item), w, h), item, box, item.Color);
                break;
            }
        }
        canvas.Restore();
    }

    /// <summary>The window's outline: the line over a dark halo twice as wide (the focus ring is wider still).</summary>
    static void DrawOutline(SKCanvas canvas, in DrawItem item, SKRect rect)
    {
        var width = item.Width > 0 ? item.Width : 4;
        using var path = new SKPathBuilder();
        if (item.Shape == null) path.AddRect(rect);
        else
        {
            path.MoveTo(item.Shape[0].X, item.Shape[0].Y);
            foreach (var v in item.Shape.Skip(1)) path.LineTo(v.X, v.Y);
            path.Close();
        }
        using var shape = path.Detach();
        var c = TextRasteriser.ToSk(item.Color);
        using var halo = new SKPaint { Color = new SKColor(0, 0, 0, (byte)(c.Alpha / 2)), IsStroke = true, StrokeWidth = width * 2, IsAntialias = true };
        using var line = new SKPaint { Color = c, IsStroke = true, StrokeWidth = width, IsAntialias = true };
        canvas.DrawPath(shape, halo);
        canvas.DrawPath(shape, line);
    }

    static void DrawRaster(SKCanvas canvas, Raster r, in DrawItem item, Letterbox box, Color tint)
    {
        if (r == null) return;
        var rect = new SKRect(0, 0, item.Size.X, item.Size.Y);
        if (RasterSize.Upright(item.Transform))
        {
            // an upright raster sits on whole pixels, one texel a pixel, as the window draws it
            var at = box.ToWindow(Vector2.Transform(Vector2.Zero, item.Transform));
            canvas.ResetMatrix();
            rect = SKRect.Create(MathF.Round(at.X), MathF.Round(at.Y), r.Width, r.Height);
        }
        using var paint = new SKPaint();
        // a premultiplied raster times the tint: white leaves it alone, alpha fades it
        if (tint != Color.white) paint.ColorFilter = SKColorFilter.CreateBlendMode(TextRasteriser.ToSk(tint), SKBlendMode.Modulate);
        r.WithImage(img => canvas.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint));
    }

    /// <summary>From an object's own units to target pixels: its canvas transform, then the letterbox.</summary>
    public static SKMatrix ToPixels(Matrix3x2 m, Letterbox box)
    {
        var s = box.Scale;
        // Matrix3x2 maps row vectors (x' = x*M11 + y*M21 + M31); SKMatrix maps columns
        return new SKMatrix(
            m.M11 * s, m.M21 * s, m.M31 * s + box.Offset.X,
            m.M12 * s, m.M22 * s, m.M32 * s + box.Offset.Y,
            0, 0, 1);
    }
}
