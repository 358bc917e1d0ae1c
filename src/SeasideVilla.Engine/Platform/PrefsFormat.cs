using System.Globalization;
using System.Text;

namespace SeasideVilla.Engine.Platform;

/// <summary>
/// The text form of the preference file:
/// <code>
/// # seaside-villa prefs 1
/// f audio.volume=0.8
/// s player.name=海辺の\n二行目
/// i stage.cleared=3
/// # end 3 e1bae2cd
/// </code>
/// One key per line, sorted by key (ordinal) so two saves diff cleanly. The letter says the type
/// (i = 32-bit int, f = float, s = string). Keys and strings are escaped: \\ \n \r \t and \uXXXX for
/// other control characters, line/paragraph separators, byte-order marks and unpaired surrogates;
/// in keys "=" is written \u003D, so the first "=" on a line always ends the key. Everything else,
/// Japanese included, is written as plain UTF-8. Floats use the invariant shortest round-trip form,
/// so every value reads back bit for bit; NaN, Infinity and -Infinity are written as those words
/// (a NaN reads back as float.NaN, its payload bits are not kept).
/// The last line holds the number of entries and the CRC-32 of every line before it (each followed
/// by "\n", as UTF-8), so a truncated or damaged file is caught instead of being half-read.
/// A hand-edited file fails the check too, and is set aside like any damaged one.
/// </summary>
internal static class PrefsFormat
{
    internal const string Header = "# seaside-villa prefs 1";
    const string EndPrefix = "# end ";
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var body = new StringBuilder();
        body.Append(Header).Append('\n');
        foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var (type, text) = values[key] switch
            {
                int i => ('i', i.ToString(CultureInfo.InvariantCulture)),
                float f => ('f', f.ToString("R", CultureInfo.InvariantCulture)),
                string s => ('s', Escape(s, isKey: false)),
                var other => throw new InvalidOperationException("unsupported preference value " + other?.GetType()),
            };
            body.Append(type).Append(' ').Append(Escape(key, isKey: true)).Append('=').Append(text).Append('\n');
        }
        var bodyBytes = Utf8.GetBytes(body.ToString());
        var end = $"{EndPrefix}{values.Count} {Crc32(bodyBytes):x8}\n";
        return [.. bodyBytes, .. Utf8.GetBytes(end)];
    }

    /// <summary>Reads a whole file; on any damage returns null and says what is wrong.</summary>
    internal static Dictionary<string, object> Read(byte[] bytes, out string problem)
    {
        problem = null;
        string text;
        try { text = Utf8.GetString(bytes); }
        catch (DecoderFallbackException) { problem = "not UTF-8 text"; return null; }

        if (text.Length == 0) { problem = "empty file"; return null; }
        var lines = text.Split('\n').ToList();
        if (lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        for (int n = 0; n < lines.Count; n++)
            if (lines[n].EndsWith('\r')) lines[n] = lines[n][..^1];

        if (lines.Count == 0 || lines[0] != Header) { problem = "unknown header (not a prefs file, or a newer format)"; return null; }
        if (lines.Count < 2 || !lines[^1].StartsWith(EndPrefix, StringComparison.Ordinal)) { problem = "end line missing (file cut short?)"; return null; }

        var end = lines[^1][EndPrefix.Length..].Split(' ');
        if (end.Length != 2
            || !int.TryParse(end[0], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || !uint.TryParse(end[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint crc))
        { problem = "end line unreadable"; return null; }

        var body = new StringBuilder();
        for (int n = 0; n < lines.Count - 1; n++) body.Append(lines[n]).Append('\n');
        if (Crc32(Utf8.GetBytes(body.ToString())) != crc) { problem = "checksum mismatch"; return null; }
        if (count != lines.Count - 2) { problem = $"end line says {count} entries, file has {lines.Count - 2}"; return null; }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        for (int n = 1; n < lines.Count - 1; n++)
        {
            if (!TryParseEntry(lines[n], out var key, out var value)) { problem = $"line {n + 1} unreadable"; return null; }
            if (!values.TryAdd(key, value)) { problem = $"line {n + 1} repeats a key"; return null; }
        }
        return values;
    }

    static bool TryParseEntry(string line, out string key, out object value)
    {
        key = null; value = null;
        int eq = line.IndexOf('=');
        if (line.Length < 3 || line[1] != ' ' || eq < 0) return false;
        key = Unescape(line[2..eq]);
        string raw = line[(eq + 1)..];
        if (key == null) return false;
        switch (line[0])
        {
            case 'i':
                if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return false;
                value = i; return true;
            case 'f':
                if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return false;
                value = f; return true;
            case 's':
                value = Unescape(raw);
                return value != null;
            default:
                return false;
        }
    }

    internal static string Escape(string s, bool isKey)
    {
        var sb = new StringBuilder(s.Length + 8);
        for (int n = 0; n < s.Length; n++)
        {
            char c = s[n];
            switch (c)
            {
                case '\\': sb.Append(@"\\"); continue;
                case '\n': sb.Append(@"\n"); continue;
                case '\r': sb.Append(@"\r"); continue;
                case '\t': sb.Append(@"\t"); continue;
            }
            bool pairedSurrogate = char.IsHighSurrogate(c) && n + 1 < s.Length && char.IsLowSurrogate(s[n + 1]);
            if (pairedSurrogate) { sb.Append(c).Append(s[++n]); continue; }
            bool plain = !char.IsControl(c) && !char.IsSurrogate(c)
                         && c != '\u2028' && c != '\u2029' && c != '\uFEFF' && !(isKey && c == '=');
            if (plain) sb.Append(c);
            else sb.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>The reverse of Escape; null for a broken escape.</summary>
    internal static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int n = 0; n < s.Length; n++)
        {
            char c = s[n];
            if (c != '\\') { sb.Append(c); continue; }
            if (++n >= s.Length) return null;
            switch (s[n])
            {
                case '\\': sb.Append('\\'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (n + 4 >= s.Length) return null;
                    if (!ushort.TryParse(s.AsSpan(n + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code)) return null;
                    sb.Append((char)code);
                    n += 4;
                    break;
                default: return null;
            }
        }
        return sb.ToString();
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>CRC-32 (IEEE, the one zip and PNG use).</summary>
    internal static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
