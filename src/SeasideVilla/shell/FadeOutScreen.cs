using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// An overlay that waits transparent; OnStart brings it on top and fades it in, and once it is opaque it
/// loads the scene it names. Found by others under the object name "FadeOut".
/// </summary>
public class FadeOutScreen : Behaviour
{
    /// <summary>Seconds the fade takes.</summary>
    public float speed;
    public string sceneName;
    public float variation;
    public GameObject target;
    public Image img;
    public Color color;
    public bool goFade;

    /// <summary>Starts the fade-out of the scene the asker is in; a scene without one is named in the log.</summary>
    public static void StartFor(Behaviour asker)
    {
        var fade = asker.Find("FadeOut")?.GetComponent<FadeOutScreen>();
        if (fade == null)
        {
            Debug.LogError(asker.gameObject.Path + ": this scene has no fade-out overlay named FadeOut");
            return;
        }
        fade.OnStart();
    }

    public override void Awake()
    {
        img = GetComponent<Image>();
        var c = img.color;
        color = new Color(c.r, c.g, c.b, 0);
        img.color = color;
    }

    public override void Start()
    {
        // a start asked for before this first frame is dropped here
        goFade = false;
        variation = 1 / speed;
    }

    public override void Update(float dt)
    {
        if (goFade) color.a += variation * dt;
    }

    public override void OnGUI()
    {
        img.color = color;
        if (color.a >= 1) Runtime.LoadScene(sceneName);
    }

    public void OnStart()
    {
        gameObject.SetAsLastSibling();
        goFade = true;
    }
}
