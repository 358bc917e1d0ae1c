/*
 * Tests that a loaded scene is painted where and as its content says, and that two frames can be
 * compared. Each test writes one small scene to a temporary content folder, loads it through a
 * host and hands the host's runtime on: to Snapshot for a bitmap whose pixels are sampled, or to
 * SceneDrawer for a draw list that FrameDiff compares without painting. Sample points are canvas
 * positions scaled to the size of the bitmap.
 */
using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Engine;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

public class SnapshotTests
{
    const string Red = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#f00'/></svg>";
    /// <summary>
    /// White times the tint gives the tint itself, so the bar comes out as exactly #00ff00.
    /// </summary>
    const string White = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#fff'/></svg>";

    // a blue canvas; a red picture on its left half; a red picture at half strength; a white bar tinted green, turned; a label
    const string Scene = """
        name: S
        children:
          - name: back
            rect: [0, 0, 1920, 1080]
            image: {color: "#0000ff"}
          - name: left
            rect: [0, 0, 960, 540]
            image: pics/red
          - name: faded
            rect: [0, 540, 960, 540]
            image: {picture: pics/red, color: "#ffffff80"}
          - name: bar
            rect: [1100, 500, 600, 60]
            rotation: 90
            image: {picture: pics/white, color: "#00ff00"}
          - name: label
            rect: [1000, 50, 800, 200]
            text: {value: "白い雲", size: 150, color: "#ffffff"}
        """;

    static SKColor At(SKBitmap b, int x, int y) => b.GetPixel(x, y);

    [Fact]
    public void A_snapshot_shows_pictures_fills_tints_turns_and_text_where_they_are()
    {
        using var c = new TempContent().File("pics/red.svg", Red).File("pics/white.svg", White).File("scenes/S.yaml", Scene);
        var host = c.Host();
        Assert.True(host.LoadScene("S"));
        var png = Path.Combine(c.Root, "shot.png");
        Snapshot.RenderPng(host.Runtime, png, 960, 540);
        using var b = SKBitmap.Decode(png);
        Assert.Equal((960, 540), (b.Width, b.Height));
        Assert.Equal(new SKColor(255, 0, 0), At(b, 100, 100));           // red stays red
        Assert.Equal(new SKColor(0, 0, 255), At(b, 900, 500));           // the fill
        // Alpha 80 in hex is 128 of 255, so about half of the red and half of the blue behind it
        // remain, near 128 each.
        var faded = At(b, 100, 400);                                     // half red over blue
        Assert.InRange(faded.Red, 120, 135);
        Assert.InRange(faded.Blue, 120, 135);
        // the bar turned a quarter about its centre (1400, 530) stands upright: 60 wide, 600 high
        Assert.Equal(new SKColor(0, 255, 0), At(b, 700, 265 - 140));
        // At half size the centre is (700, 265). Unturned, the bar would reach from x = 550 to 850
        // and cover this point at 840; turned, it is 30 wide there.
        Assert.Equal(new SKColor(0, 0, 255), At(b, 700 + 140, 265));
        Assert.True(Enumerable.Range(500, 400).Any(x => At(b, x, 70).Red > 200 && At(b, x, 70).Blue > 200), "the white label draws");
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(400, 400, 0, 0, 0, 87)]      // bars above and below
    [InlineData(800, 300, 0, 0, 133, 0)]     // bars left and right
    public void The_canvas_is_letterboxed_into_any_size_with_black_bars(int w, int h, int barX, int barY, int inX, int inY)
    {
        using var c = new TempContent().File("pics/red.svg", Red).File("pics/white.svg", White).File("scenes/S.yaml", Scene);
        var host = c.Host();
        host.LoadScene("S");
        // 400x400 scales by 400 / 1920 to a picture 225 high, leaving 87.5 above and below;
        // 800x300 scales by 300 / 1080 to one 533 wide, leaving 133 at each side. The sample lies
        // 3 pixels further in, clear of a blended edge.
        using var b = Snapshot.Render(host.Runtime, w, h);
        Assert.Equal(SKColors.Black, At(b, barX, barY));
        Assert.Equal(new SKColor(255, 0, 0), At(b, inX + 3, inY + 3));
    }

    [Fact]
    public void A_picture_broken_after_loading_logs_once_and_the_rest_still_draws()
    {
        using var c = new TempContent().File("pics/red.svg", Red).File("pics/white.svg", White).File("scenes/S.yaml", Scene);
        var host = c.Host();
        host.LoadScene("S");
        File.WriteAllText(Path.Combine(c.Root, "pics/red.svg"), "<svg broken");
        // One renderer serves both snapshots, and the second meets the broken picture again
        // without adding a line to the log.
        var renderer = new CanvasRenderer(host.Log);
        using var b = Snapshot.Render(host.Runtime, 480, 270, renderer);
        using var again = Snapshot.Render(host.Runtime, 480, 270, renderer);
        Assert.Contains("red.svg cannot be drawn", Assert.Single(host.Log.Errors));
        Assert.Equal(new SKColor(0, 0, 255), At(b, 20, 20));             // the fill shows where the picture would be
    }

    [Fact]
    public void A_frame_counts_as_changed_when_an_object_is_moved_by_its_fields()
    {
        using var c = new TempContent().File("pics/red.svg", Red).File("pics/white.svg", White).File("scenes/S.yaml", Scene);
        var host = c.Host();
        host.LoadScene("S");
        DrawList Frame() { var l = new DrawList(); SceneDrawer.Build(host.Runtime, l); return l; }
        var before = Frame();
        // Two builds of an untouched scene have to match first, or the difference found below
        // would prove nothing.
        Assert.True(FrameDiff.Same(before, Frame()));
        host.Find("bar").LocalPosition += new System.Numerics.Vector2(1, 0);   // no dirty flag for this
        Assert.False(FrameDiff.Same(before, Frame()));
        host.Find("label").GetComponent<Text>().text = "青い海";
        var t = Frame();
        host.Find("label").GetComponent<Text>().text = "青い海";
        Assert.True(FrameDiff.Same(t, Frame()));
    }
}
