using System.Diagnostics;
using System.Numerics;
using SeasideVilla.Desktop;
using SeasideVilla.Desktop.Input;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The window's input as the player gives it: taps shorter than a frame, quick chords, a still screen that waits.</summary>
public class WindowInputTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-input-" + Guid.NewGuid().ToString("N"));

    DesktopHost Demo(RecordingAudio audio, params string[] more)
    {
        Assert.True(DesktopOptions.TryParse(DemoContent.Args(new[] { "--window", "1280x720", "--data-dir", dir }.Concat(more).ToArray()), out var o, out var m), m);
        return new DesktopHost(o, audio: audio);
    }

    [WindowFact(needsXdotool: true)]
    public void Taps_that_begin_and_end_between_two_frames_each_ring_the_bell_and_a_quick_ctrl_q_quits()
    {
        var audio = new RecordingAudio();
        using var host = Demo(audio, "--frames", "600");
        host.AfterFrame = (h, frame) =>
        {
            if (frame == 3)
            {
                var p = h.ScreenPointOf(new Vector2(960, 955));     // the bell's centre
                Xdotool($"mousemove --sync {(int)p.X} {(int)p.Y}");
            }
            // the frame loop is held up while xdotool runs: every press and its release reach it in one poll
            if (frame == 6) Xdotool("mousedown 1 sleep 0.005 mouseup 1 sleep 0.02 mousedown 1 mouseup 1 sleep 0.02 mousedown 1 sleep 0.005 mouseup 1");
            if (frame == 20) Xdotool("keydown ctrl keydown q keyup q keyup ctrl");
        };
        Assert.Equal(0, host.Run());
        Assert.Equal(Enumerable.Repeat("sounds/demo_click", 3), audio.Effects);
        Assert.StartsWith("3回", host.Runtime.FindPath("Canvas/rings").GetComponent<Text>().text);
        Assert.True(host.FramesDrawn + host.FramesIdle < 100, "Ctrl+Q pressed and let go between two frames quits");
        Assert.Empty(host.Log.Errors);
    }

    [WindowFact]
    public void A_still_screen_waits_for_input_instead_of_polling_and_a_quit_asked_from_another_thread_ends_the_wait()
    {
        using var host = Demo(new RecordingAudio());
        long framesAtOne = -1;
        host.AfterFrame = (h, frame) =>
        {
            if (frame != 0) return;
            // a second for the scene's opening, then three still seconds: polled at even 20 Hz that would be sixty
            // frames, woken once a second four (timed from outside the loop: a still loop runs no frames to time it)
            Task.Delay(1000).ContinueWith(_ =>
            {
                Interlocked.Exchange(ref framesAtOne, h.FramesDrawn + h.FramesIdle);
                Task.Delay(3000).ContinueWith(_ => h.RequestQuit());
            });
        };
        Assert.Equal(0, host.Run());
        Assert.True(host.Log.Texts.All(l => !l.StartsWith("input is read once a frame")), "the window's input is queued as it arrives");
        var still = host.FramesDrawn + host.FramesIdle - framesAtOne;
        // at most one for the memory tidy after a still moment (the quit ends the wait and the loop)
        Assert.True(framesAtOne > 0, "the scene's opening was drawn");
        Assert.InRange(still, 0, 2);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    // after a frame that drew or took input: the next frame, a 60th of a second after this one began
    [InlineData(10.0, 10.002, true, null, false, 0.01467)]
    // a still screen waits for the next thing due, or for input alone (an hour) when nothing is
    [InlineData(10.0, 10.002, false, 2.5, false, 2.5)]
    [InlineData(10.0, 10.002, false, 0.3, false, 0.3)]
    [InlineData(10.0, 10.002, false, null, false, 3600.0)]
    // a timer overdue: no wait; a frame count asked for: never beyond the next frame
    [InlineData(10.0, 10.002, false, -1.0, false, 0.0)]
    [InlineData(10.0, 10.002, false, null, true, 0.01467)]
    public void The_loop_waits_to_the_next_frame_timer_or_input(double start, double now, bool active, double? dueIn, bool paced, double expected) =>
        Assert.Equal(expected, DesktopHost.WaitSeconds(start, now, active, dueIn, paced), 4);

    [Fact]
    public void The_shipped_raylib_keeps_the_glfw_calls_the_input_needs_and_a_file_that_is_no_library_gives_none()
    {
        var lib = Directory.GetFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories).FirstOrDefault();
        Assert.NotNull(lib);
        var functions = ElfSymbols.Functions(lib);
        foreach (var name in new[] { "InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwWaitEventsTimeout", "glfwPostEmptyEvent" })
            Assert.True(functions.ContainsKey(name), name);
        var junk = Path.Combine(dir, "junk.so");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(junk, new byte[] { 0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, 0, 0, 0xff, 0xff });
        Assert.Empty(ElfSymbols.Functions(junk));
        Assert.Empty(ElfSymbols.Functions(Path.Combine(dir, "missing.so")));
    }

    static void Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardError = true, UseShellExecute = false });
        p.WaitForExit(5000);
        Assert.Equal(0, p.ExitCode);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }
}
