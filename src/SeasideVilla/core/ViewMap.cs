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

    /// <summary>The ways whose destination depends on the game state, or is not the one their name says.</summary>
    static readonly Dictionary<string, string[]> Chosen = new()
    {
        ["GotoRoom1"] = new[] { "room1_1", "room1" },
        ["GotoRoom1a"] = new[] { "room1" },
        ["GotoRoom3"] = new[] { "room1_1", "room3" },
        ["GotoRoom3a"] = new[] { "room3" },
        ["GotoWo1_2"] = new[] { "wo1_2", "wo1_3" },
        ["GotoWo2_2"] = new[] { "wo2_2", "wo2_3" },
        ["GotoWo6"] = new[] { "wo6_1", "wo6" },
        ["GotoVi2_1"] = new[] { "vi2_1", "vi2_2" },
        ["GotoVi3_1"] = new[] { "vi3_1", "vi3_2" },
        ["GotoMe1_1"] = new[] { "me1_1", "me1_2" },
        ["GotoMe1_3"] = new[] { "me1_6", "me1_3" },
        ["GotoMe1_4"] = new[] { "me1_5", "me1_4" },
        ["GotoMe2_1"] = new[] { "me2_1", "me2_2" },
        ["GotoMe3"] = new[] { "me3_1", "me3" },
        ["GotoSa2"] = new[] { "sa4", "sa2" },
        ["GotoPn2_1"] = new[] { "pn2_1", "pn2_2" },
        ["GotoK2_1"] = new[] { "k2_1", "k2_2" },
        ["GotoK3_1"] = new[] { "k3_1", "k3_2" },
        ["GotoK4_1"] = new[] { "k4_1", "k4_2" },
        ["GotoK4_5"] = new[] { "k4_5", "k4_6" },
        ["GotoK4_10"] = new[] { "k4_10", "k4_9" },
        ["GotoK5b"] = new[] { "k5a", "k5b" },
        ["GotoH3_1"] = new[] { "h3_1", "h3_2" },
        ["GotoH3_4"] = new[] { "h3_5", "h3_4" },
        ["GotoH4"] = new[] { "h4_1", "h4" },
    };

    /// <summary>Operations of controllers and locks that end by moving through the MoveMethod on their own object.</summary>
    static readonly Dictionary<string, string> EndsIn = new()
    {
        ["Room1.Push_a"] = "GotoWo1_2",
        ["Room1.OnPainL"] = "GotoWo1_5", ["Room1.OnPainC"] = "GotoWo1_5", ["Room1.OnPainR"] = "GotoWo1_5",
        ["Room1.OnGetItem0"] = "GotoWo2_2",
        ["Room1.OnUseItem15"] = "GotoWo5_1",
        ["Room2.CheckAnswer"] = "GotoVi2_1",
        ["Room2.LebaOn"] = "GotoVi2_3",
        ["Room2.OnEnterPoti"] = "GotoVi3_1",
        ["Room3.OnUseItem3"] = "GotoMe1",
        ["Room3.OnUseItem4"] = "GotoMe1_3a",
        ["Room3.OnEnterPoti4"] = "GotoMe1_6",
        ["Room3.OnUseItem13"] = "GotoMe3_1", ["Room3.Turizao"] = "GotoMe3_1",
        ["Room3.OnUseItem19"] = "GotoMe3_2",
        ["Room4.OnUseItem20"] = "GotoSa4",
        ["Room4.OnEnter"] = "GotoPn2_1",
        ["Room4.OnUseItem9"] = "GotoPn2_4a",
        ["Room5.OnEnter"] = "GotoK2_1",
        ["Room5.Enter_3poti"] = "GotoK3_1",
        ["Room5.OnUseItem16"] = "GotoK4",
        ["Room5.OnUseItem18"] = "GotoK4_10",
        ["Room5.Sw_yoko"] = "GotoK4_10a",
        ["Room6.OnUseItem13"] = "GotoH2_5",
        ["Room6.Enter_12poti"] = "GotoH3_5",
        ["Room6.GakuinFune"] = "GotoH4_1",
        ["ImagePass.OnEnter"] = "GotoWo2_2",
        ["ImagePass2.OnEnter"] = "GotoH3_1",
        ["ImagePass3.OnEnter"] = "GotoWo6_1",
        ["Kaiten_poti.OnEnter"] = "GotoMe2_1",
    };

    /// <summary>The passing views, and where their Jump leads on by itself.</summary>
    static readonly Dictionary<string, string> PassesOn = new()
    {
        ["vi2_3"] = "vi2_4", ["pn2_4a"] = "pn2_4", ["k4_10a"] = "k5",
    };

    /// <summary>The views a transition operation of MoveMethod can show; none for anything else.</summary>
    public static IReadOnlyList<string> DestinationsOf(string operation)
    {
        if (operation == null) return Array.Empty<string>();
        if (Chosen.TryGetValue(operation, out var both)) return both;
        if (!operation.StartsWith("Goto", StringComparison.Ordinal) || operation.Length <= 4) return Array.Empty<string>();
        var view = operation[4..];
        return new[] { char.ToLowerInvariant(view[0]) + view[1..] };
    }

    /// <summary>The transition a bound operation ends in: itself for MoveMethod, the one its controller or lock calls, or null.</summary>
    public static string TransitionOf(string component, string operation)
    {
        if (component == nameof(MoveMethod)) return operation;
        if (component == nameof(WinePass2) && operation.StartsWith("OnSw", StringComparison.Ordinal)) return "GotoK4_5";
        return EndsIn.GetValueOrDefault(component + "." + operation);
    }

    /// <summary>Every view the template's objects can lead to (its own name too when it leads back to itself).</summary>
    public static HashSet<string> From(Template view)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        if (view?.Root == null) return found;
        var name = view.Path != null && view.Path.StartsWith(Folder, StringComparison.Ordinal) ? view.Path[Folder.Length..] : view.Path;
        foreach (var n in Walk(view.Root))
        {
            foreach (var b in new[] { n.Button?.Click, n.Slider?.Changed })
                if (b?.MethodName != null) found.UnionWith(DestinationsOf(TransitionOf(b.ComponentName, b.MethodName)));
            foreach (var c in n.Components)
                switch (c.TypeName)
                {
                    case nameof(ChangeSprite): found.Add("wo5"); break;
                    case nameof(ChangeObject): found.Add("sa1"); break;
                    case nameof(Jump) when name != null && PassesOn.TryGetValue(name, out var next): found.Add(next); break;
                    case nameof(LookMessage) when LookUse(c) is { } use:
                        found.UnionWith(DestinationsOf(TransitionOf(use.Component, use.Operation)));
                        break;
                }
        }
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
    /// Cheap enough to ask while a view is being created: the template is the one just parsed.
    /// </summary>
    public static Func<string, IEnumerable<string>> NextTemplates(ResourceStore store) => path =>
    {
        if (path == null || !path.StartsWith(Folder, StringComparison.Ordinal)) return Array.Empty<string>();
        var t = store.LoadTemplate(path);
        return From(t).Select(v => Folder + v).Where(p => p != path).ToList();
    };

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
