using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace SeasideVilla.Engine.Audio;

/// <summary>
/// Music kept on disk once made: the synthesiser takes a good part of a second and a hundred megabytes for the
/// long tune, so its samples are written to the cache folder after the first start and later starts play them
/// from there, a chunk at a time (<see cref="FileSamples"/>), holding none of them in memory.
/// A file is named from the clip's content path and a hash of its recipe and the synthesiser's version
/// ("sounds.bgm-0123456789abcdef.pcm"), so a changed recipe or synthesiser makes a new one; it is written whole
/// to a temporary file in the same folder and renamed into place, never half written. Its header (magic, format
/// and synthesiser versions, sample rate, count, the recipe's hash, a checksum of the samples) is checked when
/// it is opened: a file that does not pass is logged once and made again. Where the folder cannot be written,
/// one line says so and the music is kept in memory as it is made (<see cref="SoundClip.Pcm16"/>).
/// Thread-safe (the music is opened on a task of its own).
/// </summary>
public sealed class TuneCache
{
    /// <summary>The file's own layout; raised when it changes.</summary>
    public const int FormatVersion = 1;
    public const int HeaderBytes = 48;
    static ReadOnlySpan<byte> Magic => "SVTUNE\n\0"u8;
    /// <summary>Far beyond any tune of the game (ten minutes): a count above it is a broken file.</summary>
    const int MaxSamples = 600 * Synth.SampleRate;

    readonly Platform.Log log;
    readonly object gate = new();
    bool toldUnwritable;

    public string Folder { get; }

    public TuneCache(string folder, Platform.Log log) { Folder = folder; this.log = log ?? Platform.Log.Fallback; }

    /// <summary>
    /// The clip's samples to play: from its file (made first if it is missing or does not pass), or from memory
    /// where there is no file to be had. The caller disposes the source.
    /// </summary>
    public ISampleSource Open(SoundClip clip)
    {
        var file = FileOf(clip);
        if (file == null) return new MemorySamples(clip.Pcm16());
        lock (gate)
        {
            var found = TryOpen(file, RecipeHash(clip), out var problem);
            if (found != null) return found;
            if (problem != null) log.Info($"sound: {file} {problem}; the music is made again");
            var pcm = clip.Make();
            if (TryWrite(file, pcm, RecipeHash(clip), out var why) && TryOpen(file, RecipeHash(clip), out problem) is { } written)
            {
                Tidy(file);
                return written;
            }
            if (!toldUnwritable) log.Info($"sound: the music cannot be kept in {Folder} ({why ?? problem}); it plays from memory");
            toldUnwritable = true;
            return new MemorySamples(clip.Keep(pcm));
        }
    }

    /// <summary>The clip's file in the cache folder, or null for a clip with no recipe text or a path the content would refuse.</summary>
    public string FileOf(SoundClip clip)
    {
        if (clip.Recipe == null || !ResourceStore.IsValidPath(clip.Path) || !BitConverter.IsLittleEndian) return null;
        return Path.Combine(Folder, $"{clip.Path.Replace('/', '.')}-{RecipeHash(clip):x16}.pcm");
    }

    /// <summary>The recipe's text as the synthesiser of this version makes it, at its sample rate.</summary>
    public static ulong RecipeHash(SoundClip clip) =>
        Checksum.Of(Encoding.UTF8.GetBytes(clip.Recipe), Checksum.Of(BitConverter.GetBytes(((long)Synth.Version << 32) | Synth.SampleRate)));

