/*
 * Sets bait outside a content folder and checks that the rasteriser takes none of it. The
 * constructor builds two sibling folders, content and outside, and starts a local listener whose
 * accept loop counts connections. Each test writes one picture into content, rasterises it and
 * looks at the pixels and the log; where an address is involved it also looks at the count. xUnit
 * makes a new instance for each test case, so folders, port and count are not shared between
 * cases.
 */
using System.Net;
using System.Net.Sockets;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

/// <summary>
/// A picture in content cannot reach out: references to an address, a file: URL or a path outside content are
/// refused with a log line naming the file and the reference, and the rest of the picture is drawn.
/// </summary>
public sealed class SvgOutsideReferenceTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "sv-outside-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Siblings under root, so that ../../outside from a picture in content/pictures leads to
    /// outside.
    /// </summary>
    readonly string content, outside;
    /// <summary>
    /// Port 0 lets the system pick a free one, which is known once the listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Raised from the accept loop, which can run on another thread than the test, hence
    /// Interlocked there and Volatile for reading.
    /// </summary>
    int connections;

    public SvgOutsideReferenceTests()
    {
        content = Path.Combine(root, "content");
        outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(Path.Combine(content, "pictures"));
        Directory.CreateDirectory(outside);
        // What lies outside is red, so if it were drawn it would show in the red channel.
        File.WriteAllBytes(Path.Combine(outside, "secret.png"), Png(SKColors.Red));
        File.WriteAllText(Path.Combine(outside, "other.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect id='y' width='10' height='10' fill='#f00'/></svg>");
        // Start has to come first: accepting on a listener that is not started throws, and
        // AcceptAll would swallow that and leave the count at 0 whatever happened.
        listener.Start();
        _ = AcceptAll();
    }

    async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                // Closed again on each turn without an answer, since being connected to is what
                // counts.
                using var c = await listener.AcceptTcpClientAsync();
                Interlocked.Increment(ref connections);
            }
        }
        catch (Exception) { /* stopped */ }
    }

    public void Dispose()
    {
        listener.Stop();
        try { Directory.Delete(root, true); } catch { }
    }

    static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    string Port => ((IPEndPoint)listener.LocalEndpoint).Port.ToString();

    /// <summary>Each reference covers the right half of the picture; the left half is a plain green rect.</summary>
    public static TheoryData<string, string> References => new()
    {
        { "web image", "<image x='10' width='10' height='10' href='http://127.0.0.1:PORT/a.png'/>" },
        { "web picture by use", "<use x='10' xlink:href='http://127.0.0.1:PORT/x.svg#y'/>" },
        { "file: URL", "<image x='10' width='10' height='10' href='file://OUTSIDE/secret.png'/>" },
        { "relative path", "<image x='10' width='10' height='10' xlink:href='../../outside/secret.png'/>" },
        { "relative picture by use", "<use x='10' href='../../outside/other.svg#y'/>" },
        { "paint from another file", "<rect x='10' width='10' height='10' fill='url(../../outside/other.svg#y)'/>" },
        { "style sheet import", "<style>@import url(http://127.0.0.1:PORT/s.css); rect { fill: #f00 }</style>" },
    };

    [Theory]
    [MemberData(nameof(References))]
    public void A_reference_out_of_the_picture_is_refused_and_the_rest_is_drawn(string name, string element)
    {
        // The port and the folder belong to this instance while the test data is static, so they
        // are filled in here. Replace minds case, which leaves the lower-case outside in the
        // relative paths alone.
        element = element.Replace("PORT", Port).Replace("OUTSIDE", outside);
        var file = Path.Combine(content, "pictures", "p.svg");
        File.WriteAllText(file, "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='20' height='10'>"
            + "<rect width='10' height='10' fill='#0f0'/>" + element + "</svg>");
        var log = new Log();

        var raster = new SvgRasteriser(log).Rasterise(file, 20, 10);

        Assert.NotNull(raster);
        // In the style sheet case this also shows that the rule after the import is not applied:
        // CSS would put it over the fill attribute and turn the rect red.
        Assert.Equal((0, 255, 0, 255), raster.At(5, 5));
        for (int x = 0; x < 20; x++) Assert.True(raster.At(x, 5).R < 128, $"{name}: something from outside was drawn at x={x}");
        // The accept loop counts a connection a little after it is made, so the pause gives a late
        // one time to show.
        Thread.Sleep(50);
        Assert.Equal(0, Volatile.Read(ref connections));
        Assert.Contains(log.Errors, e => e.Contains(file) && e.Contains("refused"));
    }

    /// <summary>
    /// The counterpart of the refusals: a fragment, a data image and a gradient, whose single stop
    /// paints plain white, come from within the picture and must leave the log empty.
    /// </summary>
    [Fact]
    public void References_inside_the_picture_and_data_images_are_still_drawn()
    {
        var file = Path.Combine(content, "pictures", "p.svg");
        File.WriteAllText(file, "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='30' height='10'>"
            + "<defs><rect id='g' width='10' height='10' fill='#0f0'/><linearGradient id='w'><stop offset='0' stop-color='#fff'/></linearGradient></defs>"
            + "<use xlink:href='#g'/>"
            + $"<image x='10' width='10' height='10' href='data:image/png;base64,{Convert.ToBase64String(Png(SKColors.Blue))}'/>"
            + "<rect x='20' width='10' height='10' fill='url(#w)'/></svg>");
        var log = new Log();

        var raster = new SvgRasteriser(log).Rasterise(file, 30, 10);

        Assert.Equal((0, 255, 0, 255), raster.At(5, 5));
        Assert.Equal(255, raster.At(15, 5).B);
        Assert.Equal((255, 255, 255, 255), raster.At(25, 5));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_DTD_is_not_read_and_the_log_says_so()
    {
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "SECRET");
        var file = Path.Combine(content, "pictures", "p.svg");
        File.WriteAllText(file, $"<?xml version='1.0'?><!DOCTYPE svg SYSTEM 'http://127.0.0.1:{Port}/svg.dtd' [<!ENTITY x SYSTEM 'file://{outside}/secret.txt'>]>"
            + "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#0f0'/></svg>");
        var log = new Log();

        var raster = new SvgRasteriser(log).Rasterise(file, 10, 10);

        Assert.Equal((0, 255, 0, 255), raster.At(5, 5));
        Assert.Contains(log.Texts, t => t.Contains(file) && t.Contains("DOCTYPE"));
        Thread.Sleep(50);
        Assert.Equal(0, Volatile.Read(ref connections));
    }
}
