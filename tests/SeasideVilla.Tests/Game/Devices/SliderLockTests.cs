/*
 * Plays a lock of three sliders and a check button on a DeviceStage that loads the small view
 * built by View. The tests start a villa, open vi3_2, move sliders through Slide and read back the
 * flags slid1 to slid3, po2 and the recorded sounds. The right positions are 2, 1 and 3, so a
 * freshly opened lock has slid2 set and the other two clear. Where sounds are checked,
 * ForgetSounds runs first, so that the list holds the sounds of the step under test alone.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Devices;

public class SliderLockTests
{
    /// <summary>
    /// With two dollar signs, {{start1}} is filled in while single braces stay plain YAML, so the
    /// slider maps need no escaping.
    /// </summary>
    static string View(float start1 = 1, float start2 = 1, float start3 = 1) => $$"""
        name: vi3_2
        rect: [0, 0, 1920, 880]
        children:
          - name: slider1
            rect: [200, 100, 600, 80]
            slider: {min: 1, max: 3, value: {{start1}}, whole: true, changed: Slid1.MoveSlider}
            components: [Slid1]
          - name: slider2
            rect: [200, 250, 600, 80]
            slider: {min: 1, max: 3, value: {{start2}}, whole: true, changed: Slid2.MoveSlider}
            components: [Slid2]
          - name: slider3
            rect: [200, 400, 600, 80]
            slider: {min: 1, max: 3, value: {{start3}}, whole: true, changed: Slid3.MoveSlider}
            components: [Slid3]
          - name: spare
            rect: [1000, 100, 100, 100]
            components: [Slid4, Slid5]
          - name: check
            rect: [200, 600, 200, 100]
            image: pics/panel
            button: Slid_ok.OnEnter
            components: [Slid_ok]
        """;

    static DeviceStage Villa(string view = null) => new("en", ("vi3_2", view ?? View()));

    /// <summary>
    /// Any number other than 1 or 2 reads slid3, so callers must pass 1 to 3.
    /// </summary>
    static bool Flag(int slider) => slider switch { 1 => Global.instance.slid1, 2 => Global.instance.slid2, _ => Global.instance.slid3 };

    void Slide(DeviceStage villa, int slider, float value)
    {
        Assert.True(villa.Host.Slide($"Canvas/stage/vi3_2/slider{slider}", value));
        // Callers read flags and sounds as they stand after this frame.
        villa.Host.Frames(1);
    }

    [Theory]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { true, false, false })]
    [InlineData(3, new[] { false, false, true })]
    public void Each_slider_flags_its_solution_position(int slider, bool[] atPositions)
    {
        using var villa = Villa().Start();
        villa.Open("vi3_2");
        villa.ForgetSounds();
        // From the start at 1, this order makes each of the six moves between two different
        // positions once: 1-2, 2-3, 3-1, 1-3, 3-2, 2-1. No step repeats the current position, so
        // six clicks and six log lines are due.
        foreach (var position in new[] { 2, 3, 1, 3, 2, 1 })
        {
            Slide(villa, slider, position);
            Assert.Equal(position, villa.InView($"slider{slider}").GetComponent<Slider>().value);
            // Positions count from 1 and the array from 0: slider 1 at position 2 reads
            // atPositions[1], which is true.
            Assert.Equal(atPositions[position - 1], Flag(slider));
        }
        // every move clicks
        Assert.Equal(Enumerable.Repeat(2, 6), villa.Sounds);
        Assert.Equal(6, villa.LogTexts.Count(l => l == "Moving"));
    }

    [Fact]
    public void A_value_between_positions_leaves_the_last_flag()
    {
        using var villa = Villa().Start();
        villa.Open("vi3_2");
        var slider = villa.InView("slider1").GetComponent<Slider>();
        // With whole numbers on, 2.5 would be rounded to a position and the in-between case would
        // not arise.
        slider.wholeNumbers = false;
        Slide(villa, 1, 2);
        Assert.True(villa.G.slid1);
        slider.value = 2.5f;
        villa.Host.Frames(1);
        Assert.True(villa.G.slid1);
        slider.value = 3.2f;   // clamped to 3 by the slider
        villa.Host.Frames(1);
        Assert.False(villa.G.slid1);
    }

    // item 1 used, the three sliders set right (2, 1, 3)
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Check_opens_only_with_item_one_used_and_all_three_sliders_right(bool itemUsed, bool setRight)
    {
        using var villa = Villa().Start();
        if (itemUsed) villa.G.status[1] = "used";
        villa.Open("vi3_2");
        // Slider 2 is left alone because it already starts at 1, its right position.
        if (setRight) { Slide(villa, 1, 2); Slide(villa, 3, 3); }
        villa.ForgetSounds();

        villa.Tap("check");

        bool opens = itemUsed && setRight;
        Assert.Equal(opens, villa.G.po2);
        // Success is silent and a refusal plays sound 2; neither leaves the view.
        Assert.Equal(opens ? new int[0] : new[] { 2 }, villa.Sounds);
        Assert.Equal("vi3_2", villa.Current);
    }

    [Fact]
    public void Every_load_starts_the_sliders_at_one_whatever_the_scene_or_the_last_visit_left()
    {
        using var villa = new DeviceStage("en", ("vi3_2", View(start1: 3, start2: 1, start3: 2))).Start();
        villa.G.status[1] = "used";
        villa.ForgetSounds();
        villa.Open("vi3_2");
        // the two sliders the scene did not put at 1 are moved there on the first frame, with their click
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { 1, 2, 3 }.Select(n => villa.InView($"slider{n}").GetComponent<Slider>().value));
        Assert.Equal(new[] { 2, 2 }, villa.Sounds);
        Assert.Equal(new[] { false, true, false }, new[] { villa.G.slid1, villa.G.slid2, villa.G.slid3 });

        Slide(villa, 1, 2);
        Slide(villa, 3, 3);
        Assert.True(villa.G.slid1 && villa.G.slid2 && villa.G.slid3);
        // Item 1 stays used and the lock was fully right before this reload, so the refusal below
        // comes from the sliders going back to one.
        villa.Open("vi3_2");
        Assert.Equal(new[] { false, true, false }, new[] { villa.G.slid1, villa.G.slid2, villa.G.slid3 });
        villa.ForgetSounds();
        villa.Tap("check");
        Assert.Equal(new[] { 2 }, villa.Sounds);
        Assert.False(villa.G.po2);
    }

    [Fact]
    public void A_slider_writes_its_flag_only_when_its_value_changes()
    {
        using var villa = Villa().Start();
        villa.ForgetSounds();
        villa.Open("vi3_2");
        // already at 1 in the scene: nothing moved on the first frame, not even a click
        Assert.Empty(villa.Sounds);
        // These are the opposite of what position 1 gives each slider, so a flag rewritten on
        // every frame would show up within the three frames.
        villa.G.slid1 = true;
        villa.G.slid2 = false;
        villa.G.slid3 = true;
        villa.Host.Frames(3);
        Assert.Equal(new[] { true, false, true }, new[] { villa.G.slid1, villa.G.slid2, villa.G.slid3 });
        // Slider 2 has to leave 1 first, since sliding to the value it already holds is no change;
        // the move back then sets the flag.
        Slide(villa, 2, 2);
        Slide(villa, 2, 1);
        Assert.True(villa.G.slid2);
    }
}
