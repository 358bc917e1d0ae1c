/*
 * Keeps at most one scale animation per object: ScaleTo records its start, goal and duration, and
 * Step advances LocalScale until the time is up.
 */
using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>Scale animations of objects over a duration, eased out (fast start, gentle stop).</summary>
public sealed class Tweens
{
    sealed class Tween { public GameObject Target; public Vector2 From, To; public float Duration, Elapsed; }
    readonly List<Tween> running = new();
    readonly Runtime runtime;
    internal Tweens(Runtime runtime) { this.runtime = runtime; }

    public bool Running => running.Count > 0;

    public void ScaleTo(GameObject target, Vector2 to, float duration)
    {
        // The replacement starts from whatever scale the old animation had reached.
        running.RemoveAll(t => t.Target == target);
        // Applied at once, so Step never divides by a zero duration.
        if (duration <= 0) { target.LocalScale = to; runtime.MarkDirty(); return; }
        running.Add(new Tween { Target = target, From = target.LocalScale, To = to, Duration = duration });
    }

    internal void Drop(GameObject o) => running.RemoveAll(t => t.Target.IsDestroyed);

    internal void Step(float dt)
    {
        // Iterates over a copy because the loop removes entries from the list.
        foreach (var t in running.ToArray())
        {
            if (t.Target.IsDestroyed) { running.Remove(t); continue; }
            t.Elapsed += dt;
            float k = Math.Clamp(t.Elapsed / t.Duration, 0, 1);
            // Halfway through (k = 0.5), e is 0.75.
            float e = 1 - (1 - k) * (1 - k);
            t.Target.LocalScale = Vector2.Lerp(t.From, t.To, e);
            runtime.MarkDirty();
            if (k >= 1) running.Remove(t);
        }
    }
}
