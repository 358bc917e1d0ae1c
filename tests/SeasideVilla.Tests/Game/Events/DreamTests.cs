/*
 * Checks the timed dream of view sa4: what is shown, heard and saved at which second, and when the
 * player is moved on to sa1. Most tests open the view on a DeviceStage; Run then steps it frame by
 * frame, noting events in a Watch, and At compares the noted times with the expected ones. The
 * flag ta5 decides between the full first visit, which takes 19 seconds, and the shorter later one
 * of 16.5. Other tests leave the view halfway or open a window over it, to check that the steps
 * left are dropped or held.
 */
using SeasideVilla.Tests.Game.Devices;

namespace SeasideVilla.Tests.Game.Events;

public class DreamTests
{
    /// <summary>
    /// Only black is inactive in the scene; the white panel and the dream pictures start active
    /// here, so their being hidden after opening is the work of the view's components.
    /// </summary>
    const string View = """
        name: sa4
        rect: [0, 0, 1920, 880]
        children:
          - name: drink
            rect: [800, 300, 200, 300]
            image: {picture: pics/a, raycast: false}
          - name: black
            active: false
            rect: [0, 0, 1920, 880]
            image: {picture: pics/g, raycast: false}
          - name: panel_white
            rect: [200, 100, 1520, 680]
            image: {picture: pics/panel, raycast: false}
          - name: yume1
            rect: [250, 150, 250, 250]
            image: {picture: pics/b, raycast: false}
          - name: yume2
            rect: [550, 150, 250, 250]
            image: {picture: pics/c, raycast: false}
          - name: yume3
            rect: [850, 150, 250, 250]
            image: {picture: pics/d, raycast: false}
          - name: yume4
            rect: [1150, 150, 250, 250]
            image: {picture: pics/e, raycast: false}
          - name: yume5
            rect: [1450, 150, 250, 250]
            image: {picture: pics/f, raycast: false}
          - name: dream
            components:
              - ChangeObject: {panel_white: panel_white, black: black, drink: drink, yume1: yume1, yume2: yume2, yume3: yume3, yume4: yume4, yume5: yume5, message: "#Message"}
              - MoveMethod
        """;

    /// <summary>
    /// The drink is not in this list because it is watched for the opposite: its object being gone.
    /// </summary>
    static readonly string[] Pictures = { "black", "panel_white", "yume1", "yume2", "yume3", "yume4", "yume5" };

    /// <summary>What the player sees and hears, frame by frame, with the time from the dream's first frame.</summary>
    sealed class Watch
    {
        /// <summary>
        /// Holds the first time each picture was seen; later frames do not overwrite it.
        /// </summary>
        public readonly Dictionary<string, double> Appeared = new();
        /// <summary>
        /// An entry is added on each change of text, and a null text means that the message closed.
        /// </summary>
        public readonly List<(double At, string Text)> Messages = new();
        public readonly List<(double At, int Sound)> Sounds = new();
        /// <summary>
        /// Each of these is a time in seconds, LeftFor included, and stays null if the event never
        /// came. Destination holds the first view seen after sa4.
        /// </summary>
        public double? DrinkGone, Ta5Saved, LeftFor;
        public string Destination;
    }

