using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Playthrough;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

/// <summary>
/// Contact sheets of what the keyboard and the options change on screen, written to artifacts/sheets/ for a
/// person to look at; each test also checks the picture itself.
/// </summary>
public static class AccessSheets
{
    public static string Folder => Path.Combine(ResourceStore.LocateContent(null), "..", "artifacts", "sheets");

    public static SKBitmap Shot(HeadlessHost h, int w = 960, int hgt = 540) => Snapshot.Render(h.Runtime, w, hgt);

    public static void Save(string name, IReadOnlyList<(string Label, SKBitmap Picture)> tiles, int columns = 3)
    {
        var texts = new TextRasteriser();
        using var sheet = ContactSheet.Compose(tiles, columns, texts);
        Snapshot.SavePng(sheet, Path.Combine(Folder, name + ".png"));
        foreach (var (_, p) in tiles) p.Dispose();
    }

    /// <summary>How many pixels of a canvas rectangle (in 1920 x 1080 units) are near a colour, in a picture of the given width.</summary>
    public static int Near(SKBitmap b, (float X, float Y, float W, float H) canvasRect, SKColor c, int tolerance = 40)
    {
        float s = b.Width / 1920f;
        int n = 0;
        for (int y = (int)(canvasRect.Y * s); y < (int)((canvasRect.Y + canvasRect.H) * s) && y < b.Height; y++)
            for (int x = (int)(canvasRect.X * s); x < (int)((canvasRect.X + canvasRect.W) * s) && x < b.Width; x++)
            {
                var p = b.GetPixel(x, y);
                if (Math.Abs(p.Red - c.Red) + Math.Abs(p.Green - c.Green) + Math.Abs(p.Blue - c.Blue) < tolerance) n++;
            }
        return n;
    }
}
