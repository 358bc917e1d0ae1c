using System.Runtime;

namespace SeasideVilla.Desktop;

/// <summary>
/// Gives memory back to the system once the game has been still for a moment after a burst of work (a view
/// change and the views ahead rasterised behind it). Rasters are large short-lived arrays: the collector keeps
/// the room they took committed long after they are garbage, and the C heap keeps the pages freed by Skia and
/// the GL driver. One compacting collection and a trim of the C heap, when nothing is drawn or made, return
/// them; a player who clicks in that instant waits a few milliseconds at most.
/// Left alone for longer (<see cref="FallBackSeconds"/> with no input and nothing made in the background;
/// the screen may still move), the caches fall back to what the view on screen and the views next to it need
/// (<see cref="FallBack"/>), and that memory goes back too.
/// </summary>
public sealed class IdleTidy
{
    /// <summary>How long the game must be still first.</summary>
    public double StillSeconds { get; init; } = 2;
    /// <summary>How much must have been allocated since the last tidy for one to be worth it.</summary>
    public long MinAllocated { get; init; } = 16L << 20;
    /// <summary>How long the game must be left alone (no input, nothing made in the background) before the caches fall back.</summary>
    public double FallBackSeconds { get; init; } = 30;

    /// <summary>Lets go of what is kept only to be reused soon (the raster buffers waiting to be lent), before each tidy.</summary>
    public Action BeforeTidy { get; init; }
    /// <summary>Drops from the caches what the view on screen and its neighbours do not need; once per still spell.</summary>
    public Action FallBack { get; init; }
    /// <summary>
    /// Gives the C heap's free pages back: after a still moment that followed drawing, when too little was
    /// allocated for a whole tidy (a texture or two uploaded and freed by the GL driver now and then).
    /// </summary>
    public Action TrimNative { get; init; } = NativeHeap.Trim;

    double stillSince = double.NaN, leftSince = double.NaN;
    bool fellBack, drewSinceTrim;
    long allocatedAtLast = GC.GetTotalAllocatedBytes();

    /// <summary>Tidies done, and times the caches fell back.</summary>
    public int Count { get; private set; }
    public int FallBacks { get; private set; }
    public int NativeTrims { get; private set; }

    /// <summary>
    /// When the next tidy, trim or fall-back would be due if the game stays still (the loop's clock), or null when
    /// none is to come: the loop's wait for input ends then.
    /// </summary>
    public double? DueAt
    {
        get
        {
            double? due = null;
            if (!double.IsNaN(stillSince) && (drewSinceTrim || GC.GetTotalAllocatedBytes() - allocatedAtLast >= MinAllocated))
                due = stillSince + StillSeconds;
            if (FallBack != null && !fellBack && !double.IsNaN(leftSince))
                due = Math.Min(due ?? double.MaxValue, leftSince + FallBackSeconds);
            return due;
        }
    }

    /// <summary>Called once a frame (acted: the player did something this frame); tidies when the game has been still long enough after enough work.</summary>
    public bool Frame(double now, bool drew, bool busy, bool acted = false)
    {
        if (acted || busy || double.IsNaN(leftSince)) { leftSince = now; fellBack = false; }
        else if (FallBack != null && !fellBack && now - leftSince >= FallBackSeconds)
        {
            fellBack = true;
            FallBack();
            FallBacks++;
            Collect();
            stillSince = now;
            return true;
        }
        if (drew || busy || double.IsNaN(stillSince))
        {
            stillSince = now;
            drewSinceTrim |= drew;
            return false;
        }
        var still = now - stillSince;
        if (still < StillSeconds) return false;
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtLast < MinAllocated)
        {
            if (drewSinceTrim) { drewSinceTrim = false; TrimNative?.Invoke(); NativeTrims++; }
            return false;
        }
        Collect();
        Count++;
        return true;
    }

    void Collect()
    {
        BeforeTidy?.Invoke();
        Tidy();
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        drewSinceTrim = false;
    }

    public static void Tidy()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
