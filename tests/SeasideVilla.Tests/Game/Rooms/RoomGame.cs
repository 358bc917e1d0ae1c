using System.Reflection;
using System.Text;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Game.Rooms;

/// <summary>
/// A small game scene in a throw-away content folder: stage, view switcher, inventory bar with ten slots,
/// close-up place, message window, fade-out overlay (to the scene "Omikuji"), game state and sound player; every view that a way of
/// the villa leads to exists as an empty view unless a test writes its own.
/// Sound effects are recorded as "sounds/se" + number, so what is heard reads back as numbers.
/// </summary>
public sealed class RoomGame : IDisposable
{
    readonly Stage stage = Stage.Small();
    readonly HashSet<string> views = new();

    public HeadlessHost Host { get; private set; }
    public Global G => Global.instance;
    public Item Bar => Host.Find("Canvas/Item").GetComponent<Item>();

    public RoomGame View(View v)
    {
        stage.File($"gameScenes/{v.Name}.yaml", v.Yaml());
        views.Add(v.Name);
        return this;
    }

    public RoomGame File(string path, string text)
    {
        stage.File(path, text);
        return this;
    }

    /// <summary>Loads the game scene and runs its first frame: a new game, on the view "room1".</summary>
    public RoomGame Start(string language = "en")
    {
        WriteBase();
        return Run(PreferenceStore.InMemory(new Log()), language, continueGame: false);
    }

    /// <summary>A new process of the game over the same store, continuing the saved game as the title does.</summary>
    public RoomGame Restart() => Run(Host.Prefs, "en", continueGame: true);

    RoomGame Run(PreferenceStore prefs, string language, bool continueGame)
    {
        Host = stage.Start(language, prefs, continueGame).Host;
        Host.Audio.Effects.Clear();
        return this;
    }

    /// <summary>Shows a view as a way of the villa would, and runs its first frame.</summary>
    public void Enter(string view)
    {
        stage.Show(view);
        Assert.True(view == G.presentScene, $"{view} is not shown: {string.Join("\n", Errors)}");
    }

    /// <summary>Clicks an object of the view on the stage as the player does, then lets a frame pass.</summary>
    public void Press(string objectInView) => stage.Click(objectInView);

    public void PressAll(params string[] objectsInView)
    {
        foreach (var o in objectsInView) Press(o);
    }

    /// <summary>Puts an item into the bar, as picking it up does, without recording the pick-up.</summary>
    public void Give(params int[] items)
    {
        foreach (var n in items) Bar.OnGet(n);
        Host.Audio.Effects.Clear();
    }

    /// <summary>Taps the item's slot in the bar.</summary>
    public void Select(int itemNumber)
    {
        int slot = Array.IndexOf(G.positions, itemNumber);
        Assert.True(slot >= 0, $"item {itemNumber} is not in the bar");
        Assert.True(Host.Click($"Canvas/Item/icon{slot}"));
        Assert.Equal(itemNumber, Bar.selected);
        Host.Audio.Effects.Clear();
    }

    public GameObject InView(string path) => Host.TryFind($"Canvas/stage/{G.presentScene}/{path}");
    public bool ShownInView(string path) => InView(path) is { } o && o.ActiveInHierarchy;
    public T Controller<T>() where T : class => Host.Find($"Canvas/stage/{G.presentScene}").GetComponent<T>();

    public List<int> Heard => Host.Audio.Effects.Select(p => int.Parse(p["sounds/se".Length..])).ToList();
    public string HeardText => string.Join(" ", Heard);

    public bool MessageShown => Host.Find("Canvas/Message").ActiveInHierarchy;
    public string MessageText => Host.TextOf("Canvas/Message/text");

    /// <summary>The fade-out overlay has been started (it loads the next scene once opaque).</summary>
    public bool Fading => Host.Find("Canvas/FadeOut").GetComponent<FadeOutScreen>().goFade;

    public IEnumerable<string> Errors => Host.Log.Errors;
    public IEnumerable<string> Lines => Host.Log.Texts;

