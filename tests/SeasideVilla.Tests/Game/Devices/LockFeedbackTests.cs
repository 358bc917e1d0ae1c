using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Tests.Game.Devices;

/// <summary>
/// Every lock of the villa answers every press where the player can see it, sound or no sound: a key moves
/// or lights, a panel's window shows the entry so far and empties with it, a wrong try shakes the lock and
/// flashes its plate, and the right one opens it.
/// </summary>
public class LockFeedbackTests
{
    [Theory]
    [MemberData(nameof(Lock.Rows), MemberType = typeof(Lock))]
    public void With_sound_effects_off_every_press_changes_the_picture_at_once(Lock l)
    {
        // a half entry and a wrong try, then every button the answer needs, each on a lock at rest
        foreach (var presses in new[] { Lock.Presses(l.Entry).Concat(Lock.Presses(l.Wrong)), Lock.Presses(l.Right) })
        {
            var bench = new LockBench(l, soundEffects: false);
            foreach (var press in presses)
            {
                bench.Rest();
                var before = bench.Drawn();
                bench.Press(press);
                Assert.False(FrameDiff.Same(before, bench.Drawn()), $"{l}: pressing {press} shows nothing");
            }
            Assert.Empty(bench.Host.Audio.Effects);
            Assert.Empty(bench.Host.Log.Errors);
        }
    }

    [Theory]
    [MemberData(nameof(Lock.Panels), MemberType = typeof(Lock))]
    public void A_panel_shows_what_has_been_pressed_and_empties_its_window_with_its_buffer(Lock l)
    {
        var bench = new LockBench(l);
        Assert.Empty(bench.EntryPictures);
        bench.PressAll(l.Entry);
        bench.Rest();
        var pressed = Lock.Presses(l.Entry).Count(p => p != "power");
        Assert.Equal(pressed, bench.Entry.Count);
        Assert.Equal(pressed, bench.EntryPictures.Count(p => p != null));
        // each key its own picture (the entries here are of different keys); the towel's lamps all light alike
        Assert.Equal(l.Row == "lamps" ? 1 : pressed, bench.EntryPictures.Distinct().Count());

        bench.PressAll(l.Wrong);
        Assert.Empty(bench.EntryPictures);
    }

    [Theory]
    // only the last presses count, so the window keeps only as many as the word has letters
    [InlineData("shower towel", "keyET*13", 12)]
    [InlineData("fridge", "round*7", 6)]
    [InlineData("door ten-key", "key1 key2 key3 key4 key5", 4)]
    public void A_window_full_of_presses_shows_the_latest_ones(string name, string presses, int shown)
    {
        var bench = new LockBench(Lock.All.Single(l => l.Name == name));
        bench.PressAll(presses);
        Assert.Equal(shown, bench.EntryPictures.Count);
        if (name == "door ten-key") Assert.EndsWith("digit5", bench.EntryPictures[^1]);
    }

    [Fact]
    public void The_remote_keeps_its_channels_while_the_set_is_off_and_shows_them_again_with_the_picture()
    {
        var bench = new LockBench(Lock.All.Single(l => l.Name == "TV remote"));
        bench.PressAll("power key8 key3");
        bench.Press("power");
        Assert.False(bench.Host.Shown(bench.In("channels")));
        bench.Rest();
        var off = bench.Drawn();
        bench.Press("key4");                     // the set is off: the key moves, nothing is entered
        Assert.False(FrameDiff.Same(off, bench.Drawn()), "a key of the remote does not move");
        bench.Rest();
        Assert.True(FrameDiff.Same(off, bench.Drawn()));
        bench.Press("power");
        Assert.True(bench.Host.Shown(bench.In("channels")));
        Assert.Equal(new[] { "8", "3" }, bench.Entry);
        bench.PressAll("key4 key10 blueKey");
        Assert.Equal("me1_6", bench.View);
    }

    [Fact]
    public void The_rockers_reset_button_sinks_on_a_fresh_panel_and_puts_flipped_levers_back_up()
    {
        var bench = new LockBench(Lock.All.Single(l => l.Name == "closet rockers"), soundEffects: false);
        var fresh = bench.Drawn();
        bench.Press("switches/reset");
        Assert.False(FrameDiff.Same(fresh, bench.Drawn()), "the reset button does not move");
        bench.Rest();
        Assert.True(FrameDiff.Same(fresh, bench.Drawn()));
        bench.PressAll("switches/flip2 switches/flip3 switches/reset");
        bench.Rest();
        Assert.True(FrameDiff.Same(fresh, bench.Drawn()), "the levers are not all up again");
    }

    [Theory]
    [MemberData(nameof(Lock.WithWrongTry), MemberType = typeof(Lock))]
    public void A_wrong_try_shakes_the_lock_and_flashes_its_plate_red_then_everything_comes_to_rest(Lock l)
    {
        var bench = new LockBench(l);
        bench.PressAll(l.Entry);
        var presses = Lock.Presses(l.Wrong).ToList();
        foreach (var p in presses.Take(presses.Count - 1)) bench.Press(p);
        bench.Rest();
        var before = bench.Drawn();
        bench.Press(presses[^1]);

        var plate = bench.Find(l.Plate);
        var xs = new List<float>();
        bool red = false;
        for (int i = 0; i < 30; i++)
        {
            var item = bench.Drawn().Items.First(d => d.Source == plate);
            xs.Add(item.Transform.Translation.X);
            red |= item.Color.r > 0.9f && item.Color.g < 0.6f && item.Color.b < 0.6f;
            bench.Host.Frames(1);
        }
        Assert.True(xs.Max() - xs.Min() > 8, $"{l}: the lock does not shake");
        Assert.True(red, $"{l}: the plate does not flash red");
        bench.Rest();
        Assert.Equal(l.View, bench.View);
        // the dials, colours, arrows, wheels and sliders keep what the player set; a panel starts again
        if (l.Row == null) Assert.True(FrameDiff.Same(before, bench.Drawn()), $"{l}: a wrong try changed the lock");
        else Assert.Empty(bench.EntryPictures);
    }

    [Theory]
    [MemberData(nameof(Lock.Rows), MemberType = typeof(Lock))]
    public void The_right_presses_open_the_lock_where_the_player_sees_it(Lock l)
    {
        var bench = new LockBench(l);
        bench.PressAll(l.Right);
        if (bench.View != l.View) Assert.Equal(l.Opens, bench.View);
        else Assert.True(bench.Host.Shown(bench.In(l.Opens)), $"{l}: neither opens {l.Opens} nor lights it");
        Assert.Empty(bench.Host.Log.Errors);
    }
}
