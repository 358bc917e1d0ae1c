/*
 * Checks where the game keeps its data, logs and cache on each platform. The Resolve methods get
 * the override, an environment lookup, the platform and the home folder as arguments, so rows for
 * Linux, MacOS and Windows run on one machine without touching its settings or disk. An explicit
 * override comes first, then SEASIDE_VILLA_DATA, then the platform's own place. Only the last test
 * uses DataDir and StateDir, which create real folders.
 */
using SeasideVilla.Engine.Platform;
using static SeasideVilla.Engine.Platform.DataFolders;

namespace SeasideVilla.Tests.Engine.Platform;

public sealed class DataFoldersTests
{
    const string Home = "/home/mio";

    /// <summary>
    /// Takes names and values in turn, so the count must be even. A name that was not given yields
    /// null, as an unset variable does, and a repeated name keeps its last value.
    /// </summary>
    static Func<string, string> Env(params string[] pairs)
    {
        var d = new Dictionary<string, string>();
        for (int n = 0; n < pairs.Length; n += 2) d[pairs[n]] = pairs[n + 1];
        return name => d.GetValueOrDefault(name);
    }

    /// <summary>
    /// A blank override or an empty variable counts as not set, and a relative XDG path is ignored
    /// in favour of the home folder. MacOS does not look at XDG at all. With an override the logs
    /// go into a log folder inside it, even where the platform keeps them apart. The Windows rows
    /// use Path.Combine because the separator depends on the machine that runs the test.
    /// </summary>
    public static TheoryData<string, string[], string, string, string> Cases => new()
    {
        // override, environment, os, expected data dir, expected state dir
        { "/games/sv", new[] { "SEASIDE_VILLA_DATA", "/elsewhere" }, "Linux", "/games/sv", "/games/sv/log" },
        { null, new[] { "SEASIDE_VILLA_DATA", "/elsewhere", "XDG_DATA_HOME", "/xdg" }, "Linux", "/elsewhere", "/elsewhere/log" },
        { "  ", new[] { "SEASIDE_VILLA_DATA", "" }, "Linux", "/home/mio/.local/share/seaside-villa", "/home/mio/.local/state/seaside-villa" },
        { null, new[] { "XDG_DATA_HOME", "/xdg/data", "XDG_STATE_HOME", "/xdg/state" }, "Linux", "/xdg/data/seaside-villa", "/xdg/state/seaside-villa" },
        { null, new[] { "XDG_DATA_HOME", "relative/data", "XDG_STATE_HOME", "relative" }, "Linux", "/home/mio/.local/share/seaside-villa", "/home/mio/.local/state/seaside-villa" },
        { null, new[] { "XDG_DATA_HOME", "/xdg" }, "MacOS", "/home/mio/Library/Application Support/SeasideVilla", "/home/mio/Library/Logs/SeasideVilla" },
        { null, new[] { "APPDATA", "/roaming", "LOCALAPPDATA", "/local" }, "Windows", Path.Combine("/roaming", "SeasideVilla"), Path.Combine("/local", "SeasideVilla", "log") },
        { null, new string[0], "Windows", Path.Combine(Home, "AppData", "Roaming", "SeasideVilla"), Path.Combine(Home, "AppData", "Local", "SeasideVilla", "log") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FoldersFollowOverrideThenEnvironmentThenPlatform(string overrideDir, string[] env, string os, string data, string state)
    {
        Assert.Equal(data, ResolveDataDir(overrideDir, Env(env), Enum.Parse<Os>(os), Home));
        Assert.Equal(state, ResolveStateDir(overrideDir, Env(env), Enum.Parse<Os>(os), Home));
    }

    /// <summary>
    /// Either override wins over XDG_CACHE_HOME and puts the cache inside the data folder. Without
    /// one, the cache follows the platform, and a relative XDG path is again passed over.
    /// </summary>
    public static TheoryData<string, string[], string, string> CacheCases => new()
    {
        // override, environment, os, expected cache dir
        { "/games/sv", new[] { "XDG_CACHE_HOME", "/xdg/cache" }, "Linux", "/games/sv/cache" },
        { null, new[] { "SEASIDE_VILLA_DATA", "/elsewhere" }, "Linux", "/elsewhere/cache" },
        { null, new[] { "XDG_CACHE_HOME", "/xdg/cache" }, "Linux", "/xdg/cache/seaside-villa" },
        { null, new[] { "XDG_CACHE_HOME", "relative" }, "Linux", "/home/mio/.cache/seaside-villa" },
        { null, new string[0], "MacOS", "/home/mio/Library/Caches/SeasideVilla" },
        { null, new[] { "LOCALAPPDATA", "/local" }, "Windows", Path.Combine("/local", "SeasideVilla", "cache") },
    };

    [Theory]
    [MemberData(nameof(CacheCases))]
    public void TheCacheFollowsTheDataOverrideElseThePlatformsCachePlace(string overrideDir, string[] env, string os, string cache) =>
        Assert.Equal(cache, ResolveCacheDir(overrideDir, Env(env), Enum.Parse<Os>(os), Home));

    [Fact]
    public void OverrideFoldersAreCreatedAndHoldThePrefsFile()
    {
        // The random name gives this run a folder of its own, so the recursive delete at the end
        // cannot take anything else with it.
        string root = Path.Combine(Path.GetTempPath(), "sv-folders-" + Guid.NewGuid().ToString("N"));
        try
        {
            string data = DataDir(root);
            Assert.True(Directory.Exists(data));
            Assert.True(Directory.Exists(StateDir(root)));
            // PrefsFile expects the resolved data folder, not the override it came from.
            Assert.Equal(Path.Combine(data, "prefs.txt"), PrefsFile(data));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
