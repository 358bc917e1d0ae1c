using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>A text label as the canvas sees it: sizes in canvas units; the colour is usually white and tinted when drawn.</summary>
public readonly record struct TextBlock(string Text, float FontSize, Vector2 Size, TextAlign Align = TextAlign.Left,
    TextVAlign VAlign = TextVAlign.Top, bool Wrap = true, bool Bold = false)
{
    public Color Color { get; init; } = Color.white;

    /// <summary>The block of a drawn text, in white (the item's colour becomes the tint).</summary>
    public static TextBlock Of(in DrawItem item) => new(item.Text, item.FontSize, item.Size, item.Align, item.VAlign, item.Wrap, item.Bold);
}

/// <summary>
/// Turns text blocks into rasters of the block's rectangle at a pixel size: lines are laid out in canvas units
/// (so they break the same at every window size) and drawn scaled to the pixels, so glyphs are sharp.
/// Overflow is clipped at the rectangle. Cached by (block, pixel size) under a byte budget; thread-safe.
/// </summary>
public sealed class TextRasteriser
{
    readonly RasterCache<TextBlock> rasters;

    readonly Lazy<FontSet> fonts;

    /// <summary>The faces; the system's are looked up in the background from construction on (fontconfig takes a while).</summary>
    public FontSet Fonts => fonts.Value;
    public const long DefaultBudget = 128L << 20;

    /// <param name="pool">Lends the rasters' buffers and takes them back once on screen (the window's); null: fresh arrays.</param>
    public TextRasteriser(Log log = null, FontSet fonts = null, long budgetBytes = DefaultBudget, RasterPool pool = null)
    {
        this.fonts = fonts != null ? new Lazy<FontSet>(fonts) : new Lazy<FontSet>(() => FontSet.FromSystem(log));
        if (fonts == null) Task.Run(() => this.fonts.Value);
        rasters = new RasterCache<TextBlock>(budgetBytes, pool);
    }

    public long BudgetBytes { get => rasters.Budget; set => rasters.Budget = value; }
    public long CachedBytes => rasters.Bytes;

    /// <summary>
    /// The block's lines. A text that does not fit its box (a long text at a large text size: taller than the
    /// box, or, not wrapped, wider) is set at the largest size that fits, so it is never cut off; at most down
    /// to half its size.
    /// </summary>
    public TextLayout Layout(TextBlock block)
    {
        var layout = TextLayout.Build(Fonts, block.Text, block.FontSize, block.Bold, block.Wrap ? block.Size.X : 0);
        // a line that is not wrapped is kept a little short of the box's edges, where a bold face's last glyph
        // would touch them: the same margin for the size asked as for the sizes tried below it, so that a
        // larger size asked never comes out smaller
        var width = block.Size.X * 0.96f;
        if (Fits(layout, block, width)) return layout;
        // in quarter pixels, so that one box gives one size whatever size was asked above it
        int lo = (int)(block.FontSize * 2), hi = (int)(block.FontSize * 4);
        // a wrapped text breaks at the box's width, as it does at the size asked
        var wrap = block.Wrap ? block.Size.X : 0;
        var best = TextLayout.Build(Fonts, block.Text, lo / 4f, block.Bold, wrap);
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            var l = TextLayout.Build(Fonts, block.Text, mid / 4f, block.Bold, wrap);
            if (Fits(l, block, width)) { best = l; lo = mid; } else hi = mid;
        }
        return best;
    }

    static bool Fits(TextLayout l, TextBlock block, float width) =>
        l.Height <= block.Size.Y && (block.Wrap || l.Lines.All(line => line.Width <= width));

    /// <summary>The lines a text breaks into at a width, for checks and tools.</summary>
    public IReadOnlyList<string> WrapLines(string text, float fontSize, float width, bool bold = false) =>
        TextLayout.Build(Fonts, text, fontSize, bold, width).Lines.Select(l => l.Text).ToList();

    public bool TryGetCached(TextBlock block, int width, int height, out Raster raster) => rasters.TryGet(block, width, height, out raster);

    /// <summary>Drops one raster from the cache (not wanted now); asked for again, it is made anew.</summary>
    public void Release(TextBlock block, int width, int height) => rasters.Release(block, width, height);

    /// <summary>Drops a raster whose pixels were just uploaded, its buffer lent to the next one (see <see cref="RasterCache{TKey}.Recycle"/>).</summary>
    public void Recycle(TextBlock block, int width, int height, Raster raster) => rasters.Recycle(block, width, height, raster);

    /// <summary>Keeps only the rasters still wanted (when the game is left alone).</summary>
    public void KeepOnly(Func<TextBlock, int, int, bool> wanted) => rasters.KeepOnly(wanted);

    public int CachedCount => rasters.Count;

    /// <summary>The block's rectangle drawn at width x height pixels; null for an empty text or size.</summary>
    public Raster Rasterise(TextBlock block, int width, int height)
    {
        if (string.IsNullOrEmpty(block.Text) || width <= 0 || height <= 0 || block.Size.X <= 0 || block.Size.Y <= 0 || block.FontSize <= 0) return null;
        // one raster of a (block, size) is made at a time: a frame that needs one being made ahead waits for it
        return rasters.GetOrMake(block, width, height, Make);
    }

    Raster Make(TextBlock block, int width, int height)
    {
        var layout = Layout(block);
        var r = Raster.Draw(width, height, canvas =>
        {
            canvas.Scale(width / block.Size.X, height / block.Size.Y);
            Draw(canvas, block, layout);
        }, rasters.Pool);
        return r;
    }

    public Task<Raster> RasteriseAsync(TextBlock block, int width, int height) => Task.Run(() => Rasterise(block, width, height));

    /// <summary>Draws a laid-out block into a canvas whose units are the block's.</summary>
    public void Draw(SKCanvas canvas, TextBlock block, TextLayout layout)
    {
        var c = block.Color;
        using var paint = new SKPaint { IsAntialias = true, Color = ToSk(c) };
        var size = layout.FontSize;
        var lh = layout.LineHeight;
        float top = block.VAlign switch
        {
            TextVAlign.Middle => (block.Size.Y - layout.Height) / 2,
            TextVAlign.Bottom => block.Size.Y - layout.Height,
            _ => 0,
        };
        var fonts = new Dictionary<SKTypeface, SKFont>();
        try
        {
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                float x0 = block.Align switch
                {
                    TextAlign.Center => (block.Size.X - line.Width) / 2,
                    TextAlign.Right => block.Size.X - line.Width,
                    _ => 0,
                };
                var baseline = top + i * lh + (lh - size) / 2 + TextLayout.Ascent * size;
                foreach (var run in line.Runs)
                {
                    if (!fonts.TryGetValue(run.Face, out var font)) fonts[run.Face] = font = FontSetup.Make(Fonts, run.Face, size, block.Bold);
                    canvas.DrawText(run.Text, x0 + run.X, baseline, SKTextAlign.Left, font, paint);
                }
            }
        }
        finally { foreach (var f in fonts.Values) f.Dispose(); }
    }

    public void Clear() => rasters.Clear();

    internal static SKColor ToSk(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
    static byte Byte(float v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255);
}
