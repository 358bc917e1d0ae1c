namespace SeasideVilla.Engine.Platform;

/// <summary>The debug log: information and error lines, kept in memory for tests and written to its sinks.</summary>
public sealed class Log
{
    public enum Level { Info, Error }
    public readonly record struct Line(Level Level, string Text);

    readonly object gate = new();
    readonly Queue<Line> lines = new();
    long keptChars;
    readonly List<Action<Line>> sinks = new();
    // the lines kept in memory (for tests and tools): the newest, by count and by size, however long the game runs
    const int Keep = 20000;
    const long KeepChars = 2_000_000;

    public static readonly Log Fallback = new Log().WithStderr();

    public IReadOnlyList<Line> Lines { get { lock (gate) return lines.ToArray(); } }
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == Level.Error).Select(l => l.Text);
    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public void Info(string text) => Write(new Line(Level.Info, text));
    public void Error(string text) => Write(new Line(Level.Error, text));

    public Log WithStderr()
    {
        sinks.Add(l => Console.Error.WriteLine((l.Level == Level.Error ? "ERROR " : "") + l.Text));
        return this;
    }

    /// <summary>
    /// Appends every line to a file, with the date and time; past <paramref name="maxBytes"/> the file becomes
    /// "name.1" (replacing the one before) and a new one is begun. A file that cannot be opened leaves the log
    /// in memory and stderr only.
    /// </summary>
    public Log WithFile(string path, long maxBytes = LogFile.DefaultMaxBytes)
    {
        try
        {
            var file = new LogFile(path, maxBytes);
            sinks.Add(l => file.Write($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(l.Level == Level.Error ? "ERROR" : "INFO ")} {l.Text}"));
        }
        catch (Exception e) { Error("log file cannot be opened: " + path + ": " + e.Message); }
        return this;
    }

    /// <summary>No line is longer than this: a value that long is a mistake or an attack.</summary>
    public const int MaxLineLength = 1000;

    public void Clear() { lock (gate) { lines.Clear(); keptChars = 0; } }

    /// <summary>
    /// A value read from a file (the save, content) made safe to put in a line: newlines, control characters,
    /// NULs and line separators are written as escapes, so one value cannot forge a line of its own, and a
    /// long value is cut to <paramref name="max"/> characters.
    /// </summary>
    public static string Clip(string value, int max = 120)
    {
        if (value == null) return "(null)";
        var sb = new System.Text.StringBuilder(Math.Min(value.Length, max) + 8);
        foreach (var c in value)
        {
            if (sb.Length >= max) { sb.Append($"… ({value.Length} characters)"); break; }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085' or '\uFEFF') sb.Append($"\\u{(int)c:X4}");
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    void Write(Line line)
    {
        // one call is one line: whatever a value from a file holds, it cannot start a line of its own
        line = line with { Text = Clip(line.Text, MaxLineLength) };
        lock (gate)
        {
            lines.Enqueue(line);
            keptChars += line.Text.Length;
            while (lines.Count > Keep || keptChars > KeepChars) keptChars -= lines.Dequeue().Text.Length;
        }
        foreach (var s in sinks)
        {
            try { s(line); } catch { /* a broken sink must not stop the game */ }
        }
    }
}
