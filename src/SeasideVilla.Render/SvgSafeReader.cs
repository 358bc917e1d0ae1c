using System.Text.RegularExpressions;
using System.Xml;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Render;

/// <summary>
/// Reads an SVG file into a document that cannot reach outside itself: a reference is followed only when it
/// points inside the picture (<c>#id</c>, <c>url(#id)</c>) or carries its data (<c>data:</c>); any other one
/// (a web address, <c>file:</c>, a path) is taken out with a log line naming the file and the reference, and the
/// rest is drawn. A DTD and its entities are never read (one log line says so), and scripts and style sheets
/// from elsewhere are dropped.
/// </summary>
public static class SvgSafeReader
{
    /// <summary>Far above any picture of the game (the largest is well under a megabyte).</summary>
    public const long MaxBytes = 16L << 20;

    static readonly Regex UrlRef = new(@"url\(\s*['""]?\s*([^'"")\s]*)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    static readonly Regex Doctype = new(@"<!DOCTYPE", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    static SvgSafeReader()
    {
        // the SVG library's own switches, process-wide: nothing outside the document is resolved even if a
        // reference slipped past the walk below
        Svg.SvgDocument.ResolveExternalImages = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalElements = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalXmlEntites = Svg.ExternalType.None;
        Svg.SvgDocument.DisableDtdProcessing = true;
    }

    /// <summary>Makes the library's switches take effect before any picture is parsed.</summary>
    public static void Init() { }

    /// <summary>The file's document with its outside references taken out; throws when it is not readable XML.</summary>
    public static XmlDocument Read(string file, Log log)
    {
        var text = SafeFile.ReadAllText(file, MaxBytes);
        if (Doctype.IsMatch(text)) log.Info($"picture {file}: its DOCTYPE (DTD and entities) is not read");
        var doc = new XmlDocument { XmlResolver = null, PreserveWhitespace = true };
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, MaxCharactersInDocument = MaxBytes };
        using (var reader = XmlReader.Create(new StringReader(text), settings)) doc.Load(reader);
        Clean(doc, file, log);
        return doc;
    }

    static void Clean(XmlDocument doc, string file, Log log)
    {
        var refuse = new List<(XmlNode Owner, XmlNode Node)>();
        foreach (var node in Walk(doc))
        {
            switch (node)
            {
                case XmlProcessingInstruction pi when pi.Name != "xml":
                    refuse.Add((null, pi));
                    log.Error($"picture {file}: instruction <?{Log.Clip(pi.Name, 40)} …?> refused");
                    break;
                case XmlElement e when e.LocalName is "script" or "foreignObject":
                    refuse.Add((null, e));
                    log.Error($"picture {file}: element <{e.LocalName}> refused");
                    break;
                case XmlElement e when e.LocalName == "style" && Outside(e.InnerText, css: true) is { } bad:
                    refuse.Add((null, e));
                    log.Error($"picture {file}: style sheet refused, it names {Log.Clip(bad)}");
                    break;
                case XmlElement e:
                    foreach (XmlAttribute a in e.Attributes)
                    {
                        var href = a.LocalName == "href";
                        if ((href ? OutsideHref(a.Value) : Outside(a.Value, css: false)) is not { } bad) continue;
                        refuse.Add((e, a));
                        log.Error($"picture {file}: reference {Log.Clip(bad)} refused (only #id and data: are followed)");
                    }
                    break;
            }
        }
        foreach (var (owner, node) in refuse)
        {
            if (owner is XmlElement e) e.Attributes.Remove((XmlAttribute)node);
            else node.ParentNode?.RemoveChild(node);
        }
    }

    /// <summary>Every node under root, root first, in document order.</summary>
    internal static IEnumerable<XmlNode> Walk(XmlNode root)
    {
        // iterative: a deeply nested file must not use up the stack
        var stack = new Stack<XmlNode>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            yield return n;
            for (var c = n.LastChild; c != null; c = c.PreviousSibling) stack.Push(c);
        }
    }

    /// <summary>An href that points elsewhere, or null when it stays inside the picture.</summary>
    static string OutsideHref(string value)
    {
        var v = value.Trim();
        return v.Length == 0 || v.StartsWith('#') || v.StartsWith("data:", StringComparison.OrdinalIgnoreCase) ? null : v;
    }

    /// <summary>The first url(…) or @import in a value or style sheet that points elsewhere, or null.</summary>
    static string Outside(string value, bool css)
    {
        if (css && value.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "@import";
        if (!value.Contains("url(", StringComparison.OrdinalIgnoreCase)) return null;
        foreach (Match m in UrlRef.Matches(value))
        {
            var target = m.Groups[1].Value;
            if (target.Length == 0 || target.StartsWith('#') || target.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) continue;
            return target;
        }
        return null;
    }
}
