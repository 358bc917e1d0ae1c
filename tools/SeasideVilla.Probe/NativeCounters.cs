using System.Runtime.InteropServices;
using SkiaSharp;

namespace SeasideVilla.Probe;

/// <summary>
/// What the native side holds, by its own count: the C heap (glibc's mallinfo2: in use, free inside the heaps,
/// big blocks in mappings of their own), Skia's glyph and resource caches, and the live threads by name.
/// </summary>
static partial class NativeCounters
{
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 Read();

    public static IEnumerable<string> Lines()
    {
        if (OperatingSystem.IsLinux())
        {
            MallInfo2 m = default;
            bool read = true;
            try { m = Read(); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { read = false; }
            if (read)
                yield return $"C heap (glibc): heaps {Mb(m.Arena)} MB, of it in use {Mb(m.UordBlks)} MB and free {Mb(m.FordBlks)} MB; "
                    + $"big blocks in mappings of their own {Mb(m.HBlkHd)} MB in {m.HBlks}";
        }
        yield return $"Skia: glyph cache {Mb((nuint)SKGraphics.GetFontCacheUsed())} MB of {Mb((nuint)SKGraphics.GetFontCacheLimit())} "
            + $"({SKGraphics.GetFontCacheCountUsed()} glyph sets), resource cache {Mb((nuint)SKGraphics.GetResourceCacheTotalBytesUsed())} MB of "
            + $"{Mb((nuint)SKGraphics.GetResourceCacheTotalByteLimit())}";
        var names = new Dictionary<string, int>();
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try { var n = File.ReadAllText(Path.Combine(task, "comm")).Trim(); names[n] = names.GetValueOrDefault(n) + 1; }
            catch (IOException) { }
        }
        yield return "threads: " + string.Join(", ", names.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}"));
    }

    static string Mb(nuint bytes) => (bytes / 1048576.0).ToString("0.0");
}
