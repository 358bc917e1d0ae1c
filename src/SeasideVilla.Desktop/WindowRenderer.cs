using System.Numerics;
using Raylib_cs;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using Color = SeasideVilla.Engine.Color;
using RColor = Raylib_cs.Color;

namespace SeasideVilla.Desktop;

/// <summary>
/// Draws a frame's draw list in the window: each picture and text rasterised by Skia at the pixels it covers,
/// uploaded once, and drawn as a textured quad through the item's transform. Skia's pixels are premultiplied,
/// so everything is drawn with the premultiplied blend mode and every colour is premultiplied too
/// (a half-faded white is grey 128 with alpha 128). The canvas is clipped to its letterbox.
/// </summary>
public sealed class WindowRenderer : IDisposable
{
    /// <summary>
    /// Textures kept at a 1280x720 window, pictures three quarters and texts a quarter; a larger window keeps as
    /// many views with a budget grown by its area (<see cref="FitTo"/>). Under a software GL driver textures live
    /// in the process's memory; a view at 1280x720 takes about 3 to 8 MB, so this keeps several views.
    /// </summary>
    public const long DefaultTextureBudget = 32L << 20;

    /// <summary>
    /// Rasters kept on the CPU side at a 1280x720 window (grown with the area as the textures' budget is): what
    /// the views ahead are made into, a round at most three quarters of it. A view and its neighbours at
    /// 1280x720 take 10 to 30 MB, so this holds the last few rounds.
    /// </summary>
    public const long PictureRasterBudget = 48L << 20, TextRasterBudget = 16L << 20;

    readonly long baseBudget;
    readonly SvgRasteriser svg;
    readonly TextRasteriser text;
    long fitted = -1;

    readonly TextureCache<string> pictures;
    readonly TextureCache<TextBlock> texts;
    readonly RasterQueue queue;
    /// <summary>Textures uploaded for one layer drawn ahead, freed once it is drawn.</summary>
    readonly List<Texture2D> passing = new();

    public WindowRenderer(Log log, SvgRasteriser svg, TextRasteriser text, long textureBudget = DefaultTextureBudget)
    {
        pool = svg.Pool;
        (this.svg, this.text) = (svg, text);
        queue = new RasterQueue(log);
        baseBudget = textureBudget;
        // once on the GPU a raster's pixels are not kept a second time; a texture pushed out is rasterised again
        pictures = new TextureCache<string>("picture", textureBudget * 3 / 4, svg.Rasterise,
            (f, w, h) => svg.TryGetCached(f, w, h, out var r) ? r : null, queue, svg.Recycle);
        texts = new TextureCache<TextBlock>("text", textureBudget / 4, text.Rasterise,
            (b, w, h) => text.TryGetCached(b, w, h, out var r) ? r : null, queue, text.Recycle);
    }

    /// <summary>True when what a job of the views ahead would make is already a texture (safe from any thread).</summary>
    public bool Has(Prefetcher.Job job) =>
        job.Text is { } block ? texts.Has(block, job.Width, job.Height) : pictures.Has(job.File, job.Width, job.Height);

    /// <summary>True once after a background raster arrived, so the frame that can use it is drawn.</summary>
    public bool TakeArrived() => queue.TakeArrived();
    /// <summary>Called on a background thread when a raster the frame did not wait for is ready.</summary>
    public Action Arrived { set => queue.Arrived = value; }
    public bool Busy => queue.Busy;
    public int TextureCount => pictures.Count + texts.Count;
    /// <summary>Textures uploaded, of them ahead of their view, and rasters made on the spot while drawing, since the start.</summary>
    public int Uploads => pictures.Uploads + texts.Uploads;
    public int UploadedAhead => pictures.UploadsAhead + texts.UploadsAhead;
    public int RasterisedOnTheSpot => pictures.Rasterised + texts.Rasterised;
    public long TextureBytes => pictures.Bytes + texts.Bytes;

