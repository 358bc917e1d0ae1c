namespace SeasideVilla.Engine.Platform;

/// <summary>
/// Where the saved game and the log live for the current user.
/// Data: the override, else $SEASIDE_VILLA_DATA, else
///   Linux and other Unix: $XDG_DATA_HOME/seaside-villa or ~/.local/share/seaside-villa;
///   Windows: %APPDATA%\SeasideVilla; macOS: ~/Library/Application Support/SeasideVilla.
/// Log (state): with an override or $SEASIDE_VILLA_DATA, &lt;data dir&gt;/log; else
///   Linux: $XDG_STATE_HOME/seaside-villa or ~/.local/state/seaside-villa;
///   Windows: %LOCALAPPDATA%\SeasideVilla\log; macOS: ~/Library/Logs/SeasideVilla.
/// Cache (what can be made again, such as the music): with an override or $SEASIDE_VILLA_DATA, &lt;data dir&gt;/cache;
///   else Linux: $XDG_CACHE_HOME/seaside-villa or ~/.cache/seaside-villa;
///   Windows: %LOCALAPPDATA%\SeasideVilla\cache; macOS: ~/Library/Caches/SeasideVilla.
/// XDG variables that are not absolute paths are ignored, as the XDG rules say.
/// Folders are created on demand; a folder that cannot be created is still returned, and the
/// failure shows up (logged) when something is written there.
/// </summary>
public static class DataFolders
{
    internal const string DataEnvVar = "SEASIDE_VILLA_DATA";

    internal enum Os { Linux, Windows, MacOS }

    public static string DataDir(string overrideDir = null) => Created(ResolveDataDir(overrideDir, Environment.GetEnvironmentVariable, CurrentOs, Home()));

    public static string StateDir(string overrideDir = null) => Created(ResolveStateDir(overrideDir, Environment.GetEnvironmentVariable, CurrentOs, Home()));

    /// <summary>The cache folder, not created here: whoever writes there creates it (and says so if it cannot).</summary>
    public static string CacheDir(string overrideDir = null) => ResolveCacheDir(overrideDir, Environment.GetEnvironmentVariable, CurrentOs, Home());

    public static string PrefsFile(string dataDir) => Path.Combine(dataDir, "prefs.txt");

    /// <summary>The player's settings of this machine, beside the saved game.</summary>
    public static string SettingsFile(string dataDir) => Path.Combine(dataDir, "settings.txt");

    internal static string ResolveDataDir(string overrideDir, Func<string, string> env, Os os, string home)
    {
        string chosen = Chosen(overrideDir, env);
        if (chosen != null) return Path.GetFullPath(chosen);
        return os switch
        {
            Os.Windows => Path.Combine(NonEmpty(env("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), "SeasideVilla"),
            Os.MacOS => Path.Combine(home, "Library", "Application Support", "SeasideVilla"),
            _ => Path.Combine(Xdg(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "seaside-villa"),
        };
    }

    internal static string ResolveStateDir(string overrideDir, Func<string, string> env, Os os, string home)
    {
        string chosen = Chosen(overrideDir, env);
        if (chosen != null) return Path.Combine(Path.GetFullPath(chosen), "log");
        return os switch
        {
            Os.Windows => Path.Combine(NonEmpty(env("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), "SeasideVilla", "log"),
            Os.MacOS => Path.Combine(home, "Library", "Logs", "SeasideVilla"),
            _ => Path.Combine(Xdg(env("XDG_STATE_HOME")) ?? Path.Combine(home, ".local", "state"), "seaside-villa"),
        };
    }

    internal static string ResolveCacheDir(string overrideDir, Func<string, string> env, Os os, string home)
    {
        string chosen = Chosen(overrideDir, env);
        if (chosen != null) return Path.Combine(Path.GetFullPath(chosen), "cache");
        return os switch
        {
            Os.Windows => Path.Combine(NonEmpty(env("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), "SeasideVilla", "cache"),
            Os.MacOS => Path.Combine(home, "Library", "Caches", "SeasideVilla"),
            _ => Path.Combine(Xdg(env("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache"), "seaside-villa"),
        };
    }

    static string Chosen(string overrideDir, Func<string, string> env) => NonEmpty(overrideDir) ?? NonEmpty(env(DataEnvVar));

    static string NonEmpty(string s) => string.IsNullOrWhiteSpace(s) ? null : s;

    static string Xdg(string s) => NonEmpty(s) is { } p && Path.IsPathRooted(p) ? p : null;

    static Os CurrentOs => OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;

    static string Home()
    {
        string home = NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)) ?? NonEmpty(Environment.GetEnvironmentVariable("HOME"));
        // No home at all (a bare service account): keep the game running from the temp folder.
        return home ?? Path.GetTempPath();
    }

    static string Created(string dir)
    {
        try { Directory.CreateDirectory(dir); } catch { /* reported by whoever writes there */ }
        return dir;
    }
}
