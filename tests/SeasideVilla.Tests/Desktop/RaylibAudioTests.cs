using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Desktop;

/// <summary>Sound through raylib: on the null sound device of the test command it runs for real; with no device at all, silent.</summary>
public class RaylibAudioTests
{
    static SoundClip Tone(string name, double seconds) => new(name, false, () =>
        Enumerable.Range(0, (int)(seconds * 44100)).Select(i => 0.2f * MathF.Sin(i * 0.06f)).ToArray());

    static bool Within(double seconds, Func<bool> done)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end) { if (done()) return true; Thread.Sleep(10); }
        return done();
    }

    [Fact]
    public void Effects_overlap_and_music_streams_until_stopped_or_done()
    {
        var log = new Log();
        using var audio = new RaylibAudio(log);
        var click = Tone("click", 0.3);
        for (int i = 0; i < 10; i++) audio.PlayEffect(click, 0.8f);   // more presses than voices
        audio.PlayEffect(new SoundClip("empty", false, () => Array.Empty<float>()), 1);
        audio.PlayEffect(null, 1);

        audio.PlayMusic(Tone("bgm", 1), loop: true, volume: 0.5f);
        Assert.True(audio.MusicPlaying);
        if (audio.Ready)
        {
            Assert.Equal(10, audio.EffectsPlayed);
            Assert.True(Within(3, () => RaylibAudio.MusicPosition > 0), "the audio thread pulls the music");
            audio.PlayMusic(Tone("short", 0.05), loop: false, volume: 1);
            Assert.True(Within(3, () => !audio.MusicPlaying), "music that does not loop ends by itself");
        }
        else Assert.Contains(log.Texts, l => l.Contains("runs silent"));

        // music is synthesised off the main thread; a piece asked for later wins over one still being made
        var slow = new SoundClip("slow", true, () => { Thread.Sleep(300); return new float[44100]; });
        audio.PlayMusic(slow, loop: true, volume: 1);
        audio.PlayMusic(Tone("short", 0.05), loop: false, volume: 1);
        if (audio.Ready)
        {
            Assert.True(Within(3, () => !audio.MusicPlaying && slow.IsRendered), "the short piece ends");
            Thread.Sleep(50);
            Assert.Equal("short", RaylibAudio.Streaming);   // the slow piece, ready late, does not start
        }
        audio.PlayMusic(Tone("bgm", 1), loop: true, volume: 0.5f);
        audio.StopMusic();
        Assert.False(audio.MusicPlaying);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Music_plays_at_its_own_pace_even_on_a_device_that_never_waits()
    {
        // ALSA's null device (the test command's) takes samples as fast as they come: the music would be
        // pulled through many times faster than it plays, a core spun for it
        using var audio = new RaylibAudio(new Log());
        if (!audio.Ready) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        audio.PlayMusic(Tone("long", 20), loop: false, volume: 0.2f);
        Assert.True(Within(3, () => RaylibAudio.MusicPosition > 0), "the audio thread pulls the music");
        Thread.Sleep(1000);
        var played = RaylibAudio.MusicPosition / (double)RaylibAudio.SampleRate;
        var ahead = played - clock.Elapsed.TotalSeconds;
        Assert.True(ahead < RaylibAudio.PaceHeadroom + 0.15, $"the music is {ahead:0.00} s ahead of the clock");
        audio.StopMusic();
    }
}
