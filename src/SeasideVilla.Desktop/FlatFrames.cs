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
/// Where the window's size lets the ring hold all <see cref="Kept"/>, the view on screen has a frame of its own
/// besides (<see cref="Covers"/>: the one its first frame came from, or one made at a still moment): while the screen's list starts with its layers
/// every redraw copies it in and draws only the layers above, so those layers need no textures of their own.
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
    public int Bound => BoundAt(width, height);

    /// <summary>Frames kept at a window of this size.</summary>
    public static int BoundAt(int w, int h) => w <= 0 || h <= 0 ? Kept : (int)Math.Clamp(MaxBytes / (4L * w * h), 1, Kept);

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
    /// <summary>The frame of the view on screen, outside the ring (it stands for layers that then need no textures).</summary>
    Flat own;
    IEnumerable<Flat> All => own == null ? flats : flats.Append(own);
    int width, height;
    /// <summary>How many frames the last <see cref="Want"/> asked for (the last ones of the list).</summary>
    int lastWanted;

    /// <summary>Layers drawn into flat frames, since the start.</summary>
    public long LayersDrawn { get; private set; }
    /// <summary>First frames drawn from a flat frame, since the start.</summary>
    public int Hits { get; private set; }
    /// <summary>How many items the last <see cref="TryDraw"/> covered (all of them: the frame was one copy).</summary>
    public int LastCovered { get; private set; }
    /// <summary>Frames complete and waiting for their view.</summary>
    public int Ready => All.Count(f => f.Done && f.Layers.Count > 0);
    /// <summary>Bytes of the textures held (the bound: <see cref="Bound"/> times the window's size).</summary>
    public long Bytes => All.Count(f => f.Target.Id != 0) * 4L * width * height;

    /// <summary>True while a frame wanted is not complete.</summary>
    public bool Working => All.Any(f => !f.Done);

    /// <summary>
    /// How many of the list's first items the view's own frame stands for: it is complete and the list starts
    /// with its layers (0: none; the list is drawn layer by layer).
    /// </summary>
    public int Covers(DrawList list) => own is { Done: true } o && o.Layers.Count > 0 && LayersAhead.StartsWith(list, o.Layers) ? o.Layers.Count : 0;

    /// <summary>
    /// The frames wanted now, in order of preference, at the window's size. Those made or begun before are kept
    /// (a view walked round again does not flatten its neighbours again); beyond <see cref="Kept"/> the ones
    /// wanted longest ago go first, and what is wanted now past the bound is left out.
    /// </summary>
    /// <param name="ownLayers">
    /// The lower layers of the view on screen, for its own frame (null: none): a frame of the ring made for it
    /// is taken (else <see cref="MakeOwn"/> makes one). The one of the view before goes back into the ring.
    /// </param>
    public void Want(IEnumerable<List<DrawItem>> wanted, int w, int h, List<DrawItem> ownLayers = null)
    {
        if (w != width || h != height) { Clear(); (width, height) = (w, h); }
        if (w <= 0 || h <= 0) return;
        // (as the one wanted longest ago, the first to go: the view left comes back from its kept frame, and the
        // ring stays for the views one click away)
        if (own != null && (ownLayers == null || !Same(own.Asked, ownLayers)))
        {
            flats.Insert(0, own);
            own = null;
        }
        if (ownLayers != null && own == null && flats.FirstOrDefault(f => Same(f.Asked, ownLayers)) is { } made)
        {
            own = made;
            flats.Remove(own);
        }
        var now = new List<Flat>();
        foreach (var layers in wanted)
        {
            if (now.Count == Bound) break;
            if (now.Any(f => Same(f.Asked, layers)) || (own != null && Same(own.Asked, layers))) continue;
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

    /// <summary>Wants a frame of the view on screen's own lower layers, made before the others (nothing when it has one).</summary>
    public void MakeOwn(List<DrawItem> layers)
    {
        if (own == null && width > 0 && height > 0) own = new Flat { Asked = layers, Layers = layers };
    }

    /// <summary>True when a frame was asked for these layers (made, or being made).</summary>
    public bool Has(List<DrawItem> layers) => All.Any(f => Same(f.Asked, layers));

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
        // the view's own first, then the ones wanted now, in their order
        for (int i = flats.Count; i >= 0; i--)
        {
            var f = i == flats.Count ? own : flats[i];
            if (f == null) continue;
            while (!f.Done)
            {
                if (any && clock.Elapsed > slice) return true;
                if (f.Target.Id == 0)
                {
                    if (FrameCache.Target(width, height) is not { } target) { Drop(i); break; }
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
        foreach (var f in All)
            if (f.Done && f.Layers.Count > (best?.Layers.Count ?? 0) && LayersAhead.StartsWith(list, f.Layers)) best = f;
        if (best == null) return LastCovered = 0;
        FrameCache.Blit(best.Target, into, w, h);
        Hits++;
        return LastCovered = best.Layers.Count;
    }

    /// <summary>The raster of every layer held in a complete frame: what their views need no texture of.</summary>
    public HashSet<Prefetcher.Job> Held() => LayersOf(done: true);

    /// <summary>The raster of every layer of the frames still to be made (they draw from its texture or raster).</summary>
    public HashSet<Prefetcher.Job> StillWanted() => LayersOf(done: false);

    HashSet<Prefetcher.Job> LayersOf(bool done)
    {
        var set = new HashSet<Prefetcher.Job>();
        if (width <= 0 || height <= 0) return set;
        var scale = Letterbox.Fit(width, height).Scale;
        foreach (var f in All)
            if (f.Done == done)
                foreach (var item in f.Layers)
                    if (KeyOf(item, scale) is { } k) set.Add(k);
        return set;
    }

    /// <summary>What a layer is rasterised as: its picture or text at its pixel size; null for anything else.</summary>
    public static Prefetcher.Job? KeyOf(in DrawItem item, float scale)
    {
        var (w, h) = RasterSize.Of(item.Transform, item.Size, scale);
        if (w <= 0 || h <= 0) return null;
        if (item.Kind == DrawKind.Picture && item.Sprite != null) return new Prefetcher.Job(item.Sprite.File, null, w, h);
        if (item.Kind == DrawKind.Text) return new Prefetcher.Job(null, TextBlock.Of(item), w, h);
        return null;
    }

    void Drop(int i)
    {
        if (i == flats.Count) own = null;
        else flats.RemoveAt(i);
    }

    static bool Same(List<DrawItem> a, List<DrawItem> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++) if (!FrameDiff.Same(a[i], b[i])) return false;
        return true;
    }

    /// <summary>Lets go of every frame but those the last <see cref="Want"/> asked for and the view's own (the game left alone on a view).</summary>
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
        foreach (var f in All) if (f.Target.Id != 0) FrameCache.Unload(f.Target);
        flats.Clear();
        own = null;
        lastWanted = 0;
    }

    public void Dispose() => Clear();
}
