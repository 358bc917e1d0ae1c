/*
 * Plays the game in a real window by sending key presses through xdotool from the callback that
 * runs after each frame. On each turn a test looks up the next object to press, compares its
 * centre with that of the focused one, and sends one arrow towards it, or a confirming key once
 * the focus is there. A few frames pass between turns so that a key can take effect before the
 * focus is read again. Outcomes are noted in local variables and asserted once the run has ended.
 */
using System.Diagnostics;
using System.Numerics;
using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The focus with the real keyboard under the virtual display: a lock opened by keys alone.</summary>
public class WindowFocusTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-focus-" + Guid.NewGuid().ToString("N"));

    [WindowFact(needsXdotool: true)]
    public void The_sun_dial_lock_opens_with_the_arrows_enter_and_a_tap_of_space()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", dir, "--window", "1280x720", "--lang", "en", "--frames", "1800" }, out var o, out var m), m);
        // The recording audio takes the place of real sound output.
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        // square, diamond, triangle, heart: each dial pressed until it shows its shape, then the check
        var presses = new Queue<string>(new[] { "dial1", "dial1", "dial2", "dial2", "dial2", "dial2", "dial2", "dial3", "dial4", "dial4", "dial4", "dial4", "enter" });
        // The frame before which the callback does nothing. Reading the focus too soon after a key
        // would show its old place and send the same arrow twice.
        long waitUntil = 0;
        var sent = new List<string>();
        bool opened = false;
        host.AfterFrame = (h, frame) =>
        {
            if (frame == 2)
            {
                // the set-up: stand at the lock, with the mouse resting in the window
                h.Runtime.FindObject("Move").GetComponent<Move>().OnMove("wo2_3");
                // The point is given in the game's own coordinates and must be turned into window
                // pixels for xdotool.
                var p = h.ScreenPointOf(new Vector2(960, 540));
                Xdotool($"mousemove {(int)p.X} {(int)p.Y} sleep 0.1");
                waitUntil = frame + 4;
                return;
            }
            if (frame < waitUntil || frame < 3) return;
            // Tested before the empty queue, because the last press leaves the queue at once while
            // the lock opens some frames later.
            if (Global.instance.po4) { opened = true; h.RequestQuit(); return; }
            if (presses.Count == 0) return;
            waitUntil = frame + 3;
            // Only peeked at: the name stays in the queue over as many turns as the focus needs to
            // get there.
            var goal = h.Runtime.FindPath("Canvas/stage/wo2_3/" + presses.Peek());
            // the scene fades in first
            if (!Clickables.Now(h.Runtime).Any(c => c.Object == goal)) return;
            // The first arrow brings up a focus that is not yet showing; there is no position to
            // steer from until then.
            if (!h.Runtime.Focus.Visible) { Key("Down"); return; }
            var here = h.Runtime.Focus.Target;
            if (here?.Object == goal)
            {
                // The count is taken after the removal: 13 presses leave 12 after the first, so
                // that is Space, the next leaves 11 and is Return, and the final check leaves 0
                // and is Space again.
                presses.Dequeue();
                // every other press is a short tap of Space, the rest Enter
                Key(presses.Count % 2 == 0 ? "space" : "Return");
                return;
            }
            // Steers along the longer axis, with y growing downwards: an offset of (300, -120)
            // sends Right, (50, -120) sends Up, and equal distances go sideways. It is worked out
            // afresh each turn, so a focus that lands elsewhere is corrected by the next key.
            var to = Clickables.Now(h.Runtime).First(c => c.Object == goal).Centre - here!.Value.Centre;
            Key(Math.Abs(to.X) >= Math.Abs(to.Y) ? (to.X > 0 ? "Right" : "Left") : (to.Y > 0 ? "Down" : "Up"));
        };
        var rc = host.Run();
        Assert.True(rc == 0, string.Join("\n", host.Log.Errors));
        Assert.True(opened, $"the lock did not open; keys sent: {string.Join(" ", sent)}; left to press: {string.Join(" ", presses)}");
        Assert.Equal("wo2_2", Global.instance.presentScene);
        Assert.Empty(host.Log.Errors);

        // Keeps each key for the failure message; the mouse move goes straight to Xdotool and is
        // not listed.
        void Key(string k) { sent.Add(k); Xdotool("key " + k); }
    }

    [WindowFact(needsXdotool: true)]
    public void M_opens_the_settings_and_the_options_page_switches_full_screen_which_is_remembered()
    {
        // Starting windowed means that full screen, when it is seen later, was switched on during
        // the run.
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", dir, "--window", "1280x720", "--windowed", "--lang", "en", "--frames", "1800" }, out var o, out var m), m);
        // The order matters: the full screen switch is on the page that the options button opens.
        var goals = new Queue<string>(new[] { "Canvas/SystemWindow/system/panel/optionsButton", "Canvas/SystemWindow/system/options/fullscreen" });
        long waitUntil = 0;
        bool menuSent = false, done = false, wasFull = false;
        // The block disposes the host before the settings file is read back at the end of the
        // test.
        using (var host = new DesktopHost(o, audio: new RecordingAudio()))
        {
            host.AfterFrame = (h, frame) =>
            {
                if (frame < waitUntil || frame < 3) return;
                // Set before the branches, so a turn that finds nothing to do also waits three
                // frames; branches that need longer overwrite it.
                waitUntil = frame + 3;
                var r = h.Runtime;
                if (!menuSent)
                {
                    // the game fades in first; then M opens the settings
                    if (!Clickables.Now(r).Any(c => c.Object?.Name == "SettingsButton")) return;
                    var p = h.ScreenPointOf(new Vector2(960, 540));
                    Xdotool($"mousemove {(int)p.X} {(int)p.Y} sleep 0.1");
                    Xdotool("key m");
                    menuSent = true;
                    return;
                }
                if (goals.Count == 0)
                {
                    // Full screen may come some frames after the switch is pressed, so this waits
                    // for it. The done flag makes the two Escapes go out once, and the turn ten
                    // frames later asks to quit.
                    if (!done && r.Window.Fullscreen) { wasFull = true; done = true; Xdotool("key Escape"); Xdotool("key Escape"); waitUntil = frame + 10; return; }
                    if (done) h.RequestQuit();
                    return;
                }
                var goal = r.FindPath(goals.Peek());
                // The goal may not exist yet, or may exist without being clickable while its page
                // is still opening; both mean try again later.
                if (goal == null || !Clickables.Now(r).Any(c => c.Object == goal)) return;
                if (!r.Focus.Visible) { Xdotool("key Down"); return; }
                var here = r.Focus.Target!.Value;
                // Ten frames instead of three give the page or the window time to change before
                // the next goal is looked for.
                if (here.Object == goal) { goals.Dequeue(); Xdotool("key Return"); waitUntil = frame + 10; return; }
                // The same longer-axis steering as in the lock test.
                var to = Clickables.Now(r).First(c => c.Object == goal).Centre - here.Centre;
                Xdotool("key " + (Math.Abs(to.X) >= Math.Abs(to.Y) ? (to.X > 0 ? "Right" : "Left") : (to.Y > 0 ? "Down" : "Up")));
            };
            var rc = host.Run();
            Assert.True(rc == 0, string.Join("\n", host.Log.Errors));
            Assert.True(wasFull, $"full screen was not reached; goals left: {string.Join(", ", goals)}");
            Assert.Empty(host.Log.Errors);
        }
        // kept in the settings file with the window's place
        Assert.True(new Settings(Path.Combine(dir, "settings.txt"), new Log()).GetBool(WindowPlacement.FullscreenKey));
    }

    /// <summary>
    /// Runs on the thread of the frame callback, so the game stands still until xdotool has ended
    /// and the input is already sent when the next frame starts. A non-zero exit code fails the
    /// test.
    /// </summary>
    static void Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
        p!.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        Assert.Equal(0, p.ExitCode);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
