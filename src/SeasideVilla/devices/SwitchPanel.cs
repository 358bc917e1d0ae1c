using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// What the two switch panels share: a switch is a pair of pictures, its first and its second position,
/// exactly one of them shown, and a boolean that is true while the shown one is the switch's target.
/// A picture that the scene left unset is skipped.
/// </summary>
internal static class SwitchPanel
{
    /// <summary>
    /// Flips one switch with its click. Returns true when the press brought the switch to its target,
    /// the only kind of press after which the panel is worth testing.
    /// </summary>
    public static bool Flip(GameObject first, GameObject second, bool targetIsFirst, ref bool right)
    {
        AudioManager.instance.PlaySE(Se.Tick);
        var target = targetIsFirst ? first : second;
        var other = targetIsFirst ? second : first;
        if (right)
        {
            Show(other, true);
            Show(target, false);
            right = false;
            return false;
        }
        Show(target, true);
        Show(other, false);
        right = true;
        return true;
    }

    /// <summary>Puts a switch in its first position.</summary>
    public static void ToFirst(GameObject first, GameObject second)
    {
        Show(first, true);
        Show(second, false);
    }

    static void Show(GameObject o, bool shown)
    {
        if (o != null) o.SetActive(shown);
    }
}
