using System.Globalization;

namespace SeasideVilla.Engine.Platform;

/// <summary>
/// Where screenshots go: the user's pictures folder.
/// Linux and other Unix: $XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of user-dirs.dirs
/// ($XDG_CONFIG_HOME or ~/.config), else ~/Pictures. Windows: the Pictures known folder. macOS: ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    public static string Current() => Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() ? DataFolders.Os.Windows
        : OperatingSystem.IsMacOS() ? DataFolders.Os.MacOS : DataFolders.Os.Linux, Home(),
        path => File.Exists(path) ? File.ReadAllText(path) : null, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));

    internal static string Resolve(Func<string, string> env, DataFolders.Os os, string home, Func<string, string> readFile, string knownFolder = null)
    {
        if (os == DataFolders.Os.Windows) return string.IsNullOrWhiteSpace(knownFolder) ? Path.Combine(home, "Pictures") : knownFolder;
        if (os == DataFolders.Os.MacOS) return Path.Combine(home, "Pictures");
        if (Rooted(env("XDG_PICTURES_DIR")) is { } fromEnv) return fromEnv;
        var config = Rooted(env("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string dirs = null;
        try { dirs = readFile(Path.Combine(config, "user-dirs.dirs")); } catch { /* unreadable: the default */ }
        if (dirs != null && FromUserDirs(dirs, home) is { } fromFile) return fromFile;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The folder on a line like XDG_PICTURES_DIR="$HOME/Pictures" (xdg-user-dirs' own format).</summary>
    static string FromUserDirs(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            // "$HOME/" alone means the feature is off: pictures would land in the home folder itself
            return Rooted(value) is { } v && Path.TrimEndingDirectorySeparator(v) != Path.TrimEndingDirectorySeparator(home) ? v : null;
        }
        return null;
    }

    /// <summary>A new file name in the folder for a screenshot taken now, e.g. "Seaside Villa 2026-12-23 14.05.33.png".</summary>
    public static string NewScreenshotPath(string folder, DateTime now)
    {
        var stem = Path.Combine(folder, "Seaside Villa " + now.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture));
        var path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem} ({n}).png";
        return path;
    }

    static string Rooted(string s) => !string.IsNullOrWhiteSpace(s) && Path.IsPathRooted(s) ? s : null;

    static string Home() =>
        Rooted(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)) ?? Rooted(Environment.GetEnvironmentVariable("HOME")) ?? Path.GetTempPath();
}
