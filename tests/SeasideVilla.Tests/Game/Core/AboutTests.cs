/*
 * Plays the game headless and checks what item close-ups do: mixing ingredients 6, 7 and 8 into
 * drink 5 to make item 20, joining items 14 and 17 into 19, and keeping the drink's icon and label
 * right. The tests act through taps on scene paths, then read back Global.instance, the bar, the
 * sounds and the saved preferences. GatherTheJuice sets up the common starting point, and SlotOf
 * and OpenCloseUpOf turn item numbers into taps on the slots holding them. These helpers read the
 * static Global.instance, so a game must have been started with Play first.
 */
using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

public class AboutTests
{
    /// <summary>
    /// Serves both as the button that takes the selected ingredient and as the parent of the
    /// decoration pictures.
    /// </summary>
    const string Drink = Play.About + "/Item5/AboutBG/drink";
    /// <summary>
    /// Maps an ingredient's item number to the pictures it reveals; item 8 reveals two, so the
    /// count shown can exceed the number of ingredients added.
    /// </summary>
    static readonly Dictionary<int, string[]> Decorations = new()
    {
        [6] = new[] { "straw" },
        [7] = new[] { "plumeria" },
        [8] = new[] { "lemon", "violet" },
    };

    /// <summary>
    /// Gives -1 for an item in no slot. Empty slots hold -1 themselves, so the argument must be a
    /// real item number.
    /// </summary>
    static int SlotOf(int item) => Array.IndexOf(Global.instance.positions, item);

    /// <summary>Walks the three rooms and picks up the juice, the straw, the flower and the lemon.</summary>
    static HeadlessHost GatherTheJuice(Villa villa, string language = "en")
    {
        // The order follows the rooms: juice in room1, straw and plumeria in room2, then back
        // through room1 to the lemon on its left. Items fill the lowest free slot, so 5, 6, 7 and
        // 8 end in slots 0 to 3.
        var host = villa.Play(language: language);
        host.PickUp("juice");
        host.Tap($"{Play.Stage}/room1/toRight");
        host.PickUp("straw");
        host.PickUp("plumeria");
        host.Tap($"{Play.Stage}/room2/toLeft");
        host.Tap($"{Play.Stage}/room1/toLeft");
        host.PickUp("lemon");
        return host;
    }

    static void OpenCloseUpOf(HeadlessHost host, int item)
    {
        // The first tap selects the item and the second, on the slot now selected, opens its
        // close-up. The item stays selected afterwards.
        host.Tap(Play.Slot(SlotOf(item)));
        host.Tap(Play.Slot(SlotOf(item)));
    }

    /// <summary>
    /// Lists the visible pictures in this array's fixed order, not in the order they were added.
    /// </summary>
    static string[] DecorationsShown(HeadlessHost host) =>
        new[] { "straw", "lemon", "violet", "plumeria" }.Where(d => host.Shown($"{Drink}/{d}")).ToArray();

