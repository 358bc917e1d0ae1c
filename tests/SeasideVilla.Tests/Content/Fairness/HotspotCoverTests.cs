using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// A clickable thing is never covered: in every view, over the whole rectangle of each hotspot, a click lands
/// on it or on another hotspot of the view laid over it on purpose, never on a turn arrow, the back button or a
/// picture that swallows clicks.
/// </summary>
public sealed class HotspotCoverTests
{
    static readonly string[] Navigation = { "turnLeft", "turnRight", "back" };

    public static IEnumerable<object[]> Views() => EveryPressAnswersTests.Views();

    [Theory]
    [MemberData(nameof(Views))]
    public void No_hotspot_lies_under_an_arrow_or_a_picture(string view, string state)
    {
        var host = Seen.View(view, state);
        var root = host.Find($"{Play.Stage}/{view}");
        var covered = new List<string>();
        foreach (var spot in root.SelfAndDescendants().Where(IsHotspot).Where(o => !Navigation.Contains(o.Name)))
        {
            var t = spot.WorldTransform();
            for (int i = 0; i < 7; i++)
                for (int j = 0; j < 7; j++)
                {
                    var local = new Vector2(spot.Size.X * (0.04f + 0.92f * i / 6), spot.Size.Y * (0.04f + 0.92f * j / 6));
                    var top = Pointer.HitTest(host.Runtime, t.Apply(local));
                    if (top == null || top == spot || !top.Path.StartsWith(root.Path + "/")) continue;
                    bool arrow = Navigation.Contains(top.Name);
                    bool picture = top.GetComponent<Button>() == null && top.GetComponent<Slider>() == null;
                    if (!arrow && !picture) continue;
                    covered.Add($"{spot.Path[(root.Path.Length + 1)..]} under {top.Path[(root.Path.Length + 1)..]} at {local.X:0},{local.Y:0}");
                    i = j = 7;
                }
        }
        Assert.True(covered.Count == 0, $"in {view}: {string.Join("; ", covered)}");
    }

    static bool IsHotspot(GameObject o) =>
        o.ActiveInHierarchy && o.GetComponent<Button>() is { interactable: true, onClick: not null } b && b.HasArea(o.Size);
}
