using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>A fixed label in two languages: each time the interface is drawn it shows the one Global.jpn selects.</summary>
public class Bilingual : Behaviour
{
    public string japanese = "";
    public string english = "";
    Text label;

    public override void Awake() { label = GetComponent<Text>(); OnGUI(); }

    public override void OnGUI()
    {
        if (label != null) label.text = Global.instance != null && Global.instance.jpn ? japanese : english;
    }
}
