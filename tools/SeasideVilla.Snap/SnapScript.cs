using System.Globalization;
using System.Reflection;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Snap;

/// <summary>
/// Plays a script of steps on a headless game and takes a picture at each "shot", for pictures that depend on
/// the game's state. One step a line; blank lines and lines starting with # are skipped:
///   splash               start from the splash (it makes the game state) and wait for the title
///   scene NAME           load a scene; the game state stays
///   click PATH           click a button: a path from a scene root (Canvas/StartBtn) or a name in the view
///   wait SECONDS         let the game run
///   set FIELD VALUE      a field of the game state: "set po13 true", "set hint_num hint18", "set status[15] used"
///   view NAME            show a view, as the buttons that lead there do
///   show PATH            show a hidden window (the hint page after "set hint_num hint3")
///   random N             the next random draw gives N (the souvenir draw)
///   shot LABEL           a picture of the whole window for the sheet
/// </summary>
public sealed class SnapScript
{
    readonly HeadlessHost host;
    readonly HeadlessDevice device;
    readonly List<string> errors = new();

    public SnapScript(HeadlessHost host, HeadlessDevice device) { this.host = host; this.device = device; }

    /// <summary>The shots taken (label, picture); a step that fails is an error with its line number, and the script stops there.</summary>
    public List<(string label, SKBitmap picture)> Play(IEnumerable<string> lines, Func<HeadlessHost, SKBitmap> shoot, TextWriter stderr)
    {
        var shots = new List<(string, SKBitmap)>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries);
            var (verb, arg) = (parts[0], parts.Length > 1 ? parts[1] : "");
            string problem;
            try { problem = Step(verb, arg, shots, shoot); }
            catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
            { problem = e.Message; }
            if (problem != null)
            {
                stderr.WriteLine($"script line {number} ({line}): {problem}");
                Failed = true;
                break;
            }
        }
        return shots;
    }

    public bool Failed { get; private set; }

    string Step(string verb, string arg, List<(string, SKBitmap)> shots, Func<HeadlessHost, SKBitmap> shoot)
    {
        switch (verb)
        {
            case "splash":
                if (!host.LoadScene("Splash")) return "the splash scene did not load";
                return RunUntil(() => host.Runtime.SceneName == "Title" && host.Runtime.FindObject("FadeIn") == null, 20)
                    ? null : "the title did not come";
            case "scene":
                if (!host.LoadScene(arg)) return $"scene {arg} did not load";
                RunUntil(() => host.Runtime.FindObject("FadeIn") == null, 5);
                return null;
            case "click":
                var target = Resolve(arg);
                if (target == null) return "nothing shown has that name";
                if (!host.Click(target.Path)) return "it does not take the click (hidden, covered or no button)";
                host.Frames(1);
                return null;
            case "wait":
                host.Advance(double.Parse(arg, CultureInfo.InvariantCulture));
                return null;
            case "set":
                return Set(arg);
            case "view":
                var move = host.Runtime.FindObject("Move")?.GetComponent<Move>();
                if (move == null) return "no view switcher here (load the Game scene first)";
                move.OnMove(arg);
                host.Frames(2);
                return host.Log.Errors.Any(e => e.Contains(Move.MissingViewLine)) ? $"there is no view {arg}" : null;
            case "show":
                if (host.TryFind(arg) is not { } window) return "no object at that path";
                window.SetActive(false);   // shown afresh, so that it fills itself again
                host.Frames(1);
                window.SetActive(true);
                host.Frames(2);
                return null;
            case "random":
                device.NextRandoms.Enqueue(int.Parse(arg, CultureInfo.InvariantCulture));
                return null;
            case "shot":
                host.Frames(1);
                shots.Add((arg.Length > 0 ? arg : $"shot {shots.Count + 1}", shoot(host)));
                return null;
            default:
                return "unknown step";
        }
    }

    bool RunUntil(Func<bool> done, double seconds)
    {
        var end = host.Runtime.Time + seconds;
        host.Frames(1);
        while (!done() && host.Runtime.Time < end) host.Frames(1);
        return done();
    }

    /// <summary>A path from a scene root, else the one shown object of that name in the view on the stage (or in the scene).</summary>
    GameObject Resolve(string what)
    {
        if (host.TryFind(what) is { } exact) return exact;
        var within = host.Runtime.FindObject("stage")?.Children.FirstOrDefault();
        var pool = within != null ? within.SelfAndDescendants() : host.Runtime.AllObjects();
        var named = pool.Where(o => o.Name == what && o.ActiveInHierarchy && !o.IsDestroyed).ToList();
        if (named.Count == 0 && within != null)
            named = host.Runtime.AllObjects().Where(o => o.Name == what && o.ActiveInHierarchy && !o.IsDestroyed).ToList();
        return named.Count == 1 ? named[0] : null;
    }

    string Set(string arg)
    {
        var g = Global.instance;
        if (g == null) return "there is no game state yet (start with splash, or load the Game scene)";
        var parts = arg.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (parts.Length < 2) return "set needs a field and a value";
        var name = parts[0];
        int index = -1;
        if (name.EndsWith(']') && name.IndexOf('[') is var open and > 0)
        {
            index = int.Parse(name[(open + 1)..^1], CultureInfo.InvariantCulture);
            name = name[..open];
        }
        var field = typeof(Global).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field == null) return $"the game state has no field {name}";
        if (index < 0)
        {
            field.SetValue(g, Parse(field.FieldType, parts[1]));
            return null;
        }
        if (field.GetValue(g) is not Array list || index >= list.Length) return $"{name} has no element {index}";
        list.SetValue(Parse(list.GetType().GetElementType(), parts[1]), index);
        return null;
    }

    static object Parse(Type type, string text) =>
        type == typeof(string) ? (text == "\"\"" ? "" : text)
        : type == typeof(bool) ? bool.Parse(text)
        : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