    /// <summary>
    /// Call this right after opening sa4, as times count from the moment of the call. Sounds
    /// already in the villa's list are noted at time 0, so a test that checks them must call
    /// ForgetSounds before opening the view. The default leaveAt is never reached, so the dream
    /// then runs undisturbed.
    /// </summary>
    static Watch Run(DeviceStage villa, double seconds, double leaveAt = double.MaxValue)
    {
        var w = new Watch();
        double start = villa.Host.Runtime.Time;   // the first frame of the view has just run
        string shownText = null;
        int heard = 0;
        void Look()
        {
            // Rounding removes the small errors of summed frame times, which would otherwise upset
            // the exact comparison with 0.0.
            double t = Math.Round(villa.Host.Runtime.Time - start, 4);
            var sounds = villa.Sounds;
            for (; heard < sounds.Count; heard++) w.Sounds.Add((t, sounds[heard]));
            var text = villa.MessageText;
            if (text != shownText) { w.Messages.Add((t, text)); shownText = text; }
            // Sounds and messages are read before this point and so are still noted after the
            // move. The picture lookups below need sa4 to be the open view, so they are skipped.
            if (villa.Current != "sa4") { w.LeftFor ??= t; w.Destination ??= villa.Current; return; }
            foreach (var p in Pictures) if (villa.Shown(p) && !w.Appeared.ContainsKey(p)) w.Appeared[p] = t;
            if (villa.InView("").Find("drink") == null) w.DrinkGone ??= t;
            if (villa.Saved("ta5") == 1) w.Ta5Saved ??= t;
        }
        // This look before any further frame is what catches the events at time 0.
        Look();
        while (villa.Host.Runtime.Time - start < seconds)
        {
            // Opening room1 makes Current differ from sa4, so this happens once and the remaining
            // time runs in the new view.
            if (villa.Host.Runtime.Time - start >= leaveAt && villa.Current == "sa4") villa.Open("room1");
            else villa.Host.Frames(1);
            Look();
        }
        return w;
    }

    const double Frame = 1.0 / 60;

    /// <summary>
    /// An event may be seen up to about one frame late but not early: for 2.5 s, a time of 2.5
    /// passes and 2.4999 fails.
    /// </summary>
    static void At(double expected, double? actual, string what)
    {
        Assert.True(actual != null, what + " never happened");
        Assert.True(actual >= expected - 1e-6 && actual < expected + Frame + 1e-6, $"{what} at {actual:0.000} s, not {expected} s");
    }

    [Theory]
    [InlineData("en", "I gulped down a tropical drink.", "I'm getting sleepy...")]
    [InlineData("ja", "ゴクゴク…", "眠くなってきた…")]
    public void The_first_visit_drinks_saves_and_dreams_for_nineteen_seconds(string language, string gulp, string sleepy)
    {
        using var villa = new DeviceStage(language, ("sa4", View)).Start();
        villa.ForgetSounds();
        villa.Open("sa4");
        Assert.True(villa.Shown("drink"));
        Assert.False(villa.Shown("panel_white"));

        // Twenty seconds reach just past the move at 19 s, so a second sound or a further message
        // during the dream would be noted too.
        var w = Run(villa, 20);

        Assert.Equal(new[] { (0.0, 24) }, w.Sounds.Take(1));
        Assert.Single(w.Sounds);
        // each message closes itself 2 s after it opened, half a second before the next step
        Assert.Equal(new string[] { gulp, null, sleepy, null }, w.Messages.Select(m => m.Text));
        At(0, w.Messages[0].At, "the gulp");
        At(2, w.Messages[1].At, "the gulp closing");
        At(2.5, w.Messages[2].At, "the sleepy message");
        At(4.5, w.Messages[3].At, "the sleepy message closing");
        At(2.5, w.Ta5Saved, "ta5 saved");
        At(2.5, w.DrinkGone, "the drink gone");
        At(2.5, w.Appeared["black"], "the black cover");
        At(5, w.Appeared["panel_white"], "the white panel");
        At(5, w.Appeared["yume1"], "dream picture 1");
        At(7.5, w.Appeared["yume2"], "dream picture 2");
        At(10, w.Appeared["yume3"], "dream picture 3");
        At(12.5, w.Appeared["yume4"], "dream picture 4");
        At(15, w.Appeared["yume5"], "dream picture 5");
        // The last picture came at 15 s, so it stays up for 4 s, longer than the 2.5 s between the
        // other steps.
        At(19, w.LeftFor, "the move on");
        Assert.Equal("sa1", w.Destination);
        Assert.True(villa.G.ta5);
        Assert.Equal("sa1", villa.Host.Prefs.GetString("presentScene"));
    }

    [Fact]
    public void Earlier_dream_pictures_stay_while_the_later_ones_appear()
    {
        using var villa = new DeviceStage("en", ("sa4", View)).Start();
        villa.Open("sa4");
        // This stops just before the move at 19 s, when the whole series should be up.
        villa.Host.Advance(18.9);
        Assert.Equal("sa4", villa.Current);
        Assert.All(Pictures, p => Assert.True(villa.Shown(p), p + " hidden"));
    }

