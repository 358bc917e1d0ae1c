/*
 * Runs the ad network inside a headless host and checks its loads, full-screen ads, banners and
 * callbacks. Make builds the content, attaches a network to the host's runtime and loads a scene
 * whose two buttons call a Counter, so the count shows whether a click got past an ad. Tests move
 * time on with host.Advance and host.Frames, which lets them look just before and just after a
 * load or a countdown is due. What a callback receives is stored in a local and checked
 * afterwards.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Engine.Ads;

/// <summary>Counts the clicks that reach it.</summary>
public class Counter : Behaviour
{
    /// <summary>
    /// Both buttons in the scene call Click, so this rises by one for each click that gets through
    /// to either of them.
    /// </summary>
    public int clicks;
    public void Click() => clicks++;
}

public class AdNetworkTests
{
    /// <summary>
    /// "under" spans x 800 to 1000 and y 400 to 600, in the area a full-screen ad covers. "corner"
    /// fills the bottom left, x 0 to 200 and y 1000 to 1080, where the banners sit.
    /// </summary>
    const string Scene = """
        name: S
        children:
          - name: root
            rect: [0, 0, 1920, 1080]
            components:
              - Counter
            children:
              - name: under
                rect: [800, 400, 200, 200]
                button: Counter.Click
              - name: corner
                rect: [0, 1000, 200, 80]
                button: Counter.Click
        """;

    /// <summary>
    /// The caller owns the returned content and must dispose it, which each test does with "using
    /// var _ = c". The settings passed in are changed: their HouseAds list is replaced.
    /// </summary>
    static (TempContent content, HeadlessHost host, AdNetwork net) Make(AdSettings settings)
    {
        var c = new TempContent().File("scenes/S.yaml", Scene).File("ads/sea_full.svg", TempContent.Svg);
        var host = c.Host();
        settings.HouseAds = new() { "sea", "hill" };
        var net = new AdNetwork(settings, host.Runtime.Resources, host.Log);
        host.Runtime.Ads = net;
        host.LoadScene("S");
        return (c, host, net);
    }

    /// <summary>
    /// With no fill, neither an ad nor an error comes back, so the message is null there too. The
    /// last row sets two causes at once and expects the offline error to win over the missing fill.
    /// </summary>
    public static TheoryData<string, string, string> LoadCases => new()
    {
        // settings, what the callback gets ("ad" / "none" / the error message)
        { "fill=1", "ad", null },
        { "fill=0", "none", null },
        { "offline=true", "error", "Network error: the device is offline." },
        { "fail=Internal error 17", "error", "Internal error 17" },
        { "offline=true,fill=0", "error", "Network error: the device is offline." },
    };

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void A_load_completes_on_the_clock_with_an_ad_no_fill_or_an_error(string settings, string outcome, string message)
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 2 }.Apply(settings));
        using var _ = c;
        var got = new List<(FullScreenAd ad, AdError error)>();
        net.LoadInterstitial("unit-i", new AdRequest(), (ad, e) => got.Add((ad, e)));
        net.LoadRewarded("unit-r", new AdRequest(), (ad, e) => got.Add((ad, e)));
        // The load takes 2 seconds: nothing may have arrived at 1.9, and both answers must be
        // there at 2.1.
        host.Advance(1.9);
        Assert.Empty(got);
        host.Advance(0.2);
        Assert.Equal(2, got.Count);
        foreach (var (ad, error) in got)
        {
            // Exactly one outcome fits each row: an ad without an error, an error without an ad,
            // or neither.
            Assert.Equal(outcome == "ad", ad != null);
            Assert.Equal(message, error?.Message);
            if (ad != null) Assert.True(ad.CanShowAd());
        }
        // The rewarded ad was asked for second and is expected second. The check is skipped in the
        // rows that give no ad.
        if (got[1].ad != null) Assert.IsType<RewardedAd>(got[1].ad);
    }

    [Theory]
    [InlineData("", "unit")]
    [InlineData("unit", null)]
    public void A_load_without_an_ad_unit_or_a_request_is_refused(string unit, string request)
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0.1 });
        using var _ = c;
        AdError error = null;
        // The request string only says whether to pass a request at all; its text is not used.
        net.LoadRewarded(unit, request == null ? null : new AdRequest(), (ad, e) => error = e);
        host.Advance(0.2);
        // If the callback had not come, error would still be null and this line would throw, so it
        // also checks that a refusal is reported.
        Assert.StartsWith("Invalid request", error.Message);
    }

    [Fact]
    public void The_network_says_when_it_next_needs_a_frame_so_a_host_that_sleeps_wakes_for_it()
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 2, InterstitialSeconds = 3 });
        using var _ = c;
        // Null means that nothing is pending and a host may sleep until something else wakes it.
        Assert.Null(net.NextDueIn());
        InterstitialAd ad = null;
        net.LoadInterstitial("unit", new AdRequest(), (a, e) => ad = a);
        Assert.Equal(2, net.NextDueIn().Value, 3);
        host.Advance(1.5);
        // 1.5 of the 2 seconds have gone. The comparison is to one decimal only, since time moves
        // on in whole frames.
        Assert.Equal(0.5, net.NextDueIn().Value, 1);
        host.Advance(1);
        Assert.NotNull(ad);
        // After 2.5 seconds the load has been answered, so nothing is due again. A loaded ad that
        // is not on screen needs no frames.
        Assert.Null(net.NextDueIn());
        // while an ad is shown its countdown needs every frame
        ad.Show();
        // Zero asks for the next frame at once.
        Assert.Equal(0, net.NextDueIn());
    }

    [Fact]
    public void An_interstitial_covers_the_game_counts_down_and_closes_only_after_the_countdown()
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0, InterstitialSeconds = 3 });
        using var _ = c;
        InterstitialAd ad = null;
        net.LoadInterstitial("unit", new AdRequest(), (a, e) => ad = a);
        // Even with no load time the test runs a frame before it uses the ad, so that the callback
        // has come and ad is set.
        host.Frames(1);
        int closed = 0;
        ad.OnAdFullScreenContentClosed += () => closed++;
        ad.Show();
        Assert.True(net.Covers);
        Assert.False(ad.CanShowAd());
        Assert.Contains("3", host.VisibleTexts());
        // There is no close button while the countdown runs, so the player has nothing to press
        // yet.
        Assert.Null(net.CloseButtonCentre);

        // the game under the ad takes no click
        var probe = host.Find("root").GetComponent<Counter>();
        // Tried in two ways, by the button's path and by its centre at (900, 500); neither may
        // reach the counter.
        Assert.False(host.Click("root/under"));
        host.ClickAt(new Vector2(900, 500));
        Assert.Equal(0, probe.clicks);

        // The countdown shows whole seconds rounded up: after 1.1 of 3 seconds 1.9 are left, shown
        // as 2. At 3.1 seconds the closing sign takes its place.
        host.Advance(1.1);
        Assert.Contains("2", host.VisibleTexts());
        host.Advance(2);
        Assert.Contains("×", host.VisibleTexts());
        host.ClickAt(net.CloseButtonCentre.Value);
        Assert.False(net.Covers);
        Assert.Equal(1, closed);
        // An ad can be shown once; closing it does not make it ready again.
        Assert.False(ad.CanShowAd());
        // The same click as before now counts, which shows that it was the ad that blocked it.
        Assert.True(host.Click("root/under"));
        Assert.Equal(1, probe.clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_rewards_only_when_watched_to_the_end(bool watchToTheEnd)
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0, RewardedSeconds = 10 });
        using var _ = c;
        RewardedAd ad = null;
        net.LoadRewarded("unit", new AdRequest(), (a, e) => ad = a);
        host.Frames(1);
        var journal = new List<string>();
        ad.OnAdFullScreenContentClosed += () => journal.Add("closed");
        ad.Show(r => journal.Add("reward " + r.Amount));
        Assert.Contains("Reward in 10 s", host.VisibleTexts());
        // Either just past the 10 seconds or well before them. Unlike the interstitial, a rewarded
        // ad has its close button during the countdown, so at 4 seconds it can be left early.
        host.Advance(watchToTheEnd ? 10.1 : 4);
        host.ClickAt(net.CloseButtonCentre.Value);
        // Further time after closing must not bring a late reward or a second "closed".
        host.Advance(5);
        // When the ad is watched to the end, the reward must come before the closing, so a handler
        // for the closing can already rely on it.
        Assert.Equal(watchToTheEnd ? new[] { "reward 1", "closed" } : new[] { "closed" }, journal);
        Assert.Equal(watchToTheEnd, ad.RewardEarned);
    }

    [Fact]
    public void Only_one_full_screen_ad_shows_at_a_time_and_a_destroyed_ad_never_shows()
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0 });
        using var _ = c;
        // Filled in the order of the calls: 0 is the interstitial, 1 a rewarded ad that stays
        // ready, 2 a rewarded ad that is destroyed.
        var ads = new List<FullScreenAd>();
        net.LoadInterstitial("unit", new AdRequest(), (a, e) => ads.Add(a));
        net.LoadRewarded("unit", new AdRequest(), (a, e) => ads.Add(a));
        net.LoadRewarded("unit", new AdRequest(), (a, e) => ads.Add(a));
        host.Frames(1);
        ads[2].Destroy();
        Assert.False(ads[2].CanShowAd());
        ((InterstitialAd)ads[0]).Show();
        // This ad is loaded and unused, but cannot show while ads[0] is on screen. Calling Show
        // anyway logs an error, does not throw and leaves ads[0] in place.
        Assert.False(ads[1].CanShowAd());
        ((RewardedAd)ads[1]).Show(null);
        Assert.Same(ads[0], net.Showing);
        Assert.Contains(host.Log.Errors, e => e.Contains("another ad is on screen"));
    }

    [Fact]
    public void Banners_sit_at_the_bottom_of_the_left_column_the_rectangle_larger_and_take_their_clicks()
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 1 });
        using var _ = c;
        var strip = net.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        strip.LoadAd(new AdRequest());
        Assert.False(strip.IsLoaded);
        host.Advance(1.1);
        Assert.True(strip.IsLoaded);
        // The rectangle is made after the strip has loaded, so it needs another 1.1 seconds for
        // its own 1-second load.
        var box = net.CreateBanner("unit", AdSize.MediumRectangle, AdPosition.Bottom);
        box.LoadAd(new AdRequest());
        host.Advance(1.1);
        foreach (var b in new[] { strip, box })
        {
            // Places are in canvas units: a banner must lie within the left column, with its lower
            // edge Margin above the canvas's bottom at 1080.
            var (at, size) = b.Rect;
            Assert.True(at.X >= 0 && at.X + size.X <= AdNetwork.ColumnWidth);
            Assert.Equal(1080 - AdNetwork.Margin, at.Y + size.Y, 3);
        }
        Assert.True(box.Rect.Size.X * box.Rect.Size.Y > 4 * strip.Rect.Size.X * strip.Rect.Size.Y);

        // a banner takes the click where it lies; the button under it gets nothing
        Assert.False(host.Click("root/corner"));
        // Destroying a banner takes it out of the network's list and frees the place under it for
        // clicks.
        strip.Destroy(); box.Destroy();
        Assert.Empty(net.Banners);
        Assert.True(host.Click("root/corner"));
    }

    [Fact]
    public void A_banner_that_finds_no_ad_stays_empty_and_draws_nothing()
    {
        // Being offline makes the load end in an error, so the banner exists but has no ad to
        // show.
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0, Offline = true });
        using var _ = c;
        var b = net.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        b.LoadAd(new AdRequest());
        host.Frames(2);
        Assert.False(b.IsLoaded);
        var list = new DrawList();
        SceneDrawer.Build(host.Runtime, list);
        Assert.DoesNotContain(list.Items, i => i.Source == null);
        // An empty banner must not block the button it lies over.
        Assert.True(host.Click("root/corner"));
    }

    [Fact]
    public void Background_callbacks_arrive_off_the_main_thread_in_order()
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0.5, Callbacks = CallbackThread.Background });
        using var _ = c;
        var main = Environment.CurrentManagedThreadId;
        // Thread-safe collections, because the callbacks fill them on another thread while the
        // test runs on this one.
        var order = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        net.Initialize(s => { order.Enqueue("init"); threads.Add(Environment.CurrentManagedThreadId); });
        net.LoadRewarded("unit", new AdRequest(), (a, e) => { order.Enqueue("rewarded"); threads.Add(Environment.CurrentManagedThreadId); });
        net.LoadInterstitial("unit", new AdRequest(), (a, e) => { order.Enqueue("interstitial"); threads.Add(Environment.CurrentManagedThreadId); });
        host.Advance(1);
        // Advancing the clock only makes the callbacks due; they run on another thread, so the
        // test must wait for them before it reads the results.
        Assert.True(net.WaitForCallbacks());
        // Both loads fall due at the same moment, so they must come back in the order they were
        // asked for, after the initialization.
        Assert.Equal(new[] { "init", "rewarded", "interstitial" }, order);
        Assert.DoesNotContain(main, threads);
        Assert.True(net.Initialized);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_network_goes_on()
    {
        var (c, host, net) = Make(new AdSettings { LoadSeconds = 0 });
        using var _ = c;
        // Becomes true only if the network still runs the second callback after the first has
        // thrown.
        bool second = false;
        net.LoadRewarded("unit", new AdRequest(), (a, e) => throw new InvalidOperationException("bad handler"));
        net.LoadRewarded("unit", new AdRequest(), (a, e) => second = true);
        host.Frames(1);
        Assert.True(second);
        // The exception ends up in the log with its message and does not escape from host.Frames,
        // which would have failed the test earlier.
        Assert.Contains(host.Log.Errors, e => e.Contains("bad handler"));
    }
}
