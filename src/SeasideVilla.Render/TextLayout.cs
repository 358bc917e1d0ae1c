using System.Text;
using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>
/// Lines of a text block, wrapped to a width in the text's own units: Latin breaks between words and after hyphens, Japanese
/// between any two characters, except that closing marks never start a line and opening marks never end one.
/// Each line is cut into runs of one face. Widths add up exactly because glyphs are placed by their advances.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Run(string Text, SKTypeface Face, float X, float Width);
    public sealed record Line(IReadOnlyList<Run> Runs, float Width)
    {
        public string Text => string.Concat(Runs.Select(r => r.Text));
    }

    /// <summary>Distance between baselines, in units of the font size.</summary>
    public const float LineSpacing = 1.3f;
    /// <summary>Height of the glyph box above the baseline, in units of the font size (CJK faces sit in a 0.88 / 0.12 em box).</summary>
    public const float Ascent = 0.88f;

    const string NoStart = "、。，．・：；？！ー）」』】〕｝〉》〗〙〛’”!),.:;?]}…‥ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々〻ゝゞヽヾ";
    const string NoEnd = "（「『【〔｛〈《〖〘〚‘“([{";

    public IReadOnlyList<Line> Lines { get; }
    public float FontSize { get; }
    public float LineHeight => FontSize * LineSpacing;
    public float Height => Lines.Count * LineHeight;

    TextLayout(List<Line> lines, float fontSize) { Lines = lines; FontSize = fontSize; }

    /// <param name="wrapWidth">Lines break to stay within this width; zero, negative or infinite: only at line breaks.</param>
    public static TextLayout Build(FontSet fonts, string text, float fontSize, bool bold, float wrapWidth)
    {
        var m = new Measurer(fonts, fontSize, bold);
        var width = wrapWidth > 0 ? wrapWidth + 0.01f : float.PositiveInfinity;
        var lines = new List<Line>();
        foreach (var para in (text ?? "").Replace("\r\n", "\n").Replace('\r', '\n').Split('\n'))
            foreach (var l in Wrap(m, para, width)) lines.Add(m.Line(l));
        return new TextLayout(lines, fontSize);
    }

    static List<string> Wrap(Measurer m, string para, float width)
    {
        var result = new List<string>();
        var cur = new StringBuilder();
        float curW = 0; // width of cur including its trailing spaces
        foreach (var unit in Units(para))
        {
            var core = unit.TrimEnd();
            var coreW = m.Width(core);
            if (cur.Length > 0 && curW + coreW > width)
            {
                result.Add(cur.ToString());
                cur.Clear(); curW = 0;
            }
            if (cur.Length == 0 && coreW > width)
            {
                // one word wider than the line: break it between characters
                foreach (var r in unit.EnumerateRunes())
                {
                    var s = r.ToString();
                    var w = m.Width(s);
                    if (cur.Length > 0 && !Rune.IsWhiteSpace(r) && curW + w > width) { result.Add(cur.ToString()); cur.Clear(); curW = 0; }
                    cur.Append(s); curW += w;
                }
                continue;
            }
            cur.Append(unit);
            curW += m.Width(unit);
        }
        result.Add(cur.ToString());
        return result;
    }

    /// <summary>The pieces a line may break between: a word (or the part of one up to a hyphen) with the spaces after it, or one Japanese character, with the marks that cling to them.</summary>
    public static List<string> Units(string para)
    {
        var raw = new List<string>();
        var sb = new StringBuilder();
        bool trailing = false, lastCjk = false, hyphen = false;
        foreach (var r in para.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(r)) { sb.Append(r.ToString()); trailing = true; continue; }
            bool cjk = IsCjk(r);
            if (sb.Length > 0 && (cjk || trailing || lastCjk || hyphen)) { raw.Add(sb.ToString()); sb.Clear(); }
            // a hyphen inside a word ("small-medium", "8-3-4") may end a line; a leading minus stays on its number
            hyphen = r.Value == '-' && sb.Length > 0;
            sb.Append(r.ToString());
            trailing = false; lastCjk = cjk;
        }
        if (sb.Length > 0) raw.Add(sb.ToString());

        var units = new List<string>();
        foreach (var u in raw)
        {
            if (units.Count > 0 && (NoStart.Contains(u[0]) || EndsWithNoEnd(units[^1]))) units[^1] += u;
            else units.Add(u);
        }
        return units;
    }

    static bool EndsWithNoEnd(string u)
    {
        var t = u.TrimEnd();
        return t.Length > 0 && t == u && NoEnd.Contains(t[^1]);
    }

    /// <summary>Characters that stand alone for line breaking: kana, kanji, full-width forms and CJK marks.</summary>
    public static bool IsCjk(Rune r)
    {
        int c = r.Value;
        return c is >= 0x3000 and <= 0x30FF      // CJK marks, hiragana, katakana
            or >= 0x3400 and <= 0x4DBF           // kanji extension A
            or >= 0x4E00 and <= 0x9FFF           // kanji
            or >= 0xF900 and <= 0xFAFF           // compatibility kanji
            or >= 0xFF00 and <= 0xFFEF           // full-width and half-width forms
            or >= 0x31F0 and <= 0x31FF           // small katakana
            or >= 0x20000 and <= 0x3FFFF;        // rare kanji
    }

    /// <summary>Measures strings run by run, with one Skia font per face.</summary>
    sealed class Measurer
    {
        readonly FontSet fonts; readonly float size; readonly bool bold;
        readonly Dictionary<SKTypeface, SKFont> byFace = new();
        public Measurer(FontSet fonts, float size, bool bold) { this.fonts = fonts; this.size = size; this.bold = bold; }

        public float Width(string s)
        {
            float w = 0;
            foreach (var (text, face) in Runs(s)) w += Font(face).MeasureText(text);
            return w;
        }

        public Line Line(string text)
        {
            var runs = new List<Run>();
            float x = 0;
            foreach (var (t, face) in Runs(text))
            {
                var w = Font(face).MeasureText(t);
                runs.Add(new Run(t, face, x, w));
                x += w;
            }
            return new Line(runs, Width(text.TrimEnd()));
        }

        IEnumerable<(string, SKTypeface)> Runs(string s)
        {
            var sb = new StringBuilder();
            SKTypeface face = null;
            foreach (var r in s.EnumerateRunes())
            {
                var f = fonts.FaceFor(r.Value, bold);
                if (face != null && f != face) { yield return (sb.ToString(), face); sb.Clear(); }
                face = f;
                sb.Append(r.ToString());
            }
            if (sb.Length > 0) yield return (sb.ToString(), face);
        }

        SKFont Font(SKTypeface face)
        {
            if (!byFace.TryGetValue(face, out var f)) byFace[face] = f = FontSetup.Make(fonts, face, size, bold);
            return f;
        }
    }
}

/// <summary>How text fonts are set up, the same for measuring and drawing.</summary>
internal static class FontSetup
{
    public static SKFont Make(FontSet set, SKTypeface face, float size, bool bold) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Embolden = set.FakeBold(face, bold),
    };
}
