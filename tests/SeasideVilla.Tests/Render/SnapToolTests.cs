/*
 * Tests the command behind the snap tool by running it in-process with command line arguments and
 * looking at what it leaves: exit code, error text and PNG. Views lays out a small content folder,
 * Run calls the command, and most tests then decode the PNG and compare chosen pixels. The sample
 * points follow from the 1920x1080 canvas and the sheet's margins, so a change to either means
 * working them out again. The exit codes met here are 0 for success, 1 for a drawing or script
 * that failed and 2 for unusable arguments.
 */
using SeasideVilla.Snap;
using SeasideVilla.Tests.Engine;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

public class SnapToolTests
{
    /// <summary>
    /// Scene G has a blue back, a stage on the right half (x from 960) holding a green view, and a
    /// dark FadeIn over the whole canvas. The colours differ so that one pixel tells which layer
    /// ended up on top.
    /// </summary>
    static TempContent Views() => new TempContent()
        .File("pics/sea.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#1f7fb8'/></svg>")
        .File("scenes/S.yaml", "name: S\nchildren:\n  - name: sea\n    rect: [0, 0, 1920, 1080]\n    image: pics/sea\n")
        .File("gameScenes/room1.yaml", "name: room1\nrect: [0, 0, 1920, 1080]\nimage: pics/sea\n")
        .File("gameScenes/room2.yaml", "name: room2\nrect: [0, 0, 1920, 1080]\nimage: {color: \"#ff0000\"}\n")
        .File("scenes/G.yaml", "name: G\nchildren:\n  - name: back\n    rect: [0, 0, 1920, 1080]\n    image: pics/sea\n    children:\n      - name: stage\n        rect: [960, 0, 960, 1080]\n        children:\n          - name: old\n            rect: [0, 0, 960, 1080]\n            image: {color: \"#00ff00\"}\n"
            + "  - name: FadeIn\n    rect: [0, 0, 1920, 1080]\n    image: {color: \"#0b1a26\"}\n    components:\n      - FadeInScreen: {speed: 0.8}\n")
        .File("gameScenes/wo/wo1.yaml", "name: wo1\nrect: [0, 0, 960, 540]\ntext: {value: \"窓\", size: 200}\n");

    static (int code, string err) Run(params string[] args)
    {
        var err = new StringWriter();
        // The tuple is evaluated left to right, so the command has finished before its error text
        // is read.
        return (SnapCommand.Run(args, TextWriter.Null, err), err.ToString());
    }

    [Theory]
    [InlineData("--scene", "S")]
    [InlineData("--view", "gameScenes/room1")]
    public void A_scene_or_a_view_is_drawn_to_a_png(string mode, string name)
    {
        using var c = Views();
        // The folder out is not among the files Views makes, so the command has to create it.
        var png = Path.Combine(c.Root, "out", "a.png");
        var (code, err) = Run(mode, name, "--content", c.Root, "--out", png, "--size", "480x270");
        Assert.Equal(0, code);
        Assert.Equal("", err);
        using var b = SKBitmap.Decode(png);
        Assert.Equal((480, 270), (b.Width, b.Height));
        Assert.Equal(new SKColor(0x1f, 0x7f, 0xb8), b.GetPixel(240, 135));
    }

    [Fact]
    public void A_view_on_a_stage_replaces_the_view_there_and_sits_where_the_stage_is_once_the_fade_in_has_gone()
    {
        using var c = Views();
        var png = Path.Combine(c.Root, "staged.png");
        var (code, err) = Run("--view", "gameScenes/room2", "--stage", "G", "--content", c.Root, "--out", png, "--size", "480x270");
        Assert.Equal((0, ""), (code, err));
        // 480x270 is a quarter of the canvas, so the stage starts at x = 960 / 4 = 240: 100 lies
        // left of it and 300 on it. Green at 300 would mean the old view stayed, the dark #0b1a26
        // that the fade still covered the scene.
        using var b = SKBitmap.Decode(png);
        Assert.Equal(new SKColor(0x1f, 0x7f, 0xb8), b.GetPixel(100, 135));   // the scene around the stage
        Assert.Equal(new SKColor(0xff, 0, 0), b.GetPixel(300, 135));         // the view on the stage, not the old one
    }

    [Fact]
    public void A_sheet_holds_every_template_of_a_folder_with_its_name()
    {
        using var c = Views();
        var png = Path.Combine(c.Root, "sheet.png");
        // Three templates are expected because wo1 in the subfolder wo is taken along with the two
        // rooms.
        var (code, _) = Run("--sheet", "gameScenes", "--content", c.Root, "--out", png, "--columns", "2");
        Assert.Equal(0, code);
        using var b = SKBitmap.Decode(png);
        // three 384x216 thumbnails, two a row, each with a label strip: two rows
        Assert.Equal((16 + 2 * 400, 16 + 2 * (216 + 36 + 16)), (b.Width, b.Height));
        // The second cell starts 384 + 16 = 400 after the first, so this point is 100 pixels into
        // room2 both ways.
        Assert.Equal(new SKColor(0xff, 0, 0), b.GetPixel(16 + 400 + 100, 16 + 100));    // room2, second in the first row
    }

