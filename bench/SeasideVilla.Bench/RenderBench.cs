using System.Numerics;
using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Bench;

/// <summary>What a view costs to draw: from nothing (every picture and text rasterised) and from warm caches.</summary>
[MemoryDiagnoser]
public class RenderBench
{
    HeadlessHost host;
    CanvasRenderer warm;
    FontSet fonts;
    string window;

    /// <summary>The demo, and the game scene with its first view on the stage.</summary>
    [Params("Demo", "Game")]
    public string Scene;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameTypes.Create(), Scene == "Demo" ? DemoContent() : null);
        host.LoadScene(Scene);
        host.Frames(30);
        var demo = new HeadlessHost(GameTypes.Create(), DemoContent());
        demo.LoadScene("Demo");
        fonts = FontSet.FromSystem(new Log());
        warm = new CanvasRenderer(new Log(), texts: new TextRasteriser(new Log(), fonts));
        Snapshot.Render(host.Runtime, 1920, 1080, warm).Dispose();
        window = demo.Find("Canvas/window").GetComponent<Image>().sprite.File;
    }

    /// <summary>The window tests' demo scene, kept with the tests (found up from the benchmark's folder).</summary>
    static string DemoContent()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "tests", "SeasideVilla.Tests", "Desktop", "DemoContent");
            if (Directory.Exists(f)) return f;
        }
        throw new DirectoryNotFoundException("tests/SeasideVilla.Tests/Desktop/DemoContent is not above " + AppContext.BaseDirectory);
    }

    /// <summary>The whole frame at 1920x1080 with empty caches: parse, rasterise and compose everything.</summary>
    [Benchmark]
    public void ViewCold()
    {
        var r = new CanvasRenderer(new Log(), texts: new TextRasteriser(new Log(), fonts));
        Snapshot.Render(host.Runtime, 1920, 1080, r).Dispose();
    }

    /// <summary>The same view again: only composing cached rasters.</summary>
    [Benchmark]
    public void ViewWarm() => Snapshot.Render(host.Runtime, 1920, 1080, warm).Dispose();

    /// <summary>The window picture (800x600 at 1x) parsed and rasterised.</summary>
    [Benchmark]
    public Raster PictureCold() => new SvgRasteriser(new Log()).Rasterise(window, 800, 600);

    /// <summary>A wrapped Japanese paragraph.</summary>
    [Benchmark]
    public Raster ParagraphCold() => new TextRasteriser(new Log(), fonts).Rasterise(
        new TextBlock("窓の外には青い海と白い雲。この別荘から抜け出す手がかりを、部屋のどこかで探そう。", 40, new Vector2(400, 460)), 400, 460);
}
