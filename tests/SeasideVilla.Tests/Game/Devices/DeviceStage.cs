using System.Text;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Game.Devices;

/// <summary>
/// A small game scene in a throw-away content folder: the game state, the sound player, the stage with
/// its view switcher, the inventory bar, the message window and a fade-out overlay, plus the view
/// templates a test writes. Views are opened as the view switcher opens them and clicked as a player would.
/// </summary>
public sealed class DeviceStage : IDisposable
{
    // views the locks and the dream lead to; they only need to exist
    static readonly string[] Destinations =
    {
        "room1", "wo1_2", "wo1_3", "wo2_2", "wo2_3", "wo6", "wo6_1", "h3_1", "h3_2",
        "k4_5", "k4_6", "me2_1", "me2_2", "sa1", "vi3_1", "vi3_2",
    };

    // every sound of the fixture is the same short click; the tests tell them apart by their paths
    const string Click = "voices:\n  - {wave: sine, freq: 440, length: 0.02, env: [0.001, 0.01, 0, 0.005], volume: 0.2}\n";

    readonly Stage stage = Stage.Small();
    public HeadlessHost Host { get; }
    public HeadlessDevice Device { get; } = new();
    string view;

    /// <param name="views">view name and template text; the template's top object must carry the view name</param>
    public DeviceStage(string language = "en", params (string Name, string Yaml)[] views)
    {
        Device.Language = language;
        stage.File("pics/panel.svg", TempContent.Svg);
        foreach (var letter in "abcdefg") stage.File($"pics/{letter}.svg", TempContent.Svg);
        for (int i = 0; i <= 20; i++) stage.File($"icons/icon{i}.svg", TempContent.Svg);
        for (int i = 0; i <= 28; i++) stage.File($"sounds/se{i}.yaml", Click);
        stage.File("sounds/bgm.yaml", Click);
        foreach (var d in Destinations) stage.File($"gameScenes/{d}.yaml", $"name: {d}\nrect: [0, 0, 1920, 880]\n");
        foreach (var (name, yaml) in views) stage.File($"gameScenes/{name}.yaml", yaml);
        stage.File("scenes/Game.yaml", Scene(""));
        stage.File("scenes/Next.yaml", "name: Next\nchildren:\n  - name: next\n");
        Host = stage.NewHost(device: Device);
    }

    /// <summary>
    /// Adds a scene with the game state, the sound player and the message window, more objects on its
    /// canvas (YAML list items indented by six spaces), and, when asked, the stage and the inventory bar.
    /// </summary>
    public DeviceStage AddScene(string name, string canvasChildren, bool withStage = false)
    {
        stage.File($"scenes/{name}.yaml", Scene(canvasChildren, withStage));
        return this;
    }

    /// <summary>Loads the game scene and runs its first frame: a new game on view "room1".</summary>
    public DeviceStage Start(string scene = "Game")
    {
        Assert.True(Host.LoadScene(scene), string.Join("\n", Host.Log.Errors));
        Host.Frames(1);
        return this;
    }

    public Global G => Global.instance;

    /// <summary>Shows a view as a transition does, then runs its first frame.</summary>
    public void Open(string viewName)
    {
        Host.Find("Canvas/Move").GetComponent<Move>().OnMove(viewName);
        view = viewName;
        Host.Frames(1);
    }

    public string Current => G.presentScene;

    public GameObject InView(string path) => Host.Find($"Canvas/stage/{view}/{path}");

    public bool Shown(string pathInView) => Host.Shown($"Canvas/stage/{view}/{pathInView}");

    /// <summary>Clicks an object of the current view; it must be there, shown and on top.</summary>
    public void Tap(string pathInView, int times = 1)
    {
        for (int i = 0; i < times; i++)
            Assert.True(Host.Click($"Canvas/stage/{view}/{pathInView}"), $"{pathInView} cannot be clicked");
    }

    /// <summary>Sound effect numbers heard so far, in order.</summary>
    public List<int> Sounds => Host.Audio.Effects.Select(p => int.Parse(p["sounds/se".Length..])).ToList();

