using Raylib_cs;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// GPU textures of rasters, keyed by (picture or text, pixel size), least recently used out past a byte budget.
/// A size not seen before is rasterised at once when nothing else of that picture is on hand; otherwise the
/// nearest size on hand is drawn stretched for a frame or two while the exact one is made in the background
/// (a window being resized or an object being scaled would otherwise rasterise every frame).
/// Textures are only freed in Trim, which the frame calls once its drawing is handed to GL, so none is freed mid-frame.
/// </summary>
public sealed class TextureCache<TId> : IDisposable where TId : notnull
{
    readonly LruCache<(TId Id, int W, int H), Texture2D> cache;
    readonly Dictionary<TId, HashSet<(int W, int H)>> sizes = new();
    readonly Func<TId, int, int, Raster> rasterise;
    readonly Func<TId, int, int, Raster> cached;
    readonly Action<TId, int, int, Raster> uploaded;
    readonly RasterQueue queue;
    readonly string tag;

    /// <param name="rasterise">Makes the raster (and caches it); called on this thread or the queue's.</param>
    /// <param name="cached">The raster when it is already made, or null.</param>
    /// <param name="uploaded">Told once a raster is on the GPU, so its memory need not be kept twice (nothing reads its pixels after).</param>
    public TextureCache(string tag, long budgetBytes, Func<TId, int, int, Raster> rasterise, Func<TId, int, int, Raster> cached, RasterQueue queue,
        Action<TId, int, int, Raster> uploaded = null)
    {
        this.tag = tag; this.rasterise = rasterise; this.cached = cached; this.queue = queue; this.uploaded = uploaded;
        cache = new LruCache<(TId Id, int W, int H), Texture2D>(budgetBytes, (k, t) =>
        {
            Raylib.UnloadTexture(t);
            // pushed out before it was drawn: its raster was kept, so the view still finds it made
            ahead.Remove(k);
            if (sizes.TryGetValue(k.Id, out var s) && s.Remove((k.W, k.H)) && s.Count == 0) sizes.Remove(k.Id);
        });
    }

    public int Count => cache.Count;
    public long Bytes => cache.Bytes;
    public int Uploads { get; private set; }
    /// <summary>Textures uploaded ahead of the view that draws them (<see cref="UploadAhead"/>), and rasters made on the spot by Get.</summary>
    public int UploadsAhead { get; private set; }
    public int Rasterised { get; private set; }

    /// <summary>Textures uploaded ahead and not drawn yet, with the raster each was made from (kept until the texture is drawn).</summary>
    readonly Dictionary<(TId Id, int W, int H), Raster> ahead = new();
    /// <summary>How often another size stood in for one still being made.</summary>
    public int StandIns { get; private set; }
    /// <summary>The bytes of textures kept (the least recently used go past it).</summary>
    public long Budget { get => cache.Budget; set => cache.Budget = value; }

    /// <summary>A texture for the thing at this pixel size, or null when it cannot be drawn.</summary>
    public Texture2D? Get(TId id, int w, int h)
    {
        if (w <= 0 || h <= 0) return null;
        var key = (id, w, h);
        if (cache.TryGet(key, out var tex))
        {
            // uploaded ahead and now drawn: it is a texture for good, so its raster need not be kept as well
            if (ahead.Remove(key, out var made)) uploaded?.Invoke(id, w, h, made);
            return tex;
        }
        var raster = cached(id, w, h);
        if (raster == null && Nearest(id, w, h) is { } near)
        {
            queue.Request((tag, id), () => rasterise(id, w, h));
            StandIns++;
            return near;
        }
        if (raster == null) { raster = rasterise(id, w, h); Rasterised++; }
        if (raster == null) return null;
        tex = Upload(raster);
        Uploads++;
        uploaded?.Invoke(id, w, h, raster);
        cache.Add(key, tex, raster.ByteCount, trim: false);
        if (!sizes.TryGetValue(id, out var set)) sizes[id] = set = new();
        set.Add((w, h));
        return tex;
    }

