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
        if (viewShown is { } v && !v.View.IsDestroyed)
            foreach (var path in next(v.Template.Path).Distinct())
                if (Resources.LoadTemplate(path) is { } t && LayersAhead.Of(Runtime, shown, v.View, v.Parent, t, ShownAsMadeAt(w, h)) is { } layers && !Frames.Holds(layers))
                    ahead.Add((t, layers));
        var fresh = ahead.Where(a => !Flats.Has(a.Layers)).Select(a => a.Template).ToList();
        Flats.Want(ahead.Select(a => a.Layers), w, h, OwnLayers());
        NoteFlats();
        Renderer.StartAhead();
        var placed = viewShown?.Parent?.WorldTransform() ?? Transform2D.Identity;
        uploadPlan = fresh.Count == 0 ? new() : Prefetcher.Plan(fresh, placed, window.Box.Scale, long.MaxValue, long.MaxValue);
        (uploadingAhead, heldFlat, letGoAt, ownAsked) = (uploadPlan.Count > 0, null, null, false);
        if (!uploadingAhead) LetGoSoon();
    }

    /// <summary>
    /// How the lower layers guessed for a view read the objects that show or hide by the game's state, at this
    /// window size: the state read (longer flat frames) where the ring holds all its frames, or only one; where it
    /// holds some but fewer than a walk round the rooms wants (1920x1080: seven), frames are made again on every
    /// click, and longer ones cost more CPU than the first visits gain, so the guess stops at them as before.
    /// </summary>
    static Func<TemplateNode, bool?> ShownAsMadeAt(int w, int h) =>
        FlatFrames.BoundAt(w, h) is FlatFrames.Kept or 1 ? GameTypes.ShownAsMade : null;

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
        heldFlat ??= Flats.Held();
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

    /// <summary>The flat frames changed (wanted, made, let go): what they hold is noted for the views ahead.</summary>
    void NoteFlats() => (heldNow, wantedNow) = (Flats.Held(), Flats.StillWanted());

    /// <summary>
    /// True when the views ahead need not make a job: its raster was let go because a complete flat frame holds
    /// the layer, and no frame still to be made needs it (a frame pushed out and wanted again makes it wanted).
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
        var box = window.Box;
        var held = Flats.Held();
        var keep = new HashSet<Prefetcher.Job>();
        int covered = Flats.Covers(shown);
        for (int i = covered; i < shown.Items.Count; i++)
            if (FlatFrames.KeyOf(shown.Items[i], box.Scale) is { } k) keep.Add(k);
        foreach (var j in Ahead.LatestPlan)
            if (!held.Contains(j)) keep.Add(j);
        long bytes = 0;
        if (covered > 0) bytes += Renderer.LetGo(shown, box, covered, keep, o => o.IsWithin(v.View));
        held.ExceptWith(keep);
        var gone = new HashSet<Prefetcher.Job>(rastersLetGo);
        gone.UnionWith(held);
        rastersLetGo = gone;
        bytes += Renderer.ReleaseRasters(held);
        LetGoBytes += bytes;
        if (stages.On) Log.Info($"let go of {bytes / 1048576.0:0.0} MB that flat frames stand for ({covered} layers under the view's own)");
        if (bytes >= TidyAfterLetGo)
        {
            RasterBuffers.Clear();
            IdleTidy.Tidy();
        }
    }
}