    [Fact]
    public void A_sheet_draws_each_template_in_its_own_shape_without_the_empty_canvas_beside_it()
    {
        using var c = new TempContent()
            .File("gameScenes/a_square.yaml", "name: a_square\nrect: [0, 0, 1080, 1080]\nimage: {color: \"#ff0000\"}\n")
            .File("gameScenes/b_wide.yaml", "name: b_wide\nrect: [0, 0, 1920, 1080]\nimage: {color: \"#0000ff\"}\n");
        var png = Path.Combine(c.Root, "sheet.png");
        var (code, err) = Run("--sheet", "gameScenes", "--content", c.Root, "--out", png);
        Assert.Equal((0, ""), (code, err));
        // Both shapes get the same area: 288 * 288 = 384 * 216 = 82944. The cell stays 384 wide,
        // so the square ends at x = 16 + 288 = 304, and the point at 312 is in its cell but off
        // its picture.
        using var b = SKBitmap.Decode(png);
        // the square one 288x288 and the wide one 384x216 (the same pixels each), in cells of the larger of each
        Assert.Equal((16 + 2 * 400, 16 + 288 + 36 + 16), (b.Width, b.Height));
        Assert.Equal(new SKColor(0xff, 0, 0), b.GetPixel(16 + 280, 16 + 280));   // red to its right and bottom edge
        Assert.Equal(new SKColor(0xff, 0, 0), b.GetPixel(16 + 4, 16 + 4));
        Assert.NotEqual(new SKColor(0xff, 0, 0), b.GetPixel(16 + 296, 16 + 100)); // nothing beyond it
        Assert.Equal(new SKColor(0, 0, 0xff), b.GetPixel(16 + 400 + 380, 16 + 210));
    }

    [Theory]
    [InlineData("--out", "x.png")]                               // nothing to draw
    [InlineData("--scene", "S", "--view", "v", "--out", "x.png")] // two things
    [InlineData("--scene", "S")]                                  // no file
    [InlineData("--scene", "S", "--out", "x.png", "--size", "big")]
    [InlineData("--bogus")]
    public void Wrong_arguments_print_the_usage(params string[] args)
    {
        var (code, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage:", err);
    }

    [Fact]
    public void A_missing_view_fails_with_its_reason()
    {
        using var c = Views();
        var (code, err) = Run("--view", "gameScenes/none", "--content", c.Root, "--out", Path.Combine(c.Root, "n.png"));
        Assert.Equal(1, code);
        Assert.Contains("gameScenes/none", err);
    }

    [Fact]
    public void A_script_plays_its_steps_and_sheets_each_shot_under_its_label()
    {
        using var c = Views();
        var script = Path.Combine(c.Root, "steps.txt");
        // The # line and the empty line are passed over, not played as steps. The wait lets G's
        // fade-in go before its shot, or its dark cover would be on the second thumbnail.
        File.WriteAllText(script, "# two scenes\nscene S\nshot the sea\n\nscene G\nwait 2\nshot the stage\n");
        var png = Path.Combine(c.Root, "script.png");
        var (code, err) = Run("--script", script, "--content", c.Root, "--out", png, "--columns", "2");
        Assert.Equal((0, ""), (code, err));
        using var b = SKBitmap.Decode(png);
        Assert.Equal((16 + 2 * 400, 16 + 216 + 36 + 16), (b.Width, b.Height));
        Assert.Equal(new SKColor(0x1f, 0x7f, 0xb8), b.GetPixel(16 + 300, 16 + 100));      // S: all sea
        // The stage covers the right half of the thumbnail, from 192 of its 384 pixels, so 300
        // falls on the green view.
        Assert.Equal(new SKColor(0, 0xff, 0), b.GetPixel(16 + 400 + 300, 16 + 100));      // G, its fade-in gone
    }

    /// <summary>
    /// Lines are counted from 1. The first script fails although it had already taken a shot; the
    /// last names no line because it ran to its end. Nothing in S is called stage, while back in G
    /// is found but takes no click, hence two different reasons for a click.
    /// </summary>
    [Theory]
    [InlineData("scene S\nshot a\nbogus 1\nshot b", "script line 3 (bogus 1): unknown step")]
    [InlineData("scene S\nset po1 true\nshot a", "script line 2 (set po1 true): there is no game state")]
    [InlineData("scene S\nclick stage\nshot a", "script line 2 (click stage): nothing shown has that name")]
    [InlineData("scene G\nclick back\nshot a", "script line 2 (click back): it does not take the click")]
    [InlineData("scene S\nview room1\nshot a", "script line 2 (view room1): no view switcher here")]
    [InlineData("scene Nowhere\nshot a", "script line 1 (scene Nowhere): scene Nowhere did not load")]
    [InlineData("scene S", "the script took no shot")]
    public void A_script_stops_at_a_step_that_cannot_be_played_and_names_its_line(string steps, string expected)
    {
        using var c = Views();
        var script = Path.Combine(c.Root, "steps.txt");
        File.WriteAllText(script, steps);
        var (code, err) = Run("--script", script, "--content", c.Root, "--out", Path.Combine(c.Root, "s.png"));
        Assert.Equal(1, code);
        Assert.Contains(expected, err);
    }

    [Theory]
    [InlineData("Title")]
    [InlineData("Omikuji")]
    [InlineData("End")]
    public void The_game_s_own_scenes_after_the_title_are_drawn_with_the_game_state_the_splash_makes(string scene)
    {
        // No --content is passed, so the scenes come from the game's own content and this folder
        // just receives the PNG. What is checked is a clean run, not how the picture looks.
        using var dir = new TempContent();
        var png = Path.Combine(dir.Root, scene + ".png");
        var (code, err) = Run("--scene", scene, "--lang", "ja", "--out", png, "--size", "192x108");
        Assert.Equal((0, ""), (code, err));
    }
}
