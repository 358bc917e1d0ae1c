using System.Reflection;

namespace SeasideVilla.Engine;

/// <summary>Delayed calls of a behaviour's own operations by name, run on the main thread in due order.</summary>
public sealed class Scheduler
{
    sealed class Call
    {
        public Behaviour Target; public MethodInfo Method; public string Name; public double Due; public long Seq; public bool Dead;
    }

    readonly List<Call> calls = new();
    readonly Runtime runtime;
    long seq;

    internal Scheduler(Runtime runtime) { this.runtime = runtime; }

    public int PendingCount => calls.Count(c => !c.Dead);

    internal void Schedule(Behaviour target, string name, float seconds)
    {
        var m = target.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null)
        {
            runtime.Log.Error($"{target.GameObject?.Path}: {target.GetType().Name} has no operation {name} to call later");
            return;
        }
        calls.Add(new Call { Target = target, Method = m, Name = name, Due = runtime.Time + Math.Max(0, seconds), Seq = seq++ });
        runtime.MarkDirty();
    }

    internal void CancelAll(Behaviour target)
    {
        foreach (var c in calls) if (c.Target == target) c.Dead = true;
    }

    /// <summary>Moves every pending call of the behaviour later by the seconds given.</summary>
    internal void Postpone(Behaviour target, double seconds)
    {
        if (seconds <= 0) return;
        foreach (var c in calls) if (c.Target == target && !c.Dead) c.Due += seconds;
    }

    internal bool HasPending(Behaviour target) => calls.Any(c => c.Target == target && !c.Dead);

    internal void DropDestroyed() => calls.RemoveAll(c => c.Dead || c.Target.IsDestroyed);

    /// <summary>Seconds until the next call is due, or null when none is pending.</summary>
    public double? NextDue()
    {
        double? best = null;
        foreach (var c in calls) if (!c.Dead && !c.Target.IsDestroyed && (best == null || c.Due < best)) best = c.Due;
        return best;
    }

    /// <summary>Runs every call due by now, earliest first; calls scheduled meanwhile with no delay run in the same pass.</summary>
    internal void RunDue(double now)
    {
        while (true)
        {
            Call next = null;
            foreach (var c in calls)
                if (!c.Dead && c.Due <= now && (next == null || c.Due < next.Due || (c.Due == next.Due && c.Seq < next.Seq))) next = c;
            if (next == null) break;
            next.Dead = true;
            if (next.Target.IsDestroyed) continue;
            runtime.Guard(next.Target, next.Name, () => next.Method.Invoke(next.Target, null));
        }
        calls.RemoveAll(c => c.Dead);
    }
}
