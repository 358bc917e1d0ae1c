using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The demo: a small scene to try the window with (a picture, Japanese and English text, a bell that rings and
/// counts). Its files live beside this class and are laid over a copy of the villa's content, made once a
/// test run, so the host finds its own windows (the notes it posts) as in the game.
/// </summary>
public static class DemoContent
{
    /// <summary>The demo's own files (scenes/Demo.yaml and what it shows and plays).</summary>
    public static string Files { get; } = Find();

    static readonly Lazy<string> root = new(() =>
    {
        var dir = Path.Combine(Path.GetTempPath(), "sv-demo-" + Guid.NewGuid().ToString("N"));
        Stage.CopyTree(ResourceStore.LocateContent(), dir);
        Stage.CopyTree(Files, dir);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(dir, true); } catch { } };
        return dir;
    });

    /// <summary>The villa's content with the demo laid over it.</summary>
    public static string Root => root.Value;

    /// <summary>The desktop's command line for the demo, then the test's own options.</summary>
    public static string[] Args(params string[] more) => new[] { "--scene", "Demo", "--content", Root }.Concat(more).ToArray();

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "tests", "SeasideVilla.Tests", "Desktop", "DemoContent");
            if (Directory.Exists(f)) return f;
        }
        throw new DirectoryNotFoundException("the demo's content (tests/SeasideVilla.Tests/Desktop/DemoContent) is not above " + AppContext.BaseDirectory);
    }
}
