using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>A timed picture change: two seconds in the picture turns, two seconds later the view moves on to "wo5".</summary>
[EndsIn(nameof(MoveMethod.GotoWo5))]
public class ChangeSprite : Behaviour
{
    public Sprite spriteTwo;

    public override void Start() => Invoke(nameof(changeSprite), 2f);

    public void changeSprite()
    {
        AudioManager.instance?.PlaySE(Se.Mechanism);
        var image = GetComponent<Image>();
        if (image != null) image.sprite = spriteTwo;
        Invoke(nameof(changeSprite2), 2f);
    }

    public void changeSprite2()
    {
        AudioManager.instance?.PlaySE(Se.DrawerSlides);
        GetComponent<MoveMethod>()?.GotoWo5();
    }
}
