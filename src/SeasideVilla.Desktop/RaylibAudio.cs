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
/// Where there is a sound server the music has a stream of its own there instead (<see cref="ServerMusic"/>,
/// <see cref="PulseMusic"/>), which holds seconds of sound and wakes a few times a second; raylib's device then
/// has only the effects and sleeps between them, as on the title. Should that stream fail, the music goes on
/// through raylib's stream.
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
    readonly Log log;
    volatile ServerMusic server;

    // the audio thread reads the music from here (one device per process, as raylib has)
    static readonly MusicFeed feed = new();
    // while the sound server plays the music, raylib's stream plays silence
    static volatile bool musicOnServer;
    static SoundSleep sleeper;

    /// <summary>How long the device stays open with nothing sounding.</summary>
    public static readonly TimeSpan QuietBeforeSleep = TimeSpan.FromSeconds(3);

    public bool Ready { get; }
    /// <summary>Where music is kept once made, to be played from its file; none: each piece is kept in memory as it is made.</summary>
    public TuneCache Tunes { get; init; }
    /// <summary>Effects handed to the device (one asked for while it slept counts once it plays).</summary>
    public int EffectsPlayed => Volatile.Read(ref effectsPlayed);
    /// <summary>True while the device sleeps; how often it woke again (for checks).</summary>
    public bool Asleep => sleep?.Asleep ?? false;
    /// <summary>Effects loaded into raylib now, and the bytes raylib holds for them (its device's format: two channels of floats).</summary>
    public int EffectsLoaded { get { int n = 0; sleep?.IfAwake(() => n = effects.Count); return n; } }
    public long EffectBytes { get { long n = 0; sleep?.IfAwake(() => n = effects.Values.Sum(v => (long)v.Base.FrameCount * v.Base.Stream.Channels * 4)); return n; } }
    public int Wakes => sleep?.Wakes ?? 0;

    /// <summary>Opens the music's own stream on a sound server: the stream, or null and why there is none.</summary>
    public delegate IMusicStream MusicStreamOpener(float volume, out string why);

    /// <summary>The system's sound server, if there is one.</summary>
    public static readonly MusicStreamOpener OnSoundServer = (float volume, out string why) => PulseMusic.Open(SampleRate, volume, out why);
    /// <summary>No stream of its own: the music plays through raylib's device.</summary>
    public static readonly MusicStreamOpener OnDeviceOnly = null;

    public RaylibAudio(Log log) : this(log, QuietBeforeSleep) { }

    public RaylibAudio(Log log, TimeSpan quietBeforeSleep) : this(log, quietBeforeSleep, OnSoundServer) { }

    public RaylibAudio(Log log, TimeSpan quietBeforeSleep, MusicStreamOpener musicStream)
    {
        this.log = log;
        AlsaQuiet.Install();
        musicOnServer = false;
        // made before the latency below is set: libpulse would give the music's stream that latency too
        IMusicStream own = null;
        string why = null;
        var opening = System.Diagnostics.Stopwatch.StartNew();
        if (musicStream != null)
        {
            try { own = musicStream(musicVolume, out why); }
            catch (Exception e) { why = e.Message; }
        }
        var openMs = opening.Elapsed.TotalMilliseconds;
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
        if (!Ready)
        {
            own?.Dispose();
            log.Info("sound: no audio device could be started (no sound card?); the game runs silent");
            return;
        }
        // music turned right down is silence too: the device may sleep under it (the tune waits where it is);
        // music on the sound server leaves it to the effects
        sleep = sleeper = new SoundSleep(quietBeforeSleep, () => !musicOnServer && feed.Wanted && musicVolume > 0, Open, Close,
            () => log.Info("sound: the audio device could not be opened again; silent until the next sound asked for"));
        if (own != null)
        {
            server = new ServerMusic(feed, own, () => musicVolume, reason => ServerFailed(own, reason));
            musicOnServer = true;
            log.Info($"sound: the music has its own stream on the sound server (ready in {openMs:0.0} ms)");
        }
        else if (musicStream != null) log.Info($"sound: the music plays through the audio device ({why})");
    }

    /// <summary>The server's stream is lost (told on its own thread): the music goes on through raylib's stream.</summary>
    void ServerFailed(IMusicStream own, string why)
    {
        server = null;
        musicOnServer = false;
        log.Info($"sound: {why}; the music goes on through the audio device");
        // its thread cannot end itself: let go of it from another
        ThreadPool.QueueUserWorkItem(_ => own.Dispose());
        sleep?.MusicChanged();
    }

    /// <summary>The music's volume now (for checks).</summary>
    public float MusicVolume => musicVolume;
    /// <summary>True while the music plays on the sound server's stream of its own (for checks).</summary>
    public bool MusicOnServer => musicOnServer && server != null;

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
        int ticket = feed.Ask(loop, clip != null);
        if (!Ready) return;
        // asleep, the device takes the volume as it opens
        sleep.IfAwake(() => { using (new RaylibCall()) Raylib.SetAudioStreamVolume(stream, musicVolume); });
        sleep.MusicChanged();
        server?.Changed();
        if (clip == null) return;
        // a long piece takes the synthesiser a good part of a second (its file a few milliseconds to open and
        // check): the stream plays silence until it is ready
        var tunes = Tunes;
        if (tunes == null && clip.IsRendered) { Start(ticket, new MemorySamples(clip.Pcm16()), clip); return; }
        Interlocked.Increment(ref making);
        Task.Run(() =>
        {
            try
            {
                int renders = clip.Renders;
                var took = System.Diagnostics.Stopwatch.StartNew();
                Start(ticket, tunes?.Open(clip) ?? new MemorySamples(clip.Pcm16()), clip);
                log.Info($"sound: {clip.Path} {(clip.Renders != renders ? "made" : "opened")} in {took.Elapsed.TotalMilliseconds:0.0} ms");
                // the synthesiser's working buffers (over a hundred megabytes for the long piece) are garbage now:
                // the memory goes back to the system rather than staying with the process for its whole life
                if (clip.Renders != renders) IdleTidy.Tidy();
            }
            catch (Exception e)
            {
                log.Error($"sound: {clip.Path} cannot be played: {Log.Clip(e.Message, 200)}");
            }
            finally { Interlocked.Decrement(ref making); }
        });
    }

    static int making;
    /// <summary>True while a piece of music is being made or opened (and working buffers given back) on a thread of its own.</summary>
    public static bool MakingMusic => Volatile.Read(ref making) > 0;

    /// <summary>Hands the samples to the audio thread, unless other music was asked for meanwhile (they are let go then).</summary>
    void Start(int ticket, ISampleSource samples, SoundClip clip)
    {
        if (feed.Hand(ticket, samples, clip.Path)) server?.Changed();
    }

    /// <summary>The music last handed to the audio thread (for checks).</summary>
    public static string Streaming => feed.Streaming;

    public void StopMusic()
    {
        playing = false;
        // raylib's stream goes on with silence, which keeps the audio thread to the clock; the server's pauses
        feed.Stop();
        sleep?.MusicChanged();
        server?.Changed();
    }

    /// <summary>True from PlayMusic until StopMusic, or until music that does not loop has played to its end.</summary>
    public bool MusicPlaying
    {
        get
        {
            if (feed.TakeEnded()) playing = false;
            return playing;
        }
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0, 1);
        sleep?.IfAwake(() => { using (new RaylibCall()) Raylib.SetAudioStreamVolume(stream, musicVolume); });
        sleep?.MusicChanged();
        server?.Changed();
    }

    /// <summary>How far the music has been read, in samples (for checks; the sound server holds up to two seconds beyond what it played).</summary>
    public static int MusicPosition => feed.Position;

    // Runs on miniaudio's thread whenever the stream wants more samples.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        Span<short> chunk = stackalloc short[1024];
        int i = 0;
        bool ended = false;
        while (!musicOnServer && i < output.Length)
        {
            int n = feed.Read(chunk[..Math.Min(chunk.Length, output.Length - i)], MusicFeed.AnyTicket, endsWhenRead: true, out ended);
            for (int k = 0; k < n; k++) output[i + k] = chunk[k] * (1f / 32768);
            i += n;
            if (n == 0 || ended) break;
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
        var s = server;
        server = null;
        musicOnServer = false;
        s?.Dispose();
        sleep.Dispose();
        if (sleeper == sleep) sleeper = null;
    }
}
