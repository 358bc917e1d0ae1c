using System.Collections.Concurrent;
using SeasideVilla.Engine.Platform;
using SkiaSharp;
using Svg.Skia;

namespace SeasideVilla.Render;

/// <summary>
/// Turns SVG files into rasters at a requested pixel size, stretched to fill it. Parsed pictures are kept for the
/// life of the rasteriser; rasters are kept by (file, size) under a byte budget, least recently used first out.
/// Safe to call from several threads at once, so views can be rasterised ahead in the background.
/// A missing or broken file gives one log line and then null every time it is asked for.
/// </summary>
public sealed class SvgRasteriser
{
    // the SKSvg owns its picture, so it is kept alive beside it
    sealed record Parsed(SKSvg Owner, SKPicture Picture, SKRect Bounds);

    readonly Log log;
    readonly ConcurrentDictionary<string, Lazy<Parsed>> parsed = new();
    readonly LruCache<(string File, int W, int H), Raster> rasters;
    // Svg.Skia's parser shares state between documents; drawing a parsed picture needs no lock.
    static readonly object parseGate = new();

    public const long DefaultBudget = 256L << 20;

    public SvgRasteriser(Log log = null, long budgetBytes = DefaultBudget)
    {
        this.log = log ?? Log.Fallback;
        rasters = new LruCache<(string, int, int), Raster>(budgetBytes);
    }

    public long BudgetBytes { get => rasters.Budget; set { rasters.Budget = value; rasters.Trim(); } }
    public long CachedBytes => rasters.Bytes;
    public int CachedCount => rasters.Count;

    /// <summary>The picture's own size (its width and height, or its view box), or null when it cannot be drawn.</summary>
    public SKSize? NaturalSize(string file) => Parse(file) is { } p ? p.Bounds.Size : null;

    public bool TryGetCached(string file, int width, int height, out Raster raster) => rasters.TryGet((file, width, height), out raster);

    /// <summary>The picture stretched to width x height pixels, from the cache when it is there; null when it cannot be drawn.</summary>
    public Raster Rasterise(string file, int width, int height)
    {
        if (file == null || width <= 0 || height <= 0) return null;
        var key = (file, width, height);
        if (rasters.TryGet(key, out var cached)) return cached;
        var p = Parse(file);
        if (p == null) return null;
        Raster r;
        try
        {
            r = Raster.Draw(width, height, canvas =>
            {
                canvas.Scale(width / p.Bounds.Width, height / p.Bounds.Height);
                canvas.Translate(-p.Bounds.Left, -p.Bounds.Top);
                canvas.DrawPicture(p.Picture);
            });
        }
        catch (Exception e)
        {
            log.Error($"picture {file} cannot be drawn at {width}x{height}: {e.Message}");
            return null;
        }
        rasters.Add(key, r, r.ByteCount);
        return r;
    }

    const string WarmUpSvg = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><defs><linearGradient id='g'>"
        + "<stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#000' stop-opacity='0.5'/></linearGradient></defs>"
        + "<path d='M0 0 Q4 8 8 0 Z' fill='url(#g)' stroke='#123' stroke-width='1'/><circle cx='4' cy='4' r='2' opacity='0.5'/></svg>";

    /// <summary>
    /// Parses and draws a tiny picture once, so the first real one does not pay for loading and compiling the
    /// SVG reader (about half a second on a cold start). Safe to run on a background thread at start-up.
    /// </summary>
    public static void WarmUp()
    {
        SKSvg svg;
        lock (parseGate) svg = SKSvg.CreateFromSvg(WarmUpSvg);
        if (svg?.Picture is { } p) Raster.Draw(8, 8, c => c.DrawPicture(p));
    }

    /// <summary>Rasterises on the thread pool; the result lands in the cache too.</summary>
    public Task<Raster> RasteriseAsync(string file, int width, int height) => Task.Run(() => Rasterise(file, width, height));

    /// <summary>Forgets a file's parsed picture and its rasters (after the file changed).</summary>
    public void Forget(string file)
    {
        parsed.TryRemove(file, out _);
        foreach (var k in rasters.Keys()) if (k.File == file) rasters.Remove(k);
    }

    public void Clear() { parsed.Clear(); rasters.Clear(); }

    Parsed Parse(string file) => parsed.GetOrAdd(file, f => new Lazy<Parsed>(() => Load(f))).Value;

    Parsed Load(string file)
    {
        if (!File.Exists(file)) { log.Error($"picture {file} cannot be drawn: the file is missing"); return null; }
        try
        {
            SKSvg svg;
            lock (parseGate) svg = SKSvg.CreateFromFile(file);
            var picture = svg?.Picture;
            if (picture == null) { log.Error($"picture {file} cannot be drawn: it is not a readable SVG"); return null; }
            var b = picture.CullRect;
            if (!(b.Width > 0 && b.Height > 0)) { log.Error($"picture {file} cannot be drawn: it has no size (width, height or viewBox)"); return null; }
            return new Parsed(svg, picture, b);
        }
        catch (Exception e)
        {
            log.Error($"picture {file} cannot be drawn: it is not a readable SVG ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }
}
