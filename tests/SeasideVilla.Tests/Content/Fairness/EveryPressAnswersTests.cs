using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// Nothing that takes a click is dead: in every view, as a player with empty hands first meets it, each thing the
/// hand cursor shows answers a click: another view, a sound, a message, or a change in the picture. The things
/// are clicked in turn as they stand, as a player would try them one after another.
/// </summary>
public sealed class EveryPressAnswersTests
{
    public static IEnumerable<object[]> Views() =>
        Directory.EnumerateFiles(Path.Combine(ResourceStore.LocateContent(), "gameScenes"), "*.yaml")
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order()
            .Select(v => new object[] { v, Reached.GetValueOrDefault(v, "") })
            // and a few places later on, once what they led to is done
            .Concat(new[] { new object[] { "room5", "po7" }, new object[] { "wo5", "item15=used" }, new object[] { "vi3_2", "po2" } });

    /// <summary>The views a new game cannot be in: the bathroom side and the moved bed come after the lever.</summary>
    static readonly Dictionary<string, string> Reached = new[] { "room1_1", "vi2_4", "room4", "h1", "h2", "h3", "k2" }
        .ToDictionary(v => v, _ => "ta1");

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_click_in_the_view_answers(string view, string state)
    {
        var host = Seen.View(view, state);
        var prefix = $"{Play.Stage}/{view}/";
        var spots = Spots(host, view).Select(o => o.Path[prefix.Length..]).ToList();
        var dead = new List<string>();
        foreach (var spot in spots)
        {
            if (host.ViewShown() != view) { host.GoTo(view); host.Frames(1); }
            var o = Spots(host, view).FirstOrDefault(s => s.Path == prefix + spot);
            if (o == null) continue;                      // gone with an earlier click (a pickup taken)
            var sounds = host.Audio.Effects.Count;
            var before = Frame(host);
            host.ClickAt(o.WorldCentre());
            host.Frames(1);
            bool answered = host.ViewShown() != view || host.Audio.Effects.Count > sounds || host.Shown("Canvas/Message")
                            || !FrameDiff.Same(before, Frame(host));
            if (!answered) dead.Add(spot);
            if (host.Shown("Canvas/Message")) host.Find("Canvas/Message").SetActive(false);
        }
        Assert.True(dead.Count == 0, $"in {view} ({state}) these take a click and do nothing: {string.Join(", ", dead)}");
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>The view's own buttons that a click reaches now.</summary>
    static List<GameObject> Spots(HeadlessHost host, string view) =>
        host.ClickableButtons().Where(b => b.Path.StartsWith($"{Play.Stage}/{view}/")).ToList();

    static DrawList Frame(HeadlessHost host)
    {
        var l = new DrawList();
        SceneDrawer.Build(host.Runtime, l);
        return l;
    }
}
