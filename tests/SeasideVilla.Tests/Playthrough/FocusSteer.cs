using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>
/// A keyboard player's way to a thing on the screen: arrows that bring the focus closer to it, the arrow that
/// points most its way first; when none does, a few arrows its way onto things not yet stood on; then Tab
/// until it is there. Every step is a real
/// action through the focus, so the spatial search is what finds the way.
/// </summary>
public static class FocusSteer
{
    public sealed class Counts
    {
        public int Arrows, Tabs, Presses;
        /// <summary>The things Tab was needed for, with where the focus stood.</summary>
        public readonly List<string> TabbedTo = new();
    }

    const int MaxDetours = 4;

    static readonly NavAction[] Arrows = { NavAction.Right, NavAction.Left, NavAction.Down, NavAction.Up };

    /// <summary>Moves the focus onto the target; false when it cannot get there (the target takes no click now).</summary>
    public static bool MoveTo(HeadlessHost host, GameObject target, Counts counts, Func<NavAction, bool> send = null)
    {
        send ??= host.Act;
        if (!host.Focus.Visible) send(NavAction.Down);
        var visited = new HashSet<GameObject>();
        int detours = 0;
        for (int i = 0; i < 80; i++)
        {
            var all = Clickables.Now(host.Runtime);
            if (!all.Any(c => c.Object == target)) return false;
            if (host.Focus.Target is not { } here) return false;
            if (here.Object == target) return true;
            if (here.Object != null) visited.Add(here.Object);
            var goal = all.First(c => c.Object == target).Centre;
            var distance = (goal - here.Centre).Length();
            NavAction? best = null;
            foreach (var a in Arrows.OrderByDescending(a => Towards(a, goal - here.Centre)))
            {
                if (Towards(a, goal - here.Centre) <= 0) continue;
                if (here.Object?.GetComponent<Slider>() != null) continue;
                var next = host.Focus.Peek(a);
                var at = all.FirstOrDefault(c => c.Object == next);
                if (next != null && (next == target || (goal - at.Centre).Length() < distance)) { best = a; break; }
            }
            // nothing straight closer (a thing in a corner, say): a player tries the arrows that point its way
            // anyway, onto things not stood on yet, a few times before giving up on arrows
            if (best == null && detours < MaxDetours)
                foreach (var a in Arrows.OrderByDescending(a => Towards(a, goal - here.Centre)))
                {
                    if (Towards(a, goal - here.Centre) <= 0 || here.Object?.GetComponent<Slider>() != null) continue;
                    if (host.Focus.Peek(a) is { } next && visited.Add(next)) { best = a; detours++; break; }
                }
            if (best is { } move)
            {
                send(move);
                counts.Arrows++;
                continue;
            }
            // nothing on the way: Tab round to it
            counts.TabbedTo.Add($"{here.Object?.Path} -> {target.Path}");
            for (int t = 0; t < all.Count && host.Focus.Current != target; t++)
            {
                send(NavAction.Next);
                counts.Tabs++;
            }
            return host.Focus.Current == target;
        }
        return false;
    }

    static float Towards(NavAction a, System.Numerics.Vector2 d) => a switch
    {
        NavAction.Right => d.X,
        NavAction.Left => -d.X,
        NavAction.Down => d.Y,
        _ => -d.Y,
    };

    /// <summary>Moves the focus onto the target and presses it (Enter).</summary>
    public static bool Press(HeadlessHost host, GameObject target, Counts counts, Func<NavAction, bool> send = null)
    {
        send ??= host.Act;
        if (!MoveTo(host, target, counts, send)) return false;
        counts.Presses++;
        return send(NavAction.Press);
    }
}
