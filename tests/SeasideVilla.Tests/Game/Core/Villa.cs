using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Game.Core;

/// <summary>
/// A copy of the game's content in a throw-away folder, so a test can add views and close-ups of its own
/// beside the real game scene, and a headless host over it.
/// </summary>
public sealed class Villa : IDisposable
{
    /// <summary>The copy, on which the game is started.</summary>
    public Stage Stage { get; } = Stage.Copy();
    public string Root => Stage.Root;

    public Villa()
    {
        // the three small rooms these tests walk through stay as they were, whatever the villa's own rooms become
        Stage.CopyTree(Path.Combine(AppContext.BaseDirectory, "Game", "Core", "FixtureViews"), Root, replace: true);
    }

    public Villa File(string path, string text)
    {
        Stage.File(path, text);
        return this;
    }

    /// <summary>A plain view with a picture and, optionally, more children written as YAML lines.</summary>
    public Villa View(string name, string children = "")
    {
        var text = $"name: {name}\nrect: [0, 0, 1080, 1080]\nimage: pictures/fixture/room1\ncomponents:\n  - MoveMethod\n";
        if (children.Length > 0) text += "children:\n" + children;
        return File($"gameScenes/{name}.yaml", text);
    }

    /// <summary>
    /// Every item gets an icon and a close-up (the game's own where they exist), and room1 becomes a shelf
    /// of buttons: "getN" picks item N up, "get2_N" picks it up silently, "useN" uses it.
    /// </summary>
    public Villa Shelf()
    {
        for (int n = 0; n <= 20; n++)
        {
            if (!System.IO.File.Exists(Path.Combine(Root, $"icons/icon{n}.svg")))
                System.IO.File.Copy(Path.Combine(Root, "icons/icon7.svg"), Path.Combine(Root, $"icons/icon{n}.svg"));
            if (!System.IO.File.Exists(Path.Combine(Root, $"about/Item{n}.yaml"))) File($"about/Item{n}.yaml", CloseUp(n));
        }
        var buttons = new System.Text.StringBuilder();
        void Button(string name, int i, string call) =>
            buttons.Append($"  - name: {name}\n    rect: [{i % 10 * 105}, {i / 10 * 105}, 100, 100]\n    image: ui/slot\n    button: \"{call}\"\n");
        for (int n = 0; n <= 21; n++)
        {
            Button("get" + n, n, $"#Item:Item.OnGet({n})");
            Button("get2_" + n, 30 + n, $"#Item:Item.OnGet2({n})");
            Button("use" + n, 60 + n, $"#Item:Item.OnUse({n})");
        }
        return View("room1", buttons.ToString());
    }

    /// <summary>A close-up like the game's; the About fields and a call for tapping its picture may be given.</summary>
    public static string CloseUp(int n, string aboutFields = "{japanese: アイテム, english: Thing}", string pictureButton = null) =>
        $"name: Item{n}\nrect: [0, 0, 1080, 1080]\nimage: pictures/parts/closeup-dim\ncomponents:\n  - About: {aboutFields}\n" +
        "children:\n  - name: AboutBG\n    rect: [190, 190, 700, 700]\n    image: pictures/parts/closeup-window\n    children:\n" +
        $"      - name: picture\n        rect: [50, -30, 600, 600]\n        image: icons/icon{n}\n" +
        (pictureButton == null ? "" : $"        button: {pictureButton}\n") +
        "      - name: close\n        rect: [630, 10, 60, 60]\n        image: pictures/parts/close-button\n        button: {click: About.OnClose, key: escape}\n" +
        "      - name: itemname\n        rect: [50, 530, 600, 80]\n        text: {size: 40}\n";

    public void Delete(string path) => System.IO.File.Delete(Path.Combine(Root, path));

    /// <summary>A new process of the game: fresh statics, the given store (or a new one), the given device language.</summary>
    public HeadlessHost Start(PreferenceStore prefs = null, string language = "en") => Stage.NewHost(prefs, language);

    /// <summary>Starts a process and plays the game scene's first frame.</summary>
    public HeadlessHost Play(PreferenceStore prefs = null, string language = "en", bool continueGame = false) =>
        Stage.Start(language, prefs, continueGame).Host;

    public void Dispose() => Stage.Dispose();
}