    [Theory]
    [InlineData("en", "I'm getting sleepy again...")]
    [InlineData("ja", "また眠くなってきた…")]
    public void A_later_visit_skips_the_drink_and_moves_on_after_sixteen_and_a_half_seconds(string language, string again)
    {
        using var villa = new DeviceStage(language, ("sa4", View)).Start();
        // This has to be set before the view opens, because the drink is removed while the view is
        // being made.
        villa.G.ta5 = true;
        villa.ForgetSounds();
        villa.Open("sa4");
        // the drink went when the view was made
        Assert.Null(villa.InView("").Find("drink"));

        var w = Run(villa, 18);

        Assert.Empty(w.Sounds);
        Assert.Equal(new string[] { again, null }, w.Messages.Select(m => m.Text));
        At(0, w.Messages[0].At, "the again message");
        At(2, w.Messages[1].At, "the again message closing");
        At(0, w.Appeared["black"], "the black cover");
        At(2.5, w.Appeared["panel_white"], "the white panel");
        At(2.5, w.Appeared["yume1"], "dream picture 1");
        At(5, w.Appeared["yume2"], "dream picture 2");
        At(7.5, w.Appeared["yume3"], "dream picture 3");
        At(10, w.Appeared["yume4"], "dream picture 4");
        At(12.5, w.Appeared["yume5"], "dream picture 5");
        // Without the 2.5 s drink step, each later step comes that much sooner: 19 - 2.5 = 16.5.
        At(16.5, w.LeftFor, "the move on");
        Assert.Equal("sa1", w.Destination);
    }

    [Theory]
    [InlineData(1.0, false)]   // before the drink: the next visit is a first one again
    [InlineData(6.0, true)]    // in the middle of the dream
    public void Leaving_the_view_mid_dream_drops_the_rest_of_it(double leaveAt, bool drunk)
    {
        using var villa = new DeviceStage("en", ("sa4", View)).Start();
        villa.Open("sa4");
        // ta5 is set at 2.5 s, so leaving at 1 s comes before it and leaving at 6 s after it. The
        // run goes on to 25 s, past the 19 s mark, so a leftover step would still pull the player
        // to sa1.
        var w = Run(villa, 25, leaveAt);
        Assert.Equal("room1", w.Destination);
        Assert.Equal("room1", villa.Current);
        Assert.Equal(drunk, villa.G.ta5);
        Assert.Equal(0, villa.Host.Runtime.Scheduler.PendingCount);
    }
    [Theory]
    [InlineData("Canvas/HintButton")]
    [InlineData("Canvas/SettingsButton")]
    public void A_window_opened_over_the_dream_holds_it_until_closed_so_no_picture_is_missed(string opener)
    {
        using var villa = Stage.Real().Start().Set(g => g.status[20] = "used").Show("sa4");
        villa.Advance(6);                               // the first dream picture is up, the second due at 7.5 s
        Assert.True(villa.Host.Shown(villa.In("yume1")));
        // Thirty seconds would be enough to end the dream if its clock kept running behind the
        // window.
        villa.Click(opener).Advance(30);
        Assert.Equal("sa4", villa.View);
        Assert.False(villa.Host.Shown(villa.In("yume2")), "the dream went on behind the window");

        Assert.True(villa.Host.Press("escape"));
        // The dream was held at 6 s, leaving 1.5 s to the second picture: after 1.4 s it is still
        // hidden, and after 0.2 s more it is up.
        villa.Advance(1.4);
        Assert.False(villa.Host.Shown(villa.In("yume2")));
        villa.Advance(0.2);
        Assert.True(villa.Host.Shown(villa.In("yume2")));
        // Dream time is now 6 + 1.4 + 0.2 + 11.2 = 18.8 s, just short of the move; the 0.3 s below
        // takes it to 19.1 s.
        villa.Advance(11.2);                            // the last picture came at 15 s of dream time, the move at 19 s
        Assert.True(villa.Host.Shown(villa.In("yume5")));
        Assert.Equal("sa4", villa.View);
        villa.Advance(0.3);
        Assert.Equal("sa1", villa.View);
    }
}