    public void ForgetSounds() => Host.Audio.Effects.Clear();

    public string MessageText => Host.Shown("Canvas/Message") ? Host.TextOf("Canvas/Message/Text") : null;

    public int Saved(string key) => Host.Prefs.GetInt(key, -1);

    public IEnumerable<string> LogTexts => Host.Log.Texts;

    /// <summary>Error lines are faults unless a test expects them (and clears the log).</summary>
    public void Dispose()
    {
        stage.Dispose();
        var errors = Host.Log.Errors.ToList();
        Assert.True(errors.Count == 0, "errors in the log:\n" + string.Join("\n", errors));
    }

    static string Scene(string canvasChildren, bool withStage = true)
    {
        var sb = new StringBuilder();
        sb.AppendLine("name: Game");
        sb.AppendLine("children:");
        sb.AppendLine("  - name: Global");
        sb.AppendLine("    components: [Global]");
        sb.AppendLine("  - name: Audio");
        sb.AppendLine("    components:");
        sb.Append("      - AudioManager: {musicPlayer: Audio/Music, effectPlayer: Audio/Effects, clip: [");
        sb.Append(string.Join(", ", Enumerable.Range(0, 29).Select(i => "sounds/se" + i)));
        sb.AppendLine("]}");
        sb.AppendLine("    children:");
        sb.AppendLine("      - name: Music");
        sb.AppendLine("        components: [{AudioSource: {music: true, loop: true, clip: sounds/bgm}}]");
        sb.AppendLine("      - name: Effects");
        sb.AppendLine("        components: [AudioSource]");
        sb.Append(Canvas(canvasChildren, withStage));
        return sb.ToString();
    }

    static string Canvas(string extra, bool withStage)
    {
        var sb = new StringBuilder();
        sb.AppendLine("  - name: Canvas");
        sb.AppendLine("    rect: [0, 0, 1920, 1080]");
        sb.AppendLine("    children:");
        if (withStage) StageAndBar(sb);
        sb.AppendLine("      - name: Message");
        sb.AppendLine("        active: false");
        sb.AppendLine("        rect: [0, 1020, 1920, 60]");
        sb.AppendLine("        image: pics/panel");
        sb.AppendLine("        button: Message.OnClose");
        sb.AppendLine("        components: [{Message: {messageText: Canvas/Message/Text, message: Canvas/Message}}]");
        sb.AppendLine("        children:");
        sb.AppendLine("          - name: Text");
        sb.AppendLine("            rect: [20, 0, 1880, 60]");
        sb.AppendLine("            text: \"\"");
        sb.Append(extra);
        return sb.ToString();
    }

    static void StageAndBar(StringBuilder sb)
    {
        sb.AppendLine("      - name: stage");
        sb.AppendLine("        rect: [0, 0, 1920, 880]");
        sb.AppendLine("      - name: Move");
        sb.AppendLine("        components: [Move]");
        sb.AppendLine("      - name: Item");
        sb.AppendLine("        rect: [0, 880, 1500, 140]");
        sb.AppendLine("        components: [{Item: {notSelectedImage: pics/a, selectedImage: pics/b}}]");
        sb.AppendLine("        children:");
        for (int i = 0; i < 10; i++)
        {
            sb.AppendLine($"          - name: icon{i}");
            sb.AppendLine("            tag: icon");
            sb.AppendLine($"            rect: [{i * 150}, 0, 140, 140]");
            sb.AppendLine("            image: pics/a");
            sb.AppendLine($"            button: \"#Item:Item.OnClickIcon(@self)\"");
            sb.AppendLine("            children:");
            sb.AppendLine("              - name: Image");
            sb.AppendLine("                rect: [10, 10, 120, 120]");
            sb.AppendLine("                image: {picture: pics/a, raycast: false}");
        }
        sb.AppendLine("      - name: About");
        sb.AppendLine("        rect: [400, 100, 1100, 700]");
    }
}
