namespace SeasideVilla.Engine;

/// <summary>
/// The names a button's key is written with in content (`key: escape`, `key: "1"`): escape, enter, tab,
/// backspace, the arrows, the digits and the letters; a button with the key "any" takes whichever of them is
/// pressed. Hosts turn their own key codes into these names.
/// </summary>
public static class KeyNames
{
    public const string Escape = "escape";
    public const string Enter = "enter";
    /// <summary>Not keys of a keyboard but of the game's controls: open the settings, step through the inventory.</summary>
    public const string Menu = "menu", SlotPrev = "slotprev", SlotNext = "slotnext";
    /// <summary>On a button: every key presses it (a screen a player skips by pressing something).</summary>
    public const string Any = "any";

    static readonly HashSet<string> Known = new(
        new[] { Escape, Enter, Any, "tab", "backspace", "left", "right", "up", "down", Menu, SlotPrev, SlotNext }
            .Concat(Enumerable.Range(0, 10).Select(d => d.ToString()))
            .Concat(Enumerable.Range('a', 26).Select(c => ((char)c).ToString())),
        StringComparer.Ordinal);

    public const string Listed = "escape, enter, tab, backspace, left, right, up, down, menu, slotprev, slotnext, 0-9, a-z, any";

    /// <summary>The key's name in lower case, or null when it is not one of ours.</summary>
    public static string Normalise(string name)
    {
        var n = name?.Trim().ToLowerInvariant();
        return n != null && Known.Contains(n) ? n : null;
    }
}
