using System.Reflection;
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// Where a view can lead: for a view template, the names of the views its buttons, its controllers' and locks'
/// operations and its self-running behaviours can move to, whatever the flags (both sides of every condition).
/// The desktop host uses it to get the next views' pictures ready while the player looks at this one.
/// It only reads templates; it never runs anything.
/// </summary>
public static class ViewMap
{
    /// <summary>Where the view templates live; a view's template is this followed by its name.</summary>
    public const string Folder = "gameScenes/";

    /// <summary>The game's component classes by name, for reading what their operations declare.</summary>
    static readonly ComponentTypes Types = GameTypes.Create();

    /// <summary>The passing views, and where their Jump leads on by itself.</summary>
    static readonly Dictionary<string, string> PassesOn = new()
    {
        ["vi2_3"] = "vi2_4", ["pn2_4a"] = "pn2_4", ["k4_10a"] = "k5",
    };

    /// <summary>The views a transition operation of MoveMethod can show; none for anything else.</summary>
    public static IReadOnlyList<string> DestinationsOf(string operation)
    {
        if (operation == null || !operation.StartsWith("Goto", StringComparison.Ordinal) || operation.Length <= 4) return Array.Empty<string>();
        var declared = typeof(MoveMethod).GetMethod(operation, Type.EmptyTypes)?.GetCustomAttribute<LeadsToAttribute>();
        if (declared != null) return declared.Views;
        var view = operation[4..];
        return new[] { char.ToLowerInvariant(view[0]) + view[1..] };
    }

    /// <summary>The transition a bound operation ends in: itself for MoveMethod, the one its controller or lock declares, or null.</summary>
    public static string TransitionOf(string component, string operation)
    {
        if (component == nameof(MoveMethod)) return operation;
        return Types.Find(component)?.GetMethod(operation, Type.EmptyTypes)?.GetCustomAttribute<EndsInAttribute>()?.Transition;
    }

    /// <summary>Every view the template's objects can lead to (its own name too when it leads back to itself).</summary>
    public static HashSet<string> From(Template view)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        if (view?.Root == null) return found;
        foreach (var n in Walk(view.Root))
        {
            foreach (var b in new[] { n.Button?.Click, n.Slider?.Changed })
                if (b?.MethodName != null) found.UnionWith(DestinationsOf(TransitionOf(b.ComponentName, b.MethodName)));
            foreach (var c in n.Components)
                if (c.TypeName == nameof(LookMessage) && LookUse(c) is { } use)
                    found.UnionWith(DestinationsOf(TransitionOf(use.Component, use.Operation)));
        }
        found.UnionWith(ByItself(view));
        return found;
    }

    /// <summary>The views the template's self-running behaviours move on to with no click at all.</summary>
    public static HashSet<string> ByItself(Template view)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        if (view?.Root == null) return found;
        var name = view.Path != null && view.Path.StartsWith(Folder, StringComparison.Ordinal) ? view.Path[Folder.Length..] : view.Path;
        foreach (var c in Walk(view.Root).SelectMany(n => n.Components))
            if (c.Type?.GetCustomAttribute<EndsInAttribute>() is { } ends) found.UnionWith(DestinationsOf(ends.Transition));
            else if (c.TypeName == nameof(Jump) && name != null && PassesOn.TryGetValue(name, out var next)) found.Add(next);
        return found;
    }

    /// <summary>The operation a look passes a click on to ("Room1.OnUseItem15"), or null.</summary>
    public static (string Component, string Operation)? LookUse(ComponentSpec look)
    {
        var text = (look.Fields.FirstOrDefault(f => f.Name == "use")?.Value as YamlDotNet.RepresentationModel.YamlScalarNode)?.Value;
        var dot = text?.IndexOf('.') ?? -1;
        return dot > 0 ? (text[..dot], text[(dot + 1)..]) : null;
    }

    /// <summary>
    /// For the host: from a template's resource path to the resource paths of the view templates it can lead to
    /// (some may not exist). Anything that is not a view (a scene, a close-up, a window) leads nowhere.
    /// Asked while a view is being created, on the click's frame: each template is read once (the answer is
    /// kept with the template, so a template parsed again is read again).
    /// </summary>
    public static Func<string, IEnumerable<string>> NextTemplates(ResourceStore store) => path =>
    {
        if (path == null || !path.StartsWith(Folder, StringComparison.Ordinal)) return Array.Empty<string>();
        var t = store.LoadTemplate(path);
        if (t == null) return Array.Empty<string>();
        return Read.GetValue(t, v => From(v).Select(n => Folder + n).Where(p => p != v.Path).ToList().AsReadOnly());
    };

    /// <summary>What each template read leads to (the template's own path left out).</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Template, System.Collections.ObjectModel.ReadOnlyCollection<string>> Read = new();

    static IEnumerable<TemplateNode> Walk(TemplateNode n)
    {
        var todo = new Stack<TemplateNode>();
        todo.Push(n);
        while (todo.Count > 0)
        {
            var x = todo.Pop();
            yield return x;
            if (x.Included?.Root != null) todo.Push(x.Included.Root);
            foreach (var c in x.Children) todo.Push(c);
        }
    }
}
