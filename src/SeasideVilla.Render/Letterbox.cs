using System.Numerics;

namespace SeasideVilla.Render;

/// <summary>
/// Fits the game canvas into a window: uniformly scaled to the largest size that fits, centred, with bars on the
/// sides that do not fill. The offset is rounded down to whole pixels so pictures land on the pixel grid.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 Window, Vector2 Canvas)
{
    public static readonly Vector2 GameCanvas = Engine.Runtime.Canvas;

    public static Letterbox Fit(float windowWidth, float windowHeight) => Fit(new Vector2(windowWidth, windowHeight), GameCanvas);

    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        if (window.X <= 0 || window.Y <= 0 || canvas.X <= 0 || canvas.Y <= 0) return new Letterbox(0, Vector2.Zero, window, canvas);
        var scale = Math.Min(window.X / canvas.X, window.Y / canvas.Y);
        var offset = new Vector2(MathF.Floor((window.X - canvas.X * scale) / 2), MathF.Floor((window.Y - canvas.Y * scale) / 2));
        return new Letterbox(scale, offset, window, canvas);
    }

    /// <summary>The canvas point under a window point; off the canvas (negative) when the window has no area.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => Scale > 0 ? (windowPoint - Offset) / Scale : new Vector2(-1, -1);

    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    /// <summary>The canvas's rectangle in the window: x, y, width, height.</summary>
    public (float X, float Y, float W, float H) CanvasRect => (Offset.X, Offset.Y, Canvas.X * Scale, Canvas.Y * Scale);

    public bool OnCanvas(Vector2 windowPoint)
    {
        var c = ToCanvas(windowPoint);
        return c.X >= 0 && c.Y >= 0 && c.X <= Canvas.X && c.Y <= Canvas.Y;
    }
}
