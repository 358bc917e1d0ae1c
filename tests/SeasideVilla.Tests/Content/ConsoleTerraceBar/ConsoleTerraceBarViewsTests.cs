using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.ConsoleTerraceBar;

/// <summary>
/// The console, terrace and bar views as drawn: each lock opens with the answer its clue gives when the clue
/// is read off the views themselves, the pickups can be clicked where they lie, and the self-running views
/// run through their pictures.
/// </summary>
public class ConsoleTerraceBarViewsTests
{
    static string View(HeadlessHost host) => Global.instance.presentScene;
    static string InView(HeadlessHost host, string thing) => $"{Play.Stage}/{View(host)}/{thing}";

    static void Enter(HeadlessHost host, string view)
    {
        host.GoTo(view);
        host.Frames(1);
        Assert.True(View(host) == view, $"{view} is not shown: {string.Join("\n", host.Log.Errors)}");
    }

    /// <summary>Puts an item into the bar as picking it up does, and closes the close-up that opens.</summary>
    static void Give(HeadlessHost host, int item)
    {
        host.Bar_().OnGet(item);
        host.CloseCloseUp();
    }

    static void Select(HeadlessHost host, int item)
    {
        host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, item)));
        Assert.Equal(item, host.Bar_().selected);
    }

    static TemplateNode Root(string view)
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var t = store.CheckTemplate("gameScenes/" + view);
        Assert.Empty(t.Errors);
        return t.Root;
    }

    static IEnumerable<TemplateNode> Walk(TemplateNode n) => new[] { n }.Concat(n.Children.SelectMany(Walk));

    static string PictureName(TemplateNode n) => n.Image?.Picture?.Split('/').Last() ?? "";

    /// <summary>The fruit plates: which plate stands under how many fruits, read from the layers of a view.</summary>
    static (string plate, int fruits) PlateOf(string view)
    {
        string[] fruits = { "mango", "banana", "orange", "lime", "strawberry", "cherry" };
        var layers = Walk(Root(view)).Select(PictureName).ToList();
        var plates = layers.Where(p => p.StartsWith("plate-")).ToList();
        Assert.True(plates.Count == 1, $"{view} should hold one plate of fruit, not {plates.Count}");
        var kinds = layers.Where(fruits.Contains).Distinct().ToList();
        Assert.Single(kinds);
        return (plates[0]["plate-".Length..], layers.Count(p => p == kinds[0]));
    }

    [Fact]
    public void The_fridge_opens_with_the_plate_shapes_taken_from_one_fruit_to_six()
    {
        // the bar shelf holds two plates, one on each shelf
        var shelf = Walk(Root("pn3")).ToList();
        var plates = new List<(string plate, int fruits)> { PlateOf("sa1"), PlateOf("sa2"), PlateOf("sa3"), PlateOf("pn1") };
        plates.Add(("square", shelf.Count(n => PictureName(n) == "strawberry")));
        plates.Add(("round", shelf.Count(n => PictureName(n) == "cherry")));
        Assert.Contains(shelf, n => PictureName(n) == "plate-square");
        Assert.Contains(shelf, n => PictureName(n) == "plate-round");
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, plates.Select(p => p.fruits).OrderBy(n => n));

        var host = Stage.Real().Start().Host;
        Enter(host, "pn2_2");
        foreach (var (plate, _) in plates.OrderBy(p => p.fruits))
        {
            host.Tap(InView(host, plate));
            host.Frames(1);
        }
        host.Tap(InView(host, "check"));
        host.Frames(1);

        Assert.True(Global.instance.po8);
        Assert.Equal("pn2_1", View(host));
    }

    [Fact]
    public void The_glass_case_opens_with_the_arrows_of_the_memo_row_from_C_to_L()
    {
        // the memo's middle row runs from C to L; its tiles are the dial face turned counter-clockwise
        var row = Walk(Root("pn2_3")).Where(n => n.Name is "arrow21" or "arrow22" or "arrow23")
            .OrderBy(n => n.Name).Select(n => (int)n.Rotation).ToArray();
        Assert.Equal(3, row.Length);

        var host = Stage.Real().Start().Host;
        Global.instance.po8 = true;
        Enter(host, "me2_2");
        for (int d = 0; d < 3; d++)
        {
            // a tap turns a dial 45 degrees clockwise from "right"
            for (int taps = (360 - row[d]) / 45 % 8; taps > 0; taps--)
            {
                host.Tap(InView(host, $"dial{d + 1}"));
                host.Frames(1);
            }
            Assert.Equal(row[d], (int)host.Find(InView(host, $"dial{d + 1}")).LocalRotation);
        }
        host.Tap(InView(host, "enter"));
        host.Frames(1);

        Assert.True(Global.instance.po9);
        Assert.Equal("me2_1", View(host));
    }

    [Fact]
    public void The_remote_code_is_the_dream_read_on_the_channels_that_show_its_pictures()
    {
        // the dream's pictures in the order they come, and the screen that shows each motif
        string[] dream = { "screen-fish", "screen-surfboard", "screen-bus", "screen-juice", "screen-sea" };
        var yume = Walk(Root("sa4")).Where(n => n.Name.StartsWith("yume")).Select(n => n.Name).ToArray();
        Assert.Equal(new[] { "yume1", "yume2", "yume3", "yume4", "yume5" }, yume);

        var host = Stage.Real().Start().Host;
        Global.instance.ta5 = true;
        Give(host, 4);
        Enter(host, "me1_3");
        Select(host, 4);
        host.Tap(InView(host, "screen"));
        host.Frames(1);
        Assert.Equal("me1_3a", View(host));
        var screens = Walk(Root("me1_3a")).Where(n => n.Parent?.Parent == null && PictureName(n).StartsWith("screen-"))
            .ToDictionary(n => PictureName(n), n => n.Name);

        string Showing() => screens.Single(kv => host.Shown(InView(host, kv.Value))).Key;
        void Press(string key) { host.Tap(InView(host, key)); host.Frames(1); }

        Press("power");
        Assert.Equal("screen-on", Showing());
        // what each key shows: the blue key first, as it also checks the code
        Press("blueKey");
        Assert.Equal("screen-sea", Showing());
        var shownBy = new Dictionary<string, string>();
        foreach (var key in new[] { "key1", "key2", "key3", "key4", "key5", "key6", "key7", "key8", "key9", "key10", "key11", "key12", "yellowKey" })
        {
            Press(key);
            Assert.True(shownBy.TryAdd(Showing(), key), $"{key} shows the same picture as {shownBy.GetValueOrDefault(Showing())}");
        }
        foreach (var motif in dream[..4]) Press(shownBy[motif]);
        Press("blueKey");

        Assert.True(Global.instance.po7);
        Assert.Equal("me1_6", View(host));
    }

    [Theory]
    [InlineData("me1_1", "item9", 9)]
    [InlineData("me2_1", "item7", 7)]
    [InlineData("me4_1", "item2", 2)]
    [InlineData("pn2_1", "item5", 5)]
    public void A_pickup_is_taken_where_it_lies_and_is_gone_on_the_next_visit(string view, string pickup, int item)
    {
        var host = Stage.Real().Start().Host;
        Enter(host, view);
        host.PickUp(pickup);
        Assert.Equal("got", Global.instance.status[item]);
        Enter(host, view);
        Assert.Null(host.TryFind(InView(host, pickup)));
    }

    [Fact]
    public void The_reel_hauls_the_trunk_in_and_leads_back_to_the_open_floor()
    {
        var host = Stage.Real().Start().Host;
        Enter(host, "me3_2");
        Assert.Null(host.TryFind(InView(host, "back")));
        host.Tap(InView(host, "float"));
        host.Tap(InView(host, "ripples"));
        host.Tap(InView(host, "reel"));
        host.Frames(1);
        Assert.Equal("got", Global.instance.status[15]);
        Assert.Equal("me3_1", View(host));
        Assert.Equal(new[] { 18, 28 }, host.Heard().Take(2));
    }

    [Fact]
    public void The_photo_card_covers_the_console_until_it_is_closed()
    {
        var host = Stage.Real().Start().Host;
        Enter(host, "me1");
        Assert.False(host.Shown(InView(host, "frame_up")));
        host.Tap(InView(host, "stand"));
        Assert.True(host.Shown(InView(host, "frame_up")));
        // the drawer lies under the card's blocker
        Assert.False(host.Click(InView(host, "drawer")));
        host.Tap(InView(host, "frame_up/close"));
        Assert.False(host.Shown(InView(host, "frame_up")));
        host.Tap(InView(host, "plate"));
        Assert.True(host.Shown(InView(host, "hanabira_up")));
        host.Tap(InView(host, "hanabira_up/close"));
        host.Tap(InView(host, "drawer"));
        host.Frames(1);
        Assert.Equal("me1_2", View(host));
    }

    [Fact]
    public void The_knife_cuts_a_lemon_and_the_slices_come_into_the_bar()
    {
        var host = Stage.Real().Start().Host;
        Give(host, 9);
        Enter(host, "pn2_4");
        Select(host, 9);
        host.Tap(InView(host, "lemons"));
        host.Frames(1);
        Assert.Equal("pn2_4a", View(host));
        Assert.True(host.Shown(InView(host, "lemon1")));
        host.Advance(1.05);
        Assert.True(host.Shown(InView(host, "lemon2")));
        Assert.False(host.Shown(InView(host, "lemon1")));
        host.Advance(1.05);
        Assert.Equal("pn2_4", View(host));
        Assert.Equal("got", Global.instance.status[8]);
        Assert.Equal("used", Global.instance.status[9]);
    }

    [Fact]
    public void The_dream_starts_on_the_sunset_and_ends_on_the_rail_with_all_five_pictures()
    {
        var host = Stage.Real().Start().Host;
        Enter(host, "sa4");
        Assert.True(host.Shown(InView(host, "drink")));
        Assert.False(host.Shown(InView(host, "black")));
        Assert.False(host.Shown(InView(host, "panel_white")));
        host.Advance(2.6);
        Assert.True(host.Shown(InView(host, "black")));
        host.Advance(2.5 * 5);
        Assert.All(new[] { "yume1", "yume2", "yume3", "yume4", "yume5" }, y => Assert.True(host.Shown(InView(host, y)), y));
        host.Advance(4.5);
        Assert.Equal("sa1", View(host));
    }
}
