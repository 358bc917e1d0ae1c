using System.Reflection;
using SeasideVilla.Engine;
using SeasideVilla.Tests.Content;
using SeasideVilla.Tests.Game.Core;
using SeasideVilla.Tests.Playthrough;

namespace SeasideVilla.Tests.Game.Lookahead;

/// <summary>
/// What the operations declare of where they lead, held against what they do on the villa's own content: every
/// press the game sees ends in the view it was made in or in one its operation declares, every view a
/// transition declares is one it really shows, and a view that runs by itself moves on only where it says.
/// </summary>
public class DeclaredWaysTests
{
    /// <summary>Watches every press of a game process: the view before it, the view it ended in.</summary>
    sealed class Ways : IDisposable
    {
        Runtime runtime;
        readonly Stack<string> before = new();
        /// <summary>The presses that ended where their operation does not say.</summary>
        public readonly List<string> Wrong = new();
        /// <summary>For each transition, the views presses ending in it were seen to show.</summary>
        public readonly Dictionary<string, HashSet<string>> Shown = new();

        public void Watch(Runtime r)
        {
            Dispose();
            runtime = r;
            runtime.Pressing += OnPress;
        }

        void OnPress(GameObject from, Binding b, bool after)
        {
            if (!after) { before.Push(Global.instance.presentScene); return; }
            var was = before.Pop();
            var now = Global.instance.presentScene;
            if (now == was) return;
            var transition = TransitionOf(b);
            var declared = ViewMap.DestinationsOf(transition);
            if (!declared.Contains(now))
                Wrong.Add($"in {was}, {from?.Path} ({b.Source}) led to {now}; it declares {(declared.Count == 0 ? "nothing" : string.Join(" ", declared))}");
            else
            {
                (Shown.TryGetValue(transition, out var seen) ? seen : Shown[transition] = new()).Add(now);
                Moved.Add(Operation(b));
            }
        }

        /// <summary>The operations seen moving, as "Component.Operation".</summary>
        public readonly HashSet<string> Moved = new();

        static string Operation(Binding b) =>
            b.ComponentType == typeof(LookMessage) && b.Target?.GetComponent<LookMessage>()?.use is { Length: > 0 } use ? use : $"{b.ComponentType.Name}.{b.Method.Name}";

        /// <summary>The transition a live binding ends in, as the look-ahead reads it (a look passes on to its use).</summary>
        static string TransitionOf(Binding b)
        {
            if (b.ComponentType == typeof(LookMessage) && b.Target?.GetComponent<LookMessage>()?.use is { Length: > 0 } use)
                return ViewMap.TransitionOf(use[..use.IndexOf('.')], use[(use.IndexOf('.') + 1)..]);
            return ViewMap.TransitionOf(b.ComponentType.Name, b.Method.Name);
        }

        public void Dispose()
        {
            if (runtime != null) runtime.Pressing -= OnPress;
            runtime = null;
        }
    }

    /// <summary>Halfway: the flags the walkthrough has set when the dream is over (up to ta5), the lounger not yet done with.</summary>
    static void Halfway(Global g)
    {
        foreach (var f in Walkthrough.FlagOrder[..(Array.IndexOf(Walkthrough.FlagOrder, "ta5") + 1)]) typeof(Global).GetField(f)!.SetValue(g, true);
    }

    /// <summary>Late in the game: every progress flag set and every item used.</summary>
    static void Late(Global g)
    {
        foreach (var f in Walk.ProgressFlags) typeof(Global).GetField(f)!.SetValue(g, true);
        for (int i = 0; i < g.status.Length; i++) g.status[i] = "used";
    }

    static string[] Views(ResourceStore store) => store.List("gameScenes", ".yaml").Select(p => p[ViewMap.Folder.Length..]).Order(StringComparer.Ordinal).ToArray();

    static List<GameObject> Buttons(Stage s) =>
        s.Host.Find(Play.Stage).Children.Single().SelfAndDescendants().Where(o => !o.IsDestroyed && o.GetComponent<Button>()?.onClick != null).ToList();

