/*
 * Plays the real villa on the headless host, where a test starts a game, sets flags, shows a view
 * and then clicks in it or asks what it shows. Ways is the table of clicks: WayCases hands its
 * rows to the first theory, which follows them through the fluent calls of the stage. The other
 * tests go through Show and work on the host directly, with full object paths. Flags go in before
 * the view is shown, so a case tests the state in which a view appears, not a change while it
 * stands.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.Overviews;

/// <summary>
/// The eight overviews as the player meets them: each hotspot and arrow, clicked where it lies, is the topmost
/// thing there and leads to the view the villa's map says; the state pictures (the bed at home, the turning
/// fan, the opened glass floor, the fish, the empty sea at the pier) follow the game's progress.
/// </summary>
public sealed class OverviewTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so flags and views left by one case
    /// do not reach the next.
    /// </summary>
    readonly Stage stage = Stage.Real();

    /// <summary>(view, flags set before it is shown, object clicked, view reached)</summary>
    static readonly (string View, string Flags, string Spot, string To)[] Ways =
    {
        ("room1", "po5", "fanSpot", "wo3"),
        ("room1", "", "room1a/tableSpot", "wo1"),
        ("room1", "", "room1a/pillowSpot", "wo7"),
        ("room1", "", "room1a/bedSpot", "vi1"),
        ("room1", "", "room1a/cabinetSpot", "wo2"),
        ("room1", "", "room1a/benchSpot", "wo5"),
        ("room1", "", "turnLeft", "room3"),
        ("room1", "", "turnRight", "room2"),
        ("room1_1", "ta1", "doorSpot", "room4"),
        ("room1_1", "ta1 po5", "fanSpot", "wo3"),
        ("room1_1", "ta1", "tableSpot", "wo1"),
        ("room1_1", "ta1", "pillowSpot", "wo7"),
        ("room1_1", "ta1", "cabinetSpot", "wo2"),
        ("room1_1", "ta1", "benchSpot", "wo5"),
        ("room1_1", "ta1", "turnLeft", "room3"),
        ("room1_1", "ta1", "turnRight", "room2"),
        ("room2", "", "sofaSpot", "vi4"),
        ("room2", "", "sizeBoxSpot", "k3"),
        ("room2", "", "tableSpot", "vi2"),
        ("room2", "", "doorSpot", "vi3"),
        ("room2", "", "turnLeft", "room1"),
        ("room2", "ta1", "turnLeft", "room1_1"),
        ("room2", "", "turnRight", "room3"),
        ("room3", "", "closetSpot", "me2_3"),
        ("room3", "", "consoleSpot", "me1"),
        ("room3", "", "plantSpot", "me4"),
        ("room3", "", "floorSpot", "me3"),
        ("room3", "ta6", "floorSpot", "me3_1"),
        ("room3", "", "turnLeft", "room2"),
        ("room3", "", "turnRight", "room1"),
        ("room4", "ta1", "showerSpot", "h1"),
        ("room4", "ta1", "basinSpot", "h3"),
        ("room4", "ta1", "tubSpot", "h2"),
        ("room4", "ta1", "hatchSpot", "k2"),
        ("room4", "ta1", "back", "room1_1"),
        ("room5", "", "railSpot", "sa1"),
        ("room5", "", "loungerSpot", "sa2"),
        ("room5", "", "tableSpot", "sa3"),
        ("room5", "", "gateSpot", "k4"),
        ("room5", "", "turnRight", "room6"),
        ("room5", "", "back", "room2"),
        ("room6", "", "shelfSpot", "pn3"),
        ("room6", "", "counterSpot", "pn1"),
        ("room6", "", "fridgeSpot", "pn2"),
        ("room6", "", "turnLeft", "room5"),
        ("room6", "", "back", "room5"),
        ("room7", "", "boathouseSpot", "k4_3"),
        ("room7", "", "boardSpot", "k1"),
        ("room7", "", "pierSpot", "k5"),
        ("room7", "", "back", "room5"),
    };

    /// <summary>
    /// xUnit binds the values by position, so their order here must stay that of the theory's
    /// parameters: view, flags, spot, to.
    /// </summary>
    public static IEnumerable<object[]> WayCases() => Ways.Select(w => new object[] { w.View, w.Flags, w.Spot, w.To });

    /// <summary>
    /// Used where a test needs the host's own answers, such as whether a click was taken, rather
    /// than the stage's chained checks.
    /// </summary>
    HeadlessHost Show(string view, string flags) => stage.Start().Set(flags).Show(view).Host;

    /// <summary>
    /// The same spot may stand in several rows with other flags: turnLeft in room2 must reach
    /// room1, but room1_1 once ta1 is set. Spots under room1a carry that prefix because they are
    /// its children.
    /// </summary>
    [Theory]
    [MemberData(nameof(WayCases))]
    public void Each_hotspot_is_on_top_where_it_lies_and_leads_on(string view, string flags, string spot, string to)
    {
        stage.Start().Set(flags).Show(view).Click(spot).At(to);
        // A click can reach the right view and still log an error on the way, so the log is
        // checked as well.
        Assert.Empty(stage.Host.Log.Errors);
    }

    /// <summary>
    /// The counterpart of the fanSpot rows in Ways, which set po5 and reach wo3; here po5 is left
    /// out.
    /// </summary>
    [Theory]
    [InlineData("room1")]
    [InlineData("room1_1")]
    public void The_fan_leads_nowhere_while_it_turns(string view)
    {
        // room1_1 is shown with ta1 here as in its rows of Ways, room1 without it.
        var host = Show(view, view == "room1_1" ? "ta1" : "");
        // The click must be taken. Otherwise a spot that was missed or covered would also leave
        // the view unchanged, and the test would pass for the wrong reason.
        Assert.True(host.Click($"{Play.Stage}/{view}/fanSpot"));
        // A frame runs before the check, to let a change of view show itself.
        host.Frames(1);
        Assert.Equal(view, host.ViewShown());
    }

    /// <summary>
    /// The cases come in pairs that differ in one flag and expect opposite answers, so a picture
    /// that is stuck on or off fails one of the two. For example fish shows in room3 until po10 is
    /// set.
    /// </summary>
    [Theory]
    [InlineData("room1", "", "room1a", true)]
    [InlineData("room1", "ta1", "room1a", false)]
    [InlineData("room1", "", "fan_anime", true)]
    [InlineData("room1", "po5", "fan_anime", false)]
    [InlineData("room1_1", "ta1", "fan_anime", true)]
    [InlineData("room1_1", "ta1 po5", "fan_anime", false)]
    [InlineData("room2", "", "room2a", false)]
    [InlineData("room2", "ta1", "room2a", true)]
    [InlineData("room3", "", "room3a", false)]
    [InlineData("room3", "ta6", "room3a", true)]
    [InlineData("room3", "", "fish", true)]
    [InlineData("room3", "po10", "fish", false)]
    [InlineData("room7", "", "kyakusennon", true)]
    [InlineData("room7", "ta8", "kyakusennon", false)]
    public void The_state_pictures_follow_the_game(string view, string flags, string child, bool shown)
    {
        var host = Show(view, flags);
        Assert.Equal(shown, host.Shown($"{Play.Stage}/{view}/{child}"));
    }

    [Fact]
    public void The_bed_hotspots_go_with_the_bed_at_home()
    {
        // Shows room1 although ta1 is set, the state in which room1a is hidden; the five spots are
        // children of room1a and must go with it.
        var host = Show("room1", "ta1");
        foreach (var spot in new[] { "tableSpot", "pillowSpot", "bedSpot", "cabinetSpot", "benchSpot" })
            Assert.False(host.Click($"{Play.Stage}/room1/room1a/{spot}"), spot + " can still be clicked with the bed moved");
        // the left turn refreshes the stale view of the bed wall
        Assert.True(host.Click($"{Play.Stage}/room1/turnLeft"));
        // With ta1 set the turn must end in room1_1, not in room3 as it does in a new game.
        host.Frames(1);
        Assert.Equal("room1_1", host.ViewShown());
    }
}
