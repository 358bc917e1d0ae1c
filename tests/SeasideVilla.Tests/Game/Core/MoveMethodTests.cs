/*
 * Checks the Goto operations of MoveMethod by tapping buttons in small views written for the test.
 * Operations whose result depends on flags, item states or the view being left are listed row by
 * row in Conditional, and two theories read that table: one compares the target with ViewMap, the
 * other plays the move. The remaining Goto methods are found by reflection and must lead silently
 * to the view in their own name. Both groups are counted, so a new operation makes a test fail
 * until it is placed in one of them. Two last tests cover the music at the ending and a missing
 * view.
 */
using System.Reflection;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

public class MoveMethodTests
{
    /// <summary>
    /// The ways between views that depend on the game state or make a sound. Setup: flags to set true and
    /// item states ("item3=used"); from: the view the player is on; to: the view shown after the click,
    /// or null when the way stays shut (nothing heard, nothing saved); sound: the effect heard, -1 for none.
    /// </summary>
    public static TheoryData<string, string, string, string, int> Conditional => new()
    {
        { "GotoRoom1", "ta1", "wo1", "room1_1", -1 },
        { "GotoRoom1", "", "wo1", "room1", -1 },
        { "GotoRoom1a", "ta1", "wo1", "room1", -1 },
        { "GotoRoom1_1", "ta1", "wo1", "room1_1", -1 },
        { "GotoRoom1_1", "", "wo1", null, -1 },
        { "GotoWo1_1", "", "wo1_2", "wo1_1", 5 },
        { "GotoWo1_1", "", "wo1", "wo1_1", -1 },
        { "GotoWo1_2", "po1", "wo1", "wo1_2", 4 },
        { "GotoWo1_2", "", "wo1", "wo1_3", -1 },
        { "GotoWo1_4", "", "wo1_5", "wo1_4", 5 },
        { "GotoWo1_4", "", "wo1", "wo1_4", -1 },
        { "GotoWo1_5", "", "wo1_4", "wo1_5", 4 },
        { "GotoWo2_1", "", "wo2_2", "wo2_1", 5 },
        { "GotoWo2_1", "", "wo2", "wo2_1", -1 },
        { "GotoWo2_2", "po4", "room1", "wo2_2", 13 },
        { "GotoWo2_2", "po4", "wo2", "wo2_2", -1 },
        { "GotoWo2_2", "po4", "wo2_4", "wo2_2", -1 },
        { "GotoWo2_2", "", "room1", "wo2_3", -1 },
        { "GotoWo2_4", "", "wo2", "wo2_4", -1 },
        { "GotoWo2_4", "item0=got", "wo2", null, -1 },
        { "GotoWo2_4", "item0=used", "wo2", null, -1 },
        { "GotoWo3", "po5", "wo1", "wo3", -1 },
        { "GotoWo3", "", "wo1", null, -1 },
        { "GotoWo6", "po15", "wo5", "wo6_1", -1 },
        { "GotoWo6", "", "wo5", "wo6", -1 },
        { "GotoWo6_1", "", "wo6", "wo6_1", 7 },
        { "GotoVi1", "", "room2", "vi1", -1 },
        { "GotoVi1", "ta1", "room2", null, -1 },
        { "GotoVi2", "", "vi2_1", "vi2", 5 },
        { "GotoVi2", "", "vi1", "vi2", -1 },
        { "GotoVi2_1", "po6", "vi2", "vi2_1", 4 },
        { "GotoVi2_1", "", "vi2", "vi2_2", -1 },
        { "GotoVi3_1", "po2", "vi3", "vi3_1", 26 },
        { "GotoVi3_1", "", "vi3", "vi3_2", -1 },
        { "GotoRoom3", "ta1", "room1", "room1_1", -1 },
        { "GotoRoom3", "ta1", "room2", "room3", -1 },
        { "GotoRoom3", "", "room1", "room3", -1 },
        { "GotoRoom3a", "ta1", "room1", "room3", -1 },
        { "GotoMe1_1", "item3=used", "me1", "me1_1", 9 },
        { "GotoMe1_1", "item3=used", "me1_2", "me1_1", -1 },
        { "GotoMe1_1", "item3=got", "me1", "me1_2", -1 },
        { "GotoMe1_3", "po7", "me1", "me1_6", -1 },
        { "GotoMe1_3", "", "me1", "me1_3", -1 },
        { "GotoMe1_4", "po5", "me1", "me1_5", -1 },
        { "GotoMe1_4", "", "me1", "me1_4", -1 },
        { "GotoMe2", "", "me2_1", "me2", 5 },
        { "GotoMe2", "", "me1", "me2", -1 },
        { "GotoMe2_1", "po9", "me2", "me2_1", 4 },
        { "GotoMe2_1", "", "me2", "me2_2", -1 },
        { "GotoMe3", "ta6", "me2", "me3_1", -1 },
        { "GotoMe3", "", "me2", "me3", -1 },
        { "GotoSa2", "po7 ta5", "sa1", null, -1 },
        { "GotoSa2", "ta5", "sa1", "sa4", -1 },
        { "GotoSa2", "", "sa1", "sa2", -1 },
        { "GotoPn2", "", "pn2_1", "pn2", 8 },
        { "GotoPn2", "", "pn1", "pn2", -1 },
        { "GotoPn2_1", "po8", "pn2", "pn2_1", 12 },
        { "GotoPn2_1", "po8", "pn2_2", "pn2_1", -1 },
        { "GotoPn2_1", "", "pn2", "pn2_2", -1 },
        { "GotoRoom4", "ta1", "room1_1", "room4", -1 },
        { "GotoRoom4", "", "room1", null, -1 },
        { "GotoK2_1", "po10", "k2", "k2_1", 20 },
        { "GotoK2_1", "", "k2", "k2_2", -1 },
        { "GotoK3", "", "k3_1", "k3", 5 },
        { "GotoK3", "", "k2", "k3", -1 },
        { "GotoK3_1", "po11", "k3", "k3_1", 4 },
        { "GotoK3_1", "", "k3", "k3_2", -1 },
        { "GotoK4_1", "item16=used", "k4", "k4_1", 26 },
        { "GotoK4_1", "item16=used", "k4_2", "k4_1", -1 },
        { "GotoK4_1", "item16=got", "k4", "k4_2", -1 },
        { "GotoK4_5", "po12", "k4", "k4_5", 4 },
        { "GotoK4_5", "", "k4", "k4_6", -1 },
        { "GotoK4_7", "", "k4_8", "k4_7", 5 },
        { "GotoK4_7", "", "k4", "k4_7", -1 },
        { "GotoK4_8", "", "k4_7", "k4_8", 4 },
        { "GotoK4_8", "", "k4", "k4_8", -1 },
        { "GotoK4_10", "item18=used", "k4", "k4_10", -1 },
        { "GotoK4_10", "item18=got", "k4", "k4_9", -1 },
        { "GotoK5b", "ta8", "k5", "k5a", -1 },
        { "GotoK5b", "", "k5", "k5b", -1 },
        { "GotoEnding", "", "h4_1", "ending", -1 },
        { "GotoH2_1", "", "h2_2", "h2_1", 28 },
        { "GotoH2_1", "", "h2", "h2_1", -1 },
        { "GotoH2_2", "", "h2_1", "h2_2", 27 },
        { "GotoH2_4", "", "h2_5", "h2_4", 5 },
        { "GotoH2_4", "", "h2", "h2_4", -1 },
        { "GotoH2_5", "", "h2_4", "h2_5", 4 },
        { "GotoH3_1", "po14", "h3", "h3_1", 9 },
        { "GotoH3_1", "po14", "h3_2", "h3_1", -1 },
        { "GotoH3_1", "", "h3", "h3_2", -1 },
        { "GotoH3_4", "po13", "h3", "h3_5", -1 },
        { "GotoH3_4", "", "h3", "h3_4", -1 },
        { "GotoH4", "ta9", "h3", "h4_1", -1 },
        { "GotoH4", "", "h3", "h4", -1 },
    };

