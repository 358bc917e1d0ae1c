using System.Text;

namespace SeasideVilla.Tests.Game.Devices;

public class SwitchPanelTests
{
    /// <summary>
    /// A panel view: the panel object "lock" holds each switch's two pictures (swN, swNa, not taking clicks)
    /// and a tap area tapN over them; the six-switch panel also has a result object and an OK button.
    /// </summary>
    static string PanelView(string view, string panelClass, int switches, params string[] unset)
    {
        bool fan = panelClass == "WinePass";
        var fields = new List<string>();
        if (fan) { fields.Add("message: \"#Message\""); fields.Add("panel: lock/panel"); }
        for (int n = 1; n <= switches; n++)
            foreach (var pic in new[] { $"sw{n}", $"sw{n}a" })
                if (!unset.Contains(pic)) fields.Add($"{pic}: lock/{pic}");
        var sb = new StringBuilder();
        sb.AppendLine($"name: {view}");
        sb.AppendLine("rect: [0, 0, 1920, 880]");
        sb.AppendLine("children:");
        sb.AppendLine("  - name: lock");
        sb.AppendLine("    rect: [0, 0, 1920, 880]");
        var extra = fan ? "" : ", MoveMethod";
        sb.AppendLine($"    components: [{{{panelClass}: {{{string.Join(", ", fields)}}}}}{extra}]");
        sb.AppendLine("    children:");
        if (fan)
        {
            sb.AppendLine("      - name: panel");
            sb.AppendLine("        rect: [1500, 600, 300, 200]");
            sb.AppendLine("        image: {picture: pics/panel, raycast: false}");
            sb.AppendLine("      - name: ok");
            sb.AppendLine("        rect: [100, 600, 200, 100]");
            sb.AppendLine("        image: pics/panel");
            sb.AppendLine("        button: WinePass.OnOk");
        }
        for (int n = 1; n <= switches; n++)
        {
            foreach (var pic in new[] { $"sw{n}", $"sw{n}a" })
            {
                sb.AppendLine($"      - name: {pic}");
                sb.AppendLine($"        rect: [{n * 200}, 100, 150, 300]");
                sb.AppendLine($"        image: {{picture: pics/{(pic.EndsWith("a") ? "b" : "a")}, raycast: false}}");
            }
            sb.AppendLine($"      - name: tap{n}");
            sb.AppendLine($"        rect: [{n * 200}, 100, 150, 300]");
            sb.AppendLine($"        button: {panelClass}.OnSw{n}");
        }
        return sb.ToString();
    }

    // sw6a is left unset on purpose: a missing picture is skipped
    static DeviceStage Villa() => new DeviceStage("en",
        ("me1_4", PanelView("me1_4", "WinePass", 6)),
        ("k4_6", PanelView("k4_6", "WinePass2", 7, "sw6a")));

    static bool[] FirstShown(DeviceStage villa, int switches) =>
        Enumerable.Range(1, switches).Select(n => villa.Shown($"lock/sw{n}")).ToArray();

    static void AssertOnePictureEach(DeviceStage villa, int switches, params string[] unset)
    {
        for (int n = 1; n <= switches; n++)
            if (!unset.Contains($"sw{n}a"))
                Assert.NotEqual(villa.Shown($"lock/sw{n}"), villa.Shown($"lock/sw{n}a"));
    }

    // switches pressed in order; the presses (counted from 1) after which the fan panel stands solved
    [Theory]
    [InlineData("2 3 5 6", new[] { 4 })]
    [InlineData("6 5 3 2", new[] { 4 })]
    [InlineData("1 2 3 5 6 1", new[] { 6 })]
    [InlineData("2 2 2 3 5 6", new[] { 6 })]
    [InlineData("2 3 5 6 4 4", new[] { 4, 6 })]
    [InlineData("2 3 5", new int[0])]
    public void The_fan_panel_solves_on_each_press_that_completes_its_pattern(string presses, int[] solvedAt)
    {
        using var villa = Villa().Start();
        villa.Open("me1_4");
        Assert.False(villa.Shown("lock/panel"));
        villa.ForgetSounds();
        int flushes = villa.Host.Prefs.FlushCount;

        var expected = new List<int>();
        var list = presses.Split(' ').Select(int.Parse).ToArray();
        for (int i = 0; i < list.Length; i++)
        {
            villa.Tap($"lock/tap{list[i]}");
            expected.Add(2);
            bool solves = solvedAt.Contains(i + 1);
            if (solves) expected.Add(4);
            Assert.Equal(solvedAt.Any(s => s <= i + 1), villa.G.po5);
            AssertOnePictureEach(villa, 6);
        }

        Assert.Equal(expected, villa.Sounds);
        // each solving press saves at once, without a change of view
        Assert.Equal(solvedAt.Length, villa.Host.Prefs.FlushCount - flushes);
        Assert.Equal(solvedAt.Length > 0, villa.Shown("lock/panel"));
        Assert.Equal(solvedAt.Length > 0 ? "The ceiling fan stopped working." : null, villa.MessageText);
        if (solvedAt.Length > 0) Assert.Equal(1, villa.Saved("po5"));
        Assert.Equal("me1_4", villa.Current);
    }

