using System.Runtime;

namespace SeasideVilla.Desktop;

/// <summary>
/// Gives memory back to the system once the game has been still for a moment after a burst of work (a view
/// change and the views ahead rasterised behind it). Rasters are large short-lived arrays: the collector keeps
/// the room they took committed long after they are garbage, and the C heap keeps the pages freed by Skia and
/// the GL driver. One compacting collection and a trim of the C heap, when nothing is drawn or made, return
/// them; a player who clicks in that instant waits a few milliseconds at most.
/// </summary>
public sealed class IdleTidy
{
    /// <summary>How long the game must be still first.</summary>
    public double StillSeconds { get; init; } = 2;
    /// <summary>How much must have been allocated since the last tidy for one to be worth it.</summary>
    public long MinAllocated { get; init; } = 16L << 20;

    double stillSince = double.NaN;
    long allocatedAtLast = GC.GetTotalAllocatedBytes();

    public int Count { get; private set; }

    /// <summary>When a tidy would be due if the game stays still (the loop's clock), or null when none is to come.</summary>
    public double? DueAt => double.IsNaN(stillSince) || GC.GetTotalAllocatedBytes() - allocatedAtLast < MinAllocated ? null : stillSince + StillSeconds;

    /// <summary>Called once a frame; tidies when the game has been still long enough after enough work.</summary>
    public bool Frame(double now, bool drew, bool busy)
    {
        if (drew || busy || double.IsNaN(stillSince)) { stillSince = now; return false; }
        if (now - stillSince < StillSeconds) return false;
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtLast < MinAllocated) return false;
        Tidy();
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        stillSince = now;
        Count++;
        return true;
    }

    public static void Tidy()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