    /// <summary>The budgets for a window of this many pixels: never less than at 1280x720, more in step with the area.</summary>
    public void FitTo(int width, int height)
    {
        var area = Math.Max(1.0, (double)width * height / (1280 * 720));
        var budget = (long)(baseBudget * area);
        if (budget == fitted) return;
        fitted = budget;
        svg.BudgetBytes = (long)(PictureRasterBudget * area);
        text.BudgetBytes = (long)(TextRasterBudget * area);
        pictures.Budget = budget * 3 / 4;
        texts.Budget = budget / 4;
        // a few of a view's layers: what a view change or a resize gives back is what the next rasters take
        if (pool != null) pool.Budget = budget / 4;
    }

    /// <summary>
    /// Frees every texture the list does not draw at the window's scale and the views ahead do not want (the
    /// game left alone on a view: what it shows and what its neighbours show stay, the rest goes). Call outside
    /// a frame's drawing.
    /// </summary>
    public void KeepOnly(DrawList list, Letterbox box, IEnumerable<Prefetcher.Job> ahead)
    {
        var files = new HashSet<(string, int, int)>();
        var blocks = new HashSet<(TextBlock, int, int)>();
        foreach (var j in ahead)
            if (j.Text is { } b) blocks.Add((b, j.Width, j.Height));
            else files.Add((j.File, j.Width, j.Height));
        foreach (var item in list.Items)
        {
            var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
            if (item.Kind == DrawKind.Picture && item.Sprite != null) files.Add((item.Sprite.File, w, h));
            else if (item.Kind == DrawKind.Text) blocks.Add((TextBlock.Of(item), w, h));
        }
        pictures.KeepOnly((f, w, h) => files.Contains((f, w, h)));
        texts.KeepOnly((b, w, h) => blocks.Contains((b, w, h)));
    }

    /// <summary>
    /// Frees the textures of the list's first <paramref name="covered"/> items whose object <paramref name="mine"/>
    /// says may go (a flat frame draws them now), all but those in <paramref name="keep"/>. Call outside a
    /// frame's drawing. Returns the bytes freed.
    /// </summary>
    public long LetGo(DrawList list, Letterbox box, int covered, ISet<Prefetcher.Job> keep, Func<GameObject, bool> mine)
    {
        long before = TextureBytes;
        for (int i = 0; i < covered && i < list.Items.Count; i++)
            if (mine(list.Items[i].Source) && FlatFrames.KeyOf(list.Items[i], box.Scale) is { } k && !keep.Contains(k))
            {
                if (k.Text is { } b) texts.Remove(b, k.Width, k.Height);
                else pictures.Remove(k.File, k.Width, k.Height);
            }
        return before - TextureBytes;
    }

    /// <summary>Lets go of the rasters of these layers (flattened into frames: only flattening again would read them). Returns the bytes.</summary>
    public long ReleaseRasters(IEnumerable<Prefetcher.Job> layers)
    {
        long before = svg.CachedBytes + text.CachedBytes;
        foreach (var k in layers)
            if (k.Text is { } b) text.Release(b, k.Width, k.Height);
            else svg.Release(k.File, k.Width, k.Height);
        // nothing reads those rasters' pixels now (outside drawing): their buffers go to the next rasters
        pool?.Reclaim();
        return before - (svg.CachedBytes + text.CachedBytes);
    }

    /// <summary>The rasters kept for textures uploaded ahead go (they are textures for good now). Returns the bytes.</summary>
    public long SettleAhead()
    {
        long before = svg.CachedBytes + text.CachedBytes;
        pictures.SettleAhead();
        texts.SettleAhead();
        pool?.Reclaim();
        return before - (svg.CachedBytes + text.CachedBytes);
    }

    /// <summary>Bytes still to be uploaded ahead for the view shown now (<see cref="StartAhead"/>).</summary>
    long aheadLeft;

    /// <summary>
    /// A new view is shown: what is uploaded ahead for its neighbours starts afresh, within an eighth of the
    /// texture budgets (a texture uploaded ahead is the first to go when the budget is full).
    /// </summary>
    public void StartAhead() => (aheadLeft, aheadPictures, aheadTexts) = ((pictures.Budget + texts.Budget) / 8, 0, 0);