    /// <summary>
    /// Views that have to exist before a row of Conditional can be played. A new target in that
    /// table must be added here too, unless the villa already has the view; otherwise the move ends
    /// in a logged error and the player stays put.
    /// </summary>
    static readonly string[] Destinations =
    {
        "room1", "room1_1", "room3", "room4", "wo1_1", "wo1_2", "wo1_3", "wo1_4", "wo1_5", "wo2_1", "wo2_2", "wo2_3", "wo2_4",
        "wo3", "wo6", "wo6_1", "vi1", "vi2", "vi2_1", "vi2_2", "vi3_1", "vi3_2", "me1_1", "me1_2", "me1_3", "me1_4", "me1_5",
        "me1_6", "me2", "me2_1", "me2_2", "me3", "me3_1", "sa2", "sa4", "pn2", "pn2_1", "pn2_2", "k2_1", "k2_2", "k3", "k3_1",
        "k3_2", "k4_1", "k4_2", "k4_5", "k4_6", "k4_7", "k4_8", "k4_9", "k4_10", "k5a", "k5b", "ending", "h2_1", "h2_2", "h2_4",
        "h2_5", "h3_1", "h3_2", "h3_4", "h3_5", "h4", "h4_1",
    };

    /// <summary>
    /// Compares the table with the destinations ViewMap declares for the operation. Rows with a
    /// null target check nothing here, since a shut way has no view to look up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditional))]
    public void A_way_leads_only_where_its_operation_declares(string operation, string setup, string from, string to, int sound)
    {
        if (to != null) Assert.Contains(to, ViewMap.DestinationsOf(operation));
    }

