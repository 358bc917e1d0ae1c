using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The button panels whose last presses must spell a word. Each press adds one letter to an input buffer
/// that the room keeps in its own fields; entering takes as many letters from the end of the buffer as the
/// word has into the window and compares them with the word. Any result but a solved panel empties both
/// fields after the failure sound. What a solved panel does is up to the room. A panel may have an
/// <see cref="EntryRow"/> that shows its buffer; a failed entry is announced as the cue "wrong" for the view
/// to show.
/// </summary>
public static class SequencePanel
{
    public enum Outcome
    {
        /// <summary>Fewer letters pressed than the word has.</summary>
        TooShort,
        /// <summary>The last letters spell something else.</summary>
        Wrong,
        /// <summary>The letters are right but the panel is not ready yet (its condition does not hold).</summary>
        NotReady,
        Solved,
    }

    /// <summary>One button of the panel: its letter goes to the end of the buffer, with the button sound.</summary>
    public static void Press(ref string buffer, string letter, EntryRow entry = null)
    {
        buffer = (buffer ?? "") + letter;
        AudioManager.instance.PlaySE(Se.Tap);
        entry?.Show(buffer);
    }

    /// <summary>
    /// Compares the end of the buffer with the word. On anything but <see cref="Outcome.Solved"/> the failure
    /// sound plays and buffer and window are emptied; a solved panel keeps its buffer (the view goes anyway).
    /// </summary>
    public static Outcome Enter(Behaviour panel, ref string buffer, ref string window, string word, bool ready,
        EntryRow entry = null, int failureSound = 3)
    {
        var outcome = Compare(ref buffer, ref window, word, ready);
        if (outcome != Outcome.Solved)
        {
            AudioManager.instance.PlaySE(failureSound);
            buffer = "";
            window = "";
            entry?.Show(buffer);
            Cues.Play(panel.gameObject, "wrong");
        }
        return outcome;
    }

    static Outcome Compare(ref string buffer, ref string window, string word, bool ready)
    {
        buffer ??= "";
        int n = word.Length;
        if (buffer.Length < n) return Outcome.TooShort;
        window = buffer.Substring(buffer.Length - n, n);
        if (!string.Equals(window, word, StringComparison.Ordinal)) return Outcome.Wrong;
        return ready ? Outcome.Solved : Outcome.NotReady;
    }
}
