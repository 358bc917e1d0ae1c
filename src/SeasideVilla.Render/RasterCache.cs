using System.Collections.Concurrent;

namespace SeasideVilla.Render;

/// <summary>
/// Rasters of one kind of thing (a picture file, a text block) by (thing, pixel size), least recently used out
/// past a byte budget, made one at a time per key: a frame that needs one being made on another thread waits
/// for it instead of making it a second time. Every raster the cache lets go of (pushed out, released, or
/// uploaded and recycled) goes to the pool it was drawn from, to be lent again once nothing reads it. Thread-safe.
/// </summary>
public sealed class RasterCache<TKey> where TKey : notnull
{
    readonly LruCache<(TKey Key, int W, int H), Raster> rasters;
    readonly ConcurrentDictionary<(TKey Key, int W, int H), Lazy<Raster>> making = new();

    /// <param name="pool">Where the rasters' buffers come from and go back to; null: fresh arrays, left to the collector.</param>
    public RasterCache(long budgetBytes, RasterPool pool = null)
    {
        rasters = new LruCache<(TKey, int, int), Raster>(budgetBytes, pool == null ? null : (_, r) => pool.Retire(r));
        Pool = pool;
    }

    public RasterPool Pool { get; }
    public long Budget { get => rasters.Budget; set { rasters.Budget = value; rasters.Trim(); } }
    public long Bytes => rasters.Bytes;
    public int Count => rasters.Count;

    public bool TryGet(TKey key, int width, int height, out Raster raster) => rasters.TryGet((key, width, height), out raster);

    /// <summary>The cached raster, else the one being made for the key (waited for), else one made now by make and cached; null when make gives none.</summary>
    public Raster GetOrMake(TKey key, int width, int height, Func<TKey, int, int, Raster> make)
    {
        var k = (key, width, height);
        if (rasters.TryGet(k, out var cached)) return cached;
        var job = making.GetOrAdd(k, _ => new Lazy<Raster>(() =>
        {
            if (rasters.TryGet(k, out var done)) return done;
            var r = make(key, width, height);
            if (r != null) rasters.Add(k, r, r.HeldBytes);
            return r;
        }));
        try { return job.Value; }
        finally { making.TryRemove(new KeyValuePair<(TKey, int, int), Lazy<Raster>>(k, job)); }
    }

    /// <summary>Drops one raster from the cache (it is not needed now); asked for again, it is made anew.</summary>
    public void Release(TKey key, int width, int height) => rasters.Remove((key, width, height));

    /// <summary>
    /// Drops the raster whose pixels were just copied elsewhere (uploaded), so its buffer is lent to the next
    /// raster; a newer raster cached for the key since stays.
    /// </summary>
    public void Recycle(TKey key, int width, int height, Raster raster)
    {
        var k = (key, width, height);
        if (rasters.TryGet(k, out var cached) && ReferenceEquals(cached, raster)) rasters.Remove(k);
    }

    /// <summary>Keeps only the rasters the test says are still wanted (the views next to the one on screen, say).</summary>
    public void KeepOnly(Func<TKey, int, int, bool> wanted)
    {
        foreach (var k in rasters.Keys()) if (!wanted(k.Key, k.W, k.H)) rasters.Remove(k);
    }

    /// <summary>Forgets every raster of a thing (after its file changed).</summary>
    public void Forget(TKey key)
    {
        foreach (var k in rasters.Keys()) if (EqualityComparer<TKey>.Default.Equals(k.Key, key)) rasters.Remove(k);
    }

    public void Clear() => rasters.Clear();
}
