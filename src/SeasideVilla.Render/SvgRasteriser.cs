using System.Collections.Concurrent;
using SeasideVilla.Engine.Platform;
using SkiaSharp;
using Svg.Skia;

namespace SeasideVilla.Render;

/// <summary>
/// Turns SVG files into rasters at a requested pixel size, stretched to fill it. Parsed pictures (plain recorded
/// copies, without the SVG's document model) and rasters by (file, size) are each kept under a byte budget,
/// least recently used first out.
/// Safe to call from several threads at once, so views can be rasterised ahead in the background.
/// A missing or broken file gives one log line and then null every time it is asked for.
/// </summary>
public sealed class SvgRasteriser
{
    sealed record Parsed(SKPicture Picture, SKRect Bounds);

    readonly Log log;
    // parsed pictures, least recently used out past their own budget (parsing again costs a few milliseconds)
    readonly LruCache<string, Parsed> parsed;
    readonly ConcurrentDictionary<string, Lazy<Parsed>> parsing = new();
    readonly ConcurrentDictionary<string, byte> unreadable = new();
    readonly RasterCache<string> rasters;
    // Svg.Skia's parser shares state between documents; drawing a parsed picture needs no lock.
    static readonly object parseGate = new();

    public const long DefaultBudget = 256L << 20;

    public const long DefaultParsedBudget = 32L << 20;

    /// <param name="pool">Lends the rasters' buffers and takes them back once on screen (the window's); null: fresh arrays.</param>
    public SvgRasteriser(Log log = null, long budgetBytes = DefaultBudget, long parsedBudgetBytes = DefaultParsedBudget, RasterPool pool = null)
    {
        this.log = log ?? Log.Fallback;
        rasters = new RasterCache<string>(budgetBytes, pool);
        parsed = new LruCache<string, Parsed>(parsedBudgetBytes);
    }

    public long ParsedBytes => parsed.Bytes;
    /// <summary>Where the rasters' buffers come from (null: fresh arrays).</summary>
    public RasterPool Pool => rasters.Pool;
    public int ParsedCount => parsed.Count;

    public long BudgetBytes { get => rasters.Budget; set => rasters.Budget = value; }
    public long CachedBytes => rasters.Bytes;
    public int CachedCount => rasters.Count;

    /// <summary>The picture's own size (its width and height, or its view box), or null when it cannot be drawn.</summary>
    public SKSize? NaturalSize(string file) => Parse(file) is { } p ? p.Bounds.Size : null;

    public bool TryGetCached(string file, int width, int height, out Raster raster) => rasters.TryGet(file, width, height, out raster);

    /// <summary>Drops one raster from the cache (not wanted now); asked for again, it is made anew.</summary>
    public void Release(string file, int width, int height) => rasters.Release(file, width, height);

    /// <summary>Drops a raster whose pixels were just uploaded, its buffer lent to the next one (see <see cref="RasterCache{TKey}.Recycle"/>).</summary>
    public void Recycle(string file, int width, int height, Raster raster) => rasters.Recycle(file, width, height, raster);

    /// <summary>Keeps only the rasters still wanted (when the game is left alone).</summary>
    public void KeepOnly(Func<string, int, int, bool> wanted) => rasters.KeepOnly(wanted);

    /// <summary>The picture stretched to width x height pixels, from the cache when it is there; null when it cannot be drawn.</summary>
    public Raster Rasterise(string file, int width, int height)
    {
        if (file == null || width <= 0 || height <= 0) return null;
        // one raster of a (file, size) is made at a time: a frame that needs one being made ahead waits for it
        return rasters.GetOrMake(file, width, height, Make);
    }

    Raster Make(string file, int width, int height)
    {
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
            }, rasters.Pool);
        }
        catch (Exception e)
        {
            log.Error($"picture {file} cannot be drawn at {width}x{height}: {e.Message}");
            return null;
        }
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
        SvgSafeReader.Init();
        SKSvg svg;
        lock (parseGate) svg = SKSvg.CreateFromSvg(WarmUpSvg);
        if (svg?.Picture is { } p) Raster.Draw(8, 8, c => c.DrawPicture(p));
    }

    /// <summary>Rasterises on the thread pool; the result lands in the cache too.</summary>
    public Task<Raster> RasteriseAsync(string file, int width, int height) => Task.Run(() => Rasterise(file, width, height));

    /// <summary>Forgets a file's parsed picture and its rasters (after the file changed).</summary>
    public void Forget(string file)
    {
        parsed.Remove(file);
        unreadable.TryRemove(file, out _);
        rasters.Forget(file);
    }

    public void Clear() { parsed.Clear(); unreadable.Clear(); rasters.Clear(); }

    Parsed Parse(string file)
    {
        if (parsed.TryGet(file, out var p)) return p;
        if (unreadable.ContainsKey(file)) return null;
        var job = parsing.GetOrAdd(file, f => new Lazy<Parsed>(() => Load(f)));
        try { return job.Value; }
        finally { parsing.TryRemove(new KeyValuePair<string, Lazy<Parsed>>(file, job)); }
    }

    Parsed Load(string file)
    {
        var p = Read(file);
        if (p == null) unreadable[file] = 0;
        else parsed.Add(file, p, Math.Max(1024, p.Picture.ApproximateBytesUsed));
        return p;
    }

    Parsed Read(string file)
    {
        if (!File.Exists(file)) { log.Error($"picture {file} cannot be drawn: the file is missing"); return null; }
        try
        {
            // read by our own reader, which takes out every reference that leaves the picture, so the SVG
            // library never opens another file or an address
            var xml = SvgSafeReader.Read(file, log);
            // a faint line or patch is painted faint, not drawn through a layer as large as the picture
            SvgOpacityFold.Fold(xml);
            var svg = new SKSvg();
            svg.Settings.EnableJavaScript = false;
            svg.Settings.EnableExternalJavaScript = false;
            lock (parseGate) svg.FromSvgDocument(Svg.SvgDocument.Open(xml));
            using (svg)
            {
                var picture = svg?.Picture;
                if (picture == null) { log.Error($"picture {file} cannot be drawn: it is not a readable SVG"); return null; }
                var b = picture.CullRect;
                if (!(b.Width > 0 && b.Height > 0)) { log.Error($"picture {file} cannot be drawn: it has no size (width, height or viewBox)"); return null; }
                // a plain recorded copy: the SVG's document model behind it (many times larger) goes with the reader
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(b).DrawPicture(picture);
                return new Parsed(recorder.EndRecording(), b);
            }
        }
        catch (Exception e)
        {
            log.Error($"picture {file} cannot be drawn: it is not a readable SVG ({e.GetType().Name}: {Log.Clip(e.Message, 200)})");
            return null;
        }
    }
}
