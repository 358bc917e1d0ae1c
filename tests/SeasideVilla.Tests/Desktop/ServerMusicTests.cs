using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The music fed to a sound server's stream, on a stand-in server that holds a buffer, plays from it when the
/// test says so and asks for more as a server does.
/// </summary>
public class ServerMusicTests
{
    /// <summary>A server that holds up to <see cref="Room"/> samples and plays them only when <see cref="Play"/> is called.</summary>
    internal sealed class FakeStream : IMusicStream
    {
        readonly object gate = new();
        Action wants;
        Action<string> failed;
        readonly List<Action> drains = new();
        public readonly List<short> Held = new(), Heard = new();
        public int Room = 1000, Flushes, Writes;
        public bool Paused = true, Gone;
        public float Volume = float.NaN;

        public Action Wants { set => wants = value; }
        public Action<string> Failed { set => failed = value; }
        public bool Enter() { Monitor.Enter(gate); if (!Gone) return true; Monitor.Exit(gate); return false; }
        public void Exit() => Monitor.Exit(gate);
        public int Writable => Room - Held.Count;
        public int HeldCount { get { lock (gate) return Held.Count; } }
        public void Write(ReadOnlySpan<short> samples)
        {
            Assert.True(samples.Length <= Writable, "written beyond what the server asked for");
            Held.AddRange(samples.ToArray());
            Writes++;
        }
        public void Cork(bool paused) => Paused = paused;
        public void Flush() { Held.Clear(); Flushes++; }
        public void SetVolume(float linear) => Volume = linear;
        public void Drain(Action played) => drains.Add(played);

        /// <summary>The server plays up to <paramref name="n"/> samples (none while paused), asking for more as it goes.</summary>
        public void Play(int n)
        {
            lock (gate)
            {
                while (n > 0 && !Gone && !Paused && Held.Count > 0)
                {
                    int k = Math.Min(n, Held.Count);
                    Heard.AddRange(Held.Take(k));
                    Held.RemoveRange(0, k);
                    n -= k;
                    if (Held.Count == 0) { var d = drains.ToArray(); drains.Clear(); foreach (var a in d) a(); }
                    wants?.Invoke();
                }
            }
        }

        /// <summary>The server goes away.</summary>
        public void Fail(string why) { lock (gate) failed?.Invoke(why); }
        public void Dispose() { lock (gate) Gone = true; }
    }

    sealed class Rig
    {
        public readonly MusicFeed Feed = new();
        public readonly FakeStream Server = new();
        public readonly ServerMusic Music;
        public readonly List<string> Failures = new();
        public float Volume = 1;
        public Rig() => Music = new ServerMusic(Feed, Server, () => Volume, Failures.Add);

        /// <summary>What the game does: music asked for and its samples handed over (or late, or never).</summary>
        public int Ask(short[] tune, bool loop = true)
        {
            var ticket = Feed.Ask(loop, tune != null);
            Music.Changed();
            if (tune != null) Hand(ticket, tune);
            return ticket;
        }
        public void Hand(int ticket, short[] tune) { if (Feed.Hand(ticket, tune, "tune")) Music.Changed(); }
        public void Stop() { Feed.Stop(); Music.Changed(); }
        public void Turn(float v) { Volume = v; Music.Changed(); }
    }

    /// <summary>A tune whose every sample says where it is: <paramref name="mark"/> plus its place.</summary>
    static short[] Tune(int length, int mark = 0) => Enumerable.Range(0, length).Select(i => (short)(mark + i)).ToArray();

    static short[] Looped(short[] tune, int from, int count) => Enumerable.Range(from, count).Select(i => tune[i % tune.Length]).ToArray();

    [Fact]
    public void The_server_hears_the_tune_round_and_round_and_it_waits_where_it_was_while_turned_right_down()
    {
        var r = new Rig();
        var tune = Tune(300);
        r.Ask(tune);
        Assert.False(r.Server.Paused);
        Assert.Equal(Looped(tune, 0, 1000), r.Server.Held);   // as much as the server has room for, no more
        for (int i = 0; i < 5; i++) r.Server.Play(700);
        Assert.Equal(Looped(tune, 0, 3500), r.Server.Heard);

        // the volume is the stream's own: the samples are the tune's as they are
        r.Turn(0.3f);
        Assert.Equal(0.3f, r.Server.Volume);
        r.Server.Play(400);
        Assert.Equal(Looped(tune, 0, 3900), r.Server.Heard);

        // right down, the stream pauses and nothing is lost; turned up, the tune goes on from there
        r.Turn(0);
        Assert.True(r.Server.Paused);
        r.Server.Play(5000);
        Assert.Equal(3900, r.Server.Heard.Count);
        r.Turn(0.5f);
        Assert.False(r.Server.Paused);
        Assert.Equal(0, r.Server.Flushes - 1);   // only the first tune's start dropped anything
        r.Server.Play(2000);
        Assert.Equal(Looped(tune, 0, 5900), r.Server.Heard);
        Assert.Empty(r.Failures);
    }

