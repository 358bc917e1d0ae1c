/*
 * Runs the demo for eight frames through DesktopHost.OpenAndRun, then again through a DesktopHost
 * built and run directly, and compares the screenshots the two leave behind. A second test takes
 * DISPLAY away and expects exit status 1 with the reason in the log. Options points data, log and
 * screenshots at one temporary folder, which Dispose deletes.
 */
using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SkiaSharp;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The quick start: the window opens while the game is put together and its first scene loaded on another thread.</summary>
public class QuickStartTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so no test reads another's log.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-quick-" + Guid.NewGuid().ToString("N"));

    DesktopOptions Options(string shot)
    {
        Assert.True(DesktopOptions.TryParse(DemoContent.Args("--frames", "8", "--data-dir", dir, "--screenshot", Path.Combine(dir, shot)),
            out var o, out var msg), msg);
        return o;
    }

    [WindowFact]
    public void Started_the_quick_way_the_first_scene_draws_as_it_does_the_plain_way_and_the_first_frame_is_logged()
    {
        var quick = Options("quick.png");
        Assert.Equal(0, DesktopHost.OpenAndRun(quick));
        var plain = Options("plain.png");
        using (var host = new DesktopHost(plain, audio: new RecordingAudio())) Assert.Equal(0, host.Run());

        using var a = SKBitmap.Decode(quick.Screenshot);
        using var b = SKBitmap.Decode(plain.Screenshot);
        // Equal sizes also keep the loop below inside both bitmaps.
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        int differ = 0;
        // Compares every third pixel both ways, about one in nine; a single difference fails the
        // test.
        for (int y = 0; y < a.Height; y += 3) for (int x = 0; x < a.Width; x += 3) if (a.GetPixel(x, y) != b.GetPixel(x, y)) differ++;
        Assert.Equal(0, differ);
        var log = File.ReadAllText(Path.Combine(dir, "log", "seaside-villa.log"));
        Assert.Contains("first frame of Demo shown", log);
        // (without a sound card the audio device says so; nothing else may fail)
        Assert.DoesNotContain(log.Split('\n'), l => l.Contains("ERROR") && !l.Contains("audio") && !l.Contains("sound"));
    }

    [Fact]
    public void Started_the_quick_way_without_a_display_the_game_says_why_instead_of_crashing()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // Null removes the variable for the whole process, so the finally block must restore
            // it for later tests.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Assert.Equal(1, DesktopHost.OpenAndRun(Options("none.png")));
            Assert.Contains("no display to open the window on", File.ReadAllText(Path.Combine(dir, "log", "seaside-villa.log")));
        }
        finally { Environment.SetEnvironmentVariable("DISPLAY", display); }
    }

    /// <summary>
    /// Delete throws when the folder was never made; cleanup must not fail a test.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
