/*
 * Runs the look-ahead against small fixture games and checks which rasters it has made, when, and
 * how long they stay. Creating a view that leads to others starts a background round, which makes
 * the pictures and texts of those next views at the window's scale and puts them in the
 * rasterisers' caches. The tests therefore move to a view, wait for the round with WaitIdle, then
 * look in the caches. The last two tests need no running look-ahead: one checks the order and
 * budget of a plan, the other that two threads share one raster.
 */
using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Render;

/// <summary>The next views' pictures are made in the background while the player looks at the current one.</summary>
public class PrefetcherTests
{
    const float Scale = 0.5f; // a 960x540 window

    /// <summary>Every picture and text the frame draws, at the pixels the window gives it.</summary>
    static List<(string What, bool Ready)> Drawn(HeadlessHost host, SvgRasteriser pictures, TextRasteriser texts, string under)
    {
        var list = new DrawList();
        SceneDrawer.Build(host.Runtime, list);
        // The frame also draws things outside the given object; only items whose source lies under
        // it are judged.
        var view = host.Find(under).SelfAndDescendants().ToHashSet();
        var found = new List<(string, bool)>();
        foreach (var item in list.Items.Where(i => i.Source != null && view.Contains(i.Source)))
        {
            // The raster is looked up at the size the drawn item has in the window, so one made
            // ahead at another size does not count as ready.
            var (w, h) = RasterSize.Of(item.Transform, item.Size, Scale);
            if (item.Kind == DrawKind.Picture) found.Add(($"{item.Sprite.Path} {w}x{h}", pictures.TryGetCached(item.Sprite.File, w, h, out _)));
            if (item.Kind == DrawKind.Text) found.Add(($"'{item.Text}' {w}x{h}", texts.TryGetCached(TextBlock.Of(item), w, h, out _)));
        }
        return found;
    }

    /// <summary>A look-ahead at the window's scale over a copy of the villa, and the game scene loaded with its first frame.</summary>
    static (HeadlessHost Host, SvgRasteriser Pictures, Prefetcher Ahead) Started(Villa villa, bool waitsForDrawn = false, Func<bool> holdWhile = null, double holdSeconds = 30)
    {
        // The look-ahead has to exist before the scene is loaded, because it is the creation of
        // the first view that starts the first round.
        var host = villa.Start();
        var pictures = new SvgRasteriser(host.Log);
        // DrawnWait is far longer than the 300 ms a test watches for, so a round seen waiting
        // cannot have been started by that limit.
        var ahead = new Prefetcher(host.Runtime, pictures, new TextRasteriser(host.Log), GameTypes.NextTemplates(host.Runtime.Resources), () => Scale, host.Log)
            { WaitsForDrawn = waitsForDrawn, DrawnWait = TimeSpan.FromSeconds(30), HoldWhile = holdWhile, HoldWait = TimeSpan.FromSeconds(holdSeconds) };
        Assert.True(host.LoadScene("Game"));
        host.Frames(1);
        return (host, pictures, ahead);
    }

    /// <summary>True when a fixture view's picture is made at the size a view is drawn in a 960x540 window (the stage is 1080 wide).</summary>
    static bool Made(Villa villa, SvgRasteriser pictures, string picture) =>
        pictures.TryGetCached(Path.Combine(villa.Root, picture + ".svg"), 540, 540, out _);

