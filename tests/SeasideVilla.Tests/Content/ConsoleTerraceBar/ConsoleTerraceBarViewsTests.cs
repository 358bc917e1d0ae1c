/*
 * Tests the views in two ways: Root and Walk read a view's template as a tree, while
 * Stage.Real().Start() plays the same view through a headless host. Lock tests work out the answer
 * from the templates, enter it in the played view, then check a flag in Global.instance and the
 * view that follows. Global.instance is shared game state, so flags and items are set after the
 * stage starts and before the view that needs them is shown. Timed views are moved on with
 * host.Advance.
 */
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
    /// <summary>Puts an item into the bar as picking it up does, and closes the close-up that opens.</summary>
    static void Give(HeadlessHost host, int item)
    {
        host.Bar_().OnGet(item);
        host.CloseCloseUp();
    }

    static void Select(HeadlessHost host, int item)
    {
        // The slot is the item's index in positions, not the item number, so the item must be in
        // the bar already; IndexOf gives -1 for an absent one.
        host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, item)));
        Assert.Equal(item, host.Bar_().selected);
    }

    static TemplateNode Root(string view)
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var t = store.CheckTemplate("gameScenes/" + view);
        // Stops on template errors, so that a partly read tree cannot pass for a view with fewer
        // pictures.
        Assert.Empty(t.Errors);
        return t.Root;
    }

    /// <summary>
    /// Yields a node before its children, depth first, so results follow the order of the template
    /// tree.
    /// </summary>
    static IEnumerable<TemplateNode> Walk(TemplateNode n) => new[] { n }.Concat(n.Children.SelectMany(Walk));

    /// <summary>
    /// Keeps the last part of the picture path, so "a/b/plate-round" gives "plate-round". A node
    /// without a picture gives an empty string, which lets callers compare without null checks.
    /// </summary>
    static string PictureName(TemplateNode n) => n.Image?.Picture?.Split('/').Last() ?? "";

    /// <summary>The fruit plates: which plate stands under how many fruits, read from the layers of a view.</summary>
    static (string plate, int fruits) PlateOf(string view)
    {
        string[] fruits = { "mango", "banana", "orange", "lime", "strawberry", "cherry" };
        var layers = Walk(Root(view)).Select(PictureName).ToList();
        var plates = layers.Where(p => p.StartsWith("plate-")).ToList();
        Assert.True(plates.Count == 1, $"{view} should hold one plate of fruit, not {plates.Count}");
        // Each fruit is a layer of its own: three "lime" layers are one kind and a count of 3. A
        // second kind would make the count ambiguous.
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
        // PlateOf accepts a single plate per view, so the two plates of pn3 are counted by fruit
        // here and their shapes written out.
        plates.Add(("square", shelf.Count(n => PictureName(n) == "strawberry")));
        plates.Add(("round", shelf.Count(n => PictureName(n) == "cherry")));
        Assert.Contains(shelf, n => PictureName(n) == "plate-square");
        Assert.Contains(shelf, n => PictureName(n) == "plate-round");
        // With each count from 1 to 6 present once, sorting by count has no ties and yields
        // exactly one click order.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, plates.Select(p => p.fruits).OrderBy(n => n));

        var s = Stage.Real().Start();
        var host = s.Host;
        s.Show("pn2_2");
        foreach (var (plate, _) in plates.OrderBy(p => p.fruits)) s.Click(plate);
        s.Click("check");

        Assert.True(Global.instance.po8);
        Assert.Equal("pn2_1", s.View);
    }

    [Fact]
    public void The_glass_case_opens_with_the_arrows_of_the_memo_row_from_C_to_L()
    {
        // the memo's middle row runs from C to L; its tiles are the dial face turned counter-clockwise
        var row = Walk(Root("pn2_3")).Where(n => n.Name is "arrow21" or "arrow22" or "arrow23")
            .OrderBy(n => n.Name).Select(n => (int)n.Rotation).ToArray();
        Assert.Equal(3, row.Length);

        var s = Stage.Real().Start();
        var host = s.Host;
        // This is the flag the fridge lock sets; setting it directly spares playing that lock
        // first.
        Global.instance.po8 = true;
        s.Show("me2_2");
        // Rotations count counter-clockwise and taps go clockwise: a target of 90 needs (360 - 90)
        // / 45 = 6 taps, and a target of 0 gives 8 % 8 = 0. The division is whole, so a target has
        // to be a multiple of 45.
        for (int d = 0; d < 3; d++)
        {
            // a tap turns a dial 45 degrees clockwise from "right"
            s.Click($"dial{d + 1}", (360 - row[d]) / 45 % 8);
            Assert.Equal(row[d], (int)host.Find(s.In($"dial{d + 1}")).LocalRotation);
        }
        s.Click("enter");

        Assert.True(Global.instance.po9);
        Assert.Equal("me2_1", s.View);
    }

    [Fact]
    public void The_remote_code_is_the_dream_read_on_the_channels_that_show_its_pictures()
    {
        // the dream's pictures in the order they come, and the screen that shows each motif
        string[] dream = { "screen-fish", "screen-surfboard", "screen-bus", "screen-juice", "screen-sea" };
        var yume = Walk(Root("sa4")).Where(n => n.Name.StartsWith("yume")).Select(n => n.Name).ToArray();
        // Pins the number and order of the dream's pictures. Their motifs are listed by hand in
        // dream, so a changed dream needs that list changed too.
        Assert.Equal(new[] { "yume1", "yume2", "yume3", "yume4", "yume5" }, yume);

        var s = Stage.Real().Start();
        var host = s.Host;
        Global.instance.ta5 = true;
        Give(host, 4);
        s.Show("me1_3");
        Select(host, 4);
        s.Click("screen");
        Assert.Equal("me1_3a", s.View);
        // The parent test keeps the root and its direct children, leaving out deeper nodes.
        // ToDictionary throws if two of them carry the same picture.
        var screens = Walk(Root("me1_3a")).Where(n => n.Parent?.Parent == null && PictureName(n).StartsWith("screen-"))
            .ToDictionary(n => PictureName(n), n => n.Name);

        // Single throws unless exactly one screen is visible, so each call also checks that the
        // previous picture has gone.
        string Showing() => screens.Single(kv => host.Shown(s.In(kv.Value))).Key;

        s.Click("power");
        Assert.Equal("screen-on", Showing());
        // what each key shows: the blue key first, as it also checks the code
        s.Click("blueKey");
        Assert.Equal("screen-sea", Showing());
        var shownBy = new Dictionary<string, string>();
        foreach (var key in new[] { "key1", "key2", "key3", "key4", "key5", "key6", "key7", "key8", "key9", "key10", "key11", "key12", "yellowKey" })
        {
            s.Click(key);
            // A picture shown by two keys would leave the motif without a unique key, so TryAdd
            // must succeed for each one.
            Assert.True(shownBy.TryAdd(Showing(), key), $"{key} shows the same picture as {shownBy.GetValueOrDefault(Showing())}");
        }
        // Only four motifs are looked up: the fifth, the sea, belongs to the blue key, which is
        // not in shownBy and also submits the code. Thirteen probing presses came before, and the
        // code must still be accepted after them.
        foreach (var motif in dream[..4]) s.Click(shownBy[motif]);
        s.Click("blueKey");

        Assert.True(Global.instance.po7);
        Assert.Equal("me1_6", s.View);
    }

    [Theory]
    [InlineData("me1_1", "item9", 9)]
    [InlineData("me2_1", "item7", 7)]
    [InlineData("me4_1", "item2", 2)]
    [InlineData("pn2_1", "item5", 5)]
    public void A_pickup_is_taken_where_it_lies_and_is_gone_on_the_next_visit(string view, string pickup, int item)
    {
        var s = Stage.Real().Start();
        var host = s.Host;
        s.Show(view);
        host.PickUp(pickup);
        Assert.Equal("got", Global.instance.status[item]);
        // Showing the view again, now that the item's status is "got", is what makes the pickup's
        // absence a test of the next visit.
        s.Show(view);
        Assert.Null(host.TryFind(s.In(pickup)));
    }

    [Fact]
    public void The_reel_hauls_the_trunk_in_and_leads_back_to_the_open_floor()
    {
        var s = Stage.Real().Start();
        var host = s.Host;
        s.Show("me3_2");
        Assert.Null(host.TryFind(s.In("back")));
        host.Tap(s.In("float"));
        host.Tap(s.In("ripples"));
        s.Click("reel");
        Assert.Equal("got", Global.instance.status[15]);
        Assert.Equal("me3_1", s.View);
        // Only the first two sounds are compared, in order; later ones are left open.
        Assert.Equal(new[] { 18, 28 }, host.Heard().Take(2));
    }

    [Fact]
    public void The_photo_card_covers_the_console_until_it_is_closed()
    {
        var s = Stage.Real().Start();
        var host = s.Host;
        s.Show("me1");
        Assert.False(host.Shown(s.In("frame_up")));
        host.Tap(s.In("stand"));
        Assert.True(host.Shown(s.In("frame_up")));
        // the drawer lies under the card's blocker
        Assert.False(host.Click(s.In("drawer")));
        // Both cards have a child named "close", so the path has to name the card as well.
        host.Tap(s.In("frame_up/close"));
        Assert.False(host.Shown(s.In("frame_up")));
        host.Tap(s.In("plate"));
        Assert.True(host.Shown(s.In("hanabira_up")));
        host.Tap(s.In("hanabira_up/close"));
        // The drawer refused a click while the card was open; that it now leads on shows that
        // closing the cards uncovered it.
        s.Click("drawer");
        Assert.Equal("me1_2", s.View);
    }

    [Fact]
    public void The_knife_cuts_a_lemon_and_the_slices_come_into_the_bar()
    {
        var s = Stage.Real().Start();
        var host = s.Host;
        Give(host, 9);
        s.Show("pn2_4");
        Select(host, 9);
        s.Click("lemons");
        Assert.Equal("pn2_4a", s.View);
        Assert.True(host.Shown(s.In("lemon1")));
        // Each step of 1.05 seconds passes one change: the first swaps lemon1 for lemon2, the
        // second, at 2.1 in all, returns to pn2_4.
        host.Advance(1.05);
        Assert.True(host.Shown(s.In("lemon2")));
        Assert.False(host.Shown(s.In("lemon1")));
        host.Advance(1.05);
        Assert.Equal("pn2_4", s.View);
        Assert.Equal("got", Global.instance.status[8]);
        Assert.Equal("used", Global.instance.status[9]);
    }

    [Fact]
    public void The_dream_starts_on_the_sunset_and_ends_on_the_rail_with_all_five_pictures()
    {
        var s = Stage.Real().Start();
        var host = s.Host;
        s.Show("sa4");
        Assert.True(host.Shown(s.In("drink")));
        Assert.False(host.Shown(s.In("black")));
        Assert.False(host.Shown(s.In("panel_white")));
        host.Advance(2.6);
        Assert.True(host.Shown(s.In("black")));
        // Adds 12.5 seconds, 2.5 for each of the five pictures, which brings the clock to 15.1.
        // All five must be visible together, so earlier ones have to stay up.
        host.Advance(2.5 * 5);
        Assert.All(new[] { "yume1", "yume2", "yume3", "yume4", "yume5" }, y => Assert.True(host.Shown(s.In(y)), y));
        host.Advance(4.5);
        Assert.Equal("sa1", s.View);
    }
}
