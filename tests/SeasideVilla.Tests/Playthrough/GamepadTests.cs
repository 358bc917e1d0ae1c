using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>The game with a gamepad, sent through the same layer the window feeds from raylib's pads.</summary>
public class GamepadTests
{
    const string Pad = "Xbox Wireless Controller";

    static PadButton ButtonFor(NavAction a) => a switch
    {
        NavAction.Up => PadButton.DpadUp,
        NavAction.Down => PadButton.DpadDown,
        NavAction.Left => PadButton.DpadLeft,
        NavAction.Right => PadButton.DpadRight,
        NavAction.Press => PadButton.South,
        NavAction.Back => PadButton.East,
        NavAction.SlotPrev => PadButton.LeftShoulder,
        NavAction.SlotNext => PadButton.RightShoulder,
        NavAction.Menu => PadButton.Start,
        _ => throw new InvalidOperationException($"a gamepad has no {a}"),
    };

    static bool Button(HeadlessHost h, PadButton b) => h.Gamepads.Poll(0, Pad, new[] { b }, Vector2.Zero).Count > 0;
    static void Still(HeadlessHost h, Vector2 stick = default) => h.Gamepads.Poll(0, Pad, Array.Empty<PadButton>(), stick);

    [Fact]
    public void A_pad_plugged_in_mid_game_plays_to_the_sun_dial_lock_and_opens_it_steps_the_bar_and_opens_the_settings()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var h = p.Host;
        h.Gamepads.Poll(0, null, Array.Empty<PadButton>(), Vector2.Zero);
        Still(h);
        Assert.Contains(h.Log.Texts, l => l.Contains($"gamepad 0 connected: {Pad}"));

        // the first five steps (up to and through the sun dial lock) with the D-pad and A alone
        var w = new Walk(h) { ByFocus = true, Send = a => Button(h, ButtonFor(a)) };
        w.PlayAll(Walkthrough.Steps.Take(5));
        Assert.Equal(0, w.Keys.Tabs);
        w.Flag("po4").Bag(4, 2, 0);

        // the shoulders step through the bar's items, round and back
        var bar = h.Find("Canvas/Item").GetComponent<Item>();
        var picked = new List<int>();
        for (int i = 0; i < 4; i++) { Button(h, PadButton.RightShoulder); picked.Add(bar.selected); }
        Button(h, PadButton.LeftShoulder);
        picked.Add(bar.selected);
        var order = Global.instance.positions.Where(n => n >= 0).ToList();
        Assert.Equal(new[] { order[0], order[1], order[2], order[0], order[2] }, picked);
        Assert.Null(h.TryFind("Canvas/About")!.Children.FirstOrDefault());

        // Start opens the settings, B closes them as Esc does
        Button(h, PadButton.Start);
        Assert.True(h.Shown("Canvas/SystemWindow/system"));
        Button(h, PadButton.East);
        Assert.False(h.Shown("Canvas/SystemWindow/system"));

        h.Gamepads.Poll(0, null, Array.Empty<PadButton>(), Vector2.Zero);
        Assert.Contains(h.Log.Texts, l => l.Contains($"gamepad 0 disconnected ({Pad})"));
        // a pad that is gone sends nothing
        Assert.Empty(h.Gamepads.Poll(0, null, new[] { PadButton.South }, Vector2.Zero));
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void A_direction_held_on_the_d_pad_or_the_stick_repeats_after_a_moment_and_stops_when_let_go()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        var h = p.Host;
        var right = new[] { PadButton.DpadRight };
        var times = new List<double>();
        double start = h.Runtime.Time;
        void Poll(IEnumerable<PadButton> pressed, IEnumerable<PadButton> held, Vector2 stick)
        {
            foreach (var a in h.Gamepads.Poll(0, Pad, pressed, stick, held))
                if (a == NavAction.Right) times.Add(Math.Round(h.Runtime.Time - start, 2));
            h.Frames(1);
        }
        Poll(right, right, Vector2.Zero);
        while (h.Runtime.Time - start < 0.8) Poll(Array.Empty<PadButton>(), right, Vector2.Zero);
        var held = times.Count;
        for (int i = 0; i < 30; i++) Poll(Array.Empty<PadButton>(), Array.Empty<PadButton>(), Vector2.Zero);
        Assert.Equal(held, times.Count);
        // the press, then repeats from 0.45 s every 0.12 s
        Assert.Equal(0, times[0]);
        Assert.InRange(times[1], Gamepads.RepeatAfter, Gamepads.RepeatAfter + 0.02);
        Assert.Equal(4, held);

        // the stick held out repeats the same way
        times.Clear();
        start = h.Runtime.Time;
        while (h.Runtime.Time - start < 0.8) Poll(Array.Empty<PadButton>(), Array.Empty<PadButton>(), new Vector2(0.9f, 0));
        Assert.Equal(4, times.Count);
    }

    [Fact]
    public void After_the_first_start_a_pad_button_skips_the_splash_as_a_key_does()
    {
        using var data = GameProcess.NewTempFolder();
        using (var first = GameProcess.AtTitle(data)) first.Host.Quit();
        using var p = GameProcess.Start(data);
        var h = p.Host;
        h.Frames(2);
        Still(h);
        Assert.Equal("Splash", p.Scene);
        Button(h, PadButton.South);
        // the fade to the title starts at once, long before the splash's own time
        p.Until("Title", 1.5);
    }

    [Fact]
    public void The_stick_moves_once_per_push_and_again_after_it_came_back()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var h = p.Host;
        Still(h);
        Button(h, PadButton.South);       // the first press only shows the focus
        var at = h.Focus.Current;
        var seen = new List<GameObject>();
        foreach (var x in new[] { -0.9f, -0.95f, -0.6f, -0.4f, -0.9f, -0.1f })
        {
            Still(h, new Vector2(x, 0.1f));
            seen.Add(h.Focus.Current);
        }
        // pushed, held (no move), eased off above the middle (no move), pushed again (no move: it never came back)
        Assert.NotEqual(at, seen[0]);
        Assert.All(seen.Take(5), o => Assert.Equal(seen[0], o));
        Still(h, new Vector2(-0.8f, 0));
        Assert.NotEqual(seen[0], h.Focus.Current);
    }
}
