/*
 * Checks the ways between views from one table, then plays each lock, the moving scenes and the
 * pickups through their own views. A test shows a view with the state it needs, builds object
 * paths from the view now on screen, taps, and mostly runs one frame before it reads the new view.
 * State is read from the static Global.instance and sounds from the host's record. Turn counts are
 * the heart of the lock tests: a dial, gem or wheel steps on by one for each tap, so the number of
 * taps decides what it shows.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.BedroomAndSofa;

/// <summary>
/// The bedroom's close views (wo*) and the sofa side's (vi*) played as the player does: every hotspot and
/// back button is on top where it lies and leads where the villa's map says; every lock opens to the answer
/// its clue gives, with its elements showing the faces, colours and positions the player sets; pickups go
/// into the bar and leave the view.
/// </summary>
public sealed class BedroomAndSofaViewsTests
{
    // views beyond the bedroom and the sofa side that these views lead to
    readonly Stage stage = Stage.Real();

    /// <summary>
    /// Read anew at each use, so after a restart it gives the game now running and not the one
    /// before.
    /// </summary>
    static Global G => Global.instance;

    /// <summary>
    /// Starts the game, applies the set-up and only then shows the view, so the view comes up with
    /// its state in place. A test may call it twice; from then on it should use the host of the
    /// second call.
    /// </summary>
    HeadlessHost Show(string view, Action<Global> setUp = null) => stage.Start().Set(setUp).Show(view).Host;

    /// <summary>
    /// Builds the path from the view shown at the time of the call, so it has to be called again
    /// after each change of view and its result not kept.
    /// </summary>
    static string In(HeadlessHost host, string child) => $"{Play.Stage}/{host.ViewShown()}/{child}";

    /// <summary>
    /// The path is built again for each tap and no frame runs in between; a caller that expects a
    /// change of view runs a frame itself.
    /// </summary>
    static void TapTimes(HeadlessHost host, string child, int times)
    {
        for (int i = 0; i < times; i++) host.Tap(In(host, child));
    }

    /// <summary>Puts an item in the bar without a close-up and selects it by tapping its slot.</summary>
    static void Hold(HeadlessHost host, int item)
    {
        // The item is put in the bar first, as its slot is then found by its place in positions.
        // The assertion at the end stops a test here if the tap did not select it, before a lock
        // refuses for that reason.
        host.Bar_().OnGet2(item);
        host.Tap(Play.Slot(Array.IndexOf(G.positions, item)));
        Assert.Equal(item, host.Bar_().selected);
    }

    static string PictureOf(HeadlessHost host, string child) => host.Find(In(host, child)).GetComponent<Image>().sprite?.Path;

    // ------------------------------------------------------------------ ways

    /// <summary>(view, flags set first, object clicked, view reached)</summary>
    static readonly (string View, string Flags, string Spot, string To)[] Ways =
    {
        ("wo1", "", "box", "wo1_4"), ("wo1", "", "drawer", "wo1_1"), ("wo1", "", "back", "room1"), ("wo1", "ta1", "back", "room1_1"),
        ("wo1_1", "", "plate", "wo1_3"), ("wo1_1", "", "handle", "wo1_3"), ("wo1_1", "po1", "handle", "wo1_2"), ("wo1_1", "", "back", "wo1"),
        ("wo1_2", "", "back", "wo1_1"),
        ("wo1_3", "po1", "handle", "wo1_2"), ("wo1_3", "", "back", "wo1_1"),
        ("wo1_4", "", "back", "wo1"), ("wo1_5", "", "back", "wo1_4"),
        ("wo2", "", "cabinet", "wo2_1"), ("wo2", "", "back", "room1"),
        ("wo2_1", "", "door", "wo2_3"), ("wo2_1", "po4", "door", "wo2_2"), ("wo2_1", "", "dialPlate", "wo2_3"), ("wo2_1", "", "back", "wo2"),
        ("wo2_3", "", "back", "wo2_1"),
        ("wo2_2", "po4", "item0", "wo2_4"), ("wo2_2", "po4", "back", "wo2_1"), ("wo2_4", "po4", "back", "wo2_2"),
        ("wo3", "po5", "back", "room1"), ("wo4", "", "back", "me2_3"),
        ("wo5", "", "back", "room1"), ("wo6", "", "back", "wo5"), ("wo6_1", "po15", "back", "wo5"), ("wo7", "", "back", "room1"),
        ("vi1", "", "back", "room1"),
        ("vi2", "", "lid", "vi2_2"), ("vi2", "po6", "lid", "vi2_1"), ("vi2", "", "wheels", "vi2_2"), ("vi2", "", "magazines", "vi4_1"),
        ("vi2", "", "back", "room2"),
        ("vi2_2", "", "back", "vi2"), ("vi2_1", "po6", "back", "vi2"),
        ("vi2_4", "ta1", "door", "room1_1"), ("vi2_4", "ta1", "back", "vi2"),
        ("vi3", "", "door", "vi3_2"), ("vi3", "po2", "door", "vi3_1"), ("vi3", "", "lockbox", "vi3_2"), ("vi3", "", "back", "room2"),
        ("vi3_1", "po2", "stepOut", "room5"), ("vi3_1", "po2", "back", "vi3"),
        ("vi3_2", "po2", "handle", "vi3_1"), ("vi3_2", "", "back", "vi3"),
        ("vi4", "", "back", "room2"), ("vi4_1", "", "back", "vi2"),
    };

    /// <summary>
    /// One row per way, in the form xUnit's MemberData takes; to cover another hotspot, add it to
    /// Ways.
    /// </summary>
    public static IEnumerable<object[]> WayCases() => Ways.Select(w => new object[] { w.View, w.Flags, w.Spot, w.To });

    [Theory]
    [MemberData(nameof(WayCases))]
    public void Each_hotspot_and_back_button_is_on_top_where_it_lies_and_leads_on(string view, string flags, string spot, string to)
    {
        // Click takes the spot's name within the view, and At checks the view reached. A row also
        // fails when the right view comes up but an error was logged on the way.
        stage.Start().Set(flags).Show(view).Click(spot).At(to);
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void A_lock_plate_leads_back_to_itself_while_its_lock_is_unsolved_and_the_handle_does_not_stick()
    {
        // Covers both doors in one test. Show starts the game again for the second, so nothing of
        // the first lock is left over.
        var host = Show("wo1_3");
        host.Tap(In(host, "handle"));
        // The tap alone is not enough: a frame has to run before the view is read, or a change
        // that comes late would be missed and the test would pass wrongly.
        host.Frames(1);
        Assert.Equal("wo1_3", host.ViewShown());
        var box = Show("vi3_2");
        box.Tap(In(box, "handle"));
        box.Frames(1);
        Assert.Equal("vi3_2", box.ViewShown());
    }

    // ------------------------------------------------------------------ picture dials

    [Fact]
    public void The_sun_lock_shows_the_photo_cards_sun_row_after_2_5_1_4_turns_and_opens_the_cabinet()
    {
        var host = Show("wo2_3");
        // Each tap moves a dial on by one face, so the four counts are the answer itself. The
        // pictures are checked before enter, which tells a wrong order of faces from a wrong
        // answer in the lock.
        foreach (var (dial, turns) in new[] { ("dial1", 2), ("dial2", 5), ("dial3", 1), ("dial4", 4) }) TapTimes(host, dial, turns);
        Assert.Equal(new[] { "pictures/parts/shape-square", "pictures/parts/shape-diamond", "pictures/parts/shape-triangle", "pictures/parts/shape-heart" },
            new[] { "dial1", "dial2", "dial3", "dial4" }.Select(d => PictureOf(host, d)).ToArray());
        // Up to here only turns have been made, and each plays 3; the opening adds 13 as the last
        // sound.
        Assert.All(host.Heard(), e => Assert.Equal(3, e));
        host.Tap(In(host, "enter"));
        host.Frames(1);
        Assert.True(G.po4);
        Assert.Equal("wo2_2", host.ViewShown());
        Assert.Equal(13, host.Heard().Last());
    }

    [Fact]
    public void The_sun_lock_stays_shut_on_a_wrong_face_and_a_dial_comes_round_after_six_turns()
    {
        var host = Show("wo2_3");
        // Only the fourth dial differs from the answer, with 3 turns in place of 4.
        foreach (var (dial, turns) in new[] { ("dial1", 2), ("dial2", 5), ("dial3", 1), ("dial4", 3) }) TapTimes(host, dial, turns);
        host.Audio.Effects.Clear();
        host.Tap(In(host, "enter"));
        host.Frames(1);
        Assert.False(G.po4);
        Assert.Equal("wo2_3", host.ViewShown());
        // A refused answer plays a single 3, the same sound as a turn, so the record is cleared
        // before enter to tell them apart.
        Assert.Equal(new[] { 3 }, host.Heard());
        // Dial 3 has had one turn already; five more make six, which brings it back to its first
        // face, the circle.
        TapTimes(host, "dial3", 5);
        Assert.Equal("pictures/parts/shape-circle", PictureOf(host, "dial3"));
    }

    [Fact]
    public void The_trunks_inner_lid_shows_the_mirrors_quarters_after_3_6_1_4_turns_and_opens()
    {
        var host = Show("wo6");
        // the dials sit like the mirror's quarters: top left, top right, bottom left, bottom right
        var centres = new[] { "dial1", "dial2", "dial3", "dial4" }.Select(d => host.Find(In(host, d)).WorldCentre()).ToArray();
        // Y grows downwards on the screen, so the smaller Y is the upper dial. The comparisons
        // prove the layout by position, which matters because the player copies the mirror quarter
        // by quarter.
        Assert.True(centres[0].X < centres[1].X && centres[0].Y < centres[2].Y && centres[3].X > centres[2].X && centres[3].Y > centres[1].Y);
        Assert.Equal("pictures/parts/silhouette-blank", PictureOf(host, "dial1"));
        // The dials start on the blank. The second one needs six turns and still hasn't come round
        // to it, so these dials have at least seven faces, one more than those of the sun lock.
        foreach (var (dial, turns) in new[] { ("dial1", 3), ("dial2", 6), ("dial3", 1), ("dial4", 4) }) TapTimes(host, dial, turns);
        Assert.Equal(new[] { "pictures/parts/silhouette-anchor", "pictures/parts/silhouette-sailboat", "pictures/parts/silhouette-fish", "pictures/parts/silhouette-crab" },
            new[] { "dial1", "dial2", "dial3", "dial4" }.Select(d => PictureOf(host, d)).ToArray());
        host.Tap(In(host, "enter"));
        host.Frames(1);
        Assert.True(G.po15);
        Assert.Equal("wo6_1", host.ViewShown());
        Assert.Equal(7, host.Heard().Last());
    }

    [Fact]
    public void A_tap_on_a_dials_brass_bezel_turns_it_too()
    {
        var host = Show("wo2_3");
        var dial = host.Find(In(host, "dial1"));
        // The point is in the dial's own space, measured from its corner, so a Y of -12 lies just
        // outside its picture. The world transform turns it into the place on the screen where the
        // click is made.
        var onBezel = dial.WorldTransform().Apply(new Vector2(70, -12));
        host.ClickAt(onBezel);
        // One step on from the circle is the triangle, so the click on the edge counted as exactly
        // one turn.
        Assert.Equal("pictures/parts/shape-triangle", PictureOf(host, "dial1"));
    }

    // ------------------------------------------------------------------ the drawer's two locks

    [Fact]
    public void The_gems_take_the_floats_colours_and_then_the_handle_opens_the_drawer()
    {
        var host = Show("wo1_3");
        // Each tap steps a gem to its next colour: one tap gives green, four give blue and five
        // give red.
        TapTimes(host, "gem1", 4);
        TapTimes(host, "gem2", 1);
        TapTimes(host, "gem3", 5);
        Assert.Equal(new Color(0, 0, 1, 1), host.Find(In(host, "gem1")).GetComponent<Image>().color);
        Assert.Equal(new Color(0, 1, 0, 1), host.Find(In(host, "gem2")).GetComponent<Image>().color);
        Assert.Equal(new Color(1, 0, 0, 1), host.Find(In(host, "gem3")).GetComponent<Image>().color);
        Assert.Contains("red", host.VisibleTexts());
        host.Tap(In(host, "gemEnter"));
        host.Frames(1);
        // The right colours only release the lock: po1 is set, but the view stays. It takes the
        // handle to open the drawer, after the window has been closed.
        Assert.True(G.po1);
        Assert.Equal("wo1_3", host.ViewShown());
        host.Window().OnClose();
        host.Tap(In(host, "handle"));
        host.Frames(1);
        Assert.Equal("wo1_2", host.ViewShown());
        Assert.Equal(4, host.Heard().Last());
    }

    [Fact]
    public void The_symbols_round_the_seven_spell_seven_with_the_terrace_tables_compass()
    {
        var host = Show("wo1_3", g => g.po2 = true);
        // The keys stand for the letters s, e, v, e, n, so the starfish is pressed twice. The
        // fifth press opens the drawer directly, with no enter button and no handle, unlike the
        // gems.
        foreach (var key in new[] { "shellKey", "starfishKey", "waveKey", "starfishKey", "anchorKey" }) host.Tap(In(host, key));
        host.Frames(1);
        Assert.True(G.po1);
        Assert.Equal("wo1_2", host.ViewShown());
    }

    // ------------------------------------------------------------------ the closet's switch plate

    [Fact]
    public void The_rockers_set_like_the_petals_stop_the_fan_and_light_the_lamp()
    {
        var host = Show("wo4");
        Assert.False(host.Shown(In(host, "lamp")));
        // Each switch has two pictures, sw and swa, of which one is shown at a time; checking both
        // catches a flip that shows one but forgets to hide the other.
        Assert.True(host.Shown(In(host, "switches/sw1")) && !host.Shown(In(host, "switches/sw1a")));
        host.Tap(In(host, "switches/flip2"));
        Assert.True(host.Shown(In(host, "switches/sw2a")) && !host.Shown(In(host, "switches/sw2")));
        // Puts the tried switch back before the answer is set. Without it, the flip of switch 2
        // below would turn it off again and the pattern would be wrong.
        host.Tap(In(host, "switches/reset"));
        Assert.True(host.Shown(In(host, "switches/sw2")));
        // The fourth flip completes the pattern and takes effect at once, so the flag, the lamp
        // and the message are checked without any further press.
        foreach (var i in new[] { 2, 3, 5, 6 }) host.Tap(In(host, $"switches/flip{i}"));
        Assert.True(G.po5);
        Assert.True(host.Shown(In(host, "lamp")));
        Assert.Contains("The ceiling fan stopped working.", host.VisibleTexts());
        Assert.Equal(4, host.Heard().Last());
    }

    // ------------------------------------------------------------------ the terrace door's two locks

    [Fact]
    public void The_ten_key_takes_the_fans_letters_turned_round()
    {
        // Starts with po5 set, the flag that stopping the fan sets, since the clue is on the fan.
        var host = Show("vi3_2", g => g.po5 = true);
        foreach (var k in new[] { 7, 1, 3, 5 }) host.Tap(In(host, $"key{k}"));
        host.Tap(In(host, "checkKey"));
        host.Frames(1);
        Assert.True(G.po2);
        // The ten-key opens the door and moves on to vi3_1 by itself; the sliders on the same
        // plate only release it.
        Assert.Equal("vi3_1", host.ViewShown());
        Assert.Equal(26, host.Heard().Last());
    }

    [Fact]
    public void The_fish_sliders_stand_with_notch_1_at_the_top_and_open_to_the_mobiles_heights()
    {
        var host = Show("vi3_2", g => g.status[1] = "used");
        host.Frames(1);
        // the knob's centre for notches 1, 2, 3, from the top of the slot down
        var slider = host.Find(In(host, "slider1"));
        var s = slider.GetComponent<Slider>();
        // Works out where the knob's centre is drawn. The knob is as long as the slider is thick
        // (h), so its centre runs from h / 2 at the lowest value to Size.X - h / 2 at the highest.
        // The world transform then turns that length into a height on the screen.
        float KnobY(float v)
        {
            var h = slider.Size.Y;
            var frac = (v - s.minValue) / (s.maxValue - s.minValue);
            return slider.WorldTransform().Apply(new Vector2(h / 2 + frac * (slider.Size.X - h), h / 2)).Y;
        }
        // The notches lie 120 apart, and a smaller Y is higher up, so notch 1 is at the top.
        // Rounding takes off what the float arithmetic adds.
        Assert.Equal(new[] { 220f, 340f, 460f }, new[] { 1f, 2f, 3f }.Select(v => MathF.Round(KnobY(v))).ToArray());
        Assert.True(host.Slide(In(host, "slider1"), 2));
        Assert.True(host.Slide(In(host, "slider3"), 3));
        host.Frames(1);
        // Slider 2 is never moved: it already stands on 1, which is its part of the answer 2, 1,
        // 3.
        Assert.Equal(new[] { 2f, 1f, 3f }, new[] { "slider1", "slider2", "slider3" }.Select(n => host.Find(In(host, n)).GetComponent<Slider>().value).ToArray());
        Assert.Contains(2, host.Heard());
        host.Tap(In(host, "sliderCheck"));
        Assert.True(G.po2);
        // The check sets po2 but leaves the player at the plate; the handle then leads out.
        Assert.Equal("vi3_2", host.ViewShown());
        host.Tap(In(host, "handle"));
        host.Frames(1);
        Assert.Equal("vi3_1", host.ViewShown());
    }

    // ------------------------------------------------------------------ the letter box and the lever

    [Fact]
    public void The_wheels_spell_ship_and_the_lever_slides_the_bed_once()
    {
        var host = Show("vi2_2", g => g.po7 = true);
        Assert.Equal(new[] { "a", "a", "a", "a" }, Enumerable.Range(0, 4).Select(i => host.TextOf(In(host, $"wheel{i}/letter"))).ToArray());
        // The wheels don't run through the whole alphabet: seven steps from a reach s. The counts
        // therefore follow each wheel's own letters and must be changed along with them.
        foreach (var (i, turns) in new[] { (0, 7), (1, 3), (2, 4), (3, 6) }) TapTimes(host, $"wheel{i}", turns);
        Assert.Equal("ship", string.Concat(Enumerable.Range(0, 4).Select(i => host.TextOf(In(host, $"wheel{i}/letter")))));
        // the wheels read in capitals, as the TV's tiles do, while the word they make stays the one the box knows
        var drawn = new DrawList();
        // TextOf gives the letters as they are stored, in lower case. To see what the player sees,
        // the scene is drawn into a list and the texts of the objects named letter are read from
        // there.
        SceneDrawer.Build(host.Runtime, drawn);
        Assert.Equal("SHIP", string.Concat(drawn.Items.Where(d => d.Kind == DrawKind.Text && d.Source?.Name == "letter").Select(d => d.Text)));
        host.Tap(In(host, "check"));
        host.Frames(1);
        Assert.Equal("vi2_1", host.ViewShown());
        Assert.False(host.Shown(In(host, "reba")));
        host.Tap(In(host, "lever"));
        host.Frames(1);
        Assert.True(G.ta1);
        Assert.Equal("vi2_3", host.ViewShown());
        // While the bed slides there is nothing to click, so the player can't leave halfway; the
        // scene moves on to vi2_4 by itself within 1.6 seconds.
        Assert.DoesNotContain(host.ClickableButtons(), b => b.Path.Contains("/vi2_3"));
        host.Advance(1.6);
        host.Frames(1);
        Assert.Equal("vi2_4", host.ViewShown());
        // Goes back to the box after the bed has moved: reba is now shown, and a second pull of
        // the lever must change nothing and make no sound.
        host.GoTo("vi2_1");
        host.Frames(1);
        Assert.True(host.Shown(In(host, "reba")));
        host.Audio.Effects.Clear();
        host.Tap(In(host, "lever"));
        host.Frames(1);
        Assert.Equal("vi2_1", host.ViewShown());
        Assert.Empty(host.Heard());
    }

    // ------------------------------------------------------------------ the pineapple box and the trunk

    [Fact]
    public void Three_tokens_set_into_the_hollows_open_the_box_on_its_key()
    {
        var host = Show("wo1_4");
        // Each token has its own hollow, and this order is not the order of the hollows from left
        // to right. The third one placed opens the box without any further tap.
        foreach (var (token, hollow) in new[] { (0, "painR"), (1, "painL"), (2, "clasp") })
        {
            Hold(host, token);
            host.Tap(In(host, hollow));
            host.Frames(1);
        }
        Assert.Equal("wo1_5", host.ViewShown());
        Assert.True(G.ta2 && G.ta3 && G.ta4 && G.po3);
        // Sound 0 is left out, so that what remains is one 11 for each token and then the 4 of the
        // opening.
        Assert.Equal(new[] { 11, 11, 11, 4 }, host.Heard().Where(e => e != 0).ToArray());
        host.GoTo("wo1_4");
        host.Frames(1);
        // On coming back, the three parts are gone from the view altogether, not just hidden, and
        // the clasp leads straight into the open box.
        Assert.All(new[] { "painL", "painC", "painR" }, p => Assert.Null(host.TryFind(In(host, p))));
        host.Tap(In(host, "clasp"));
        host.Frames(1);
        Assert.Equal("wo1_5", host.ViewShown());
    }

    [Fact]
    public void The_trunk_set_on_the_bench_dries_by_itself_and_then_opens_onto_its_lid()
    {
        var host = Show("wo5");
        // Tried first with nothing selected, to show that the bench takes only the trunk: the view
        // must stay wo5.
        host.Tap(In(host, "torank"));
        host.Frames(1);
        Assert.Equal("wo5", host.ViewShown());
        Hold(host, 15);
        host.Tap(In(host, "torank"));
        host.Frames(1);
        Assert.Equal("wo5_1", host.ViewShown());
        Assert.Equal("pictures/views/wo5_1/trunk-wet", PictureOf(host, "scene"));
        // No button is offered while the trunk dries, so the two steps, wet to dry and then back
        // to wo5, run on time alone, each within 2.1 seconds.
        Assert.DoesNotContain(host.ClickableButtons(), b => b.Path.Contains("/wo5_1"));
        host.Advance(2.1);
        Assert.Equal("pictures/views/wo5_1/trunk-dry", PictureOf(host, "scene"));
        host.Advance(2.1);
        host.Frames(1);
        Assert.Equal("wo5", host.ViewShown());
        // The spot for setting the trunk down is gone once it has been used, and the trunk
        // standing there is a separate object that opens onto its lid.
        Assert.Null(host.TryFind(In(host, "torank")));
        host.Tap(In(host, "trunk"));
        host.Frames(1);
        Assert.Equal("wo6", host.ViewShown());
        Assert.Equal(new[] { 21, 14, 16 }, host.Heard().Where(e => e != 0).ToArray());
    }

    // ------------------------------------------------------------------ pickups

    [Theory]
    [InlineData("wo7", "item4", 4, "")]
    [InlineData("wo1_2", "item6", 6, "po1")]
    [InlineData("wo1_5", "item3", 3, "po3")]
    [InlineData("wo2_4", "item0", 0, "po4")]
    [InlineData("wo6_1", "item16", 16, "po15")]
    [InlineData("vi4", "ctl6/item14", 14, "")]
    [InlineData("vi4_1", "item1", 1, "")]
    public void A_pickup_goes_into_the_bar_and_stays_gone_from_its_view(string view, string pickup, int item, string flags)
    {
        var host = stage.Start().Set(flags).Show(view).Host;
        host.Tap(In(host, pickup));
        host.Frames(1);
        Assert.Equal("got", G.status[item]);
        Assert.Contains(item, G.positions);
        // The close-up that a pickup opens is closed first, before the view is shown again to see
        // that the item stays away.
        host.CloseCloseUp();
        host.GoTo(view);
        host.Frames(1);
        Assert.Equal(view, host.ViewShown());
        Assert.Null(host.TryFind(In(host, pickup)));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_token_on_the_cabinet_shelf_is_looked_at_before_it_is_taken()
    {
        var host = Show("wo2_2", g => g.po4 = true);
        host.Tap(In(host, "item0"));
        host.Frames(1);
        Assert.Equal("wo2_4", host.ViewShown());
        // The first tap only leads to the closer view; this second one takes the token. Once the
        // close-up is closed, the player is back at the shelf, and the token must be gone there
        // too.
        host.Tap(In(host, "item0"));
        host.Frames(1);
        host.CloseCloseUp();
        Assert.Equal("wo2_2", host.ViewShown());
        Assert.Null(host.TryFind(In(host, "item0")));
    }

    [Fact]
    public void The_bed_only_rumbles_when_pushed()
    {
        // The bed is tried in both its places, before and after it has slid. The game starts again
        // for each, so the record must hold exactly one 23 both times.
        foreach (var (view, flags) in new[] { ("vi1", ""), ("vi2_4", "ta1") })
        {
            var host = stage.Start().Set(flags).Show(view).Host;
            host.Tap(In(host, "bed"));
            host.Frames(1);
            Assert.Equal(view, host.ViewShown());
            Assert.Equal(new[] { 23 }, host.Heard());
        }
    }
}
