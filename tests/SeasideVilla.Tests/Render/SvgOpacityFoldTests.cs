using System.Xml;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using Svg.Skia;

namespace SeasideVilla.Tests.Render;

/// <summary>
/// A faint shape is painted faint instead of through a layer: the picture must come out as it did through the
/// layer, for every picture of the game and for the cases where only a layer draws it right (fill and stroke
/// together, a group, paint that comes from a use or from further up).
/// </summary>
public sealed class SvgOpacityFoldTests
{
    const string Head = "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='40' height='40' viewBox='0 0 40 40'>"
        + "<rect width='40' height='40' fill='#2a6'/>";

    public static TheoryData<string, string> Cases => new()
    {
        { "a faint stroke", "<line x1='2' y1='5' x2='38' y2='35' stroke='#fff' stroke-width='6' stroke-linecap='round' opacity='0.4'/>" },
        { "a faint fill", "<polygon points='2,2 38,8 20,38' fill='#f80' opacity='0.5'/>" },
        { "a straight path, its fill black by default but with no inside", "<path d='M4,20 h32' stroke='#fff' stroke-width='6' stroke-linecap='round' opacity='0.5'/>" },
        { "a bent path filled black by default keeps its layer", "<path d='M4,4 L36,20 L4,36' stroke='#fff' stroke-width='6' opacity='0.5'/>" },
        { "a crossing stroke, one paint", "<path d='M2 2 L38 38 M38 2 L2 38' fill='none' stroke='#00f' stroke-width='8' opacity='0.5'/>" },
        { "fill and stroke together keep their layer", "<rect x='5' y='5' width='30' height='30' fill='#f00' stroke='#00f' stroke-width='10' opacity='0.5'/>" },
        { "fill black by default, stroke from the group", "<g stroke='#ff0' stroke-width='8'><circle cx='20' cy='20' r='12' opacity='0.5'/></g>" },
        { "stroke from the group's style", "<g style='stroke:#ff0;stroke-width:8'><circle cx='20' cy='20' r='12' fill='#f00' opacity='0.5'/></g>" },
        { "stroke from the group, no fill", "<g stroke='#ff0' stroke-width='8' fill='none'><circle cx='20' cy='20' r='12' opacity='0.5'/></g>" },
        { "fill-opacity from the group", "<g fill-opacity='0.5'><rect x='4' y='4' width='32' height='20' fill='#f0f' opacity='0.5'/></g>" },
        { "a faint group", "<g opacity='0.5'><rect x='4' y='4' width='24' height='24' fill='#f00'/><rect x='12' y='12' width='24' height='24' fill='#00f'/></g>" },
        { "drawn through use with the use's paint", "<defs><circle id='c' cx='20' cy='20' r='12' opacity='0.5'/></defs><use href='#c' fill='#f00' stroke='#00f' stroke-width='8'/>" },
        { "a shown shape used again elsewhere", "<rect id='r' x='2' y='2' width='16' height='16' fill='#f00' opacity='0.5'/><use xlink:href='#r' x='16' y='16' stroke='#00f' stroke-width='6'/>" },
        { "a gradient fill", "<defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#000' stop-opacity='0.3'/></linearGradient></defs><ellipse cx='20' cy='20' rx='18' ry='10' fill='url(#g)' opacity='0.6'/>" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Small_cases_come_out_as_through_a_layer(string what, string body)
    {
        var doc = new XmlDocument();
        doc.LoadXml(Head + body + "</svg>");
        if (Differs(what, doc, 80, 80, Strict) is { } why) Assert.Fail(why);
    }

    [Fact]
    public void Every_picture_of_the_game_comes_out_as_through_a_layer()
    {
        var root = Path.Combine(ResourceStore.LocateContent(), "pictures");
        var files = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(ResourceStore.LocateContent(), "icons"), "*.svg", SearchOption.AllDirectories)).ToList();
        Assert.NotEmpty(files);
        var off = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, f =>
        {
            if (Differs(Path.GetRelativePath(root, f), SvgSafeReader.Read(f, Log.Fallback), 192, 192, Content) is { } why) off.Add(why);
        });
        Assert.True(off.IsEmpty, string.Join("\n", off.Order()));
    }

    /// <summary>How far a folded picture may be from the one through a layer.</summary>
    readonly record struct Tolerance(int Worst, double Mean, double OffShare);

    // Painted faint, the antialiased edge of a stroke comes out a little unlike the same stroke blended back from
    // a layer: a few pixels of its fringe by up to 15 steps (55 on the thin outline of the dream's card), the rest
    // the same but for a step of rounding (a faint wide patch a step off all over). A wrong fold is off by a
    // quarter or more over whole bands.
    static readonly Tolerance Strict = new(24, 0.5, 0.02);
    static readonly Tolerance Content = new(64, 0.5, 0.05);

    /// <summary>Drawn as read and drawn folded; null when within the tolerance, else what is off.</summary>
    static string Differs(string what, XmlDocument doc, int w, int h, Tolerance tolerance)
    {
        var layered = Draw(doc, w, h);
        var copy = (XmlDocument)doc.CloneNode(true);
        SvgOpacityFold.Fold(copy);
        var folded = Draw(copy, w, h);
        int worst = 0, at = -1, off = 0;
        long sum = 0;
        for (int i = 0; i < 4 * w * h; i += 4)
        {
            int d = 0;
            for (int k = 0; k < 4; k++) { var dk = Math.Abs(layered.Pixels[i + k] - folded.Pixels[i + k]); sum += dk; d = Math.Max(d, dk); }
            if (d > 2) off++;
            if (d > worst) { worst = d; at = i; }
        }
        var mean = sum / (4.0 * w * h);
        return worst <= tolerance.Worst && mean <= tolerance.Mean && off <= tolerance.OffShare * w * h ? null
            : $"{what}: a channel differs by {worst} at pixel ({at / 4 % w}, {at / 4 / w}), {off} pixels by more than 2, {mean:0.00} steps on average";
    }

    static readonly object parseGate = new();

    static Raster Draw(XmlDocument doc, int w, int h)
    {
        var svg = new SKSvg();
        lock (parseGate) svg.FromSvgDocument(Svg.SvgDocument.Open(doc));
        using (svg)
        {
            var p = svg.Picture;
            var b = p.CullRect;
            return Raster.Draw(w, h, c => { c.Scale(w / b.Width, h / b.Height); c.Translate(-b.Left, -b.Top); c.DrawPicture(p); });
        }
    }
}