    [Fact]
    public void A_first_visit_finds_its_pictures_made_at_the_size_the_window_draws_them()
    {
        using var villa = new Villa();
        // (a text in capitals is drawn as its capitals)
        villa.View("room2", "  - name: sign\n    rect: [100, 100, 300, 80]\n    text: {value: Hall, size: 40}\n"
            + "  - name: letter\n    rect: [100, 200, 20, 26]\n    text: {value: a, size: 20, caps: true}\n"
            + "  - name: toLeft\n    rect: [20, 460, 110, 160]\n    image: ui/arrow_left\n    button: MoveMethod.GotoRoom1\n");
        // Set up by hand rather than through Started, which does not hand back the text rasteriser
        // that Drawn has to look into.
        var host = villa.Start();
        var pictures = new SvgRasteriser(host.Log);
        var texts = new TextRasteriser(host.Log);
        using var ahead = new Prefetcher(host.Runtime, pictures, texts, GameTypes.NextTemplates(host.Runtime.Resources), () => Scale, host.Log);
        Assert.True(host.LoadScene("Game"));
        host.Frames(1);
        // The round must be over before the tap, or the check below would depend on how far the
        // background work had come.
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        Assert.True(ahead.Made > 0);

        while (host.TryFind("Canvas/FadeIn") != null) host.Frames(1);
        host.Tap($"{Play.Stage}/room1/toRight");
        Assert.Equal("room2", host.ViewShown());
        // Taken on the frame that shows room2, without waiting for another round, so what is ready
        // here was made while room1 was on the stage.
        var drawn = Drawn(host, pictures, texts, Play.Stage);
        Assert.Contains(drawn, d => d.What.StartsWith("'Hall'"));
        Assert.Contains(drawn, d => d.What.StartsWith("'A'"));
        // Assert.All passes on an empty list; the two Contains checks before it make sure there is
        // something to judge.
        Assert.All(drawn, d => Assert.True(d.Ready, d.What + " was not made ahead"));
    }

    [Fact]
    public void What_was_made_for_views_the_player_did_not_take_stays_for_a_few_views_then_is_let_go()
    {
        using var villa = new Villa();
        var started = Started(villa);
        // Disposal runs in reverse order of declaration, so the look-ahead goes before the villa
        // whose files it reads.
        using var ahead = started.Ahead;
        var (host, pictures) = (started.Host, started.Pictures);
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        // Hides the static method of the same name to fix the villa and the rasteriser, which is
        // why the call inside needs the class name.
        bool Made(string picture) => PrefetcherTests.Made(villa, pictures, picture);
        Assert.True(Made("pictures/fixture/room2") && Made("pictures/fixture/room3"));

        while (host.TryFind("Canvas/FadeIn") != null) host.Frames(1);
        host.Tap($"{Play.Stage}/room1/toRight");
        // This waits for room2's own round, which makes room1 as the way back; room3 is still
        // there from room1's round.
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        Assert.Equal("room2", host.ViewShown());
        Assert.True(Made("pictures/fixture/room2"), "the view on the stage lost its picture");
        Assert.True(Made("pictures/fixture/room1"), "the way back was not made");
        // walking round a ring of views comes back to the neighbours of the views just seen: they stay made
        Assert.True(Made("pictures/fixture/room3"), "the view not taken a moment ago is made again on the way round");

        // on to the table and back and forth between its close views (none leads to room3): after a few views
        // room3 was in none of the last rounds
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        // The same view is enough, as it is the passing of rounds that lets rasters go. The table
        // leads back to room1 only, so these rounds keep renewing room1 while room3 falls further
        // behind.
        foreach (var view in new[] { "wo1", "wo1", "wo1" })
        {
            move.OnMove(view);
            host.Frames(1);
            // Waiting inside the loop lets each round finish before the next move; otherwise a
            // newer view could take the place of a round still under way.
            Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        }
        Assert.False(Made("pictures/fixture/room3"), $"the view left behind is still kept ({ahead.Rounds} rounds)");
        Assert.True(Made("pictures/fixture/room1"), "the way back from the table was let go");
    }