    /// <summary>Sets game-state fields from a short text: "po2 ta5" sets flags, "status15=used" an item state.</summary>
    public void Set(string state)
    {
        foreach (var word in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.StartsWith("status"))
            {
                var parts = word["status".Length..].Split('=');
                G.status[int.Parse(parts[0])] = parts[1];
            }
            else
            {
                var f = typeof(Global).GetField(word) ?? throw new ArgumentException("no flag " + word);
                f.SetValue(G, true);
            }
        }
    }

    void WriteBase()
    {
        stage.File("pics/p.svg", TempContent.Svg);
        for (int i = 0; i <= 20; i++)
        {
            stage.File($"icons/icon{i}.svg", TempContent.Svg);
            stage.File($"about/Item{i}.yaml", $"name: Item{i}\nrect: [0, 0, 10, 10]\n");
        }
        foreach (var drink in new[] { "icon5a", "icon5-straw", "icon5a-straw" }) stage.File($"icons/{drink}.svg", TempContent.Svg);
        for (int i = 0; i <= 28; i++) stage.File($"sounds/se{i}.yaml", "# an effect\n");
        stage.File("sounds/bgm.yaml", "# the music\n");

        // every view a way of the villa can lead to
        foreach (var m in typeof(MoveMethod).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            if (m.Name.StartsWith("Goto") && m.GetParameters().Length == 0)
            {
                var name = char.ToLowerInvariant(m.Name[4]) + m.Name[5..];
                if (!views.Contains(name)) stage.File($"gameScenes/{name}.yaml", $"name: {name}\nrect: [0, 0, 1920, 900]\n");
            }

        var clips = string.Join(", ", Enumerable.Range(0, 29).Select(i => "sounds/se" + i));
        var slots = new StringBuilder();
        for (int i = 0; i < 10; i++)
            slots.Append($"""
                          - name: icon{i}
                            tag: icon
                            rect: [{i * 110}, 0, 100, 100]
                            image: pics/p
                            button: Item.OnClickIcon(@self)
                            children:
                              - name: Image
                                rect: [10, 10, 80, 80]
                                image: {"{"}picture: pics/p, raycast: false{"}"}

                """);
        stage.File("scenes/Game.yaml", $"""
            name: Game
            children:
              - name: Global
                components: [Global]
              - name: AudioManager
                components:
                  - AudioManager: {"{"}musicPlayer: AudioManager/music, effectPlayer: AudioManager/fx, clip: [{clips}]{"}"}
                children:
                  - name: music
                    components:
                      - AudioSource: {"{"}music: true, loop: true, clip: sounds/bgm{"}"}
                  - name: fx
                    components: [AudioSource]
              - name: Canvas
                rect: [0, 0, 1920, 1080]
                children:
                  - name: stage
                    rect: [0, 0, 1920, 900]
                  - name: Move
                    components: [Move]
                  - name: Item
                    rect: [0, 920, 1100, 100]
                    components:
                      - Item: {"{"}notSelectedImage: pics/p, selectedImage: pics/p{"}"}
                    children:
            {slots}
                  - name: About
                    rect: [0, 0, 1920, 900]
                  - name: Message
                    active: false
                    rect: [1200, 920, 700, 140]
                    image: pics/p
                    components:
                      - Message: {"{"}messageText: Canvas/Message/text, message: Canvas/Message{"}"}
                    children:
                      - name: text
                        rect: [10, 10, 680, 120]
                        text: ""
                  - name: FadeOut
                    rect: [0, 0, 1920, 1080]
                    blocksInput: false
                    image: {"{"}picture: pics/p, raycast: false{"}"}
                    components:
                      - FadeOutScreen: {"{"}speed: 1, sceneName: Omikuji{"}"}
            """);
        stage.File("scenes/Omikuji.yaml", "name: Omikuji\nchildren:\n  - name: draw\n");
    }

    public void Dispose() => stage.Dispose();
}

/// <summary>
/// A view template written by a test: its controller, if any, and a MoveMethod on the view's own object, objects
/// the controller is connected to, and buttons laid out in a grid so that each can be clicked.
/// </summary>
public sealed class View
{
    readonly List<string> fields = new();
    readonly List<string> children = new();
    readonly string controller;
    string picture;

    public string Name { get; }

    public View(string name, string controller = null)
    {
        Name = name;
        this.controller = controller;
    }

    /// <summary>A field of the controller set to a raw content value, e.g. ("message", "'#Message'").</summary>
    public View Field(string field, string value) { fields.Add($"{field}: {value}"); return this; }

    /// <summary>A button bound to an operation of the controller (or "Class.Operation" of another).</summary>
    public View Button(string name, string operation = null)
    {
        operation ??= name;
        var call = operation.Contains('.') ? operation : $"{controller}.{operation}";
        return Child(name, $"button: \"{call}\"");
    }

    /// <summary>An object connected to the controller's field of the same name, optionally a button.</summary>
    public View Thing(string name, string operation = null, bool shown = true)
    {
        fields.Add($"{name}: {name}");
        var extra = shown ? "" : "active: false";
        if (operation == null) return Child(name, extra);
        var call = operation.Contains('.') ? operation : $"{controller}.{operation}";
        return Child(name, $"button: \"{call}\"", extra);
    }

    /// <summary>Every scene-object field of the controller connected, with the named one starting hidden.</summary>
    public View AllThings(Type controllerType, string startsHidden = null)
    {
        foreach (var f in controllerType.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.FieldType == typeof(GameObject)) Thing(f.Name, shown: f.Name != startsHidden);
        return this;
    }

    /// <summary>A picture on the view's own object (it takes no clicks).</summary>
    public View Image(string path) { picture = path; return this; }

    public View Label(string name, string text = "") => Child(name, $"text: \"{text}\"");

    public View Picture(string name) => Child(name, "image: pics/p");

    View Child(string name, params string[] lines)
    {
        int i = children.Count;
        var sb = new StringBuilder();
        sb.Append($"  - name: {name}\n    rect: [{20 + i % 12 * 150}, {20 + i / 12 * 150}, 100, 100]\n");
        foreach (var l in lines) if (l.Length > 0) sb.Append($"    {l}\n");
        children.Add(sb.ToString());
        return this;
    }

    public string Yaml()
    {
        var sb = new StringBuilder($"name: {Name}\nrect: [0, 0, 1920, 900]\n");
        if (picture != null) sb.Append($"image: {{picture: {picture}, raycast: false}}\n");
        sb.Append("components:\n");
        if (controller != null)
            sb.Append(fields.Count == 0 ? $"  - {controller}\n" : $"  - {controller}: {{{string.Join(", ", fields)}}}\n");
        sb.Append("  - MoveMethod\n");
        if (children.Count > 0) sb.Append("children:\n").Append(string.Concat(children));
        return sb.ToString();
    }
}