    /// <summary>
    /// The six rows are the full set of orders for three ingredients.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 8)]
    [InlineData(6, 8, 7)]
    [InlineData(7, 6, 8)]
    [InlineData(7, 8, 6)]
    [InlineData(8, 6, 7)]
    [InlineData(8, 7, 6)]
    public void The_juice_takes_its_ingredients_in_any_order_and_the_last_one_makes_it_tropical(int first, int second, int third)
    {
        using var villa = new Villa();
        var host = GatherTheJuice(villa);
        OpenCloseUpOf(host, 5);
        Assert.Empty(DecorationsShown(host));

        var added = new List<string>();
        foreach (var ingredient in new[] { first, second })
        {
            // Taken anew for each ingredient, so the difference below covers one selection and one
            // tap on the drink, which together must save exactly once.
            var flushes = host.Prefs.FlushCount;
            // Selecting another slot leaves the drink's close-up open, which is why the drink can
            // be tapped straight away.
            host.Tap(Play.Slot(SlotOf(ingredient)));
            host.Tap(Drink);
            added.AddRange(Decorations[ingredient]);
            // Both sides are sorted because their orders differ: adding 8 then 6 gives lemon,
            // violet, straw here but straw, lemon, violet from the helper.
            Assert.Equal(added.OrderBy(x => x), DecorationsShown(host).OrderBy(x => x));
            Assert.Equal("used", Global.instance.status[ingredient]);
            Assert.Equal(-1, SlotOf(ingredient));
            Assert.Equal(-1, host.Bar_().selected);
            Assert.Equal(new[] { "Item5" }, host.CloseUps());
            Assert.Equal(1, host.Prefs.FlushCount - flushes);
            // violet once the lemon is in, the straw standing in it once it is in
            Assert.Equal("icons/icon5" + (added.Contains("lemon") ? "a" : "") + (added.Contains("straw") ? "-straw" : ""), host.IconOf(SlotOf(5)));
        }

        // Drops the sounds of the earlier steps so that the check below sees those of the last
        // ingredient alone.
        host.Audio.Effects.Clear();
        host.Tap(Play.Slot(SlotOf(third)));
        host.Tap(Drink);

        // The third ingredient uses up the juice as well, not just itself.
        Assert.All(new[] { 5, 6, 7, 8 }, n => Assert.Equal("used", Global.instance.status[n]));
        Assert.Equal("got", Global.instance.status[20]);
        Assert.Equal(new[] { "Item20" }, host.CloseUps());
        Assert.Equal(new[] { 1 }, host.Heard());
        // The juice lay in slot 0, so its slot must be freed before item 20 is placed for the new
        // item to land there.
        Assert.Equal(new[] { 20, -1, -1, -1 }, Global.instance.positions[..4]);
        Assert.Equal("icons/icon20", host.IconOf(0));
        Assert.Equal("got", host.Prefs.GetString("status20"));
        Assert.Equal(-1, host.Bar_().selected);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void An_ingredient_goes_into_the_juice_from_its_own_close_up_too()
    {
        using var villa = new Villa();
        var host = GatherTheJuice(villa);
        // The reverse of the usual way: the ingredient's close-up is open and the juice is the
        // selected item when the picture is tapped.
        void FromItsSide(int ingredient)
        {
            OpenCloseUpOf(host, ingredient);
            host.Tap(Play.Slot(SlotOf(5)));
            host.Tap(Play.About + $"/Item{ingredient}/AboutBG/picture");
        }

        FromItsSide(6);
        Assert.Equal(new[] { "Item5" }, host.CloseUps());               // the drink shows what went in
        Assert.Equal(new[] { "straw" }, DecorationsShown(host));
        Assert.Equal(("used", -1), (Global.instance.status[6], host.Bar_().selected));

        // The previous step left Item5 open, so the drink is tapped without opening it again.
        host.Tap(Play.Slot(SlotOf(8)));                                 // one the usual way between
        host.Tap(Drink);
        // The last ingredient arrives from its own side, so this path too must notice that the
        // drink is complete and hand out item 20.
        FromItsSide(7);

        Assert.All(new[] { 5, 6, 7, 8 }, n => Assert.Equal("used", Global.instance.status[n]));
        Assert.Equal("got", Global.instance.status[20]);
        Assert.Equal(new[] { "Item20" }, host.CloseUps());
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The lemon adds "a" and the straw adds "-straw", in that order whichever went in first; the
    /// plumeria leaves the icon plain.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8 }, "icons/icon5a")]
    [InlineData(new[] { 6 }, "icons/icon5-straw")]
    [InlineData(new[] { 6, 8 }, "icons/icon5a-straw")]
    [InlineData(new[] { 8, 6 }, "icons/icon5a-straw")]
    [InlineData(new[] { 7 }, "icons/icon5")]
    public void The_drink_keeps_its_icon_when_the_game_is_continued(int[] ingredients, string icon)
    {
        using var villa = new Villa();
        var host = GatherTheJuice(villa);
        var prefs = host.Prefs;
        OpenCloseUpOf(host, 5);
        foreach (var ingredient in ingredients)
        {
            host.Tap(Play.Slot(SlotOf(ingredient)));
            host.Tap(Drink);
        }
        host.CloseCloseUp();
        Assert.Equal(icon, host.IconOf(SlotOf(5)));

        // Starts a second game on the same preferences. An icon change alone does not outlive a
        // continue, so the drink's icon has to be worked out again from what was saved.
        var next = villa.Play(prefs, continueGame: true);
        Assert.Equal(icon, next.IconOf(SlotOf(5)));
        // what has not gone in is still in the bar with its own icon
        foreach (var n in new[] { 6, 7, 8 }.Except(ingredients))
            Assert.Equal($"icons/icon{n}", next.IconOf(SlotOf(n)));
        Assert.Empty(next.Log.Errors);
    }

    [Fact]
    public void The_juice_shows_again_what_was_added_and_ignores_anything_else()
    {
        using var villa = new Villa();
        var host = GatherTheJuice(villa);
        OpenCloseUpOf(host, 5);
        host.Tap(Play.Slot(SlotOf(7)));
        host.Tap(Drink);
        host.CloseCloseUp();

        // Adding the plumeria cleared the selection, so two taps are again needed to select the
        // juice and open it.
        OpenCloseUpOf(host, 5);
        Assert.Equal(new[] { "plumeria" }, DecorationsShown(host));

        // the juice itself, or nothing selected, changes nothing and says nothing
        host.Audio.Effects.Clear();
        var flushes = host.Prefs.FlushCount;
        // Opening the close-up left the juice selected, so the next tap offers the drink to
        // itself; the one after OnDeselect offers nothing.
        Assert.Equal(5, host.Bar_().selected);
        host.Tap(Drink);
        host.Bar_().OnDeselect();
        host.Tap(Drink);
        Assert.Equal(new[] { "plumeria" }, DecorationsShown(host));
        Assert.Equal(flushes, host.Prefs.FlushCount);
        Assert.Empty(host.Heard());
        Assert.Equal(new[] { "got", "got", "used", "got" }, new[] { 5, 6, 7, 8 }.Select(n => Global.instance.status[n]));
    }

    [Fact]
    public void The_name_follows_the_language_at_the_next_draw_and_closing_clicks()
    {
        using var villa = new Villa();
        var host = GatherTheJuice(villa, "ja");
        OpenCloseUpOf(host, 5);
        const string label = Play.About + "/Item5/AboutBG/itemname";
        Assert.Equal("青いドリンク", host.TextOf(label));
        // Sets the field directly, so the label can change only by reading it again when the next
        // frame is drawn.
        Global.instance.jpn = false;   // the settings window's English button
        host.Frames(1);
        Assert.Equal("Blue drink", host.TextOf(label));

        host.Audio.Effects.Clear();
        host.CloseCloseUp();
        Assert.Empty(host.CloseUps());
        Assert.Equal(new[] { 0 }, host.Heard());
    }

    /// <summary>
    /// The operation's number is the item that must be selected, while the close-up shown belongs
    /// to its partner.
    /// </summary>
    [Theory]
    [InlineData(17, 14, "About.OnUseItem14", false)]   // the hook's close-up, the rod selected
    [InlineData(17, 14, "About.OnUseItem14", true)]
    [InlineData(14, 17, "About.OnUseItem17", false)]   // and the other way round
    [InlineData(14, 17, "About.OnUseItem17", true)]
    public void Items_14_and_17_combine_into_19_from_either_side_even_on_a_full_bar(int shown, int selected, string operation, bool fullBar)
    {
        using var villa = new Villa().Shelf();
        // Replaces the item's close-up with one whose picture runs the operation under test,
        // before Play starts the game.
        villa.File($"about/Item{shown}.yaml", Villa.CloseUp(shown, pictureButton: operation));
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get2_14");
        host.Tap($"{Play.Stage}/room1/get2_17");
        // Items 14 and 17 hold slots 0 and 1, so these eight fill the remaining slots 2 to 9.
        if (fullBar) foreach (var n in new[] { 0, 1, 2, 3, 4, 5, 6, 7 }) host.Tap($"{Play.Stage}/room1/get2_{n}");
        OpenCloseUpOf(host, shown);
        host.Tap(Play.Slot(SlotOf(selected)));
        host.Audio.Effects.Clear();

        host.Tap(Play.About + $"/Item{shown}/AboutBG/picture");

        Assert.Equal(("used", "used", "got"), (Global.instance.status[14], Global.instance.status[17], Global.instance.status[19]));
        // Slot 0 was held by item 14. On the full bar this works only if a partner's slot is freed
        // before item 19 is placed.
        Assert.Equal(0, SlotOf(19));
        Assert.Equal(new[] { "Item19" }, host.CloseUps());
        Assert.Equal(new[] { 1 }, host.Heard());
        Assert.Equal("got", host.Prefs.GetString("status19"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Combining_needs_item_14_selected()
    {
        using var villa = new Villa().Shelf();
        villa.File("about/Item17.yaml", Villa.CloseUp(17, pictureButton: "About.OnUseItem14"));
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get2_14");
        host.Tap($"{Play.Stage}/room1/get2_17");
        // Opening leaves item 17 itself selected, so the operation runs with the wrong item and
        // must change nothing.
        OpenCloseUpOf(host, 17);
        host.Tap(Play.About + "/Item17/AboutBG/picture");
        Assert.Equal(("got", "got", ""), (Global.instance.status[14], Global.instance.status[17], Global.instance.status[19]));
        Assert.Equal(new[] { "Item17" }, host.CloseUps());
    }

    [Fact]
    public void A_settling_close_up_shrinks_to_four_fifths()
    {
        using var villa = new Villa().Shelf();
        // The text runs on past the names into a new list entry, which adds the About_2 component
        // to the close-up.
        villa.File("about/Item3.yaml", Villa.CloseUp(3, "{japanese: a, english: b}\n  - About_2"));
        var host = villa.Play();
        host.Tap($"{Play.Stage}/room1/get3");
        var closeUp = host.Find(Play.About + "/Item3");
        // Full size straight after opening; half a second later the shrink has ended at 0.8 on
        // both axes.
        Assert.Equal(Vector2.One, closeUp.LocalScale);
        host.Advance(0.5);
        Assert.Equal(new Vector2(0.8f, 0.8f), closeUp.LocalScale);
    }
}
