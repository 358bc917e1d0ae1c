using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// The keyboard's and the gamepad's place on the screen: one of the things a click can reach now
/// (<see cref="Clickables"/>), drawn with a ring. It appears on the first key or button and hides when the
/// mouse moves. The arrows move it to the nearest clickable in that direction (a search over the rectangles,
/// so no screen needs an order of its own), Tab cycles it in reading order, Press clicks it where a mouse
/// would. A slider that has the focus takes the arrows along its own direction. When what had the focus goes
/// away (a new view, a window closed) the focus passes to the clickable nearest to where it was.
/// Back, Menu and the slot steps press the buttons that carry the keys "escape", "menu", "slotprev" and
/// "slotnext", as those keys do; on a screen that any key skips, every action skips it.
/// </summary>
public sealed class Focus
{
    /// <summary>The ring: the outline colour, drawn thicker and a little outside the thing.</summary>
    public const float RingWidth = 9, RingGap = 8;

    readonly Runtime runtime;
    readonly KeyInput keys;
    readonly Pointer pointer;
    GameObject current;
    bool onAdClose;
    Vector2 lastCentre = new(960, 540);

    public Focus(Runtime runtime)
    {
        this.runtime = runtime;
        keys = new KeyInput(runtime);
        pointer = new Pointer(runtime);
    }

    /// <summary>True while the ring shows (after a key or button, until the mouse moves).</summary>
    public bool Visible { get; private set; }

    /// <summary>What has the focus now, or null (nothing clickable, or the ad's close button).</summary>
    public GameObject Current => Resolve(Clickables.Now(runtime))?.Object;

    /// <summary>The clickable that has the focus now, if any.</summary>
    public Clickable? Target => Resolve(Clickables.Now(runtime));

    /// <summary>The mouse moved: the ring goes until the next key.</summary>
    public void Hide()
    {
        if (!Visible) return;
        Visible = false;
        runtime.MarkDirty();
    }

    /// <summary>Does what the action asks. True when anything happened.</summary>
    public bool Act(NavAction action)
    {
        switch (action)
        {
            case NavAction.Back: return keys.Press(KeyNames.Escape);
            case NavAction.Menu: return keys.Press(KeyNames.Menu);
            case NavAction.SlotPrev: return keys.Press(KeyNames.SlotPrev);
            case NavAction.SlotNext: return keys.Press(KeyNames.SlotNext);
        }
        // a screen that any key skips (the splash) takes these too
        if (KeyInput.Target(runtime, KeyNames.Any) is { } any && any.GetComponent<Button>().key == KeyNames.Any)
            return keys.Press(KeyNames.Any);
        var all = Clickables.Now(runtime);
        var at = Resolve(all);
        runtime.MarkDirty();
        if (!Visible)
        {
            // the first key only shows where the focus is
            Visible = true;
            if (at is { } first) Take(first);
            return true;
        }
        if (at is not { } here) return false;
        switch (action)
        {
            case NavAction.Press:
                if (here.Object?.GetComponent<Slider>() != null) return false;
                pointer.Down(here.Point);
                pointer.Up(here.Point);
                return true;
            case NavAction.Next or NavAction.Prev:
                var order = FocusSearch.ReadingOrder(all);
                int i = order.FindIndex(c => Same(c, here));
                Take(order[((i < 0 ? 0 : i) + (action == NavAction.Next ? 1 : -1) + order.Count) % order.Count]);
                return true;
            default:
                var dir = Direction(action);
                if (here.Object?.GetComponent<Slider>() is { } s && SlideAlong(s, here.Object, dir)) return true;
                if (FocusSearch.Step(all, here, dir) is not { } next) return false;
                Take(next);
                return true;
        }
    }

    /// <summary>Where a move in this direction would take the focus now (null: nowhere), without moving it.</summary>
    public GameObject Peek(NavAction action)
    {
        var all = Clickables.Now(runtime);
        return Resolve(all) is { } here && FocusSearch.Step(all, here, Direction(action)) is { } next ? next.Object : null;
    }

    /// <summary>Adds the ring to the frame, while it shows.</summary>
    public void Draw(DrawList list)
    {
        if (!Visible || Resolve(Clickables.Now(runtime)) is not { } c) return;
        if (c.Object != null && Clickables.Shape(c.Object) is { } shape)
        {
            list.Outline(c.Object.WorldTransform().M, c.Object.Size, HotspotOutlines.Colour, c.Object, shape, RingWidth);
            return;
        }
        var pad = new Vector2(RingGap);
        list.Outline(Matrix3x2.CreateTranslation(c.Min - pad), c.Max - c.Min + 2 * pad, HotspotOutlines.Colour, c.Object, null, RingWidth);
    }

    void Take(Clickable c)
    {
        current = c.Object;
        onAdClose = c.Object == null;
        lastCentre = c.Centre;
    }

    internal static bool Same(Clickable a, Clickable b) => a.Object == b.Object;

    /// <summary>The focused clickable, or the one nearest to where the focus last was when that one is gone.</summary>
    Clickable? Resolve(List<Clickable> all)
    {
        if (all.Count == 0) return null;
        foreach (var c in all)
            if (c.Object == current && (current != null || onAdClose)) return c;
        var near = all.OrderBy(c => Vector2.DistanceSquared(c.Centre, lastCentre)).First();
        // what the focus passes to keeps it from then on, so that it does not wander back
        current = near.Object;
        onAdClose = near.Object == null;
        return near;
    }

    static Vector2 Direction(NavAction a) => a switch
    {
        NavAction.Up => new Vector2(0, -1),
        NavAction.Down => new Vector2(0, 1),
        NavAction.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>Moves a slider one notch (a tenth of its range) when the direction runs along it; false across it.</summary>
    static bool SlideAlong(Slider s, GameObject o, Vector2 dir)
    {
        var t = o.WorldTransform();
        var along = Vector2.Normalize(t.Apply(Vector2.UnitX) - t.Apply(Vector2.Zero));
        var dot = Vector2.Dot(along, dir);
        if (MathF.Abs(dot) < 0.7f) return false;
        var step = s.wholeNumbers ? 1 : (s.maxValue - s.minValue) / 10;
        s.value += MathF.Sign(dot) * step;
        return true;
    }
}
