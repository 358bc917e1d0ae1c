using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

/// <summary>Walking an object tree: depth first, parents before children, and safe against the tree changing under the walk.</summary>
public class TreeWalkTests
{
    static GameObject Tree()
    {
        // r(a(a1, a2(a21)), b, c(c1))
        var r = new GameObject("r");
        GameObject Under(GameObject p, string name) { var o = new GameObject(name); o.SetParent(p, false); return o; }
        var a = Under(r, "a");
        Under(a, "a1");
        Under(Under(a, "a2"), "a21");
        Under(r, "b");
        Under(Under(r, "c"), "c1");
        return r;
    }

    static string Names(IEnumerable<GameObject> objects) => string.Join(" ", objects.Select(o => o.Name));

    [Theory]
    // what happens while the walk is at "a" (it has been handed out, its children not yet taken)
    [InlineData("nothing", "r a a1 a2 a21 b c c1")]
    // a later sibling taken away still comes (the parent's children were taken when the parent was reached)
    [InlineData("b moved away", "r a a1 a2 a21 b c c1")]
    // a child added to the object just reached comes; one added to a parent already passed does not
    [InlineData("a gains a3, r gains d", "r a a1 a2 a21 a3 b c c1")]
    // an object reached with a changed family brings the children it has then
    [InlineData("c1 moved under b", "r a a1 a2 a21 b c1 c")]
    public void Walks_depth_first_with_each_objects_children_as_they_are_when_it_is_reached(string change, string expected)
    {
        var r = Tree();
        var walked = new List<GameObject>();
        foreach (var o in r.SelfAndDescendants())
        {
            walked.Add(o);
            if (o.Name != "a") continue;
            GameObject Find(string n) => r.SelfAndDescendants().First(x => x.Name == n);
            switch (change)
            {
                case "b moved away": Find("b").SetParent(null, false); break;
                case "a gains a3, r gains d": new GameObject("a3").SetParent(o, false); new GameObject("d").SetParent(r, false); break;
                case "c1 moved under b": Find("c1").SetParent(Find("b"), false); break;
            }
        }
        Assert.Equal(expected, Names(walked));
    }
}
