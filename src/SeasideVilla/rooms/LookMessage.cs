using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A thing in a view that answers a look: a click with empty hands says in the message window what it is, for a
/// few seconds. Where the thing also takes an item or does something of its own, <see cref="use"/> names that
/// operation ("Room1.OnUseItem15", on this object or one above it): it runs when an item is held, or at every
/// click with <see cref="alwaysUse"/>; the look is then said only while <see cref="lookWhen"/> holds (the words
/// of <see cref="StatePicture"/>), so that a place that has opened stops describing itself as shut.
/// </summary>
public class LookMessage : Behaviour
{
    public Message message;
    public string jpn = "";
    public string eng = "";
    public string use = "";
    public bool alwaysUse;
    public string lookWhen = "";

    public void OnLook()
    {
        var held = Find("Item")?.GetComponent<Item>()?.selected ?? -1;
        if (use.Length > 0 && (alwaysUse || held != -1))
        {
            CallUse();
            if (held != -1) return;
        }
        if (message != null && StatePicture.Holds(lookWhen)) message.OnView(2.5f, jpn, eng);
    }

    void CallUse()
    {
        var dot = use.IndexOf('.');
        string type = use[..dot], operation = use[(dot + 1)..];
        for (var o = GameObject; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c.GetType().Name == type)
                {
                    var m = c.GetType().GetMethod(operation, Type.EmptyTypes);
                    Runtime.Guard(c, operation, () => m!.Invoke(c, null));
                    return;
                }
        Runtime.Log.Error($"{GameObject.Path}: look: no {type} for '{use}'");
    }
}
