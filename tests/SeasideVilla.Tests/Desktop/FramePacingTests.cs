using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

public class FramePacingTests
{
    [Theory]
    // a frame that took 2 ms sleeps to the next 60th of a second; a screen still for a second waits two of
    // them, one still for five seconds three
    [InlineData(10.0, 10.002, 0.5, null, 14.67)]
    [InlineData(10.0, 10.002, 1.0, null, 31.33)]
    [InlineData(10.0, 10.002, 5.0, null, 48.0)]
    // a timer due sooner wakes the loop for it, even on a still screen
    [InlineData(10.0, 10.002, 6.0, 0.005, 5.0)]
    [InlineData(10.0, 10.002, 0.0, 0.5, 14.67)]
    // a timer overdue or a frame that overran: no sleep at all
    [InlineData(10.0, 10.002, 0.0, -1.0, 0.0)]
    [InlineData(10.0, 10.040, 0.0, null, 0.0)]
    public void The_loop_sleeps_to_the_next_frame_or_timer(double start, double now, double stillFor, double? dueIn, double expectedMs) =>
        Assert.Equal(expectedMs, DesktopHost.RestMs(start, now, stillFor, dueIn), 2);

    [Fact]
    public void Memory_is_tidied_after_work_once_the_game_has_been_still()
    {
        var tidy = new IdleTidy { StillSeconds = 2, MinAllocated = 1 << 20 };
        Assert.False(tidy.Frame(0, drew: true, busy: false));
        GC.KeepAlive(new byte[2 << 20]);
        // drawing or work in the background keeps it waiting; so does a still moment shorter than two seconds
        Assert.False(tidy.Frame(1, drew: false, busy: true));
        Assert.False(tidy.Frame(2.5, drew: false, busy: false));
        Assert.True(tidy.Frame(3.1, drew: false, busy: false));
        Assert.Equal(1, tidy.Count);
    }

    [Fact]
    public void A_still_game_that_made_little_is_left_alone()
    {
        // (other tests allocate beside this one: the threshold is out of their reach)
        var tidy = new IdleTidy { StillSeconds = 2, MinAllocated = 1L << 40 };
        Assert.False(tidy.Frame(0, drew: false, busy: false));
        Assert.False(tidy.Frame(60, drew: false, busy: false));
        Assert.Equal(0, tidy.Count);
    }

    [Fact]
    public void A_still_moment_after_drawing_trims_the_C_heap_once_even_when_little_was_allocated()
    {
        int trims = 0;
        var tidy = new IdleTidy { StillSeconds = 2, MinAllocated = 1L << 40, TrimNative = () => trims++ };
        Assert.False(tidy.Frame(0, drew: false, busy: false));
        Assert.False(tidy.Frame(5, drew: false, busy: false));
        Assert.Equal(0, trims);
        // a frame drawn (a texture or two uploaded), then still: one trim, and no more until something is drawn
        Assert.False(tidy.Frame(6, drew: true, busy: false));
        Assert.False(tidy.Frame(7, drew: false, busy: false));
        Assert.False(tidy.Frame(8.5, drew: false, busy: false));
        Assert.False(tidy.Frame(20, drew: false, busy: false));
        Assert.Equal((1, 1, 0), (trims, tidy.NativeTrims, tidy.Count));
    }

    [Fact]
    public void Left_alone_for_a_while_the_caches_fall_back_once_until_the_game_moves_again()
    {
        int fell = 0, cleared = 0;
        var tidy = new IdleTidy { StillSeconds = 2, MinAllocated = 1L << 40, FallBackSeconds = 30, FallBack = () => fell++, BeforeTidy = () => cleared++ };
        Assert.False(tidy.Frame(0, drew: true, busy: false));
        Assert.False(tidy.Frame(29, drew: false, busy: false));
        Assert.True(tidy.Frame(30.5, drew: false, busy: false));
        // once a still spell, however long it lasts
        Assert.False(tidy.Frame(90, drew: false, busy: false));
        Assert.Equal((1, 1), (fell, cleared));
        // work in the background starts a new spell: the next long still moment falls back again
        Assert.False(tidy.Frame(91, drew: false, busy: true));
        Assert.False(tidy.Frame(120, drew: false, busy: false));
        Assert.True(tidy.Frame(121.5, drew: false, busy: false));
        Assert.Equal((2, 2, 2), (fell, cleared, tidy.FallBacks));
    }

    [Fact]
    public void A_screen_that_keeps_moving_still_falls_back_when_the_player_leaves_it_and_input_starts_over()
    {
        int fell = 0;
        var tidy = new IdleTidy { MinAllocated = 1L << 40, FallBackSeconds = 30, FallBack = () => fell++ };
        // an animation draws every frame; the player clicks at 10 s, then leaves it
        for (double t = 0; t <= 39.9; t += 0.5) tidy.Frame(t, drew: true, busy: false, acted: t == 10);
        Assert.Equal(0, fell);
        Assert.True(tidy.Frame(40.5, drew: true, busy: false));
        Assert.Equal(1, fell);
    }
}