    /// <summary>
    /// Plays one row from start to finish. For example, GotoWo1_1 tapped in wo1_2 must show wo1_1
    /// with effect 5, while the same operation tapped in wo1 shows the same view in silence.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditional))]
    public void A_way_between_views_follows_the_game_state_and_the_view_being_left(string operation, string setup, string from, string to, int sound)
    {
        using var villa = new Villa();
        foreach (var d in Destinations) villa.View(d);
        // Written after the plain destinations because the starting view is often one of them,
        // such as wo1_2; the version with the go button has to be the one that remains.
        villa.View(from, $"  - name: go\n    rect: [440, 440, 200, 200]\n    image: ui/arrow_right\n    button: MoveMethod.{operation}\n");
        var host = villa.Play();
        // The state can be set only once the game runs, because Play starts a process with fresh
        // statics. It is set before GoTo, so the starting view is also built under the row's
        // conditions.
        Apply(setup);
        host.GoTo(from);
        // Arriving at the starting view saves the game and could be heard. Clearing the effects
        // and noting the flush count at this point leaves only what the tap causes.
        host.Audio.Effects.Clear();
        var flushes = host.Prefs.FlushCount;

        host.Tap($"{Play.Stage}/{from}/go");

        // A null target means the way is shut, so the view on the stage, the game state and the
        // saved key must all still name the starting view.
        Assert.Equal(to ?? from, host.ViewShown());
        Assert.Equal(to ?? from, Global.instance.presentScene);
        Assert.Equal(sound < 0 ? Array.Empty<int>() : new[] { sound }, host.Heard());
        // A move writes the store exactly once; a shut way does not write it at all.
        Assert.Equal(to == null ? 0 : 1, host.Prefs.FlushCount - flushes);
        Assert.Equal(to ?? from, host.Prefs.GetString("presentScene"));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>Sets the flags named in a setup ("po1 ta5") and the item states ("item3=used").</summary>
    static void Apply(string setup)
    {
        // Removing empty entries lets an empty setup run the loop zero times, which leaves a new
        // game's state unchanged.
        foreach (var part in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.StartsWith("item"))
            {
                // For "item3=used", cutting the first four letters leaves "3=used", which splits
                // into index 3 and value "used", so status[3] becomes "used".
                var kv = part[4..].Split('=');
                Global.instance.status[int.Parse(kv[0])] = kv[1];
            }
            else typeof(Global).GetField(part)!.SetValue(Global.instance, true);
        }
    }

