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
    public static void RenderPng(Runtime runtime, string pngPath, int width = 1920, int height = 1080)
    {
        using var bitmap = Render(runtime, width, height);
        SavePng(bitmap, pngPath);
    }

    /// <summary>The current frame as a bitmap (RGBA, premultiplied).</summary>
    public static SKBitmap Render(Runtime runtime, int width, int height, CanvasRenderer renderer = null)
    {
        renderer ??= renderers.GetValue(runtime.Log, log => new CanvasRenderer(log));
        var list = new DrawList();
        SceneDrawer.Build(runtime, list);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        renderer.Draw(canvas, list, Letterbox.Fit(width, height));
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