    /// <summary>
    /// Uploads the raster made for the thing at this size ahead of the view that will draw it, when it fits in the
    /// budget beside <paramref name="kept"/> bytes of textures that must stay (what the screen draws now, what
    /// was uploaded ahead before). The least recently used of the rest make room; call <see cref="Touch"/> on
    /// what must stay first. Its raster is kept until the texture is first drawn (pushed out before that, the
    /// view still finds the raster made). True when it uploaded.
    /// </summary>
    public bool UploadAhead(TId id, int w, int h, long kept)
    {
        if (w <= 0 || h <= 0) return false;
        var key = (id, w, h);
        if (cache.Contains(key) || cached(id, w, h) is not { } raster || kept + raster.ByteCount > cache.Budget) return false;
        var tex = Upload(raster);
        Uploads++;
        UploadsAhead++;
        LastAhead = tex;
        cache.Add(key, tex, raster.ByteCount, trim: false);
        ahead[key] = raster;
        if (!sizes.TryGetValue(id, out var set)) sizes[id] = set = new();
        set.Add((w, h));
        cache.Trim();
        return true;
    }

    /// <summary>
    /// Lets go of the rasters kept for the textures uploaded ahead and not drawn yet (the game has stayed on the
    /// view: they are textures for good, and one pushed out later is made again by the views ahead). Returns
    /// how many.
    /// </summary>
    public int SettleAhead()
    {
        int n = ahead.Count;
        foreach (var ((id, w, h), raster) in ahead) uploaded?.Invoke(id, w, h, raster);
        ahead.Clear();
        return n;
    }
    /// <summary>The texture <see cref="UploadAhead"/> made last.</summary>
    public Texture2D LastAhead { get; private set; }

    /// <summary>Frees one texture (outside a frame's drawing): something else now stands for it.</summary>
    public bool Remove(TId id, int w, int h) => cache.Remove((id, w, h));

    /// <summary>Marks the texture of the thing at this size as just used, when there is one; returns its bytes (0: none).</summary>
    public long Touch(TId id, int w, int h) => cache.TryGet((id, w, h), out _) ? 4L * w * h : 0;

    /// <summary>True when a texture of the thing at this size is on hand (safe from any thread).</summary>
    public bool Has(TId id, int w, int h) => cache.Contains((id, w, h));

    /// <summary>True when Get would have to rasterise this on the spot (no texture, no raster, nothing near to stand in).</summary>
    public bool MustRasterise(TId id, int w, int h) =>
        w > 0 && h > 0 && !cache.Contains((id, w, h)) && cached(id, w, h) == null && !sizes.ContainsKey(id);

    /// <summary>Rasterises (on any thread) what MustRasterise said; Get then only uploads.</summary>
    public void Rasterise(TId id, int w, int h) => rasterise(id, w, h);

    Texture2D? Nearest(TId id, int w, int h)
    {
        if (!sizes.TryGetValue(id, out var set) || set.Count == 0) return null;
        var want = Math.Log((double)w * h);
        var best = set.MinBy(s => Math.Abs(Math.Log((double)s.W * s.H) - want));
        return cache.TryGet((id, best.W, best.H), out var t) ? t : null;
    }

    /// <summary>Frees every texture the test does not want (outside a frame's drawing).</summary>
    public void KeepOnly(Func<TId, int, int, bool> wanted)
    {
        foreach (var k in cache.Keys()) if (!wanted(k.Id, k.W, k.H)) cache.Remove(k);
    }

    /// <summary>Frees the least recently used textures past the budget; call after a frame's drawing is handed to GL.</summary>
    public void Trim() => cache.Trim();

    /// <summary>Uploads straight from the raster's memory: no encoding, no copy on our side.</summary>
    public static unsafe Texture2D Upload(Raster r)
    {
        fixed (byte* p = r.Pixels)
        {
            var image = new Image { Data = p, Width = r.Width, Height = r.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    public void Dispose() { cache.Clear(); ahead.Clear(); }
}
