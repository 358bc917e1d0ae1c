using System.Globalization;
using System.Text;

namespace SeasideVilla.Engine.Platform;

/// <summary>
/// The player's settings of this machine (the window's place, the desktop options), kept apart from the saved
/// game in a plain text file a player may edit by hand:
/// <code>
/// # Seaside Villa settings: one "key = value" a line
/// desktop.outline = 1
/// desktop.width = 1280
/// </code>
/// Reading is lenient: a line that is not "key = value" (or a comment) is logged with its number and
/// skipped, the rest is kept; a later line for the same key wins. Writing keeps the player's lines as they
/// stand (comments, unknown keys, even the skipped ones), changes a key's value where it is and appends new
/// keys at the end. Save writes a temporary file, syncs it and renames it over the old one, so the file is
/// never half written; a failed save is logged and the values stay in memory for the next try.
/// Values are text; the typed getters read what they can and give the default (logging once) otherwise.
/// Safe to use from several threads.
/// </summary>
public sealed class Settings
{
    /// <summary>Larger files are not settings a player wrote: they are logged and left alone.</summary>
    public const int MaxBytes = 256 * 1024;
    const string TempMarker = ".tmp-";
    const string Header = "# Seaside Villa settings: one \"key = value\" a line; lines starting with # are notes";

    readonly object gate = new();
    // the file's lines in order; Key is null for comments, blank and unreadable lines
    readonly List<(string Key, string Text)> lines = new();
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly HashSet<string> complained = new(StringComparer.Ordinal);
    readonly Log log;
    bool readOnly;

    /// <summary>The file, or null for a store kept in memory only.</summary>
    public string FilePath { get; }
    /// <summary>True while some change has not been written yet.</summary>
    public bool IsDirty { get; private set; }
    /// <summary>True when the file existed when the store was opened.</summary>
    public bool FileExisted { get; }

    public Settings(string filePath, Log log)
    {
        if (string.IsNullOrWhiteSpace(filePath)) throw new ArgumentException("a settings file path is needed", nameof(filePath));
        this.log = log ?? Log.Fallback;
        FilePath = Path.GetFullPath(filePath);
        FileExisted = File.Exists(FilePath);
        RemoveLeftoverTempFiles();
        Load();
    }

    Settings(Log log) { this.log = log ?? Log.Fallback; }

    /// <summary>Settings with no file behind them; Save only marks them clean.</summary>
    public static Settings InMemory(Log log = null) => new(log);

    // ---------- reading ----------

