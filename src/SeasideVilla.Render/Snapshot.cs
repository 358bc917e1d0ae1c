using System.Numerics;
using System.Runtime.CompilerServices;
using SeasideVilla.Engine;
using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>What the player would see now, drawn without a window: for tools, tests and bug reports.</summary>
public static class Snapshot
{
    // one renderer (and so one set of caches) per log, so repeated snapshots of a game reuse its rasters
    static readonly ConditionalWeakTable<Engine.Platform.Log, CanvasRenderer> renderers = new();

    /// <summary>Saves the current frame as a PNG of the given size (the canvas letterboxed into it, bars black).</summary>
    public static void RenderPng(Runtime runtime, string pngPath, int width = Runtime.CanvasWidth, int height = Runtime.CanvasHeight)
    {
        using var bitmap = Render(runtime, width, height);
        SavePng(bitmap, pngPath);
    }

    /// <summary>The current frame as a bitmap (RGBA, premultiplied).</summary>
    public static SKBitmap Render(Runtime runtime, int width, int height, CanvasRenderer renderer = null) =>
        Draw(runtime, width, height, renderer, Letterbox.Fit(width, height), null);

    /// <summary>
    /// One part of the current frame, a rectangle in canvas units, fitted into width x height pixels (centred,
    /// bars black when the shapes differ): a view template without the canvas around it.
    /// </summary>
    public static SKBitmap Render(Runtime runtime, int width, int height, CanvasRenderer renderer, (float X, float Y, float W, float H) region)
    {
        var fit = Letterbox.Fit(new Vector2(width, height), new Vector2(region.W, region.H));
        var box = fit with { Offset = fit.Offset - new Vector2(region.X, region.Y) * fit.Scale, Canvas = Letterbox.GameCanvas };
        var (x, y, w, h) = fit.CanvasRect;
        return Draw(runtime, width, height, renderer, box, new SKRect(x, y, x + w, y + h));
    }

    static SKBitmap Draw(Runtime runtime, int width, int height, CanvasRenderer renderer, Letterbox box, SKRect? clip)
    {
        renderer ??= renderers.GetValue(runtime.Log, log => new CanvasRenderer(log));
        var list = new DrawList();
        SceneDrawer.Build(runtime, list);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        if (clip is { } c) canvas.ClipRect(c);
        renderer.Draw(canvas, list, box);
        canvas.Flush();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string pngPath)
    {
        var full = Path.GetFullPath(pngPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(full);
        data.SaveTo(f);
    }
}
