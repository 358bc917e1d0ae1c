namespace SeasideVilla.Render;

/// <summary>
/// Pixel buffers of rasters the caches let go of, lent again to the next rasters instead of left to the
/// collector: a view's layers, or every layer again after the window changed size, then take the room the
/// last ones gave back. A raster let go of is only noted (<see cref="Retire"/>, from any thread); its buffer
/// is free once the one reader of pixels (the window's thread, which uploads them) says it reads none
/// (<see cref="Reclaim"/>, after a frame's drawing). Buffers come in sizes an eighth of an octave apart, and a
/// raster takes one of its own size or up to two steps larger, so one a little smaller than a buffer given
/// back still fits it. At most a budget of bytes waits here; more given back goes to the collector. Thread-safe.
/// </summary>
public sealed class RasterPool
{
    readonly Dictionary<int, Stack<byte[]>> free = new();
    readonly object gate = new();
    readonly List<Raster> retired = new();
    long bytes;

    public RasterPool(long budgetBytes) { Budget = budgetBytes; }

    /// <summary>The most bytes kept waiting to be lent.</summary>
    public long Budget { get; set; }
    public long Bytes { get { lock (gate) return bytes; } }
    /// <summary>Buffers lent again, and buffers made new, since the start.</summary>
    public long Reused { get; private set; }
    public long Made { get; private set; }

    /// <summary>The buffer length a raster of this many bytes is given: the next size step at or above it.</summary>
    public static int SizeFor(int bytes)
    {
        if (bytes <= 4096) return 4096;
        var octave = 1 << (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)bytes));
        var step = octave / 8;
        return (int)Math.Min(int.MaxValue, ((long)bytes + step - 1) / step * step);
    }

    /// <summary>A buffer of at least this many bytes, the first of them zero (transparent).</summary>
    public byte[] Rent(int bytes)
    {
        var size = SizeFor(bytes);
        byte[] buffer = null;
        lock (gate)
        {
            // its own size, else one or two steps larger (at most about a quarter more than it needs)
            for (int s = size, i = 0; i < 3 && buffer == null; i++, s = SizeFor(s + 1))
                if (free.TryGetValue(s, out var stack) && stack.TryPop(out buffer)) this.bytes -= s;
            if (buffer != null) Reused++; else Made++;
        }
        if (buffer == null) return new byte[size];
        Array.Clear(buffer, 0, bytes);
        return buffer;
    }

    /// <summary>Notes a raster a cache let go of (any thread): its buffer is lent again after the next <see cref="Reclaim"/>.</summary>
    public void Retire(Raster raster)
    {
        if (raster == null) return;
        lock (gate) retired.Add(raster);
    }

    /// <summary>
    /// Takes back the buffers of the rasters retired so far. Call where nothing reads a raster's pixels: on the
    /// window's thread between frames (background threads only write the rasters they make, before they hand them on).
    /// </summary>
    public void Reclaim()
    {
        List<Raster> now;
        lock (gate)
        {
            if (retired.Count == 0) return;
            now = new List<Raster>(retired);
            retired.Clear();
        }
        foreach (var r in now) if (r.Retire()) Return(r.Pixels);
    }

    /// <summary>Takes back a buffer nobody reads any more; kept while within the budget.</summary>
    public void Return(byte[] buffer)
    {
        if (buffer == null || buffer.Length != SizeFor(buffer.Length)) return;
        lock (gate)
        {
            if (bytes + buffer.Length > Budget) return;
            if (!free.TryGetValue(buffer.Length, out var stack)) free[buffer.Length] = stack = new();
            stack.Push(buffer);
            bytes += buffer.Length;
        }
    }

    /// <summary>Lets every waiting buffer go (when the game is left alone, so the memory can go back to the system).</summary>
    public void Clear()
    {
        lock (gate) { free.Clear(); retired.Clear(); bytes = 0; }
    }
}
