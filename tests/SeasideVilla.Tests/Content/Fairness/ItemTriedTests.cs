using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// An item tried where the game has no use for it says so in the message window, whether the thing takes
/// another item, or only describes itself; where the game has a rule for the item, that rule answers as before.
/// </summary>
public sealed class ItemTriedTests
{
    const string NoUse = "That doesn't work here.";

    // (view, state, what the item is tried on, item, the message then, the view then)
    public static readonly TheoryData<string, string, string, int, string, string> Tries = new()
    {
        { "wo5", "", "torank", 14, NoUse, "wo5" },                           // the rod on the foot bench, which takes the trunk
        { "me3", "", "panel", 14, NoUse, "me3" },                            // the rod on the glass floor, which takes the wrench
        { "me1_2", "", "keyhole", 9, NoUse, "me1_2" },                       // the knife in the drawer's keyhole
        { "k4_2", "", "keyhole", 3, NoUse, "k4_2" },                         // the small key in the gate's keyhole
        { "sa2", "", "bananas", 9, NoUse, "sa2" },                           // a thing that only describes itself
        { "sa2", "", "drink", 5, "That's a bit different...", "sa2" },        // the lounger's own answer to the plain drink
        { "me3", "", "panel", 13, null, "me3_1" },                           // the wrench opens the glass floor
        { "me1_2", "", "keyhole", 3, null, "me1" },                          // the small key opens the drawer
    };

    [Theory]
    [MemberData(nameof(Tries))]
    public void An_item_tried_where_it_does_nothing_says_so_and_a_use_the_game_has_answers_as_before(
        string view, string state, string spot, int item, string said, string then)
    {
        var host = Seen.View(view, state);
        host.Bar_().OnGet2(item);
        host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, item)));
        Assert.Equal(item, host.Bar_().selected);
        host.Find("Canvas/Message").SetActive(false);

        Assert.True(host.Click($"{Play.Stage}/{view}/{spot}"), $"{spot} does not take the click");
        host.Frames(1);
        Assert.Equal(then, host.ViewShown());
        Assert.Equal(said, host.Shown("Canvas/Message") ? host.TextOf("Canvas/Message/Text") : null);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_glass_floor_says_what_holds_it_to_empty_hands_and_the_words_come_in_both_languages()
    {
        var host = Seen.View("me3", "");
        Assert.True(host.Click($"{Play.Stage}/me3/panel"));
        Assert.Equal("The glass floor is held down by a bolt at each corner.", host.TextOf("Canvas/Message/Text"));
        Assert.Equal(22, host.Heard().Last());                               // the dull sound of its own rule, still

        Global.instance.jpn = true;
        host.Bar_().OnGet2(14);
        host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, 14)));
        Assert.True(host.Click($"{Play.Stage}/me3/panel"));
        Assert.Equal("ここでは使えないようだ。", host.TextOf("Canvas/Message/Text"));
    }
}
