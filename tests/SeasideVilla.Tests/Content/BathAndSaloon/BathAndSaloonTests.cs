/*
 * Drives the game without a window: each test starts a stage, sets flags, shows one view and then
 * taps objects by path as a player would. Results are read back from the view now shown, the
 * static Global.instance and the recorded sound numbers. Flags have to be set before the view is
 * shown, and a path is built from the view on screen at that moment, so a tap that changes the
 * view also changes where the next tap looks.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.BathAndSaloon;

/// <summary>
/// The shower room, the bath, the washbasin and the ship's saloon as the player meets them: every hotspot,
/// clicked where it lies, is the topmost thing there and leads where the villa's map says; the locks open
/// to the presses their clues give; the pickups and the frame work.
/// </summary>
public sealed class BathAndSaloonTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own stage
    /// and its taps don't carry over to the next.
    /// </summary>
    readonly Stage stage = Stage.Real();

    HeadlessHost At(string view, string flags = "")
    {
        var host = stage.Start().Set(flags).Show(view).Host; // the view's first frame, before the player can reach it
        Assert.Empty(host.Log.Errors);
        return host;
    }

    /// <summary>
    /// The path starts at whichever view is shown when the tap is made, so the spot must be a child
    /// of that view; after a change of view the same spot name means a different object.
    /// </summary>
    static void Tap(HeadlessHost host, string spot) => host.Tap($"{Play.Stage}/{host.ViewShown()}/{spot}");

    /// <summary>(view, flags set before it is shown, object clicked, view reached)</summary>
    static readonly (string View, string Flags, string Spot, string To)[] Ways =
    {
        ("h1", "", "window", "h1_3"),
        ("h1", "", "pot", "h1_1"),
        ("h1", "", "panel", "h3_4"),
        ("h1", "po13", "panel", "h3_5"),
        ("h1", "ta1", "back", "room4"),
        ("h1_1", "", "lid", "h1_2"),
        ("h1_1", "", "back", "h1"),
        ("h1_2", "", "back", "h1_1"),
        ("h1_3", "", "back", "h1"),
        ("h2", "", "shells", "h2_3"),
        ("h2", "", "tub", "h2_1"),
        ("h2", "", "apron", "h2_4"),
        ("h2", "ta1", "back", "room4"),
        ("h2_1", "", "step", "h2_2"),
        ("h2_1", "", "back", "h2"),
        ("h2_2", "", "back", "h2_1"),
        ("h2_3", "", "back", "h2"),
        ("h2_4", "ta7", "panel", "h2_5"),
        ("h2_4", "", "back", "h2"),
        ("h2_5", "", "back", "h2_4"),
        ("h3", "", "cabinetDoor", "h3_2"),
        ("h3", "po14", "cabinetDoor", "h3_1"),
        ("h3", "", "dials", "h3_2"),
        ("h3", "ta1", "back", "room4"),
        ("h3_1", "", "towel", "h3_3"),
        ("h3_1", "", "back", "h3"),
        ("h3_2", "", "back", "h3"),
        ("h3_3", "po14", "back", "h3_1"),
        ("h3_4", "", "back", "h1"),
        ("h3_5", "", "back", "h1"),
        ("h4", "", "back", "k5a"),
        ("h4_1", "", "wheel", "ending"),
        ("h4_1", "", "back", "k5a"),
    };

    /// <summary>
    /// xUnit wants theory rows as its own data type, so the tuples are unpacked here; a new way
    /// into or out of a view needs only a new row in Ways.
    /// </summary>
    public static TheoryData<string, string, string, string> WayCases()
    {
        var d = new TheoryData<string, string, string, string>();
        foreach (var (v, f, s, t) in Ways) d.Add(v, f, s, t);
        return d;
    }

    [Theory]
    [MemberData(nameof(WayCases))]
    public void Each_hotspot_is_on_top_and_leads_where_the_map_says(string view, string flags, string spot, string to)
    {
        var host = At(view, flags);
        Tap(host, spot);
        Assert.Equal(to, host.ViewShown());
    }

    /// <summary>
    /// The dials have seven faces and start on the dot, so the turns count modulo 7: 9, 11 and 13
    /// leave 2, 4 and 6, the same faces as the first row, while 7 turns bring the third dial back
    /// to the dot.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 6, true)]   // triangle under the scallop, pentagon under the turban shell, heptagon under the cowrie
    [InlineData(2, 4, 5, false)]
    [InlineData(3, 5, 7, false)]  // a face past the answer
    [InlineData(9, 11, 13, true)] // a full turn round each dial and on to the answer
    public void The_shell_dials_open_the_towel_cabinet_on_the_figures_the_shells_draw(int turns1, int turns2, int turns3, bool opens)
    {
        var host = At("h3_2");
        for (int i = 0; i < turns1; i++) Tap(host, "dial1");
        for (int i = 0; i < turns2; i++) Tap(host, "dial2");
        for (int i = 0; i < turns3; i++) Tap(host, "dial3");
        var face = new[] { "dot", "line", "triangle", "square", "pentagon", "hexagon", "heptagon" };
        // Checks the picture on the third dial only: 13 turns give 13 % 7 = 6, the heptagon.
        Assert.Equal("pictures/parts/shape-" + face[turns3 % 7], host.Find($"{Play.Stage}/h3_2/dial3").GetComponent<Image>().sprite.Path);
        // Drops the sounds of the turns, so that the last assertion sees only what the enter
        // button plays: 9 when the lock opens, 3 when it doesn't.
        host.Audio.Effects.Clear();

        Tap(host, "enter");

        Assert.Equal(opens ? "h3_1" : "h3_2", host.ViewShown());
        Assert.Equal(opens, Global.instance.po14);
        Assert.Equal(new[] { opens ? 9 : 3 }, host.Heard());
    }

    /// <summary>
    /// The lock sees buttons, not letters. ESCAPEATSORT ends on the same button as ESCAPEATSORE and
    /// opens, ESCAPEATSOR is one press short, and ESCAPHATSORE presses keyHILN where keyET belongs.
    /// </summary>
    [Theory]
    [InlineData("ESCAPEATSORE", true)]
    [InlineData("ESCAPEATSOR", false)]
    [InlineData("ESCAPEATSORT", true)]  // T shares its button with E
    [InlineData("ESCAPHATSORE", false)]
    public void The_lettered_buttons_open_the_plate_on_the_towels_lettering(string word, bool opens)
    {
        var host = At("h3_4");
        // Maps each letter to the button that carries it, so that a row can be written as a word;
        // a word with a letter on none of the four buttons would throw at the lookup.
        var keys = new Dictionary<char, string>();
        foreach (var (key, letters) in new[] { ("keyHILN", "HILN"), ("keyET", "ET"), ("keyCOPR", "COPR"), ("keyAS", "AS") })
            foreach (var c in letters) keys[c] = key;
        foreach (var c in word) Tap(host, keys[c]);
        Assert.Equal(Enumerable.Repeat(3, word.Length), host.Heard());
        host.Audio.Effects.Clear();

        Tap(host, "enter");

        // Enter plays 14 for a right and a wrong word alike, so only the view and the flag tell
        // the two apart.
        Assert.Equal(new[] { 14 }, host.Heard());
        Assert.Equal(opens ? "h3_5" : "h3_4", host.ViewShown());
        Assert.Equal(opens, Global.instance.po13);
    }

    [Theory]
    [InlineData("h1_2", "item11", 11)]
    [InlineData("h3_5", "item13", 13)]
    [InlineData("h2_5", "item18", 18)]
    public void A_pickup_goes_into_the_bar_and_stays_gone(string view, string pickup, int item)
    {
        var host = At(view);
        host.PickUp(pickup);
        Assert.Equal("got", Global.instance.status[item]);
        Assert.Contains(item, Global.instance.positions);
        Assert.Null(host.TryFind($"{Play.Stage}/{view}/{pickup}"));
        // Leaves the view and comes back, because the pickup must stay away when the view is shown
        // again and not just vanish at the moment it is taken.
        host.GoTo("h1");
        host.GoTo(view);
        Assert.Null(host.TryFind($"{Play.Stage}/{view}/{pickup}"));
    }

    [Theory]
    [InlineData("10 11 12")]
    [InlineData("11 12 10")]
    [InlineData("12 10 11")]
    public void The_frame_takes_the_three_pieces_in_any_order_and_the_third_completes_the_picture(string order)
    {
        var host = At("h4");
        var pieces = order.Split(' ').Select(int.Parse).ToArray();
        // All three pieces go into the bar first, in the order under test, so their slots differ
        // from row to row and are looked up in positions below.
        foreach (var n in pieces) host.Bar_().OnGet2(n);
        var shown = new List<string>();
        Tap(host, "frame"); // nothing selected: nothing happens
        Assert.Empty(host.Heard());
        for (int i = 0; i < 3; i++)
        {
            int n = pieces[i];
            host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, n)));
            Tap(host, "frame");
            Assert.Equal("used", Global.instance.status[n]);
            // The third piece moves the game on to h4_1, so the pieces inside h4 can be checked
            // only after the first two.
            if (i < 2)
            {
                shown.Add("hune" + (n - 9));
                // Item n shows hune(n - 9). With the order 12 10 11, hune3 is shown after the
                // first piece, and hune1 and hune3 after the second; both sides are in name order,
                // so the comparison ignores the order of placing.
                Assert.Equal(shown.OrderBy(s => s), new[] { "hune1", "hune2", "hune3" }.Where(h => host.Shown($"{Play.Stage}/h4/{h}")));
                Assert.True(host.Shown($"{Play.Stage}/h4/gaku_non"));
            }
        }
        // The filter keeps only sound 7, so this counts one for each piece placed and lets other
        // sounds, such as those of the slots, pass.
        Assert.Equal(new[] { 7, 7, 7 }, host.Heard().Where(s => s == 7));
        Assert.True(Global.instance.ta9);
        Assert.Equal("h4_1", host.ViewShown());
    }

    [Fact]
    public void The_water_soothes_and_the_apron_wants_a_tool_until_the_wrench_is_selected()
    {
        var host = At("h2_1");
        Tap(host, "water");
        Assert.True(host.Shown("Canvas/Message"));
        Assert.Equal("It's soothing.", host.TextOf("Canvas/Message/Text"));
        Assert.Equal("h2_1", host.ViewShown());

        // Lets 2.5 seconds of game time go by after the first message before the apron is tried.
        host.Advance(2.5);
        host.GoTo("h2_4");
        // Leaves only the sound of the coming tap in the record, so the refusal is heard as
        // exactly one 5.
        host.Audio.Effects.Clear();
        Tap(host, "panel");
        Assert.Equal("If you have any tools...", host.TextOf("Canvas/Message/Text"));
        Assert.Equal(new[] { 5 }, host.Heard());
        Assert.Equal("h2_4", host.ViewShown());

        host.Bar_().OnGet2(13);
        host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, 13)));
        Tap(host, "panel");
        Assert.Equal("h2_5", host.ViewShown());
        Assert.True(Global.instance.ta7);
        Assert.Equal("got", Global.instance.status[13]); // the glass floor still needs it
    }
}
