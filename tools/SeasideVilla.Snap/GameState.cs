using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Snap;

/// <summary>
/// A game state written as words: a flag of the game state ("po3", "ta2") is set true, "itemN=got" or
/// "itemN=used" gives an item its state, and a whole number of the game state is set so ("rot1=270": the
/// arrow-dial lock's first dial).
/// </summary>
public static class GameState
{
    public static bool Apply(string words, Log log)
    {
        var g = Global.instance;
        if (g == null) { log.Error("--set needs a scene with the game state (--stage Game)"); return false; }
        foreach (var w in words.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = w.IndexOf('=');
            if (w.StartsWith("item") && eq > 4 && int.TryParse(w[4..eq], out var n) && n >= 0 && n < g.status.Length)
                g.status[n] = w[(eq + 1)..];
            else if (typeof(Global).GetField(w) is { FieldType: var t } f && t == typeof(bool))
                f.SetValue(g, true);
            else if (eq > 0 && typeof(Global).GetField(w[..eq]) is { FieldType: var it } nf && it == typeof(int)
                     && int.TryParse(w[(eq + 1)..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number))
                nf.SetValue(g, number);
            else { log.Error($"--set: no flag or item state '{w}'"); return false; }
        }
        return true;
    }
}
