using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The window writes a move's save once the frame that shows the move is on screen: by the end of that frame
/// the file on disk names the view the player sees, at every move, before the next input is read.
/// </summary>
public class WindowSaveTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-window-save-" + Guid.NewGuid().ToString("N"));

    [WindowFact(needsXdotool: true)]
    public void Every_move_is_on_disk_by_the_end_of_its_frame()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--data-dir", dir, "--window", "1280x720", "--lang", "en", "--frames", "1500" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        var seen = new List<string>();
        var stale = new List<string>();
        long clickedAt = -1;
        host.AfterFrame = (h, frame) =>
        {
            var r = h.Runtime;
            if (r.FindObject("FadeIn") is { ActiveInHierarchy: true } || frame < 60) return;
            var shown = Global.instance.presentScene;
            var onDisk = new PreferenceStore(h.Prefs.FilePath, new Log()).GetString("presentScene");
            if (onDisk != shown) stale.Add($"frame {frame}: {shown} shown, {onDisk} on disk");
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
            if (seen.Count == 4) { h.RequestQuit(); return; }
            // round the rooms by the turn-right arrow, a click at a time once the last one has come
            if (clickedAt < 0 || frame > clickedAt + 30)
            {
                var arrow = r.FindPath($"Canvas/stage/{shown}/turnRight") ?? throw new InvalidOperationException($"{shown} has no turn-right arrow");
                var at = h.ScreenPointOf(arrow.WorldCentre());
                Xdo.Run($"mousemove --sync {(int)at.X} {(int)at.Y} mousedown 1 sleep 0.05 mouseup 1");
                clickedAt = frame;
            }
        };
        var rc = host.Run();
        Assert.True(rc == 0, string.Join("\n", host.Log.Errors));
        Assert.Equal(new[] { "room1", "room2", "room3", "room1" }, seen);
        Assert.Empty(stale);
        Assert.Empty(host.Log.Errors);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