    [Fact]
    public void Other_music_or_none_is_heard_at_once_not_after_what_the_server_holds()
    {
        var r = new Rig();
        var a = Tune(5000, mark: 0);
        var b = Tune(5000, mark: 10000);
        r.Ask(a);
        r.Server.Play(300);

        // stopped: what the server holds is dropped and the stream paused
        r.Stop();
        Assert.Empty(r.Server.Held);
        Assert.True(r.Server.Paused);
        Assert.False(r.Feed.Wanted);

        // a tune whose samples are still being made: silence meanwhile, not the old tune
        var slow = r.Feed.Ask(loop: true, wanted: true);
        r.Music.Changed();
        Assert.True(r.Server.Paused);
        // another asked for before the slow one was ready: the slow one's samples, late, are never heard
        var ticketB = r.Ask(b);
        r.Hand(slow, a);
        Assert.Equal(Looped(b, 0, 1000), r.Server.Held);
        r.Server.Play(1500);
        Assert.Equal(a.Take(300).Concat(b.Take(1500)), r.Server.Heard);

        // the same tune asked for again starts from its beginning
        r.Ask(b);
        r.Server.Play(200);
        Assert.Equal(b.Take(200), r.Server.Heard.Skip(1800));
        Assert.True(ticketB < r.Feed.Ticket);
    }

    [Fact]
    public void A_tune_that_does_not_loop_ends_once_the_server_has_played_its_last_sample()
    {
        var r = new Rig();
        var tune = Tune(2500);
        r.Ask(tune, loop: false);
        r.Server.Play(1000);
        r.Server.Play(1000);
        // all of it handed over, half a buffer of it still to be heard: it has not ended yet
        Assert.Equal(2500, r.Feed.Position);
        Assert.True(r.Feed.Wanted);
        Assert.False(r.Feed.TakeEnded());
        r.Server.Play(1000);
        Assert.Equal(tune, r.Server.Heard);
        Assert.True(r.Feed.TakeEnded());
        Assert.False(r.Feed.Wanted);
        Assert.True(r.Server.Paused);

        // a tune replaced while its end was playing does not end the one after it
        r.Ask(Tune(500), loop: false);
        r.Server.Play(100);
        r.Ask(Tune(5000, mark: 1000), loop: true);
        r.Server.Play(5000);
        Assert.False(r.Feed.TakeEnded());
        Assert.True(r.Feed.Wanted);
        Assert.False(r.Server.Paused);
    }

    [Fact]
    public void A_stream_that_fails_is_told_once_and_never_written_to_again()
    {
        var r = new Rig();
        var tune = Tune(3000);
        r.Ask(tune);
        r.Server.Play(500);
        int writes = r.Server.Writes;
        r.Server.Fail("the server went away");
        r.Server.Fail("and again");
        Assert.Equal(new[] { "the server went away" }, r.Failures);
        r.Server.Play(1000);       // it asks for more all the same
        r.Turn(0.7f);
        // the tune stays where the server's stream left it, for the device to go on from
        Assert.Equal(1500, r.Feed.Position);
        r.Ask(Tune(100));
        Assert.Equal(writes, r.Server.Writes);
        Assert.Equal(1, r.Server.Volume);
    }

    [Fact]
    public void A_tune_the_lost_server_had_been_given_to_its_end_ends_when_the_device_takes_it_over()
    {
        var r = new Rig();
        r.Ask(Tune(600), loop: false);
        Assert.Equal(600, r.Feed.Position);
        r.Server.Fail("the server went away");
        // raylib's stream reads on: nothing is left to read, so the music has ended (not wanted for ever)
        var output = new short[256];
        Assert.Equal(0, r.Feed.Read(output, MusicFeed.AnyTicket, endsWhenRead: true, out bool ended));
        Assert.True(ended);
        Assert.True(r.Feed.TakeEnded());
        Assert.False(r.Feed.Wanted);
    }
}