    [Fact]
    public void Left_alone_on_a_view_only_what_was_made_for_its_neighbours_stays()
    {
        // Two rounds matter here: room1's, which makes room2 and room3, and the table's, which
        // makes room1. Without KeepLatest both sets stay.
        using var villa = new Villa();
        var started = Started(villa);
        using var ahead = started.Ahead;
        var (host, pictures) = (started.Host, started.Pictures);
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        bool Made(string picture) => PrefetcherTests.Made(villa, pictures, picture);
        var move = host.Runtime.FindObject("Move").GetComponent<Move>();
        move.OnMove("wo1");
        host.Frames(1);
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        // Guards the check that follows: if room2 were already gone, its absence after KeepLatest
        // would prove nothing.
        Assert.True(Made("pictures/fixture/room2"), "the round from room1 was let go before the player left it alone");

        ahead.KeepLatest();
        // the table leads back to room1 only: what room1's round made for room2 and room3 goes, the way back stays
        Assert.False(Made("pictures/fixture/room2") || Made("pictures/fixture/room3"), "rasters for views left behind are kept");
        Assert.True(Made("pictures/fixture/room1"), "the way back was let go");
    }

    [Fact]
    public void A_round_waiting_for_the_new_view_to_be_drawn_starts_once_it_is()
    {
        using var villa = new Villa();
        var started = Started(villa, waitsForDrawn: true);
        using var ahead = started.Ahead;
        var pictures = started.Pictures;
        // A false result means work was still pending after 300 ms. That alone would not rule out
        // a round half done, hence the check that nothing was made.
        Assert.False(ahead.WaitIdle(TimeSpan.FromMilliseconds(300)), "the views ahead were made before the view was drawn");
        Assert.Equal(0, ahead.Made);
        // Stands in for the window reporting that the new view has been drawn, which is what the
        // round waits for.
        ahead.Drawn();
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
        Assert.True(Made(villa, pictures, "pictures/fixture/room2"));
    }

