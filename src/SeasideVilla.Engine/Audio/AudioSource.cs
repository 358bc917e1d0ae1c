namespace SeasideVilla.Engine.Audio;

/// <summary>A sound player on an object: plays its clip (music) or one-shot effects through the runtime's audio device.</summary>
public sealed class AudioSource : Behaviour
{
    public SoundClip clip;
    public bool loop;
    public float volumeValue = 1;
    public bool playOnAwake;
    /// <summary>True when this player carries the music stream rather than effects.</summary>
    public bool music;

    public float volume
    {
        get => volumeValue;
        set { volumeValue = Math.Clamp(value, 0, 1); if (music) Runtime?.Audio.SetMusicVolume(volumeValue); }
    }

    public override void Awake() { if (playOnAwake) Play(); }

    public bool isPlaying => music && Runtime != null && Runtime.Audio.MusicPlaying;

    public void Play()
    {
        if (clip == null) return;
        if (music) Runtime.Audio.PlayMusic(clip, loop, volumeValue);
        else Runtime.Audio.PlayEffect(clip, volumeValue);
    }

    public void Stop() { if (music) Runtime?.Audio.StopMusic(); }

    public void PlayOneShot(SoundClip c)
    {
        if (c == null) { Runtime.Log.Error($"{GameObject.Path}: no sound to play"); return; }
        Runtime.Audio.PlayEffect(c, volumeValue);
    }
}
