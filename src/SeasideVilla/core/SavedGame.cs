using System.Reflection;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla;

/// <summary>
/// The saved game: the part of the game state kept in the preference store. Every save writes all 99 keys
/// in one fixed order and flushes once. Booleans are stored as 1 and 0; any non-zero value reads back true.
/// </summary>
static class SavedGame
{
    /// <summary>The flags saved under their own field names, in the order they are written after "bgm".</summary>
    static readonly FieldInfo[] Flags = FlagNames().Select(n => typeof(Global).GetField(n)).ToArray();

    static IEnumerable<string> FlagNames()
    {
        for (int i = 1; i <= 9; i++) yield return "ta" + i;
        for (int i = 1; i <= 15; i++) yield return "po" + i;
        for (int i = 1; i <= 20; i++) yield return "hi" + i;
        yield return "pass1ok";
        yield return "pass2ok";
        yield return "pass3ok";
        yield return "nowsok";
    }

    /// <summary>Every key a save of this game writes; the store forgets the others when the game starts.</summary>
    public static HashSet<string> Keys(Global g)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal) { "hint_num", "presentScene", "jpn", "se", "bgm" };
        for (int i = 0; i < g.status.Length; i++) keys.Add("status" + i);
        for (int i = 0; i < Item.Slots; i++) keys.Add("positions" + i);
        foreach (var f in Flags) keys.Add(f.Name);
        foreach (var (prefix, values) in new[] { ("pass1", g.pass1), ("pass2", g.pass2), ("pass3", g.pass3), ("nows", g.nows) })
            for (int i = 0; i < values.Length; i++) keys.Add(prefix + i);
        return keys;
    }

    public static void Write(Global g, PreferenceStore prefs)
    {
        for (int i = 0; i < g.status.Length; i++) prefs.SetString("status" + i, g.status[i] ?? "");
        var positions = g.positions ?? Array.Empty<int>();
        for (int i = 0; i < positions.Length; i++) prefs.SetInt("positions" + i, positions[i]);
        prefs.SetString("hint_num", g.hint_num ?? "");
        prefs.SetString("presentScene", g.presentScene ?? "");
        prefs.SetInt("jpn", g.jpn ? 1 : 0);
        // no sound player yet: its switches are still at their construction values (on)
        var audio = AudioManager.instance;
        prefs.SetInt("se", audio == null || audio.se ? 1 : 0);
        prefs.SetInt("bgm", audio == null || audio.bgm ? 1 : 0);
        foreach (var f in Flags) prefs.SetInt(f.Name, (bool)f.GetValue(g) ? 1 : 0);
        WriteInts(prefs, "pass1", g.pass1);
        WriteInts(prefs, "pass2", g.pass2);
        WriteInts(prefs, "pass3", g.pass3);
        WriteInts(prefs, "nows", g.nows);
        prefs.Flush();
    }

    public static void Read(Global g, PreferenceStore prefs)
    {
        for (int i = 0; i < g.status.Length; i++) g.status[i] = prefs.GetString("status" + i, "");
        if (g.positions != null)
            for (int i = 0; i < g.positions.Length; i++) g.positions[i] = prefs.GetInt("positions" + i, 0);
        g.hint_num = prefs.GetString("hint_num", "");
        g.presentScene = prefs.GetString("presentScene", "");
        g.jpn = prefs.GetInt("jpn", 0) != 0;
        foreach (var f in Flags) f.SetValue(g, prefs.GetInt(f.Name, 0) != 0);
        ReadInts(prefs, "pass1", g.pass1);
        ReadInts(prefs, "pass2", g.pass2);
        ReadInts(prefs, "pass3", g.pass3);
        ReadInts(prefs, "nows", g.nows);
        g.load = false;
    }

    static void WriteInts(PreferenceStore prefs, string prefix, int[] values)
    {
        for (int i = 0; i < values.Length; i++) prefs.SetInt(prefix + i, values[i]);
    }

    static void ReadInts(PreferenceStore prefs, string prefix, int[] values)
    {
        for (int i = 0; i < values.Length; i++) values[i] = prefs.GetInt(prefix + i, 0);
    }
}
