using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The message window: shows a comment in the current language, either for a number of seconds or until
/// the player closes it. A pending close belongs to the window and closes whatever is shown when it fires.
/// </summary>
public class Message : Behaviour
{
    public Text messageText;
    /// <summary>The object shown when a message opens (the window itself).</summary>
    public GameObject message;

    /// <summary>Shows a message that closes by itself after that many seconds.</summary>
    public void OnView(float secound, string jpn, string eng)
    {
        OnView2(jpn, eng);
        Invoke(nameof(OnClose), secound);
    }

    /// <summary>How many messages have been shown so far (a caller can tell whether an action said anything).</summary>
    public int Said { get; private set; }

    /// <summary>Shows a message that stays until the window is closed.</summary>
    public void OnView2(string jpn, string eng)
    {
        Said++;
        if (messageText != null) messageText.text = Global.instance.jpn ? jpn : eng;
        message?.SetActive(true);
    }

    /// <summary>Hides the window and drops every pending close.</summary>
    public void OnClose()
    {
        gameObject.SetActive(false);
        CancelInvoke();
    }
}
