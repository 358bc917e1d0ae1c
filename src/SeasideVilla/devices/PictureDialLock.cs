using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>A picture-dial lock (ImagePass, ImagePass2, ImagePass3): what its enter button does first.</summary>
public abstract class PictureDialLock : Behaviour
{
    /// <summary>True when every dial shows its right face; otherwise the lock taps and shakes, and stays shut.</summary>
    private protected bool Opens(PictureDialTable dials)
    {
        if (!dials.AllSolved())
        {
            AudioManager.instance.PlaySE(Se.Tap);
            Cues.Play(gameObject, "wrong");
            return false;
        }
        Debug.Log(":正解");
        return true;
    }
}
