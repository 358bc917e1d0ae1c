/*
 * Checks the sound switches, the music's life across scene loads, and the effect clips. The tests
 * start a game on prepared preferences, drive AudioManager.instance or tap the shelf, and read the
 * result from the headless audio record. The manager outlives a scene load, which is what keeps
 * music and volume going.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Game.Core;

public class AudioManagerTests
{
    /// <summary>
    /// Keys not passed in stay unset, which the switches must tell apart from a stored 0.
    /// </summary>
    static PreferenceStore Store(params (string key, int value)[] values)
    {
        var prefs = PreferenceStore.InMemory(new Log());
        foreach (var (k, v) in values) prefs.SetInt(k, v);
        return prefs;
    }

    /// <summary>
    /// A missing key counts as on, and so does any nonzero value tried here; 0 is off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void Effects_follow_the_saved_switch(int? stored, bool heard)
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play(stored == null ? null : Store(("se", stored.Value)));
        Assert.Equal(heard, AudioManager.instance.se);
        host.Tap($"{Play.Stage}/room1/get3");
        Assert.Equal(heard ? new[] { 1 } : Array.Empty<int>(), host.Heard());
        // The switch is written back as 1 or 0, so a missing key or a stored 5 both become 1.
        Assert.Equal(heard ? 1 : 0, host.Prefs.GetInt("se"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    public void The_music_starts_with_the_game_scene_unless_switched_off(int? stored, bool playing)
    {
        using var villa = new Villa();
        var host = villa.Play(stored == null ? null : Store(("bgm", stored.Value)));
        Assert.Equal(playing, host.Audio.MusicPlaying);
        Assert.Equal(playing ? 1 : 0, host.Prefs.GetInt("bgm"));
    }

    [Fact]
    public void The_music_goes_on_across_a_new_game_scene_without_restarting()
    {
        using var villa = new Villa();
        var host = villa.Play();
        var player = AudioManager.instance;
        // The music is already playing, so this call must not count as another start.
        player.PlayBGM();
        host.LoadScene("Game");
        host.Frames(1);
        Assert.Same(player, AudioManager.instance);
        Assert.Equal(1, host.Audio.MusicStarts);

        player.StopBGM();
        Assert.False(host.Audio.MusicPlaying);
        // After a real stop the same call does start the music again, raising the count from 1 to
        // 2.
        player.PlayBGM();
        Assert.Equal(2, host.Audio.MusicStarts);
    }

    [Fact]
    public void Effects_overlap_and_the_music_volume_holds_across_scenes()
    {
        using var villa = new Villa();
        var host = villa.Play();
        AudioManager.instance.PlaySE(3);
        AudioManager.instance.PlaySE(12);
        Assert.Equal(new[] { 3, 12 }, host.Heard());
        AudioManager.instance.SetVolume(0.25f);
        host.LoadScene("Game");
        host.Frames(1);
        Assert.Equal(0.25f, host.Audio.MusicVolume);
        Assert.Equal(0.25f, AudioManager.instance.musicPlayer.volume);
    }

    [Fact]
    public void Every_effect_number_has_its_clip()
    {
        using var villa = new Villa();
        var host = villa.Play();
        // Numbers 0 to 28 make the 29 effects expected below.
        for (int n = 0; n <= 28; n++) AudioManager.instance.PlaySE(n);
        Assert.Equal(Enumerable.Range(0, 29), host.Heard());
        Assert.Empty(host.Log.Errors);
    }
}