    /// <summary>
    /// Presses every button of every view (shown or hidden), each in the view freshly shown, in a new game, halfway
    /// and late; each view in a process of its own, so that what one view's presses set stays there.
    /// </summary>
    static void PressEverything(Ways ways)
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        foreach (var state in new Action<Global>[] { _ => { }, Halfway, Late })
        {
            var s = Stage.Real();
            void Begin() { s.Start().Set(state); ways.Watch(s.Host.Runtime); }
            foreach (var view in Views(store))
            {
                Begin();
                s.Show(view);
                int count = Buttons(s).Count;
                for (int i = 0; i < count; i++)
                {
                    if (i > 0)
                    {
                        if (s.Host.Runtime.SceneName != "Game") Begin();
                        s.Show(view);
                    }
                    var buttons = Buttons(s);
                    if (i >= buttons.Count) break;
                    buttons[i].GetComponent<Button>().onClick.Invoke(s.Host.Runtime, buttons[i]);
                    s.Host.Frames(1);
                }
            }
        }
    }

    [Fact]
    public void Every_press_of_the_walkthrough_and_of_every_button_new_halfway_and_late_leads_only_where_its_operation_declares()
    {
        using var ways = new Ways();
        var s = Stage.Real().Start();
        ways.Watch(s.Host.Runtime);
        new Walk(s.Host).PlayAll(Walkthrough.Steps);
        PressEverything(ways);
        Assert.True(ways.Wrong.Count == 0, "presses that went where their operation does not say:\n" + string.Join("\n", ways.Wrong.Distinct()));

        // and every view a transition declares is one it was seen to show
        var unseen = typeof(MoveMethod).GetMethods().Where(m => m.GetCustomAttribute<LeadsToAttribute>() != null)
            .SelectMany(m => ViewMap.DestinationsOf(m.Name).Where(v => !(ways.Shown.GetValueOrDefault(m.Name)?.Contains(v) ?? false)).Select(v => $"{m.Name} → {v}"))
            .ToList();
        Assert.True(unseen.Count == 0, "declared but never shown:\n" + string.Join("\n", unseen));
        // and every transition a class's operations declare is one some operation of it was seen to end in (a
        // panel's keys all declare the one the last key pressed opens it with)
        var still = typeof(MoveMethod).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods().Where(m => m.DeclaringType == t && m.GetCustomAttribute<EndsInAttribute>() != null)
                .GroupBy(m => m.GetCustomAttribute<EndsInAttribute>()!.Transition)
                .Where(g => !g.Any(m => ways.Moved.Contains($"{t.Name}.{m.Name}")))
                .Select(g => $"{string.Join(", ", g.Select(m => $"{t.Name}.{m.Name}"))} → {g.Key}"))
            .ToList();
        Assert.True(still.Count == 0, "declared to move but never seen moving:\n" + string.Join("\n", still));
    }

    [Fact]
    public void A_view_left_alone_moves_on_only_where_its_self_running_behaviours_declare_and_does_so()
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var s = Stage.Real().Start();
        var wrong = new List<string>();
        foreach (var view in Views(store))
        {
            // each view as a player comes to it: in the villa's scene, nothing left open over it (a close-up a
            // view before opened by itself would hold the dream, which waits while it is covered)
            if (s.Host.Runtime.SceneName != "Game" || SeasideVilla.Engine.Pointer.Covered(s.Host.Runtime, s.Host.Find(Play.Stage))) s.Start();
            s.Show(view);
            var declared = ViewMap.ByItself(store.LoadTemplate(ViewMap.Folder + view));
            // the longest run of a view by itself, the drink and the dream, takes under twenty seconds
            s.Host.Advance(30);
            // the ending leaves the villa's scene for the end screen
            if (s.Host.Runtime.SceneName != "Game") continue;
            var now = s.View;
            if (now == view ? declared.Count > 0 : !declared.Contains(now))
                wrong.Add($"{view} left alone ended in {now}; it declares {(declared.Count == 0 ? "nothing" : string.Join(" ", declared))}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
