using System.Diagnostics;
using System.Globalization;

namespace SeasideVilla.Probe;

/// <summary>
/// Where a process's resident memory goes, read from /proc/PID/smaps and sorted into kinds: the program and each
/// native library by file (its file pages, and the pages it wrote to, which count as anonymous), fonts, the X
/// server's shared image of the window, and the anonymous rest: the collector's reservation (runs of adjacent
/// anonymous mappings spanning gigabytes: the heap's regions and their bookkeeping), the C heap's main heap and
/// its other arenas (64 MB-aligned reservations), thread stacks (found by each blocked thread's stack pointer),
/// the program's zeroed data, and the other anonymous mappings (big C heap blocks: the GL driver's textures and
/// frames under llvmpipe, Skia's, the sound device's).
/// </summary>
public static class MemoryMap
{
    public sealed record Mapping(ulong Start, ulong End, string Perms, string Name, long Rss, long Anon)
    {
        public ulong Size => End - Start;
    }

    public static List<Mapping> Read(string pid)
    {
        var maps = new List<Mapping>();
        ulong start = 0, end = 0; string perms = "", name = ""; long rss = 0, anon = 0; bool open = false;
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            var p = line.Split((char[])null, 6, StringSplitOptions.RemoveEmptyEntries);
            if (p.Length >= 5 && p[0].Contains('-') && !p[0].EndsWith(':'))
            {
                if (open) maps.Add(new Mapping(start, end, perms, name, rss, anon));
                var r = p[0].Split('-');
                start = ulong.Parse(r[0], NumberStyles.HexNumber); end = ulong.Parse(r[1], NumberStyles.HexNumber);
                perms = p[1]; name = p.Length >= 6 ? p[5].Trim() : ""; rss = anon = 0; open = true;
            }
            else if (p.Length >= 2 && p[0] == "Rss:") rss = long.Parse(p[1]);
            else if (p.Length >= 2 && p[0] == "Anonymous:") anon = long.Parse(p[1]);
        }
        if (open) maps.Add(new Mapping(start, end, perms, name, rss, anon));
        return maps;
    }

    /// <summary>The stack pointer of each thread blocked in a system call, with the thread's name.</summary>
    static List<(ulong Sp, string Name)> StackPointers(string pid)
    {
        var sps = new List<(ulong, string)>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            try
            {
                var s = File.ReadAllText(Path.Combine(task, "syscall")).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (s.Length < 9) continue;
                sps.Add((Convert.ToUInt64(s[^2], 16), File.ReadAllText(Path.Combine(task, "comm")).Trim()));
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return sps;
    }

    static string FileKind(string path, string program)
    {
        var f = Path.GetFileName(path);
        if (f.StartsWith("libSkiaSharp") || f.StartsWith("libHarfBuzzSharp")) return "Skia, HarfBuzz (libraries)";
        if (f.StartsWith("libraylib")) return "raylib (library)";
        if (f.StartsWith("libLLVM")) return "Mesa: LLVM (llvmpipe's compiler)";
        if (path.Contains("/dri/") || f.StartsWith("libgallium") || f.StartsWith("libGL") || f.StartsWith("libglapi") || f.StartsWith("libEGL")
            || f.StartsWith("libz3") || f.StartsWith("libdrm") || f.StartsWith("libelf") || f.StartsWith("libsensors") || f.StartsWith("libxshmfence"))
            return "Mesa: llvmpipe and GL (libraries)";
        if (f.StartsWith("libicu")) return "ICU (libraries and data)";
        if (f.EndsWith(".ttf") || f.EndsWith(".ttc") || f.EndsWith(".otf") || path.Contains("fontconfig")) return "fonts (mapped)";
        if (f.StartsWith("SYSV")) return "the window's shared image (X server, shared)";
        if (path.StartsWith("/usr/lib/locale") || f == "gconv-modules.cache") return "other system libraries and data";
        return "other system libraries and data";
    }

    /// <summary>Resident kilobytes by kind, and the threads' stacks counted; gcObjects are addresses of managed objects (in-process), to tell the heap's own regions.</summary>
    public static (List<(string Kind, long Kb, long AnonKb)> Kinds, int Stacks) Classify(string pid, string program, IReadOnlyList<ulong> gcObjects = null)
    {
        var maps = Read(pid);
        var kind = new string[maps.Count];
        // files first, with the anonymous mapping right after a program's last one (its zeroed data)
        for (int i = 0; i < maps.Count; i++)
        {
            var m = maps[i];
            if (m.Name == program) kind[i] = m.Perms.Contains('x') ? "the program: code" : "the program: read-only data, unwind and EH tables";
            else if (m.Name.StartsWith('/')) kind[i] = FileKind(m.Name, program);
            else if (m.Name == "[heap]") kind[i] = "C heap: main heap (brk)";
            else if (m.Name == "[stack]") kind[i] = "thread stacks";
            else if (m.Name.StartsWith('[')) kind[i] = "other system libraries and data";
            else if (i > 0 && maps[i - 1].Name == program && maps[i - 1].End == m.Start) kind[i] = "the program's zeroed data (.bss)";
        }
        // a C heap arena other than the main one: 64 MB aligned, what it uses at its start and the reserved rest
        // after it up to the next 64 MB (its neighbours below can be adjacent, so it is found from its start)
        const ulong ArenaSize = 64UL << 20;
        for (int i = 0; i < maps.Count; i++)
        {
            if (kind[i] != null || maps[i].Start % ArenaSize != 0) continue;
            int j = i;
            while (j + 1 < maps.Count && kind[j + 1] == null && maps[j + 1].Start == maps[j].End && maps[j].End < maps[i].Start + ArenaSize) j++;
            // one mapping in use and, unless it is full, one reserved (no access) after it
            if (maps[j].End != maps[i].Start + ArenaSize || j - i > 1 || (j > i && maps[j].Perms != "---p")) continue;
            for (int x = i; x <= j; x++) kind[x] = "C heap: other arenas";
            i = j;
        }
        // runs of adjacent anonymous mappings: gigabytes are the collector's reservations
        for (int i = 0; i < maps.Count;)
        {
            if (kind[i] != null) { i++; continue; }
            int j = i;
            while (j + 1 < maps.Count && kind[j + 1] == null && maps[j + 1].Start == maps[j].End) j++;
            var span = maps[j].End - maps[i].Start;
            string k = null;
            if (span >= 1UL << 30)
            {
                bool heap = gcObjects != null && gcObjects.Any(a => a >= maps[i].Start && a < maps[j].End);
                k = gcObjects == null ? "managed heap and its bookkeeping (the collector's reservations)"
                    : heap ? "managed heap (the collector's regions)" : "the collector's bookkeeping and the runtime's reservations";
            }
            if (k != null) for (int x = i; x <= j; x++) kind[x] = k;
            i = j + 1;
        }
        int stacks = 0;
        foreach (var (sp, _) in StackPointers(pid))
            for (int i = 0; i < maps.Count; i++)
                if (sp >= maps[i].Start && sp < maps[i].End && (kind[i] == null || kind[i] == "thread stacks")) { kind[i] = "thread stacks"; stacks++; break; }
        // a thread stack's guard page below it is no memory; the rest is anonymous mappings of their own
        for (int i = 0; i < maps.Count; i++) kind[i] ??= "other anonymous mappings (big C heap blocks: GL textures and frames, Skia, sound)";
        var sums = new Dictionary<string, (long Kb, long Anon)>();
        for (int i = 0; i < maps.Count; i++)
        {
            var s = sums.GetValueOrDefault(kind[i]);
            sums[kind[i]] = (s.Kb + maps[i].Rss, s.Anon + maps[i].Anon);
        }
        return (sums.OrderByDescending(kv => kv.Value.Kb).Select(kv => (kv.Key, kv.Value.Kb, kv.Value.Anon)).ToList(), stacks);
    }

    public static void Print(TextWriter o, List<(string Kind, long Kb, long AnonKb)> kinds, string indent = "  ")
    {
        foreach (var (k, kb, anon) in kinds.Where(k => k.Kb >= 100))
            o.WriteLine($"{indent}{kb / 1024.0,7:0.0} MB ({anon / 1024.0,6:0.0} anonymous)  {k}");
        o.WriteLine($"{indent}{kinds.Sum(k => k.Kb) / 1024.0,7:0.0} MB  in all");
    }

    /// <summary>
    /// The probe's memory-map: the bare window and the game in room1 (1536x864), each read after SECONDS,
    /// sorted by kind, RUNS times; the game is $SEASIDE_VILLA_EXE.
    /// </summary>
    public static int Run(double seconds, int runs)
    {
        var data = Directory.CreateTempSubdirectory("sv-map-").FullName;
        try
        {
            for (int run = 1; run <= runs; run++)
            {
                foreach (var (what, exe, args) in new[]
                {
                    ("bare window", Environment.ProcessPath!, new[] { "bare", "1536", "864" }),
                    ("game in room1", Outside.Exe(), new[] { "--scene", "Game", "--window", "1536x864", "--windowed", "--data-dir", data }),
                })
                {
                    var psi = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                    foreach (var a in args) psi.ArgumentList.Add(a);
                    using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{exe} did not start");
                    p.ErrorDataReceived += (_, _) => { }; p.OutputDataReceived += (_, _) => { };
                    p.BeginErrorReadLine(); p.BeginOutputReadLine();
                    try
                    {
                        Thread.Sleep(TimeSpan.FromSeconds(what == "bare window" ? Math.Min(seconds, 4) : seconds));
                        var (kinds, stacks) = Classify(p.Id.ToString(), exe);
                        var threads = Directory.GetDirectories($"/proc/{p.Id}/task").Length;
                        Console.WriteLine($"run {run}, {what}: {threads} threads ({stacks} stacks found)");
                        Print(Console.Out, kinds);
                    }
                    finally
                    {
                        // only the program this probe started, by its id
                        if (!p.HasExited) p.Kill();
                        p.WaitForExit(5000);
                    }
                }
            }
            return 0;
        }
        finally { try { Directory.Delete(data, true); } catch { } }
    }
}
