/*
 * Checks how a window's placement is kept in the settings and how the opening placement is chosen
 * from the command line, the saved placement and the screens. Screens are plain values and the
 * settings live in memory, so no window or display is needed. The Cases table feeds the theory
 * around WindowPlacement.Choose, and the last test passes the saved and the chosen placement to
 * PlacementNote.Of to get the log line.
 */
using SeasideVilla.Desktop;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Desktop;

public class WindowPlacementTests
{
    /// <summary>
    /// The two screens lie side by side: x from 0 to 1919 is Laptop and from 1920 to 4479 is Right,
    /// so a window at x 2100 fits only when Right is in the list.
    /// </summary>
    static readonly Screen Laptop = new(0, 0, 1920, 1080);
    static readonly Screen Right = new(1920, 0, 2560, 1440);

    static DesktopOptions Options(params string[] args)
    {
        Assert.True(DesktopOptions.TryParse(args, out var o, out var m), m);
        return o;
    }

    [Fact]
    public void The_placement_lives_under_keys_of_its_own_in_the_settings()
    {
        var prefs = Settings.InMemory(new Log());
        prefs.SetString("input.focus", "keep");
        // An unrelated key in the same settings does not count as a saved placement.
        Assert.Null(WindowPlacement.Load(prefs));
        // The negative x checks that a window partly off the left edge is stored as it stands.
        new WindowPlacement(1400, 800, -20, 35, true).Save(prefs);
        Assert.Equal(new WindowPlacement(1400, 800, -20, 35, true), WindowPlacement.Load(prefs));
        Assert.Equal(new[] { "desktop.fullscreen", "desktop.height", "desktop.width", "desktop.x", "desktop.y", "input.focus" },
            prefs.Snapshot().Keys.OrderBy(k => k, StringComparer.Ordinal));

        prefs.SetInt(WindowPlacement.WidthKey, 12);      // a broken size is a first start again
        Assert.Null(WindowPlacement.Load(prefs));
    }

    /// <summary>
    /// Each row holds a name, the arguments, the saved placement, the screens and the expected
    /// result. Fractions are cut off: four fifths of 1366x768 is 1092.8 by 614.4, so 1092x614, and
    /// the space left over is halved to 137 and 77. With the monitor gone, (1920-1000)/2 is 460 and
    /// (1080-600)/2 is 240. Off the edge, the furthest place that still fits is 1920-1000 = 920 and
    /// 1080-600 = 480.
    /// </summary>
    public static TheoryData<string, string[], WindowPlacement?, Screen[], WindowPlacement> Cases => new()
    {
        // a first start: the canvas's shape in four fifths of the screen, centred
        { "first start", new string[0], null, new[] { Laptop }, new WindowPlacement(1536, 864, 192, 108, false) },
        { "small screen", new string[0], null, new[] { new Screen(0, 0, 1366, 768) }, new WindowPlacement(1092, 614, 137, 77, false) },
        { "no screen known", new string[0], null, new Screen[0], new WindowPlacement(1280, 720, null, null, false) },
        // as last time, on the second monitor
        { "remembered", new string[0], new WindowPlacement(1000, 600, 2100, 100, true), new[] { Laptop, Right }, new WindowPlacement(1000, 600, 2100, 100, true) },
        // that monitor is gone: centred on the one it opens on
        { "monitor gone", new string[0], new WindowPlacement(1000, 600, 2100, 100, false), new[] { Laptop }, new WindowPlacement(1000, 600, 460, 240, false) },
        // half off the right edge: pulled back in
        { "off the edge", new string[0], new WindowPlacement(1000, 600, 1500, 700, false), new[] { Laptop }, new WindowPlacement(1000, 600, 920, 480, false) },
        // larger than the screen now: shrunk to nine tenths, keeping its shape
        { "too large", new string[0], new WindowPlacement(2560, 1440, 0, 0, false), new[] { Laptop }, new WindowPlacement(1728, 972, 0, 0, false) },
        // the command line wins over what was remembered
        { "asked", new[] { "--window", "800x450", "--windowed" }, new WindowPlacement(1000, 600, 10, 10, true), new[] { Laptop }, new WindowPlacement(800, 450, 10, 10, false) },
        { "asked full", new[] { "--fullscreen" }, null, new[] { Laptop }, new WindowPlacement(1536, 864, 192, 108, true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_as_asked_else_as_last_time_else_fitted_to_its_screen(string why, string[] args, WindowPlacement? saved, Screen[] screens, WindowPlacement expected)
    {
        // Compared by hand so that a failure shows the row's name.
        Assert.True(expected == WindowPlacement.Choose(Options(args), saved, screens, 0), why);
    }

    [Fact]
    public void A_remembered_place_that_is_not_used_as_it_stood_says_so_in_the_log()
    {
        // At x 2100 this needs the right-hand screen; with Laptop alone it has to move.
        var saved = new WindowPlacement(1000, 600, 2100, 100, false);
        var moved = WindowPlacement.Choose(Options(), saved, new[] { Laptop }, 0);
        Assert.Equal("window: the remembered place 2100,100 (1000x600) does not fit on the screens now; opened at 460,240 (1000x600)",
            PlacementNote.Of(saved, moved));
        Assert.Contains("1728x972", PlacementNote.Of(new WindowPlacement(2560, 1440, 0, 0, false), WindowPlacement.Choose(Options(), new WindowPlacement(2560, 1440, 0, 0, false), new[] { Laptop }, 0)));
        // No note when the saved place is used unchanged, nor on a first start, when there is
        // nothing saved to differ from.
        Assert.Null(PlacementNote.Of(saved, WindowPlacement.Choose(Options(), saved, new[] { Laptop, Right }, 0)));
        Assert.Null(PlacementNote.Of(null, moved));
    }
}
