using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla;

/// <summary>The demo scene's bell: each press plays its sound and counts the rings on a label, in both languages.</summary>
public sealed class DemoClick : Behaviour
{
    public SoundClip sound;
    public Text counter;
    public int rings;

    /// <summary>Bound to the bell button.</summary>
    public void Ring()
    {
        rings++;
        if (sound != null) Runtime.Audio.PlayEffect(sound, 1f);
        if (counter != null) counter.text = $"{rings}回 鳴らした · rang {rings} time{(rings == 1 ? "" : "s")}";
        Debug.Log($"demo bell rang ({rings})");
    }
}
