using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A short note at the top of the screen, in the current language, that goes by itself after a few seconds:
/// what a key of the window did (a screenshot saved). It lies above every scene and takes no input.
/// </summary>
public class Notice : Behaviour
{
    public const string TemplatePath = "windows/Notice";

    public Text text;
    public float seconds = 2.5f;

    /// <summary>Shows a note, in place of one still shown. Null when the note's template cannot be made.</summary>
    public static Notice Post(Runtime runtime, string jpn, string eng)
    {
        var note = runtime.FindObject("Notice")?.GetComponent<Notice>();
        if (note == null)
        {
            var template = runtime.Resources?.LoadTemplate(TemplatePath);
            if (template == null) { runtime.Log.Error($"the note '{eng}' cannot be shown: {TemplatePath} is missing"); return null; }
            note = runtime.Instantiate(template, null)?.GetComponent<Notice>();
            if (note == null) return null;
            DontDestroyOnLoad(note.gameObject);
        }
        bool japanese = Global.instance?.jpn ?? runtime.Device?.Language == "ja";
        note.Show(japanese ? jpn : eng);
        return note;
    }

    void Show(string line)
    {
        if (text != null) text.text = line;
        CancelInvoke();
        Invoke(nameof(Close), seconds);
        Runtime.MarkDirty();
    }

    public void Close() => Destroy(gameObject);
}
