using System.Diagnostics;

namespace SeasideVilla.Desktop;

/// <summary>
/// Puts the sound device to sleep once nothing has sounded for a while and wakes it when a sound is asked for
/// again. Opening and closing happen on a thread of its own, never on the game's: a click's frame does not
/// wait for the device. An effect asked for while the device sleeps waits for it and plays as soon as it is
/// open, unless it has waited longer than <see cref="LateLimit"/> (then it is dropped: heard that late it would
/// no longer belong to its click). Music needs no queue: the device opens for it and the stream picks it up.
/// Everything that touches the device from outside (<see cref="Play"/>, <see cref="IfAwake"/>) runs under one
/// lock, which the opening and closing only take to change state: they run outside it.
/// </summary>
public sealed class SoundSleep : IDisposable
{
    enum State { Awake, Closing, Asleep, Opening }

    readonly Func<bool> open;
    readonly Action close, failed;
    readonly Func<bool> musicWanted;
    readonly TimeSpan quietBefore;
    readonly object gate = new();
    readonly Queue<(long Asked, Action Play)> waiting = new();
    readonly AutoResetEvent nudge = new(false);
    readonly Thread thread;
    State state = State.Awake;
    long quietFrom = Stopwatch.GetTimestamp();
    bool musicWas, openFailed, disposed;

    /// <summary>An effect that waited longer than this for the device is dropped.</summary>
    public static readonly TimeSpan LateLimit = TimeSpan.FromMilliseconds(250);

    /// <summary>How often the device was opened again after a sleep, and put to sleep (for checks).</summary>
    public int Wakes { get; private set; }
    public int Sleeps { get; private set; }

    /// <summary>Starts with the device open. <paramref name="open"/> opens it again (false: it could not),
    /// <paramref name="close"/> unloads everything and closes it, <paramref name="failed"/> is told of an open that failed.</summary>
    public SoundSleep(TimeSpan quietBefore, Func<bool> musicWanted, Func<bool> open, Action close, Action failed)
    {
        this.quietBefore = quietBefore; this.musicWanted = musicWanted; this.open = open; this.close = close; this.failed = failed;
        thread = new Thread(Run) { IsBackground = true, Name = "sound sleep" };
        thread.Start();
    }

    public bool Asleep { get { lock (gate) return state == State.Asleep; } }

    /// <summary>
    /// Plays an effect that sounds for <paramref name="seconds"/>: at once while the device is open, else as soon
    /// as it has woken. <paramref name="play"/> runs under the lock, on this thread or the waking one.
    /// </summary>
    public void Play(Action play, double seconds)
    {
        lock (gate)
        {
            if (disposed) return;
            var ends = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
            if (ends > quietFrom) quietFrom = ends;
            if (state == State.Awake) { play(); return; }
            waiting.Enqueue((Stopwatch.GetTimestamp(), play));
            openFailed = false;
        }
        nudge.Set();
    }

    /// <summary>Runs <paramref name="action"/> under the lock if the device is open (true); else nothing.</summary>
    public bool IfAwake(Action action)
    {
        lock (gate)
        {
            if (state != State.Awake) return false;
            action();
            return true;
        }
    }

    /// <summary>The music was asked for, stopped or has ended: the device wakes for it, or may sleep a while later.
    /// Takes no lock (the audio thread calls it from its callback).</summary>
    public void MusicChanged() { openFailed = false; nudge.Set(); }

    void Run()
    {
        while (true)
        {
            bool toOpen = false, toClose = false;
            var wait = Timeout.InfiniteTimeSpan;
            lock (gate)
            {
                if (disposed) return;
                var now = Stopwatch.GetTimestamp();
                bool music = musicWanted();
                // the quiet starts when the music stops, not when it was asked for
                if (music || musicWas) quietFrom = Math.Max(quietFrom, now);
                musicWas = music;
                if (state == State.Asleep && !openFailed && (waiting.Count > 0 || music)) { state = State.Opening; toOpen = true; }
                else if (state == State.Awake && !music)
                {
                    var left = Stopwatch.GetElapsedTime(now, quietFrom + (long)(quietBefore.TotalSeconds * Stopwatch.Frequency));
                    if (left <= TimeSpan.Zero) { state = State.Closing; toClose = true; }
                    else wait = left;
                }
            }
            if (toOpen) Opened(open());
            else if (toClose)
            {
                close();
                lock (gate) { state = State.Asleep; Sleeps++; }
            }
            else nudge.WaitOne(wait);
        }
    }

    void Opened(bool ok)
    {
        lock (gate)
        {
            if (!ok)
            {
                // tried again only when something new is asked for
                state = State.Asleep; openFailed = true; waiting.Clear();
            }
            else
            {
                state = State.Awake; Wakes++;
                var now = Stopwatch.GetTimestamp();
                while (waiting.TryDequeue(out var w))
                    if (Stopwatch.GetElapsedTime(w.Asked, now) <= LateLimit) w.Play();
                quietFrom = Math.Max(quietFrom, now);
            }
        }
        if (!ok) failed();
    }

    /// <summary>Waits for an opening or closing under way; afterwards the device is closed.</summary>
    public void Dispose()
    {
        lock (gate) { disposed = true; waiting.Clear(); }
        nudge.Set();
        thread.Join();
        bool open;
        lock (gate) open = state == State.Awake;
        if (open) close();
        lock (gate) state = State.Asleep;
    }
}
