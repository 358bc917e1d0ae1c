using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>Where the focus goes: the search over the clickables' rectangles for an arrow, and the order of Tab.</summary>
public static class FocusSearch
{
    /// <summary>
    /// The nearest clickable in a direction: one whose centre lies beyond this one's in that direction, either
    /// overlapping this one's band across the direction or more ahead than aside. Those in the band come first;
    /// then the gap along the direction counts thirteen times the offset across it (squared), so a thing
    /// straight ahead wins over a nearer one off to the side. Null when nothing lies that way.
    /// </summary>
    public static Clickable? Step(IReadOnlyList<Clickable> all, Clickable from, Vector2 dir)
    {
        Clickable? best = null;
        (bool band, float score) bestKey = default;
        foreach (var c in all)
        {
            if (Focus.Same(c, from)) continue;
            float ahead = Vector2.Dot(c.Centre - from.Centre, dir);
            if (ahead <= 0.5f) continue;
            bool vertical = dir.X == 0;
            float gap = vertical
                ? (dir.Y > 0 ? c.Min.Y - from.Max.Y : from.Min.Y - c.Max.Y)
                : (dir.X > 0 ? c.Min.X - from.Max.X : from.Min.X - c.Max.X);
            gap = Math.Max(0, gap);
            float across = vertical ? c.Centre.X - from.Centre.X : c.Centre.Y - from.Centre.Y;
            bool band = vertical
                ? c.Max.X > from.Min.X && c.Min.X < from.Max.X
                : c.Max.Y > from.Min.Y && c.Min.Y < from.Max.Y;
            // off the band, only what lies more ahead than aside (within about 63 degrees of the direction)
            if (!band && ahead * 2 < Math.Abs(across)) continue;
            var key = (band, score: 13 * gap * gap + across * across);
            if (best == null || (key.band && !bestKey.band) || (key.band == bestKey.band && key.score < bestKey.score))
            {
                best = c;
                bestKey = key;
            }
        }
        return best;
    }

    /// <summary>Top to bottom in rows, left to right within a row (things whose tops lie within 60 px share a row).</summary>
    public static List<Clickable> ReadingOrder(IEnumerable<Clickable> all) =>
        all.OrderBy(c => MathF.Floor(c.Min.Y / 60)).ThenBy(c => c.Min.X).ThenBy(c => c.Min.Y).ToList();
}
