/*
 * Turns the hotspot lists of the villa document into test cases and looks each one up in the
 * template of its view. Hotspots reads the document line by line and yields view, rect and
 * operation; the theory loads that view and has Places flatten its tree into absolute rects with
 * their operations. Rects are compared as text, so both sides must write "x,y,w,h" without spaces.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content;

/// <summary>
/// The hotspot lists of docs/villa.md against the views: every "[x,y,w,h] → `Component.Operation`" a view's
/// entry names is a place of that view, in view coordinates, that calls that operation (by its button or by
/// the look it passes the click on to). A button with a shape is named by the box round its shape.
/// </summary>
public class VillaDocHotspotsTests
{
    /// <summary>
    /// No other bracket or arrow may stand between a box and its arrow, so of two boxes before one
    /// arrow only the nearer is taken.
    /// </summary>
    static readonly Regex Hotspot = new(@"\[(\d+), ?(\d+), ?(\d+), ?(\d+)\][^\[→]*?→ `(\w+)\.(\w+)`");

    /// <summary>(view, rect, operation), one for every hotspot the document lists.</summary>
    public static IEnumerable<object[]> Hotspots()
    {
        var doc = Path.Combine(ResourceStore.LocateContent(), "..", "docs", "villa.md");
        string view = null;
        List<string> list = null;
        var lists = new List<(string View, List<string> Lines)>();
        foreach (var line in File.ReadLines(doc))
        {
            var heading = Regex.Match(line, @"^#### `(\w+)`");
            // A heading of any level ends the current view and list; only a fourth-level one with
            // a name in backticks opens a new view.
            if (line.StartsWith('#')) { view = heading.Success ? heading.Groups[1].Value : null; list = null; continue; }
            if (view == null) continue;
            if (line.StartsWith("- **Hotspots**")) { list = new List<string> { line }; lists.Add((view, list)); }
            else if (line.StartsWith("- ")) list = null;
            else if (list != null && line.StartsWith("  ")) list.Add(line.Trim());
        }
        // The lines are joined first, so an entry wrapped over two lines still matches.
        foreach (var (v, lines) in lists)
            foreach (Match m in Hotspot.Matches(string.Join(' ', lines)))
                yield return new object[] { v, $"{m.Groups[1]},{m.Groups[2]},{m.Groups[3]},{m.Groups[4]}", $"{m.Groups[5]}.{m.Groups[6]}" };
    }

    [Fact]
    public void The_document_lists_the_hotspots_of_the_views()
    {
        // A list that no longer parses yields fewer cases, not failing ones, so the count is
        // checked on its own.
        Assert.True(Hotspots().Count() > 100, "the hotspot lists of docs/villa.md are missing or cut short");
    }

    [Theory]
    [MemberData(nameof(Hotspots))]
    public void A_listed_hotspot_is_where_the_view_has_it(string view, string rect, string operation)
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var t = store.CheckTemplate(ViewMap.Folder + view);
        Assert.NotNull(t);
        var places = Places(t.Root, Vector2.Zero).ToList();
        Assert.True(places.Any(p => p.Rect == rect && p.Operations.Contains(operation)),
            $"{view}: no [{rect}] that calls {operation}; the view has {string.Join(", ", places.Where(p => p.Operations.Contains(operation)).Select(p => $"[{p.Rect}]"))}");
    }

    /// <summary>
    /// Walks the tree depth first; origin is the parent's absolute position, and a node without
    /// operations is yielded too.
    /// </summary>
    static IEnumerable<(string Rect, List<string> Operations)> Places(TemplateNode n, Vector2 origin)
    {
        var inc = n.Included?.Root;
        // A node that includes a part and writes no rect of its own takes position and size from
        // the part's root.
        var at = origin + (n.HasRect || inc == null ? n.Position : inc.Position);
        var size = n.HasRect || inc == null ? n.Size : inc.Size;
        var shape = n.Button?.Shape is { Length: > 0 } own ? own : inc?.Button?.Shape ?? Array.Empty<Vector2>();
        // The box round a shape: at (100,50), points (10,20), (60,20) and (60,90) give
        // 110,70,50,70.
        var (min, max) = shape.Length > 0
            ? (shape.Aggregate(Vector2.Min), shape.Aggregate(Vector2.Max))
            : (Vector2.Zero, size);
        var ops = new List<string>();
        if (n.Button?.Click is { MethodName: not null } b) ops.Add($"{b.ComponentName}.{b.MethodName}");
        foreach (var c in n.Components)
            if (c.TypeName == nameof(LookMessage) && ViewMap.LookUse(c) is { } use) ops.Add($"{use.Component}.{use.Operation}");
        yield return ($"{at.X + min.X},{at.Y + min.Y},{max.X - min.X},{max.Y - min.Y}", ops);
        // The children of an included part are placed from this node, as its own children are.
        foreach (var c in (inc?.Children ?? new()).Concat(n.Children))
            foreach (var p in Places(c, at)) yield return p;
    }
}
