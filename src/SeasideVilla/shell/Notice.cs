using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A short note at the top of the screen, in the current language, that goes by itself after a few seconds:
/// what a key of the window did (a screenshot saved), what the log alone would otherwise say (a save that
/// failed), or a word from the host (another start found the game running). It lies above every scene and
/// takes no input.
/// </summary>
public class Notice : Behaviour
{
    public const string TemplatePath = "windows/Notice";

    public Text text;
    /// <summary>The camera drawn beside a screenshot's note.</summary>
    public GameObject camera;
    public float seconds = 2.5f;

    /// <summary>
    /// Shows a note, in place of one still shown, for its usual time or the seconds given, with the camera
    /// beside it when it is about a screenshot. Null when the note's template cannot be made.
    /// </summary>
    public static Notice Post(Runtime runtime, string jpn, string eng, float? seconds = null, bool screenshot = false)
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
        note.camera?.SetActive(screenshot);
        note.Show(japanese ? jpn : eng, seconds ?? note.seconds);
        return note;
    }

    void Show(string line, float forSeconds)
    {
        if (text != null) text.text = line;
        CancelInvoke();
        Invoke(nameof(Close), forSeconds);
        Runtime.MarkDirty();
    }

    public void Close() => Destroy(gameObject);
}
