using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>How long a still frame spends uploading ahead before it looks at input again.</summary>
    static readonly TimeSpan UploadSlice = TimeSpan.FromMilliseconds(3);

    /// <summary>What the views one click away draw above their flat frames is still to be uploaded, for the view shown now.</summary>
    bool uploadingAhead;
    /// <summary>True while uploads ahead are still to come for the view shown now.</summary>
    public bool UploadingAhead => uploadingAhead;
    /// <summary>What whole frames ahead hold above the layers a flat frame of their view would (uploaded ahead all the same).</summary>
    HashSet<Prefetcher.Job> aboveWhole = new();
    /// <summary>The layers the flat frames hold (no texture needed), worked out once the frames are made.</summary>
    HashSet<Prefetcher.Job> heldFlat;

    /// <summary>What is uploaded ahead for the view shown now: what the views whose flat frames it made anew draw.</summary>
    List<Prefetcher.Job> uploadPlan = new();

    /// <summary>
    /// The views one click away (not kept whole already) and the layers each is likely to open with, flattened
    /// ahead; a view whose flat frame was not made before (a first visit to come) also has what it draws above
    /// uploaded ahead. A walk round views seen before makes no frames and uploads nothing again.
    /// </summary>
    void WantViewsAhead(int w, int h)
    {
        var ahead = new List<(Template Template, List<DrawItem> Layers)>();
        bool whole = WholeAt(w, h);
        var scale = window.Box.Scale;
        HashSet<Prefetcher.Job> lowerAll = new(), aboveAll = new();
        var wholes = new List<List<DrawItem>>();
        if (viewShown is { } v && !v.View.IsDestroyed)
            foreach (var path in next(v.Template.Path).Distinct())
            {
                if (Resources.LoadTemplate(path) is not { } t) continue;
                // a whole frame takes the place of a flat one: a view with no flat frame gets none (the ring holds
                // what a walk round the rooms wants, and no more frames are made than before)
                // (a view kept whole already, its frame beginning with the lower layers, gets none either)
                if (LayersAhead.Of(Runtime, shown, v.View, v.Parent, t, ShownAsMadeAt(w, h)) is not { } lower || Frames.Holds(lower)) continue;
                var entire = whole ? LayersAhead.Whole(Runtime, shown, v.View, v.Parent, t, GameTypes.Look, out _) : null;
                entire = OnceWhole(entire, w, h);
                if (entire != null) wholes.Add(entire);
                var layers = entire ?? lower;
                ahead.Add((t, layers));
                // what a whole frame holds above the view's lower layers is still uploaded ahead, as for a flat
                // frame of those: a redraw within the view once arrived draws it layer by layer
                foreach (var l in lower) if (FlatFrames.KeyOf(l, scale) is { } k) lowerAll.Add(k);
                if (entire != null) foreach (var l in entire) if (FlatFrames.KeyOf(l, scale) is { } k) aboveAll.Add(k);
            }
        aboveAll.ExceptWith(lowerAll);
        aboveWhole = aboveAll;
        var fresh = ahead.Where(a => !Flats.Has(a.Layers)).Select(a => a.Template).ToList();
        var own = OwnLayers();
        Flats.Want(ahead.Select(a => a.Layers), w, h, own);
        // (only those the ring took count as made)
        foreach (var made in wholes) if (Flats.Has(made) && !wholeMade.Any(m => SameLayers(m, made))) wholeMade.Add(made);
        while (wholeMade.Count > WholeMadeKept) wholeMade.RemoveAt(0);
        // where the views one click away are flattened anew, the view's own frame is made first of all (it is
        // made anyway a moment later): what it stands for goes before the frames ahead take their room
        bool ownFirst = fresh.Count > 0 && own != null;
        if (ownFirst) Flats.MakeOwn(own);
        NoteFlats();
        Renderer.StartAhead();
        var placed = viewShown?.Parent?.WorldTransform() ?? Transform2D.Identity;
        uploadPlan = fresh.Count == 0 ? new() : Prefetcher.Plan(fresh, placed, scale, long.MaxValue, long.MaxValue, look: GameTypes.Look);
        aboveAhead = new();
        if (Flats.Bound == FlatFrames.Kept)
            foreach (var (t, layers) in ahead)
            {
                var lower = layers.Select(l => FlatFrames.KeyOf(l, scale)).OfType<Prefetcher.Job>().ToHashSet();
                aboveAhead.UnionWith(Prefetcher.Plan(new[] { t }, placed, scale, long.MaxValue, long.MaxValue, Resources, GameTypes.Look).Where(j => !lower.Contains(j)));
            }
        (uploadingAhead, heldFlat, letGoAt, ownAsked, ownLetGo, readySeen) = (uploadPlan.Count > 0, null, null, ownFirst, false, -1);
        if (!uploadingAhead) LetGoSoon();
    }

    /// <summary>
    /// What the views one click away draw above the layers flattened for them (their objects with behaviours,
    /// texts, the turn arrows, hidden objects): uploads ahead and their first visits read those rasters.
    /// </summary>
    HashSet<Prefetcher.Job> aboveAhead = new();
    /// <summary>The textures under the view's own frame went already (once a view).</summary>
    bool ownLetGo;
    /// <summary>How many flat frames were complete when last looked at (-1: not yet for this view).</summary>
    int readySeen = -1;
    /// <summary>Bytes let go since the last compacting collection.</summary>
    long letGoUntidied;

    /// <summary>
    /// As each flat frame is complete: the rasters of its layers go, unless a frame still to be made, the
    /// layers above a frame ahead or on screen, or a hidden object of a view ahead needs them; once the view's
    /// own frame is complete, the textures it stands for go (but the backdrop's, which lies under every view).
    /// So the rasters made for all the views ahead, their frames and the view's own textures are never held
    /// together. The memory goes back to the system once enough was let go, or the last frame is complete.
    /// Only where the ring holds all its frames (a larger window pushes frames out, and they would need them).
    /// </summary>
    void LetGoMade()
    {
        if (Flats.Bound != FlatFrames.Kept || viewShown is not { View.IsDestroyed: false } v) return;
        int ready = Flats.Ready;
        if (ready == readySeen) return;
        readySeen = ready;
        long bytes = LetGoHeld(v.View, !ownLetGo, out int covered);
        if (covered > 0) ownLetGo = true;
        NoteFlats();
        LetGoBytes += bytes;
        letGoUntidied += bytes;
        bool tidy = letGoUntidied >= TidyWhileMaking || (!Flats.Working && letGoUntidied >= TidyAfterLetGo);
        var took = System.Diagnostics.Stopwatch.StartNew();
        if (tidy)
        {
            letGoUntidied = 0;
            RasterBuffers.Clear();
            IdleTidy.Tidy();
        }
        if (stages.On && bytes > 0) Log.Info($"let go of {bytes / 1048576.0:0.0} MB as a flat frame was complete ({ready} ready, {covered} layers under the view's own){(tidy ? $"; memory given back in {took.Elapsed.TotalMilliseconds:0.0} ms" : "")}");
    }

    /// <summary>
    /// Lets go of the rasters of the layers the complete frames hold but for what must stay and, with
    /// <paramref name="ownToo"/>, the textures the view's own frame stands for (<paramref name="covered"/> layers,
    /// none when it has no frame yet). Returns the bytes.
    /// </summary>
    long LetGoHeld(GameObject view, bool ownToo, out int covered)
    {
        var box = window.Box;
        var held = Flats.Held();
        covered = Flats.Covers(shown);
        var keep = StillNeeded(held, covered, box);
        long bytes = 0;
        if (covered > 0 && ownToo) bytes += Renderer.LetGo(shown, box, covered, keep, o => o.IsWithin(view));
        return bytes + ReleaseHeld(held, keep);
    }

    /// <summary>
    /// What must stay of the layers the complete frames hold (<paramref name="held"/>): what a frame still to be
    /// made draws, what the view on screen draws above its own frame (<paramref name="covered"/> layers), what a
    /// view ahead draws above its frame, and what the last round ahead planned that no complete frame holds.
    /// </summary>
    HashSet<Prefetcher.Job> StillNeeded(HashSet<Prefetcher.Job> held, int covered, Letterbox box)
    {
        var keep = Flats.StillWanted();
        keep.UnionWith(aboveAhead);
        for (int i = covered; i < shown.Items.Count; i++)
            if (FlatFrames.KeyOf(shown.Items[i], box.Scale) is { } k) keep.Add(k);
        foreach (var j in Ahead.LatestPlan)
            if (!held.Contains(j)) keep.Add(j);
        return keep;
    }

    /// <summary>Lets go of the rasters of the layers held but not kept, noted for the views ahead (they are not made again while held). Returns the bytes.</summary>
    long ReleaseHeld(HashSet<Prefetcher.Job> held, HashSet<Prefetcher.Job> keep)
    {
        held.ExceptWith(keep);
        var gone = new HashSet<Prefetcher.Job>(rastersLetGo);
        gone.UnionWith(held);
        rastersLetGo = gone;
        return Renderer.ReleaseRasters(held);
    }

    /// <summary>While frames are still being made, a compacting collection waits until this much was let go.</summary>
    const long TidyWhileMaking = 12L << 20;

    /// <summary>
    /// How the lower layers guessed for a view read the objects that show or hide by the game's state, at this
    /// window size: the state read (longer flat frames) where the ring holds all its frames, or only one; where it
    /// holds some but fewer than a walk round the rooms wants (1920x1080: seven), frames are made again on every
    /// click, and longer ones cost more CPU than the first visits gain, so the guess stops at them as before.
    /// </summary>
    static Func<TemplateNode, bool?> ShownAsMadeAt(int w, int h) =>
        FlatFrames.BoundAt(w, h) is FlatFrames.Kept or 1 ? GameTypes.ShownAsMade : null;

    /// <summary>
    /// Whether the views one click away are drawn ahead whole, their first frame entire (where it can be told
    /// from the state): where the ring holds fewer than all its frames. Where it holds them all (up to about
    /// 1536x864) the view arrived at keeps a frame of its own lower layers and lets their textures and rasters
    /// go; from a whole frame that frame could not be made without making its rasters again, so there a view
    /// one click away is flattened up to its first object set by the state, as before.
    /// </summary>
    static bool WholeAt(int w, int h) => FlatFrames.BoundAt(w, h) != FlatFrames.Kept;

    /// <summary>The whole frames made at this window size (the latest <see cref="WholeMadeKept"/>), and that size.</summary>
    readonly List<List<DrawItem>> wholeMade = new();
    (int W, int H) wholeMadeAt;
    const int WholeMadeKept = 64;

    /// <summary>
    /// A whole frame is made once: asked for again once it has been pushed out of the ring, the view is flattened
    /// up to its first object set by the state instead. Where the ring holds fewer frames than a walk round the
    /// rooms wants, frames are made again at every click, and whole ones would cost more at each; the first visit
    /// to come still had one, and a view whose look has changed since is a new frame, made whole.
    /// </summary>
    List<DrawItem> OnceWhole(List<DrawItem> entire, int w, int h)
    {
        if (wholeMadeAt != (w, h)) { wholeMade.Clear(); wholeMadeAt = (w, h); }
        if (entire == null || Flats.Has(entire)) return entire;
        return wholeMade.Any(m => SameLayers(m, entire)) ? null : entire;
    }

    static bool SameLayers(List<DrawItem> a, List<DrawItem> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++) if (!FrameDiff.Same(a[i], b[i])) return false;
        return true;
    }

    static Func<TemplateNode, bool?> ShownAsMadeAt(System.Numerics.Vector2 window) => ShownAsMadeAt((int)window.X, (int)window.Y);

    /// <summary>What the flat frames stand for is let go a moment from now (where the ring holds all its frames).</summary>
    void LetGoSoon()
    {
        if (Flats.Bound == FlatFrames.Kept) letGoAt = clock.Elapsed.TotalSeconds + LetGoAfter;
    }

    /// <summary>
    /// On a still frame, once the flat frames are made and the views ahead are done: a slice of what the views
    /// one click away draw above their flat frames (their objects with behaviours, texts, the turn arrows) is
    /// uploaded from the rasters made ahead, so their first visit only draws. What the flat frames hold is
    /// left out, and nothing the screen draws now is pushed out for it.
    /// </summary>
    void UploadAhead()
    {
        if (!uploadingAhead || Flats.Working || Ahead.Busy || Renderer.Busy) return;
        if (heldFlat == null)
        {
            heldFlat = Flats.Held();
            heldFlat.ExceptWith(aboveWhole);
        }
        if (Renderer.UploadAhead(uploadPlan, heldFlat.Contains, shown, window.Box, UploadSlice) == 0)
        {
            uploadingAhead = false;
            LetGoSoon();
        }
    }

    /// <summary>How long the game stays still on a view, its work ahead done, before what the flat frames stand for goes.</summary>
    public const double LetGoAfter = 2;
    /// <summary>Less than this let go is left to the memory tidy of a still moment (a compacting collection each time would cost more than it gives).</summary>
    const long TidyAfterLetGo = 4L << 20;
    /// <summary>When, on the loop's clock, what the flat frames stand for is let go (null: not due).</summary>
    double? letGoAt;
    /// <summary>The view's own frame was asked for (once a view).</summary>
    bool ownAsked;
    /// <summary>Textures and rasters let go because flat frames stand for them, since the start (bytes).</summary>
    public long LetGoBytes { get; private set; }
    /// <summary>The layers whose rasters were let go because a complete flat frame holds them (read from the views ahead's threads).</summary>
    volatile HashSet<Prefetcher.Job> rastersLetGo = new();

    /// <summary>
    /// The view on screen's own lower layers, as a frame of its own would hold them: only where the ring holds all
    /// its frames (a larger window pushes frames out on a walk, and what they stood for would be made again).
    /// </summary>
    List<DrawItem> OwnLayers() =>
        Flats.Bound == FlatFrames.Kept && viewShown is { } v && !v.View.IsDestroyed
            && LayersAhead.Of(Runtime, shown, v.View, v.Parent, v.Template, ShownAsMadeAt(window.Box.Window)) is { } layers && LayersAhead.StartsWith(shown, layers) ? layers : null;

    /// <summary>The layers of the complete flat frames and of those still to be made, as last noted (read from the views ahead's threads).</summary>
    volatile HashSet<Prefetcher.Job> heldNow = new(), wantedNow = new();

    /// <summary>
    /// The flat frames or the kept frames changed (wanted, made, let go): what they hold is noted for the views
    /// ahead. A view kept whole holds its layers as a complete flat frame does (the view left behind comes back
    /// from its kept frame once its own flat frame was pushed out of the ring).
    /// </summary>
    void NoteFlats()
    {
        var held = Flats.Held();
        if (Frames != null && window != null)
            foreach (var list in Frames.Lists)
                foreach (var item in list.Items)
                    if (FlatFrames.KeyOf(item, window.Box.Scale) is { } k) held.Add(k);
        (heldNow, wantedNow) = (held, Flats.StillWanted());
    }

    /// <summary>
    /// True when the views ahead need not make a job: its raster was let go because a complete flat frame holds
    /// the layer, a complete flat frame or a kept frame still holds it, and no frame still to be made needs it
    /// (a frame pushed out and wanted again makes it wanted).
    /// </summary>
    bool HeldInFlatFrame(Prefetcher.Job j)
    {
        return rastersLetGo.Contains(j) && heldNow.Contains(j) && !wantedNow.Contains(j);
    }

    /// <summary>A click or a key puts off letting go, so a player walking on keeps all on hand.</summary>
    void PutOffLetGo()
    {
        if (letGoAt != null) letGoAt = clock.Elapsed.TotalSeconds + LetGoAfter;
    }

    /// <summary>
    /// Once the game has stayed a moment on a view after its work ahead (the view given a frame of its own when
    /// it has none, so a walk round views seen before makes none): the view's own flat frame stands for
    /// its lower layers, so their textures go (what lies under every view, the backdrop, stays: every frame
    /// ahead starts with it), and the rasters of every layer held in a complete flat frame go (only flattening
    /// again would read them), all but what the views one click away draw above their frames. The memory goes
    /// back to the system at once.
    /// </summary>
    void LetGoFlattened()
    {
        var now = clock.Elapsed.TotalSeconds;
        if (letGoAt is not { } due || now < due) return;
        // (work ahead begun again meanwhile: a moment after it)
        if (uploadingAhead || Ahead.Busy) { letGoAt = now + LetGoAfter; return; }
        // (the frames being made, the view's own among them: once they are)
        if (Flats.Working) return;
        if (viewShown is not { View.IsDestroyed: false } v) { letGoAt = null; return; }
        // the view's own frame, when its first frame came from none (the first view, a view seen before): made
        // now, from the textures on hand, and what it stands for goes once it is complete
        if (!ownAsked && Flats.Covers(shown) == 0 && OwnLayers() is { } own)
        {
            ownAsked = true;
            Flats.MakeOwn(own);
            return;
        }
        letGoAt = null;
        long bytes = LetGoHeld(v.View, true, out int covered);
        // what was uploaded ahead for the views one click away is a texture for good now
        long settled = Renderer.SettleAhead();
        bytes += settled;
        LetGoBytes += bytes;
        letGoUntidied += bytes;
        if (stages.On) Log.Info($"let go of {bytes / 1048576.0:0.0} MB that flat frames and textures uploaded ahead stand for ({covered} layers under the view's own; {settled / 1048576.0:0.0} MB of rasters uploaded ahead)");
        if (letGoUntidied >= TidyAfterLetGo)
        {
            letGoUntidied = 0;
            RasterBuffers.Clear();
            IdleTidy.Tidy();
        }
    }
}
