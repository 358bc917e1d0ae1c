using System.Numerics;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Render;

/// <summary>The buffers of rasters that went to the screen are lent to the next rasters, which come out exactly as fresh ones.</summary>
public class RasterPoolTests
{
    static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'>{body}</svg>";

    static byte[] Picture(Raster r) => r.Pixels.AsSpan(0, (int)r.ByteCount).ToArray();

    [Fact]
    public void A_raster_drawn_in_a_buffer_given_back_is_the_same_as_one_drawn_fresh_and_the_buffer_is_reused()
    {
        // an opaque picture first, then one that is mostly transparent: a buffer not cleared would show the first through it
        using var c = new TempContent()
            .File("full.svg", Svg("<rect width='10' height='10' fill='#c86432'/>"))
            .File("dot.svg", Svg("<circle cx='5' cy='5' r='2' fill='#0af' opacity='0.5'/>"));
        string full = Path.Combine(c.Root, "full.svg"), dot = Path.Combine(c.Root, "dot.svg");
        var pool = new RasterPool(1 << 20);
        var pictures = new SvgRasteriser(new Log(), pool: pool);
        var texts = new TextRasteriser(new Log(), pool: pool);

        var first = pictures.Rasterise(full, 100, 100);
        pictures.Recycle(full, 100, 100, first);
        Assert.False(pictures.TryGetCached(full, 100, 100, out _), "an uploaded raster is kept a second time");
        // until the window says nothing reads pixels, a buffer let go of is not lent: its reader may still be at it
        var meanwhile = pictures.Rasterise(dot, 90, 90);
        Assert.NotSame(first.Pixels, meanwhile.Pixels);
        pool.Reclaim();
        // a little smaller: it fits the same buffer
        var second = pictures.Rasterise(dot, 97, 98);
        Assert.Same(first.Pixels, second.Pixels);
        Assert.Equal(Picture(new SvgRasteriser(new Log()).Rasterise(dot, 97, 98)), Picture(second));

        // texts draw from the same pool
        pictures.Recycle(dot, 97, 98, second);
        pool.Reclaim();
        var block = new TextBlock("Hall", 40, new Vector2(100, 96));
        var text = texts.Rasterise(block, 100, 96);
        Assert.Same(first.Pixels, text.Pixels);
        Assert.Equal(Picture(new TextRasteriser(new Log(), texts.Fonts).Rasterise(block, 100, 96)), Picture(text));
        Assert.Equal(2, pool.Reused);
    }

    [Fact]
    public void The_pool_keeps_no_more_than_its_budget_and_lets_all_go_when_cleared()
    {
        var pool = new RasterPool(3 * RasterPool.SizeFor(40_000));
        var lent = Enumerable.Range(0, 5).Select(_ => pool.Rent(40_000)).ToList();
        Assert.All(lent, b => Assert.True(b.Length >= 40_000 && b.Length <= 40_000 * 9 / 8));
        foreach (var b in lent) pool.Return(b);
        Assert.Equal(3 * RasterPool.SizeFor(40_000), pool.Bytes);
        var again = pool.Rent(39_000);
        Assert.Contains(lent, b => ReferenceEquals(b, again));
        // a raster of another size class is not given one of these
        var other = pool.Rent(20_000);
        Assert.DoesNotContain(lent, b => ReferenceEquals(b, other));
        pool.Clear();
        Assert.Equal(0, pool.Bytes);
        var after = pool.Rent(40_000);
        Assert.DoesNotContain(lent, b => ReferenceEquals(b, after));
    }

    [Fact]
    public void A_raster_replaced_in_the_cache_is_not_given_back_for_the_one_cached()
    {
        using var c = new TempContent().File("p.svg", Svg("<rect width='10' height='10' fill='#f00'/>"));
        var file = Path.Combine(c.Root, "p.svg");
        var pool = new RasterPool(1 << 20);
        var pictures = new SvgRasteriser(new Log(), pool: pool);
        var old = pictures.Rasterise(file, 20, 20);
        pictures.Release(file, 20, 20);
        var now = pictures.Rasterise(file, 20, 20);
        // the old one's reader gives it back late: the raster cached now stays, its buffer is not lent out
        pictures.Recycle(file, 20, 20, old);
        pictures.Recycle(file, 20, 20, old);
        pool.Reclaim();
        Assert.True(pictures.TryGetCached(file, 20, 20, out var still) && ReferenceEquals(still, now));
        // the old one's buffer is lent once, however often it was let go of; the cached one's never
        var a = pool.Rent(20 * 20 * 4);
        var b = pool.Rent(20 * 20 * 4);
        Assert.Same(old.Pixels, a);
        Assert.NotSame(a, b);
        Assert.NotSame(now.Pixels, b);
    }
}
