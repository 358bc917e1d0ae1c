/*
 * Adds up the bytes of the rasters the views need and the bytes left if each were cut to the box
 * of its non-transparent pixels. Run walks the distinct views, rasterises each new picture and
 * size once, and has Drawn scan it for that box; texts are not counted.
 */
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Probe;

/// <summary>
/// Without a window: how much of the rasters of every view (at 1536x864) is transparent margin round the
/// drawn part, i.e. what trimming each raster to its drawn box would save.
/// </summary>
public static class CropCheck
{
    public static int Run()
    {
        var host = new HeadlessHost(GameTypes.Create());
        var scale = Letterbox.Fit(1536, 864).Scale;
        var pictures = new SvgRasteriser(host.Log, 1L << 30);
        host.LoadScene("Game");
        host.Frames(1);
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        var list = new DrawList();
        long full = 0, trimmed = 0;
        // Kept across views, so a raster shared by several views counts only for the first one.
        var seen = new HashSet<(string, int, int)>();
        foreach (var view in VisitAll.Order(host.Runtime.Resources).Distinct())
        {
            move.OnMove(view);
            host.Frames(1);
            SceneDrawer.Build(host.Runtime, list);
            long vf = 0, vt = 0;
            foreach (var item in list.Items)
            {
                if (item.Kind != DrawKind.Picture || item.Sprite == null) continue;
                var (w, h) = RasterSize.Of(item.Transform, item.Size, scale);
                if (w <= 0 || !seen.Add((item.Sprite.File, w, h))) continue;
                var r = pictures.Rasterise(item.Sprite.File, w, h);
                if (r == null) continue;
                var box = Drawn(r);
                vf += r.ByteCount;
                // The box edges are inclusive, hence the + 1: columns 2 to 5 and rows 1 to 3 give
                // 4 * 4 * 3 = 48 bytes. A null box fails the pattern and adds 0.
                vt += box is var (l, t, rr, b) ? 4L * (rr - l + 1) * (b - t + 1) : 0;
                // Released once measured, as only the totals are needed.
                pictures.Release(item.Sprite.File, w, h);
            }
            full += vf; trimmed += vt;
            if (view is "room1" or "room2" or "room3" or "wo1") Console.WriteLine($"{view}: {vf >> 10} KB of new rasters, {vt >> 10} KB trimmed");
        }
        Console.WriteLine($"every view: {full >> 20} MB of rasters, {trimmed >> 20} MB trimmed to their drawn boxes ({100.0 * trimmed / full:0} %)");
        return 0;
    }

    /// <summary>
    /// Returns left, top, right and bottom, or null when every pixel's alpha is 0, since rr then
    /// keeps its starting -1.
    /// </summary>
    static (int, int, int, int)? Drawn(Raster r)
    {
        int l = int.MaxValue, t = int.MaxValue, rr = -1, b = -1;
        // Pixels take four bytes each, row by row, with alpha at offset 3.
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                if (r.Pixels[(y * r.Width + x) * 4 + 3] != 0) { if (x < l) l = x; if (x > rr) rr = x; if (y < t) t = y; if (y > b) b = y; }
        return rr < 0 ? null : (l, t, rr, b);
    }
}