    [Fact]
    public void The_fan_message_is_japanese_in_japanese()
    {
        using var villa = new DeviceStage("ja", ("me1_4", PanelView("me1_4", "WinePass", 6))).Start();
        villa.Open("me1_4");
        foreach (var n in new[] { 2, 3, 5, 6 }) villa.Tap($"lock/tap{n}");
        Assert.Equal("シーリングファンが止まった", villa.MessageText);
    }

    [Fact]
    public void A_press_flips_a_switch_between_its_two_pictures()
    {
        using var villa = Villa().Start();
        villa.Open("me1_4");
        Assert.All(FirstShown(villa, 6), Assert.True);
        AssertOnePictureEach(villa, 6);

        villa.Tap("lock/tap1");   // switch 1 is right in its first position: it leaves it
        villa.Tap("lock/tap2");   // switch 2 wants its second position
        Assert.Equal(new[] { false, false, true, true, true, true }, FirstShown(villa, 6));
        var panel = villa.InView("lock").GetComponent<WinePass>();
        Assert.Equal(new[] { false, true, false, true, false, false }, new[] { panel.a, panel.b, panel.c, panel.d, panel.e, panel.f });
        villa.Tap("lock/tap1");
        Assert.True(villa.Shown("lock/sw1"));
        Assert.True(panel.a);
    }

    // item 17 used, switches set right (2, 3, 5, 6) before OK
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Ok_confirms_the_fan_only_with_the_remote_used_and_otherwise_puts_the_switches_back(bool remoteUsed, bool patternRight)
    {
        using var villa = Villa().Start();
        villa.Open("me1_4");
        if (remoteUsed) villa.G.status[17] = "used";
        foreach (var n in patternRight ? new[] { 2, 3, 5, 6 } : new[] { 2, 3 }) villa.Tap($"lock/tap{n}");
        villa.G.po5 = false;
        villa.ForgetSounds();

        villa.Tap("lock/ok");

        bool confirms = remoteUsed && patternRight;
        Assert.Equal(confirms, villa.G.po5);
        Assert.Equal(confirms ? new int[0] : new[] { 2 }, villa.Sounds);
        var panel = villa.InView("lock").GetComponent<WinePass>();
        if (confirms)
            Assert.Equal(new[] { true, false, false, true, false, false }, FirstShown(villa, 6));
        else
        {
            Assert.All(FirstShown(villa, 6), Assert.True);
            Assert.Equal(new[] { true, false, false, true, false, false }, new[] { panel.a, panel.b, panel.c, panel.d, panel.e, panel.f });
            // after a reset the usual four presses solve it again
            foreach (var n in new[] { 2, 3, 5, 6 }) villa.Tap($"lock/tap{n}");
            Assert.True(villa.G.po5);
        }
        AssertOnePictureEach(villa, 6);
    }

    [Fact]
    public void Reloading_the_view_shows_the_first_positions_again_after_success()
    {
        using var villa = Villa().Start();
        villa.Open("me1_4");
        foreach (var n in new[] { 2, 3, 5, 6 }) villa.Tap($"lock/tap{n}");
        villa.Open("me1_4");
        Assert.All(FirstShown(villa, 6), Assert.True);
        Assert.False(villa.Shown("lock/panel"));
        Assert.True(villa.G.po5);
    }

    [Theory]
    [InlineData("2 4 7", 3)]
    [InlineData("7 4 2", 3)]
    [InlineData("1 2 4 7 1", 5)]
    [InlineData("6 2 4 7 6", 5)]
    public void The_seven_switch_panel_opens_its_view_when_the_last_switch_comes_right(string presses, int solvingPress)
    {
        using var villa = Villa().Start();
        villa.Open("k4_6");
        villa.ForgetSounds();
        var list = presses.Split(' ').Select(int.Parse).ToArray();
        for (int i = 0; i < list.Length - 1; i++)
        {
            villa.Tap($"lock/tap{list[i]}");
            AssertOnePictureEach(villa, 7, "sw6a");
        }
        Assert.False(villa.G.po12);
        Assert.Equal("k4_6", villa.Current);

        villa.Tap($"lock/tap{list[^1]}");
        // the panel's chime, then the one of the way into the opened view
        Assert.Equal(Enumerable.Repeat(2, solvingPress).Concat(new[] { 4, 4 }), villa.Sounds);
        Assert.True(villa.G.po12);
        Assert.Equal("k4_5", villa.Current);
        Assert.Equal(1, villa.Saved("po12"));
    }
}
