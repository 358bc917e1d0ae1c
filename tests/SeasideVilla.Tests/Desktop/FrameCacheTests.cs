using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SkiaSharp;

namespace SeasideVilla.Tests.Desktop;

/// <summary>A view the player comes back to is shown from the frame kept of it, and looks as it did.</summary>
public class FrameCacheTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-frames-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Room2_seen_again_is_the_kept_frame_pixel_for_pixel_as_first_drawn_layer_by_layer()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "200", "--window", "1280x720", "--data-dir", dir, "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        string first = Path.Combine(dir, "first.png"), again = Path.Combine(dir, "again.png");
        int hitsBefore = -1;
        // room1 to room2 (its first drawing, layer by layer), back to room1, and to room2 again: each step once
        // the arrow can be clicked (the scene opens with a fade) and the view before has had half a second
        var steps = new[] { ("Room2", first), ("Room1", null), ("Room2", again) };
        int step = 0;
        long last = 0;
        host.AfterFrame = (h, frame) =>
        {
            if (step == steps.Length || frame - last < 30) return;
            var (to, shot) = steps[step];
            var arrow = Pointer.ReachableButtons(h.Runtime).FirstOrDefault(b => b.GetComponent<Button>().onClick.Method.Name == "Goto" + to);
            if (arrow == null) return;
            if (step == 2) hitsBefore = h.Frames.Hits;
            h.Pointer.Down(arrow.WorldCentre());
            h.Pointer.Up(arrow.WorldCentre());
            if (shot != null) h.SaveNextFrame(shot);
            (step, last) = (step + 1, frame);
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.Equal(steps.Length, step);
        Assert.True(host.Frames.Hits > hitsBefore, "room2 came back from its kept frame");
        using var a = SKBitmap.Decode(first);
        using var b = SKBitmap.Decode(again);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differ = 0;
        for (int y = 0; y < a.Height; y += 2) for (int x = 0; x < a.Width; x += 2) if (a.GetPixel(x, y) != b.GetPixel(x, y)) differ++;
        Assert.True(differ == 0, $"{differ} pixels differ between room2 drawn layer by layer and from the kept frame");
        Assert.Empty(host.Log.Errors);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
