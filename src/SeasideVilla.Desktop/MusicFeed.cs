using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Desktop;

/// <summary>
/// The music as the streams read it: the tune's 16-bit samples (in memory, or read from its file a chunk at a
/// time), how far it has been read, whether it loops and whether music is wanted at all. Each PlayMusic or
/// StopMusic begins a new ticket, so samples made late for a tune no longer wanted are never taken (and are let
/// go at once). The feed owns the source handed to it and disposes it once another is asked for. Thread-safe:
/// the game's thread asks, the synthesiser's task hands the samples over, a sound thread reads them.
/// </summary>
public sealed class MusicFeed
{
    /// <summary>Read whatever tune is current (raylib's stream, which plays what it reads at once).</summary>
    public const int AnyTicket = -1;

    readonly object gate = new();
    ISampleSource samples;
    int pos, ticket;
    bool loop, wanted, ended, readToEnd;
    string streaming;

    /// <summary>New music asked for (samples to follow; none wanted for a null clip): its ticket.</summary>
    public int Ask(bool loop, bool wanted)
    {
        lock (gate)
        {
            Let(); pos = 0; ended = false; readToEnd = false;
            this.loop = loop; this.wanted = wanted;
            return ++ticket;
        }
    }

    public void Stop()
    {
        lock (gate) { ticket++; Let(); pos = 0; wanted = false; readToEnd = false; }
    }

    /// <summary>The samples of the tune asked for with <paramref name="forTicket"/>; false (and nothing changes) if other music was asked for since.</summary>
    public bool Hand(int forTicket, short[] tune, string path) => Hand(forTicket, new MemorySamples(tune ?? Array.Empty<short>()), path);

    /// <summary>As <see cref="Hand(int, short[], string)"/>, from a source the feed then owns (disposed here if it is not taken).</summary>
    public bool Hand(int forTicket, ISampleSource tune, string path)
    {
        lock (gate)
        {
            if (forTicket != ticket) { tune?.Dispose(); return false; }
            Let();
            if (tune is { Length: > 0 }) samples = tune; else tune?.Dispose();
            pos = 0; streaming = path;
            return true;
        }
    }

    /// <summary>Lets go of the tune's samples (under the lock: no reader is in them).</summary>
    void Let() { samples?.Dispose(); samples = null; }

    public int Ticket { get { lock (gate) return ticket; } }
    /// <summary>Music wanted (asked for, not stopped, not played to its end).</summary>
    public bool Wanted { get { lock (gate) return wanted; } }
    /// <summary>Samples of the current tune are here (also while its end, all read, is still playing).</summary>
    public bool HasSamples { get { lock (gate) return samples != null; } }
    /// <summary>How far the tune has been read, in samples.</summary>
    public int Position { get { lock (gate) return pos; } }
    /// <summary>The tune last handed over.</summary>
    public string Streaming { get { lock (gate) return streaming; } }

    /// <summary>
    /// Copies the next samples into <paramref name="output"/>, round and round for a tune that loops; returns how
    /// many (the caller silences the rest). Nothing is read for another ticket than <paramref name="forTicket"/>.
    /// At the end of a tune that does not loop, with <paramref name="endsWhenRead"/> the music has ended at once
    /// (the reader plays what it read within a few hundredths); without, reading just stops there and
    /// <paramref name="reachedEnd"/> tells the reader, which calls <see cref="End"/> once it has played it all.
    /// </summary>
    public int Read(Span<short> output, int forTicket, bool endsWhenRead, out bool reachedEnd)
    {
        reachedEnd = false;
        int i = 0;
        lock (gate)
        {
            if (forTicket != AnyTicket && forTicket != ticket) return 0;
            // a reader that plays at once takes over a tune read to its end by one that did not (it has ended)
            if (readToEnd) { if (endsWhenRead) { Finish(); reachedEnd = true; } return 0; }
            while (samples != null && i < output.Length)
            {
                int n = samples.Read(pos, output[i..]);
                i += n; pos += n;
                if (pos < samples.Length) continue;
                if (loop) { pos = 0; continue; }
                reachedEnd = true;
                if (endsWhenRead) Finish(); else readToEnd = true;
                break;
            }
        }
        return i;
    }

    /// <summary>The tune of <paramref name="forTicket"/>, read to its end, has been played: the music has ended (true), unless other music was asked for since.</summary>
    public bool End(int forTicket)
    {
        lock (gate)
        {
            if (forTicket != ticket || !readToEnd) return false;
            Finish();
            return true;
        }
    }

    void Finish() { Let(); readToEnd = false; wanted = false; ended = true; }

    /// <summary>True once after the music played to its end.</summary>
    public bool TakeEnded()
    {
        lock (gate) { var e = ended; ended = false; return e; }
    }
}
