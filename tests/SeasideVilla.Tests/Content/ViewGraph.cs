using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content;

/// <summary>
/// The map of the villa as the content draws it: for every view, the views its buttons and its
/// self-running behaviours can lead to, whatever the flags (read from the same declarations as the look-ahead).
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

    /// <summary>Every view each view of the content can lead to, as the operations declare it.</summary>
    public static Dictionary<string, HashSet<string>> Build(ResourceStore store) =>
        store.List("gameScenes", ".yaml").ToDictionary(p => p[ViewMap.Folder.Length..], p => ViewMap.From(store.CheckTemplate(p)));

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
