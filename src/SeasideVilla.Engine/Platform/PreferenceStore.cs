namespace SeasideVilla.Engine.Platform;

/// <summary>
/// The saved game: a key-value store of ints, floats and strings kept in memory and written to
/// one text file (see PrefsFormat) on Flush. Setting a key replaces its value and its type; reading
/// a key as another type gives the default. Safe to use from several threads.
///
/// Flush writes a temporary file next to the real one, syncs it to disk, renames it over the old
/// file and syncs the folder, so a crash at any moment leaves either the old or the new complete
/// file. A write that fails is logged and the values stay in memory (still dirty) for the next try.
///
/// A damaged or unreadable file is logged, renamed aside as "prefs.txt.corrupt-yyyyMMddHHmmss"
/// and the store starts empty. Nothing is ever deleted except our own leftover temporary files.
/// If the damaged file cannot be renamed aside, Flush refuses to write over it (logging why).
///
/// A host may hold the writes back for a moment (<see cref="Hold"/>): the window does over a frame, so the
/// picture a move makes is on screen before the disk is written and synced; the write then comes as the hold ends.
/// </summary>
public sealed class PreferenceStore
{
    const string TempMarker = ".tmp-";
    const string AsideMarker = ".corrupt-";

    readonly object gate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Log log;
    bool setAsidePending;
    bool holding, heldFlush;

    /// <summary>Called after the temporary file is complete on disk and before it replaces the old file.</summary>
    internal Action BeforeRename { get; set; }

    public string FilePath { get; }
    /// <summary>Successful flushes so far (for the in-memory store: every call).</summary>
    public int FlushCount { get; private set; }
    /// <summary>True while some change has not been written yet.</summary>
    public bool IsDirty { get; private set; }
    /// <summary>True from a flush that failed (a full or read-only disk) until one succeeds.</summary>
    public bool SaveFailing { get; private set; }
    /// <summary>Where a damaged file found on opening was kept aside, or null.</summary>
    public string SetAsideAs { get; private set; }

    public PreferenceStore(string filePath, Log log)
    {
        if (string.IsNullOrWhiteSpace(filePath)) throw new ArgumentException("a preference file path is needed", nameof(filePath));
        this.log = log ?? Log.Fallback;
        FilePath = Path.GetFullPath(filePath);
        RemoveLeftoverTempFiles();
        Load();
    }

    PreferenceStore(Log log) { this.log = log ?? Log.Fallback; }

    /// <summary>A store with no file behind it; Flush only counts.</summary>
    public static PreferenceStore InMemory(Log log) => new(log);

