using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// Short changes of how objects are drawn that leave the objects themselves alone: a button held down, or
/// just clicked, shows its pressed look; a shaken object swings to and fro; a blinking one flashes a colour.
/// Drawing only: clicks still go where the objects really are. The drawer asks for each object's
/// <see cref="Offset"/>, <see cref="Grow"/>, <see cref="Tint"/> and <see cref="Picture"/>.
/// </summary>
public sealed class Looks
{
    /// <summary>How long a click keeps a button's pressed look at the least, so that the quickest click shows too.</summary>
    public const float PressTime = 0.15f;

    sealed class Motion
    {
        public GameObject Target;
        public float Duration, Elapsed;
        public float Distance;          // a shake
        public Color Colour; public int Times; // a blink
        public bool IsShake;
    }

    readonly Runtime runtime;
    readonly List<Motion> running = new();
    readonly Dictionary<GameObject, double> pressedUntil = new();
    GameObject held;

    internal Looks(Runtime runtime) { this.runtime = runtime; }

    /// <summary>True while a look changes from frame to frame (a button merely held down draws the same each frame).</summary>
    public bool Running => running.Count > 0 || pressedUntil.Count > 0;

    /// <summary>The pointer went down on this object: a button with a pressed look shows it until let go.</summary>
    public void Hold(GameObject o)
    {
        held = HasPressedLook(o) ? o : null;
        if (held != null) runtime.MarkDirty();
    }

    /// <summary>The pointer came up; a click keeps the look a moment longer.</summary>
    public void LetGo(bool clicked)
    {
        if (held == null) return;
        if (clicked) pressedUntil[held] = runtime.Time + PressTime;
        held = null;
        runtime.MarkDirty();
    }

    /// <summary>A button was pressed without the pointer (a key): it shows its pressed look for a moment.</summary>
    public void Pressed(GameObject o)
    {
        if (!HasPressedLook(o)) return;
        pressedUntil[o] = runtime.Time + PressTime;
        runtime.MarkDirty();
    }

    /// <summary>Swings the object's drawing left and right, dying away over the time.</summary>
    public void Shake(GameObject o, float distance, float seconds) =>
        Start(new Motion { Target = o, Distance = distance, Duration = seconds, IsShake = true });

    /// <summary>Tints the object's drawing (and its children's) with a colour, the given number of times over the time.</summary>
    public void Blink(GameObject o, Color colour, int times, float seconds) =>
        Start(new Motion { Target = o, Colour = colour, Times = Math.Max(1, times), Duration = seconds });

    public bool IsPressed(GameObject o) => o == held || pressedUntil.ContainsKey(o);

    /// <summary>How far the object is drawn from its place now, in its parent's units.</summary>
    public Vector2 Offset(GameObject o)
    {
        var off = Vector2.Zero;
        if (IsPressed(o)) off += o.GetComponent<Button>()?.pressed?.offset ?? Vector2.Zero;
        foreach (var m in running)
        {
            if (m.Target != o || !m.IsShake) continue;
            off.X += ShakeAt(m);
        }
        return off;
    }

    /// <summary>
    /// How much larger than its size the object is drawn now, about its centre. A shaken object grows by as much
    /// as it swings, so its drawing always covers its own place: a lock view that shakes never shows the stage
    /// behind it at an edge.
    /// </summary>
    public float Grow(GameObject o)
    {
        if (running.Count == 0 || o.Size.X <= 0) return 1;
        float dx = 0;
        foreach (var m in running)
            if (m.Target == o && m.IsShake) dx += ShakeAt(m);
        return 1 + 2 * MathF.Abs(dx) / o.Size.X;
    }

    static float ShakeAt(Motion m)
    {
        float k = m.Elapsed / m.Duration;
        return m.Distance * (1 - k) * MathF.Sin(k * 3 * 2 * MathF.PI);
    }

    /// <summary>The tint over the object's drawing now; white when none.</summary>
    public Color Tint(GameObject o)
    {
        var tint = Color.white;
        if (IsPressed(o) && o.GetComponent<Button>()?.pressed is { } look) tint *= look.tint;
        foreach (var m in running)
        {
            if (m.Target != o || m.IsShake) continue;
            float phase = m.Elapsed / m.Duration * m.Times;
            float strength = MathF.Sin((phase - MathF.Floor(phase)) * MathF.PI);
            tint *= Color.Lerp(Color.white, m.Colour, strength);
        }
        return tint;
    }

    /// <summary>The picture to draw instead of the object's own, or null.</summary>
    public Sprite Picture(GameObject o) => IsPressed(o) ? o.GetComponent<Button>()?.pressed?.picture : null;

    void Start(Motion m)
    {
        if (m.Duration <= 0) return;
        running.RemoveAll(x => x.Target == m.Target && x.IsShake == m.IsShake);
        running.Add(m);
        runtime.MarkDirty();
    }

    internal void Step(float dt)
    {
        if (held != null && held.IsDestroyed) held = null;
        foreach (var (o, until) in pressedUntil.ToArray())
            if (o.IsDestroyed || runtime.Time >= until) { pressedUntil.Remove(o); runtime.MarkDirty(); }
        foreach (var m in running.ToArray())
        {
            m.Elapsed += dt;
            if (m.Target.IsDestroyed || m.Elapsed >= m.Duration) { running.Remove(m); runtime.MarkDirty(); }
        }
    }

    static bool HasPressedLook(GameObject o) => o?.GetComponent<Button>()?.pressed != null;
}
