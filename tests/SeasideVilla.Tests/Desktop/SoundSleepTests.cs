/*
 * Drives SoundSleep with callbacks that count openings, closings and failures instead of touching
 * real sound. Every test first lets the device fall asleep or keeps it awake with a sound, then
 * asks for effects or music and watches the counters. The opening blocks on an event while the
 * test goes on, so the callbacks run beside the test's own thread, and results are polled with a
 * time limit.
 */
using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The sleeping sound device's rules, on a stand-in device whose opening the test holds back or fails.</summary>
public class SoundSleepTests
{
    sealed class Device
    {
        /// <summary>
        /// Volatile because the test and the callbacks touch these from different threads. Open
        /// starts true, so Opens counts only openings after a sleep.
        /// </summary>
        public volatile bool Open = true, Fails, Music;
        public int Opens, Closes, Failures;
        public readonly ManualResetEventSlim MayOpen = new(true);
        public readonly List<string> Heard = new();

        /// <summary>
        /// Opens is raised before the wait on MayOpen, so a count of 1 means that an opening has
        /// begun, not that it has finished.
        /// </summary>
        public SoundSleep Sleep(TimeSpan quiet) => new(quiet, () => Music,
            () => { Interlocked.Increment(ref Opens); MayOpen.Wait(); return Open = !Fails; },
            () => { Interlocked.Increment(ref Closes); Open = false; },
            () => Interlocked.Increment(ref Failures));

        /// <summary>
        /// The returned action runs only when SoundSleep plays it, so the check applies to the
        /// moment of playing, not of asking.
        /// </summary>
        public Action Sound(string name) => () => { Assert.True(Open, $"{name} played on a closed device"); lock (Heard) Heard.Add(name); };
    }

    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(100);

    static bool Within(double seconds, Func<bool> done) => RaylibAudioTests.Within(seconds, done);

    [Fact]
    public void An_effect_that_waited_too_long_for_the_device_is_dropped_one_asked_for_later_plays()
    {
        var d = new Device();
        using var sleep = d.Sleep(Quiet);
        Assert.True(Within(3, () => sleep.Asleep));
        d.MayOpen.Reset();                       // a slow device
        sleep.Play(d.Sound("early"), 0.1);
        Assert.True(Within(3, () => d.Opens == 1));
        // By the time the device opens, "early" has waited longer than LateLimit while "late" has
        // only just been asked for. Both hang on the same opening, hence one wake.
        Thread.Sleep(SoundSleep.LateLimit + TimeSpan.FromMilliseconds(100));
        sleep.Play(d.Sound("late"), 0.1);
        Assert.Empty(d.Heard);                   // nothing plays before the device is open
        d.MayOpen.Set();
        Assert.True(Within(3, () => d.Heard.Count > 0));
        Assert.Equal(new[] { "late" }, d.Heard);
        Assert.Equal(1, sleep.Wakes);
    }

    [Fact]
    public void An_effect_that_sounds_longer_than_the_quiet_keeps_the_device_open_to_its_end()
    {
        var d = new Device();
        using var sleep = d.Sleep(Quiet);
        sleep.Play(d.Sound("long"), 0.6);
        // 400 ms is four times the quiet span but still inside the 600 ms sound, so a close
        // counted here would have cut it off.
        Thread.Sleep(400);
        Assert.Equal(0, d.Closes);
        Assert.True(Within(3, () => sleep.Asleep));
    }

    [Fact]
    public void A_device_that_cannot_open_again_is_tried_once_per_thing_asked_for()
    {
        var d = new Device { Fails = true };
        using var sleep = d.Sleep(Quiet);
        Assert.True(Within(3, () => sleep.Asleep));
        // Set before MusicChanged, because SoundSleep learns whether music is wanted by calling
        // back for this flag.
        d.Music = true;
        sleep.MusicChanged();
        Assert.True(Within(3, () => d.Failures == 1));
        Thread.Sleep(200);
        Assert.Equal(1, d.Opens);                // no loop of attempts while the music is wanted
        sleep.Play(d.Sound("click"), 0.1);
        Assert.True(Within(3, () => d.Failures == 2));
        Assert.Empty(d.Heard);

        d.Fails = false;                          // the sound server is back
        sleep.Play(d.Sound("click"), 0.1);
        Assert.True(Within(3, () => d.Heard.Count == 1));
        // Three quiet spans pass and the 0.1 s click is over, so only the wanted music can be
        // holding the device open.
        Thread.Sleep(300);
        Assert.False(sleep.Asleep, "the wanted music keeps it open");
    }

    [Fact]
    public async Task Quitting_while_the_device_opens_waits_for_it_and_closes_it()
    {
        var d = new Device();
        var sleep = d.Sleep(Quiet);
        Assert.True(Within(3, () => sleep.Asleep));
        d.MayOpen.Reset();
        sleep.Play(d.Sound("click"), 0.1);
        Assert.True(Within(3, () => d.Opens == 1));
        // Dispose blocks until the opening ends, so it runs on another thread; called here, it
        // would never reach the line that releases MayOpen.
        var quit = Task.Run(sleep.Dispose);
        Thread.Sleep(100);
        Assert.False(quit.IsCompleted, "quitting waits for the opening");
        d.MayOpen.Set();
        await quit.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.False(d.Open);
        // One close came from falling asleep at the start, the other from quitting after the
        // reopening had finished.
        Assert.Equal(2, d.Closes);
        sleep.Play(d.Sound("after"), 0.1);       // asked for after the end: nothing opens
        Assert.Equal(1, d.Opens);
    }
}
