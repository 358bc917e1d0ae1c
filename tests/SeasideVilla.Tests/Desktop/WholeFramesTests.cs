using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// In a window large enough that the ring of flat frames holds fewer than all twelve, a first visit one click
/// away is one copy of its whole first frame made ahead, and looks as it does drawn layer by layer.
/// </summary>
public class WholeFramesTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-whole-" + Guid.NewGuid().ToString("N"));

    /// <summary>Room2's first frame and a redraw within it: what each was drawn from, uploaded and rasterised.</summary>
    sealed record Visit(string First, string Redrawn, int Covered, int Items, int Uploaded, int Rasterised, int RedrawUploaded, int RedrawRasterised);

    /// <summary>
    /// Starts on room1, waits until everything ahead is made, turns right to room2 and saves its first frame;
    /// then, on the next frame, turns the outlines on (a redraw within the view, layer by layer) and saves it.
    /// </summary>
    /// <param name="change">Run once everything ahead is made, before the click (the views ahead are then made again).</param>
    Visit FirstVisitOfRoom2(bool flatten, string window, Action<DesktopHost> change = null)
    {
        var name = $"{(flatten ? "whole" : "layers")}{(change != null ? "-changed" : "")}-{window}";
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "600", "--window", window, "--data-dir", Path.Combine(dir, name), "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio()) { FlattenViewsAhead = flatten };
        string first = Path.Combine(dir, name + "-first.png"), redrawn = Path.Combine(dir, name + "-redrawn.png");
        int step = 0, covered = -1, items = -1, uploads = 0, rasters = 0, uploaded = -1, rasterised = -1, redrawUploaded = -1, redrawRasterised = -1;
        long changedAt = -1;
        host.AfterFrame = (h, frame) =>
        {
            switch (step)
            {
                case 0:
                    // (the scene opens with a fade: the arrow takes clicks once it is over)
                    if (frame < 60 || h.Ahead.Busy || h.Flats.Working || h.UploadingAhead || h.Renderer.Busy || (flatten && h.Flats.Ready == 0)) return;
                    if (change != null && changedAt < 0) { change(h); changedAt = frame; return; }
                    if (changedAt >= 0 && frame < changedAt + 10) return;
                    var arrow = Pointer.ReachableButtons(h.Runtime).First(b => b.GetComponent<Button>().onClick.Method.Name == "GotoRoom2");
                    (uploads, rasters) = (h.Renderer.Uploads, h.Renderer.RasterisedOnTheSpot);
                    h.Pointer.Down(arrow.WorldCentre());
                    h.Pointer.Up(arrow.WorldCentre());
                    h.SaveNextFrame(first);
                    step = 1;
                    break;
                case 1:
                    (covered, items) = (h.Flats.LastCovered, h.OnScreen.Items.Count);
                    (uploaded, rasterised) = (h.Renderer.Uploads - uploads, h.Renderer.RasterisedOnTheSpot - rasters);
                    (uploads, rasters) = (h.Renderer.Uploads, h.Renderer.RasterisedOnTheSpot);
                    // at once, before anything is done after the arrival
                    h.Settings.SetBool(DesktopHost.OutlineKey, true);
                    h.SaveNextFrame(redrawn);
                    step = 2;
                    break;
                case 2:
                    (redrawUploaded, redrawRasterised) = (h.Renderer.Uploads - uploads, h.Renderer.RasterisedOnTheSpot - rasters);
                    h.RequestQuit();
                    step = 3;
                    break;
            }
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.True(step == 3, $"{window}: the visit stopped at step {step}");
        Assert.Empty(host.Log.Errors);
        return new Visit(first, redrawn, covered, items, uploaded, rasterised, redrawUploaded, redrawRasterised);
    }

    [WindowFact]
    public void Room2_first_seen_from_its_whole_frame_is_pixel_for_pixel_room2_drawn_layer_by_layer()
    {
        // a wide window, and one with a scale that is not a round number
        foreach (var window in new[] { "1600x900", "1700x1000" })
        {
            var layers = FirstVisitOfRoom2(flatten: false, window);
            var whole = FirstVisitOfRoom2(flatten: true, window);
            Assert.True(whole.Covered == whole.Items, $"{window}: room2's first frame copied {whole.Covered} of its {whole.Items} layers in");
            Assert.True((whole.Uploaded, whole.Rasterised) == (0, 0), $"{window}: room2's first frame uploaded {whole.Uploaded} textures and rasterised {whole.Rasterised}");
            // a redraw within the view just arrived at rasterises nothing (what lies above its lower layers was uploaded ahead)
            Assert.True(whole.RedrawRasterised == 0, $"{window}: a redraw within room2 just arrived at rasterised {whole.RedrawRasterised}");
            FlatFramesTests.SamePixels(layers.First, whole.First, $"{window}, room2's first frame");
            FlatFramesTests.SamePixels(layers.Redrawn, whole.Redrawn, $"{window}, a redraw within room2");
        }
    }

    [WindowFact]
    public void Room2_first_seen_after_the_state_changed_on_room1_comes_from_a_whole_frame_made_again()
    {
        const string window = "1600x900";
        // the lever pulled, the lock box solved and a wheel turned while room1 is shown (the screen redrawn):
        // room2 now opens with its letter box and door open and the wheel's new letter
        static void Change(DesktopHost h)
        {
            var g = Global.instance;
            (g.ta1, g.po2) = (true, true);
            g.nows1[0] = 7;
            h.Runtime.MarkDirty();
        }
        var layers = FirstVisitOfRoom2(flatten: false, window, Change);
        var whole = FirstVisitOfRoom2(flatten: true, window, Change);
        Assert.True(whole.Covered == whole.Items, $"room2's first frame copied {whole.Covered} of its {whole.Items} layers in");
        FlatFramesTests.SamePixels(layers.First, whole.First, "room2 with its box and door open");
    }

    [WindowFact]
    public void Walking_round_the_rooms_each_first_visit_is_one_copy_and_the_second_round_makes_nothing_again()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "4000", "--window", "1600x900", "--data-dir", Path.Combine(dir, "walk"), "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        // room1, room2, room3 by the turn-right arrow, three times round, each time once everything ahead is made
        // (at this size the ring holds eleven frames: the first step of the second round may make one again)
        var rounds = new List<(string View, long Layers, int Made)>();
        var firstFrames = new List<string>();
        long clickedAt = 0;
        int uploads = 0, rasters = 0;
        bool clicked = false;
        host.AfterFrame = (h, frame) =>
        {
            if (clicked)
            {
                clicked = false;
                int up = h.Renderer.Uploads - uploads, ras = h.Renderer.RasterisedOnTheSpot - rasters;
                if (rounds.Count <= 2 && (up, ras, h.Flats.LastCovered) != (0, 0, h.OnScreen.Items.Count))
                    firstFrames.Add($"{Global.instance.presentScene}: {up} uploaded, {ras} rasterised, {h.Flats.LastCovered} of {h.OnScreen.Items.Count} copied");
            }
            if (frame < clickedAt + 60 || h.Ahead.Busy || h.Flats.Working || h.UploadingAhead || h.Renderer.Busy) return;
            rounds.Add((Global.instance.presentScene, h.Flats.LayersDrawn, h.Ahead.Made + h.Renderer.RasterisedOnTheSpot + h.Renderer.Uploads));
            if (rounds.Count == 10) { h.RequestQuit(); return; }
            var arrow = Pointer.ReachableButtons(h.Runtime).First(b => b.Name == "turnRight");
            (clickedAt, clicked, uploads, rasters) = (frame, true, h.Renderer.Uploads, h.Renderer.RasterisedOnTheSpot);
            h.Pointer.Down(arrow.WorldCentre());
            h.Pointer.Up(arrow.WorldCentre());
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.Equal(new[] { "room1", "room2", "room3", "room1", "room2", "room3", "room1", "room2", "room3", "room1" }, rounds.Select(r => r.View));
        // the first round's three clicks (room2, room3 first seen; room1 comes back from its kept frame)
        Assert.True(firstFrames.Count == 0, string.Join("; ", firstFrames));
        Assert.True(rounds[9].Layers == rounds[6].Layers, $"the third round flattened {rounds[9].Layers - rounds[6].Layers} layers again");
        Assert.True(rounds[9].Made == rounds[6].Made, $"the third round made {rounds[9].Made - rounds[6].Made} rasters and textures again");
        Assert.Empty(host.Log.Errors);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
