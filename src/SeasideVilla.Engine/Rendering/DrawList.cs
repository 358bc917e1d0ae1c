using System.Numerics;

namespace SeasideVilla.Engine;

public enum DrawKind { Picture, Text, Fill, Outline }

/// <summary>One thing to draw: a picture, a text or a filled rectangle, placed by a transform from its own rectangle to the canvas.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public Vector2 Size;
    public Color Color;
    public Sprite Sprite;
    public string Text;
    public float FontSize;
    public TextAlign Align;
    public TextVAlign VAlign;
    public bool Wrap, Bold;
    /// <summary>An outline's polygon in the item's own coordinates; null outlines the rectangle.</summary>
    public Vector2[] Shape;
    /// <summary>An outline's line width in canvas pixels; 0 for the usual hotspot outline.</summary>
    public float Width;
    public GameObject Source;
}

/// <summary>What the canvas shows this frame, back to front.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> Items = new();
    public void Clear() => Items.Clear();

    public void Picture(Sprite s, Matrix3x2 m, Vector2 size, Color c, GameObject src = null) =>
        Items.Add(new DrawItem { Kind = DrawKind.Picture, Sprite = s, Transform = m, Size = size, Color = c, Source = src });

    public void Fill(Matrix3x2 m, Vector2 size, Color c, GameObject src = null) =>
        Items.Add(new DrawItem { Kind = DrawKind.Fill, Transform = m, Size = size, Color = c, Source = src });

    public void Outline(Matrix3x2 m, Vector2 size, Color c, GameObject src = null, Vector2[] shape = null, float width = 0) =>
        Items.Add(new DrawItem { Kind = DrawKind.Outline, Transform = m, Size = size, Color = c, Source = src, Shape = shape, Width = width });

    public void Label(string text, Matrix3x2 m, Vector2 size, float fontSize, Color c, TextAlign align = TextAlign.Center,
        TextVAlign valign = TextVAlign.Middle, bool wrap = true, bool bold = false, GameObject src = null) =>
        Items.Add(new DrawItem { Kind = DrawKind.Text, Text = text, Transform = m, Size = size, FontSize = fontSize, Color = c, Align = align, VAlign = valign, Wrap = wrap, Bold = bold, Source = src });
}
