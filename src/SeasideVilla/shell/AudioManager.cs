using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla;

/// <summary>
/// The one sound player: background music on the music player, numbered one-shot effects on the effect
/// player. Its switches come from the saved game when it is created; the object lives across scenes.
/// </summary>
public class AudioManager : Behaviour
{
    public static AudioManager instance;

    /// <summary>Plays the background music (an AudioSource with music: true).</summary>
    public AudioSource musicPlayer;
    /// <summary>Plays the effects, overlapping.</summary>
    public AudioSource effectPlayer;
    /// <summary>Effect clips by sound effect number 0-28.</summary>
    public SoundClip[] clip = Array.Empty<SoundClip>();
    /// <summary>Effects are played only while true.</summary>
    public bool se = true;
    /// <summary>Music may start only while true.</summary>
    public bool bgm = true;

    [ResetStatics]
    static void ResetStatics() => instance = null;

    public override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
            return;
        }
        // only a stored 0 switches a sound off; no key leaves it on
        if (Runtime.Prefs.GetInt("se", -1) == 0) se = false;
        if (Runtime.Prefs.GetInt("bgm", -1) == 0) bgm = false;
    }

    /// <summary>An effect asked for (whether or not effects are on), for the sound captions.</summary>
    public event Action<int> Asked;

    public void PlaySE(int soundNumber)
    {
        Asked?.Invoke(soundNumber);
        if (!se) return;
        if (soundNumber < 0 || soundNumber >= clip.Length || clip[soundNumber] == null)
        {
            Debug.LogError($"{gameObject.Path}: no sound effect {soundNumber}");
            return;
        }
        if (effectPlayer == null) { Debug.LogError($"{gameObject.Path}: no effect player"); return; }
        effectPlayer.PlayOneShot(clip[soundNumber]);
    }

    public void PlayBGM()
    {
        if (bgm && musicPlayer != null && !musicPlayer.isPlaying) musicPlayer.Play();
    }

    public void StopBGM() => musicPlayer?.Stop();

    public void SetVolume(float vol)
    {
        if (musicPlayer != null) musicPlayer.volume = vol;
    }
}
