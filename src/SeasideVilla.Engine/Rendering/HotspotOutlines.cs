namespace SeasideVilla.Engine;

/// <summary>
/// The outlines a player asks for to see where a view can be clicked: every shown button and slider that a
/// click can reach (<see cref="Clickables"/>), drawn over the whole picture. A polygon hotspot is outlined
/// as its polygon. Hotspots under a window that covers them are left out, as they cannot be clicked.
/// </summary>
public static class HotspotOutlines
{
    public static readonly Color Colour = new(1, 0.85f, 0.3f, 0.95f);

    public static void Add(Runtime runtime, DrawList list)
    {
        foreach (var c in Clickables.Now(runtime))
            list.Outline(c.Object.WorldTransform().M, c.Object.Size, Colour, c.Object, Clickables.Shape(c.Object));
    }
}
