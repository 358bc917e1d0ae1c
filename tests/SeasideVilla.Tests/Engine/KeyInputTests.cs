/*
 * Checks how a key press finds its button when several carry the same key, some are hidden, or
 * something lies over them. Make loads the shared scene and empties Probe.Journal; a test then
 * changes what is shown, presses keys through the host and reads the resulting calls with Clicks.
 * The number passed to ClickWith tells which button answered. Press and RightClick also return
 * whether the key was used, which is checked beside the journal. The last test puts an ad network
 * in front of the same scene.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;

namespace SeasideVilla.Tests.Engine;

/// <summary>Buttons that carry a key, pressed through the same dispatch the window uses.</summary>
public class KeyInputTests
{
    // back to front: a zero-size "clear" button, a page with a close button, a window over it with its own,
    // a hidden dialog with a close button, and a veil over the whole canvas that is off until a test shows it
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
              - name: page
                rect: [100, 100, 800, 800]
                image: pics/p
                children:
                  - name: close
                    rect: [700, 0, 100, 100]
                    button: {click: "Probe.ClickWith(1)", key: Escape}
                  - name: next
                    rect: [600, 700, 100, 100]
                    button: {click: "Probe.ClickWith(5)", key: "5"}
              - name: window
                active: false
                rect: [0, 0, 1920, 1080]
                image: {color: "#00000080"}
                children:
                  - name: close
                    rect: [1800, 0, 100, 100]
                    button: {click: "Probe.ClickWith(2)", key: escape}
              - name: dialog
                active: false
                rect: [500, 300, 400, 300]
                button: {click: "Probe.ClickWith(3)", key: escape}
              - name: veil
                active: false
                rect: [0, 0, 1920, 1080]
                image: {color: "#00000000", raycast: true}
        """;

    /// <summary>
    /// The query is lazy and reads the journal afresh on each enumeration, so calls made after it
    /// was obtained are included. The filter leaves out the lifecycle entries that Probe writes to
    /// the same list.
    /// </summary>
    static IEnumerable<string> Clicks() => Probe.Journal.Where(j => j.Contains(".Click"));

    /// <summary>
    /// The caller owns the returned content and has to dispose it, which the tests do with a using
    /// on the first item. The journal is static and outlives a host, so it is cleared after loading
    /// to drop older entries and those of the load itself.
    /// </summary>
    static (TempContent, HeadlessHost) Make()
    {
        var c = new TempContent().File("pics/p.svg", TempContent.Svg).File("scenes/S.yaml", Scene);
        var host = c.Host();
        Assert.True(host.LoadScene("S"), string.Join("\n", host.Log.Errors));
        Probe.Journal.Clear();
        return (c, host);
    }

    /// <summary>
    /// The first value lists children of root whose active state is flipped: page starts shown and
    /// gets hidden, the others start hidden and get shown. An empty second value means that no
    /// button may answer. The page's key is written Escape and still answers to escape, so case
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("", "r.Click1")]                    // the page's close is the topmost button with the key
    [InlineData("page", "r.Click0")]                // page closed: the zero-size button under it
    [InlineData("window", "r.Click2")]              // a window drawn later wins
    [InlineData("window dialog", "r.Click3")]
    [InlineData("veil", "")]                        // a veil over the canvas keeps the key from everything under it
    [InlineData("window veil", "")]
    public void Esc_presses_the_topmost_shown_button_that_carries_it(string shownOrHidden, string expected)
    {
        var (c, host) = Make();
        using var _ = c;
        foreach (var name in shownOrHidden.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var o = host.Find("root/" + name);
            o.SetActive(!o.ActiveSelf);
        }
        // Press has to agree with the journal: true when a button answered, false when the veil
        // held the key back.
        Assert.Equal(expected.Length > 0, host.Press("escape"));
        Assert.Equal(expected, string.Join(",", Clicks()));
    }

    [Fact]
    public void A_right_click_is_esc_and_other_keys_reach_only_their_own_buttons()
    {
        var (c, host) = Make();
        using var _ = c;
        Assert.True(host.RightClick());
        Assert.True(host.Press("5"));
        // No button in the scene carries 6 or f13, so these presses report false and leave the
        // journal as it was.
        Assert.False(host.Press("6"));
        Assert.False(host.Press("f13"));
        Assert.Equal("r.Click1,r.Click5", string.Join(",", Clicks()));
    }

    [Fact]
    public void A_button_with_no_area_takes_keys_but_never_a_click()
    {
        var (c, host) = Make();
        using var _ = c;
        // With the page hidden, clear is the only shown button that carries Esc. Its rect starts
        // at (0, 0) with no width or height, so even a click exactly on that corner must miss it.
        host.Find("root/page").SetActive(false);
        host.ClickAt(Vector2.Zero);
        Assert.Empty(Clicks());
        Assert.DoesNotContain(host.ClickableButtons(), o => o.Name == "clear");
        Assert.True(host.Press("escape"));
        Assert.Equal("r.Click0", Assert.Single(Clicks()));
    }

    [Fact]
    public void An_unknown_key_in_content_is_an_error_with_its_line()
    {
        using var c = new TempContent().File("scenes/S.yaml", """
            name: S
            children:
              - name: root
                components:
                  - Probe
                button: {click: Probe.Click, key: hyper}
            """);
        var host = c.Host();
        Assert.False(host.LoadScene("S"));
        Assert.Contains(host.Log.Errors, e => e.Contains("S.yaml:6: unknown key 'hyper'"));
    }

    [Fact]
    public void While_an_ad_covers_the_game_esc_closes_it_once_it_can_be_closed_and_nothing_else()
    {
        var (c, host) = Make();
        using var _ = c;
        using var net = new AdNetwork(new AdSettings { LoadSeconds = 0, InterstitialSeconds = 2, HouseAds = new() { "sea" } }, host.Runtime.Resources, host.Log);
        host.Runtime.Ads = net;
        InterstitialAd ad = null;
        net.LoadInterstitial("unit", new AdRequest(), (a, e) => ad = a);
        // The ad is handed over through the callback even with a load time of 0, so a frame is run
        // before ad is used; without it ad could still be null at Show.
        host.Frames(1);
        ad.Show();
        Assert.False(host.Press("escape"));
        Assert.False(host.Press("5"));
        Assert.True(net.Covers);
        // The ad must stay for 2 seconds, so 2.1 is just past the point where it may be closed.
        // Before that, both keys were refused and neither got through to the buttons below.
        host.Advance(2.1);
        Assert.True(host.RightClick());
        Assert.False(net.Covers);
        // The press that closed the ad is used up by it. Only the next Esc reaches the page's
        // close button.
        Assert.Empty(Clicks());
        Assert.True(host.Press("escape"));
        Assert.Equal("r.Click1", Assert.Single(Clicks()));
    }
}
