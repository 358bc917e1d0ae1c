/*
 * Checks how the desktop command line becomes a DesktopOptions, and how the program answers when
 * it should print something and exit. The parsing tests call TryParse, which returns false with a
 * message when it refuses and otherwise hands back the options. The last test goes through
 * Program.Main and compares exit status, standard output and standard error.
 */
using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // An explicit --frames 5 wins over the 30 frames a screenshot otherwise brings. The three
        // paths are given relative and must come back absolute, resolved against the current
        // directory.
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Title", "--data-dir", "d", "--lang", "ja", "--frames", "5", "--screenshot", "s.png", "--window", "800x450", "--content", "c" }, out var o, out _));
        Assert.Equal("Title", o.Scene);
        Assert.Equal(Path.GetFullPath("d"), o.DataDir);
        Assert.Equal(Path.GetFullPath("c"), o.Content);
        Assert.Equal("ja", o.Language);
        Assert.Equal(5, o.Frames);
        Assert.Equal(Path.GetFullPath("s.png"), o.Screenshot);
        Assert.Equal((800, 450), (o.Width, o.Height));
    }

    [Fact]
    public void A_screenshot_alone_runs_a_fixed_number_of_frames()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--screenshot", "/tmp/x.png" }, out var o, out _));
        Assert.Equal(30, o.Frames);
        Assert.True(DesktopOptions.TryParse(Array.Empty<string>(), out o, out _));
        Assert.Null(o.Frames);
    }

    /// <summary>
    /// A value must be present and valid: "--scene --frames 3" is refused because the next option
    /// is not taken as the scene's name. Two options that contradict each other are refused too, as
    /// is a bare word.
    /// </summary>
    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "big")]
    [InlineData("--scene")]
    [InlineData("--scene", "--frames", "3")]
    [InlineData("--full-screen")]
    [InlineData("--fullscreen", "--windowed")]
    [InlineData("--lang=de")]
    [InlineData("--window=")]
    [InlineData("play")]
    public void A_wrong_option_is_refused_with_a_reason(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var message));
        Assert.False(string.IsNullOrWhiteSpace(message));
    }

    [Theory]
    [InlineData("--fullscreen", true)]
    [InlineData("--windowed", false)]
    [InlineData("", null)]
    public void Full_screen_or_a_window_is_asked_for_or_left_as_last_time(string arg, bool? expected)
    {
        // The flag is passed twice, so repeating it is accepted, unlike the contradictory pair
        // above. With no flag, Fullscreen stays null, which is distinct from false.
        Assert.True(DesktopOptions.TryParse(arg.Length == 0 ? Array.Empty<string>() : new[] { arg, arg }, out var o, out _));
        Assert.Equal(expected, o.Fullscreen);
        Assert.False(o.SizeGiven);
    }

    [Fact]
    public void Values_may_follow_an_equals_sign()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--lang=en", "--data-dir=d", "--window=640x360" }, out var o, out _));
        Assert.Equal("en", o.Language);
        Assert.Equal(Path.GetFullPath("d"), o.DataDir);
        Assert.True(o.SizeGiven);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, 2, "", "unknown option '--bogus'")]
    [InlineData(new[] { "--lang", "fr" }, 2, "", "--lang takes ja or en")]
    [InlineData(new[] { "--help" }, 0, "--data-dir DIR", "")]
    [InlineData(new[] { "--version" }, 0, "Seaside Villa 1.0.0", "")]
    public void The_program_answers_help_version_and_wrong_options_with_its_exit_status(string[] args, int status, string stdout, string stderr)
    {
        // Console's writers are shared by the whole process, so the finally block puts them back
        // even when the status assertion throws.
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        var (o, e) = (new StringWriter(), new StringWriter());
        try
        {
            Console.SetOut(o);
            Console.SetError(e);
            Assert.Equal(status, Program.Main(args));
        }
        finally { Console.SetOut(oldOut); Console.SetError(oldErr); }
        Assert.Contains(stdout, o.ToString());
        Assert.Contains(stderr, e.ToString());
        if (args[0] == "--bogus") Assert.Contains("usage:", e.ToString());
    }
}