    public bool Has(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>The text of a key as written (trimmed), or the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, defaultValue, "a whole number", s => (int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i), i));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, defaultValue, "a number", s => (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f), f));

    /// <summary>1, true, yes and on are true; 0, false, no and off are false (any case).</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        Read(key, defaultValue, "1 or 0", s => s.ToLowerInvariant() switch
        {
            "1" or "true" or "yes" or "on" => (true, true),
            "0" or "false" or "no" or "off" => (true, false),
            _ => (false, false),
        });

    T Read<T>(string key, T defaultValue, string expected, Func<string, (bool ok, T value)> parse)
    {
        lock (gate)
        {
            if (!values.TryGetValue(key, out var text)) return defaultValue;
            var (ok, value) = parse(text);
            if (ok) return value;
            if (complained.Add(key)) log.Error($"settings: {key} = {text} in {FilePath ?? "memory"} is not {expected}; using {defaultValue}");
            return defaultValue;
        }
    }

    /// <summary>Every key and its text, for tests and tools.</summary>
    public IReadOnlyDictionary<string, string> Snapshot()
    {
        lock (gate) return new Dictionary<string, string>(values, StringComparer.Ordinal);
    }

    // ---------- writing ----------

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));
    public void SetBool(string key, bool value) => SetString(key, value ? "1" : "0");

    /// <summary>Sets a key (a name of letters, digits and . _ -); line breaks in the value become spaces.</summary>
    public void SetString(string key, string value)
    {
        CheckKey(key);
        value = OneLine(value ?? "");
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            complained.Remove(key);
            var text = $"{key} = {value}";
            int at = lines.FindLastIndex(l => l.Key == key);
            if (at >= 0) lines[at] = (key, text);
            else lines.Add((key, text));
            IsDirty = true;
        }
    }

    /// <summary>Forgets a key (every line that set it).</summary>
    public void Remove(string key)
    {
        lock (gate)
        {
            if (!values.Remove(key)) return;
            lines.RemoveAll(l => l.Key == key);
            IsDirty = true;
        }
    }

    /// <summary>Writes the settings out when anything changed; never throws, failures are logged. True when the file is up to date.</summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!IsDirty) return true;
            if (FilePath == null) { IsDirty = false; return true; }
            if (readOnly) { log.Error($"settings: {FilePath} is not a settings file a player wrote; it is left as it is and changes are not saved"); return false; }
            string temp = null;
            try
            {
                var text = new StringBuilder();
                if (lines.Count == 0 || !lines[0].Text.StartsWith('#')) text.Append(Header).Append('\n');
                foreach (var line in lines) text.Append(line.Text).Append('\n');
                string folder = Path.GetDirectoryName(FilePath);
                Directory.CreateDirectory(folder);
                temp = FilePath + TempMarker + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8];
                using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    fs.Write(new UTF8Encoding(false).GetBytes(text.ToString()));
                    fs.Flush(flushToDisk: true);
                }
                File.Move(temp, FilePath, overwrite: true);
                temp = null;
                if (FolderSync.Sync(folder) is { } problem) log.Error($"settings saved to {FilePath}, but the folder could not be synced to disk: {problem}");
                IsDirty = false;
                return true;
            }
            catch (Exception e)
            {
                log.Error($"settings cannot be saved to {FilePath}: {e.GetType().Name}: {e.Message} (kept in memory)");
                if (temp != null)
                {
                    try { File.Delete(temp); } catch { /* a stray temp file is removed on the next start */ }
                }
                return false;
            }
        }
    }

    /// <summary>
    /// Moves every key starting with <paramref name="prefix"/> out of the saved game into these settings (a
    /// key already set here wins), writes the settings, and only then writes the saved game without them: a
    /// crash between the two leaves the keys in both files, and the next start finishes the move.
    /// Returns how many keys were moved.
    /// </summary>
    public int TakeOver(PreferenceStore prefs, string prefix)
    {
        var moved = prefs.Snapshot().Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal) && IsKey(kv.Key)).ToList();
        if (moved.Count == 0) return 0;
        foreach (var (key, value) in moved)
        {
            if (Has(key)) continue;
            SetString(key, value switch
            {
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
                var other => other?.ToString() ?? "",
            });
        }
        if (!Save()) return 0;
        foreach (var (key, _) in moved) prefs.Remove(key);
        prefs.Flush();
        log.Info($"settings: {moved.Count} keys moved from {prefs.FilePath ?? "the saved game"} to {FilePath ?? "memory"}");
        return moved.Count;
    }

    // ---------- the file ----------

    void Load()
    {
        if (!FileExisted) { log.Info($"settings: no file yet at {FilePath}"); return; }
        string text;
        try
        {
            using var fs = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (!fs.CanSeek)
            { readOnly = true; log.Error($"settings: {FilePath} is not a regular file; using defaults"); return; }
            if (fs.Length > MaxBytes)
            { readOnly = true; log.Error($"settings: {FilePath} is {fs.Length} bytes, more than settings need ({MaxBytes}); using defaults and leaving it as it is"); return; }
            text = new StreamReader(fs, new UTF8Encoding(false)).ReadToEnd();
        }
        catch (Exception e)
        {
            readOnly = true;
            log.Error($"settings: {FilePath} cannot be read ({e.GetType().Name}: {e.Message}); using defaults");
            return;
        }

        var raw = text.Split('\n');
        int count = raw.Length > 0 && raw[^1].Length == 0 ? raw.Length - 1 : raw.Length;
        for (int n = 0; n < count; n++)
        {
            var line = raw[n].TrimEnd('\r');
            if (n == 0) line = line.TrimStart('\uFEFF');
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#') || trimmed.StartsWith(';')) { lines.Add((null, line)); continue; }
            int eq = trimmed.IndexOf('=');
            var key = eq > 0 ? trimmed[..eq].Trim() : null;
            if (key == null || !IsKey(key))
            {
                log.Error($"settings: {FilePath} line {n + 1} is not \"key = value\" and is skipped: {Shorten(trimmed)}");
                lines.Add((null, line));
                continue;
            }
            values[key] = trimmed[(eq + 1)..].Trim();
            lines.Add((key, line));
        }
        log.Info($"settings: {values.Count} keys read from {FilePath}");
    }

    void RemoveLeftoverTempFiles()
    {
        try
        {
            string folder = Path.GetDirectoryName(FilePath);
            if (!Directory.Exists(folder)) return;
            foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(FilePath) + TempMarker + "*"))
            {
                try { File.Delete(temp); } catch { /* left for the next start */ }
            }
        }
        catch { /* only tidying */ }
    }

    /// <summary>Letters, digits, '.', '_' and '-': what a player can type and read back.</summary>
    public static bool IsKey(string key) =>
        !string.IsNullOrEmpty(key) && key.Length <= 200 && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    static void CheckKey(string key)
    {
        if (!IsKey(key)) throw new ArgumentException($"'{key}' is not a settings key (letters, digits, '.', '_', '-')", nameof(key));
    }

    static string OneLine(string s) => s.Replace("\r\n", " ").Replace('\r', ' ').Replace('\n', ' ').Trim();

    static string Shorten(string s) => s.Length <= 60 ? s : s[..60] + "…";
}
