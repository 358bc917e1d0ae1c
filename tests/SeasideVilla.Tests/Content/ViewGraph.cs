using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content;

/// <summary>
/// The map of the villa as the content draws it: for every view, the views its buttons and its
/// self-running behaviours can lead to, whatever the flags.
/// </summary>
public static class ViewGraph
{
    public static readonly string[] AllViews = Expand(
        "room1 room2 room3 room4 room5 room6 room7 room1_1",
        "wo1 wo1_1 wo1_2 wo1_3 wo1_4 wo1_5 wo2 wo2_1 wo2_2 wo2_3 wo2_4 wo3 wo4 wo5 wo5_1 wo6 wo6_1 wo7",
        "vi1 vi2 vi2_1 vi2_2 vi2_3 vi2_4 vi3 vi3_1 vi3_2 vi4 vi4_1",
        "me1 me1_1 me1_2 me1_3 me1_4 me1_5 me1_6 me1_3a me2 me2_1 me2_2 me2_3 me2_4 me3 me3_1 me3_2 me4 me4_1",
        "sa1 sa2 sa3 sa4 pn1 pn2 pn2_1 pn2_2 pn2_3 pn2_4 pn2_4a pn3",
        "k1 k2 k2_1 k2_2 k3 k3_1 k3_2 k4 k4_1 k4_2 k4_3 k4_4 k4_5 k4_6 k4_7 k4_8 k4_9 k4_10 k4_10a k5 k5a k5b",
        "h1 h1_1 h1_2 h1_3 h2 h2_1 h2_2 h2_3 h2_4 h2_5 h3 h3_1 h3_2 h3_3 h3_4 h3_5 h4 h4_1",
        "ending");

    static string[] Expand(params string[] groups) => groups.SelectMany(g => g.Split(' ')).ToArray();

    /// <summary>Where a transition operation can lead, on either side of its condition.</summary>
    static readonly Dictionary<string, string[]> Conditional = new()
    {
        ["GotoRoom1"] = new[] { "room1_1", "room1" }, ["GotoRoom1a"] = new[] { "room1" },
        ["GotoWo1_2"] = new[] { "wo1_2", "wo1_3" }, ["GotoWo2_2"] = new[] { "wo2_2", "wo2_3" },
        ["GotoWo6"] = new[] { "wo6_1", "wo6" }, ["GotoVi2_1"] = new[] { "vi2_1", "vi2_2" },
        ["GotoVi3_1"] = new[] { "vi3_1", "vi3_2" }, ["GotoRoom3"] = new[] { "room1_1", "room3" },
        ["GotoRoom3a"] = new[] { "room3" }, ["GotoMe1_1"] = new[] { "me1_1", "me1_2" },
        ["GotoMe1_3"] = new[] { "me1_6", "me1_3" }, ["GotoMe1_4"] = new[] { "me1_5", "me1_4" },
        ["GotoMe2_1"] = new[] { "me2_1", "me2_2" }, ["GotoMe3"] = new[] { "me3_1", "me3" },
        ["GotoSa2"] = new[] { "sa4", "sa2" }, ["GotoPn2_1"] = new[] { "pn2_1", "pn2_2" },
        ["GotoK2_1"] = new[] { "k2_1", "k2_2" }, ["GotoK3_1"] = new[] { "k3_1", "k3_2" },
        ["GotoK4_1"] = new[] { "k4_1", "k4_2" }, ["GotoK4_5"] = new[] { "k4_5", "k4_6" },
        ["GotoK4_10"] = new[] { "k4_10", "k4_9" }, ["GotoK5b"] = new[] { "k5a", "k5b" },
        ["GotoEnding"] = new[] { "ending" }, ["GotoH3_1"] = new[] { "h3_1", "h3_2" },
        ["GotoH3_4"] = new[] { "h3_5", "h3_4" }, ["GotoH4"] = new[] { "h4_1", "h4" },
    };

