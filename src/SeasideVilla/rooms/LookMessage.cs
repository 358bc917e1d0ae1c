using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A thing in a view that is only there to be looked at: a click says in the message window what it is,
/// for a few seconds, and changes nothing.
/// </summary>
public class LookMessage : Behaviour
{
    public Message message;
    public string jpn = "";
    public string eng = "";

    public void OnLook()
    {
        message?.OnView(2.5f, jpn, eng);
    }
}
