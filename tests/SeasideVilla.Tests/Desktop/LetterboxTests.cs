/*
 * Checks how a 1920x1080 canvas is fitted into a window of another shape, and how points map
 * between the two. Each test builds a box with Letterbox.Fit, then reads its scale and offset or
 * sends points through ToWindow, ToCanvas and OnCanvas.
 */
using System.Numerics;
using SeasideVilla.Render;

namespace SeasideVilla.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of w/1920 and h/1080 is the scale. For 1000x800 that is 0.520833, so the canvas
    /// is 562.5 high, 237.5 is left over, and half of it, 118.75, rounds down to 118.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.0, 0, 0)]
    [InlineData(1280, 720, 0.666667, 0, 0)]
    [InlineData(3840, 2160, 2.0, 0, 0)]
    [InlineData(1000, 800, 0.520833, 0, 118)]     // taller: bars above and below
    [InlineData(2560, 1080, 1.0, 320, 0)]         // wider: bars left and right
    [InlineData(1281, 721, 0.667187, 0, 0)]       // a pixel over: the offset rounds down, never a half pixel
    [InlineData(801, 600, 0.417187, 0, 74)]
    public void The_canvas_is_scaled_to_fit_and_centred(int w, int h, double scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(ox, oy), box.Offset);
        var (x, y, cw, ch) = box.CanvasRect;
        Assert.True(x + cw <= w + 0.01 && y + ch <= h + 0.01, "the canvas stays inside the window");
        Assert.True(cw >= w - 1 || ch >= h - 1, "one side fills the window");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(2560, 1080)]
    [InlineData(333, 777)]
    public void The_mouse_maps_back_to_the_canvas_point_under_it(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        foreach (var p in new[] { Vector2.Zero, new Vector2(1920, 1080), new Vector2(960, 540), new Vector2(123.5f, 987.25f) })
        {
            // The trip there and back must cancel both scale and offset, including at the canvas
            // corners.
            var back = box.ToCanvas(box.ToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
        Assert.Equal(Vector2.Zero, box.ToCanvas(box.Offset));
        Assert.True(box.OnCanvas(new Vector2(w / 2f, h / 2f)));
    }

    [Theory]
    [InlineData(1000, 800, 500, 50)]     // in the bar above
    [InlineData(2560, 1080, 100, 500)]   // in the bar on the left
    [InlineData(2560, 1080, 2500, 500)]  // in the bar on the right
    public void A_point_in_a_bar_is_off_the_canvas(int w, int h, float x, float y)
    {
        var box = Letterbox.Fit(w, h);
        Assert.False(box.OnCanvas(new Vector2(x, y)));
        // ToCanvas does not clamp: for 2560x1080, x 2500 becomes 2500 - 320 = 2180, past the right
        // edge at 1920.
        var c = box.ToCanvas(new Vector2(x, y));
        Assert.True(c.X < 0 || c.Y < 0 || c.X > 1920 || c.Y > 1080);
    }

    [Fact]
    public void A_window_with_no_area_maps_the_mouse_off_the_canvas()
    {
        // The scale is zero here and cannot be divided by, so OnCanvas must still answer false.
        var box = Letterbox.Fit(0, 0);
        Assert.Equal(0, box.Scale);
        Assert.False(box.OnCanvas(Vector2.Zero));
    }
}
