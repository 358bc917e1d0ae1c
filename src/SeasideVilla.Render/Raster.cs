using SkiaSharp;

namespace SeasideVilla.Render;

/// <summary>
/// Pixels ready for the screen: premultiplied RGBA, one byte a channel, rows top to bottom with no padding.
/// The array is managed memory, so a raster handed to another thread or dropped from a cache stays valid; it
/// may be longer than the picture (a buffer lent by a <see cref="RasterPool"/>), the rows at its start.
/// </summary>
public sealed class Raster
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>The picture's own bytes (what a texture of it takes).</summary>
    public long ByteCount => 4L * Width * Height;
    /// <summary>The bytes its buffer holds (a lent buffer may be a little larger than the picture).</summary>
    public long HeldBytes => Pixels.LongLength;
    public int RowBytes => Width * 4;

    public Raster(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length < (long)width * height * 4) throw new ArgumentException("pixels do not fit the size");
        Width = width; Height = height; Pixels = pixels;
    }

    public SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    int retired;

    /// <summary>True the first time only: the raster's buffer may go back to a pool once, however often it was let go of.</summary>
    internal bool Retire() => Interlocked.Exchange(ref retired, 1) == 0;

    /// <summary>Premultiplied channels of one pixel.</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>
    /// Draws into a fresh transparent raster (its buffer lent by the pool when one is given). Skia is asked for
    /// RGBA explicitly: its own default on Linux is BGRA.
    /// </summary>
    public static unsafe Raster Draw(int width, int height, Action<SKCanvas> draw, RasterPool pool = null)
    {
        var length = checked(width * height * 4);
        var pixels = pool?.Rent(length) ?? new byte[length];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* p = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)p, width * 4)
                ?? throw new InvalidOperationException($"Skia cannot draw a {width}x{height} raster");
            draw(surface.Canvas);
            surface.Canvas.Flush();
        }
        return new Raster(width, height, pixels);
    }

    /// <summary>Lends the pixels to Skia as an image for the length of one call (no copy; the image must not outlive it).</summary>
    public unsafe void WithImage(Action<SKImage> use)
    {
        fixed (byte* p = Pixels)
        {
            using var pixmap = new SKPixmap(Info, (IntPtr)p, RowBytes);
            using var image = SKImage.FromPixels(pixmap);
            use(image);
        }
    }
}