    /// <summary>The file's samples, or null with what is wrong with it (null too when it is simply not there yet).</summary>
    FileSamples TryOpen(string file, ulong recipe, out string problem)
    {
        problem = null;
        SafeFileHandle handle = null;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return null;
            if (info.LinkTarget != null) { problem = "is a link, not a file"; return null; }
            handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            long length = RandomAccess.GetLength(handle);
            Span<byte> head = stackalloc byte[HeaderBytes];
            if (length < HeaderBytes || RandomAccess.Read(handle, head, 0) < HeaderBytes) { problem = "is too short"; return Drop(ref handle); }
            if (!head[..8].SequenceEqual(Magic)) { problem = "is not a tune of this game"; return Drop(ref handle); }
            int format = BitConverter.ToInt32(head[8..]), synth = BitConverter.ToInt32(head[12..]), rate = BitConverter.ToInt32(head[16..]);
            long count = BitConverter.ToInt64(head[24..]);
            ulong recipeOf = BitConverter.ToUInt64(head[32..]), sum = BitConverter.ToUInt64(head[40..]);
            if (format != FormatVersion || synth != Synth.Version || rate != Synth.SampleRate || recipeOf != recipe)
            { problem = "was made from another recipe or synthesiser"; return Drop(ref handle); }
            if (count < 1 || count > MaxSamples || length != HeaderBytes + 2 * count)
            { problem = $"holds {length - HeaderBytes} bytes of samples where its header says {count} samples"; return Drop(ref handle); }
            if (SumOf(handle, count) != sum) { problem = "does not match its checksum"; return Drop(ref handle); }
            var samples = new FileSamples(handle, HeaderBytes, (int)count, file, log);
            handle = null;
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + Platform.Log.Clip(e.Message, 200);
            return Drop(ref handle);
        }
    }

    static FileSamples Drop(ref SafeFileHandle handle) { handle?.Dispose(); handle = null; return null; }

    static ulong SumOf(SafeFileHandle handle, long count)
    {
        var buffer = new byte[64 << 10];
        ulong sum = Checksum.Seed;
        for (long at = 0, left = 2 * count; left > 0;)
        {
            int n = RandomAccess.Read(handle, buffer.AsSpan(0, (int)Math.Min(buffer.Length, left)), HeaderBytes + at);
            if (n <= 0) return ~sum;
            // every piece but the last is whole words: the sum runs on as over one span
            if (n % 8 != 0 && n != left) { n -= n % 8; if (n == 0) return ~sum; }
            sum = Checksum.Of(buffer.AsSpan(0, n), sum);
            at += n; left -= n;
        }
        return sum;
    }

    /// <summary>Writes the samples to a temporary file beside <paramref name="file"/> and renames it into place.</summary>
    static bool TryWrite(string file, short[] pcm, ulong recipe, out string why)
    {
        why = null;
        var temp = $"{file}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var bytes = MemoryMarshal.AsBytes(pcm.AsSpan());
            var head = new byte[HeaderBytes];
            Magic.CopyTo(head);
            BitConverter.TryWriteBytes(head.AsSpan(8), FormatVersion);
            BitConverter.TryWriteBytes(head.AsSpan(12), Synth.Version);
            BitConverter.TryWriteBytes(head.AsSpan(16), Synth.SampleRate);
            BitConverter.TryWriteBytes(head.AsSpan(24), (long)pcm.Length);
            BitConverter.TryWriteBytes(head.AsSpan(32), recipe);
            BitConverter.TryWriteBytes(head.AsSpan(40), Checksum.Of(bytes, Checksum.Seed));
            using (var s = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                s.Write(head);
                s.Write(bytes);
                s.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = Platform.Log.Clip(e.Message, 200);
            try { File.Delete(temp); } catch (Exception) { /* nothing was written, or it goes with the folder */ }
            return false;
        }
    }

    /// <summary>Files of the same clip from recipes before this one are of no more use.</summary>
    static void Tidy(string file)
    {
        var name = Path.GetFileName(file);
        var stem = name[..(name.Length - "0123456789abcdef.pcm".Length)];
        try
        {
            foreach (var old in Directory.EnumerateFiles(Path.GetDirectoryName(file)!, stem + "*.pcm"))
            {
                var rest = Path.GetFileName(old)[stem.Length..];
                if (rest.Length == "0123456789abcdef.pcm".Length && rest[..16].All(Uri.IsHexDigit) && old != file) File.Delete(old);
            }
            // what a start cut off while writing left behind (one writing now is younger)
            foreach (var left in Directory.EnumerateFiles(Path.GetDirectoryName(file)!, stem + "*.pcm.*.tmp"))
                if (File.GetLastWriteTimeUtc(left) < DateTime.UtcNow.AddMinutes(-10)) File.Delete(left);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* they stay until the next time */ }
    }
}

/// <summary>A quick 64-bit checksum (a multiply-xorshift chain over 8-byte words): any change to one word changes it.</summary>
public static class Checksum
{
    public const ulong Seed = 0xcbf29ce484222325;

    public static ulong Of(ReadOnlySpan<byte> data, ulong sum = Seed)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words) sum = Step(sum ^ w);
        foreach (var b in data[(words.Length * 8)..]) sum = Step(sum ^ b);
        return sum;
    }

    static ulong Step(ulong h)
    {
        h *= 0x9E3779B97F4A7C15;
        return h ^ (h >> 29);
    }
}