    /// <summary>Operations of controllers and devices that end in a transition of their own object.</summary>
    static readonly Dictionary<string, string> Calls = new()
    {
        ["Room1.Push_a"] = "GotoWo1_2", ["Room1.OnPainL"] = "GotoWo1_5", ["Room1.OnPainC"] = "GotoWo1_5", ["Room1.OnPainR"] = "GotoWo1_5",
        ["Room1.OnGetItem0"] = "GotoWo2_2", ["ImagePass.OnEnter"] = "GotoWo2_2", ["Room1.OnUseItem15"] = "GotoWo5_1",
        ["ImagePass3.OnEnter"] = "GotoWo6_1", ["ImagePass2.OnEnter"] = "GotoH3_1", ["Room2.CheckAnswer"] = "GotoVi2_1", ["Room2.LebaOn"] = "GotoVi2_3",
        ["Room2.OnEnterPoti"] = "GotoVi3_1", ["Room3.OnUseItem3"] = "GotoMe1", ["Room3.OnUseItem4"] = "GotoMe1_3a",
        ["Room3.OnEnterPoti4"] = "GotoMe1_6", ["Kaiten_poti.OnEnter"] = "GotoMe2_1", ["Room3.OnUseItem13"] = "GotoMe3_1",
        ["Room3.Turizao"] = "GotoMe3_1", ["Room3.OnUseItem19"] = "GotoMe3_2", ["Room4.OnUseItem20"] = "GotoSa4",
        ["Room4.OnEnter"] = "GotoPn2_1", ["Room4.OnUseItem9"] = "GotoPn2_4a", ["Room5.OnEnter"] = "GotoK2_1",
        ["Room5.Enter_3poti"] = "GotoK3_1", ["Room5.OnUseItem16"] = "GotoK4", ["Room5.OnUseItem18"] = "GotoK4_10",
        ["Room5.Sw_yoko"] = "GotoK4_10a", ["Room6.OnUseItem13"] = "GotoH2_5", ["Room6.Enter_12poti"] = "GotoH3_5",
        ["Room6.GakuinFune"] = "GotoH4_1",
    };

    public static IEnumerable<string> DestinationsOf(string operation)
    {
        if (Conditional.TryGetValue(operation, out var d)) return d;
        if (!operation.StartsWith("Goto")) return Array.Empty<string>();
        var v = operation[4..];
        return new[] { char.ToLowerInvariant(v[0]) + v[1..] };
    }

    /// <summary>Every view each view of the content can lead to.</summary>
    public static Dictionary<string, HashSet<string>> Build(ResourceStore store)
    {
        var graph = new Dictionary<string, HashSet<string>>();
        foreach (var path in store.List("gameScenes", ".yaml"))
        {
            var view = path["gameScenes/".Length..];
            var t = store.CheckTemplate(path);
            var edges = graph[view] = new HashSet<string>();
            if (t?.Root == null) continue;
            foreach (var n in Walk(t.Root))
            {
                foreach (var b in new[] { n.Button?.Click, n.Slider?.Changed })
                {
                    if (b?.MethodName == null) continue;
                    var op = b.ComponentName == "MoveMethod" ? b.MethodName
                        : Calls.TryGetValue(b.ComponentName + "." + b.MethodName, out var via) ? via
                        : b.ComponentName.StartsWith("WinePass2") && b.MethodName.StartsWith("OnSw") ? "GotoK4_5" : null;
                    if (op != null) edges.UnionWith(DestinationsOf(op));
                }
                foreach (var c in n.Components)
                    switch (c.TypeName)
                    {
                        case "LookMessage" when ViewMap.LookUse(c) is { } use:
                            var via2 = use.Component == "MoveMethod" ? use.Operation : Calls.GetValueOrDefault(use.Component + "." + use.Operation);
                            if (via2 != null) edges.UnionWith(DestinationsOf(via2));
                            break;
                        case "ChangeSprite": edges.Add("wo5"); break;
                        case "ChangeObject": edges.Add("sa1"); break;
                        case "Jump":
                            if (view == "vi2_3") edges.Add("vi2_4");
                            if (view == "pn2_4a") edges.Add("pn2_4");
                            if (view == "k4_10a") edges.Add("k5");
                            break;
                    }
            }
        }
        return graph;
    }

    static IEnumerable<TemplateNode> Walk(TemplateNode n)
    {
        yield return n;
        foreach (var c in n.Included?.Root.Children ?? Enumerable.Empty<TemplateNode>())
            foreach (var d in Walk(c)) yield return d;
        foreach (var c in n.Children)
            foreach (var d in Walk(c)) yield return d;
    }

    public static HashSet<string> ReachableFrom(Dictionary<string, HashSet<string>> graph, string start)
    {
        var seen = new HashSet<string> { start };
        var todo = new Queue<string>(seen);
        while (todo.Count > 0)
            foreach (var next in graph.GetValueOrDefault(todo.Dequeue()) ?? new HashSet<string>())
                if (seen.Add(next)) todo.Enqueue(next);
        return seen;
    }
}
