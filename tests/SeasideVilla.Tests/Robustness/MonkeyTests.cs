using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Shell;

namespace SeasideVilla.Tests.Robustness;

/// <summary>
/// A monkey at the controls: random clicks on whatever can be clicked, random clicks anywhere, random keys and
/// right clicks, random waits,
/// through every scene the buttons lead to. Nothing may fail, the stage always holds one view, the slots
/// always agree with the item states, and the saved game always reads back as the game state.
/// </summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 10000)]
    public void Twenty_thousand_random_events_break_nothing(int seed, int events)
    {
        using var shell = new Shell();
        var data = Path.Combine(Path.GetTempPath(), "sv-monkey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var prefs = new PreferenceStore(Path.Combine(data, "prefs.txt"), new Log());
            var host = shell.Start(new AdSettings { LoadSeconds = 0.3, Fill = 0.7, RewardedSeconds = 2, InterstitialSeconds = 1, Seed = seed }, prefs);
            var random = new Random(seed);
            var views = new HashSet<string>();
            for (int i = 0; i < events; i++)
            {
                Act(host, random);
                if (i % 50 == 0) Check(host, prefs, i);
                if (host.Runtime.SceneName == "Game") views.Add(SeasideVilla.Global.instance.presentScene);
            }
            Check(host, prefs, events);
            Assert.True(views.Count >= 3, "the monkey hardly played: " + string.Join(", ", views));
        }
        finally { try { Directory.Delete(data, true); } catch { } }
    }

    static readonly string[] Keys = new[] { "escape", "enter", "tab", "backspace", "left", "right", "up", "down" }
        .Concat(Enumerable.Range(0, 10).Select(d => d.ToString())).Concat(new[] { "a", "q", "z" }).ToArray();

    internal static void Act(HeadlessHost host, Random random)
    {
        var roll = random.Next(100);
        if (roll < 62)
        {
            var buttons = host.ClickableButtons();
            if (buttons.Count > 0) host.ClickAt(buttons[random.Next(buttons.Count)].WorldCentre());
            host.Frames(1 + random.Next(3));
        }
        else if (roll < 75)
        {
            host.ClickAt(new Vector2(random.Next(1920), random.Next(1080)));
            host.Frames(1);
        }
        else if (roll < 86)
        {
            // the keys a player can press (Esc, the slots' digits, arrows and the rest)
            if (random.Next(4) == 0) host.RightClick(); else host.Press(Keys[random.Next(Keys.Length)]);
            host.Frames(1 + random.Next(2));
        }
        else host.Advance(random.NextDouble() * (roll < 98 ? 1.5 : 20));
    }

    internal static void Check(HeadlessHost host, PreferenceStore prefs, int step)
    {
        var failures = host.Log.Errors.Where(e => e.Contains(" failed: ")).ToList();
        Assert.True(failures.Count == 0, $"after {step} events: {string.Join("\n", failures)}");
        if (host.Runtime.SceneName != "Game" || host.Runtime.SceneLoadPending) return;
        var stage = host.TryFind("Canvas/stage");
        if (stage == null) return;
        // a game scene loaded at the end of the last frame shows its first view on its own first frame
        if (stage.Children.Count == 0) host.Frames(1);
        Assert.True(stage.Children.Count == 1, $"after {step} events the stage holds {stage.Children.Count} views");

        var g = SeasideVilla.Global.instance;
        var carried = Enumerable.Range(0, g.status.Length).Where(n => g.status[n] == "got").OrderBy(n => n).ToList();
        var slotted = g.positions.Where(p => p != -1).OrderBy(n => n).ToList();
        Assert.True(carried.SequenceEqual(slotted), $"after {step} events: carried [{string.Join(",", carried)}] but slots [{string.Join(",", slotted)}]");

        // the saved game on disk reads back as what the game holds (a save follows every move)
        var saved = new PreferenceStore(prefs.FilePath, new Log());
        if (!saved.HasKey("presentScene")) return;
        Assert.Equal(g.presentScene, saved.GetString("presentScene"));
        for (int n = 0; n < g.status.Length; n++) Assert.Equal(g.status[n], saved.GetString("status" + n));
        for (int s = 0; s < g.positions.Length; s++) Assert.Equal(g.positions[s], saved.GetInt("positions" + s));
    }
}

/// <summary>The same monkey, let loose on a game continued from every stage of the walkthrough.</summary>
public class MonkeyFromEveryStageTests : IClassFixture<SeasideVilla.Tests.Playthrough.SavedAfterEveryStep>
{
    readonly SeasideVilla.Tests.Playthrough.SavedAfterEveryStep saved;
    public MonkeyFromEveryStageTests(SeasideVilla.Tests.Playthrough.SavedAfterEveryStep saved) { this.saved = saved; }

    public static IEnumerable<object[]> Stages() =>
        Enumerable.Range(0, SeasideVilla.Tests.Playthrough.Walkthrough.Steps.Length + 1).Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Stages))]
    public void Random_events_on_a_continued_game_break_nothing(int stage)
    {
        if (saved.Failure != null) throw new Xunit.Sdk.XunitException("the walk that saves after every step failed: " + saved.Failure.Message);
        var data = SeasideVilla.Tests.Playthrough.GameProcess.CopyOf(saved.Folders[stage]);
        try
        {
            using var p = SeasideVilla.Tests.Playthrough.GameProcess.AtTitle(data);
            p.Continue();
            var random = new Random(1000 + stage);
            for (int i = 0; i < 600; i++)
            {
                MonkeyTests.Act(p.Host, random);
                if (i % 50 == 0) MonkeyTests.Check(p.Host, p.Prefs, i);
            }
            MonkeyTests.Check(p.Host, p.Prefs, 600);
        }
        finally { SeasideVilla.Tests.Playthrough.GameProcess.Remove(data); }
    }
}
