/*
 * Checks the game state held in Global: its first values, its survival across scene loads, and
 * what a new game resets. Most tests change fields on Global.instance, load the Game scene again
 * and compare the same object afterwards. The reset comes with the first frame after the load, not
 * with the load itself.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

public class GlobalTests
{
    /// <summary>
    /// Holds nothing but the state object, so its starting values can be read before an inventory
    /// bar or another component changes them.
    /// </summary>
    const string StateOnly = "name: StateOnly\nchildren:\n  - name: Global\n    components:\n      - Global\n";

    /// <summary>
    /// Finds the flags by reflection, so a public bool field added later is checked without
    /// touching the test.
    /// </summary>
    static IEnumerable<System.Reflection.FieldInfo> BoolFields =>
        typeof(Global).GetFields().Where(f => f.FieldType == typeof(bool) && !f.IsStatic);

    [Theory]
    [InlineData("ja", true)]
    [InlineData("en", false)]
    [InlineData("fr", false)]
    public void The_first_game_state_speaks_the_device_language_and_starts_at_room1(string language, bool japanese)
    {
        using var villa = new Villa();
        villa.File("scenes/StateOnly.yaml", StateOnly);
        var host = villa.Start(language: language);
        host.LoadScene("StateOnly");
        var g = Global.instance;
        Assert.Equal(japanese, g.jpn);
        Assert.Equal("room1", g.presentScene);
        Assert.True(g.yajirusi3);
        // Two flags are left out: jpn depends on the language, and yajirusi3 starts true.
        Assert.All(BoolFields.Where(f => f.Name is not ("jpn" or "yajirusi3")), f => Assert.False((bool)f.GetValue(g), f.Name));
        Assert.Equal((0, 0, 0), (g.rot1, g.rot2, g.rot3));
        Assert.Equal(21, g.status.Length);
        Assert.Equal(21, g.totalItems);
        // Nothing in this scene sets up the slots; the full game scene does.
        Assert.Null(g.positions);
        Assert.Equal(new[] { 4, 4, 4, 3, 4 }, new[] { g.pass1.Length, g.pass2.Length, g.pass3.Length, g.nows.Length, g.nows1.Length });
        Assert.True(host.Find("Global").KeepAcrossScenes);
    }

    [Fact]
    public void A_later_game_state_removes_itself_and_the_kept_one_stays_untouched()
    {
        using var villa = new Villa();
        var host = villa.Play();
        var kept = Global.instance;
        kept.po1 = true;
        kept.status[3] = "got";

        // No frame follows, so the flags set above must still stand: loading removes the newcomer
        // without resetting the kept state.
        host.LoadScene("Game");

        Assert.Same(kept, Global.instance);
        Assert.True(kept.po1);
        Assert.Equal("got", kept.status[3]);
        Assert.Single(host.Runtime.AllObjects(), o => o.GetComponent<Global>() != null);
        Assert.Single(host.Runtime.AllObjects(), o => o.GetComponent<AudioManager>() != null);
    }

    [Fact]
    public void A_new_game_in_the_same_process_resets_progress_but_keeps_what_the_reset_leaves()
    {
        using var villa = new Villa();
        var host = villa.Play();
        var g = Global.instance;
        // This first group, down to rot1, holds values that must outlast a new game; the group
        // after it must return to its starting values.
        g.ta9 = g.slid1 = g.epass111 = g.colorPoti2 = true;
        g.hint_num = "hint4";
        g.nows1[2] = 3;
        g.rot1 = 90;
        g.po1 = g.po15 = g.ta1 = g.ta8 = g.hi1 = g.hi20 = g.yajirusi1 = g.pass2ok = g.nows1ok = true;
        g.yajirusi3 = false;
        g.pass3[1] = 7;
        g.nows[2] = 5;
        host.PickUp("juice");
        host.GoTo("room2");

        host.LoadScene("Game");   // the title's new game
        // The reset needs this frame to run.
        host.Frames(1);

        Assert.True(g.ta9 && g.slid1 && g.epass111 && g.colorPoti2);
        Assert.Equal("hint4", g.hint_num);
        Assert.Equal(3, g.nows1[2]);
        Assert.Equal(90, g.rot1);
        Assert.False(g.po1 || g.po15 || g.ta1 || g.ta8 || g.hi1 || g.hi20 || g.yajirusi1 || g.pass2ok || g.nows1ok || g.load);
        Assert.True(g.yajirusi3);
        Assert.Equal(0, g.pass3[1]);
        Assert.Equal(0, g.nows[2]);
        Assert.All(g.status, s => Assert.Equal("", s));
        Assert.All(g.positions, p => Assert.Equal(-1, p));
        Assert.Equal("room1", host.ViewShown());
    }

    [Fact]
    public void The_flag_reset_leaves_items_and_slots_to_the_inventory_bar()
    {
        using var villa = new Villa();
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/juice");
        // Called on its own it must leave the picked-up juice in place. In a new game status and
        // positions are emptied as well, but not by this call.
        Global.instance.FormatGlobal();
        Assert.Equal("got", Global.instance.status[5]);
        Assert.Equal(5, Global.instance.positions[0]);
    }
}
