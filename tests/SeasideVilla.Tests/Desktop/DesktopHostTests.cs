/*
 * Builds a DesktopHost from command-line options over a temporary content folder and checks its
 * first scene, its data folder and the two ways Run gives up. The Host helper parses the options
 * and passes in a recording audio in place of real sound. In each test the host is declared after
 * the content, so it is disposed first, while its folder still stands.
 */
using SeasideVilla.Desktop;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Desktop;

/// <summary>What the desktop host puts together before any window opens.</summary>
public class DesktopHostTests
{
    /// <summary>
    /// The data folder is put inside the temporary content, which keeps the log and saved game of a
    /// test out of the player's own.
    /// </summary>
    static DesktopHost Host(TempContent c, params string[] args)
    {
        Assert.True(DesktopOptions.TryParse(args.Concat(new[] { "--content", c.Root, "--data-dir", Path.Combine(c.Root, "data") }).ToArray(), out var o, out var m), m);
        return new DesktopHost(o, audio: new RecordingAudio());
    }

    /// <summary>
    /// A null stands for a command line without --scene.
    /// </summary>
    [Theory]
    [InlineData(null, "Splash")]
    [InlineData("Title", "Title")]
    public void The_first_scene_is_the_one_asked_for_else_the_splash(string asked, string expected)
    {
        using var c = new TempContent().File("scenes/Splash.yaml", "name: Splash\n");
        using var host = asked == null ? Host(c) : Host(c, "--scene", asked);
        Assert.Equal(expected, host.FirstScene);
    }

    [Fact]
    public void The_log_and_the_saved_game_live_in_the_data_folder()
    {
        using var c = new TempContent();
        using var host = Host(c, "--lang", "ja");
        Assert.Equal(Path.Combine(c.Root, "data"), host.DataDir);
        Assert.Equal(Path.Combine(c.Root, "data", "prefs.txt"), host.Prefs.FilePath);
        Assert.Equal("ja", host.Device.Language);
        host.Log.Info("hello");
        // The log is read while the host is still open, so a line has to reach the file when it is
        // written, not at disposal.
        Assert.Contains("hello", File.ReadAllText(Path.Combine(c.Root, "data", "log", "seaside-villa.log")));
    }

    [Fact]
    public void A_missing_first_scene_stops_with_its_reason()
    {
        using var c = new TempContent();
        using var host = Host(c, "--scene", "Nowhere");
        // Failure is told by exit code 1 and a logged reason, not by an exception.
        Assert.Equal(1, host.Run());
        Assert.Contains(host.Log.Errors, e => e.Contains("scene Nowhere cannot be loaded"));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        // The splash scene exists here, so that a missing scene cannot be what stops the run.
        using var c = new TempContent().File("scenes/Splash.yaml", "name: Splash\n");
        // The variable belongs to the whole process, so its value is kept and put back even if an
        // assertion fails.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            using var host = Host(c);
            Assert.Equal(1, host.Run());
            Assert.Contains(host.Log.Errors, e => e.Contains("no display to open the window on"));
        }
        finally { Environment.SetEnvironmentVariable("DISPLAY", display); }
    }
}
