using System.Runtime.InteropServices;

namespace SeasideVilla.Desktop;

/// <summary>
/// How the C heap (glibc) behaves under the window: the GL driver, Skia and the sound device allocate there.
/// By default glibc raises its threshold for giving big blocks their own mapping each time such a block is freed,
/// so freed textures and rasters end up in the main heap, which never shrinks; and it makes a heap per thread.
/// A fixed threshold and two heaps keep the resident memory near what is in use. Nothing happens elsewhere.
/// </summary>
static partial class NativeHeap
{
    const int M_MMAP_THRESHOLD = -3, M_ARENA_MAX = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Hands the C heap's free pages back to the system (inside the heap too, not only at its top).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* not glibc */ }
    }

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(M_MMAP_THRESHOLD, 128 * 1024);
            MallOpt(M_ARENA_MAX, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* not glibc */ }
    }
}
