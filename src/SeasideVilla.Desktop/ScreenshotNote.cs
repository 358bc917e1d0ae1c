using SeasideVilla.Engine;

namespace SeasideVilla.Desktop;

/// <summary>The note F12 leaves on screen for a moment: the screenshot's file name, or that it could not be saved.</summary>
public static class ScreenshotNote
{
    public static void Post(Runtime runtime, string path, bool saved)
    {
        var name = Path.GetFileName(path);
        if (saved) Notice.Post(runtime, "スクリーンショットを保存しました\n" + name, "Screenshot saved\n" + name, screenshot: true);
        else Notice.Post(runtime, "スクリーンショットを保存できませんでした（ログを見てください）", "The screenshot could not be saved (the log says why)", screenshot: true);
    }
}
