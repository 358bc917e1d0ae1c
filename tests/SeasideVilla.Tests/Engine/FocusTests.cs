using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;

namespace SeasideVilla.Tests.Engine;

/// <summary>The keyboard's and gamepad's focus: the spatial search on layouts, and the focus in a scene as a player moves it.</summary>
public class FocusTests
{
    // ---------- the spatial search on a table of layouts ----------

    /// <summary>Named rectangles [x, y, w, h] in canvas pixels.</summary>
    static List<Clickable> Layout(string rects) =>
        rects.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(part =>
        {
            var bits = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var n = bits.Skip(1).Select(float.Parse).ToArray();
            var min = new Vector2(n[0], n[1]);
            var max = min + new Vector2(n[2], n[3]);
            return new Clickable(new GameObject(bits[0]), min, max, (min + max) / 2);
        }).ToList();

    const string Keypad = "k1 0 0 100 100; k2 120 0 100 100; k3 240 0 100 100; k4 0 120 100 100; k5 120 120 100 100; k6 240 120 100 100; k7 0 240 100 100; k8 120 240 100 100; k9 240 240 100 100";
    // a view: turn arrows at the sides, back at the bottom, a few hotspots of odd sizes, the bar's slots at the right
    const string View = "turnLeft 430 380 90 180; turnRight 1400 380 90 180; back 860 960 200 110; bed 600 500 500 300; lamp 1150 300 100 120; fan 800 60 300 120; slot0 1520 20 180 180; slot1 1720 20 180 180; slot2 1520 210 180 180; slot4 1520 400 180 180";
    // a close-up: its close button at the top right of the card, far from the settings button at the left
    const string CloseUp = "close 1250 150 100 100; settings 40 220 340 150; hints 40 40 340 150; about 1520 975 380 90; slot0 1520 20 180 180";

    [Theory]
    [InlineData(Keypad, "k5", "Up", "k2")]
    [InlineData(Keypad, "k5", "Down", "k8")]
    [InlineData(Keypad, "k5", "Left", "k4")]
    [InlineData(Keypad, "k5", "Right", "k6")]
    [InlineData(Keypad, "k1", "Up", null)]                 // nothing beyond the edge: the focus stays
    [InlineData(Keypad, "k3", "Right", null)]
    [InlineData(Keypad, "k7", "Right", "k8")]               // the same row before the nearer diagonal
    [InlineData(View, "bed", "Left", "turnLeft")]
    [InlineData(View, "bed", "Right", "turnRight")]         // the arrow in the bed's band, not the nearer lamp above it
    [InlineData(View, "bed", "Up", "fan")]
    [InlineData(View, "bed", "Down", "back")]
    [InlineData(View, "back", "Left", "turnLeft")]
    [InlineData(View, "turnRight", "Right", "slot4")]       // on into the inventory bar, in its row
    [InlineData(View, "slot0", "Left", "fan")]              // back into the view along its row
    [InlineData(View, "slot0", "Down", "slot2")]
    [InlineData(View, "slot2", "Left", "turnRight")]
    [InlineData(View, "slot0", "Right", "slot1")]
    [InlineData(CloseUp, "close", "Down", "about")]         // not the settings button far off to the side
    [InlineData(CloseUp, "close", "Left", "hints")]
    [InlineData(CloseUp, "settings", "Up", "hints")]
    public void An_arrow_moves_to_the_nearest_clickable_that_way(string layout, string from, string direction, string expected)
    {
        var all = Layout(layout);
        var dir = direction switch { "Up" => -Vector2.UnitY, "Down" => Vector2.UnitY, "Left" => -Vector2.UnitX, _ => Vector2.UnitX };
        var next = FocusSearch.Step(all, all.Single(c => c.Object.Name == from), dir);
        Assert.Equal(expected, next?.Object.Name);
    }

    [Fact]
    public void Every_clickable_of_a_layout_can_be_reached_by_arrows_alone()
    {
        foreach (var layout in new[] { Keypad, View, CloseUp })
        {
            var all = Layout(layout);
            var seen = new HashSet<string> { all[0].Object.Name };
            var queue = new Queue<Clickable>(new[] { all[0] });
            while (queue.Count > 0)
            {
                var c = queue.Dequeue();
                foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
                    if (FocusSearch.Step(all, c, d) is { } n && seen.Add(n.Object.Name)) queue.Enqueue(n);
            }
            Assert.Equal(all.Select(c => c.Object.Name).OrderBy(n => n), seen.OrderBy(n => n));
        }
    }

    [Fact]
    public void Tab_goes_in_reading_order_rows_first()
    {
        var order = FocusSearch.ReadingOrder(Layout("c 400 10 50 50; a 0 0 50 50; d 0 200 50 50; b 200 30 50 50"));
        Assert.Equal("a b c d", string.Join(" ", order.Select(c => c.Object.Name)));
    }

    // ---------- the focus in a scene ----------

    // a row of three buttons, a window with its own two (hidden at first) that covers the row, a slider, and
    // a zero-size Esc button
    const string Scene = """
        name: S
        children:
          - name: root
            rect: [0, 0, 1920, 1080]
            components:
              - Probe: {label: r}
            children:
              - name: clear
                rect: [0, 0, 0, 0]
                button: {click: "Probe.ClickWith(0)", key: escape}
              - name: a
                rect: [200, 400, 200, 200]
                button: "Probe.ClickWith(1)"
              - name: b
                rect: [860, 400, 200, 200]
                button: "Probe.ClickWith(2)"
              - name: c
                rect: [1500, 400, 200, 200]
                button: "Probe.ClickWith(3)"
              - name: volume
                rect: [760, 800, 400, 80]
                slider: {min: 0, max: 1, value: 0.5}
              - name: window
                active: false
                rect: [0, 0, 1920, 1080]
                image: {color: "#00000080", raycast: true}
                children:
                  - name: ok
                    rect: [700, 300, 200, 100]
                    button: "Probe.ClickWith(4)"
                  - name: close
                    rect: [1000, 300, 200, 100]
                    button: {click: "Probe.ClickWith(5)", key: escape}
        """;

