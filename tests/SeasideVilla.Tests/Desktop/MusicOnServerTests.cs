using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Playthrough;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The music on a sound server's stream of its own, beside raylib's device for the effects: on a stand-in server,
/// then on a real PulseAudio server whose sink is recorded and compared with the tune, sample for sample.
/// </summary>
public class MusicOnServerTests
{
    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);
    static bool Within(double seconds, Func<bool> done) => RaylibAudioTests.Within(seconds, done);

    static SoundClip Tone(string name, double seconds) => new(name, false, () =>
        Enumerable.Range(0, (int)(seconds * 44100)).Select(i => 0.2f * MathF.Sin(i * 0.06f)).ToArray());

    [Fact]
    public void Music_on_the_server_lets_the_device_sleep_and_the_device_takes_it_over_when_the_server_fails()
    {
        var server = new ServerMusicTests.FakeStream { Room = 4410 };
        var log = new Log();
        using var audio = new RaylibAudio(log, Quiet, (float v, out string why) => { why = null; return server; });
        if (!audio.Ready) return;
        Assert.True(audio.MusicOnServer);
        audio.PlayMusic(Tone("bgm", 1), loop: true, volume: 0.5f);
        Assert.True(Within(3, () => server.HeldCount == 4410), "the tune is handed to the server");
        Assert.Equal(0.5f, server.Volume);
        Assert.False(server.Paused);
        Assert.True(Within(5, () => audio.Asleep), "the device sleeps while the server plays the music");
        server.Play(44100);

        // effects wake the device, as on the title
        audio.PlayEffect(Tone("click", 0.1), 1);
        Assert.True(Within(3, () => audio.EffectsPlayed == 1 && !audio.Asleep));

        // the server goes away: the device goes on with the tune from where the server's stream left it
        var at = RaylibAudio.MusicPosition;
        server.Fail("the connection to the sound server was lost (Connection terminated)");
        Assert.False(audio.MusicOnServer);
        Assert.Single(log.Texts, l => l.Contains("was lost") && l.Contains("the music goes on through the audio device"));
        Assert.True(Within(3, () => RaylibAudio.MusicPosition != at), "the device plays the music");
        Assert.True(Within(3, () => server.Gone), "the lost stream is let go of");
        Thread.Sleep(Quiet * 4);
        Assert.False(audio.Asleep, "the music keeps the device awake now");
        Assert.True(audio.MusicPlaying);
        int writes = server.Writes;
        audio.SetMusicVolume(0.2f);
        audio.PlayMusic(Tone("other", 1), loop: true, volume: 1);
        Assert.Equal(writes, server.Writes);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("no server")]
    [InlineData("the stream cannot be made")]
    public void Without_a_stream_of_its_own_the_music_plays_on_the_device_and_the_log_says_why(string how)
    {
        var log = new Log();
        RaylibAudio.MusicStreamOpener open = how == "no server"
            ? (float v, out string why) => PulseMusic.Open(RaylibAudio.SampleRate, v, out why, "unix:/nonexistent/seaside-villa/native")
            : (float v, out string why) => throw new InvalidOperationException("the stream cannot be made");
        using var audio = new RaylibAudio(log, Quiet, open);
        if (!audio.Ready) return;
        Assert.False(audio.MusicOnServer);
        var line = Assert.Single(log.Texts, l => l.Contains("the music plays through the audio device"));
        Assert.Matches(how == "no server" ? "no sound server|libpulse" : "cannot be made", line);
        audio.PlayMusic(Tone("bgm", 1), loop: true, volume: 0.5f);
        Assert.True(Within(3, () => RaylibAudio.MusicPosition > 0), "the device plays the music");
        Thread.Sleep(Quiet * 4);
        Assert.False(audio.Asleep);
        Assert.Empty(log.Errors);
    }

    static short[] Noise(int length, int seed)
    {
        var r = new Random(seed);
        return Enumerable.Range(0, length).Select(_ => (short)r.Next(-8000, 8000)).ToArray();
    }

    [PulseServerFact]
    public void The_server_plays_the_tune_sample_for_sample_and_turns_pauses_and_stops_it_at_once()
    {
        const int Rate = RaylibAudio.SampleRate;
        using var pa = PulseServer.Start();
        var stream = PulseMusic.Open(Rate, 1, out var why, pa.Address);
        Assert.True(stream != null, why);
        var feed = new MusicFeed();
        float volume = 1;
        var failures = new List<string>();
        using var music = new ServerMusic(feed, stream, () => volume, f => { lock (failures) failures.Add(f); });
        using var rec = pa.Record();
        Assert.True(Within(10, () => rec.Count > 0), "the sink is recorded");
        // a length no pause below is a whole number of rounds of
        var tune = Noise(Rate * 137 / 100, 1);
        // the recording's samples from mark on, once it holds that many seconds past it (a loaded machine may lag)
        short[] Recorded(int mark, double seconds)
        {
            Assert.True(Within(15, () => rec.Count >= mark + seconds * Rate), "the sink is recorded");
            return rec.From(mark);
        }
        int begin = rec.Count;
        var t = feed.Ask(loop: true, wanted: true);
        music.Changed();
        Assert.True(feed.Hand(t, tune, "noise"));
        music.Changed();

        // from its start on, round and round, as it is (the sink's monitor loses what the sink writes over when a
        // stream starts: up to the recording's own latency)
        var (at, run, _) = HeardTune.Follow(Recorded(begin, 1.5), 0, tune, 1);
        Assert.True(at >= 0 && at < PulseServer.RecordingLatency, $"the tune is heard from its start (found at {at})");
        Assert.True(run > Rate, $"the tune is heard as it is for {run} samples only");

        // turned down: what the server already holds sounds at the new volume within a moment, not seconds later
        int mark = rec.Count;
        volume = 0.5f;
        music.Changed();
        (at, run, _) = HeardTune.Follow(Recorded(mark, 1.25), Rate / 2, tune, 0.5);
        Assert.True(at >= 0 && run > Rate / 2, $"at half volume half a second after the change (found at {at}, for {run})");

        // turned right down: paused; turned up again: it goes on from where it was
        mark = rec.Count;
        volume = 0;
        music.Changed();
        Recorded(mark, 0.5);
        var before = rec.From(0);
        int last = before.Length - 1;
        while (last > 0 && before[last] == 0) last--;
        var (lastAt, lastRun, _) = HeardTune.Follow(before, last - 2000, tune, 0.5);
        Assert.True(lastAt >= 0, "the last samples before the pause are the tune's");
        int pausedAt = (lastAt + lastRun) % tune.Length;
        mark = rec.Count;
        Assert.All(Recorded(mark, 0.5), s => Assert.Equal(0, s));
        volume = 0.5f;
        music.Changed();
        (at, run, _) = HeardTune.Follow(Recorded(mark, 1.5), 0, tune, 0.5);
        int gap = Math.Abs(at - pausedAt);
        Assert.True(Math.Min(gap, tune.Length - gap) < Rate / 20, $"went on at {at}, paused at {pausedAt}");

        // another tune: heard from its start within a moment, not after the two seconds of the first that the server held
        var other = Noise(Rate, 2);
        mark = rec.Count;
        t = feed.Ask(loop: true, wanted: true);
        music.Changed();
        feed.Hand(t, other, "other noise");
        music.Changed();
        var changed = Recorded(mark, 1.25);
        // (what the recording still had of the first tune as it was asked for comes first)
        var (firstAt, firstRun, firstFrom) = HeardTune.Follow(changed, 0, tune, 0.5);
        int cut = firstAt >= 0 ? firstFrom + firstRun : 0;
        Assert.True(cut < Rate / 4, $"the first tune is still heard {cut} samples after the other was asked for");
        (at, run, var from) = HeardTune.Follow(changed, cut, other, 0.5);
        Assert.True(at >= 0 && at < Rate / 10 && from < Rate / 2, $"the other tune is heard from its start within half a second (found at {at}, {from} samples after)");
        Assert.True(run == changed.Length - from, "and nothing of the first after it");

        // stopped: silent within a moment, although the server held two seconds
        feed.Stop();
        music.Changed();
        mark = rec.Count;
        var after = Recorded(mark, 1.25).Skip(Rate / 2);
        Assert.All(after, s => Assert.Equal(0, s));

        // the server goes away: told once, and nothing breaks
        pa.Kill();
        Assert.True(Within(5, () => { lock (failures) return failures.Count == 1; }), "the failure is told");
        t = feed.Ask(loop: true, wanted: true);
        feed.Hand(t, tune, "noise");
        music.Changed();
        lock (failures) Assert.Single(failures);
    }

    [PulseServerFact]
    public void The_game_scene_music_is_heard_from_the_server_while_the_device_sleeps_and_the_device_takes_over_when_it_goes()
    {
        using var pa = PulseServer.Start();
        using var rec = pa.Record();
        using var data = GameProcess.NewTempFolder();
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", data, "--lang", "en" }, out var o, out var m), m);
        var log = new Log();
        // played from its file in the cache, as the game does
        using var audio = new RaylibAudio(log, Quiet, (float v, out string why) => PulseMusic.Open(RaylibAudio.SampleRate, v, out why, pa.Address))
            { Tunes = new TuneCache(DataFolders.CacheDir(data), log) };
        if (!audio.Ready) return;
        Assert.True(audio.MusicOnServer, string.Join("\n", log.Texts));
        using var host = new DesktopHost(o, audio: audio);
        Assert.True(host.Runtime.LoadSceneNow("Game"));
        for (int i = 0; i < 10; i++) host.Runtime.Tick(1 / 60f);
        // the tune is made off the main thread (a good part of a second)
        Assert.True(Within(10, () => RaylibAudio.Streaming != null && rec.From(0).Any(s => Math.Abs((int)s) > 300)), "the game's music reaches the server");
        Thread.Sleep(1500);
        var clip = host.Resources.LoadSound(RaylibAudio.Streaming);
        Assert.True(File.Exists(audio.Tunes.FileOf(clip)), "the tune is kept on disk");
        // made afresh here: the file's samples are the synthesiser's own
        var tune = clip.Pcm16();
        var (at, run, _) = HeardTune.Follow(rec.From(0), 0, tune, audio.MusicVolume);
        int firstLoud = Array.FindIndex(tune, s => Math.Abs(s * audio.MusicVolume) >= 300);
        Assert.True(at >= 0 && at <= firstLoud + PulseServer.RecordingLatency, $"the tune is heard from its start (found at {at}, its first loud sample at {firstLoud})");
        Assert.True(run > RaylibAudio.SampleRate, $"the tune is heard as it is for {run} samples only");
        Assert.True(Within(5, () => audio.Asleep), "the device sleeps while the server plays the music");
        Assert.True(audio.MusicPlaying);

        pa.Kill();
        Assert.True(Within(5, () => log.Texts.Any(l => l.Contains("the music goes on through the audio device"))), "the loss is logged");
        var moved = RaylibAudio.MusicPosition;
        Assert.True(Within(5, () => !audio.Asleep && RaylibAudio.MusicPosition != moved), "the device plays the music");
        Assert.Empty(host.Log.Errors);
        Assert.Empty(log.Errors);
    }
}
