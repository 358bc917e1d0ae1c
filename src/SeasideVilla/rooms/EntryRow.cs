using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The little window of a button panel that shows what has been pressed: the last presses, as many as the
/// panel's row has cells, each as the picture of its key (a symbol, a digit, a shape, or the same lit dot for
/// every key). It follows the panel's input buffer, so it goes blank when the buffer is emptied and, once
/// more has been pressed than the word is long, it shows only the presses that still count. The row's cells
/// are the <see cref="PictureRow"/> on the same object.
/// </summary>
public class EntryRow : Behaviour
{
    /// <summary>The panel's keys, in the order of <see cref="faces"/>: a buffer's letters, or the names the room gives its keys.</summary>
    public List<string> keys = new();
    /// <summary>The picture of each key; a single picture serves every key.</summary>
    public List<Sprite> faces = new();

    readonly List<string> entered = new();
    PictureRow row;

    public override void Awake()
    {
        row = GetComponent<PictureRow>();
        if (row == null) Debug.LogError($"{gameObject.Path}: EntryRow needs a PictureRow on its own object");
        Redraw();
    }

    /// <summary>Shows the end of a panel's buffer, one letter a key.</summary>
    public void Show(string buffer)
    {
        entered.Clear();
        foreach (var letter in buffer ?? "") entered.Add(letter.ToString());
        Redraw();
    }

    /// <summary>One more key pressed, for a panel whose buffer does not tell its keys apart.</summary>
    public void Add(string key)
    {
        entered.Add(key);
        Redraw();
    }

    /// <summary>The panel's buffer was emptied.</summary>
    public void Clear()
    {
        entered.Clear();
        Redraw();
    }

    /// <summary>What the row shows now, oldest first, as key names.</summary>
    public IReadOnlyList<string> Shown => entered.Skip(Math.Max(0, entered.Count - Cells)).ToList();

    int Cells => row?.cells ?? 0;

    void Redraw() => row?.Set(Shown.Select(Face));

    Sprite Face(string key)
    {
        if (faces.Count == 1) return faces[0];
        int i = keys.IndexOf(key);
        return i >= 0 && i < faces.Count ? faces[i] : null;
    }
}
