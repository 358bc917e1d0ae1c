/*
 * Holds a colour as four floats, read from content text by TryParse and combined by the operators
 * for tinting and blending. Nothing here clamps a channel, so results can leave 0..1.
 */
using System.Globalization;

namespace SeasideVilla.Engine;

/// <summary>A colour with alpha, each channel 0..1 (values above 1 draw as 1).</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);

    /// <summary>"#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string s, out Color c)
    {
        // Set before the checks, so a failed parse hands back white.
        c = white;
        if (string.IsNullOrEmpty(s) || s[0] != '#') return false;
        var h = s[1..];
        // Doubles each digit: "#f80" becomes "ff8800", then gains "ff" below as opaque alpha.
        if (h.Length == 3) h = string.Concat(h.Select(ch => $"{ch}{ch}"));
        if (h.Length == 6) h += "ff";
        if (h.Length != 8 || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Red is the top byte, alpha the lowest: "#ff880080" gives r 1, g 136/255, b 0, a 128/255.
        c = new Color(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
        return true;
    }

    /// <summary>
    /// Exact float comparison, without tolerance.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    /// <summary>Channel by channel: a tint over a colour.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// t is not clamped: 0 gives x, 1 gives y, and values outside that range extrapolate.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    public override string ToString() => $"({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
