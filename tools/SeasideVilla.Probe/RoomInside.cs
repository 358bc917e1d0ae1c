using SeasideVilla.Desktop;

namespace SeasideVilla.Probe;

/// <summary>
/// The game on its game scene in this process (room1 with an empty save, 1536x864), left alone: at SECONDS after
/// the start the resident memory and where it goes (heap, rasters, textures, kept frames, mapped files).
/// </summary>
public static class RoomInside
{
    public static int Run(double seconds)
    {
        var data = Directory.CreateTempSubdirectory("sv-room-").FullName;
        if (!DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", data, "--window", "1536x864", "--windowed" }, out var options, out var message))
            throw new ArgumentException(message);
        // exceptions thrown and caught on the way (each unwinds through the program's tables, which then stay resident)
        var thrown = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        AppDomain.CurrentDomain.FirstChanceException += (_, e) => thrown.AddOrUpdate(e.Exception.GetType().Name + ": " + e.Exception.Message.Split('\n')[0], 1, (_, n) => n + 1);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double next = 0.25;
        // the game may be still (no frames) when the time is up: the last reading is taken from a thread of its own
        DesktopHost host = null;
        var last = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var h = Volatile.Read(ref host);
            if (h == null) return;
            Console.WriteLine($"{clock.Elapsed.TotalSeconds:0.0} s: {Memory.Rss()}");
            Console.WriteLine("resident memory by mapping (MB):");
            foreach (var (what, kb) in Memory.ByMapping().Take(14)) Console.WriteLine($"  {kb / 1024.0,7:0.0}  {what}");
            Console.WriteLine("resident memory by kind:");
            var (kinds, stacks) = MemoryMap.Classify("self", Environment.ProcessPath!, HeapAddresses());
            MemoryMap.Print(Console.Out, kinds);
            Console.WriteLine($"  ({Directory.GetDirectories("/proc/self/task").Length} threads, {stacks} stacks found)");
            Console.WriteLine("what the game holds, by its own count:");
            foreach (var line in Held(h)) Console.WriteLine("  " + line);
            foreach (var line in NativeCounters.Lines()) Console.WriteLine("  " + line);
            Console.WriteLine($"  exceptions thrown (first chance): {thrown.Values.Sum()}");
            foreach (var (what, n) in thrown.OrderByDescending(kv => kv.Value).Take(8)) Console.WriteLine($"    {n,4}  {what}");
            h.RequestQuit();
        }) { IsBackground = true };
        last.Start();
        var code = DesktopHost.OpenAndRun(options, started => { Volatile.Write(ref host, started); started.AfterFrame = (h, frame) =>
        {
            var t = clock.Elapsed.TotalSeconds;
            if (t < next) return;
            Console.WriteLine($"{t:0.0} s: {Memory.Rss()}");
            Console.WriteLine($"  {Breakdown.Of(h)}");
            next += t < 5 ? 0.25 : 2;
        }; });
        try { Directory.Delete(data, true); } catch { }
        return code;
    }

    /// <summary>Addresses inside the managed heap: a small object and a large one, pinned for the moment.</summary>
    static ulong[] HeapAddresses()
    {
        var small = new byte[64];
        var large = new byte[200_000];
        var a = System.Runtime.InteropServices.GCHandle.Alloc(small, System.Runtime.InteropServices.GCHandleType.Pinned);
        var b = System.Runtime.InteropServices.GCHandle.Alloc(large, System.Runtime.InteropServices.GCHandleType.Pinned);
        try { return new[] { (ulong)a.AddrOfPinnedObject(), (ulong)b.AddrOfPinnedObject() }; }
        finally { a.Free(); b.Free(); }
    }

    /// <summary>The game's own figures: the collector's, the picture caches', the sounds'.</summary>
    static IEnumerable<string> Held(DesktopHost h)
    {
        var gc = GC.GetGCMemoryInfo();
        yield return $"managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB, committed {gc.TotalCommittedBytes / 1048576.0:0.0} MB, fragmented {gc.FragmentedBytes / 1048576.0:0.0} MB, "
            + $"promoted {gc.PromotedBytes / 1048576.0:0.0} MB; generations (size after the last collection): "
            + string.Join(", ", gc.GenerationInfo.ToArray().Select((g, i) => $"{(i < 3 ? "gen" + i : i == 3 ? "large" : "pinned")} {g.SizeAfterBytes / 1048576.0:0.0}"));
        yield return $"CPU rasters (managed): pictures {h.Pictures.CachedBytes / 1048576.0:0.0} MB in {h.Pictures.CachedCount}, texts {h.Texts.CachedBytes / 1048576.0:0.0} MB in {h.Texts.CachedCount}; raster buffers waiting {h.RasterBuffers.Bytes / 1048576.0:0.0} MB";
        {
            // the rasters the last round ahead planned: which of them are also a texture, which a flat frame holds
            long plan = 0, textured = 0, flat = 0; int n = 0, nt = 0, nf = 0;
            var held = h.Flats?.Held() ?? new();
            foreach (var j in h.Ahead.LatestPlan)
            {
                bool has = j.Text is { } b ? h.Texts.TryGetCached(b, j.Width, j.Height, out _) : h.Pictures.TryGetCached(j.File, j.Width, j.Height, out _);
                if (!has) continue;
                plan += j.Bytes; n++;
                if (h.Renderer?.Has(j) == true) { textured += j.Bytes; nt++; }
                if (held.Contains(j)) { flat += j.Bytes; nf++; }
            }
            yield return $"of the rasters, planned by the last round ahead {plan / 1048576.0:0.0} MB in {n}: also a texture {textured / 1048576.0:0.0} MB in {nt}, held in a flat frame {flat / 1048576.0:0.0} MB in {nf}";
        }
        yield return $"parsed pictures (Skia recordings, native) {h.Pictures.ParsedBytes / 1048576.0:0.0} MB in {h.Pictures.ParsedCount}";
        yield return $"GL textures (llvmpipe: C heap) {(h.Renderer?.TextureBytes ?? 0) / 1048576.0:0.0} MB in {h.Renderer?.TextureCount ?? 0}; "
            + $"kept frames {(h.Frames?.Bytes ?? 0) / 1048576.0:0.0} MB in {h.Frames?.Count ?? 0}; flat frames {(h.Flats?.Bytes ?? 0) / 1048576.0:0.0} MB ({h.Flats?.Ready ?? 0} ready)";
        long clips = 0; int rendered = 0;
        foreach (var path in h.Resources.List("sounds", ".yaml"))
            if (h.Resources.LoadSound(path) is { IsRendered: true } c) { clips += c.Pcm16().Length * 2L; rendered++; }
        yield return $"sounds made (managed, 16-bit) {clips / 1048576.0:0.0} MB in {rendered}"
            + (h.Audio is RaylibAudio ra ? $"; effects loaded into raylib {ra.EffectBytes / 1048576.0:0.0} MB in {ra.EffectsLoaded}" : "");
    }
}