    // ---------- reading ----------

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
    }

    /// <summary>A copy of every value (boxed int, float or string), for tests and tools.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        lock (gate) return new Dictionary<string, object>(values, StringComparer.Ordinal);
    }

    // ---------- writing ----------

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    /// <summary>A null string is stored as "".</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && Same(old, value)) return;
            values[key] = value;
            IsDirty = true;
        }
    }

    /// <summary>Forgets a key (used when a setting moves to a file of its own); written out by the next Flush.</summary>
    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.Remove(key)) IsDirty = true;
        }
    }

    static bool Same(object a, object b) => (a, b) switch
    {
        (int x, int y) => x == y,
        // by bits, so 0 and -0 differ and NaN equals NaN
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (string x, string y) => string.Equals(x, y, StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>
    /// From now until <see cref="Release"/>, a Flush only notes that the values are to be written. Whoever holds
    /// must release soon (the window: once the frame is shown, before the next input is read).
    /// </summary>
    public void Hold()
    {
        lock (gate) holding = true;
    }

    /// <summary>Ends the hold and writes now if a flush was asked for during it. False when that write failed (logged).</summary>
    public bool Release()
    {
        lock (gate)
        {
            holding = false;
            if (!heldFlush) return true;
            heldFlush = false;
            return Flush();
        }
    }

    /// <summary>
    /// Writes every value to the file; never throws, failures are logged. True when the file now holds them, or,
    /// while held (<see cref="Hold"/>), when they will be written as the hold ends.
    /// </summary>
    public bool Flush()
    {
        lock (gate)
        {
            if (holding) { heldFlush = true; return true; }
            if (FilePath == null) { Done(); return true; }
            if (setAsidePending && !SetAside("still kept from opening")) { SaveFailing = true; return false; }

            string temp = null;
            try
            {
                byte[] bytes = PrefsFormat.Write(values);
                string folder = Path.GetDirectoryName(FilePath);
                Directory.CreateDirectory(folder);
                temp = FilePath + TempMarker + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8];
                using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    fs.Write(bytes);
                    fs.Flush(flushToDisk: true);
                }
                BeforeRename?.Invoke();
                File.Move(temp, FilePath, overwrite: true);
                temp = null;
                string syncProblem = FolderSync.Sync(folder);
                if (syncProblem != null) log.Error($"prefs saved to {FilePath}, but the folder could not be synced to disk: {syncProblem}");
                Done();
                return true;
            }
            catch (Exception e)
            {
                log.Error($"prefs cannot be saved to {FilePath}: {e.GetType().Name}: {e.Message} (values kept in memory)");
                if (temp != null)
                {
                    try { File.Delete(temp); } catch { /* a stray temp file is ignored on the next start */ }
                }
                SaveFailing = true;
                return false;
            }
        }

        void Done() { FlushCount++; IsDirty = false; SaveFailing = false; }
    }

    // ---------- opening ----------

    /// <summary>Far above any real save (about 2 KB): a larger file is refused before it is read.</summary>
    public const long MaxFileBytes = 16L << 20;

    /// <summary>Keys of the host (the window's place and size), never dropped as unknown by the game.</summary>
    public const string HostKeyPrefix = "desktop.";

    /// <summary>
    /// Forgets every key that <paramref name="known"/> does not accept (host keys are always kept), with one
    /// log line that says how many; they are gone from the file at the next flush. Returns how many went.
    /// </summary>
    public int DropUnknownKeys(Func<string, bool> known)
    {
        lock (gate)
        {
            var unknown = values.Keys.Where(k => !k.StartsWith(HostKeyPrefix, StringComparison.Ordinal) && !known(k)).ToList();
            if (unknown.Count == 0) return 0;
            foreach (var k in unknown) values.Remove(k);
            IsDirty = true;
            log.Info($"prefs: {unknown.Count} keys the game does not know dropped (the first: '{Log.Clip(unknown.Min(StringComparer.Ordinal), 60)}')");
            return unknown.Count;
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget == null)
        { log.Info($"prefs: no saved file yet at {FilePath}"); return; }
        string problem;
        Dictionary<string, object> read;
        // only a regular file under the limit, read in bounded pieces: a pipe, a folder, a link or a huge file
        // is refused (and set aside) without waiting and without taking its size in memory
        try { read = PrefsFormat.Read(SafeFile.ReadAll(FilePath, MaxFileBytes), out problem); }
        catch (Exception e) { read = null; problem = e is SafeFile.RefusedException ? e.Message : $"unreadable: {e.GetType().Name}: {Log.Clip(e.Message, 200)}"; }

        if (read != null)
        {
            foreach (var kv in read) values[kv.Key] = kv.Value;
            log.Info($"prefs: {values.Count} keys read from {FilePath}");
            return;
        }
        log.Error($"prefs file {FilePath} is damaged ({problem}); starting with empty preferences");
        SetAside(problem);
    }

    bool SetAside(string problem)
    {
        string aside = UniqueName(FilePath + AsideMarker + DateTime.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            if (Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget == null) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside);
            setAsidePending = false;
            SetAsideAs = aside;
            log.Info($"prefs: damaged file kept as {aside}");
            return true;
        }
        catch (Exception e)
        {
            setAsidePending = true;
            log.Error($"prefs: damaged file {FilePath} ({problem}) cannot be moved aside to {aside}: {e.Message}; it will not be overwritten");
            return false;
        }
    }

    static string UniqueName(string path)
    {
        string name = path;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++) name = path + "-" + n;
        return name;
    }

    void RemoveLeftoverTempFiles()
    {
        try
        {
            string folder = Path.GetDirectoryName(FilePath);
            if (!Directory.Exists(folder)) return;
            foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(FilePath) + TempMarker + "*"))
            {
                try { File.Delete(temp); log.Info($"prefs: removed unfinished save {temp}"); }
                catch (Exception e) { log.Info($"prefs: unfinished save {temp} left in place: {e.Message}"); }
            }
        }
        catch (Exception e) { log.Info($"prefs: leftover temporary files not checked: {e.Message}"); }
    }
}
