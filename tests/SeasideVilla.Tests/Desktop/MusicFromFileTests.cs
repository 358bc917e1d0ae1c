using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Engine.Audio;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The music played from its file in the cache folder, a chunk at a time, by both readers of the feed: the sound
/// server's stream (on the stand-in server of <see cref="ServerMusicTests"/>) and raylib's, which reads as it plays.
/// </summary>
public sealed class MusicFromFileTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("sv-feed-").FullName;
    readonly TuneCache cache;
    readonly short[] tune = TuneCacheTests.Clip().Make();

    public MusicFromFileTests() => cache = new TuneCache(DataFolders.CacheDir(data), new Log());
    public void Dispose() { try { Directory.Delete(data, true); } catch { } }

    /// <summary>A source that says when it is let go.</summary>
    sealed class Watched(ISampleSource inner) : ISampleSource
    {
        public bool Disposed;
        public int Length => inner.Length;
        public int Read(int at, Span<short> output) => inner.Read(at, output);
        public void Dispose() { Disposed = true; inner.Dispose(); }
    }

    short[] Looped(int from, int count) => Enumerable.Range(from, count).Select(i => tune[i % tune.Length]).ToArray();

    [Fact]
    public void The_server_hears_the_file_round_and_round_and_other_music_or_a_stop_lets_it_go()
    {
        var feed = new MusicFeed();
        var server = new ServerMusicTests.FakeStream { Room = 50_000 };
        using var music = new ServerMusic(feed, server, () => 1, _ => { });
        var t = feed.Ask(loop: true, wanted: true);
        var first = new Watched(cache.Open(TuneCacheTests.Clip()));
        Assert.True(feed.Hand(t, first, "sounds/tune"));
        music.Changed();
        // across the file's end twice, in the server's pieces and the file's chunks at once
        int heard = 2 * tune.Length + 12_345;
        for (int played = 0; played < heard; played += 9_000) server.Play(Math.Min(9_000, heard - played));
        Assert.Equal(Looped(0, heard), server.Heard);
        Assert.Equal((heard + 50_000) % tune.Length, feed.Position);

        // other music: the file is let go, the new tune is heard from its start
        var other = Enumerable.Range(0, 3000).Select(i => (short)(i + 7)).ToArray();
        t = feed.Ask(loop: true, wanted: true);
        music.Changed();
        Assert.True(first.Disposed);
        feed.Hand(t, other, "other");
        music.Changed();
        server.Play(1000);
        Assert.Equal(other[..1000], server.Heard.Skip(heard));

        // the file once more, then stopped: let go, nothing more is read
        t = feed.Ask(loop: true, wanted: true);
        var again = new Watched(cache.Open(TuneCacheTests.Clip()));
        feed.Hand(t, again, "sounds/tune");
        feed.Stop();
        music.Changed();
        Assert.True(again.Disposed);
        Assert.False(feed.HasSamples);
        Assert.Equal(0, feed.Read(new short[100], MusicFeed.AnyTicket, endsWhenRead: true, out _));
    }

    [Fact]
    public void Raylibs_reader_plays_the_file_to_its_end_once_when_it_does_not_loop()
    {
        var feed = new MusicFeed();
        var t = feed.Ask(loop: false, wanted: true);
        var source = new Watched(cache.Open(TuneCacheTests.Clip()));
        feed.Hand(t, source, "sounds/tune");
        var got = new List<short>();
        var piece = new short[1024];
        bool ended = false;
        while (!ended)
        {
            int n = feed.Read(piece, MusicFeed.AnyTicket, endsWhenRead: true, out ended);
            got.AddRange(piece.Take(n));
        }
        Assert.Equal(tune, got);
        Assert.True(feed.TakeEnded());
        Assert.False(feed.Wanted);
        Assert.True(source.Disposed);
    }

    [Fact]
    public void Samples_handed_over_for_music_no_longer_wanted_are_let_go_unread()
    {
        var feed = new MusicFeed();
        var late = feed.Ask(loop: true, wanted: true);
        feed.Ask(loop: true, wanted: true);
        var source = new Watched(cache.Open(TuneCacheTests.Clip()));
        Assert.False(feed.Hand(late, source, "sounds/tune"));
        Assert.True(source.Disposed);
    }
}
