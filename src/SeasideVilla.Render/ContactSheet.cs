/*
 * Fills a grid row by row, every cell sized for the widest and the tallest picture, so smaller
 * ones sit unscaled at their cell's top left. Captions come from the caller's text rasteriser, and
 * the returned bitmap is the caller's to dispose.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>Many pictures on one sheet: thumbnails in a grid, each with its name under it.</summary>
public static class ContactSheet
{
    const int Gap = 16, LabelHeight = 36;
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static SKBitmap Compose(IReadOnlyList<(string Label, SKBitmap Picture)> tiles, int columns, TextRasteriser texts)
    {
        if (tiles.Count == 0) throw new ArgumentException("nothing to put on the sheet");
        // Zero or less becomes one column, which keeps the divisions below valid; more columns
        // than tiles would only add empty width.
        columns = Math.Clamp(columns, 1, tiles.Count);
        int tw = tiles.Max(t => t.Picture.Width), th = tiles.Max(t => t.Picture.Height);
        // Rounds up: 7 tiles in 3 columns give (7 + 2) / 3 = 3 rows.
        int rows = (tiles.Count + columns - 1) / columns;
        int cellW = tw + Gap, cellH = th + LabelHeight + Gap;
        var sheet = new SKBitmap(new SKImageInfo(Gap + columns * cellW, Gap + rows * cellH, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2a, 0x2a, 0x30));
        for (int i = 0; i < tiles.Count; i++)
        {
            int x = Gap + i % columns * cellW, y = Gap + i / columns * cellH;
            using (var img = SKImage.FromBitmap(tiles[i].Picture)) canvas.DrawImage(img, x, y, Sampling, null);
            var block = new TextBlock(tiles[i].Label, 22, new Vector2(tw, LabelHeight), TextAlign.Center, TextVAlign.Middle, Wrap: false)
                { Color = new Color(0.92f, 0.92f, 0.9f) };
            var label = texts.Rasterise(block, tw, LabelHeight);
            // With no raster for the label, the picture stays without a caption.
            label?.WithImage(img => canvas.DrawImage(img, x, y + th, Sampling, null));
        }
        canvas.Flush();
        return sheet;
    }
}
