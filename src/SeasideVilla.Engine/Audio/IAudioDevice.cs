namespace SeasideVilla.Engine.Audio;

/// <summary>Sound output: one music stream and any number of overlapping one-shot effects.</summary>
public interface IAudioDevice
{
    void PlayEffect(SoundClip clip, float volume);
    void PlayMusic(SoundClip clip, bool loop, float volume);
    void StopMusic();
    bool MusicPlaying { get; }
    void SetMusicVolume(float volume);
    /// <summary>Called once per frame by the host to keep streams fed.</summary>
    void Update() { }
}

/// <summary>No sound at all (no device).</summary>
public sealed class SilentAudio : IAudioDevice
{
    bool playing;
    public void PlayEffect(SoundClip clip, float volume) { }
    public void PlayMusic(SoundClip clip, bool loop, float volume) => playing = true;
    public void StopMusic() => playing = false;
    public bool MusicPlaying => playing;
    public void SetMusicVolume(float volume) { }
}

/// <summary>Records what would be heard, for tests and the headless host.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public readonly List<string> Effects = new();
    public string Music { get; private set; }
    public bool MusicPlaying { get; private set; }
    public float MusicVolume { get; private set; } = 1;
    public int MusicStarts { get; private set; }

    public void PlayEffect(SoundClip clip, float volume) => Effects.Add(clip?.Path ?? "(none)");
    public void PlayMusic(SoundClip clip, bool loop, float volume) { Music = clip?.Path; MusicPlaying = true; MusicVolume = volume; MusicStarts++; }
    public void StopMusic() => MusicPlaying = false;
    public void SetMusicVolume(float volume) => MusicVolume = volume;
}
