using SeasideVilla.Desktop;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// A first visit one click away starts from the layers flattened ahead, the ones above uploaded ahead, and looks
/// as it does drawn layer by layer.
/// </summary>
public class FlatFramesTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-flats-" + Guid.NewGuid().ToString("N"));

    /// <summary>What room2's first frame was drawn from, and what room1 lacked of its own textures before the click.</summary>
    sealed record FirstVisit(string Shot, int Hits, int Uploaded, int Rasterised, List<string> Room1Missing);

    /// <summary>
    /// Starts on room1, waits until the views ahead are made (and flattened and uploaded, when on), turns right to
    /// room2 and saves its first frame.
    /// </summary>
    /// <param name="change">Run once everything ahead is made, before the click (the views ahead are then made again).</param>
    FirstVisit FirstVisitOfRoom2(bool flatten, string window, Action<DesktopHost> change = null)
    {
        var data = Path.Combine(dir, (flatten ? "on" : "off") + (change != null ? "-changed" : ""));
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "400", "--window", window, "--data-dir", data, "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio()) { FlattenViewsAhead = flatten };
        var shot = Path.Combine(dir, (flatten ? "flat-" : "layers-") + (change != null ? "changed-" : "") + window + ".png");
        bool clicked = false;
        long changedAt = -1;
        int hits = -1, uploads = 0, rasters = 0;
        var missing = new List<string>();
        host.AfterFrame = (h, frame) =>
        {
            if (clicked)
            {
                if (hits < 0) (hits, uploads, rasters) = (h.Flats.Hits, h.Renderer.Uploads - uploads, h.Renderer.RasterisedOnTheSpot - rasters);
                return;
            }
            // (the scene opens with a fade: the arrow takes clicks once it is over)
            if (frame < 60 || h.Ahead.Busy || h.Flats.Working || h.UploadingAhead || h.Renderer.Busy || (flatten && h.Flats.Ready == 0)) return;
            if (change != null && changedAt < 0) { change(h); changedAt = frame; return; }
            if (changedAt >= 0 && frame < changedAt + 10) return;
            var arrow = Pointer.ReachableButtons(h.Runtime).FirstOrDefault(b => b.GetComponent<Button>().onClick.Method.Name == "GotoRoom2");
            if (arrow == null) return;
            // what was uploaded ahead for room1's neighbours pushed out nothing room1 draws above its own frame
            var scale = Letterbox.Fit(h.Frames.Latest?.Width ?? 0, h.Frames.Latest?.Height ?? 0).Scale;
            foreach (var item in h.OnScreen.Items.Skip(h.Flats.Covers(h.OnScreen)))
                if (FlatFrames.KeyOf(item, scale) is { } k && !h.Renderer.Has(k))
                    missing.Add(k.File ?? k.Text?.Text);
            (uploads, rasters) = (h.Renderer.Uploads, h.Renderer.RasterisedOnTheSpot);
            h.Pointer.Down(arrow.WorldCentre());
            h.Pointer.Up(arrow.WorldCentre());
            h.SaveNextFrame(shot);
            clicked = true;
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.True(clicked, "room2's arrow was clicked");
        Assert.Empty(host.Log.Errors);
        return new FirstVisit(shot, hits, uploads, rasters, missing);
    }

    [WindowFact]
    public void Room2_first_seen_from_its_flat_frame_is_pixel_for_pixel_room2_drawn_layer_by_layer()
    {
        // a wide window, and one with bars above and below and a scale that is not a round number
        foreach (var window in new[] { "1280x720", "1000x700" })
        {
            var layers = FirstVisitOfRoom2(flatten: false, window);
            var flat = FirstVisitOfRoom2(flatten: true, window);
            Assert.Equal(0, layers.Hits);
            Assert.True(flat.Hits > 0, $"{window}: room2's first frame came from a flat frame");
            // what room2 draws above its flat frame was uploaded ahead, and room1 kept all it draws
            Assert.True((flat.Uploaded, flat.Rasterised) == (0, 0), $"{window}: room2's first frame uploaded {flat.Uploaded} textures and rasterised {flat.Rasterised}");
            Assert.True(flat.Room1Missing.Count == 0, $"{window}: room1 lost the textures of {string.Join(", ", flat.Room1Missing)}");
            SamePixels(layers.Shot, flat.Shot, $"{window}, room2's first frame");
        }
    }

    [WindowFact]
    public void Room2_first_seen_after_its_door_was_opened_on_room1_comes_from_a_flat_frame_made_again_as_room2_drawn_layer_by_layer()
    {
        const string window = "1000x700";
        // the lock box solved while room1 is shown (the screen redrawn): room2's door now opens with it
        static void Open(DesktopHost h) { Global.instance.po2 = true; h.Runtime.MarkDirty(); }
        var layers = FirstVisitOfRoom2(flatten: false, window, Open);
        var flat = FirstVisitOfRoom2(flatten: true, window, Open);
        Assert.True(flat.Hits > 0, "room2's first frame came from a flat frame");
        SamePixels(layers.Shot, flat.Shot, "room2 with its door open");
    }

    /// <summary>Room2 drawn again while shown: its first frame, a redraw within the view (the outlines on), and one after every flat and kept frame was let go.</summary>
    sealed record Redraws(string First, string Outlined, string LetGo, long LetGoBytes, int Covered, List<string> CoveredWithTexture);

    /// <summary>
    /// Starts on room1, turns right to room2 once everything ahead is made, stays on room2 until what its flat
    /// frames stand for could be let go, then saves a redraw with the outlines on, and one drawn once every
    /// flat and kept frame was let go.
    /// </summary>
    Redraws RedrawsOfRoom2(bool flatten, string window)
    {
        var data = Path.Combine(dir, flatten ? "redraw-on" : "redraw-off");
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "1500", "--window", window, "--data-dir", data, "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio()) { FlattenViewsAhead = flatten };
        string Shot(string what) => Path.Combine(dir, $"{(flatten ? "flat" : "layers")}-{what}-{window}.png");
        int step = 0, covered = -1;
        long at = 0, letGo = -1;
        var withTexture = new List<string>();
        host.AfterFrame = (h, frame) =>
        {
            bool ready = !h.Ahead.Busy && !h.Flats.Working && !h.UploadingAhead && !h.Renderer.Busy;
            switch (step)
            {
                case 0:
                    // (the scene opens with a fade: the arrow takes clicks once it is over)
                    if (frame < 60 || !ready) return;
                    var arrow = Pointer.ReachableButtons(h.Runtime).First(b => b.GetComponent<Button>().onClick.Method.Name == "GotoRoom2");
                    h.Pointer.Down(arrow.WorldCentre());
                    h.Pointer.Up(arrow.WorldCentre());
                    h.SaveNextFrame(Shot("first"));
                    (step, at) = (1, frame);
                    break;
                case 1:
                    // room2 still for longer than it takes to let go of what its flat frames stand for
                    if (!ready || frame < at + (int)(DesktopHost.LetGoAfter * 60) + 60) return;
                    letGo = h.LetGoBytes;
                    covered = h.Flats.Covers(h.OnScreen);
                    var scale = Letterbox.Fit(h.Frames.Latest?.Width ?? 0, h.Frames.Latest?.Height ?? 0).Scale;
                    var above = h.OnScreen.Items.Skip(Math.Max(0, covered)).Select(i => FlatFrames.KeyOf(i, scale)).ToHashSet();
                    foreach (var item in h.OnScreen.Items.Take(Math.Max(0, covered)).Where(i => InRoom2(i.Source)))
                        if (FlatFrames.KeyOf(item, scale) is { } k && !above.Contains(k) && h.Renderer.Has(k))
                            withTexture.Add(k.File ?? k.Text?.Text);
                    h.Settings.SetBool(DesktopHost.OutlineKey, true);
                    h.SaveNextFrame(Shot("outlined"));
                    (step, at) = (2, frame);
                    break;
                case 2:
                    if (frame < at + 5) return;
                    h.Flats.Clear();
                    h.Frames.Clear();
                    h.Settings.SetBool(DesktopHost.OutlineKey, false);
                    (step, at) = (3, frame);
                    break;
                case 3:
                    // (a layer let go may stand in at another size for a frame while its own is made again)
                    if (frame < at + 10 || h.Renderer.Busy) return;
                    h.Frames.Clear();
                    h.Flats.Clear();
                    h.SaveNextFrame(Shot("letgo"));
                    (step, at) = (4, frame);
                    break;
                case 4:
                    if (frame > at + 2) h.RequestQuit();
                    break;
            }
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.True(step == 4, $"{window}: the visit stopped at step {step}");
        Assert.Empty(host.Log.Errors);
        return new Redraws(Shot("first"), Shot("outlined"), Shot("letgo"), letGo, covered, withTexture);
    }

    static bool InRoom2(GameObject o)
    {
        for (var x = o; x != null; x = x.Parent) if (x.Name == "room2") return true;
        return false;
    }

    /// <summary>The two pictures are the same, pixel for pixel.</summary>
    internal static void SamePixels(string layersShot, string flatShot, string what)
    {
        using var a = SKBitmap.Decode(layersShot);
        using var b = SKBitmap.Decode(flatShot);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differ = 0;
        for (int y = 0; y < a.Height; y++) for (int x = 0; x < a.Width; x++) if (a.GetPixel(x, y) != b.GetPixel(x, y)) differ++;
        Assert.True(differ == 0, $"{what}: {differ} pixels differ between room2 drawn layer by layer and with flat frames");
    }

    [WindowFact]
    public void Room2_redrawn_under_its_own_flat_frame_and_after_frames_are_let_go_is_pixel_for_pixel_room2_drawn_layer_by_layer()
    {
        const string window = "1000x700";
        var layers = RedrawsOfRoom2(flatten: false, window);
        var flat = RedrawsOfRoom2(flatten: true, window);
        Assert.True(flat.Covered > 0, "room2's own flat frame stands under its redraws");
        Assert.True(flat.LetGoBytes > 0, "what the flat frames stand for was let go");
        Assert.True(flat.CoveredWithTexture.Count == 0, $"layers under room2's own flat frame still have textures: {string.Join(", ", flat.CoveredWithTexture)}");
        SamePixels(layers.First, flat.First, "the first frame");
        SamePixels(layers.Outlined, flat.Outlined, "a redraw within the view");
        SamePixels(layers.LetGo, flat.LetGo, "a redraw once the flat frames were let go");
    }

    [WindowFact]
    public void Walking_round_the_rooms_again_flattens_nothing_again()
    {
        // a second on each view, and long enough on each for what the frames stand for to be let go
        foreach (var pause in new[] { 60, (int)(DesktopHost.LetGoAfter * 60) + 60 })
        {
            Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "4000", "--window", "1280x720", "--data-dir", Path.Combine(dir, "walk" + pause), "--lang", "en" }, out var o, out var m), m);
            using var host = new DesktopHost(o, audio: new RecordingAudio());
            // room1, room2, room3 by the turn-right arrow, twice round, each time once everything ahead is made
            var rounds = new List<(string View, long Layers, int Rasterised)>();
            long clickedAt = 0;
            host.AfterFrame = (h, frame) =>
            {
                if (frame < clickedAt + pause || h.Ahead.Busy || h.Flats.Working || h.Renderer.Busy) return;
                rounds.Add((Global.instance.presentScene, h.Flats.LayersDrawn, h.Ahead.Made + h.Renderer.RasterisedOnTheSpot));
                if (rounds.Count == 7) { h.RequestQuit(); return; }
                var arrow = Pointer.ReachableButtons(h.Runtime).First(b => b.Name == "turnRight");
                clickedAt = frame;
                h.Pointer.Down(arrow.WorldCentre());
                h.Pointer.Up(arrow.WorldCentre());
            };
            var code = host.Run();
            Assert.True(code == 0, string.Join("\n", host.Log.Errors));
            Assert.Equal(new[] { "room1", "room2", "room3", "room1", "room2", "room3", "room1" }, rounds.Select(r => r.View));
            Assert.True(rounds[3].Layers > 0, $"pause {pause}: the first round flattened the views one click away");
            // what went once the frames were made is not made again for them
            Assert.True(rounds[6].Rasterised == rounds[3].Rasterised, $"pause {pause}: the second round rasterised {rounds[6].Rasterised - rounds[3].Rasterised} pictures and texts again");
            // (staying on a view drawn from its kept frame gives it a frame of its own again, from the textures on hand)
            if (pause < DesktopHost.LetGoAfter * 60)
                Assert.True(rounds[6].Layers == rounds[3].Layers, $"pause {pause}: the second round flattened {rounds[6].Layers - rounds[3].Layers} layers again");
            Assert.Empty(host.Log.Errors);
        }
    }

    /// <summary>
    /// The first view after the start: its own frame is made first, and what it stands for goes while the frames
    /// of the views one click away are still being made; by the time the last of those is complete, the rasters
    /// they hold were let go too (so the start never holds all of them beside all the frames).
    /// </summary>
    [WindowFact]
    public void At_the_start_what_each_flat_frame_stands_for_goes_as_it_is_made()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Game", "--frames", "900", "--window", "1280x720", "--data-dir", dir, "--lang", "en" }, out var o, out var m), m);
        using var host = new DesktopHost(o, audio: new RecordingAudio());
        long rastersBefore = -1, rastersMade = -1;
        int coveredWhileMaking = -1;
        var withTexture = new List<string>();
        host.AfterFrame = (h, frame) =>
        {
            long rasters = h.Pictures.CachedBytes + h.Texts.CachedBytes;
            // the views ahead made, before any frame ahead is complete
            if (h.Flats.Ready == 0 && !h.Ahead.Busy && h.Ahead.Rounds > 0) rastersBefore = rasters;
            if (coveredWhileMaking < 0 && h.Flats.Working && h.Flats.Covers(h.OnScreen) is var covered and > 0)
            {
                coveredWhileMaking = covered;
                var scale = Letterbox.Fit(h.Frames.Latest?.Width ?? 1280, h.Frames.Latest?.Height ?? 720).Scale;
                // (a layer a frame still to be made draws keeps its texture until that frame is made)
                var above = h.OnScreen.Items.Skip(covered).Select(i => FlatFrames.KeyOf(i, scale)).ToHashSet();
                var wanted = h.Flats.StillWanted();
                foreach (var item in h.OnScreen.Items.Take(covered).Where(i => InRoom(i.Source, "room1") && !wanted.Contains(FlatFrames.KeyOf(i, scale) ?? default)))
                    if (FlatFrames.KeyOf(item, scale) is { } k && !above.Contains(k) && h.Renderer.Has(k))
                        withTexture.Add(k.File ?? k.Text?.Text);
            }
            if (rastersMade < 0 && rastersBefore >= 0 && h.Flats.Ready > 1 && !h.Flats.Working)
            {
                rastersMade = rasters;
                h.RequestQuit();
            }
        };
        var code = host.Run();
        Assert.True(code == 0, string.Join("\n", host.Log.Errors));
        Assert.True(coveredWhileMaking > 0, "room1's own frame was complete while the frames ahead were still being made");
        Assert.True(withTexture.Count == 0, $"layers under room1's own frame kept their textures while the frames ahead were made: {string.Join(", ", withTexture)}");
        Assert.True(rastersMade >= 0, "the frames ahead were made");
        Assert.True(rastersMade < rastersBefore, $"the rasters held ({rastersMade} bytes) were not let go as the frames ahead were made (before them: {rastersBefore})");
        Assert.Empty(host.Log.Errors);
    }

    static bool InRoom(GameObject o, string room)
    {
        for (var x = o; x != null; x = x.Parent) if (x.Name == room) return true;
        return false;
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
