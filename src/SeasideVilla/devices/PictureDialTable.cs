using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// What the picture-dial locks share: each dial steps through the faces "a", "b", ... one per tap,
/// showing face k with the k-th picture, and keeps a game-state flag that is true exactly while
/// the dial shows its solution face. One table per lock says each dial's solution and flag.
/// </summary>
internal sealed class PictureDialTable
{
    internal readonly record struct Dial(string Solution, Func<Global, bool> Get, Action<Global, bool> Set);

    readonly Dial[] dials;

    public PictureDialTable(int faceCount, params Dial[] dials)
    {
        FaceCount = faceCount;
        this.dials = dials;
    }

    public int FaceCount { get; }

    /// <summary>Every dial's flag goes false: a freshly loaded lock stands on face "a" everywhere.</summary>
    public void ClearFlags()
    {
        foreach (var d in dials) d.Set(Global.instance, false);
    }

    public bool AllSolved() => dials.All(d => d.Get(Global.instance));

    /// <summary>
    /// Turns dial <paramref name="index"/> (0 for the first) one face on. A stored face outside the cycle
    /// leaves everything as it is, without a sound.
    /// </summary>
    public void Turn(int index, ref string face, Sprite[] pictures, Image image)
    {
        int current = IndexOf(face);
        if (current < 0) return;
        AudioManager.instance.PlaySE(Se.Tap);
        int next = (current + 1) % FaceCount;
        if (image != null) image.sprite = pictures[next];
        face = Letter(next);
        var dial = dials[index];
        int solution = IndexOf(dial.Solution);
        if (next == solution) dial.Set(Global.instance, true);
        else if (current == solution) dial.Set(Global.instance, false);
    }

    int IndexOf(string face) =>
        face is { Length: 1 } && face[0] >= 'a' && face[0] < 'a' + FaceCount ? face[0] - 'a' : -1;

    static string Letter(int index) => ((char)('a' + index)).ToString();
}
