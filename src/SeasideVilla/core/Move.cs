using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The view switcher: keeps exactly one view under the stage, replaces it on request and saves the game
/// after every change of view.
/// </summary>
public class Move : Behaviour
{
    /// <summary>The view currently under the stage.</summary>
    public GameObject now;
    public GameObject stage;

    public const string MissingViewLine = " : ゲームシーンのプレハブが見つかりません";
    const string FirstView = "room1";

    public override void Awake() => stage = Find("stage");

    /// <summary>First frame: shows the view the game state names (the inventory bar has loaded or formatted it by now).</summary>
    public override void Start()
    {
        // a saved game whose view cannot be shown (renamed, removed, tampered with) opens on the first view
        // rather than on an empty stage
        if (!Show(Global.instance.presentScene) && Global.instance.presentScene != FirstView) Show(FirstView);
    }

    /// <summary>Shows the view of that name in place of the current one, then saves.</summary>
    public void OnMove(string sceneName) => Show(sceneName);

    bool Show(string sceneName)
    {
        var template = Runtime.Resources.LoadTemplate("gameScenes/" + sceneName);
        if (template == null)
        {
            Debug.LogError(Engine.Platform.Log.Clip(sceneName) + MissingViewLine);
            return false;
        }
        if (now != null) Destroy(now);
        // the new view's creation steps run here, while presentScene still names the view being left
        now = Runtime.Instantiate(template, stage);
        if (now != null)
        {
            now.LocalPosition = Vector2.Zero;
            now.LocalScale = Vector2.One;
        }
        Global.instance.presentScene = sceneName;
        Global.instance.OnSave();
        Runtime.Ended("save");
        return true;
    }
}
