using System.Numerics;
using System.Text.RegularExpressions;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;
using SeasideVilla.Tests.Playthrough;

namespace SeasideVilla.Tests.Content;

/// <summary>
/// A picture lets clicks through unless its content says <c>raycast: true</c>; where it says so, that must be a
/// fact someone can feel: somewhere on the picture a click that would otherwise reach a button or a slider beneath
/// it is kept from it, or it covers the whole screen (and so keeps the keys from the buttons under it). Every view
/// is judged in a new game, halfway and late, each also with everything in it shown; every close-up over a view;
/// every scene with its windows, as it opens; each also with each hidden thing in it shown on its own, and with
/// everything shown.
/// </summary>
public class PictureClicksTests
{
    static readonly Vector2 Canvas = new(1920, 1080);
    const float Step = 10;

    /// <summary>For each mark ("file:line"), whether it was ever seen keeping a click from something.</summary>
    sealed class Marks
    {
        public readonly Dictionary<string, bool> Matters = new();
        readonly Dictionary<string, string[]> files = new();
        readonly string root = Path.GetFullPath(ResourceStore.LocateContent());

        /// <summary>What a click at the point reaches: the button or slider on top there, or nothing.</summary>
        static GameObject Reached(Runtime r, Vector2 p) =>
            Pointer.HitTest(r, p) is { } h && (h.GetComponent<Button>() is { interactable: true } || h.GetComponent<Slider>() != null) ? h : null;

        /// <summary>Judges every picture marked to take clicks below (and with) an object, as things stand now.</summary>
        public void Judge(Runtime r, IEnumerable<GameObject> under)
        {
            foreach (var o in under.SelectMany(u => u.SelfAndDescendants()).Where(o => !o.IsDestroyed && o.GetComponent<Image>() is { raycastTarget: true }).ToList())
            {
                var mark = MarkOf(o.Origin);
                if (mark == null) continue;
                Matters.TryAdd(mark, false);
                if (Matters[mark] || o.GetComponent<Button>() != null) continue;
                // a picture hidden now is judged as it shows when it opens, over the rest as it stands: a page of a
                // window with the window
                var opened = new List<GameObject>();
                for (var a = o; a != null; a = a.Parent) if (!a.ActiveSelf) opened.Add(a);
                foreach (var a in opened) a.SetActiveRaw(true);
                Matters[mark] = Keeps(r, o);
                foreach (var a in opened) a.SetActiveRaw(false);
            }
        }

        /// <summary>Whether a picture keeps a click anywhere on it from what lies beneath, or covers the whole screen.</summary>
        static bool Keeps(Runtime r, GameObject o)
        {
            var t = o.WorldTransform();
            var a = t.Apply(Vector2.Zero);
            var b = t.Apply(o.Size);
            var min = Vector2.Max(Vector2.Min(a, b), Vector2.Zero);
            var max = Vector2.Min(Vector2.Max(a, b), Canvas);
            if (min.X <= 0 && min.Y <= 0 && max.X >= Canvas.X && max.Y >= Canvas.Y) return true;
            var img = o.GetComponent<Image>();
            for (float y = min.Y + Step / 2; y < max.Y; y += Step)
                for (float x = min.X + Step / 2; x < max.X; x += Step)
                {
                    var p = new Vector2(x, y);
                    var with = Reached(r, p);
                    img.raycastTarget = false;
                    var without = Reached(r, p);
                    img.raycastTarget = true;
                    if (with != without) return true;
                }
            return false;
        }