    static (TempContent, HeadlessHost) Make()
    {
        var c = new TempContent().File("scenes/S.yaml", Scene);
        var host = c.Host();
        Assert.True(host.LoadScene("S"), string.Join("\n", host.Log.Errors));
        Probe.Journal.Clear();
        return (c, host);
    }

    static string Clicks() => string.Join(",", Probe.Journal.Where(j => j.Contains(".Click")));
    static bool Ring(HeadlessHost host) => Drawn(host).Any(i => i.Kind == DrawKind.Outline && i.Width == Focus.RingWidth);
    static List<DrawItem> Drawn(HeadlessHost host) { var l = new DrawList(); SceneDrawer.Build(host.Runtime, l); return l.Items; }

    [Fact]
    public void The_first_key_shows_the_focus_without_moving_it_and_the_mouse_hides_it()
    {
        var (c, host) = Make();
        using var _ = c;
        Assert.False(host.Focus.Visible);
        Assert.False(Ring(host));
        Assert.True(host.Act(NavAction.Right));
        Assert.True(host.Focus.Visible);
        // nearest to the middle of the screen
        Assert.Equal("b", host.Focus.Current.Name);
        Assert.True(Ring(host));
        Assert.Equal("", Clicks());

        host.Act(NavAction.Right);
        Assert.Equal("c", host.Focus.Current.Name);
        host.MoveMouse(new Vector2(5, 5));
        Assert.False(host.Focus.Visible);
        Assert.False(Ring(host));
        // back on the keys it is where it was
        host.Act(NavAction.Press);
        Assert.Equal("c", host.Focus.Current.Name);
        Assert.Equal("", Clicks());
    }

    [Fact]
    public void Press_clicks_the_focused_button_and_tab_cycles_both_ways()
    {
        var (c, host) = Make();
        using var _ = c;
        host.Act(NavAction.Next);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++) { host.Act(NavAction.Next); seen.Add(host.Focus.Current.Name); }
        Assert.Equal("c volume a b", string.Join(" ", seen));
        host.Act(NavAction.Prev);
        Assert.Equal("a", host.Focus.Current.Name);
        host.Act(NavAction.Press);
        Assert.Equal("r.Click1", Clicks());
    }

    [Fact]
    public void A_window_on_top_takes_the_focus_and_when_it_closes_the_focus_goes_back_near_where_it_was()
    {
        var (c, host) = Make();
        using var _ = c;
        host.Act(NavAction.Down);
        host.Find("root/window").SetActive(true);
        // the row is covered: only the window's buttons take the focus, the nearest first
        Assert.Equal("close", host.Focus.Current.Name);
        Assert.Null(host.Focus.Peek(NavAction.Down));
        host.Act(NavAction.Left);
        Assert.Equal("ok", host.Focus.Current.Name);
        // Esc is Back, as the key does
        host.Act(NavAction.Back);
        Assert.Equal("r.Click5", Clicks());
        host.Find("root/window").SetActive(false);
        Assert.Equal("b", host.Focus.Current.Name);
    }

    [Fact]
    public void A_focused_slider_moves_along_with_the_arrows_and_hands_the_focus_on_across()
    {
        var (c, host) = Make();
        using var _ = c;
        host.Act(NavAction.Down);
        host.Act(NavAction.Down);
        Assert.Equal("volume", host.Focus.Current.Name);
        var slider = host.Find("root/volume").GetComponent<Slider>();
        host.Act(NavAction.Right);
        host.Act(NavAction.Right);
        Assert.Equal(0.7f, slider.value, 3);
        host.Act(NavAction.Left);
        Assert.Equal(0.6f, slider.value, 3);
        Assert.False(host.Act(NavAction.Press));
        host.Act(NavAction.Up);
        Assert.Equal("b", host.Focus.Current.Name);
    }

    [Fact]
    public void Over_a_full_screen_ad_the_focus_is_only_its_close_button_once_it_can_be_closed()
    {
        var (c, host) = Make();
        using var _ = c;
        using var net = new AdNetwork(new AdSettings { LoadSeconds = 0, InterstitialSeconds = 2, HouseAds = new() { "sea" } }, host.Runtime.Resources, host.Log);
        host.Runtime.Ads = net;
        InterstitialAd ad = null;
        net.LoadInterstitial("unit", new AdRequest(), (a, e) => ad = a);
        host.Frames(1);
        host.Act(NavAction.Down);
        ad.Show();
        Assert.Null(host.Focus.Target);
        Assert.False(host.Act(NavAction.Press));
        host.Advance(2.1);
        Assert.Null(host.Focus.Target!.Value.Object);
        // the ring is drawn over the ad, on its close button
        var ring = Drawn(host).Last();
        Assert.Equal(Focus.RingWidth, ring.Width);
        Assert.True(host.Act(NavAction.Press));
        Assert.False(net.Covers);
        Assert.Equal("", Clicks());
        Assert.Equal("b", host.Focus.Current.Name);
    }
}
