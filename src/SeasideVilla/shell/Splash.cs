using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The splash picture: fades in, stays, fades out, then the title scene loads. The alpha keeps rising
/// during the delay, so the fade-out starts from above 1 and the picture stays opaque for a while longer.
/// Its first frame also starts loading the first interstitial.
/// Once a player has sat through it whole (remembered in the settings), a click or a key goes straight
/// to the title: the skip button covering the splash is shown only then.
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
    /// <summary>The button over the whole splash that skips it; shown only once the splash has been seen whole.</summary>
    public GameObject skip;

    /// <summary>The setting that says the splash has been seen whole once.</summary>
    public const string SeenKey = "splash.seen";
    bool started, left;

    public override void Awake()
    {
        image = GetComponent<Image>();
        var c = image.color;
        color = new Color(c.r, c.g, c.b, 0);
        image.color = color;
        skip?.SetActive(Runtime.Settings.GetBool(SeenKey));
    }

    public override void Start()
    {
        variationIN = 1 / secondsIN;
        variationOUT = 1 / secondsOUT;
        Invoke(nameof(FadeOut), secondsIN + delay);
        AdMobManager.instance.LoadAd();
        started = true;
    }

    public override void Update(float dt)
    {
        if (fadeIn)
        {
            color.a += variationIN * dt;
            return;
        }
        color.a -= variationOUT * dt;
        if (color.a <= 0) Leave();
    }

    public override void OnGUI() => image.color = color;

    public void FadeOut() => fadeIn = false;

    /// <summary>Bound to the skip button: the title at once (after the first frame, which starts the first ad's load).</summary>
    public void Skip()
    {
        if (started) Leave();
    }

    void Leave()
    {
        Runtime.LoadScene(sceneName);
        if (left) return;
        left = true;
        if (!Runtime.Settings.GetBool(SeenKey))
        {
            Runtime.Settings.SetBool(SeenKey, true);
            Runtime.Settings.Save();
        }
    }
}
