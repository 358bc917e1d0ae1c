using SeasideVilla.Engine;

namespace SeasideVilla.Render;

/// <summary>
/// Whether two frames' draw lists show the same thing. The presenter redraws when the runtime says something
/// changed, and also when this says so: a behaviour may move an object by setting its fields directly.
/// </summary>
public static class FrameDiff
{
    public static bool Same(DrawList a, DrawList b)
    {
        if (a.Items.Count != b.Items.Count) return false;
        for (int i = 0; i < a.Items.Count; i++)
            if (!Same(a.Items[i], b.Items[i])) return false;
        return true;
    }

    /// <summary>Whether two items draw the same (which object they come from does not count).</summary>
    public static bool Same(in DrawItem x, in DrawItem y) =>
        x.Kind == y.Kind && x.Transform == y.Transform && x.Size == y.Size && x.Color == y.Color
        && ReferenceEquals(x.Sprite, y.Sprite) && x.Text == y.Text && x.FontSize == y.FontSize
        && x.Align == y.Align && x.VAlign == y.VAlign && x.Wrap == y.Wrap && x.Bold == y.Bold
        && ReferenceEquals(x.Shape, y.Shape) && x.Width == y.Width;
}
