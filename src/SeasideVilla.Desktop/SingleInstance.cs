using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Desktop;

/// <summary>
/// One copy of the game per data folder. The first start holds an exclusive lock on "seaside-villa.lock" in
/// the folder for as long as it runs; the operating system lets go of it when the process ends in any way, a
/// crash or a kill included, so a lock is never left stuck. A second start finds the lock held, touches the
/// file to ask the running copy to come to the front (which it is told of by the file system where it can
/// watch the file, else notices within a second, and says so in its window), tells the player on stderr and
/// in the log, and ends with status 0.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    public const string FileName = "seaside-villa.lock";

    readonly FileStream held;
    readonly string path;
    readonly FileSystemWatcher watcher;
    DateTime seen;
    double nextLook;
    int touched;

    SingleInstance(FileStream held, string path)
    {
        this.held = held;
        this.path = path;
        seen = File.GetLastWriteTimeUtc(path);
        try
        {
            // (touching the file changes its time, an attribute change to the file system)
            watcher = new FileSystemWatcher(Path.GetDirectoryName(path)!, FileName) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Attributes };
            watcher.Changed += (_, _) => { Interlocked.Exchange(ref touched, 1); Touched?.Invoke(); };
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            watcher?.Dispose();
            watcher = null;
        }
    }

    /// <summary>True when the file system tells of a touch; else the window must look now and then (<see cref="AskedToFront"/>).</summary>
    public bool Watching => watcher != null;

    /// <summary>Called on the file system watcher's thread when the file was touched (the window's wait for input ends then).</summary>
    public Action Touched { get; set; }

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

    /// <summary>True once after another start asked for the front (looked at once a second of <paramref name="now"/>, and at once after a touch).</summary>
    public bool AskedToFront(double now)
    {
        if (Interlocked.Exchange(ref touched, 0) == 0 && now < nextLook) return false;
        nextLook = now + 1;
        DateTime t;
        try { if (!File.Exists(path)) return false; t = File.GetLastWriteTimeUtc(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (t == seen) return false;
        seen = t;
        return true;
    }

    public void Dispose()
    {
        watcher?.Dispose();
        held.Dispose();
    }
}
