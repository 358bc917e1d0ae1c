/*
 * Turns the note and rhythm text of a music track into timed events that RecipeParser makes into
 * voices. Parse works in two passes: Tokenize splits the lines and expands $names through Expand,
 * which calls Tokenize again on the definition; then one walk over the flat token list places the
 * events, moving a running beat forward and unrolling groups. ParseNote reads a single token, and
 * ParseRhythm reuses it for strum steps. Nothing is kept between calls. Bad input ends in an
 * exception built by the caller's Failure delegate.
 */
using System.Globalization;

namespace SeasideVilla.Engine.Audio;

/// <summary>One entry of a track: a note, chord, drum hit or rest, placed in beats.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, float[] Pitches, float Velocity)
{
    /// <summary>Pitch value used for an unpitched hit ("x"); the instrument supplies its frequency.</summary>
    public const float Hit = float.NaN;
    /// <summary>
    /// A rest keeps its length, so it still moves the beat forward, but with no pitches it yields
    /// no voice.
    /// </summary>
    public bool IsRest => Pitches.Length == 0;
}

/// <summary>
/// Reads the note text of a track. Tokens are separated by spaces or bar lines (|):
/// <code>
///   C4        a note for the track's default length      C#4:0.5  Bb3:1/3   lengths in beats
///   C4+E4+G4  a chord                                      r:2               a rest
///   x@0.4     an unpitched hit at velocity 0.4             (C4 D4 E4)x4      a repeated group
///   $C:4      a name from the music's define: table, expanded in place
/// </code>
/// </summary>
internal static class NoteSequence
{
    /// <summary>
    /// Builds the exception and returns it for the caller to throw. The offset counts from 0 at the
    /// text's first line, and RecipeParser adds the line where the text starts in its file.
    /// </summary>
    public delegate Exception Failure(int lineOffset, string message);

    sealed record Token(string Text, int Line);

    public static List<NoteEvent> Parse(string text, double defaultBeats, IReadOnlyDictionary<string, string> defines, Failure fail)
    {
        var tokens = new List<Token>();
        var lines = text.Split('\n');
        for (int line = 0; line < lines.Length; line++)
            Tokenize(lines[line], line, tokens, defines, fail, 0);

        var events = new List<NoteEvent>();
        var groups = new Stack<(int FirstEvent, double StartBeat, int Line)>();
        double beat = 0;
        foreach (var token in tokens)
        {
            string s = token.Text;
            if (s == "(")
            {
                groups.Push((events.Count, beat, token.Line));
                continue;
            }
            if (s.StartsWith(')'))
            {
                // The innermost open group closes first, so by the time an outer group is copied,
                // the repeats inside it are already plain events.
                if (groups.Count == 0) throw fail(token.Line, "')' without a matching '('");
                var group = groups.Pop();
                int times = 1;
                string suffix = s.Substring(1);
                if (suffix.Length > 0 && !((suffix[0] == 'x' || suffix[0] == '*')
                        && int.TryParse(suffix.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out times) && times >= 1))
                    throw fail(token.Line, $"a group ends with ')' or ')xN', not '{s}'");
                // The end is fixed before copying because the loop appends to the same list it
                // reads. For (C4 D4 E4)x4 at one beat each, the span is 3, the copies start 3, 6
                // and 9 beats later, and the running beat moves on by another 9 to 12.
                int last = events.Count;
                double span = beat - group.StartBeat;
                for (int copy = 1; copy < times; copy++)
                    for (int e = group.FirstEvent; e < last; e++)
                        events.Add(events[e] with { Beat = events[e].Beat + span * copy });
                beat += span * (times - 1);
                continue;
            }
            var ev = ParseNote(s, defaultBeats, token.Line, fail) with { Beat = beat };
            events.Add(ev);
            beat += ev.Beats;
        }
        if (groups.Count > 0) throw fail(groups.Peek().Line, "'(' is never closed");
        return events;
    }

    static void Tokenize(string line, int lineIndex, List<Token> into, IReadOnlyDictionary<string, string> defines, Failure fail, int depth)
    {
        foreach (var chunk in line.Split(new[] { ' ', '\t', '\r', '|' }, StringSplitOptions.RemoveEmptyEntries))
        {
            string rest = chunk;
            while (rest.StartsWith('('))
            {
                into.Add(new Token("(", lineIndex));
                rest = rest.Substring(1);
            }
            // Everything from the first ')' on stays one token, so G4)x2 becomes G4 and )x2. Two
            // groups closing together need a space between them, since Parse reads what follows
            // the first ')' as its repeat count.
            string closing = null;
            int close = rest.IndexOf(')');
            if (close >= 0) { closing = rest.Substring(close); rest = rest.Substring(0, close); }
            if (rest.Length > 0)
            {
                if (rest.StartsWith('$')) Expand(rest, lineIndex, into, defines, fail, depth);
                else into.Add(new Token(rest, lineIndex));
            }
            if (closing != null) into.Add(new Token(closing, lineIndex));
        }
    }

