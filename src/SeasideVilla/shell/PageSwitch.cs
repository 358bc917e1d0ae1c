using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>A page of the settings window that opens over another and closes back to it (the keyboard and gamepad page).</summary>
public class PageSwitch : Behaviour
{
    public void OnOpen() { gameObject.SetActive(true); AudioManager.instance.PlaySE(Se.Click); }
    public void OnClose() { gameObject.SetActive(false); AudioManager.instance.PlaySE(Se.Click); }
}
