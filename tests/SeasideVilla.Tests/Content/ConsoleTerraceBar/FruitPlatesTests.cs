/*
 * Compares three sources for each plate listed in Plates: the pictures in the template (Drawn),
 * the message shown after a click (Said), and the fridge lock. The first test holds the English
 * and Japanese messages against the drawing. The second ignores the drawing, sorts the plates by
 * the counts in the English messages and clicks the shapes on the fridge in that order.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.ConsoleTerraceBar;

/// <summary>
/// Every plate of fruit answers a look with what it holds, in both languages: how many fruits, which fruit,
/// which plate. The words agree with the picture under the click, and a player who only reads them can open
/// the fridge.
/// </summary>
public sealed class FruitPlatesTests
{
    static readonly string[] Fruits = { "mango", "banana", "orange", "lime", "strawberry", "cherry" };
    /// <summary>
    /// CountIn turns an index into a count by adding one, so both count arrays must stay in
    /// ascending order from one.
    /// </summary>
    static readonly string[] EnglishCounts = { "one", "two", "three", "four", "five", "six" };
    static readonly string[] JapaneseCounts = { "ひとつ", "2", "3", "4", "5", "6" };
    /// <summary>
    /// The keys serve twice: as the ending of a "plate-" picture name and as the name of the fridge
    /// button to click. The values are the wording searched for in the messages.
    /// </summary>
    static readonly Dictionary<string, (string eng, string jpn)> Shapes = new()
    {
        ["round"] = ("round plate", "丸いお皿"), ["square"] = ("square plate", "四角いお皿"), ["triangle"] = ("triangular plate", "三角のお皿"),
    };

    /// <summary>Where each plate lies: the view and its look hotspot.</summary>
    static readonly (string view, string spot)[] Plates =
    {
        ("sa3", "mango"), ("sa2", "bananas"), ("pn1", "oranges"), ("sa1", "limes"), ("pn3", "strawberries"), ("pn3", "cherries"),
    };

    static IEnumerable<TemplateNode> Walk(TemplateNode n) => new[] { n }.Concat(n.Children.SelectMany(Walk));

    static string PictureName(TemplateNode n) => n.Image?.Picture?.Split('/').Last() ?? "";

    /// <summary>The plate and the fruits drawn under a hotspot: what a player sees where they click.</summary>
    static (string plate, string fruit, int count) Drawn(string view, string spot)
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var t = store.CheckTemplate("gameScenes/" + view);
        Assert.Empty(t.Errors);
        var nodes = Walk(t.Root).ToList();
        // The name alone may match a picture too, so a button is required; among several matches
        // the last in tree order wins.
        var area = nodes.Last(n => n.Name == spot && n.Button != null);
        bool Under(TemplateNode n)
        {
            // A picture counts by its centre, edges included: with a hotspot from X 100 to 150,
            // one at 90 with width 40 has its centre at 110 and is inside horizontally, though it
            // sticks out.
            var c = n.Position + n.Size / 2;
            return c.X >= area.Position.X && c.X <= area.Position.X + area.Size.X
                && c.Y >= area.Position.Y && c.Y <= area.Position.Y + area.Size.Y;
        }
        var under = nodes.Where(n => n != area && Under(n)).Select(PictureName).ToList();
        var plates = under.Where(p => p.StartsWith("plate-")).ToList();
        Assert.True(plates.Count == 1, $"{view}/{spot} should lie over one plate, not {plates.Count}");
        var kinds = under.Where(Fruits.Contains).Distinct().ToList();
        Assert.True(kinds.Count == 1, $"{view}/{spot} should lie over one kind of fruit: {string.Join(", ", kinds)}");
        return (plates[0]["plate-".Length..], kinds[0], under.Count(p => p == kinds[0]));
    }

    static string Said(string view, string spot, string language)
    {
        // Each look gets a fresh stage, so a message from an earlier look cannot be read by
        // mistake.
        using var s = Stage.Real().Start(language);
        s.Show(view).Click(spot);
        Assert.True(s.Host.Shown("Canvas/Message"), $"{view}/{spot} says nothing");
        return s.Host.TextOf("Canvas/Message/Text");
    }

    /// <summary>The count word of a look, read as a player reads it.</summary>
    static int CountIn(string text, string[] words) =>
        Enumerable.Range(0, words.Length).Single(i => text.Contains(words[i], StringComparison.OrdinalIgnoreCase)) + 1;

    [Fact]
    public void Each_plate_says_how_many_of_which_fruit_lie_on_which_plate()
    {
        foreach (var (view, spot) in Plates)
        {
            var (plate, fruit, count) = Drawn(view, spot);
            var eng = Said(view, spot, "en");
            var jpn = Said(view, spot, "ja");
            Assert.True(CountIn(eng, EnglishCounts) == count, $"{view}/{spot}: \"{eng}\" but {count} {fruit} drawn");
            Assert.True(CountIn(jpn, JapaneseCounts) == count, $"{view}/{spot}: \"{jpn}\" but {count} {fruit} drawn");
            Assert.Contains(Shapes[plate].eng, eng);
            Assert.Contains(Shapes[plate].jpn, jpn);
            // Four letters are enough to match singular and plural alike: "bana" is found in both
            // "banana" and "bananas".
            Assert.Contains(fruit[..4], eng.ToLowerInvariant().Replace("ies", "y"));
        }
    }

    [Fact]
    public void The_looks_alone_give_the_fridge_its_answer()
    {
        var read = Plates.Select(p => Said(p.view, p.spot, "en"))
            .Select(text => (count: CountIn(text, EnglishCounts), shape: Shapes.Single(kv => text.Contains(kv.Value.eng)).Key))
            .OrderBy(p => p.count).ToList();
        // A gap or a repeated count would leave the click order undecided, so this is checked
        // before the fridge is tried.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, read.Select(p => p.count));

        using var s = Stage.Real().Start();
        s.Show("pn2_2");
        foreach (var (_, shape) in read) s.Click(shape);
        s.Click("check");
        Assert.True(Global.instance.po8);
        Assert.Equal("pn2_1", s.View);
    }
}
