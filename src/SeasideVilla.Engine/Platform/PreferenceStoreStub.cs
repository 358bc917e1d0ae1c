/*
 * Holds preferences as boxed ints, floats and strings in one in-memory dictionary; setters replace
 * value and type and raise IsDirty, which Flush lowers without touching FilePath.
 */
namespace SeasideVilla.Engine.Platform;

// Stand-in until the durable store lands; same public surface.
public sealed class PreferenceStore
{
    readonly Dictionary<string, object> values = new();
    readonly Log log;
    public PreferenceStore(string filePath, Log log) { FilePath = filePath; this.log = log; }
    public static PreferenceStore InMemory(Log log) => new(null, log);
    public string FilePath { get; }
    public int FlushCount { get; private set; }
    public bool IsDirty { get; private set; }
    /// <summary>
    /// No conversion between types: after SetFloat("a", 3f), GetInt("a", 7) gives 7, as for a
    /// missing key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void SetInt(string key, int value) { values[key] = value; IsDirty = true; }
    public void SetFloat(string key, float value) { values[key] = value; IsDirty = true; }
    /// <summary>
    /// A stored null would fail GetString's type test and read as the default, though HasKey says
    /// true.
    /// </summary>
    public void SetString(string key, string value) { values[key] = value ?? ""; IsDirty = true; }
    public void Flush() { FlushCount++; IsDirty = false; }
    /// <summary>
    /// Copied, so later sets leave a snapshot unchanged.
    /// </summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values);
}