        /// <summary>The line that says "raycast: true" for the object made at this place of a content file (an included part's own, if the place writes none).</summary>
        string MarkOf(string origin)
        {
            var colon = origin.LastIndexOf(':');
            if (colon < 0 || !int.TryParse(origin[(colon + 1)..], out var line)) return null;
            var file = origin[..colon];
            if (!files.TryGetValue(file, out var lines)) files[file] = lines = System.IO.File.Exists(file) ? System.IO.File.ReadAllLines(file) : Array.Empty<string>();
            string included = null;
            for (int i = Math.Max(line - 1, 0); i < lines.Length; i++)
            {
                if (i > line - 1 && Regex.IsMatch(lines[i], @"^\s*(- |children:)")) break;
                if (lines[i].Contains("raycast: true")) return $"{Path.GetRelativePath(root, Path.GetFullPath(file)).Replace('\\', '/')}:{i + 1}";
                if (Regex.Match(lines[i], @"instance: ([\w/-]+)") is { Success: true } m) included = m.Groups[1].Value;
            }
            return included == null ? null : MarkOf(Path.Combine(root, included.Replace('/', Path.DirectorySeparatorChar) + ".yaml") + ":1");
        }
    }

    static void ShowAll(IEnumerable<GameObject> under)
    {
        foreach (var o in under.SelectMany(u => u.SelfAndDescendants()).ToList()) if (!o.IsDestroyed && !o.ActiveSelf) o.SetActive(true);
    }

    /// <summary>
    /// Calls back with the game as it stands in every case judged, and what to look below: each view in a new
    /// game, halfway and late; each close-up over the first room; each scene as it opens. Each case is seen
    /// as it is, with each thing hidden in it shown on its own, and with everything in it shown.
    /// </summary>
    internal static void EveryCase(Action<string, Runtime, IReadOnlyList<GameObject>> look)
    {
        void Both(string name, Runtime r, Func<IReadOnlyList<GameObject>> under)
        {
            look(name, r, under());
            // each thing that is hidden now shown on its own, as a close-up card or a window opens over the rest
            foreach (var hidden in under().SelectMany(u => u.SelfAndDescendants())
                         .Where(o => !o.IsDestroyed && !o.ActiveSelf && (o.Parent == null || o.Parent.ActiveInHierarchy)).ToList())
            {
                hidden.SetActive(true);
                look($"{name} + {hidden.Path}", r, under());
                if (!hidden.IsDestroyed) hidden.SetActive(false);
            }
            ShowAll(under());
            look(name + " (all shown)", r, under());
        }
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var views = store.List("gameScenes", ".yaml").Select(p => p[ViewMap.Folder.Length..]).ToList();
        var halfway = Walkthrough.FlagOrder[..(Array.IndexOf(Walkthrough.FlagOrder, "ta5") + 1)];
        foreach (var flags in new[] { "", string.Join(" ", halfway), string.Join(" ", Walk.ProgressFlags) })
            foreach (var view in views)
            {
                var s = Stage.Real().Start().Set(flags).Show(view);
                Both($"{view} [{flags}]", s.Host.Runtime, () => new[] { s.Host.Find(Play.Stage) });
            }
        foreach (var closeUp in store.List("about", ".yaml"))
        {
            var s = Stage.Real().Start();
            var made = s.Host.Runtime.Instantiate(store.LoadTemplate(closeUp), s.Host.Find("Canvas/About"));
            Both(closeUp, s.Host.Runtime, () => new[] { made });
        }
        foreach (var scene in store.List("scenes", ".yaml"))
        {
            var host = Stage.Real().NewHost();
            var name = scene["scenes/".Length..];
            if (!host.LoadScene(name)) continue;
            // judged once its fade-in, which takes every click while it lasts, has gone
            host.Frames(1);
            for (int i = 0; i < 600 && host.TryFind("Canvas/FadeIn") != null && host.Runtime.SceneName == name; i++) host.Frames(1);
            Both(scene, host.Runtime, () => host.Runtime.Roots.ToList());
        }
    }

    [Fact]
    public void Every_picture_that_says_it_takes_clicks_keeps_one_from_something_beneath_it()
    {
        var marks = new Marks();
        EveryCase((_, r, under) => marks.Judge(r, under));
        var idle = marks.Matters.Where(m => !m.Value).Select(m => m.Key).Order(StringComparer.Ordinal).ToList();
        Assert.True(idle.Count == 0, "raycast: true that changes nothing (drop it):\n" + string.Join("\n", idle));
    }
}
