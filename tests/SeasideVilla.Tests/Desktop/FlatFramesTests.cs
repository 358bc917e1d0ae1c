using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SkiaSharp;

namespace SeasideVilla.Tests.Desktop;

/// <summary>A first visit one click away starts from the layers flattened ahead, and looks as it does drawn layer by layer.</summary>
public class FlatFramesTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-flats-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts on room1, waits until the views ahead are made (and flattened, when on), turns right to room2 and saves its first frame.</summary>
    (string Shot, int Hits) FirstVisitOfRoom2(bool flatten, string window)
    {
        var data = Path.Combine(dir, flatten ? "on" : "off");
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "400", "--window", window, "--data-dir", data, "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio()) { FlattenViewsAhead = flatten };
        var shot = Path.Combine(dir, (flatten ? "flat-" : "layers-") + window + ".png");
        bool clicked = false;
        int hits = -1;
        host.AfterFrame = (h, frame) =>
        {
            if (clicked) { if (hits < 0) hits = h.Flats.Hits; return; }
            // (the scene opens with a fade: the arrow takes clicks once it is over)
            if (frame < 60 || h.Ahead.Busy || h.Flats.Working || (flatten && h.Flats.Ready == 0)) return;
            var arrow = Pointer.ReachableButtons(h.Runtime).FirstOrDefault(b => b.GetComponent<Button>().onClick.Method.Name == "GotoRoom2");
            if (arrow == null) return;
            h.Pointer.Down(arrow.WorldCentre());
            h.Pointer.Up(arrow.WorldCentre());
            h.SaveNextFrame(shot);
            clicked = true;
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.True(clicked, "room2's arrow was clicked");
        Assert.Empty(host.Log.Errors);
        return (shot, hits);
    }

    [WindowFact]
    public void Room2_first_seen_from_its_flat_frame_is_pixel_for_pixel_room2_drawn_layer_by_layer()
    {
        // a wide window, and one with bars above and below and a scale that is not a round number
        foreach (var window in new[] { "1280x720", "1000x700" })
        {
            var (layers, none) = FirstVisitOfRoom2(flatten: false, window);
            var (flat, hits) = FirstVisitOfRoom2(flatten: true, window);
            Assert.Equal(0, none);
            Assert.True(hits > 0, $"{window}: room2's first frame came from a flat frame");
            using var a = SKBitmap.Decode(layers);
            using var b = SKBitmap.Decode(flat);
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            int differ = 0;
            for (int y = 0; y < a.Height; y++) for (int x = 0; x < a.Width; x++) if (a.GetPixel(x, y) != b.GetPixel(x, y)) differ++;
            Assert.True(differ == 0, $"{window}: {differ} pixels differ between room2 drawn layer by layer and from its flat frame");
        }
    }

    [WindowFact]
    public void Walking_round_the_rooms_again_flattens_nothing_again()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "3000", "--window", "1280x720", "--data-dir", dir, "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        // room1, room2, room3 by the turn-right arrow, twice round, each time once everything ahead is made
        var rounds = new List<(string View, long Layers)>();
        long clickedAt = 0;
        host.AfterFrame = (h, frame) =>
        {
            if (frame < clickedAt + 60 || h.Ahead.Busy || h.Flats.Working || h.Renderer.Busy) return;
            rounds.Add((Global.instance.presentScene, h.Flats.LayersDrawn));
            if (rounds.Count == 7) { h.RequestQuit(); return; }
            var arrow = Pointer.ReachableButtons(h.Runtime).First(b => b.Name == "turnRight");
            clickedAt = frame;
            h.Pointer.Down(arrow.WorldCentre());
            h.Pointer.Up(arrow.WorldCentre());
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.Equal(new[] { "room1", "room2", "room3", "room1", "room2", "room3", "room1" }, rounds.Select(r => r.View));
        Assert.True(rounds[3].Layers > 0, "the first round flattened the views one click away");
        Assert.True(rounds[6].Layers == rounds[3].Layers, $"the second round flattened {rounds[6].Layers - rounds[3].Layers} layers again");
        Assert.Empty(host.Log.Errors);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
