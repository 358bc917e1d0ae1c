using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Engine;

/// <summary>
/// Loads templates, pictures and sounds by resource path below the content root, e.g. "gameScenes/room1",
/// "icons/icon5". A path with any character outside letters, digits, "_", "-" and "/" (so no "..") is refused
/// as missing: saved games feed view names into these paths.
/// </summary>
public sealed partial class ResourceStore
{
    readonly ConcurrentDictionary<string, Template> templates = new();
    readonly ConcurrentDictionary<string, Sprite> sprites = new();
    readonly ConcurrentDictionary<string, SoundClip> sounds = new();
    Runtime runtime;

    public string Root { get; }
    public ComponentTypes Types { get; }

    /// <summary>Turns a sound recipe's text into a clip renderer. A broken recipe logs its file and line and plays as silence.</summary>
    public static Func<string, string, (bool loop, Func<float[]> render)> SoundLoader = (text, file) =>
    {
        try
        {
            var recipe = SoundRecipe.Parse(text, Path.GetFileName(file));
            return (recipe.Loop, () => Synth.Render(recipe));
        }
        catch (FormatException e)
        {
            Platform.Log.Fallback.Error(e.Message);
            return (false, () => new float[1]);
        }
    };

    public ResourceStore(string root, ComponentTypes types)
    {
        Root = Path.GetFullPath(root);
        Types = types;
    }

    internal void Attach(Runtime r) => runtime = r;
    Platform.Log Log => runtime?.Log ?? Platform.Log.Fallback;

    [GeneratedRegex("^[A-Za-z0-9_-]+(/[A-Za-z0-9_-]+)*$")]
    private static partial Regex NamePattern();

    public static bool IsValidPath(string path) => !string.IsNullOrEmpty(path) && path.Length < 200 && NamePattern().IsMatch(path);

    /// <summary>The file for a resource path and extension, or null when the path is refused or nothing is there.</summary>
    public string FileOf(string path, string extension)
    {
        if (!IsValidPath(path)) return null;
        var file = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + extension);
        return File.Exists(file) ? file : null;
    }

    public bool Exists(string path, string extension) => FileOf(path, extension) != null;

    /// <summary>A parsed template; null when missing or broken (each problem is logged with file and line).</summary>
    public Template LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var cached)) return cached.Errors.Count == 0 ? cached : null;
        var file = FileOf(path, ".yaml");
        if (file == null) return null;
        var text = ReadText(file);
        if (text == null) return null;
        var t = TemplateParser.Parse(path, file, text, this);
        templates[path] = t;
        foreach (var e in t.Errors.Concat(t.Missing)) Log.Error(e);
        return t.Errors.Count == 0 ? t : null;
    }

    /// <summary>Parses a template without caching, returning it with its errors (for content checks).</summary>
    public Template CheckTemplate(string path)
    {
        var file = FileOf(path, ".yaml");
        if (file == null) return null;
        var text = ReadText(file);
        if (text != null) return TemplateParser.Parse(path, file, text, this);
        var t = new Template { Path = path, File = file };
        t.Errors.Add($"{file}:1: cannot be read");
        return t;
    }

    /// <summary>Far above any template or sound recipe of the game (a few kilobytes each).</summary>
    public const long MaxTextBytes = 4L << 20;

    /// <summary>A content file's text, or null (logged) when it cannot be read or is not a plain file.</summary>
    string ReadText(string file)
    {
        try { return Platform.SafeFile.ReadAllText(file, MaxTextBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file}:1: cannot be read: {Platform.Log.Clip(e.Message, 200)}");
            return null;
        }
    }

    public Sprite LoadPicture(string path)
    {
        if (path == null) return null;
        if (sprites.TryGetValue(path, out var s)) return s;
        var file = FileOf(path, ".svg");
        if (file == null) return null;
        return sprites[path] = new Sprite(path, file);
    }

    public SoundClip LoadSound(string path)
    {
        if (path == null) return null;
        if (sounds.TryGetValue(path, out var s)) return s;
        var file = FileOf(path, ".yaml");
        if (file == null) return null;
        var text = ReadText(file);
        if (text == null) return null;
        var (loop, render) = SoundLoader(text, file);
        return sounds[path] = new SoundClip(path, loop, render, text);
    }

    /// <summary>Every resource path under a folder with the given extension, e.g. ("gameScenes", ".yaml").</summary>
    public IEnumerable<string> List(string folder, string extension)
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) yield break;
        foreach (var f in Directory.EnumerateFiles(dir, "*" + extension, SearchOption.AllDirectories).OrderBy(x => x, StringComparer.Ordinal))
            yield return Path.GetRelativePath(Root, f)[..^extension.Length].Replace(Path.DirectorySeparatorChar, '/');
    }

    /// <summary>Finds the content folder: an explicit path, $SEASIDE_VILLA_CONTENT, beside the program, or up from it.</summary>
    public static string LocateContent(string explicitPath = null)
    {
        if (!string.IsNullOrEmpty(explicitPath)) return explicitPath;
        var env = Environment.GetEnvironmentVariable("SEASIDE_VILLA_CONTENT");
        if (!string.IsNullOrEmpty(env)) return env;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var c = Path.Combine(d.FullName, "content");
            if (Directory.Exists(Path.Combine(c, "scenes"))) return c;
            // a macOS application bundle keeps it in Contents/Resources, beside the program's Contents/MacOS
            var bundled = Path.Combine(d.FullName, "Resources", "content");
            if (Directory.Exists(Path.Combine(bundled, "scenes"))) return bundled;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
