using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla;

/// <summary>
/// Looks over a continued game just read from the store and refuses what no game could have saved
/// (a tampered or damaged file): unknown item states, slots holding no item number or one item twice,
/// a slot holding an item that is not carried, an unknown hint name. Each refusal is one log line and
/// a safe value; everything else is kept. Slots whose keys are missing keep the store's default.
/// </summary>
static class SavedGameCheck
{
    static readonly HashSet<string> States = new() { "", "got", "used" };

    public static void Run(Global g, PreferenceStore prefs)
    {
        for (int n = 0; n < g.status.Length; n++)
            if (!States.Contains(g.status[n] ?? ""))
            {
                Debug.LogError($"saved game: item {n} has the unknown state \"{Log.Clip(g.status[n])}\"; it counts as not found");
                g.status[n] = "";
            }

        var seen = new HashSet<int>();
        for (int slot = 0; slot < g.positions.Length; slot++)
        {
            if (!prefs.HasKey("positions" + slot)) continue;
            int n = g.positions[slot];
            if (n == -1) continue;
            string why = n < -1 || n >= g.totalItems ? $"holds {n}, which is no item number"
                : !seen.Add(n) ? $"holds item {n} a second time"
                : g.status[n] != "got" ? $"holds item {n}, which is not carried"
                : null;
            if (why == null) continue;
            Debug.LogError($"saved game: slot {slot} {why}; the slot is emptied");
            g.positions[slot] = -1;
        }

        var hint = g.hint_num ?? "";
        if (hint.Length > 0 && !Enumerable.Range(1, 20).Any(i => hint == "hint" + i))
        {
            Debug.LogError($"saved game: no hint is named \"{Log.Clip(hint)}\"; no hint page is open");
            g.hint_num = "";
        }
    }
}
