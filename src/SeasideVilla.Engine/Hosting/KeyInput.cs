using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// Keys in the game. A button in content may carry a key (`key: escape`); pressing the key presses the topmost
/// shown button that carries it, as a click on it would. Something drawn above that button which covers the
/// whole canvas and takes clicks (a fade, a window's dimmed backdrop) keeps the key from it, as it keeps the
/// mouse away. While a full-screen ad covers the game, Esc presses the ad's close button once it can be
/// closed and other keys do nothing. A right click is Esc. Every host sends its keys through here.
/// </summary>
public sealed class KeyInput
{
    readonly Runtime runtime;

    public KeyInput(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Presses the button that takes this key now. False when nothing took it (or the name is not a key).</summary>
    public bool Press(string key)
    {
        key = KeyNames.Normalise(key);
        if (key == null) return false;
        if (runtime.Ads?.Covers ?? false) return key == KeyNames.Escape && CloseAd();
        var target = Target(runtime, key);
        if (target == null) return false;
        target.GetComponent<Button>().onClick.Invoke(runtime, target);
        runtime.MarkDirty();
        return true;
    }

    /// <summary>The right mouse button: clears the selection or closes the topmost window, as Esc does.</summary>
    public bool RightClick() => Press(KeyNames.Escape);

    bool CloseAd()
    {
        if (runtime.Ads.CloseButtonCentre is not { } c) return false;
        runtime.Ads.HandleDown(c);
        runtime.Ads.HandleUp(c);
        runtime.MarkDirty();
        return true;
    }

    /// <summary>The object whose button this key would press now, or null.</summary>
    public static GameObject Target(Runtime runtime, string key)
    {
        key = KeyNames.Normalise(key);
        if (key == null) return null;
        bool covered = false;
        for (int i = runtime.Roots.Count - 1; i >= 0 && !covered; i--)
        {
            var hit = Find(runtime.Roots[i], Transform2D.Identity, key, runtime.CanvasSize, ref covered);
            if (hit != null) return hit;
        }
        return null;
    }

    // the same walk as the pointer's hit test: top of the drawing first, children above their parent
    static GameObject Find(GameObject o, Transform2D parent, string key, Vector2 canvas, ref bool covered)
    {
        if (!o.ActiveSelf || o.IsDestroyed || !o.BlocksInput) return null;
        var t = parent * Transform2D.FromPlacement(o.LocalPosition, o.Size, o.LocalScale, o.LocalRotation);
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = Find(kids[i], t, key, canvas, ref covered);
            if (hit != null || covered) return hit;
        }
        var button = o.GetComponent<Button>();
        if (button is { interactable: true, onClick: not null } && (button.key == key || button.key == KeyNames.Any)) return o;
        if (TakesClicks(o, button) && CoversCanvas(t, o.Size, canvas)) covered = true;
        return null;
    }

    static bool TakesClicks(GameObject o, Button button) =>
        (button != null && button.interactable) || o.GetComponent<Slider>() != null
        || (button == null && o.GetComponent<Image>() is { raycastTarget: true });

    static bool CoversCanvas(Transform2D t, Vector2 size, Vector2 canvas)
    {
        if (t.M.M12 != 0 || t.M.M21 != 0) return false;
        var a = t.Apply(Vector2.Zero);
        var b = t.Apply(size);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return min.X <= 0 && min.Y <= 0 && max.X >= canvas.X && max.Y >= canvas.Y;
    }
}
