namespace SeasideVilla.Engine;

/// <summary>
/// A row of small pictures across the object's rectangle: it is cut into <see cref="cells"/> equal cells,
/// and picture i is drawn in cell i, as large as the cell allows less the <see cref="inset"/>, centred. Cells
/// past the last picture show only the <see cref="cell"/> picture, which every cell has behind its own.
/// </summary>
public sealed class PictureRow : Component
{
    public int cells = 4;
    /// <summary>The margin kept free inside each cell, in the object's units.</summary>
    public float inset;
    public Color color = Color.white;
    /// <summary>Drawn over the whole of every cell, under its picture (an empty window, an unlit lamp); may be null.</summary>
    public Sprite cell;
    readonly List<Sprite> shown = new();

    public IReadOnlyList<Sprite> Pictures => shown;

    public void Set(IEnumerable<Sprite> pictures)
    {
        var next = pictures.Take(Math.Max(0, cells)).ToList();
        if (next.SequenceEqual(shown)) return;
        shown.Clear();
        shown.AddRange(next);
        Runtime?.MarkDirty();
    }
}
