using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Game.Core;

/// <summary>
/// A copy of the game's content in a throw-away folder, so a test can add views and close-ups of its own
/// beside the real game scene, and a headless host over it.
/// </summary>
public sealed class Villa : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "sv-villa-" + Guid.NewGuid().ToString("N"));

    public Villa()
    {
        var real = ResourceStore.LocateContent();
        foreach (var file in Directory.EnumerateFiles(real, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(real, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target);
        }
    }

    public Villa File(string path, string text)
    {
        var f = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        System.IO.File.WriteAllText(f, text);
        return this;
    }

    /// <summary>A plain view with a picture and, optionally, more children written as YAML lines.</summary>
    public Villa View(string name, string children = "")
    {
        var text = $"name: {name}\nrect: [0, 0, 1080, 1080]\nimage: pictures/room1\ncomponents:\n  - MoveMethod\n";
        if (children.Length > 0) text += "children:\n" + children;
        return File($"gameScenes/{name}.yaml", text);
    }

    public void Delete(string path) => System.IO.File.Delete(Path.Combine(Root, path));

    /// <summary>A new process of the game: fresh statics, the given store (or a new one), the given device language.</summary>
    public HeadlessHost Start(PreferenceStore prefs = null, string language = "en")
    {
        var host = new HeadlessHost(GameTypes.Create(), Root, prefs, new HeadlessDevice { Language = language });
        return host;
    }

    /// <summary>Starts a process and plays the game scene's first frame.</summary>
    public HeadlessHost Play(PreferenceStore prefs = null, string language = "en", bool continueGame = false)
    {
        var host = Start(prefs, language);
        Assert.True(host.LoadScene("Game"), string.Join("\n", host.Log.Errors));
        if (continueGame) Global.instance.load = true;
        host.Frames(1);
        return host;
    }

    public void Dispose() { try { Directory.Delete(Root, true); } catch { } }
}
