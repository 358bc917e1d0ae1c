/*
 * Measures memory from inside the process being measured: Linux's /proc/self files give the
 * resident side, the garbage collector's own figures the managed side. The parsing run reads both
 * before and after its work, so the difference is the cost, while the sound run compares
 * allocation counters around each sound. Breakdown works on a live game host instead, setting sums
 * over the per-mapping table beside the sizes that the host's caches report. Kernel figures are in
 * kilobytes and shifted by 10 to give megabytes; byte counts are shifted by 20.
 */
namespace SeasideVilla.Probe;

/// <summary>This process's resident memory, from /proc/self.</summary>
public static class Memory
{
    public static string Rss()
    {
        // The collector's figures describe its latest collection, not this instant, so a caller
        // that wants them current has to collect first.
        var gc = GC.GetGCMemoryInfo();
        return string.Join(", ", File.ReadAllLines("/proc/self/status")
            .Where(l => l.StartsWith("VmRSS") || l.StartsWith("VmHWM") || l.StartsWith("RssAnon") || l.StartsWith("RssFile"))
            .Select(l => string.Join(' ', l.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))))
            + $"; managed heap {gc.HeapSizeBytes >> 20} MB, committed {gc.TotalCommittedBytes >> 20} MB";
    }

    /// <summary>Resident kilobytes per mapped file (anonymous memory as one line), largest first.</summary>
    public static List<(string What, long Kb)> ByMapping()
    {
        var sums = new Dictionary<string, long>();
        string current = "?";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split((char[])null, 6, StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header starts with an address range and has a sixth part only when it is
            // named; the limit of six keeps a path with spaces whole. The Rss line that follows is
            // added to the latest header's name, so a library mapped in several pieces becomes one
            // sum.
            if (parts.Length >= 5 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
                current = parts.Length >= 6 ? parts[5] : Environment.GetEnvironmentVariable("PROBE_EACH_MAPPING") == null ? "[anonymous]" : "[anonymous " + parts[0] + "]";
            else if (parts.Length >= 2 && parts[0] == "Rss:")
                sums[current] = sums.GetValueOrDefault(current) + long.Parse(parts[1]);
        }
        return sums.OrderByDescending(kv => kv.Value).Select(kv => (kv.Key, kv.Value)).ToList();
    }
}

/// <summary>What keeping every picture of the content parsed costs: managed and resident memory before and after.</summary>
public static class ParseAll
{
    public static int Run(string content)
    {
        var files = Directory.EnumerateFiles(content, "*.svg", SearchOption.AllDirectories).ToList();
        var svg = new SeasideVilla.Render.SvgRasteriser();
        SeasideVilla.Render.SvgRasteriser.WarmUp();
        // The second collection reclaims what the finalizers have just let go of. Warming up comes
        // earlier, so its one-time cost falls in the "before" reading.
        GC.Collect(); GC.WaitForPendingFinalizers(); GC.Collect();
        Console.WriteLine($"before: {Memory.Rss()}");
        var sw = System.Diagnostics.Stopwatch.StartNew();
        foreach (var f in files) svg.NaturalSize(f);
        Console.WriteLine($"{files.Count} pictures parsed in {sw.ElapsedMilliseconds} ms");
        GC.Collect(); GC.WaitForPendingFinalizers(); GC.Collect();
        Console.WriteLine($"after: {Memory.Rss()}; {svg.ParsedCount} parsed pictures kept, {svg.ParsedBytes >> 20} MB by Skia's count");
        // Keeps the rasteriser, and the parsed pictures it holds, reachable until the last reading
        // is done.
        GC.KeepAlive(svg);
        return 0;
    }
}

/// <summary>What making the game's sounds costs in managed memory.</summary>
public static class SynthAll
{
    public static int Run()
    {
        var store = new SeasideVilla.Engine.ResourceStore(SeasideVilla.Engine.ResourceStore.LocateContent(), new SeasideVilla.Engine.ComponentTypes());
        foreach (var path in store.List("sounds", ".yaml"))
        {
            // This counter only grows, so the difference includes garbage already collected along
            // the way; true asks for an exact count.
            var before = GC.GetTotalAllocatedBytes(true);
            var sw = System.Diagnostics.Stopwatch.StartNew();
            var pcm = store.LoadSound(path).Pcm16();
            var allocated = GC.GetTotalAllocatedBytes(true) - before;
            // the samples' digest: the same recipe must give the same sound however it is made
            var digest = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan())))[..16];
            // Two bytes a sample at 44100 a second: 88200 samples print as 2.0 s and 172 KB.
            Console.WriteLine($"{path}: {pcm.Length / 44100.0:0.0} s, {pcm.Length * 2 >> 10} KB kept, {allocated >> 20} MB allocated, {sw.ElapsedMilliseconds} ms, samples {digest}; heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB");
        }
        return 0;
    }
}

/// <summary>Where the resident memory of a running desktop game goes, as far as the game can tell.</summary>
public static class Breakdown
{
    public static string Of(SeasideVilla.Desktop.DesktopHost h)
    {
        var gc = GC.GetGCMemoryInfo();
        var maps = Memory.ByMapping();
        // Summed before shifting, so small mappings still count: three of 700 KB give 2 MB, not 0.
        // Other bracketed names, such as [stack], fall in neither this sum nor the files'.
        long anon = maps.Where(m => m.What.StartsWith("[anon") || m.What.StartsWith("[heap")).Sum(m => m.Kb) >> 10;
        long files = maps.Where(m => m.What.StartsWith('/')).Sum(m => m.Kb) >> 10;
        var frames = h.Frames is { } f ? f.Bytes >> 20 : 0;
        // The mappings come sorted largest first, so these are the four biggest files.
        var top = string.Join(", ", maps.Where(m => m.What.StartsWith('/')).Take(4).Select(m => $"{Path.GetFileName(m.What)} {m.Kb >> 10}"));
        return $"anonymous {anon} MB (managed heap {gc.HeapSizeBytes >> 20} MB of {gc.TotalCommittedBytes >> 20} MB committed; "
            + $"CPU rasters {h.Pictures.CachedBytes >> 20} MB pictures in {h.Pictures.CachedCount} + {h.Texts.CachedBytes >> 20} MB texts; parsed pictures {h.Pictures.ParsedBytes >> 20} MB; "
            + $"textures {(h.Renderer?.TextureBytes ?? 0) >> 20} MB in {h.Renderer?.TextureCount ?? 0}; kept frames {frames} MB in {h.Frames?.Count ?? 0}; raster buffers waiting {h.RasterBuffers.Bytes >> 20} MB, {h.RasterBuffers.Reused} reused, {h.RasterBuffers.Made} made); "
            + $"files {files} MB ({top})";
    }
}
