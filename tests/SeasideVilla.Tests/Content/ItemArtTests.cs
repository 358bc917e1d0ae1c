/*
 * Checks the 21 items in two ways. Some tests play the game from a shelf of pickups, tapping slots
 * and close-ups and reading the result from the host and from the shared Global.instance; the
 * others read the templates and SVG files straight from the content folder without starting a
 * game. In the played tests the order of taps matters, since what a tap does depends on the
 * selected item and the open close-up.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content;

/// <summary>
/// The game's own close-ups and icons of all 21 items, picked up and looked at as a player does, and the
/// item, dream and souvenir pictures kept to what every SVG reader draws.
/// </summary>
public class ItemArtTests
{
    /// <summary>
    /// The array holds an item number for each slot, so the index found is the slot. It is -1 for
    /// an item that is not in the bar, so call this after the pickup.
    /// </summary>
    static int SlotOf(int item) => Array.IndexOf(Global.instance.positions, item);

    /// <summary>
    /// Gives 42 cases, each item number from 0 to 20 in both languages.
    /// </summary>
    public static IEnumerable<object[]> ItemsAndLanguages() =>
        from n in Enumerable.Range(0, 21) from lang in new[] { "ja", "en" } select new object[] { n, lang };

    [Theory]
    [MemberData(nameof(ItemsAndLanguages))]
    public void Every_item_opens_its_own_close_up_with_its_name_and_shows_its_icon(int item, string language)
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play(language: language);
        // This pickup opens the item's close-up by itself, so the checks follow without a tap on
        // the bar.
        host.Tap($"{Play.Stage}/room1/get{item}");

        Assert.Equal(new[] { $"Item{item}" }, host.CloseUps());
        var name = host.TextOf($"{Play.About}/Item{item}/AboutBG/itemname");
        Assert.False(string.IsNullOrWhiteSpace(name));
        // the Japanese name is written in Japanese, the English one in plain letters
        Assert.Equal(language == "ja", name.Any(c => c > 0x3000));
        Assert.Equal($"icons/icon{item}", host.IconOf(SlotOf(item)));
        // Item 5 keeps its picture under another node name than the other items.
        Assert.True(host.Shown($"{Play.About}/Item{item}/AboutBG/{(item == 5 ? "drink" : "picture")}"));

        // Forgets the sounds of the pickup, so that the list compared below holds only sound 0,
        // which closing plays.
        host.Audio.Effects.Clear();
        host.CloseCloseUp();
        Assert.Empty(host.CloseUps());
        Assert.Equal(new[] { 0 }, host.Heard());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void No_two_items_share_a_name()
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var names = Enumerable.Range(0, 21).Select(n =>
        {
            // Single also fails the test when a template has no About component or more than one.
            var about = store.CheckTemplate($"about/Item{n}").Root.Components.Single(c => c.TypeName == "About");
            string Field(string f) => ((YamlDotNet.RepresentationModel.YamlScalarNode)about.Fields.Single(x => x.Name == f).Value).Value;
            return (ja: Field("japanese"), en: Field("english"));
        }).ToList();
        Assert.Equal(21, names.Select(x => x.ja).Distinct().Count());
        Assert.Equal(21, names.Select(x => x.en).Distinct().Count());
    }

    [Fact]
    public void Every_close_up_and_every_overlay_is_the_one_card_over_the_same_dim()
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        // Yields a node before its children, depth first, so Pictures lists the pictures in tree
        // order and leaves out nodes that have none.
        static IEnumerable<TemplateNode> All(TemplateNode n) => n.Children.SelectMany(All).Prepend(n);
        static string[] Pictures(TemplateNode n) => All(n).Select(x => x.Image?.Picture).Where(p => p != null).ToArray();
        foreach (var n in Enumerable.Range(0, 21))
        {
            var root = store.CheckTemplate($"about/Item{n}").Root;
            Assert.Equal("pictures/parts/closeup-dim", root.Image?.Picture);
            var card = root.FindChild("AboutBG");
            Assert.Equal(("pictures/parts/closeup-window", new Vector2(190, 190), new Vector2(700, 700)), (card.Image?.Picture, card.Position, card.Size));
            // the name lies on the card's label band, drawn after the picture, which is larger until it settles
            var label = card.FindChild("itemname");
            // The label is centred across the card: 50 + 600 + 50 makes the card's width of 700.
            Assert.Equal((new Vector2(50, 530), new Vector2(600, 80)), (label.Position, label.Size));
            Assert.Same(label, card.Children.Last());
        }
        foreach (var (view, overlay) in new[] { ("me1", "frame_up"), ("me1", "hanabira_up"), ("k5a", "neo_sentyou") })
        {
            var pictures = Pictures(store.CheckTemplate($"gameScenes/{view}").Root.FindChild(overlay));
            // Only the first two pictures are fixed, the dim and then the card; whatever the
            // overlay shows on top of them is free.
            Assert.Equal(new[] { "pictures/parts/closeup-dim", "pictures/parts/closeup-window-plain" }, pictures.Take(2));
        }
    }

    [Fact]
    public void Tapping_the_hook_with_the_rod_selected_ties_it_on_and_the_rod_alone_cannot()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get2_14");
        host.Tap($"{Play.Stage}/room1/get2_17");

        // the rod's own close-up, tapped with the rod itself selected, ties nothing on
        host.Tap(Play.Slot(SlotOf(14)));
        // The first tap selected the rod; this second tap on the same slot opens its close-up and
        // leaves it selected.
        host.Tap(Play.Slot(SlotOf(14)));
        host.Tap($"{Play.About}/Item14/AboutBG/picture");
        // An empty status means the item has not been had yet, so item 19 must not exist while
        // both its parts are still "got".
        Assert.Equal(("got", "got", ""), (Global.instance.status[14], Global.instance.status[17], Global.instance.status[19]));
        host.CloseCloseUp();

        host.Tap(Play.Slot(SlotOf(17)));
        host.Tap(Play.Slot(SlotOf(17)));
        // The hook's close-up stays open from the two taps above while this one moves the
        // selection to the rod; with the order changed, the tap on the picture would not be the
        // rod used on the hook.
        host.Tap(Play.Slot(SlotOf(14)));
        host.Tap($"{Play.About}/Item17/AboutBG/picture");

        Assert.Equal(("used", "used", "got"), (Global.instance.status[14], Global.instance.status[17], Global.instance.status[19]));
        // The joined item's close-up takes the place of the hook's, so exactly one is open.
        Assert.Equal(new[] { "Item19" }, host.CloseUps());
        Assert.True(host.Shown($"{Play.About}/Item19/AboutBG/picture/hook"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_finished_juice_shows_every_decoration_of_the_drink()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get20");
        // These layers are what went into the drink on the way, so the finished picture must have
        // all four visible at once.
        foreach (var layer in new[] { "violet", "straw", "lemon", "plumeria" })
            Assert.True(host.Shown($"{Play.About}/Item20/AboutBG/picture/{layer}"), layer);
    }

    /// <summary>
    /// Folders under the content root, searched without their subfolders; a new art folder is
    /// checked only once it is listed here.
    /// </summary>
    static readonly string[] ArtFolders = { "icons", "pictures/items", "pictures/dream", "pictures/souvenirs" };

    /// <summary>
    /// Paths are made relative with forward slashes on every platform, because the test recognises
    /// icons by the prefix "icons/".
    /// </summary>
    public static IEnumerable<object[]> ArtFiles() =>
        ArtFolders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(ResourceStore.LocateContent(), folder), "*.svg"))
            .Select(f => new object[] { Path.GetRelativePath(ResourceStore.LocateContent(), f).Replace('\\', '/') });

    /// <summary>
    /// An allow list, so an element not named here fails the test. Names are case-sensitive, and
    /// "svg" is needed because the root is checked too.
    /// </summary>
    static readonly HashSet<string> PlainSvg = new()
    {
        "svg", "g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "defs", "clipPath",
        "linearGradient", "radialGradient", "stop",
    };

    [Theory]
    [MemberData(nameof(ArtFiles))]
    public void Item_art_uses_only_plain_shapes_and_no_words(string file)
    {
        var svg = XDocument.Load(Path.Combine(ResourceStore.LocateContent(), file));
        XNamespace ns = "http://www.w3.org/2000/svg";
        Assert.Equal(ns, svg.Root!.Name.Namespace);
        var odd = svg.Descendants().Select(e => e.Name.LocalName).Where(n => !PlainSvg.Contains(n)).Distinct().ToArray();
        Assert.Empty(odd);                                   // no text, images, filters, masks, styles or scripts
        // Comparing local names also catches a prefixed href such as xlink:href.
        Assert.DoesNotContain(svg.Descendants().Attributes(), a => a.Name.LocalName == "href" || a.Name.LocalName == "style");

        // every reference inside the file points at something the file defines
        var ids = svg.Descendants().Attributes("id").Select(a => a.Value).ToHashSet();
        // For url(#shade) the captured group is "shade", which must be among the ids; a reference
        // to a missing gradient or clip path would otherwise go unnoticed until drawn.
        foreach (Match m in Regex.Matches(svg.ToString(), @"url\(#([^)]+)\)"))
            Assert.Contains(m.Groups[1].Value, ids);

        // Only icons must share one square view box; a missing viewBox gives null and fails as
        // well.
        if (file.StartsWith("icons/"))
            Assert.Equal("0 0 140 140", svg.Root.Attribute("viewBox")?.Value);
    }
}
