using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The three colour buttons. Each tap recolours the tapped button to the next colour of the cycle and
/// names it in the message window; enter sets the flag once all three show their colour.
/// </summary>
public class Color_poti : Behaviour
{
    public Image img;
    public Color color;
    public Message message;
    public string flga, flgb, flgc;

    // Faces "a" to "g": the colour shown and the name the message window gives it.
    static readonly (Color Colour, string Name)[] Faces =
    {
        (new Color(1f, 1f, 1f, 1f), "white"),
        (new Color(0f, 1f, 0f, 1f), "green"),
        (new Color(0.5f, 0.5f, 0.5f, 1f), "gray"),
        (new Color(1f, 0.92156863f, 0.015686275f, 1f), "yellow"),
        (new Color(0f, 0f, 1f, 1f), "blue"),
        (new Color(1f, 0f, 0f, 1f), "red"),
        (new Color(0f, 0f, 0f, 1f), "black"),
    };

    public override void Awake()
    {
        img = GetComponent<Image>();
        if (img != null) color = img.color;
        var g = Global.instance;
        g.colorPoti1 = g.colorPoti2 = g.colorPoti3 = false;
    }

    public override void Start()
    {
        flga = flgb = flgc = "a";
    }

    // button 1 wants blue, button 2 green, button 3 red
    public void ButtonClick1() => Step(ref flga, "e", v => Global.instance.colorPoti1 = v);
    public void ButtonClick2() => Step(ref flgb, "b", v => Global.instance.colorPoti2 = v);
    public void ButtonClick3() => Step(ref flgc, "f", v => Global.instance.colorPoti3 = v);

    public void OnEnter()
    {
        var g = Global.instance;
        if (g.colorPoti1 && g.colorPoti2 && g.colorPoti3)
        {
            Debug.Log(":正解");
            g.po1 = true;
            // nothing moves yet (the drawer gives when its handle is pulled), so the plate shows it took the colours
            Cues.Play(gameObject, "right");
        }
        else
        {
            AudioManager.instance.PlaySE(Se.Tap);
            Cues.Play(gameObject, "wrong");
        }
    }

    void Step(ref string face, string solution, Action<bool> setFlag)
    {
        int current = IndexOf(face);
        if (current < 0) return;
        AudioManager.instance.PlaySE(Se.Tap);
        int next = (current + 1) % Faces.Length;
        if (img != null) img.color = Faces[next].Colour;
        face = ((char)('a' + next)).ToString();
        // the colour names are English in both languages
        message.OnView2(Faces[next].Name, Faces[next].Name);
        int target = IndexOf(solution);
        if (next == target) setFlag(true);
        else if (current == target) setFlag(false);
    }

    static int IndexOf(string face) =>
        face is { Length: 1 } && face[0] >= 'a' && face[0] < 'a' + Faces.Length ? face[0] - 'a' : -1;
}
