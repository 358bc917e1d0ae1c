/*
 * Checks a lock of three arrow dials that turn in steps of 45 degrees, and the small arrows in
 * another view that repeat the dials' angles. A tap is followed into Global, the dial's component,
 * the object's rotation and the log, all of which must agree. Unlike the angles, which outlive
 * both the view and a new game, the flags for dials 2 and 3 are set right again at certain
 * moments, and several tests depend on exactly when. Enter also needs po8, which a test must set
 * before pressing it.
 */
namespace SeasideVilla.Tests.Game.Devices;

public class RotatingDialTests
{
    /// <summary>
    /// Each dial's component is given its own object under a different field, obj1 to obj3,
    /// matching the number in its Switch method. Enter's instance gets no object, as it turns
    /// nothing.
    /// </summary>
    const string View = """
        name: me2_2
        rect: [0, 0, 1920, 880]
        children:
          - name: dial1
            rect: [200, 100, 200, 200]
            image: pics/a
            button: Kaiten_poti.Switch1
            components: [{Kaiten_poti: {obj1: dial1}}]
          - name: dial2
            rect: [500, 100, 200, 200]
            image: pics/a
            button: Kaiten_poti.Switch2
            components: [{Kaiten_poti: {obj2: dial2}}]
          - name: dial3
            rect: [800, 100, 200, 200]
            image: pics/a
            button: Kaiten_poti.Switch3
            components: [{Kaiten_poti: {obj3: dial3}}]
          - name: enter
            rect: [500, 500, 200, 100]
            image: pics/panel
            button: Kaiten_poti.OnEnter
            components: [Kaiten_poti, MoveMethod]
        """;

    static DeviceStage Villa() => new(("en"), ("me2_2", View));

    static int Angle(int dial) => dial switch { 1 => Global.instance.rot1, 2 => Global.instance.rot2, _ => Global.instance.rot3 };
    static bool Arrow(int dial) => dial switch { 1 => Global.instance.yajirusi1, 2 => Global.instance.yajirusi2, _ => Global.instance.yajirusi3 };

    /// <summary>
    /// Angles grow anticlockwise, so the first clockwise step from 0 is 315. Entry n is the angle
    /// after n + 1 taps of a dial that started at 0, and the eighth tap closes the circle.
    /// </summary>
    static readonly int[] ClockwiseAngles = { 315, 270, 225, 180, 135, 90, 45, 0 };

    [Theory]
    [InlineData(1, 270)]
    [InlineData(2, 0)]
    [InlineData(3, 135)]
    public void Each_tap_turns_a_dial_45_degrees_clockwise_and_rewrites_its_arrow_flag(int dial, int target)
    {
        using var villa = Villa().Start();
        villa.Open("me2_2");
        villa.ForgetSounds();
        var obj = villa.InView($"dial{dial}");
        var component = obj.GetComponent<Kaiten_poti>();

        // Sixteen taps are two full turns. Dial 1 is right at 270, after taps 2 and 10; dial 2 at
        // 0, after taps 8 and 16; dial 3 at 135, after taps 5 and 13.
        for (int tap = 0; tap < 16; tap++)
        {
            villa.Tap($"dial{dial}");
            int angle = ClockwiseAngles[tap % 8];
            Assert.Equal(angle, Angle(dial));
            Assert.Equal(angle, dial switch { 1 => component.rot1, 2 => component.rot2, _ => component.rot3 });
            Assert.Equal(angle, obj.LocalRotation);
            Assert.Equal(angle == target, Arrow(dial));
            // The flag is reported in the log on wrong angles too, for example "yajirusi1false"
            // after the first tap and "yajirusi1true" after the second.
            Assert.Equal($"yajirusi{dial}{(angle == target ? "true" : "false")}", villa.LogTexts.Last());
        }
        Assert.Equal(Enumerable.Repeat(3, 16), villa.Sounds);
    }

    [Fact]
    public void From_a_fresh_start_two_taps_on_the_first_dial_open_the_lock()
    {
        using var villa = Villa().Start();
        // Enter refuses without po8 even when the dials are right, so it has to be set before the
        // try.
        villa.G.po8 = true;
        villa.Open("me2_2");
        villa.Tap("dial1", 2);
        villa.ForgetSounds();
        villa.Tap("enter");
        // dial 2 stands at 0 (set right when the view was made), dial 3 is right from the new game
        Assert.Equal(new[] { 4 }, villa.Sounds);
        Assert.True(villa.G.po9);
        Assert.Contains(":正解", villa.LogTexts);
        Assert.Equal("me2_1", villa.Current);
        Assert.Equal(1, villa.Saved("po9"));
    }

