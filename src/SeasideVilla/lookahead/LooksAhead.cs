using System.Collections.Concurrent;
using SeasideVilla.Engine;
using YamlDotNet.RepresentationModel;

namespace SeasideVilla;

/// <summary>
/// Tells from a view's template and the game's state how its objects will look once it is made, without
/// making it: the view's own behaviours answer for the objects they hold (<see cref="ILooksAhead"/>), state
/// pictures by their words, and behaviours marked <see cref="LooksAsWrittenAttribute"/> leave their object as
/// the template wrote it. Anything else cannot be told.
/// </summary>
public static class LooksAhead
{
    /// <summary>One blank instance a type, asked only what it would set (never made part of a scene).</summary>
    static readonly ConcurrentDictionary<Type, ILooksAhead> askers = new();
    static readonly ConcurrentDictionary<Type, object> askersOwn = new();

    public static AsMade? Look(TemplateNode root, TemplateNode node)
    {
        if (root == null || node == null) return null;
        if (ReferenceEquals(root, node))
            return root.Components.All(c => c.Type == typeof(MoveMethod) || typeof(ILooksAhead).IsAssignableFrom(c.Type)) ? new AsMade(true) : null;
        AsMade? held = Held(root, node, out bool named);
        var own = node.Components.Concat(node.Included?.Root.Components ?? Enumerable.Empty<ComponentSpec>()).ToList();
        if (named)
            return own.Count == 0 ? held : null;
        if (own.Count == 0) return new AsMade(true);
        if (own.All(c => c.Type == typeof(StatePicture)))
            return node.Included == null && StatePicture.ShownAsMade(node) is { } shown ? new AsMade(shown) : null;
        if (own.Count == 1 && node.Included == null && own[0].Type != null && typeof(IOwnLookAhead).IsAssignableFrom(own[0].Type))
            return ((IOwnLookAhead)askersOwn.GetOrAdd(own[0].Type, t => Activator.CreateInstance(t))).OwnLook(own[0].Fields);
        return own.All(c => c.Type != null && Attribute.IsDefined(c.Type, typeof(LooksAsWrittenAttribute), inherit: false)) ? new AsMade(true) : null;
    }

    /// <summary>What the view's own behaviours set an object they hold to; <paramref name="named"/> says whether any holds it.</summary>
    static AsMade? Held(TemplateNode root, TemplateNode node, out bool named)
    {
        named = false;
        AsMade? found = null;
        var name = node.EffectiveName;
        foreach (var c in root.Components)
            foreach (var f in c.Fields)
            {
                int index = 0;
                foreach (var value in Values(f.Value))
                {
                    if (value.TrimStart('#').Split('/')[^1] == name)
                    {
                        // (held twice, or by a behaviour that cannot tell: not told)
                        if (named) return null;
                        named = true;
                        found = c.Type != null && typeof(ILooksAhead).IsAssignableFrom(c.Type)
                            ? askers.GetOrAdd(c.Type, t => (ILooksAhead)Activator.CreateInstance(t)).AsMade(f.Name, index)
                            : null;
                    }
                    index++;
                }
            }
        return found;
    }

    static IEnumerable<string> Values(YamlNode v) => v switch
    {
        YamlScalarNode { Value: { } text } => new[] { text },
        YamlSequenceNode seq => seq.Children.OfType<YamlScalarNode>().Select(s => s.Value ?? ""),
        _ => Enumerable.Empty<string>(),
    };
}
