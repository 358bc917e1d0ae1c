namespace SeasideVilla.Render;

/// <summary>
/// Pixel buffers of rasters whose pixels went to the screen, lent again to the next rasters instead of left to
/// the collector: a view's layers, or every layer again after the window changed size, then take the room the
/// last ones gave back. Buffers come in sizes an eighth of an octave apart, so a raster a little smaller or
/// larger than one given back still fits it (at most an eighth more memory than it needs). At most a budget of
/// bytes waits here; more given back goes to the collector. Thread-safe.
/// </summary>
public sealed class RasterPool
{
    readonly Dictionary<int, Stack<byte[]>> free = new();
    readonly object gate = new();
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
            if (free.TryGetValue(size, out var stack) && stack.TryPop(out buffer))
            {
                this.bytes -= size;
                Reused++;
            }
            else Made++;
        if (buffer == null) return new byte[size];
        Array.Clear(buffer, 0, bytes);
        return buffer;
    }

    /// <summary>Takes back a buffer nobody reads any more (a raster on the GPU); kept while within the budget.</summary>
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
        lock (gate) { free.Clear(); bytes = 0; }
    }
}