    [Fact]
    public void Every_other_way_leads_to_the_view_it_names_in_silence()
    {
        // A set, because an operation usually has several rows and must count once.
        var conditional = Conditional.Select(row => (string)row[0]).ToHashSet();
        var plain = typeof(MoveMethod).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Goto") && !conditional.Contains(m.Name)).Select(m => m.Name).ToList();
        // Guards against operations that slip through. A new Goto method without rows raises the
        // second count to 65; giving it rows raises the first to 47.
        Assert.Equal(46, conditional.Count);
        Assert.Equal(64, plain.Count);

        using var villa = new Villa();
        // Takes the view's name from the method's: "GotoRoom2" loses its first four letters and
        // gets a small initial, giving "room2".
        var views = plain.Select(p => char.ToLowerInvariant(p[4]) + p[5..]).ToList();
        // Lays the 64 buttons out in 8 columns and 8 rows so that none covers another and all can
        // be clicked. Button 9 lands at (130, 130), and the last ends at 7 * 130 + 120 = 1030,
        // inside the 1080 wide view.
        var buttons = string.Concat(plain.Select((p, i) =>
            $"  - name: {p}\n    rect: [{i % 8 * 130}, {i / 8 * 130}, 120, 120]\n    image: ui/arrow_right\n    button: MoveMethod.{p}\n"));
        // Each view carries the full set of buttons, so the walk can go on from wherever the
        // previous tap led.
        foreach (var v in views) villa.View(v, buttons);
        var host = villa.Play();
        // The first tap therefore leads to the view already on the stage, which still counts as a
        // move and is saved once.
        host.GoTo(views[0]);
        host.Audio.Effects.Clear();
        for (int i = 0; i < plain.Count; i++)
        {
            var leaving = host.ViewShown();
            var flushes = host.Prefs.FlushCount;
            host.Tap($"{Play.Stage}/{leaving}/{plain[i]}");
            Assert.Equal(views[i], host.ViewShown());
            Assert.Equal(views[i], host.Prefs.GetString("presentScene"));
            Assert.Equal(1, host.Prefs.FlushCount - flushes);
        }
        Assert.Empty(host.Audio.Effects);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_way_into_the_ending_stops_the_music_first()
    {
        using var villa = new Villa();
        villa.View("ending").View("h4_1", "  - name: go\n    rect: [440, 440, 200, 200]\n    image: ui/arrow_right\n    button: MoveMethod.GotoEnding\n");
        var host = villa.Play();
        // Makes the later check meaningful: the music must be playing before the tap for its
        // silence afterwards to prove anything.
        Assert.True(host.Audio.MusicPlaying);
        host.GoTo("h4_1");
        host.Tap($"{Play.Stage}/h4_1/go");
        Assert.False(host.Audio.MusicPlaying);
        Assert.Equal("ending", host.ViewShown());
    }

    [Fact]
    public void A_way_to_a_view_that_does_not_exist_leaves_the_player_where_they_are()
    {
        using var villa = new Villa();
        // Removed before the game starts, so the arrow in room1 points to a view that cannot be
        // loaded. The failed move must change neither the stage nor the state, must save nothing,
        // and must log one error naming the view.
        villa.Delete("gameScenes/room3.yaml");
        var host = villa.Play();
        var flushes = host.Prefs.FlushCount;
        host.Tap($"{Play.Stage}/room1/toLeft");
        Assert.Equal("room1", host.ViewShown());
        Assert.Equal("room1", Global.instance.presentScene);
        Assert.Equal(flushes, host.Prefs.FlushCount);
        Assert.Equal(new[] { "room3 : ゲームシーンのプレハブが見つかりません" }, host.Log.Errors);
    }
}
