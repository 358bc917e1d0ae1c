/*
 * Tests the rasteriser that turns an SVG file into RGBA bytes at an asked-for size. Svg wraps a
 * body in a minimal document, TempContent puts it on disk, and the tests read pixels back with At.
 * They also pin down rules that callers can lean on: premultiplied colour, a cache limited by
 * bytes that drops the least recently used raster, use from several threads at once, and null with
 * one log line for a file that cannot be drawn.
 */
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Render;

public class SvgRasteriserTests
{
    static string Svg(string body, int w = 10, int h = 10) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}'>{body}</svg>";

    [Theory]
    [InlineData("#ff0000", 255, 0, 0)]
    [InlineData("#00ff00", 0, 255, 0)]
    [InlineData("#0000ff", 0, 0, 255)]
    [InlineData("#c86432", 200, 100, 50)]
    public void Pixels_come_out_in_RGBA_order(string fill, byte r, byte g, byte b)
    {
        using var c = new TempContent().File("p.svg", Svg($"<rect width='10' height='10' fill='{fill}'/>"));
        var raster = new SvgRasteriser(new Log()).Rasterise(Path.Combine(c.Root, "p.svg"), 8, 8);
        Assert.Equal((r, g, b, (byte)255), raster.At(4, 4));
    }

    [Fact]
    public void Half_transparent_paint_is_premultiplied()
    {
        using var c = new TempContent().File("p.svg", Svg("<rect width='10' height='10' fill='#ff8000' fill-opacity='0.5'/>"));
        var (r, g, b, a) = new SvgRasteriser(new Log()).Rasterise(Path.Combine(c.Root, "p.svg"), 8, 8).At(4, 4);
        Assert.InRange(a, 126, 129);
        // Premultiplied, full red is cut to the alpha itself; otherwise it would still be 255.
        Assert.InRange(r, a - 1, a + 1);     // 255 * 0.5
        Assert.InRange(g, 63, 65);           // 128 * 0.5
        Assert.Equal(0, b);
    }

    [Fact]
    public void A_picture_is_stretched_to_exactly_the_pixels_asked_for()
    {
        using var c = new TempContent().File("p.svg", Svg("<rect width='10' height='10' fill='#f00'/><rect x='10' width='10' height='10' fill='#00f'/>", 20, 10));
        // The proportions of the 20x10 picture are not kept: the width grows by 5 and the height
        // shrinks to 0.7. The red half then ends at x = 50.
        var raster = new SvgRasteriser(new Log()).Rasterise(Path.Combine(c.Root, "p.svg"), 100, 7);
        Assert.Equal((100, 7), (raster.Width, raster.Height));
        Assert.Equal(255, raster.At(10, 3).R);
        Assert.Equal(255, raster.At(90, 3).B);
        Assert.Equal(100 * 7 * 4, raster.Pixels.Length);
    }

    [Fact]
    public void Rasters_are_cached_by_file_and_size_and_the_oldest_go_past_the_budget()
    {
        using var c = new TempContent().File("a.svg", Svg("<rect width='10' height='10' fill='#f00'/>"));
        var file = Path.Combine(c.Root, "a.svg");
        // 120000 bytes hold the 100x100, 100x99 and 100x98 rasters (40000 + 39600 + 39200 =
        // 118800). The 100x97 one adds 38800, making 157600, and dropping 100x99 brings that back
        // to 118000.
        var svg = new SvgRasteriser(new Log(), budgetBytes: 3 * 100 * 100 * 4);
        var first = svg.Rasterise(file, 100, 100);
        // The cached object itself is handed out, so callers share it.
        Assert.Same(first, svg.Rasterise(file, 100, 100));
        Assert.NotSame(first, svg.Rasterise(file, 100, 99));
        svg.Rasterise(file, 100, 98);
        svg.Rasterise(file, 100, 100);          // used again: now the newest
        svg.Rasterise(file, 100, 97);           // over budget: the least recently used (100x99) goes
        Assert.True(svg.TryGetCached(file, 100, 100, out _));
        Assert.False(svg.TryGetCached(file, 100, 99, out _));
        Assert.True(svg.CachedBytes <= svg.BudgetBytes);
    }

    [Fact]
    public void Pictures_can_be_rasterised_from_many_threads_at_once()
    {
        using var c = new TempContent();
        var colours = new[] { "#ff0000", "#00ff00", "#0000ff", "#ffff00" };
        for (int i = 0; i < colours.Length; i++) c.File($"p{i}.svg", Svg($"<circle cx='5' cy='5' r='5' fill='{colours[i]}'/><rect width='3' height='3' fill='#fff'/>"));
        var log = new Log();
        var svg = new SvgRasteriser(log);
        var results = new (int file, int size, Raster r)[64];
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // 4 files and 7 sizes give 28 pairs, so the 64 calls ask for the same raster more than
            // once as well as for different ones. Each call writes its own slot of results, which
            // needs no lock.
            int f = i % colours.Length, size = 20 + i % 7;
            results[i] = (f, size, svg.Rasterise(Path.Combine(c.Root, $"p{f}.svg"), size, size));
        });
        Assert.Empty(log.Errors);
        foreach (var (f, size, r) in results)
        {
            Assert.Equal(size, r.Width);
            // The centre is on the circle but clear of the white rect, which covers the first 3 of
            // 10 units.
            var centre = r.At(size / 2, size / 2);
            Assert.Equal(Convert.ToByte(colours[f][1..3], 16), centre.R);
            Assert.Equal(Convert.ToByte(colours[f][3..5], 16), centre.G);
            Assert.Equal(Convert.ToByte(colours[f][5..7], 16), centre.B);
        }
    }

    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("this is not xml at all", "not a readable SVG")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'><rect width='10' height='10'/>", "not a readable SVG")]
    [InlineData("<html><body>a page</body></html>", "not a readable SVG")]
    [InlineData("", "not a readable SVG")]
    public void A_missing_or_broken_picture_logs_one_line_and_draws_nothing(string content, string message)
    {
        using var c = new TempContent();
        // With null no file is written, which is the missing case. The html page is well-formed
        // XML, but its root is not svg.
        if (content != null) c.File("bad.svg", content);
        var file = Path.Combine(c.Root, "bad.svg");
        var log = new Log();
        var svg = new SvgRasteriser(log);
        Assert.Null(svg.Rasterise(file, 50, 50));
        // Another size is another cache key, yet the file is reported just once.
        Assert.Null(svg.Rasterise(file, 60, 60));
        var line = Assert.Single(log.Errors);
        Assert.Contains(file, line);
        Assert.Contains(message, line);
    }
}
