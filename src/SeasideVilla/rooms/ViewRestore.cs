using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// What the room controllers share when they set up a view from the game state: item states, and objects
/// the view may or may not connect (an object the view leaves out is simply skipped).
/// </summary>
internal static class ViewRestore
{
    /// <summary>The item has been picked up at some time ("got" or "used").</summary>
    public static bool Taken(int itemNumber) => !string.IsNullOrEmpty(Global.instance.status[itemNumber]);

    public static bool Used(int itemNumber) => Global.instance.status[itemNumber] == "used";

    /// <summary>Destroys the object for the rest of the view's life when the condition holds.</summary>
    public static void RemoveIf(GameObject o, bool condition)
    {
        if (o != null && condition) Behaviour.Destroy(o);
    }

    public static void Show(GameObject o, bool shown)
    {
        if (o != null && !o.IsDestroyed) o.SetActive(shown);
    }

    /// <summary>The inventory bar of the game scene.</summary>
    public static Item FindItem(Behaviour b) => b.Find("Item")?.GetComponent<Item>();
}
