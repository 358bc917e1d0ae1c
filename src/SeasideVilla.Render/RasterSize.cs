using System.Numerics;

namespace SeasideVilla.Render;

/// <summary>How many screen pixels an object's rectangle covers, so it is rasterised at exactly that size and stays sharp.</summary>
public static class RasterSize
{
    /// <summary>Textures above this on a side are drawn from a smaller raster, stretched (GL drivers refuse larger ones).</summary>
    public const int MaxSide = 4096;

    /// <summary>True when a transform neither turns nor mirrors: its raster can sit on whole pixels.</summary>
    public static bool Upright(Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0;

    /// <param name="transform">From the object's own rectangle to canvas space.</param>
    /// <param name="size">The rectangle's size in its own units.</param>
    /// <param name="pixelsPerUnit">Screen pixels per canvas unit (the letterbox scale).</param>
    public static (int Width, int Height) Of(Matrix3x2 transform, Vector2 size, float pixelsPerUnit)
    {
        var sx = new Vector2(transform.M11, transform.M12).Length() * Math.Abs(size.X) * pixelsPerUnit;
        var sy = new Vector2(transform.M21, transform.M22).Length() * Math.Abs(size.Y) * pixelsPerUnit;
        if (!(sx >= 0.5f) || !(sy >= 0.5f)) return (0, 0);
        var shrink = Math.Min(1f, MaxSide / Math.Max(sx, sy));
        return (Math.Max(1, (int)MathF.Round(sx * shrink)), Math.Max(1, (int)MathF.Round(sy * shrink)));
    }
}
