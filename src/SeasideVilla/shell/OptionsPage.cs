using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The settings window's options page: text size, colour shapes, sound captions, outlines shown all the time
/// and full screen. They are the player's settings of this machine (settings.txt), written at once, and no
/// part of the saved game, so a new game keeps them. Each time the interface is drawn the switches show the
/// settings as they are (F11 switches full screen too).
/// </summary>
public class OptionsPage : Behaviour
{
    public GameObject options;
    public Image size100;
    public Image size125;
    public Image size150;
    public Image shapes;
    public Image captions;
    public Image outlines;
    public Image fullscreen;
    public Sprite on;
    public Sprite off;
    public Sprite chosen;
    public Sprite notChosen;

    static AudioManager Audio => AudioManager.instance;

    public void OnOpen() { options.SetActive(true); Audio.PlaySE(Se.Click); }
    public void OnClose() { options.SetActive(false); Audio.PlaySE(Se.Click); }

    public void OnTextSize(int percent)
    {
        Audio.PlaySE(Se.Click);
        if (!PlayerOptions.TextSizes.Contains(percent))
        {
            Debug.LogError($"{gameObject.Path}: no text size {percent} %");
            return;
        }
        PlayerOptions.Set(Runtime, PlayerOptions.TextSizeKey, percent);
    }

    public void OnColourShapes() => Toggle(PlayerOptions.ColourShapesKey);
    public void OnCaptions() => Toggle(PlayerOptions.CaptionsKey);
    public void OnOutlines() => Toggle(PlayerOptions.OutlineKey);

    public void OnFullscreen()
    {
        Audio.PlaySE(Se.Click);
        if (Runtime.Window == null) Debug.Log("full screen: this host has no window");
        else Runtime.Window.ToggleFullscreen();
    }

    void Toggle(string key)
    {
        PlayerOptions.Set(Runtime, key, Runtime.Settings.GetBool(key) ? 0 : 1);
        Audio.PlaySE(Se.Click);
    }

    public override void OnGUI()
    {
        if (options == null || !options.ActiveInHierarchy) return;
        int size = PlayerOptions.TextSize(Runtime.Settings, Runtime.Log);
        Show(size100, size == 100 ? chosen : notChosen);
        Show(size125, size == 125 ? chosen : notChosen);
        Show(size150, size == 150 ? chosen : notChosen);
        Show(shapes, PlayerOptions.ColourShapes(Runtime) ? on : off);
        Show(captions, PlayerOptions.Captions(Runtime) ? on : off);
        Show(outlines, PlayerOptions.Outlines(Runtime) ? on : off);
        Show(fullscreen, Runtime.Window?.Fullscreen ?? false ? on : off);
    }

    static void Show(Image image, Sprite sprite)
    {
        if (image != null && image.sprite != sprite) image.sprite = sprite;
    }
}
