using Raylib_cs;
using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Playthrough;

namespace SeasideVilla.Tests.Desktop;

/// <summary>Sound through raylib: on the null sound device of the test command it runs for real; with no device at all, silent.</summary>
public class RaylibAudioTests
{
    static SoundClip Tone(string name, double seconds) => new(name, false, () =>
        Enumerable.Range(0, (int)(seconds * 44100)).Select(i => 0.2f * MathF.Sin(i * 0.06f)).ToArray());

    /// <summary>Waits until <paramref name="done"/> holds, or the seconds are over.</summary>
    internal static bool Within(double seconds, Func<bool> done)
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

    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    [Fact]
    public void The_device_sleeps_when_quiet_and_wakes_for_effects_and_music()
    {
        // the music on the device itself, as where there is no sound server
        var log = new Log();
        using var audio = new RaylibAudio(log, Quiet, RaylibAudio.OnDeviceOnly);
        if (!audio.Ready) return;
        var click = Tone("click", 0.1);
        for (int round = 1; round <= 3; round++)
        {
            Assert.True(Within(5, () => audio.Asleep), $"round {round}: asleep after a quiet moment");
            Assert.False(Raylib.IsAudioDeviceReady(), "the device is closed while asleep");
            int before = audio.EffectsPlayed;
            audio.PlayEffect(click, 1);
            Assert.True(Within(3, () => audio.EffectsPlayed == before + 1), $"round {round}: the effect asked for while asleep plays");
            Assert.True(Raylib.IsAudioDeviceReady());
            Assert.Equal(round, audio.Wakes);
        }

        // music wakes it and keeps it awake for as long as it plays; effects meanwhile play at once
        Assert.True(Within(5, () => audio.Asleep));
        audio.PlayMusic(Tone("bgm", 1), loop: true, volume: 0.5f);
        Assert.True(Within(3, () => !audio.Asleep && RaylibAudio.MusicPosition > 0), "the music plays after the wake");
        Thread.Sleep(Quiet * 4);
        Assert.False(audio.Asleep, "music keeps the device awake");
        var at = RaylibAudio.MusicPosition;
        Assert.True(Within(2, () => RaylibAudio.MusicPosition != at), "the music goes on");
        int n = audio.EffectsPlayed;
        audio.PlayEffect(click, 1);
        Assert.Equal(n + 1, audio.EffectsPlayed);

        // music turned right down lets it sleep; turned up again it goes on from where it was
        audio.SetMusicVolume(0);
        Assert.True(Within(5, () => audio.Asleep), "asleep under music at no volume");
        at = RaylibAudio.MusicPosition;
        audio.SetMusicVolume(0.5f);
        Assert.True(Within(3, () => RaylibAudio.MusicPosition != at && !audio.Asleep), "the music goes on once turned up");
        Assert.True(audio.MusicPlaying);

        audio.StopMusic();
        Assert.True(Within(5, () => audio.Asleep), "asleep once the music is stopped");
        // music that ends by itself lets it sleep as well
        audio.PlayMusic(Tone("short", 0.2), loop: false, volume: 1);
        Assert.True(Within(3, () => !audio.MusicPlaying), "the short piece plays to its end");
        Assert.True(Within(5, () => audio.Asleep), "asleep once the music has ended");
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("awake")]
    [InlineData("asleep")]
    [InlineData("waking for an effect")]
    [InlineData("waking for music")]
    public void Quitting_closes_the_device_whether_awake_asleep_or_waking(string when)
    {
        var click = Tone("click", 0.1);
        var audio = new RaylibAudio(new Log(), when == "awake" ? TimeSpan.FromHours(1) : Quiet);
        if (!audio.Ready) { audio.Dispose(); return; }
        if (when != "awake") Assert.True(Within(5, () => audio.Asleep));
        if (when == "waking for an effect") audio.PlayEffect(click, 1);
        if (when == "waking for music") audio.PlayMusic(Tone("bgm", 1), loop: true, volume: 1);
        audio.Dispose();
        Assert.False(Raylib.IsAudioDeviceReady(), "the device is closed");

        // and opens again for the next start as on the first
        using var again = new RaylibAudio(new Log());
        Assert.True(again.Ready);
        again.PlayEffect(click, 1);
        Assert.Equal(1, again.EffectsPlayed);
    }

    [Fact]
    public void The_music_of_the_game_scene_keeps_the_device_awake()
    {
        using var data = GameProcess.NewTempFolder();
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", data, "--lang", "en" }, out var o, out var m), m);
        var log = new Log();
        // the tune as the game keeps it, in the cache under its data folder, played from there
        using var audio = new RaylibAudio(log, Quiet, RaylibAudio.OnDeviceOnly) { Tunes = new TuneCache(DataFolders.CacheDir(data), log) };
        if (!audio.Ready) return;
        using var host = new DesktopHost(o, audio: audio);
        Assert.True(host.Runtime.LoadSceneNow("Game"));
        for (int i = 0; i < 10; i++) host.Runtime.Tick(1 / 60f);
        Assert.True(audio.MusicPlaying);
        // the tune is made off the main thread (a good part of a second)
        Assert.True(Within(10, () => RaylibAudio.MusicPosition > 0), "the game's music streams");
        Assert.True(File.Exists(audio.Tunes.FileOf(host.Resources.LoadSound(RaylibAudio.Streaming))), "the tune is kept on disk");
        Thread.Sleep(Quiet * 4);
        Assert.False(audio.Asleep, "the device stays awake while the music plays");
        Assert.Equal(0, audio.Wakes);
        var at = RaylibAudio.MusicPosition;
        Assert.True(Within(2, () => RaylibAudio.MusicPosition > at), "the music goes on");
        Assert.Empty(host.Log.Errors);
    }
}
