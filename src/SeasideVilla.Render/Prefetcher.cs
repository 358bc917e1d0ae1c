using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Render;

/// <summary>
/// Gets the next objects ready while the player looks at the current one. Each time a template is created,
/// a neighbour provider names the templates it can lead to (for the game: the views its buttons go to); they are
/// parsed and every picture and text they hold is rasterised on background threads, at the size it will be
/// drawn: as if created under the same parent, at the window's scale of that moment. A first visit then only
/// uploads what is already made. A newer creation supersedes a round still running. A round stops adding work
/// once it would fill more than three quarters of the rasterisers' budgets, and lets go of what the rounds of the
/// last few views made for views the player took none of, so the rasters kept stay a few rounds' worth (and
/// within the budgets).
/// </summary>
public sealed class Prefetcher : IDisposable
{
    readonly Runtime runtime;
    readonly SvgRasteriser pictures;
    readonly TextRasteriser texts;
    readonly Func<string, IEnumerable<string>> next;
    readonly Func<float> pixelsPerUnit;
    readonly Log log;
    readonly int workers;
    readonly object gate = new();
    readonly Thread thread;
    Round waiting;
    int generation, drawnGeneration;
    bool stopping, running;

    sealed record Round(Template Created, List<string> Next, Transform2D Parent, float Scale, int Generation)
    {
        public string Path => Created.Path;
    }

    // what the last rounds made ahead, so what the player went to none of can be let go; a few rounds are kept,
    // so walking round a ring of views (room1, room2, room3) does not make their neighbours again each time
    const int RoundsKept = 3;
    readonly Queue<HashSet<Job>> lastPlans = new();

    /// <summary>One thing to rasterise: a picture file or a text block, at a pixel size.</summary>
    public readonly record struct Job(string File, TextBlock? Text, int Width, int Height)
    {
        public long Bytes => 4L * Width * Height;
    }

    /// <param name="next">From a template's resource path to the paths of the templates it can lead to.</param>
    /// <param name="pixelsPerUnit">Screen pixels per canvas unit now (0 or less: nothing is drawn, nothing is made).</param>
    public Prefetcher(Runtime runtime, SvgRasteriser pictures, TextRasteriser texts, Func<string, IEnumerable<string>> next,
        Func<float> pixelsPerUnit, Log log = null, int workers = 0)
    {
        this.runtime = runtime; this.pictures = pictures; this.texts = texts; this.next = next;
        this.pixelsPerUnit = pixelsPerUnit; this.log = log ?? Log.Fallback;
        this.workers = workers > 0 ? workers : Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        thread = new Thread(Work) { IsBackground = true, Name = "prefetch views" };
        thread.Start();
        runtime.Instantiated += OnInstantiated;
    }

    /// <summary>
    /// What the host already holds in another form (the window's textures): such jobs are skipped. Called from
    /// the background threads; null: only the rasterisers' caches are asked.
    /// </summary>
    public Func<Job, bool> Drawable { get; set; }

    /// <summary>
    /// How a view's objects will look once made (for the texts its behaviours set: they are planned as they
    /// will read). Called on the background threads; it only reads the game's state.
    /// </summary>
    public MadeLook Looks { get; set; }

    /// <summary>Called on the background thread when a round has ended (the window's wait for input ends then).</summary>
    public Action Finished { get; set; }

