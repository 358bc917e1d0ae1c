namespace SeasideVilla.Desktop;

/// <summary>
/// A playback stream on a sound server as the music uses it: the server keeps a long buffer (seconds) and asks
/// for more in large pieces, and it pauses, drops and turns down what it holds at once. <see cref="Enter"/> and
/// <see cref="Exit"/> hold the stream's lock around calls from outside the stream's own thread; the stream calls
/// <see cref="Wants"/>, a drain's callback and <see cref="Failed"/> on its own thread with that lock held, and
/// every other member is called with the lock held.
/// </summary>
public interface IMusicStream : IDisposable
{
    /// <summary>Takes the lock; false (nothing held) once the stream is gone.</summary>
    bool Enter();
    void Exit();
    /// <summary>Samples the server takes now.</summary>
    int Writable { get; }
    void Write(ReadOnlySpan<short> samples);
    /// <summary>Paused: nothing held is played, nothing is lost.</summary>
    void Cork(bool paused);
    /// <summary>Drops everything held.</summary>
    void Flush();
    /// <summary>The stream's own volume on the server (linear, 0 to 1): what is held sounds at the new volume at once.</summary>
    void SetVolume(float linear);
    /// <summary><paramref name="played"/> runs once everything written so far has been played.</summary>
    void Drain(Action played);
    /// <summary>The server has room for more.</summary>
    Action Wants { set; }
    /// <summary>The stream is lost (the server went away), with why.</summary>
    Action<string> Failed { set; }
}

/// <summary>
/// Feeds the music to a sound server's stream: the samples of <see cref="MusicFeed"/> as the server asks for them,
/// round and round for a tune that loops. Whatever the game changes is heard at once, not after the seconds the
/// server holds: other music (or none) drops what it holds, music wanted but not made yet or turned right down
/// pauses it (the tune then waits where it is), the volume is the stream's own. A tune that does not loop has
/// ended once the server has played its last sample. A stream that fails tells <c>failed</c> once and is left alone.
/// </summary>
public sealed class ServerMusic : IDisposable
{
    const int Chunk = 8192;

    readonly MusicFeed feed;
    readonly IMusicStream stream;
    readonly Func<float> volume;
    readonly Action<string> failed;
    readonly short[] chunk = new short[Chunk];
    // under the stream's lock
    int ticket = int.MinValue;
    float sentVolume = float.NaN;
    bool paused = true, broken;

    /// <summary>Takes over <paramref name="stream"/> (made paused); <paramref name="volume"/> gives the music's volume now.</summary>
    public ServerMusic(MusicFeed feed, IMusicStream stream, Func<float> volume, Action<string> failed)
    {
        this.feed = feed; this.stream = stream; this.volume = volume; this.failed = failed;
        stream.Wants = Refill;
        stream.Failed = Fail;
    }

    /// <summary>After the game changed the music (asked for it, stopped it, handed its samples over, turned it): the stream follows.</summary>
    public void Changed()
    {
        if (!stream.Enter()) return;
        try
        {
            if (broken) return;
            var t = feed.Ticket;
            // what the server holds belongs to other music, or to none: dropped, not played out
            if (t != ticket) { ticket = t; stream.Flush(); }
            var v = volume();
            if (v != sentVolume) { stream.SetVolume(v); sentVolume = v; }
            bool play = feed.HasSamples && v > 0;
            if (play) Refill();
            if (play == paused) { stream.Cork(!play); paused = !play; }
        }
        finally { stream.Exit(); }
    }

    /// <summary>As much of the tune as the server has room for (under the stream's lock).</summary>
    void Refill()
    {
        if (broken) return;
        for (int room = stream.Writable; room > 0;)
        {
            int n = feed.Read(chunk.AsSpan(0, Math.Min(room, Chunk)), ticket, endsWhenRead: false, out bool end);
            if (n > 0) stream.Write(chunk.AsSpan(0, n));
            room -= n;
            if (end) { var t = ticket; stream.Drain(() => Played(t)); }
            if (n == 0 || end || broken) break;
        }
    }

    /// <summary>The server has played the last sample of a tune that does not loop.</summary>
    void Played(int t)
    {
        if (broken || !feed.End(t)) return;
        stream.Cork(true);
        paused = true;
    }

    void Fail(string why)
    {
        if (broken) return;
        broken = true;
        failed(why);
    }

    /// <summary>Lets go of the stream (the music stops there at once).</summary>
    public void Dispose() => stream.Dispose();
}
