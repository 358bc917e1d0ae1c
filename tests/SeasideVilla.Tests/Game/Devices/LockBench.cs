using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Devices;

/// <summary>
/// One lock of the villa as the player meets it: its view, what the game must have done first, a few presses
/// that leave an entry half made, the presses after those that end in a wrong try (none where the lock has no
/// wrong try), the
/// presses that open it, and what opening shows: the view it leads to, or an object of its own view that
/// appears. <see cref="Row"/> names the window that shows a panel's entry, and <see cref="Plate"/> the picture
/// that flashes on a wrong try.
/// A press is the name of a button of the view, "name*3" for three presses, or "slider=2" for a slider dragged.
/// </summary>
public sealed record Lock(string Name, string View, string Setup, string Entry, string Wrong, string Right, string Opens,
    string Row = null, string Plate = null)
{
    public override string ToString() => Name;

    public static readonly Lock[] All =
    {
        new("drawer symbols", "wo1_3", "po2", "shellKey starfishKey", "anchorKey",
            "shellKey starfishKey waveKey starfishKey anchorKey", "wo1_2", "entry", "plateBase"),
        new("drawer gems", "wo1_3", "", "gem1 gem2", "gemEnter", "gem1*4 gem2 gem3*5 gemEnter", "gemLamp", Plate: "plateBase"),
        new("door ten-key", "vi3_2", "po5", "key7 key1", "checkKey", "key7 key1 key3 key5 checkKey", "vi3_1", "display", "plateBase"),
        new("door latch", "vi3_2", "used1", "slider1=2 slider3=2", "sliderCheck", "slider1=2 slider3=3 sliderCheck", "latchLamp",
            Plate: "plateBase"),
        new("TV remote", "me1_3a", "ta5 got4", "power key8 key3", "key4 key9 blueKey",
            "power key8 key3 key4 key10 blueKey", "me1_6", "channels", "tvLeft"),
        new("fridge", "pn2_2", "", "round square", "check", "round square triangle triangle square round check", "pn2_1",
            "entry", "panelClose"),
        new("sill container", "k3_2", "used15", "small medium", "check",
            "small medium small medium large medium small large small check", "k3_1", "entry", "front"),
        new("hatch fish", "k2_2", "", "buttonRight buttonLeft", "check",
            "buttonRight buttonLeft buttonLeft buttonRight buttonRight buttonRight buttonLeft check", "k2_1", "entry", "frame"),
        new("shower towel", "h3_4", "", "keyET keyAS", "enter",
            "keyET keyAS keyCOPR keyAS keyCOPR keyET keyAS keyET keyAS keyCOPR keyCOPR keyET enter", "h3_5", "lamps", "plate"),
        new("cabinet dials", "wo2_3", "", "dial1 dial2", "enter", "dial1*2 dial2*5 dial3 dial4*4 enter", "wo2_2", Plate: "plateBase"),
        new("bath cabinet", "h3_2", "", "dial1 dial2", "enter", "dial1*2 dial2*4 dial3*6 enter", "h3_1", Plate: "bg"),
        new("trunk lid", "wo6", "", "dial1 dial4", "enter", "dial1*3 dial2*6 dial3 dial4*4 enter", "wo6_1", Plate: "innerLid"),
        new("closet rockers", "wo4", "", "switches/flip2 switches/flip3", null, "switches/flip2 switches/flip3 switches/flip5 switches/flip6", "lamp"),
        new("boathouse tiles", "k4_6", "", "panel/tile2 panel/tile4", null, "panel/tile2 panel/tile4 panel/tile7", "k4_5"),
        new("glass case arrows", "me2_2", "po8", "dial1 dial3", "enter", "dial1*2 dial3*5 enter", "me2_1", Plate: "plate"),
        new("letter wheels", "vi2_2", "po7", "wheel0 wheel1", "check", "wheel0*7 wheel1*3 wheel2*4 wheel3*6 check", "vi2_1",
            Plate: "boxFront"),
    };

    public static IEnumerable<object[]> Rows => All.Select(l => new object[] { l });
    public static IEnumerable<object[]> WithWrongTry => All.Where(l => l.Wrong != null).Select(l => new object[] { l });
    public static IEnumerable<object[]> Panels => All.Where(l => l.Row != null).Select(l => new object[] { l });

    /// <summary>Each single press of a list, with "name*3" written out.</summary>
    public static IEnumerable<string> Presses(string presses) =>
        (presses ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(p =>
            p.Split('*') is [var name, var times] ? Enumerable.Repeat(name, int.Parse(times)) : new[] { p });
}

/// <summary>The game scene on the villa's own content, standing in front of one lock.</summary>
public sealed class LockBench
{
    public HeadlessHost Host { get; }
    public Lock Lock { get; }

    public LockBench(Lock l, bool soundEffects = true)
    {
        Lock = l;
        var stage = Stage.Real().Start().Set(l.Setup);
        AudioManager.instance.se = soundEffects;
        Host = stage.Show(l.View).Host;
    }

    public string View => Host.ViewShown();
    public string In(string child) => $"{Play.Stage}/{View}/{child}";
    public GameObject Find(string child) => Host.Find(In(child));

    /// <summary>One press as the player makes it: a click on the button, or a slider dragged to a value.</summary>
    public void Press(string press)
    {
        var parts = press.Split('=');
        if (parts.Length == 2) Assert.True(Host.Slide(In(parts[0]), float.Parse(parts[1])), $"{press}: the slider cannot be dragged");
        else Assert.True(Host.Click(In(press)), $"{press} cannot be clicked in {View}");
        Host.Frames(1);
    }

    public void PressAll(string presses)
    {
        foreach (var p in Lock.Presses(presses)) Press(p);
    }

    /// <summary>Lets every short look (a pressed key, a shake, a blink) play out.</summary>
    public void Rest() => Host.Advance(1);

    public DrawList Drawn()
    {
        var list = new DrawList();
        SceneDrawer.Build(Host.Runtime, list);
        return list;
    }

    public IReadOnlyList<string> Entry => Find(Lock.Row).GetComponent<EntryRow>().Shown;

    /// <summary>What the entry window draws in its cells (their pictures), left to right.</summary>
    public IReadOnlyList<string> EntryPictures => Find(Lock.Row).GetComponent<PictureRow>().Pictures.Select(s => s?.Path).ToList();
}
