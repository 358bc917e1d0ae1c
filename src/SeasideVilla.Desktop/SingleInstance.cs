using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Desktop;

/// <summary>
/// One copy of the game per data folder. The first start holds an exclusive lock on "seaside-villa.lock" in
/// the folder for as long as it runs; the operating system lets go of it when the process ends in any way, a
/// crash or a kill included, so a lock is never left stuck. A second start finds the lock held, touches the
/// file to ask the running copy to come to the front (which it notices within a second and says so in its
/// window), tells the player on stderr and in the log, and ends with status 0.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    public const string FileName = "seaside-villa.lock";

    readonly FileStream held;
    readonly string path;
    DateTime seen;
    double nextLook;

    SingleInstance(FileStream held, string path)
    {
        this.held = held;
        this.path = path;
        seen = File.GetLastWriteTimeUtc(path);
    }

    /// <summary>The lock of the folder, or null when another copy of the game holds it.</summary>
    public static SingleInstance Acquire(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var s = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstance(s, path);
        }
        catch (IOException) when (File.Exists(path)) { return null; }
    }

    /// <summary>Asks the copy that holds the lock to come to the front.</summary>
    public static void AskToFront(string dataDir)
    {
        try { File.SetLastWriteTimeUtc(Path.Combine(dataDir, FileName), DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the running copy is not told; this one still ends */ }
    }

    /// <summary>The second start's whole run: says so and ends.</summary>
    public static int TellAndEnd(string dataDir, Log log)
    {
        AskToFront(dataDir);
        log.Info($"the game is already running on the data folder {dataDir}: that window is brought to the front, and this start ends");
        return 0;
    }

    /// <summary>True once after another start asked for the front (looked at once a second of <paramref name="now"/>).</summary>
    public bool AskedToFront(double now)
    {
        if (now < nextLook) return false;
        nextLook = now + 1;
        DateTime t;
        try { if (!File.Exists(path)) return false; t = File.GetLastWriteTimeUtc(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (t == seen) return false;
        seen = t;
        return true;
    }

    public void Dispose() => held.Dispose();
}
