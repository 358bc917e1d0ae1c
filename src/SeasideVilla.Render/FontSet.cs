using System.Collections.Concurrent;
using SeasideVilla.Engine.Platform;
using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>
/// The faces text is drawn with: one main face (the Japanese one when the machine has it; it carries Latin too),
/// and per character the first face that has a glyph for it. Skia's text drawing never falls back by itself:
/// a face without the glyph draws a box, so every run is given a face that has its glyphs.
/// </summary>
public sealed class FontSet
{
    /// <summary>Families tried in order for Japanese, by name; then any face fontconfig offers for a kana.</summary>
    public static readonly string[] JapaneseFamilies =
        { "Noto Sans CJK JP", "Noto Sans JP", "Source Han Sans JP", "IPAexGothic", "IPAGothic", "TakaoGothic", "VL Gothic" };

    const int Kana = 'あ';

    readonly SKTypeface regular, bold;
    readonly bool systemFallback;
    readonly ConcurrentDictionary<(int, bool), SKTypeface> fallback = new();
    static readonly ConcurrentDictionary<SKTypeface, SKFont> probes = new();

    /// <summary>Whether a face has a glyph for a character.</summary>
    public static bool Has(SKTypeface face, int codepoint) => probes.GetOrAdd(face, f => new SKFont(f)).ContainsGlyph(codepoint);

    public SKTypeface Regular => regular;
    /// <summary>The bold face, or null when the family has none (bold is then drawn emboldened).</summary>
    public SKTypeface Bold => bold;
    public bool HasJapanese { get; }

    /// <param name="systemFallback">Whether characters missing from the main face are looked up among the system's faces.</param>
    public FontSet(SKTypeface regular, SKTypeface bold = null, bool systemFallback = true)
    {
        this.regular = regular ?? SKTypeface.Default;
        this.bold = bold;
        this.systemFallback = systemFallback;
        HasJapanese = Has(FaceFor(Kana, false), Kana);
    }

    /// <summary>The system's faces through fontconfig, Japanese first; says so in the log when no face has Japanese.</summary>
    /// <param name="families">Japanese families to try by name (default <see cref="JapaneseFamilies"/>).</param>
    /// <param name="anyFace">Whether, failing those, any face fontconfig has for kana will do.</param>
    public static FontSet FromSystem(Log log, IReadOnlyList<string> families = null, bool anyFace = true)
    {
        var mgr = SKFontManager.Default;
        SKTypeface jp = null;
        families ??= JapaneseFamilies;
        foreach (var name in families)
        {
            var t = mgr.MatchFamily(name, SKFontStyle.Normal);
            // fontconfig answers any family with its best substitute, so the name and a kana are checked
            if (t != null && string.Equals(t.FamilyName, name, StringComparison.OrdinalIgnoreCase) && Has(t, Kana)) { jp = t; break; }
        }
        if (jp == null && anyFace && mgr.MatchCharacter(null, SKFontStyle.Normal, new[] { "ja-JP", "ja" }, Kana) is { } any && Has(any, Kana)) jp = any;
        if (jp == null)
        {
            (log ?? Log.Fallback).Error("no Japanese font found (looked for " + string.Join(", ", families)
                + "): Japanese text will show as boxes; install fonts-noto-cjk");
            var latin = mgr.MatchFamily("sans-serif", SKFontStyle.Normal) ?? SKTypeface.Default;
            return new FontSet(latin, BoldOf(mgr, latin), systemFallback: anyFace);
        }
        return new FontSet(jp, BoldOf(mgr, jp));
    }

    static SKTypeface BoldOf(SKFontManager mgr, SKTypeface face)
    {
        var b = mgr.MatchFamily(face.FamilyName, SKFontStyle.Bold);
        return b != null && b.FamilyName == face.FamilyName && b.FontWeight >= 600 ? b : null;
    }

    /// <summary>The main face for a style (the bold face, or the regular one to embolden).</summary>
    public SKTypeface Main(bool wantBold) => wantBold && bold != null ? bold : regular;

    /// <summary>True when text in this style must be emboldened by Skia because no bold face exists.</summary>
    public bool FakeBold(SKTypeface face, bool wantBold) => wantBold && face.FontWeight < 600;

    /// <summary>The face to draw one character with: the main face when it has the glyph, else a system face that has it, else the main face (a box).</summary>
    public SKTypeface FaceFor(int codepoint, bool wantBold)
    {
        var main = Main(wantBold);
        if (codepoint < 0x20 || Has(main, codepoint)) return main;
        if (wantBold && Has(regular, codepoint)) return regular;
        if (!systemFallback) return main;
        return fallback.GetOrAdd((codepoint, wantBold), k =>
        {
            var style = k.Item2 ? SKFontStyle.Bold : SKFontStyle.Normal;
            var t = SKFontManager.Default.MatchCharacter(main.FamilyName, style, null, k.Item1);
            return t != null && Has(t, k.Item1) ? t : main;
        });
    }
}
