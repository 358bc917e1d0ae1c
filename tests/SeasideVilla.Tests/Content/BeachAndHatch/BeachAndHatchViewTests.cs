/*
 * Plays whole puzzle chains through the real views, using a small wrapper that keeps one running
 * game and resolves object names against the view now shown. A test opens a view, taps or gives
 * and selects items, then compares the view, the sounds and the flags, often as one pair so that a
 * failure shows both. Entering another view keeps the game's progress, which lets a test come back
 * later and check that a solved lock or a taken item stays that way.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.BeachAndHatch;

/// <summary>
/// The floor hatch, the sill container, the gate, the boathouse, the pier and the ship, played through their
/// real views: the player taps what is drawn, and the view, the sounds, the bag and the saved flags follow.
/// </summary>
public class BeachAndHatchViewTests
{
    /// <summary>The game scene over the villa's own content, standing in the given view.</summary>
    sealed class Beach : IDisposable
    {
        /// <summary>
        /// Owned by this wrapper and released in Dispose, which is why the tests declare their
        /// Beach with using.
        /// </summary>
        readonly Stage stage = Stage.Real();
        public HeadlessHost Host => stage.Host;
        public Global G => Global.instance;

        public Beach(string view)
        {
            // The game must be running before a view can be shown. Tests that need a state set it
            // on G afterwards, when the first view is already up.
            stage.Start();
            Enter(view);
        }

        /// <summary>
        /// Shows another view in the same game without starting it again, so flags, item states and
        /// the bag carry over.
        /// </summary>
        public void Enter(string view) => stage.Show(view);

        public string View => Host.ViewShown();
        string PathOf(string child) => $"{Play.Stage}/{View}/{child}";

        /// <summary>
        /// Each name is looked up only after the tap before it has had its frame, so one call can
        /// walk through several views: "back", "lid" taps back in the lock's view and lid in the
        /// one behind it.
        /// </summary>
        public void Tap(params string[] children)
        {
            foreach (var c in children)
            {
                Host.Tap(PathOf(c));
                Host.Frames(1);
            }
        }

        /// <summary>Takes a pickup and closes the close-up that opens over the view.</summary>
        public void PickUp(string child)
        {
            Host.PickUp(child);
            Host.Frames(1);
        }

        /// <summary>
        /// The answer is the result of a click made on the object, not of a mere look at it, so
        /// expecting true could also set the game going; the tests here only expect false.
        /// </summary>
        public bool Clickable(string child) => Host.Click(PathOf(child));
        public bool Shown(string child) => Host.Shown(PathOf(child));
        /// <summary>
        /// The sound numbers joined by spaces, oldest first, and an empty string when nothing was
        /// heard, so a whole sequence compares as one text.
        /// </summary>
        public string Heard => string.Join(" ", Host.Heard());
        public string PictureOf(string child) => Host.Find(PathOf(child)).GetComponent<Image>().sprite?.Path;

        public void Give(int item) => Host.Bar_().OnGet2(item);

        /// <summary>
        /// The slot depends on the order in which items came into the bag, so it is looked up by
        /// item number; the item has to be in the bag already, or IndexOf gives -1.
        /// </summary>
        public void Select(int item) => Host.Tap(Play.Slot(Array.IndexOf(G.positions, item)));

        public void Dispose() => stage.Dispose();
    }

    [Fact]
    public void The_fish_buttons_show_the_fish_the_other_way_round_and_the_glass_floor_order_lifts_the_hatch()
    {
        using var b = new Beach("k2");
        b.Tap("buttons");
        Assert.Equal("k2_2", b.View);
        // the clue reads off the fish: the left button's fish swims to the right, the right one's to the left
        Assert.Equal("pictures/parts/fish-right", b.PictureOf("buttonLeft/fish"));
        Assert.Equal("pictures/parts/fish-left", b.PictureOf("buttonRight/fish"));

        // the seven fish under the glass: left, right, right, left, left, left, right
        b.Tap("buttonRight", "buttonLeft", "buttonLeft", "buttonRight", "buttonRight", "buttonRight", "buttonLeft");
        // One 3 for each of the seven presses and nothing else: the buttons don't tell whether a
        // press was right.
        Assert.Equal("3 3 3 3 3 3 3", b.Heard);
        b.Tap("check");
        Assert.True(b.G.po10);
        Assert.Equal("k2_1", b.View);
        Assert.EndsWith("20", b.Heard);

        b.PickUp("item17");
        Assert.Equal("got", b.G.status[17]);
        Assert.False(b.Shown("item17"));
        b.Tap("back");
        Assert.Equal("k2", b.View);
        // With po10 set, the lid leads straight to the open hatch, not to the fish buttons.
        b.Tap("lid");
        Assert.Equal("k2_1", b.View);
        Assert.Null(b.Host.TryFind($"{Play.Stage}/k2_1/item17"));
    }

    [Fact]
    public void A_wrong_fish_order_keeps_the_hatch_shut()
    {
        using var b = new Beach("k2_2");
        // Only the first press differs from the right order, so this also shows that the lock
        // compares the whole sequence and not just its end.
        b.Tap("buttonLeft", "buttonLeft", "buttonLeft", "buttonRight", "buttonRight", "buttonRight", "buttonLeft", "check");
        Assert.False(b.G.po10);
        Assert.Equal("k2_2", b.View);
        // Leaves and tries the lid again: while po10 is false it leads back to the buttons.
        b.Tap("back", "lid");
        Assert.Equal("k2_2", b.View);
    }

    [Theory]
    [InlineData(true, "k3_1")]
    [InlineData(false, "k3_2")]
    public void The_flower_sizes_from_the_clasp_up_open_the_container_once_the_trunk_is_down(bool trunkSetDown, string shown)
    {
        using var b = new Beach("k3");
        // Item 15 counts as set down once its status is "used". It is set after k3 is shown but
        // before the lock is tried, and without it the very same nine presses leave the container
        // shut.
        if (trunkSetDown) b.G.status[15] = "used";
        b.Tap("front");
        Assert.Equal("k3_2", b.View);
        // small, medium, small, medium, large, medium, small, large, small
        b.Tap("small", "medium", "small", "medium", "large", "medium", "small", "large", "small", "check");
        Assert.Equal(trunkSetDown, b.G.po11);
        Assert.Equal(shown, b.View);
        if (!trunkSetDown) return;

        Assert.EndsWith("4", b.Heard);
        b.PickUp("item10");
        Assert.Equal("got", b.G.status[10]);
        b.Host.Audio.Effects.Clear();
        b.Tap("back");
        Assert.Equal(("k3", "5"), (b.View, b.Heard));
    }

    [Fact]
    public void The_lattice_tiles_flip_between_flower_and_leaf_and_two_four_seven_as_leaves_open_the_boathouse()
    {
        using var b = new Beach("k4_3");
        b.Tap("door");
        Assert.Equal("k4_6", b.View);
        // At the start each of the seven tiles shows sw and hides swa; a flip swaps the two, so
        // they are checked as a pair.
        for (int i = 1; i <= 7; i++)
            Assert.Equal((true, false), (b.Shown($"panel/sw{i}"), b.Shown($"panel/sw{i}a")));

        b.Tap("panel/tile1");
        Assert.Equal((false, true), (b.Shown("panel/sw1"), b.Shown("panel/sw1a")));
        // Tile 1 is turned back first, as a leaf too many would spoil the answer. With only 2 and
        // 4 as leaves the panel stays shut.
        b.Tap("panel/tile1", "panel/tile2", "panel/tile4");
        Assert.Equal("k4_6", b.View);
        // The third leaf completes 2, 4, 7 and opens the boathouse at once; there is no check
        // button to press.
        b.Tap("panel/tile7");
        Assert.True(b.G.po12);
        Assert.Equal("k4_5", b.View);
        Assert.Equal("2 2 2 2 2 4 4", b.Heard);
    }

    [Fact]
    public void The_handle_goes_into_the_switch_box_and_its_one_turn_lights_the_lamp_and_brings_the_ship()
    {
        using var b = new Beach("k4_5");
        b.Give(18);
        b.Tap("switchbox");
        Assert.Equal("k4_9", b.View);
        // With the handle in the bag but not selected, the socket does nothing, so the view stays
        // the same.
        b.Tap("socket");
        Assert.Equal("k4_9", b.View);
        b.Select(18);
        b.Tap("socket");
        Assert.Equal(("k4_10", "used"), (b.View, b.G.status[18]));
        Assert.Equal((true, false), (b.Shown("sw_tate"), b.Shown("sw_yoko")));

        b.Host.Audio.Effects.Clear();
        b.Tap("handle");
        Assert.True(b.G.ta8);
        Assert.Equal(("k4_10a", "15"), (b.View, b.Heard));
        // Nothing can be clicked while the lamp lights up, so the player can't break into the
        // scene before it moves on by itself to k5, within 2.1 seconds.
        Assert.DoesNotContain(b.Host.ClickableButtons(), o => o.Path.Contains("/k4_10a"));
        b.Host.Advance(2.1);
        Assert.Equal("k5", b.View);
        Assert.False(b.Shown("kyakusennon"));
        // With the ship called, the same spot leads to k5a; before that it leads to k5b.
        b.Tap("pierEnd");
        Assert.Equal("k5a", b.View);

        // Comes back to the switch after its turn: the handle is drawn in the other position, and
        // a second tap neither moves on nor makes a sound. Expecting silence relies on the earlier
        // 15 no longer being in the record after Enter.
        b.Enter("k4_10");
        Assert.Equal((false, true), (b.Shown("sw_tate"), b.Shown("sw_yoko")));
        b.Tap("handle");
        Assert.Equal(("k4_10", ""), (b.View, b.Heard));
    }

    [Fact]
    public void Before_the_ship_is_called_the_pier_end_is_empty_and_the_lamp_dark()
    {
        using var b = new Beach("k5");
        Assert.True(b.Shown("kyakusennon"));
        Assert.True(b.Shown("kyakusennon/lampDark"));
        b.Tap("pierEnd");
        Assert.Equal("k5b", b.View);
        // Goes back to k5 first, then sideways from there to k4_4.
        b.Tap("back", "toRight");
        Assert.Equal("k4_4", b.View);
    }

    [Fact]
    public void The_captain_comes_to_his_window_and_nothing_under_his_card_can_be_clicked()
    {
        using var b = new Beach("k5a");
        Assert.False(b.Shown("neo_sentyou"));
        b.Tap("funnel");
        Assert.Equal("17", b.Heard);

        b.Tap("bridge");
        Assert.True(b.Shown("neo_sentyou"));
        // The card has to block the objects behind it, or a tap on it could walk the player out of
        // the view; after it is closed, the gangway works again.
        Assert.False(b.Clickable("gangway"));
        Assert.False(b.Clickable("back"));
        b.Tap("neo_sentyou/close");
        Assert.False(b.Shown("neo_sentyou"));
        b.Tap("gangway");
        Assert.Equal("h4", b.View);
    }

    [Fact]
    public void The_gate_key_opens_the_gate_and_the_steps_lead_down_to_the_beach()
    {
        using var b = new Beach("k4");
        b.Give(16);
        b.Tap("gate");
        Assert.Equal("k4_2", b.View);
        // Without the key selected, the keyhole only answers with sound 22, even though the key is
        // already in the bag.
        b.Tap("keyhole");
        Assert.Equal(("k4_2", "22"), (b.View, b.Heard));
        b.Select(16);
        b.Tap("keyhole");
        Assert.Equal(("k4", "used"), (b.View, b.G.status[16]));
        b.Host.Audio.Effects.Clear();
        // The same gate led to the lock at the start; with the key used it leads through to k4_1.
        b.Tap("gate");
        Assert.Equal(("k4_1", "26"), (b.View, b.Heard));
        b.Tap("steps");
        Assert.Equal("room7", b.View);
    }

    [Fact]
    public void Behind_the_pier_signs_panel_lies_the_stern_piece()
    {
        using var b = new Beach("k5");
        b.Tap("sign");
        Assert.Equal("k4_7", b.View);
        b.Tap("panel");
        Assert.Equal(("k4_8", "4"), (b.View, b.Heard));
        b.PickUp("item12");
        Assert.Equal("got", b.G.status[12]);
        b.Host.Audio.Effects.Clear();
        b.Tap("back");
        Assert.Equal(("k4_7", "5"), (b.View, b.Heard));
        // Opens the panel a second time to see that the piece taken is not there again.
        b.Tap("panel");
        Assert.Null(b.Host.TryFind($"{Play.Stage}/k4_8/item12"));
    }
}