    static void Expand(string token, int lineIndex, List<Token> into, IReadOnlyDictionary<string, string> defines, Failure fail, int depth)
    {
        // The name ends at the first character that cannot belong to it, so $C:4 splits into C and
        // the suffix :4.
        int end = 1;
        while (end < token.Length && (char.IsLetterOrDigit(token[end]) || token[end] == '_' || token[end] == '#')) end++;
        string name = token.Substring(1, end - 1), suffix = token.Substring(end);
        if (!defines.TryGetValue(name, out var body)) throw fail(lineIndex, $"'${name}' is not defined");
        // Depth counts nested expansions and stops a definition that leads back to itself from
        // recursing without end. A chain of more than nine different names is refused as well.
        if (depth > 8) throw fail(lineIndex, $"'${name}' refers to itself");
        var expanded = new List<Token>();
        // The definition is read as one line, and its tokens carry the line of the $name, so a
        // mistake inside it is reported where it is used.
        Tokenize(body.Replace('\n', ' '), lineIndex, expanded, defines, fail, depth + 1);
        if (suffix.Length > 0)
        {
            // A length or velocity can only be attached to a single token: $C:4 with C defined as
            // G4+C4+E4+C5 becomes G4+C4+E4+C5:4, one chord.
            if (expanded.Count != 1) throw fail(lineIndex, $"'${name}' is more than one note, so it cannot take '{suffix}'");
            expanded[0] = expanded[0] with { Text = expanded[0].Text + suffix };
        }
        into.AddRange(expanded);
    }

    static NoteEvent ParseNote(string s, double defaultBeats, int line, Failure fail)
    {
        string body = s;
        float velocity = 1;
        double beats = defaultBeats;
        int at = body.IndexOf('@');
        if (at >= 0)
        {
            if (!TryParseNumber(body.Substring(at + 1), out double v) || v < 0 || v > 4)
                throw fail(line, $"bad velocity in '{s}'");
            velocity = (float)v;
            body = body.Substring(0, at);
        }
        int colon = body.IndexOf(':');
        if (colon >= 0)
        {
            if (!TryParseNumber(body.Substring(colon + 1), out beats) || beats <= 0)
                throw fail(line, $"bad length in '{s}'");
            body = body.Substring(0, colon);
        }
        if (body == "r" || body == "R") return new NoteEvent(0, beats, Array.Empty<float>(), velocity);
        var parts = body.Split('+');
        var pitches = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] == "x" || parts[i] == "X") pitches[i] = NoteEvent.Hit;
            else if (TryParsePitch(parts[i], out int midi)) pitches[i] = midi;
            else throw fail(line, $"'{parts[i]}' is not a note (expected something like C4, F#3, Bb5, x or r)");
        }
        // Beat 0 is only a placeholder; Parse puts in the running beat.
        return new NoteEvent(0, beats, pitches, velocity);
    }

    /// <summary>Parses a note name such as C4, F#3 or Bb5 to a MIDI number (C4 = 60).</summary>
    public static bool TryParsePitch(string s, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(s)) return false;
        int pc = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (pc < 0) return false;
        int i = 1;
        if (i < s.Length && s[i] == '#') { pc++; i++; }
        else if (i < s.Length && s[i] == 'b' && i + 1 < s.Length) { pc--; i++; }
        // An octave is required, so a plain number or a bare letter returns false; RecipeParser
        // relies on this to try a frequency in Hz next.
        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)
            || octave < -1 || octave > 9)
            return false;
        // The accidental may cross the octave: Cb4 is 12 * 5 - 1 = 59, and B#4 is 12 * 5 + 12 =
        // 72.
        midi = 12 * (octave + 1) + pc;
        return true;
    }

    /// <summary>A plain decimal or a fraction such as 1/3.</summary>
    public static bool TryParseNumber(string s, out double value)
    {
        const NumberStyles Style = NumberStyles.Float;
        var inv = CultureInfo.InvariantCulture;
        int slash = s.IndexOf('/');
        // The finite check turns away NaN and infinity, which would slip through or upset the
        // range checks callers make afterwards.
        if (slash < 0) return double.TryParse(s, Style, inv, out value) && double.IsFinite(value);
        value = 0;
        if (!double.TryParse(s.AsSpan(0, slash), Style, inv, out double a) || !double.TryParse(s.AsSpan(slash + 1), Style, inv, out double b) || b == 0)
            return false;
        value = a / b;
        return double.IsFinite(value);
    }

    /// <summary>Reads a strum or drum pattern: lengths in beats, each with an optional @velocity.</summary>
    public static List<(double Beats, float Velocity)> ParseRhythm(string text, Failure fail)
    {
        var steps = new List<(double, float)>();
        var lines = text.Split('\n');
        for (int line = 0; line < lines.Length; line++)
            foreach (var s in lines[line].Split(new[] { ' ', '\t', '\r', '|' }, StringSplitOptions.RemoveEmptyEntries))
            {
                var ev = ParseNote("r:" + s, 1, line, (l, _) => fail(l, $"bad rhythm step '{s}' (expected a length in beats, like 0.5 or 1@0.6)"));
                steps.Add((ev.Beats, ev.Velocity));
            }
        // RecipeParser's Strum cycles through the steps modulo their count, so an empty list would
        // divide by zero. Its loop also needs the lengths above zero, which ParseNote ensures.
        if (steps.Count == 0) throw fail(0, "a rhythm needs at least one step");
        return steps;
    }
}
