using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Desktop;

/// <summary>
/// Sound through raylib's audio device. Effects are sounds made from a clip's samples, each clip with a few
/// voices (aliases sharing one buffer) so presses in quick succession overlap. Music is one stream whose
/// samples the audio thread pulls from the clip, looping; it keeps playing while the main thread is busy.
/// With no sound card the device does not start: one log line, then everything is silent (music still
/// reports playing, as the game expects). When nothing has sounded for a few seconds the device sleeps
/// (<see cref="SoundSleep"/>: sounds and stream unloaded, device closed, the clips kept as samples) and opens
/// again, off the game's thread, at the next sound or music asked for.
/// The stream plays from the start (silence while no music is asked for) and the audio thread paces itself
/// in it by the clock: a device that never blocks, as ALSA's null device, would otherwise have it ask for
/// samples as fast as it can, a whole core.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    public const int SampleRate = 44100;
    const int VoicesPerClip = 6;

    sealed class Voices { public Sound Base; public readonly List<Sound> Aliases = new(); public int Next; }

    // the sounds and the stream are touched only under the sleeper's lock (from the game's thread or the waking one)
    readonly Dictionary<SoundClip, Voices> effects = new();
    readonly SoundSleep sleep;
    AudioStream stream;
    bool streamLoaded, playing;
    volatile float musicVolume = 1;
    int effectsPlayed;

    // the audio thread reads the music through these (one device per process, as raylib has)
    static readonly object musicGate = new();
    static short[] musicSamples;
    static int musicPos, musicTicket;
    static bool musicLoop, musicEnded, musicWanted;
    static string streaming;
    static SoundSleep sleeper;

    /// <summary>How long the device stays open with nothing sounding.</summary>
    public static readonly TimeSpan QuietBeforeSleep = TimeSpan.FromSeconds(3);

    public bool Ready { get; }
    /// <summary>Effects handed to the device (one asked for while it slept counts once it plays).</summary>
    public int EffectsPlayed => Volatile.Read(ref effectsPlayed);
    /// <summary>True while the device sleeps; how often it woke again (for checks).</summary>
    public bool Asleep => sleep?.Asleep ?? false;
    /// <summary>Effects loaded into raylib now, and the bytes raylib holds for them (its device's format: two channels of floats).</summary>
    public int EffectsLoaded { get { int n = 0; sleep?.IfAwake(() => n = effects.Count); return n; } }
    public long EffectBytes { get { long n = 0; sleep?.IfAwake(() => n = effects.Values.Sum(v => (long)v.Base.FrameCount * v.Base.Stream.Channels * 4)); return n; } }
    public int Wakes => sleep?.Wakes ?? 0;

    public RaylibAudio(Log log) : this(log, QuietBeforeSleep) { }

    public RaylibAudio(Log log, TimeSpan quietBeforeSleep)
    {
        AlsaQuiet.Install();
        // A sound server (PulseAudio, or PipeWire in its place) is asked for 60 ms of buffering, unless the
        // player set a latency: raylib's device asks for 10 ms, which wakes the sound thread a hundred times a
        // second for as long as music plays (1 % of a core on a still screen). A click's sound comes a few
        // hundredths of a second later, which a point-and-click game does not feel. It stays set: the device
        // opens again after each sleep, on a thread of its own, where changing the environment is not safe.
        NativeEnvironment.SetUnlessSet("PULSE_LATENCY_MSEC", "60");
        // raylib's own warning would say the same as the line below
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Ready = Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Ready) { log.Info("sound: no audio device could be started (no sound card?); the game runs silent"); return; }
        // music turned right down is silence too: the device may sleep under it (the tune waits where it is)
        sleep = sleeper = new SoundSleep(quietBeforeSleep, () => { lock (musicGate) return musicWanted && musicVolume > 0; }, Open, Close,
            () => log.Info("sound: the audio device could not be opened again; silent until the next sound asked for"));
    }

    /// <summary>Opens the device and starts the stream (silence until music is handed over); false if there is no device.</summary>
    bool Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return false;
        using var _ = new RaylibCall();
        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, musicVolume);
        streamLoaded = true;
        Raylib.PlayAudioStream(stream);
        return true;
    }

    /// <summary>Unloads every sound and the stream and closes the device; the clips keep their samples.</summary>
    void Close()
    {
        using var _ = new RaylibCall();
        foreach (var v in effects.Values)
        {
            foreach (var a in v.Aliases.Skip(1)) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(v.Base);
        }
        effects.Clear();
        if (streamLoaded) { Raylib.UnloadAudioStream(stream); streamLoaded = false; }
        Raylib.CloseAudioDevice();
    }

    public void PlayEffect(SoundClip clip, float volume)
    {
        if (!Ready || clip == null) return;
        var samples = clip.Pcm16();
        if (samples.Length == 0) return;
        volume = Math.Clamp(volume, 0, 1);
        sleep.Play(() =>
        {
            using var _ = new RaylibCall();
            if (!effects.TryGetValue(clip, out var v)) effects[clip] = v = Load(clip);
            var voice = FreeVoice(v);
            Raylib.SetSoundVolume(voice, volume);
            Raylib.PlaySound(voice);
            Interlocked.Increment(ref effectsPlayed);
        }, samples.Length / (double)SampleRate);
    }

    /// <summary>A clip's first voice (never an empty clip: PlayEffect leaves those out).</summary>
    static Voices Load(SoundClip clip)
    {
        var samples = clip.Pcm16();
        fixed (short* p = samples)
        {
            // raylib copies the samples into the sound's own buffer
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = p };
            var v = new Voices { Base = Raylib.LoadSoundFromWave(wave) };
            v.Aliases.Add(v.Base);
            return v;
        }
    }

    /// <summary>A voice not playing, a new one while there are fewer than the limit, else the one started longest ago.</summary>
    static Sound FreeVoice(Voices v)
    {
        foreach (var s in v.Aliases) if (!Raylib.IsSoundPlaying(s)) return s;
        if (v.Aliases.Count < VoicesPerClip) { var a = Raylib.LoadSoundAlias(v.Base); v.Aliases.Add(a); return a; }
        var oldest = v.Aliases[v.Next];
        v.Next = (v.Next + 1) % v.Aliases.Count;
        return oldest;
    }

    public void PlayMusic(SoundClip clip, bool loop, float volume)
    {
        musicVolume = Math.Clamp(volume, 0, 1);
        playing = true;
        int ticket;
        lock (musicGate)
        {
            ticket = ++musicTicket;
            musicSamples = null; musicPos = 0; musicLoop = loop; musicEnded = false; musicWanted = clip != null;
        }
        if (!Ready) return;
        // asleep, the device takes the volume as it opens
        sleep.IfAwake(() => { using (new RaylibCall()) Raylib.SetAudioStreamVolume(stream, musicVolume); });
        sleep.MusicChanged();
        if (clip == null) return;
        // a long piece takes the synthesiser a good part of a second: the stream plays silence until it is ready
        if (clip.IsRendered) Start(ticket, clip);
        else
        {
            Interlocked.Increment(ref making);
            Task.Run(() =>
            {
                try
                {
                    Start(ticket, clip);
                    // the synthesiser's working buffers (over a hundred megabytes for the long piece) are garbage now:
                    // the memory goes back to the system rather than staying with the process for its whole life
                    IdleTidy.Tidy();
                }
                finally { Interlocked.Decrement(ref making); }
            });
        }
    }

    static int making;
    /// <summary>True while a piece of music is being made (and its working buffers given back) on a thread of its own.</summary>
    public static bool MakingMusic => Volatile.Read(ref making) > 0;

    /// <summary>Hands the samples to the audio thread, unless other music was asked for meanwhile.</summary>
    static void Start(int ticket, SoundClip clip)
    {
        var samples = clip.Pcm16();
        lock (musicGate)
            if (ticket == musicTicket) { musicSamples = samples is { Length: > 0 } ? samples : null; musicPos = 0; streaming = clip.Path; }
    }

    /// <summary>The music last handed to the audio thread (for checks).</summary>
    public static string Streaming { get { lock (musicGate) return streaming; } }

    public void StopMusic()
    {
        playing = false;
        // the stream goes on with silence, which keeps the audio thread to the clock
        lock (musicGate) { musicTicket++; musicSamples = null; musicPos = 0; musicWanted = false; }
        sleep?.MusicChanged();
    }

    /// <summary>True from PlayMusic until StopMusic, or until music that does not loop has played to its end.</summary>
    public bool MusicPlaying
    {
        get
        {
            lock (musicGate) if (musicEnded) { musicEnded = false; playing = false; }
            return playing;
        }
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0, 1);
        sleep?.IfAwake(() => { using (new RaylibCall()) Raylib.SetAudioStreamVolume(stream, musicVolume); });
        sleep?.MusicChanged();
    }

    /// <summary>How far the music has played, in samples (for checks).</summary>
    public static int MusicPosition { get { lock (musicGate) return musicPos; } }

    // Runs on miniaudio's thread whenever the stream wants more samples.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        int i = 0;
        bool ended = false;
        lock (musicGate)
        {
            var s = musicSamples;
            while (s != null && i < output.Length)
            {
                int n = Math.Min(output.Length - i, s.Length - musicPos);
                for (int k = 0; k < n; k++) output[i + k] = s[musicPos + k] * (1f / 32768);
                i += n; musicPos += n;
                if (musicPos < s.Length) continue;
                if (musicLoop) musicPos = 0;
                else { musicSamples = null; musicEnded = true; musicWanted = false; s = null; ended = true; }
            }
        }
        output[i..].Clear();
        if (ended) sleeper?.MusicChanged();
        Pace(frames);
    }

    /// <summary>Sound handed to the device more than this far ahead of the clock makes the audio thread wait.</summary>
    public const double PaceHeadroom = 0.25;
    static long paceStart, paceFrames;
    static int raylibCalls;
    static readonly ManualResetEventSlim raylibCalled = new(false);

    /// <summary>
    /// The audio thread waits while the music handed over runs ahead of the clock by more than the headroom. A
    /// sound card or server asks for samples at their own pace and stays within it, so only a device that
    /// never blocks waits here. NOTE: this runs inside raylib's audio lock: a raylib call from the game's
    /// thread (<see cref="RaylibCall"/>) ends the wait at once, or it would wait for the lock.
    /// </summary>
    static void Pace(uint frames)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        double Seconds(long ticks) => ticks / (double)System.Diagnostics.Stopwatch.Frequency;
        double ahead = (paceFrames + frames) / (double)SampleRate - Seconds(now - paceStart);
        // behind (the device's own clock, or a stall): start counting again rather than run ahead later
        if (paceStart == 0 || ahead < 0) { paceStart = now; paceFrames = 0; ahead = frames / (double)SampleRate; }
        paceFrames += frames;
        if (ahead > PaceHeadroom && !raylibCalled.IsSet) raylibCalled.Wait(TimeSpan.FromSeconds(Math.Min(ahead - PaceHeadroom, 0.1)));
    }

    /// <summary>Around the game thread's calls into raylib's sound: the audio thread does not hold its lock asleep meanwhile.</summary>
    readonly struct RaylibCall : IDisposable
    {
        public RaylibCall() { if (Interlocked.Increment(ref raylibCalls) == 1) raylibCalled.Set(); }
        public void Dispose() { if (Interlocked.Decrement(ref raylibCalls) == 0) raylibCalled.Reset(); }
    }

    /// <summary>Closes the device, waiting for a wake or a sleep under way.</summary>
    public void Dispose()
    {
        if (!Ready) return;
        StopMusic();
        sleep.Dispose();
        if (sleeper == sleep) sleeper = null;
    }
}