    /// <summary>Bytes uploaded ahead since <see cref="StartAhead"/>, of pictures and of texts.</summary>
    long aheadPictures, aheadTexts;

    /// <summary>
    /// Uploads rasters made ahead for the views one click away, in the order given (what is not wanted is
    /// skipped), for about <paramref name="slice"/> (at least one), within what <see cref="StartAhead"/> allowed.
    /// Nothing the screen draws now (<paramref name="shown"/>) nor anything uploaded ahead for it before is pushed out
    /// for it: textures of views left behind make room. Their first visit then only draws. Call outside a
    /// frame's drawing. Returns how many it uploaded (0: nothing more to upload).
    /// </summary>
    public int UploadAhead(IEnumerable<Prefetcher.Job> jobs, Func<Prefetcher.Job, bool> skip, DrawList shown, Letterbox box, TimeSpan slice)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // what the screen draws is marked as just used, so what goes first is what it does not draw
        long keptPictures = aheadPictures, keptTexts = aheadTexts;
        var seen = new HashSet<Prefetcher.Job>();
        foreach (var item in shown.Items)
            if (FlatFrames.KeyOf(item, box.Scale) is { } k && seen.Add(k))
            {
                if (k.Text is { } b) keptTexts += texts.Touch(b, k.Width, k.Height);
                else keptPictures += pictures.Touch(k.File, k.Width, k.Height);
            }
        int n = 0;
        foreach (var j in jobs)
        {
            if (n > 0 && clock.Elapsed > slice) break;
            if (aheadLeft < j.Bytes || skip(j)) continue;
            if (j.Text is { } t ? texts.UploadAhead(t, j.Width, j.Height, keptTexts) : pictures.UploadAhead(j.File, j.Width, j.Height, keptPictures))
            {
                warm.Add(j.Text != null ? texts.LastAhead : pictures.LastAhead);
                n++;
                aheadLeft -= j.Bytes;
                if (j.Text != null) { keptTexts += j.Bytes; aheadTexts += j.Bytes; }
                else { keptPictures += j.Bytes; aheadPictures += j.Bytes; }
            }
        }
        if (n > 0) Warm();
        // (a software GL driver copies on its own threads: the slice ends when the copies have)
        if (n > 0) FrameCache.Finish();
        return n;
    }

    /// <summary>Textures uploaded ahead in this slice, not drawn from yet.</summary>
    readonly List<Texture2D> warm = new();
    /// <summary>A pixel to draw textures into once, off screen.</summary>
    RenderTexture2D scratch;

    /// <summary>
    /// Each texture just uploaded ahead is drawn from once, into a pixel off screen, as the frame will draw it:
    /// a software GL driver sets a texture up for drawing the first time it is drawn from (a tenth or two of a
    /// millisecond for a view's layers above its flat frame), and that is done now rather than on the click that shows it.
    /// </summary>
    void Warm()
    {
        if (scratch.Id == 0 && FrameCache.Target(1, 1) is { } t) scratch = t;
        if (scratch.Id != 0)
        {
            Raylib.BeginTextureMode(scratch);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            foreach (var tex in warm) Quad(tex.Id, new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), RColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        warm.Clear();
    }

    // lends the pixel buffers of rasters now on the GPU to the next ones, within a budget grown with the window
    readonly RasterPool pool;

    /// <summary>True when the last Draw drew everything at its own size (no other size stood in for a raster still being made).</summary>
    public bool LastDrawExact { get; private set; }

    /// <summary>
    /// Draws the list; call between BeginDrawing and EndDrawing, or inside a texture mode of the window's size.
    /// From an item on (<paramref name="from"/>), the ones below already being in the frame (a flat frame's copy).
    /// </summary>
    public void Draw(DrawList list, Letterbox box, int from = 0)
    {
        var standIns = pictures.StandIns + texts.StandIns;
        try { DrawAll(list, box, from); LastDrawExact = pictures.StandIns + texts.StandIns == standIns && !queue.Busy; }
        finally
        {
            // after the frame is handed to GL, so what this frame drew is the most recently used: trimmed before
            // drawing, a view coming back after a while lost the very textures it was about to draw
            pictures.Trim();
            texts.Trim();
            // nothing reads a raster's pixels now: the buffers of those let go of can be lent again
            pool?.Reclaim();
            Step?.Invoke("trim");
        }
    }

    /// <summary>Told at the end of each step of a frame's drawing (null: the window does not time its frames).</summary>
    public Action<string> Step { get; set; }

    void DrawAll(DrawList list, Letterbox box, int from)
    {
        RasteriseNew(list, box, from);
        Step?.Invoke("rasterise");
        if (from == 0) Raylib.ClearBackground(RColor.Black);
        if (box.Scale <= 0) return;
        BeginCanvas(box);
        for (int i = from; i < list.Items.Count; i++) DrawItem(list.Items[i], box);
        Step?.Invoke("layers");
        EndCanvas();
        Step?.Invoke("end");
    }

    /// <summary>Drawing clipped to the canvas, premultiplied.</summary>
    static void BeginCanvas(Letterbox box)
    {
        var (cx, cy, cw, ch) = box.CanvasRect;
        // in framebuffer pixels (raylib's scissor call takes logical units under HiDPI)
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)cx, (int)(box.Window.Y - cy - MathF.Ceiling(ch)), (int)MathF.Ceiling(cw), (int)MathF.Ceiling(ch));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // a mirrored object turns its quad round; it must still be drawn
        Rlgl.DisableBackfaceCulling();
    }

    static void EndCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Texts up to this many pixels are rasterised for a flat frame when the views ahead did not make them.</summary>
    const int SmallText = 128 * 128;

    /// <summary>
    /// Draws one layer of a frame made ahead (inside its texture mode), as <see cref="Draw"/> would draw it: from
    /// the texture on hand, else from the raster made ahead, uploaded for the moment and freed at once (neither
    /// kept as a texture nor let go as a raster: the view may still need it). Nothing is rasterised here but a
    /// small text the views ahead did not make (<see cref="SmallText"/>).
    /// </summary>
    /// <param name="clear">The texture is new: cleared as the screen is, once the layer can be drawn.</param>
    public FlatFrames.Layer DrawLayer(in DrawItem item, Letterbox box, bool clear)
    {
        if (box.Scale <= 0) return FlatFrames.Layer.Never;
        var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
        switch (item.Kind)
        {
            case DrawKind.Fill: break;
            case DrawKind.Picture when item.Sprite != null:
                if (w > 0 && h > 0 && !pictures.Has(item.Sprite.File, w, h))
                {
                    if (!svg.TryGetCached(item.Sprite.File, w, h, out var r)) return FlatFrames.Layer.NotYet;
                    passing.Add(TextureCache<string>.Upload(r));
                }
                break;
            case DrawKind.Text:
                if (w > 0 && h > 0 && !texts.Has(TextBlock.Of(item), w, h))
                {
                    // a small text the views ahead did not plan at the value it shows (a letter turned since) is
                    // made here, on the still frame: a few hundred microseconds
                    if (!text.TryGetCached(TextBlock.Of(item), w, h, out var r)
                        && (w * h > SmallText || (r = text.Rasterise(TextBlock.Of(item), w, h)) == null)) return FlatFrames.Layer.NotYet;
                    passing.Add(TextureCache<TextBlock>.Upload(r));
                }
                break;
            default: return FlatFrames.Layer.Never;
        }
        if (clear) Raylib.ClearBackground(RColor.Black);
        BeginCanvas(box);
        if (passing.Count > 0) DrawItem(item, box, passing[0]);
        else DrawItem(item, box);
        EndCanvas();
        foreach (var t in passing) Raylib.UnloadTexture(t);
        passing.Clear();
        return FlatFrames.Layer.Drawn;
    }

    /// <summary>
    /// Everything this frame shows for the first time (a new view's pictures, say) is rasterised on all cores
    /// at once before drawing, rather than one after another on this thread.
    /// </summary>
    void RasteriseNew(DrawList list, Letterbox box, int from)
    {
        var jobs = new List<Action>();
        var seen = new HashSet<(object, int, int)>();
        for (int i = from; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            if (item.Kind is not (DrawKind.Picture or DrawKind.Text) || (item.Kind == DrawKind.Picture && item.Sprite == null)) continue;
            var (w, h) = RasterSize.Of(item.Transform, item.Size, box.Scale);
            if (item.Kind == DrawKind.Picture)
            {
                var file = item.Sprite.File;
                if (pictures.MustRasterise(file, w, h) && seen.Add((file, w, h))) jobs.Add(() => pictures.Rasterise(file, w, h));
            }
            else
            {
                var block = TextBlock.Of(item);
                if (texts.MustRasterise(block, w, h) && seen.Add((block, w, h))) jobs.Add(() => texts.Rasterise(block, w, h));
            }
        }
        if (jobs.Count > 1) Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, j => j());
    }

    /// <param name="given">The texture to draw a picture or text from, in place of the cache's.</param>
    void DrawItem(in DrawItem item, Letterbox box, Texture2D? given = null)
    {
        if (item.Size.X == 0 || item.Size.Y == 0) return;
        var m = item.Transform;
        var tl = box.ToWindow(Vector2.Transform(Vector2.Zero, m));
        var tr = box.ToWindow(Vector2.Transform(new Vector2(item.Size.X, 0), m));
        var br = box.ToWindow(Vector2.Transform(item.Size, m));
        var bl = box.ToWindow(Vector2.Transform(new Vector2(0, item.Size.Y), m));
        var colour = Premultiplied(item.Color);
        switch (item.Kind)
        {
            case DrawKind.Fill:
                Quad(Rlgl.GetTextureIdDefault(), tl, tr, br, bl, colour);
                break;
            case DrawKind.Outline:
                Outline(item.Shape == null ? new[] { tl, tr, br, bl } : item.Shape.Select(v => box.ToWindow(Vector2.Transform(v, m))).ToArray(), box, colour, item.Width);
                break;
            case DrawKind.Picture when item.Sprite != null:
            {
                var (w, h) = RasterSize.Of(m, item.Size, box.Scale);
                if ((given ?? pictures.Get(item.Sprite.File, w, h)) is { } tex) Textured(tex.Id, m, w, h, tl, tr, br, bl, colour);
                break;
            }
            case DrawKind.Text:
            {
                var (w, h) = RasterSize.Of(m, item.Size, box.Scale);
                if ((given ?? texts.Get(TextBlock.Of(item), w, h)) is { } tex) Textured(tex.Id, m, w, h, tl, tr, br, bl, colour);
                break;
            }
        }
    }

    /// <summary>A closed line, in a dark halo so that it shows on light and dark pictures alike (width in canvas pixels, 0: the hotspot outline's).</summary>
    static void Outline(Vector2[] points, Letterbox box, RColor colour, float width)
    {
        var thick = Math.Max(width > 0 ? 3 : 2, (width > 0 ? width : 4) * box.Scale);
        var halo = new RColor((byte)0, (byte)0, (byte)0, (byte)(colour.A / 2));
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < points.Length; i++)
                Raylib.DrawLineEx(points[i], points[(i + 1) % points.Length], pass == 0 ? thick * 2 : thick, pass == 0 ? halo : colour);
    }

    /// <summary>An upright raster is put on whole pixels, one texel a pixel, so it stays as sharp as Skia drew it.</summary>
    static void Textured(uint texture, Matrix3x2 m, int w, int h, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, RColor c)
    {
        if (RasterSize.Upright(m))
        {
            tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
            br = tl + new Vector2(w, h);
            tr = new Vector2(br.X, tl.Y);
            bl = new Vector2(tl.X, br.Y);
        }
        Quad(texture, tl, tr, br, bl, c);
    }

    static void Quad(uint texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, RColor c)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A colour for the premultiplied blend: the channels times alpha.</summary>
    public static RColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.a, 0, 1);
        byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * a * 255);
        return new RColor(B(c.r), B(c.g), B(c.b), (byte)MathF.Round(a * 255));
    }

    public void Dispose()
    {
        if (scratch.Id != 0) FrameCache.Unload(scratch);
        queue.Dispose();
        pictures.Dispose();
        texts.Dispose();
    }
}