    /// <summary>How long a round waits after the creation before it starts (the creating frame's own work comes first).</summary>
    public TimeSpan StartDelay { get; set; } = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// When set, a round also waits until the host has drawn a frame after the creation (<see cref="Drawn"/>), at
    /// most <see cref="DrawnWait"/>: the new view's own rasters are then on the GPU and their buffers free for
    /// the views ahead, rather than both held at once.
    /// </summary>
    public bool WaitsForDrawn { get; set; }
    public TimeSpan DrawnWait { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// While this says so, a round waits before it starts, at most <see cref="HoldWait"/> (the host: while a long
    /// piece of music is being made, so the rasters ahead are not made beside its working buffers, and the
    /// memory they took is given back before the rasters take theirs). Called on the background thread.
    /// </summary>
    public Func<bool> HoldWhile { get; set; }
    public TimeSpan HoldWait { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The host drew a frame: what was created before it is on screen (game's thread).</summary>
    public void Drawn()
    {
        lock (gate)
        {
            if (drawnGeneration == generation) return;
            drawnGeneration = generation;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>What the latest round planned, shown objects' first (whole once no round is busy).</summary>
    public IReadOnlyList<Job> LatestPlan { get; private set; } = Array.Empty<Job>();

    /// <summary>Rounds finished, and rasters made by them (not found already made), since the start.</summary>
    public int Rounds { get; private set; }
    public int Made { get; private set; }

    /// <summary>True while a round waits or runs.</summary>
    public bool Busy { get { lock (gate) return waiting != null || running; } }

    /// <summary>Blocks until no round waits or runs (for benchmarks, probes and tests).</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        lock (gate)
            while (waiting != null || running)
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return waiting == null && !running;
            }
        return true;
    }

    /// <summary>On the game's thread, inside the creation: only notes what and where; the work runs in the background.</summary>
    void OnInstantiated(Template template, GameObject created, GameObject parent)
    {
        if (template?.Path == null) return;
        // what leads nowhere (a close-up, a window) leaves the round for the view under it running
        var paths = next(template.Path)?.ToList();
        if (paths == null || paths.Count == 0) return;
        var scale = pixelsPerUnit();
        if (!(scale > 0)) return;
        var placed = parent?.WorldTransform() ?? Transform2D.Identity;
        lock (gate)
        {
            waiting = new Round(template, paths, placed, scale, ++generation);
            Monitor.PulseAll(gate);
        }
    }

    void Work()
    {
        while (true)
        {
            Round round;
            lock (gate)
            {
                while (waiting == null && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                round = waiting;
                waiting = null;
                running = true;
            }
            // the frame that shows the new view goes first: its uploads and drawing are what the player waits for
            if (StartDelay > TimeSpan.Zero) Thread.Sleep(StartDelay);
            if (WaitsForDrawn) WaitDrawn(round);
            Hold(round);
            try { if (!Stale(round)) Run(round); }
            catch (Exception e) { log.Error($"looking ahead from {round.Path} failed: {e.GetType().Name}: {e.Message}"); }
            lock (gate)
            {
                running = false;
                Rounds++;
                Monitor.PulseAll(gate);
            }
            Finished?.Invoke();
        }
    }

    bool Stale(Round r) { lock (gate) return stopping || generation != r.Generation; }

    void Hold(Round r)
    {
        if (HoldWhile is not { } hold) return;
        var end = DateTime.UtcNow + HoldWait;
        while (DateTime.UtcNow < end && !Stale(r) && hold()) Thread.Sleep(5);
    }

    void WaitDrawn(Round r)
    {
        var end = DateTime.UtcNow + DrawnWait;
        lock (gate)
            while (drawnGeneration < r.Generation && !stopping && generation == r.Generation)
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return;
            }
    }

    void Run(Round round)
    {
        var templates = new List<Template>();
        foreach (var p in round.Next)
        {
            if (Stale(round)) return;
            // parsed now, so the click finds it parsed (a missing one is null, and says nothing)
            if (runtime.Resources.LoadTemplate(p) is { } t) templates.Add(t);
        }
        // where each of them leads is read now too: the click that creates one asks, and reading it there is
        // the larger part of a first visit's move (the answer is kept with the template)
        foreach (var t in templates)
        {
            if (Stale(round)) return;
            _ = next(t.Path)?.Any();
        }
        var jobs = Plan(templates, round.Parent, round.Scale, pictures.BudgetBytes * 3 / 4, texts.BudgetBytes * 3 / 4, runtime.Resources, Looks);
        LatestPlan = jobs;
        // made ahead for views the player did not take, and not wanted now: let go (what the view just created
        // shows is kept, it is being drawn)
        var plan = jobs.ToHashSet();
        HashSet<Job> oldest = null;
        List<Job> kept = null;
        lock (lastPlans)
        {
            lastPlans.Enqueue(plan);
            if (lastPlans.Count > RoundsKept)
            {
                oldest = lastPlans.Dequeue();
                kept = lastPlans.SelectMany(p => p).ToList();
            }
        }
        if (oldest != null)
        {
            var keep = kept.Concat(Plan(new[] { round.Created }, round.Parent, round.Scale, long.MaxValue, long.MaxValue)).ToHashSet();
            foreach (var old in oldest)
                if (!keep.Contains(old))
                {
                    if (old.Text is { } t) texts.Release(t, old.Width, old.Height);
                    else pictures.Release(old.File, old.Width, old.Height);
                }
        }
        int made = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = workers }, (job, state) =>
        {
            if (Stale(round)) { state.Stop(); return; }
            if (Drawable?.Invoke(job) == true) return;
            if (job.Text is { } block)
            {
                if (texts.TryGetCached(block, job.Width, job.Height, out _)) return;
                texts.Rasterise(block, job.Width, job.Height);
            }
            else
            {
                if (pictures.TryGetCached(job.File, job.Width, job.Height, out _)) return;
                pictures.Rasterise(job.File, job.Width, job.Height);
            }
            Interlocked.Increment(ref made);
        });
        lock (gate) Made += made;
    }

    /// <summary>
    /// Lets go of every raster but those the last round made for the views next to the one on screen (the game
    /// left alone on it: the rounds before were for views the player has left).
    /// </summary>
    /// <returns>What the last round planned (made, or found already drawable): the host keeps those of its own too.</returns>
    public IReadOnlySet<Job> KeepLatest()
    {
        HashSet<Job> latest;
        lock (lastPlans)
        {
            while (lastPlans.Count > 1) lastPlans.Dequeue();
            latest = lastPlans.Count == 1 ? lastPlans.Peek() : new HashSet<Job>();
        }
        pictures.KeepOnly((f, w, h) => latest.Contains(new Job(f, null, w, h)));
        texts.KeepOnly((b, w, h) => latest.Contains(new Job(null, b, w, h)));
        return latest;
    }

    /// <summary>
    /// What the templates draw, as created under a parent placed so, at a scale: the pictures and texts of shown
    /// objects first, then those of hidden ones (the game's controllers show some of them), each once, until the
    /// budgets are spent.
    /// </summary>
    /// <param name="store">When given, pictures named in the behaviours' picture fields count too (as the object's own, hidden).</param>
    /// <param name="look">When given, a text the view's behaviours set as it is made is planned as it will read too (the letters on a wheel as left).</param>
    public static List<Job> Plan(IEnumerable<Template> templates, Transform2D parent, float scale, long pictureBytes, long textBytes, ResourceStore store = null, MadeLook look = null)
    {
        var shown = new List<Job>();
        var hidden = new List<Job>();
        foreach (var t in templates)
            if (t?.Root != null) Collect(t.Root, parent, scale, true, shown, hidden, store, t.Root, look);
        var seen = new HashSet<Job>();
        var plan = new List<Job>();
        foreach (var j in shown.Concat(hidden))
        {
            if (!seen.Add(j)) continue;
            if (j.Text == null) { if ((pictureBytes -= j.Bytes) < 0) continue; }
            else if ((textBytes -= j.Bytes) < 0) continue;
            plan.Add(j);
        }
        return plan;
    }

    /// <summary>A node as it is created: an included template's own values give way to the ones written where it is placed.</summary>
    readonly record struct Placed(Vector2 Position, Vector2 Size, Vector2 Scale, float Rotation, bool Active,
        ImageSpec Image, TextSpec Text, SliderSpec Slider, IEnumerable<TemplateNode> Children);

    static Placed Resolve(TemplateNode n)
    {
        if (n.Included?.Root == null)
            return new Placed(n.Position, n.Size, n.Scale, n.Rotation, n.Active, n.Image, n.Text, n.Slider, n.Children);
        var inner = Resolve(n.Included.Root);
        return new Placed(
            n.HasRect ? n.Position : inner.Position,
            n.HasRect ? n.Size : inner.Size,
            n.Scale != Vector2.One ? n.Scale : inner.Scale,
            n.Rotation != 0 ? n.Rotation : inner.Rotation,
            n.Active && inner.Active,
            n.Image ?? inner.Image,
            n.Text ?? inner.Text,
            n.Slider ?? inner.Slider,
            inner.Children.Concat(n.Children));
    }

    static void Collect(TemplateNode node, Transform2D parent, float scale, bool active, List<Job> shown, List<Job> hidden, ResourceStore store,
        TemplateNode root = null, MadeLook look = null)
    {
        var n = Resolve(node);
        active &= n.Active;
        var into = active ? shown : hidden;
        var t = parent * Transform2D.FromPlacement(n.Position, n.Size, n.Scale, n.Rotation);
        if (n.Image?.Sprite is { } sprite && Sized(t.M, n.Size, scale) is var (w, h) && w > 0)
            into.Add(new Job(sprite.File, null, w, h));
        if (n.Text is { } text && text.Value.Length > 0 && Sized(t.M, n.Size, scale) is var (tw, th) && tw > 0)
            // (in capitals where the text asks for them, as the scene drawer lists it)
        {
            into.Add(new Job(null, new TextBlock(text.Caps ? text.Value.ToUpperInvariant() : text.Value, text.Size, n.Size, text.Align, text.VAlign, text.Wrap, text.Bold), tw, th));
            if (look != null && root != null && !ReferenceEquals(node, root) && look(root, node) is { Text: { Length: > 0 } value } && value != text.Value)
                shown.Add(new Job(null, new TextBlock(text.Caps ? value.ToUpperInvariant() : value, text.Size, n.Size, text.Align, text.VAlign, text.Wrap, text.Bold), tw, th));
        }
        if (n.Slider is { } s)
        {
            // as the scene drawer lays a slider out
            var hh = n.Size.Y;
            var trackH = Math.Max(8, hh * 0.22f);
            var trackSize = new Vector2(n.Size.X - hh, trackH);
            var track = t * Transform2D.FromPlacement(new Vector2(hh / 2, (hh - trackH) / 2), trackSize, Vector2.One, 0);
            if (s.Track != null && Sized(track.M, trackSize, scale) is var (kw, kh) && kw > 0) into.Add(new Job(s.Track.File, null, kw, kh));
            if (s.Handle != null && Sized(t.M, new Vector2(hh, hh), scale) is var (hw, h2) && hw > 0) into.Add(new Job(s.Handle.File, null, hw, h2));
        }
        // pictures a behaviour swaps in on its object (a state, a frame of a little animation)
        if (store != null && Sized(t.M, n.Size, scale) is var (fw, fh) && fw > 0)
            foreach (var file in PictureFields(node, store)) hidden.Add(new Job(file, null, fw, fh));
        foreach (var c in n.Children) Collect(c, t, scale, active, shown, hidden, store, root, look);
    }

    /// <summary>The files of the pictures named in the picture fields (one or a list) of a node's behaviours.</summary>
    static IEnumerable<string> PictureFields(TemplateNode n, ResourceStore store)
    {
        for (var x = n; x != null; x = x.Included?.Root)
            foreach (var c in x.Components)
                foreach (var f in c.Fields)
                {
                    if (f.FieldType == null || f.Value == null) continue;
                    var t = f.FieldType.IsArray ? f.FieldType.GetElementType() : f.FieldType.IsGenericType ? f.FieldType.GetGenericArguments()[0] : f.FieldType;
                    if (t != typeof(Sprite)) continue;
                    var names = f.Value is YamlDotNet.RepresentationModel.YamlSequenceNode seq
                        ? seq.Children.OfType<YamlDotNet.RepresentationModel.YamlScalarNode>().Select(v => v.Value)
                        : f.Value is YamlDotNet.RepresentationModel.YamlScalarNode one ? new[] { one.Value } : Enumerable.Empty<string>();
                    foreach (var name in names)
                        if (!string.IsNullOrEmpty(name) && store.LoadPicture(name) is { } sprite) yield return sprite.File;
                }
    }

    static (int, int) Sized(Matrix3x2 m, Vector2 size, float scale) =>
        size.X == 0 || size.Y == 0 ? (0, 0) : RasterSize.Of(m, size, scale);

    public void Dispose()
    {
        runtime.Instantiated -= OnInstantiated;
        lock (gate) { stopping = true; waiting = null; Monitor.PulseAll(gate); }
        thread.Join(2000);
    }
}