    [Fact]
    public void A_round_held_by_the_host_starts_once_it_lets_go_or_once_it_has_waited_long_enough()
    {
        using var villa = new Villa();
        // let go by the host
        bool holding = true;
        // The flag is read through Volatile because the look-ahead may ask for it on its
        // background thread while the test changes it on this one.
        var started = Started(villa, holdWhile: () => Volatile.Read(ref holding));
        // The block ends the first look-ahead before the second case starts with its own villa.
        using (var ahead = started.Ahead)
        {
            Assert.False(ahead.WaitIdle(TimeSpan.FromMilliseconds(300)), "the views ahead were made while the host held them");
            Assert.Equal(0, ahead.Made);
            Volatile.Write(ref holding, false);
            Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(30)));
            Assert.True(Made(villa, started.Pictures, "pictures/fixture/room2"));
        }
        // held for good: the round starts after the longest wait all the same
        using var villa2 = new Villa();
        // The host never lets go here, so only the 0.2 second limit can start the round; the 30
        // seconds below are just the most the test will wait.
        var stuck = Started(villa2, holdWhile: () => true, holdSeconds: 0.2);
        using var late = stuck.Ahead;
        Assert.True(late.WaitIdle(TimeSpan.FromSeconds(30)));
        Assert.True(Made(villa2, stuck.Pictures, "pictures/fixture/room2"));
    }

    [Fact]
    public void Creating_what_leads_nowhere_leaves_the_views_round_alone_and_a_newer_view_supersedes_it()
    {
        using var c = new TempContent();
        var host = c.Host();
        var asked = new List<string>();
        // Records each path it is asked about, so the test can see the order of the look-ups.
        // Paths starting with "v" lead to w and others lead nowhere, w included.
        Func<string, IEnumerable<string>> next = p => { asked.Add(p); return p.StartsWith("v") ? new[] { "w" } : Array.Empty<string>(); };
        using var ahead = new Prefetcher(host.Runtime, new SvgRasteriser(host.Log), new TextRasteriser(host.Log), next, () => Scale, host.Log);
        c.File("v.yaml", "name: v\n").File("w.yaml", "name: w\n").File("x.yaml", "name: x\n");
        var store = host.Runtime.Resources;
        host.Runtime.Instantiate(store.LoadTemplate("x"), null);
        // x leads nowhere, so no round may have begun; this is checked before v is created, which
        // does start one.
        Assert.False(ahead.Busy);
        host.Runtime.Instantiate(store.LoadTemplate("v"), null);
        Assert.True(ahead.WaitIdle(TimeSpan.FromSeconds(10)));
        // (the round reads where the view ahead leads too, so the click that creates it finds that read)
        Assert.Equal(new[] { "x", "v", "w" }, asked);
        // Three templates were looked up but only v started a round: x had no next views, and w
        // was merely read ahead, not created.
        Assert.Equal(1, ahead.Rounds);
    }

    [Fact]
    public void The_plan_takes_shown_things_first_then_hidden_ones_each_once_within_its_budget_at_their_placed_sizes()
    {
        // The fixture has one case for each rule: a scaled parent (box), a hidden child placed
        // before shown ones (later), a repeat of a picture at the same size (again), a text
        // (sign), and an instance whose own rect replaces its template's (w).
        using var c = new TempContent()
            .File("p.svg", TempContent.Svg)
            .File("w.yaml", "name: w\nrect: [0, 0, 200, 100]\nimage: p\n")
            .File("v.yaml", """
                name: v
                rect: [0, 0, 1000, 500]
                image: p
                children:
                  - name: box
                    rect: [0, 0, 100, 100]
                    scale: [2, 2]
                    children:
                      - name: inner
                        rect: [0, 0, 50, 40]
                        image: p
                  - name: later
                    active: false
                    rect: [0, 0, 300, 300]
                    image: p
                  - name: again
                    rect: [500, 0, 1000, 500]
                    image: p
                  - name: sign
                    rect: [0, 0, 400, 60]
                    text: {value: Hello, size: 30}
                  - instance: w
                    rect: [0, 0, 60, 30]
                """);
        var store = new ResourceStore(c.Root, new ComponentTypes());
        var v = store.LoadTemplate("v");
        Assert.NotNull(v);
        // Texts are labelled with their words and pictures by size alone, which is enough because
        // there is only one picture file.
        string Of(Prefetcher.Job j) => j.Text is { } t ? $"'{t.Text}' {j.Width}x{j.Height}" : $"{j.Width}x{j.Height}";
        var all = Prefetcher.Plan(new[] { v }, Transform2D.Identity, Scale, long.MaxValue, long.MaxValue);
        // At scale 0.5, v's 1000x500 becomes 500x250, and again comes to the same raster, so it is
        // listed once. The 50x40 of inner is doubled by its box and halved by the window. The
        // instance is 60x30, not its template's 200x100, giving 30x15. The hidden 300x300 comes
        // last as 150x150, though it is the second child.
        Assert.Equal(new[] { "500x250", "50x40", "'Hello' 200x30", "30x15", "150x150" }, all.Select(Of));
        // A raster takes 4 bytes a pixel, so the budget is 4 * (125000 + 2000) = 508000 bytes. The
        // first two pictures use it to the last byte and the plan ends there.
        var tight = Prefetcher.Plan(new[] { v }, Transform2D.Identity, Scale, 4L * (500 * 250 + 50 * 40), 0);
        Assert.Equal(new[] { "500x250", "50x40" }, tight.Select(Of));
    }

    [Fact]
    public void Two_threads_asking_for_one_raster_at_once_share_the_one_made()
    {
        using var c = new TempContent().File("p.svg", TempContent.Svg);
        var file = Path.Combine(c.Root, "p.svg");
        // Whether the two calls overlap depends on timing, so the race is run five times, each
        // with a new rasteriser whose cache is empty.
        for (int round = 0; round < 5; round++)
        {
            var svg = new SvgRasteriser();
            // Neither task goes on until both have arrived, so the two requests start as close
            // together as possible.
            using var go = new Barrier(2);
            var both = Enumerable.Range(0, 2).Select(_ => Task.Run(() => { go.SignalAndWait(); return svg.Rasterise(file, 1500, 1500); })).ToArray();
            Task.WaitAll(both);
            // Equal pixels would not do: both callers must get the same object, which shows that
            // the second did not draw its own.
            Assert.Same(both[0].Result, both[1].Result);
        }
    }
}
