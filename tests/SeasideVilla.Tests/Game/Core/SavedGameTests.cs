/*
 * Checks which keys a saved game holds and that continuing brings them back. A new game's first
 * save is compared key by key with NewGameKeys. The round trip changes the state in one process,
 * saves it by moving to another view, and compares it with the state of a second process reading
 * the same file. Snapshot turns the saved fields into one string for that comparison, and
 * SavedFlags names the flags both for setting and for comparing, so a new saved field has to be
 * added to these lists.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Game.Core;

public class SavedGameTests
{
    /// <summary>
    /// Counts from 0, as the array elements are keyed (status0 to status20), while Flags below
    /// counts from 1 (ta1 to ta9).
    /// </summary>
    static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i);
    static IEnumerable<string> Flags(string prefix, int count) => Enumerable.Range(1, count).Select(i => prefix + i);

    /// <summary>Every key of the saved game with what a new game writes there first.</summary>
    static Dictionary<string, object> NewGameKeys()
    {
        var keys = new Dictionary<string, object>();
        foreach (var k in Numbered("status", 21)) keys[k] = "";
        foreach (var k in Numbered("positions", 10)) keys[k] = -1;
        keys["hint_num"] = "";
        keys["presentScene"] = "room1";
        keys["jpn"] = 0;
        keys["se"] = 1;
        keys["bgm"] = 1;
        foreach (var k in Flags("ta", 9).Concat(Flags("po", 15)).Concat(Flags("hi", 20))) keys[k] = 0;
        foreach (var k in new[] { "pass1ok", "pass2ok", "pass3ok", "nowsok" }) keys[k] = 0;
        foreach (var k in Numbered("pass1", 4).Concat(Numbered("pass2", 4)).Concat(Numbered("pass3", 4)).Concat(Numbered("nows", 3))) keys[k] = 0;
        return keys;
    }

    [Fact]
    public void The_first_save_of_a_new_game_writes_all_99_keys_once()
    {
        using var villa = new Villa();
        var host = villa.Play();
        var expected = NewGameKeys();
        // Adds up as 21 states, 10 slots, 5 single values, 44 numbered flags, 4 ok flags and 15
        // digits.
        Assert.Equal(99, expected.Count);
        Assert.Equal(expected.OrderBy(k => k.Key), host.Prefs.Snapshot().OrderBy(k => k.Key));
        Assert.Equal(1, host.Prefs.FlushCount);
    }

    /// <summary>Saved fields that hold a flag, by name.</summary>
    static readonly string[] SavedFlags =
        Flags("ta", 9).Concat(Flags("po", 15)).Concat(Flags("hi", 20)).Concat(new[] { "pass1ok", "pass2ok", "pass3ok", "nowsok", "jpn" }).ToArray();

    [Fact]
    public void Continuing_restores_every_saved_field_and_leaves_the_devices_alone()
    {
        using var villa = new Villa();
        // A store on disk rather than in memory, so that the second process has to read back what
        // was really written.
        var file = Path.Combine(villa.Root, "saves", "prefs.txt");
        var host = villa.Play(new PreferenceStore(file, new Log()));
        var a = Global.instance;
        // pick up the four ingredients of the juice, walking the rooms, and use one
        host.PickUp("juice");
        host.Tap($"{Play.Stage}/room1/toRight");
        host.PickUp("straw");
        host.PickUp("plumeria");
        // The pick-ups put items 5, 6 and 7 in slots 0, 1 and 2. Using item 6 empties slot 1
        // without moving item 7 up, and this gap must survive the reload.
        host.Bar_().OnUse(6);
        // Gives a mixed pattern of true, false, true, so that a load which sets all flags alike is
        // noticed. It also overwrites flags the pick-ups may have set.
        for (int i = 0; i < SavedFlags.Length; i++) typeof(Global).GetField(SavedFlags[i])!.SetValue(a, i % 3 != 1);
        a.hint_num = "hint7";
        a.pass1 = new[] { 1, 2, 3, 4 }; a.pass2 = new[] { 5, 6, 7, 8 }; a.pass3 = new[] { 9, 10, 11, 12 }; a.nows = new[] { 13, 14, 15 };
        // This move is what saves the values set above, so it must come after them and before the
        // snapshot, which then holds room3.
        host.GoTo("room3");
        var saved = Snapshot(a);

        // the application is closed and started again: the store is read back from its file
        var next = villa.Start(new PreferenceStore(file, new Log()));
        next.LoadScene("Game");
        var b = Global.instance;
        Assert.NotSame(a, b);
        // These fields are not part of the saved game. They get recognisable values before the
        // load, and the checks below expect to find them unchanged.
        b.slid2 = b.epass33 = b.colorPoti1 = b.yajirusi2 = true;
        b.yajirusi3 = false;
        b.rot2 = 45;
        b.nows1[1] = 2;
        // Must be set before the first frame, which carries out the load and clears the flag
        // again.
        b.load = true;   // the title's continue
        next.Frames(1);

        Assert.Equal(saved, Snapshot(b));
        Assert.False(b.load);
        Assert.True(b.slid2 && b.epass33 && b.colorPoti1 && b.yajirusi2);
        Assert.False(b.yajirusi3);
        Assert.Equal(45, b.rot2);
        Assert.Equal(2, b.nows1[1]);
        Assert.Equal("room3", next.ViewShown());
        // the straw used is the straw gone into the drink: the drink's icon shows it standing in the glass
        Assert.Equal(new[] { "icons/icon5-straw", null, "icons/icon7" }, new[] { next.IconOf(0), next.Shown(Play.Slot(1)) ? "shown" : null, next.IconOf(2) });
        Assert.Empty(next.Log.Errors);
    }

    static string Snapshot(Global g)
    {
        var parts = new List<string>
        {
            string.Join(",", g.status), string.Join(",", g.positions), g.hint_num, g.presentScene,
            string.Join(",", g.pass1), string.Join(",", g.pass2), string.Join(",", g.pass3), string.Join(",", g.nows),
        };
        parts.AddRange(SavedFlags.Select(f => f + "=" + typeof(Global).GetField(f)!.GetValue(g)));
        return string.Join("|", parts);
    }

    [Fact]
    public void A_saved_game_without_slot_keys_fills_every_slot_with_item_0()
    {
        using var villa = new Villa();
        // Gives item 0 a picture, so that the slots have an icon to show.
        villa.File("icons/icon0.svg", File.ReadAllText(Path.Combine(villa.Root, "icons/icon5.svg")));
        var prefs = PreferenceStore.InMemory(new Log());
        prefs.SetString("presentScene", "room1");
        var host = villa.Play(prefs, continueGame: true);
        // A missing number is read as 0, not as the -1 of an empty slot, so all ten slots hold
        // item 0. Missing item states are read as empty text.
        Assert.All(Global.instance.positions, p => Assert.Equal(0, p));
        Assert.All(Enumerable.Range(0, 10), n => Assert.Equal("icons/icon0", host.IconOf(n)));
        Assert.All(Global.instance.status, s => Assert.Equal("", s));
    }
}
