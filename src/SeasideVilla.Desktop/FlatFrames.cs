using Raylib_cs;
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// Frames made ahead for first visits: the layers a view one click away opens with (<see cref="LayersAhead"/>)
/// drawn into one texture of the window's size, a few layers at a time while the screen is still. When the
/// view comes, a frame whose layers its draw list starts with is copied in by one framebuffer blit and only
/// the layers above are drawn. At most <see cref="Kept"/> frames of the window's size, fewer where together they would
/// pass <see cref="MaxBytes"/> (above 1920x1080); a new window size starts afresh.
/// </summary>
public sealed class FlatFrames : IDisposable
{
    /// <summary>
    /// Frames kept: the views one click away from a ring of views walked round (room1, room2 and room3 lead to
    /// eleven), so walking it again does not flatten them again. A view wants six at most: that many are made in a room.
    /// </summary>
    public const int Kept = 12;
    /// <summary>Bytes the frames may hold together: at sizes above 1920x1080 fewer than <see cref="Kept"/> (one at 4K).</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>Frames kept at the window's size: <see cref="Kept"/>, fewer where they would pass <see cref="MaxBytes"/>.</summary>
    public int Bound => width <= 0 || height <= 0 ? Kept : (int)Math.Clamp(MaxBytes / (4L * width * height), 1, Kept);

    /// <summary>How a layer went: drawn, its raster not made yet (try again later), or never to be drawn ahead.</summary>
    public enum Layer { Drawn, NotYet, Never }

    sealed class Flat
    {
        /// <summary>The layers asked for; <see cref="Layers"/> is cut short before one that can never be drawn ahead.</summary>
        public List<DrawItem> Asked;
        public List<DrawItem> Layers;
        public RenderTexture2D Target;
        public int Drawn;
        public bool Done => Drawn == Layers.Count;
    }

    readonly List<Flat> flats = new();
    int width, height;
    /// <summary>How many frames the last <see cref="Want"/> asked for (the last ones of the list).</summary>
    int lastWanted;

    /// <summary>Layers drawn into flat frames, since the start.</summary>
    public long LayersDrawn { get; private set; }
    /// <summary>First frames drawn from a flat frame, since the start.</summary>
    public int Hits { get; private set; }
    /// <summary>Frames complete and waiting for their view.</summary>
    public int Ready => flats.Count(f => f.Done && f.Layers.Count > 0);
    /// <summary>Bytes of the textures held (the bound: <see cref="Bound"/> times the window's size).</summary>
    public long Bytes => flats.Count(f => f.Target.Id != 0) * 4L * width * height;

    /// <summary>True while a frame wanted is not complete.</summary>
    public bool Working => flats.Any(f => !f.Done);

    /// <summary>
    /// The frames wanted now, in order of preference, at the window's size. Those made or begun before are kept
    /// (a view walked round again does not flatten its neighbours again); beyond <see cref="Kept"/> the ones
    /// wanted longest ago go first, and what is wanted now past the bound is left out.
    /// </summary>
    public void Want(IEnumerable<List<DrawItem>> wanted, int w, int h)
    {
        if (w != width || h != height) { Clear(); (width, height) = (w, h); }
        if (w <= 0 || h <= 0) return;
        var now = new List<Flat>();
        foreach (var layers in wanted)
        {
            if (now.Count == Bound) break;
            if (now.Any(f => Same(f.Asked, layers))) continue;
            var have = flats.FirstOrDefault(f => Same(f.Asked, layers));
            if (have != null) flats.Remove(have);
            now.Add(have ?? new Flat { Asked = layers, Layers = layers });
        }
        // the most recently wanted last, the first of them at the very end (made first, let go last)
        now.Reverse();
        flats.AddRange(now);
        lastWanted = now.Count;
        KeepNewest(Bound);
    }

    /// <summary>
    /// Draws layers of the frames not complete, for about <paramref name="slice"/> (at least one layer); call
    /// outside BeginDrawing. A layer whose raster is not made yet waits for a later call; a frame with a
    /// layer that can never be drawn ahead ends below it (the layers above it are drawn when the view comes),
    /// and is not drawn again when asked for again. Returns true when a layer was drawn.
    /// </summary>
    /// <param name="draw">Draws a layer into the texture mode begun, clearing it first when asked (once the layer can be drawn).</param>
    public bool Work(Func<DrawItem, Letterbox, bool, Layer> draw, TimeSpan slice)
    {
        var box = Letterbox.Fit(width, height);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool any = false;
        // the ones wanted now first, in their order
        for (int i = flats.Count - 1; i >= 0; i--)
        {
            var f = flats[i];
            while (!f.Done)
            {
                if (any && clock.Elapsed > slice) return true;
                if (f.Target.Id == 0)
                {
                    if (FrameCache.Target(width, height) is not { } target) { flats.RemoveAt(i); break; }
                    f.Target = target;
                }
                Raylib.BeginTextureMode(f.Target);
                var state = draw(f.Layers[f.Drawn], box, f.Drawn == 0);
                Raylib.EndTextureMode();
                if (state == Layer.NotYet) break;
                // NOTE: a software GL driver draws on its own threads after the call returns: a slice is timed
                // to the end of its drawing, or the work would pile up and land on the frame of the next click
                FrameCache.Finish();
                if (state == Layer.Never)
                {
                    f.Layers = f.Layers.GetRange(0, f.Drawn);
                    if (f.Drawn == 0) { FrameCache.Unload(f.Target); f.Target = default; }
                    break;
                }
                f.Drawn++;
                LayersDrawn++;
                any = true;
            }
        }
        return any;
    }

    /// <summary>
    /// Copies in the complete frame with the most layers that the list starts with, into the framebuffer
    /// given (0: the screen's); call between BeginDrawing and EndDrawing or inside a texture mode of the
    /// window's size. Returns how many of the list's items it covers (0: none, draw them all).
    /// </summary>
    public int TryDraw(DrawList list, int w, int h, uint into = 0)
    {
        if (w != width || h != height) return 0;
        Flat best = null;
        foreach (var f in flats)
            if (f.Done && f.Layers.Count > (best?.Layers.Count ?? 0) && LayersAhead.StartsWith(list, f.Layers)) best = f;
        if (best == null) return 0;
        FrameCache.Blit(best.Target, into, w, h);
        Hits++;
        return best.Layers.Count;
    }

    static bool Same(List<DrawItem> a, List<DrawItem> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++) if (!FrameDiff.Same(a[i], b[i])) return false;
        return true;
    }

    /// <summary>Lets go of every frame but those the last <see cref="Want"/> asked for (the game left alone on a view).</summary>
    public void KeepWanted()
    {
        KeepNewest(lastWanted);
    }

    /// <summary>Lets go of the frames wanted longest ago (the first of the list) until <paramref name="n"/> are left.</summary>
    void KeepNewest(int n)
    {
        while (flats.Count > n) { if (flats[0].Target.Id != 0) FrameCache.Unload(flats[0].Target); flats.RemoveAt(0); }
    }

    public void Clear()
    {
        foreach (var f in flats) if (f.Target.Id != 0) FrameCache.Unload(f.Target);
        flats.Clear();
        lastWanted = 0;
    }

    public void Dispose() => Clear();
}