    [Fact]
    public void Without_the_earlier_flag_enter_always_fails()
    {
        using var villa = Villa().Start();
        villa.Open("me2_2");
        // The same two taps open the lock in the test above, which leaves the missing po8 as the
        // reason for the refusal.
        villa.Tap("dial1", 2);
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.False(villa.G.po9);
        Assert.Equal("me2_2", villa.Current);
        // A refused try leaves the dial where the player turned it.
        Assert.Equal(270, villa.G.rot1);
    }

    [Fact]
    public void Dials_keep_their_angles_across_views_and_a_new_game_while_the_program_runs()
    {
        using var villa = Villa().Start();
        villa.Open("me2_2");
        villa.Tap("dial2");       // 315: not right
        villa.Tap("dial3");       // 315: dial 3 is no longer right
        Assert.False(villa.G.yajirusi2);
        Assert.False(villa.G.yajirusi3);

        villa.Open("room1");
        villa.Open("me2_2");
        Assert.Equal(315, villa.InView("dial2").LocalRotation);
        Assert.Equal(315, villa.InView("dial3").LocalRotation);
        Assert.Equal(0, villa.InView("dial1").LocalRotation);
        // making the view sets dial 2's arrow right again, whatever it shows
        Assert.True(villa.G.yajirusi2);
        // Making the view does not touch dial 3's flag, so it stays down at 315, in contrast to
        // dial 2's.
        Assert.False(villa.G.yajirusi3);

        // a new game in the same run: the game scene again, formatted, and the dials where they were
        Assert.True(villa.Host.LoadScene("Game"));
        villa.Host.Frames(1);
        // The angle survives loading the game scene again, so a new game does not put the dials
        // back to 0.
        Assert.Equal(315, villa.G.rot2);
        villa.G.po8 = true;
        villa.Open("me2_2");
        Assert.Equal(315, villa.InView("dial3").LocalRotation);
        Assert.True(villa.G.yajirusi3);   // a new game sets it right again until dial 3 is turned
        villa.Tap("dial3");               // 270
        Assert.False(villa.G.yajirusi3);
        // Three steps from 270 pass 225 and 180 and end at 135, where the flag comes up by the
        // dial's own angle.
        villa.Tap("dial3", 3);            // 135
        Assert.True(villa.G.yajirusi3);
        villa.Tap("dial1", 2);
        villa.Tap("enter");
        // Dial 2 still stands at 315 here. Enter opens the lock because it goes by the flag that
        // making the view set, not by the angle.
        Assert.Equal("me2_1", villa.Current);
    }

    [Fact]
    public void A_far_arrow_turns_to_its_dials_angle_and_one_set_to_no_dial_says_so_and_stays()
    {
        const string Case = """
            name: me2
            rect: [0, 0, 1920, 880]
            children:
              - {name: arrow1, rect: [100, 100, 60, 60], image: pics/a, components: [{DialArrow: {dial: 1}}]}
              - {name: arrow3, rect: [300, 100, 60, 60], image: pics/a, components: [{DialArrow: {dial: 3}}]}
              - {name: arrow4, rect: [500, 100, 60, 60], image: pics/a, components: [{DialArrow: {dial: 4}}]}
            """;
        // Both views are needed: the dials are turned in me2_2 first, and me2 is opened afterwards
        // to see whether its arrows take over the angles.
        using var villa = new DeviceStage("en", ("me2_2", View), ("me2", Case)).Start();
        villa.Open("me2_2");
        villa.Tap("dial1", 2);    // 270
        villa.Tap("dial3");       // 315
        villa.Open("me2");

        // Arrow 4 names no dial and keeps the rotation 0 it was made with, while the faulty
        // setting does not stop the other two.
        Assert.Equal((270f, 315f, 0f), (villa.InView("arrow1").LocalRotation, villa.InView("arrow3").LocalRotation, villa.InView("arrow4").LocalRotation));
        Assert.Equal(new[] { "Canvas/stage/me2/arrow4: DialArrow dial 4 is not one of the lock's dials 1, 2, 3" }, villa.Host.Log.Errors);
        // The expected error has to be cleared before the stage is disposed, since Dispose fails
        // the test on any error left in the log.
        villa.Host.Log.Clear();
    }
}
