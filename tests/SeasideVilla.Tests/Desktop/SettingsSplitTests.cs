using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Playthrough;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The window's settings live in settings.txt beside the saved game: a save from when they sat in prefs.txt is
/// split on the first start with nothing lost, and a player's hand edit of settings.txt never costs the saved game.
/// </summary>
public sealed class SettingsSplitTests : IDisposable
{
    readonly string data = GameProcess.NewDataFolder();
    string PrefsPath => DataFolders.PrefsFile(data);
    string SettingsPath => DataFolders.SettingsFile(data);

    public void Dispose() => GameProcess.Remove(data);

    /// <summary>The desktop program starts on the data folder (as far as its start touches the files) and ends.</summary>
    Log StartDesktop()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--data-dir", data }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        Assert.Equal(Path.Combine(data, "settings.txt"), host.Settings.FilePath);
        host.Runtime.Quit();
        return host.Log;
    }

    /// <summary>A game played to the bar with two items in it; returns the view it was left in and the bag.</summary>
    (string View, int[] Bag) PlayALittle()
    {
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var w = new Walk(p.Host);
        foreach (var step in Walkthrough.Steps.Take(4)) w.Play(step);
        p.Host.Quit();
        return (Global.instance.presentScene, Global.instance.positions.Where(i => i >= 0).ToArray());
    }

    void ContinuesAt((string View, int[] Bag) left)
    {
        using var p = GameProcess.AtTitle(data);
        p.Continue();
        Assert.Equal(left.View, Global.instance.presentScene);
        Assert.Equal(left.Bag, Global.instance.positions.Where(i => i >= 0).ToArray());
        Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
    }

    [Fact]
    public void A_save_of_the_old_layout_is_split_on_the_first_start_and_the_game_continues_where_it_was()
    {
        var left = PlayALittle();
        Assert.NotEmpty(left.Bag);
        // the old layout: the window's keys in prefs.txt, no settings.txt
        var old = new PreferenceStore(PrefsPath, new Log());
        old.SetInt("desktop.width", 1400); old.SetInt("desktop.height", 800);
        old.SetInt("desktop.x", -20); old.SetInt("desktop.y", 35);
        old.SetInt("desktop.fullscreen", 1); old.SetInt("desktop.outline", 1);
        old.Flush();
        File.Delete(SettingsPath);
        var game = old.Snapshot().Where(kv => !kv.Key.StartsWith("desktop.")).ToDictionary(kv => kv.Key, kv => kv.Value);
        Assert.Equal(99, game.Count);

        var log = StartDesktop();

        Assert.Empty(log.Errors);
        var settings = new Settings(SettingsPath, new Log());
        Assert.Equal(new WindowPlacement(1400, 800, -20, 35, true), WindowPlacement.Load(settings));
        Assert.True(settings.GetBool(DesktopHost.OutlineKey));
        Assert.Contains("desktop.outline = 1", File.ReadAllLines(SettingsPath));
        Assert.Equal(game, new PreferenceStore(PrefsPath, new Log()).Snapshot());   // every game key, nothing more
        ContinuesAt(left);

        // a second start finds nothing more to move
        Assert.DoesNotContain(StartDesktop().Texts, l => l.Contains("keys moved"));
    }

    public static TheoryData<string, Func<string, string>, bool> HandEdits => new()
    {
        { "outline added as the README says", t => t + "desktop.outline=1\n", true },
        { "outline added without a newline before it", t => t.TrimEnd('\n') + "\ndesktop.outline = 1", true },
        { "the window's lines deleted", t => string.Join("\n", t.Split('\n').Where(l => !l.StartsWith("desktop."))), false },
        { "a line of nonsense and a stray value", t => t + "outline please!\ndesktop.width = huge\n", false },
        { "binary garbage", _ => "\0\u0001\u00ff==\n=\n\n", false },
        { "emptied", _ => "", false },
    };

    [Theory]
    [MemberData(nameof(HandEdits))]
    public void A_hand_edit_of_the_settings_never_costs_the_saved_game(string name, Func<string, string> edit, bool outline)
    {
        var left = PlayALittle();
        var settings = new Settings(SettingsPath, new Log());
        new WindowPlacement(1000, 600, 50, 60, false).Save(settings);
        Assert.True(settings.Save());
        var game = new PreferenceStore(PrefsPath, new Log()).Snapshot();

        File.WriteAllText(SettingsPath, edit(File.ReadAllText(SettingsPath)));
        var log = StartDesktop();

        Assert.True(outline == new Settings(SettingsPath, new Log()).GetBool(DesktopHost.OutlineKey), name);
        Assert.DoesNotContain(log.Errors, e => e.Contains("prefs"));
        Assert.Equal(game, new PreferenceStore(PrefsPath, new Log()).Snapshot());
        ContinuesAt(left);
    }
}
