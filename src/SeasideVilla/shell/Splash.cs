using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The splash picture: fades in, stays, fades out, then the title scene loads. The alpha keeps rising
/// during the delay, so the fade-out starts from above 1 and the picture stays opaque for a while longer.
/// Its first frame also starts loading the first interstitial.
/// </summary>
public class Splash : Behaviour
{
    public float secondsIN;
    public float secondsOUT;
    /// <summary>Seconds between the end of the fade-in and the start of the fade-out.</summary>
    public float delay;
    public string sceneName;
    public Color color;
    public Image image;
    public float variationIN;
    public float variationOUT;
    public bool fadeIn = true;

    public override void Awake()
    {
        image = GetComponent<Image>();
        var c = image.color;
        color = new Color(c.r, c.g, c.b, 0);
        image.color = color;
    }

    public override void Start()
    {
        variationIN = 1 / secondsIN;
        variationOUT = 1 / secondsOUT;
        Invoke(nameof(FadeOut), secondsIN + delay);
        AdMobManager.instance.LoadAd();
    }

    public override void Update(float dt)
    {
        if (fadeIn)
        {
            color.a += variationIN * dt;
            return;
        }
        color.a -= variationOUT * dt;
        if (color.a <= 0) Runtime.LoadScene(sceneName);
    }

    public override void OnGUI() => image.color = color;

    public void FadeOut() => fadeIn = false;
}
