namespace SeasideVilla.Engine;

/// <summary>
/// Named moments a behaviour announces ("wrong", "right") and the content shows: every <see cref="CueLook"/>
/// of the announcing object's template (the view it sits in) that waits for that name plays. A behaviour says
/// what happened; the template says what it looks like, or leaves it unseen.
/// </summary>
public static class Cues
{
    public static void Play(GameObject from, string cue)
    {
        if (from == null || from.IsDestroyed) return;
        var top = from;
        while (!top.IsInstanceRoot && top.Parent != null) top = top.Parent;
        foreach (var o in top.SelfAndDescendants().ToArray())
            foreach (var look in o.GetComponents<CueLook>())
                if (look.cue == cue) look.Play();
    }
}

/// <summary>What an object does when its cue is played.</summary>
public abstract class CueLook : Component
{
    /// <summary>The name of the moment this look waits for.</summary>
    public string cue = "";
    public abstract void Play();
}

/// <summary>
/// On its cue the object (and everything on it) swings left and right a few times, dying away; it is drawn a
/// little larger as it swings, so its edges never open onto what lies behind it.
/// </summary>
public sealed class Shake : CueLook
{
    /// <summary>The widest swing, in the parent's units.</summary>
    public float distance = 12;
    public float time = 0.4f;
    public override void Play() { if (GameObject.ActiveInHierarchy) Runtime.Looks.Shake(GameObject, distance, time); }
}

/// <summary>On its cue the object (and everything on it) flashes a tint.</summary>
public sealed class Blink : CueLook
{
    public Color color = new(1f, 0.45f, 0.4f, 1f);
    public int times = 2;
    public float time = 0.5f;
    public override void Play() { if (GameObject.ActiveInHierarchy) Runtime.Looks.Blink(GameObject, color, times, time); }
}

/// <summary>On its cue a hidden object is shown, and stays (a lamp that lights).</summary>
public sealed class Appear : CueLook
{
    public override void Play() => GameObject.SetActive(true);
}
