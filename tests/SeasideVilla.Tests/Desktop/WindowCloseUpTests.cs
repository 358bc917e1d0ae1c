using System.Numerics;
using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The click right after a close-up is closed, in the real window: Esc, a right click or the close button, then
/// at once a tap (short, or as short as 5 ms) on the way to the next room. The tap must never be lost.
/// </summary>
public class WindowCloseUpTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-closeup-" + Guid.NewGuid().ToString("N"));

    // how the close-up is closed, how long the tap after it is held down, and how many frames later it comes
    // (0: in the same poll as the close)
    [WindowTheory(needsXdotool: true)]
    [InlineData("escape", 0.005, 0)]
    [InlineData("escape", 0.05, 0)]
    [InlineData("escape", 0.005, 1)]
    [InlineData("right click", 0.005, 0)]
    [InlineData("right click", 0.005, 2)]
    [InlineData("close button", 0.005, 0)]
    [InlineData("close button", 0.05, 0)]
    [InlineData("close button", 0.005, 1)]
    public void A_tap_right_after_a_close_up_is_closed_is_taken(string close, double hold, int framesBetween)
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", dir, "--window", "1280x720", "--lang", "en", "--frames", "1200" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        long sentAt = -1, tapAt = -1;
        string tapWith = null;
        string seenAt = null;
        host.AfterFrame = (h, frame) =>
        {
            var r = h.Runtime;
            if (frame == 2) { r.FindObject("Item").GetComponent<Item>().OnGet(4); return; }   // the remote's close-up opens
            if (frame < 3) return;
            if (sentAt < 0)
            {
                // the scene has faded in and the close-up has settled
                if (r.FindObject("FadeIn") is { ActiveInHierarchy: true } || frame < 90) return;
                var closeUp = r.FindPath("Canvas/About/Item4");
                Assert.NotNull(closeUp);
                var arrow = h.ScreenPointOf(r.FindPath("Canvas/stage/room1/turnRight").WorldCentre());
                var closeButton = h.ScreenPointOf(r.FindPath("Canvas/About/Item4/AboutBG/close").WorldCentre());
                var tap = $"mousemove {(int)arrow.X} {(int)arrow.Y} mousedown 1 sleep {hold:0.000} mouseup 1";
                var shut = close switch
                {
                    "escape" => $"mousemove --sync {(int)arrow.X} {(int)arrow.Y} key Escape",
                    "right click" => $"mousemove --sync {(int)arrow.X} {(int)arrow.Y} click 3",
                    _ => $"mousemove --sync {(int)closeButton.X} {(int)closeButton.Y} mousedown 1 sleep {hold:0.000} mouseup 1",
                };
                if (framesBetween == 0) Xdo.Run($"{shut} {tap}");
                else { Xdo.Run(shut); tapAt = frame + framesBetween; tapWith = tap; }
                sentAt = frame;
                return;
            }
            if (frame == tapAt) Xdo.Run(tapWith);
            if (Global.instance.presentScene == "room2" || frame > sentAt + 60)
            {
                seenAt = Global.instance.presentScene;
                h.RequestQuit();
            }
        };
        var rc = host.Run();
        Assert.True(rc == 0, string.Join("\n", host.Log.Errors));
        Assert.True(sentAt > 0, "the close-up never settled");
        Assert.Null(host.Runtime.FindPath("Canvas/About/Item4"));
        Assert.Equal("room2", seenAt);
        Assert.Empty(host.Log.Errors);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
