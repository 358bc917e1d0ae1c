using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A thing in a view that answers a look: a click with empty hands says in the message window what it is, for a
/// few seconds. Where the thing also takes an item or does something of its own, <see cref="use"/> names that
/// operation ("Room1.OnUseItem15", on this object or one above it): it runs when an item is held, or at every
/// click with <see cref="alwaysUse"/>; the look is then said only while <see cref="lookWhen"/> holds (the words
/// of <see cref="StatePicture"/>), so that a place that has opened stops describing itself as shut. While
/// <see cref="laterWhen"/> holds, the thing says <see cref="laterJpn"/> / <see cref="laterEng"/> instead, so that
/// a look never asks for something the player already has. An item
/// tried here that nothing answers (no sound but the dull one, no message, the item still held, the same view)
/// gets a short "that doesn't work here".
/// </summary>
[LooksAsWritten]
public class LookMessage : Behaviour
{
    public Message message;
    public string jpn = "";
    public string eng = "";
    public string use = "";
    public bool alwaysUse;
    public string lookWhen = "";
    public string laterWhen = "";
    public string laterJpn = "";
    public string laterEng = "";

    public const string NoUseJpn = "ここでは使えないようだ。";
    public const string NoUseEng = "That doesn't work here.";

    public void OnLook()
    {
        var item = Find("Item")?.GetComponent<Item>();
        var held = item?.selected ?? -1;
        bool answered = false;
        if (use.Length > 0 && (alwaysUse || held != -1))
        {
            var view = Global.instance.presentScene;
            answered = Watched(() => CallUse());
            if (GameObject.IsDestroyed || Global.instance.presentScene != view) return;
            answered |= item?.selected != held;
        }
        if (held != -1)
        {
            if (!answered && message != null) message.OnView(2f, NoUseJpn, NoUseEng);
            return;
        }
        if (message == null || !StatePicture.Holds(lookWhen)) return;
        if (laterWhen.Length > 0 && StatePicture.Holds(laterWhen)) message.OnView(2.5f, laterJpn, laterEng);
        else message.OnView(2.5f, jpn, eng);
    }

    /// <summary>Runs the use and tells whether the player was answered: a sound other than the dull "nothing", or a message.</summary>
    bool Watched(Action run)
    {
        bool heard = false;
        void Asked(int n) { if (n != Se.Nothing) heard = true; }
        var audio = AudioManager.instance;
        var said = message?.Said ?? 0;
        if (audio != null) audio.Asked += Asked;
        try { run(); }
        finally { if (audio != null) audio.Asked -= Asked; }
        return heard || (message?.Said ?? 0) != said;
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
