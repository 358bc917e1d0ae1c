/*
 * Runs the real desktop host under a virtual display, sends it key strokes through xdotool, and
 * checks what the window shows and what a finished run leaves on disk. An AfterFrame callback acts
 * at chosen frame numbers while Run plays the frames, so the asserts after Run see the state once
 * the game has ended. Host, Stored and StoredSettings share one data directory. The two stores are
 * opened afresh from their files each time, so a value passes only if it was really written out.
 */
using System.Diagnostics;
using System.Numerics;
using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The window's own keys with the real keyboard under the virtual display, and what quitting leaves behind.</summary>
public class WindowKeysTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each one its own directory and
    /// no test opens with a placement left by another.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-keys-" + Guid.NewGuid().ToString("N"));

    DesktopHost Host(params string[] more)
    {
        // The parser's message becomes the assert's text, so a bad option fails here with its
        // reason.
        Assert.True(DesktopOptions.TryParse(DemoContent.Args(new[] { "--data-dir", dir }.Concat(more).ToArray()), out var o, out var m), m);
        return new DesktopHost(o, audio: new RecordingAudio());
    }

    PreferenceStore Stored() => new(Path.Combine(dir, "prefs.txt"), new Log());
    Settings StoredSettings() => new(Path.Combine(dir, "settings.txt"), new Log());

    [WindowFact(needsXdotool: true)]
    public void F12_saves_a_screenshot_and_ctrl_q_quits_writing_out_the_store_and_the_window_placement_in_the_settings()
    {
        var pictures = Path.Combine(dir, "pictures");
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when an assert fails; null there removes it again.
        var old = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        try
        {
            using var host = Host("--frames", "600", "--lang", "en");
            // Filled at frame 11, six frames after F12, and compared after Run; it stays null if
            // the notice is not found.
            string note = null;
            host.AfterFrame = (h, frame) =>
            {
                if (frame == 2)
                {
                    // The canvas's middle, so the pointer is over the window: xdotool's key
                    // command names no window here, and without a window manager the focus can
                    // follow the pointer.
                    var p = h.ScreenPointOf(new Vector2(960, 540));
                    Xdotool($"mousemove {(int)p.X} {(int)p.Y} sleep 0.1");
                    // No save follows in the test, so finding this value in the file later shows
                    // that quitting writes the store.
                    h.Prefs.SetString("jpn_probe", "set without a flush");
                }
                if (frame == 5) Xdotool("key F12");
                if (frame == 11) note = h.Runtime.FindPath("Notice/Text")?.GetComponent<SeasideVilla.Engine.Text>()?.text;
                if (frame == 12) Xdotool("key ctrl+q");
            };
            Assert.Equal(0, host.Run());
            // Reaching the 600-frame limit could also end the run, so the count is what shows that
            // the key did it.
            Assert.True(host.FramesDrawn + host.FramesIdle < 600, "Ctrl+Q ends the game at once");
            var shot = Assert.Single(Directory.GetFiles(pictures, "Seaside Villa *.png"));
            Assert.Contains(host.Log.Texts, l => l == "screenshot saved: " + shot);
            Assert.Equal("Screenshot saved\n" + Path.GetFileName(shot), note);
            using (var b = SkiaSharp.SKBitmap.Decode(shot)) Assert.Equal((1536, 864), (b.Width, b.Height));

            var stored = Stored();
            Assert.Equal("set without a flush", stored.GetString("jpn_probe"));
            // The placement belongs in settings.txt; a "desktop." key here would mean it went into
            // prefs.txt.
            Assert.DoesNotContain(stored.Snapshot().Keys, k => k.StartsWith("desktop."));
            // a first start on the 1920x1080 display: four fifths of it, centred
            Assert.Equal(new WindowPlacement(1536, 864, 192, 108, false), WindowPlacement.Load(StoredSettings()));
        }
        finally { Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", old); }
    }

    [WindowFact(needsXdotool: true)]
    public void The_window_opens_where_it_was_left_and_f11_goes_full_screen_and_back()
    {
        // Written to disk before the host starts, so the window finds it as a placement from an
        // earlier run.
        var prefs = StoredSettings();
        new WindowPlacement(1000, 600, 50, 60, false).Save(prefs);
        prefs.Save();
        var sizes = new List<string>();
        using (var host = Host("--frames", "40"))
        {
            host.AfterFrame = (h, frame) =>
            {
                if (frame == 2)
                {
                    var p = h.ScreenPointOf(new Vector2(960, 540));
                    Xdotool($"mousemove {(int)p.X} {(int)p.Y} sleep 0.1");
                    sizes.Add(Geometry());
                    Xdotool("key F11");
                }
                // Thirteen frames lie between the key and this reading, so the window system has
                // time to apply the change.
                if (frame == 15) { sizes.Add(Geometry()); Xdotool("key F11"); }
                if (frame == 30) sizes.Add(Geometry());
            };
            Assert.Equal(0, host.Run());
        }
        Assert.Equal(new[] { "50,60 1000x600", "0,0 1920x1080", "50,60 1000x600" }, sizes);
        // The 1920x1080 of the full-screen spell must not replace the size and place the window
        // had before it.
        Assert.Equal(new WindowPlacement(1000, 600, 50, 60, false), WindowPlacement.Load(StoredSettings()));

        // leaving it full screen is remembered, with the size it had in a window
        using (var host = Host("--frames", "10", "--fullscreen")) Assert.Equal(0, host.Run());
        Assert.Equal(new WindowPlacement(1000, 600, 50, 60, true), WindowPlacement.Load(StoredSettings()));
    }

    static string Geometry()
    {
        // In xdotool %@ means every window the search found, and --shell prints the result as
        // NAME=value lines.
        var text = Xdotool("search --name \"^Seaside Villa$\" getwindowgeometry --shell %@");
        // Lines that do not split into exactly two parts are dropped, such as the empty one at the
        // end. Two matching windows would repeat the key X and make ToDictionary throw. X=50,
        // Y=60, WIDTH=1000 and HEIGHT=600 give "50,60 1000x600".
        var v = text.Split('\n').Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1].Trim());
        return $"{v["X"]},{v["Y"]} {v["WIDTH"]}x{v["HEIGHT"]}";
    }

    static string Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
        // Read to the end before waiting, because a child that fills the output pipe would block
        // and not exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        Assert.Equal(0, p.ExitCode);
        return output;
    }

    /// <summary>
    /// A directory that was not made or cannot be removed must not fail a test that passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
