using Microsoft.Win32.SafeHandles;

namespace SeasideVilla.Engine.Audio;

/// <summary>
/// A tune's 16-bit mono samples as a player reads them, a piece at a time: held in memory, or read from a file as
/// they are wanted. Not thread-safe: one reader at a time (the music's feed reads under its own lock).
/// </summary>
public interface ISampleSource : IDisposable
{
    /// <summary>How many samples there are.</summary>
    int Length { get; }
    /// <summary>Copies the samples from <paramref name="at"/> into <paramref name="output"/> (never past the end): how many.</summary>
    int Read(int at, Span<short> output);
}

/// <summary>Samples held in memory.</summary>
public sealed class MemorySamples(short[] samples) : ISampleSource
{
    public int Length => samples.Length;

    public int Read(int at, Span<short> output)
    {
        int n = Math.Clamp(samples.Length - at, 0, output.Length);
        samples.AsSpan(at, n).CopyTo(output);
        return n;
    }

    public void Dispose() { }
}

/// <summary>
/// Samples read from a file with positional reads, a chunk at a time: only the chunk is held, never the whole
/// file. A file that cannot be read any more (cut short under the game) reads as silence, told once.
/// </summary>
public sealed class FileSamples : ISampleSource
{
    /// <summary>Samples read from the file at once (64 KB).</summary>
    public const int Chunk = 32 << 10;

    readonly SafeFileHandle file;
    readonly long offset;
    readonly string path;
    readonly Platform.Log log;
    readonly short[] chunk;
    int chunkAt, chunkLength;
    bool failed;

    /// <summary>Reads <paramref name="length"/> samples from <paramref name="offset"/> bytes into <paramref name="file"/>, which this then owns.</summary>
    public FileSamples(SafeFileHandle file, long offset, int length, string path, Platform.Log log)
    {
        this.file = file; this.offset = offset; this.path = path; this.log = log;
        Length = length;
        chunk = new short[Math.Min(Chunk, Math.Max(1, length))];
    }

    public int Length { get; }

    /// <summary>Chunks read from the file so far (for checks).</summary>
    public int ChunksRead { get; private set; }

    public int Read(int at, Span<short> output)
    {
        int total = Math.Clamp(Length - at, 0, output.Length);
        for (int done = 0; done < total;)
        {
            int pos = at + done;
            if (pos < chunkAt || pos >= chunkAt + chunkLength) Fill(pos);
            int n = Math.Min(total - done, chunkAt + chunkLength - pos);
            chunk.AsSpan(pos - chunkAt, n).CopyTo(output[done..]);
            done += n;
        }
        return total;
    }

    void Fill(int at)
    {
        chunkAt = at;
        chunkLength = Math.Min(chunk.Length, Length - at);
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(chunk.AsSpan(0, chunkLength));
        int got = 0;
        try
        {
            while (got < bytes.Length)
            {
                int n = RandomAccess.Read(file, bytes[got..], offset + 2L * at + got);
                if (n <= 0) break;
                got += n;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { Failed(e.Message); }
        if (got < bytes.Length)
        {
            Failed("it ends early");
            bytes[got..].Clear();
        }
        ChunksRead++;
    }

    void Failed(string why)
    {
        if (failed) return;
        failed = true;
        log?.Error($"sound: {path} cannot be read any more ({Platform.Log.Clip(why, 200)}); the music goes on as silence");
    }

    public void Dispose() => file.Dispose();
}
