/*
 * Opens the desktop host's window on the demo content and checks the pixels it draws, the
 * letterbox and the mouse. Options sets a frame limit and a screenshot path, Run plays the frames,
 * and the test then decodes the picture. Pixel takes a canvas point through the Letterbox to a
 * window pixel, so the same points can be checked at different window sizes. Clicks come from
 * xdotool inside AfterFrame, at places worked out by ScreenPointOf.
 */
using System.Diagnostics;
using System.Numerics;
using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The real window under the virtual display. Each test opens, draws, reads back and closes on its own thread
/// (the GL context belongs to the thread that opened it); the assembly runs tests one at a time.
/// </summary>
public class WindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The frame limit is what ends these runs, since no test here asks the host to quit.
    /// </summary>
    DesktopOptions Options(int frames, string size = "1280x720", string shot = "shot.png")
    {
        Assert.True(DesktopOptions.TryParse(DemoContent.Args("--frames", frames.ToString(), "--window", size, "--data-dir", dir,
            "--screenshot", Path.Combine(dir, shot)), out var o, out var msg), msg);
        return o;
    }

    /// <summary>
    /// The box must be fitted to the size of the bitmap, or the canvas point lands on the wrong
    /// pixel. Fractions of a pixel are cut off.
    /// </summary>
    static SKColor Pixel(SKBitmap b, Letterbox box, Vector2 canvasPoint)
    {
        var p = box.ToWindow(canvasPoint);
        return b.GetPixel((int)p.X, (int)p.Y);
    }

    [WindowFact]
    public void The_demo_draws_in_a_letterboxed_window_and_reads_back()
    {
        // 1280x720 has the canvas's own shape and so no bars. 1000x800 is taller: the 1920x1080
        // canvas shrinks to 1000x562.5, which leaves about 119 black pixels above and below.
        foreach (var (w, h) in new[] { (1280, 720), (1000, 800) })
        {
            var o = Options(8, $"{w}x{h}", $"shot{w}.png");
            int code;
            // The host is disposed inside the loop, so one window is closed before the next size
            // opens.
            using (var host = new DesktopHost(o, audio: new RecordingAudio())) code = host.Run();
            Assert.Equal(0, code);
            using var b = SKBitmap.Decode(o.Screenshot);
            Assert.Equal((w, h), (b.Width, b.Height));
            var box = Letterbox.Fit(w, h);
            var colours = new HashSet<SKColor>();
            // Every seventh pixel each way is enough: at 1280x720 that is 183 by 103 samples, and
            // an empty window would give only a few colours.
            for (int y = 0; y < h; y += 7) for (int x = 0; x < w; x += 7) colours.Add(b.GetPixel(x, y));
            Assert.True(colours.Count > 200, $"the window looks blank ({colours.Count} colours)");
            var sky = Pixel(b, box, new Vector2(700, 200));          // inside the window picture, above the sea
            Assert.True(sky.Blue > 180 && sky.Red < 150, $"the sky should be blue, not {sky}");
            var sun = Pixel(b, box, new Vector2(1100, 250));
            Assert.True(sun.Red > 230 && sun.Green > 180 && sun.Blue < 130, $"the sun should be yellow, not {sun}");
            var wall = Pixel(b, box, new Vector2(20, 500));
            // The wall is one flat colour, (241, 230, 210), so it is compared exactly; the panel
            // check below builds on it.
            Assert.Equal(new SKColor(0xf1, 0xe6, 0xd2), wall);
            // a 40 % white panel over the wall: blended once, premultiplied (drawn twice as dark with the wrong blend)
            var panel = Pixel(b, box, new Vector2(100, 420));
            // Four tenths white over the wall is 0.6 x 241 + 0.4 x 255 = 246.6 for red, and in the
            // same way 240 for green and 228 for blue. The ranges leave a little room for
            // rounding.
            Assert.InRange(panel.Red, 244, 249);
            Assert.InRange(panel.Green, 236, 241);
            Assert.InRange(panel.Blue, 224, 229);
            // the Japanese title: dark ink inside its box
            var ink = Enumerable.Range(700, 90).SelectMany(y => Enumerable.Range(660, 600).Select(x => Pixel(b, box, new Vector2(x, y))))
                .Count(p => p.Red < 100);
            // This counts canvas points, 600 by 90 of them, not window pixels; in a window smaller
            // than the canvas several points fall on the same pixel.
            Assert.True(ink > 100, "the Japanese title should draw");
            if (h == 800) Assert.Equal(SKColors.Black, b.GetPixel(w / 2, 20));   // the bar above the canvas
        }
    }

    [WindowFact(needsXdotool: true)]
    public void Clicking_the_bell_with_the_real_mouse_rings_it()
    {
        var o = Options(40);
        var audio = new RecordingAudio();
        using var host = new DesktopHost(o, audio: audio);
        host.AfterFrame = (h, frame) =>
        {
            if (frame == 5)
            {
                var p = h.ScreenPointOf(new Vector2(960, 955));     // the bell's centre
                Xdotool($"mousemove --sync {(int)p.X} {(int)p.Y}");
                // The button is held from frame 5 to frame 12, so the press and the release reach
                // the host in different frames.
                Xdotool("mousedown 1");
            }
            if (frame == 12) Xdotool("mouseup 1");
        };
        Assert.Equal(0, host.Run());
        Assert.Equal(new[] { "sounds/demo_click" }, audio.Effects);
        // The label begins with the number of rings, so one press and release must count once.
        Assert.StartsWith("1回", host.Runtime.FindPath("Canvas/rings").GetComponent<SeasideVilla.Engine.Text>().text);
        Assert.True(host.FramesIdle > 0, "frames with nothing new are not drawn");
        Assert.Empty(host.Log.Errors);
    }

    [WindowFact(needsXdotool: true)]
    public void A_resized_window_letterboxes_again_and_the_mouse_follows()
    {
        var o = Options(60);
        var audio = new RecordingAudio();
        using var host = new DesktopHost(o, audio: audio);
        host.AfterFrame = (h, frame) =>
        {
            // The click waits until frame 30, to give the resize time to arrive; ScreenPointOf is
            // asked only then, so it uses the new letterbox.
            if (frame == 3) Xdotool("search --name \"^Seaside Villa$\" windowsize --sync %@ 1000 800");
            if (frame == 30)
            {
                var p = h.ScreenPointOf(new Vector2(960, 955));
                Xdotool($"mousemove --sync {(int)p.X} {(int)p.Y} mousedown 1");
            }
            if (frame == 36) Xdotool("mouseup 1");
        };
        Assert.Equal(0, host.Run());
        using var b = SKBitmap.Decode(o.Screenshot);
        Assert.Equal((1000, 800), (b.Width, b.Height));
        Assert.Equal(SKColors.Black, b.GetPixel(500, 20));
        var box = Letterbox.Fit(1000, 800);
        // The same canvas points and colours as in the first test, now mapped through the box for
        // the new size.
        Assert.Equal(new SKColor(0xf1, 0xe6, 0xd2), Pixel(b, box, new Vector2(20, 500)));
        var sun = Pixel(b, box, new Vector2(1100, 250));
        Assert.True(sun.Red > 230 && sun.Green > 180 && sun.Blue < 130, $"the sun should be yellow, not {sun}");
        Assert.Equal(new[] { "sounds/demo_click" }, audio.Effects);
        Assert.Empty(host.Log.Errors);
    }

    static void Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardError = true, UseShellExecute = false });
        // Waiting here holds up the frame callback until the input has been sent. If xdotool still
        // runs after five seconds, reading ExitCode throws, so a hang fails the test too.
        p.WaitForExit(5000);
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Cleaning up is best effort: a failure to delete must not hide the test's own result.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
