using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A hint button's face: once its hint has been opened (its unlock flag is set) the button shows the "read"
/// picture, so the player sees at a glance which hints they have had. Worked out each time the button is shown.
/// </summary>
public class HintButtonLook : Behaviour
{
    /// <summary>The number of the hint the button opens.</summary>
    public int hint;
    public Sprite read;
    Image image;
    Sprite unread;

    public override void Awake()
    {
        image = GetComponent<Image>();
        unread = image?.sprite;
    }

    public override void OnEnable()
    {
        if (image == null || Global.instance == null) return;
        image.sprite = HintFlags.Get(Global.instance, hint) && read != null ? read : unread;
    }
}
