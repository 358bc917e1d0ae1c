using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace SeasideVilla.Engine;

/// <summary>
/// A look at a YAML text's shape before its tree is built, one event at a time (no recursion): the tree
/// builder recurses once per level, so a file of a hundred thousand nested brackets would overflow the stack,
/// and aliases repeated inside aliases would make a walk of the tree take for ever. Tags (<c>!!binary</c>, …)
/// have no meaning in a template and are refused too.
/// </summary>
internal static class YamlShape
{
    /// <summary>Far deeper than any view (about ten levels).</summary>
    public const int MaxDepth = 64;
    /// <summary>Nodes with every alias counted as the nodes it stands for.</summary>
    public const long MaxNodes = 200_000;

    public readonly record struct Problem(int Line, string Message);

    public static Problem? Check(string yaml)
    {
        var parser = new Parser(new StringReader(yaml));
        var anchors = new Dictionary<string, long>(StringComparer.Ordinal);
        var open = new Stack<(string Anchor, long Start)>();
        long nodes = 0;
        while (parser.MoveNext())
        {
            var e = parser.Current;
            int line = (int)e.Start.Line;
            switch (e)
            {
                case AnchorAlias alias:
                    if (!anchors.TryGetValue(alias.Value.Value, out var size)) return new Problem(line, $"alias *{alias.Value.Value} names no anchor");
                    nodes += size;
                    break;
                case NodeEvent n:
                    if (!n.Tag.IsEmpty) return new Problem(line, $"tags such as '{Platform.Log.Clip(n.Tag.Value, 40)}' are not used in templates");
                    nodes++;
                    if (n is Scalar) { if (!n.Anchor.IsEmpty) anchors[n.Anchor.Value] = 1; }
                    else
                    {
                        open.Push((n.Anchor.IsEmpty ? null : n.Anchor.Value, nodes - 1));
                        if (open.Count > MaxDepth) return new Problem(line, $"nested more than {MaxDepth} levels deep");
                    }
                    break;
                case SequenceEnd or MappingEnd:
                    var (anchor, start) = open.Pop();
                    if (anchor != null) anchors[anchor] = nodes - start;
                    break;
            }
            if (nodes > MaxNodes) return new Problem(line, $"more than {MaxNodes} values (aliases counted in full)");
        }
        return null;
    }
}
