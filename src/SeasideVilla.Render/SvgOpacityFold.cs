using System.Globalization;
using System.Xml;

namespace SeasideVilla.Render;

/// <summary>
/// Moves an element's <c>opacity</c> into its paint where that draws the same: a shape painted by its fill
/// alone or its stroke alone. The SVG reader draws every element with an opacity through a layer as large as
/// the whole canvas (cleared, drawn into, blended back), which made a floor of 150 faint lines take a second at
/// 4K; painted at that opacity instead, one stroke or one fill covers each pixel once, so the picture is the
/// same (to a step of rounding). A line, or a path of one straight segment, has no inside: its fill paints
/// nothing. A shape painted by both, a group, or anything with a filter, a mask, a clip, a marker or a style
/// (its own or an ancestor's) keeps its opacity, and its layer.
/// </summary>
public static class SvgOpacityFold
{
    static readonly HashSet<string> Shapes = new() { "path", "line", "polyline", "polygon", "rect", "circle", "ellipse" };
    static readonly string[] Keeps = { "filter", "mask", "clip-path", "marker-start", "marker-mid", "marker-end", "marker", "style", "class" };

    /// <returns>How many elements were folded.</returns>
    public static int Fold(XmlDocument doc)
    {
        // a style sheet could paint any element: leave such a picture as it is
        if (doc.GetElementsByTagName("style").Count > 0 || doc.DocumentElement == null) return 0;
        // a shape drawn through <use> takes its paint from there, not from where it stands
        var used = new HashSet<string>();
        foreach (var e in Elements(doc.DocumentElement))
            foreach (XmlAttribute a in e.Attributes)
                if (a.LocalName == "href" && a.Value.Trim() is var v && v.StartsWith('#')) used.Add(v[1..]);
        int folded = 0;
        foreach (var e in Elements(doc.DocumentElement))
        {
            if (!Shapes.Contains(e.LocalName) || e.GetAttributeNode("opacity") is not { } op) continue;
            if (Referenced(e, used)) continue;
            if (!TryNumber(op.Value, out var alpha) || Keeps.Any(e.HasAttribute) || Styled(e)) continue;
            var fill = Inherited(e, "fill") ?? "black";
            var stroke = Inherited(e, "stroke") ?? "none";
            var fills = fill.Trim() != "none" && !Flat(e);
            var strokes = stroke.Trim() != "none" && (!TryNumber(Inherited(e, "stroke-width") ?? "1", out var width) || width > 0);
            if (fills && strokes) continue;
            if (fills || strokes)
            {
                var name = fills ? "fill-opacity" : "stroke-opacity";
                var own = Inherited(e, name) ?? "1";
                if (!TryNumber(own, out var before)) continue;
                e.SetAttribute(name, Clamp(before * Clamp(alpha)).ToString("0.######", CultureInfo.InvariantCulture));
            }
            // (painted by neither, it draws nothing either way)
            e.RemoveAttributeNode(op);
            folded++;
        }
        return folded;
    }

    // one straight stroke written as a path: a move and one line, horizontal, vertical or any
    static readonly System.Text.RegularExpressions.Regex OneSegment = new(
        @"^\s*[Mm]\s*[-+.\deE]+[\s,]*[-+.\deE]+\s*(?:[hHvV]\s*[-+.\deE]+|[lL]\s*[-+.\deE]+[\s,]*[-+.\deE]+)\s*$",
        System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>A shape with no inside, whose fill paints nothing: a line, or a path of one straight segment.</summary>
    static bool Flat(XmlElement e) => e.LocalName == "line" || (e.LocalName == "path" && OneSegment.IsMatch(e.GetAttribute("d")));

    /// <summary>Inside a definition (drawn where it is used, with that paint) or named by a use.</summary>
    static bool Referenced(XmlElement e, HashSet<string> used)
    {
        for (var x = e; x != null; x = x.ParentNode as XmlElement)
        {
            if (x.LocalName is "defs" or "symbol" or "pattern" or "marker" or "clipPath" or "mask") return true;
            if (x.GetAttribute("id") is { Length: > 0 } id && used.Contains(id)) return true;
        }
        return false;
    }

    /// <summary>An ancestor's style or class may set the paint this element inherits: then it is not ours to read.</summary>
    static bool Styled(XmlElement e)
    {
        for (var x = e.ParentNode as XmlElement; x != null; x = x.ParentNode as XmlElement)
            if (x.HasAttribute("style") || x.HasAttribute("class")) return true;
        return false;
    }

    static float Clamp(float x) => Math.Clamp(x, 0f, 1f);

    static bool TryNumber(string s, out float x)
    {
        s = s.Trim();
        var percent = s.EndsWith('%');
        var ok = float.TryParse(percent ? s[..^1] : s, NumberStyles.Float, CultureInfo.InvariantCulture, out x) && float.IsFinite(x);
        if (ok && percent) x /= 100;
        return ok;
    }

    /// <summary>The attribute on the element or the nearest ancestor that has it; "inherit" looks further up.</summary>
    static string Inherited(XmlElement e, string name)
    {
        for (var x = e; x != null; x = x.ParentNode as XmlElement)
            if (x.GetAttributeNode(name) is { } a && a.Value.Trim() != "inherit") return a.Value;
        return null;
    }

    static IEnumerable<XmlElement> Elements(XmlElement root) => SvgSafeReader.Walk(root).OfType<XmlElement>();
}
