namespace SeasideVilla.Tests.Playthrough;

/// <summary>
/// One walk through the whole game, with the data folder copied aside after every step: what a player who
/// closed the game there would leave behind. Also what the game showed then, to compare the continued game with.
/// </summary>
public sealed class SavedAfterEveryStep : IDisposable
{
    public readonly Dictionary<int, string> Folders = new();
    public readonly Dictionary<int, string> Views = new();
    public readonly Dictionary<int, int[]> Bags = new();
    public readonly Dictionary<int, string[]> Flags = new();
    /// <summary>Everything the view showed when the step ended.</summary>
    public readonly Dictionary<int, string[]> Shown = new();
    /// <summary>Data folders copied in the middle of a step, the moment the game shows one of its views that lead on by themselves.</summary>
    public readonly Dictionary<string, string> MidStep = new();
    /// <summary>What went wrong on the first walk, if anything; every continuation then reports it.</summary>
    public readonly Exception Failure;

    public SavedAfterEveryStep()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            using var p = GameProcess.AtTitle(data);
            p.NewGame();
            var w = new Walk(p.Host) { Watch = x => KeepMidStep(data, x) };
            Keep(0, data, w);
            foreach (var step in Walkthrough.Steps)
            {
                w.Play(step);
                Keep(step.Number, data, w);
            }
        }
        catch (Exception e) { Failure = e; }
        finally { GameProcess.Remove(data); }
    }

    void Keep(int k, string data, Walk w)
    {
        Folders[k] = GameProcess.CopyOf(data);
        Views[k] = Global.instance.presentScene;
        Bags[k] = Global.instance.positions.Where(i => i >= 0).OrderBy(i => i).ToArray();
        Flags[k] = w.FlagsInOrder.ToArray();
        Shown[k] = w.ShownInView();
    }

    /// <summary>The moments inside a step at which a player may close the game while it runs by itself.</summary>
    public static string MidStepMoment(Walk w) => w.View switch
    {
        "sa4" when !w.FlagNow("ta5") => "sa4, still drinking",
        "sa4" => "sa4, dreaming",
        "pn2_4a" or "vi2_3" or "wo5_1" or "me3_2" or "k4_10a" or "ending" => w.View,
        _ => null,
    };

    void KeepMidStep(string data, Walk w)
    {
        if (w.Host.Runtime.SceneName != "Game" || MidStepMoment(w) is not { } moment || MidStep.ContainsKey(moment)) return;
        MidStep[moment] = GameProcess.CopyOf(data);
    }

    public void Dispose()
    {
        foreach (var f in Folders.Values.Concat(MidStep.Values)) GameProcess.Remove(f);
    }
}

public class ContinueTests : IClassFixture<SavedAfterEveryStep>
{
    readonly SavedAfterEveryStep saved;

    public ContinueTests(SavedAfterEveryStep saved) { this.saved = saved; }

    public static IEnumerable<object[]> StepsDone() => Enumerable.Range(0, Walkthrough.Steps.Length).Select(k => new object[] { k });

    /// <summary>
    /// After step k the game is closed; a new process on that data folder continues from the title, finds the
    /// view, the bag and the flags as they were, and plays the rest of the walkthrough to the ending.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepsDone))]
    public void A_game_closed_after_a_step_continues_from_the_title_and_can_be_finished(int k)
    {
        if (saved.Failure != null) throw new Xunit.Sdk.XunitException("the walk that saves after every step failed: " + saved.Failure.Message);
        var data = GameProcess.CopyOf(saved.Folders[k]);
        try
        {
            using var p = GameProcess.AtTitle(data);
            p.Continue();
            var w = new Walk(p.Host);
            w.At(saved.Views[k]).Bag(saved.Bags[k]);
            // the view reopens from the saved game as it was left
            Assert.Equal(Reopened(saved.Views[k], saved.Shown[k]), w.ShownInView());
            foreach (var f in saved.Flags[k]) w.Flag(f);
            foreach (var f in Walk.ProgressFlags.Except(saved.Flags[k])) w.NoFlag(f);

            w.PlayAll(Walkthrough.After(k));
            Assert.Equal(Walkthrough.FlagOrder.Skip(saved.Flags[k].Length), w.FlagsInOrder);
            Assert.Equal("k4_1", p.Prefs.GetString("presentScene"));
        }
        finally { GameProcess.Remove(data); }
    }

    /// <summary>
    /// What a view shows when it is made anew, given what it showed when it was left: the same, except that the
    /// fan's switch plate comes up with all its switches up and its lamp dark whenever it is created (the
    /// panel keeps its switches in memory only; the fan stays stopped).
    /// </summary>
    static string[] Reopened(string view, string[] shown)
    {
        if (view != "wo4") return shown;
        var switchesUp = shown.Where(n => n != "lamp" && !(n.StartsWith("switches/sw") && n.EndsWith("a")))
            .Concat(Enumerable.Range(1, 6).Select(i => $"switches/sw{i}"));
        return switchesUp.Distinct().OrderBy(n => n, StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// Where the game was closed inside a step, while a view ran by itself; what continuing shows there, ending where
    /// the step ends; and the step whose rest that was.
    /// </summary>
    static readonly Dictionary<string, (int Step, Action<Walk> Play)> MidStepCases = new()
    {
        // the knife is used up already: the lemon is cut again and the slices still come
        ["pn2_4a"] = (15, w => w.At("pn2_4a").WaitFor("pn2_4", 5).Heard(19).Gets(8).Bag(4, 5, 8)),
        // the juice is used up but not yet drunk: it is drunk again
        ["sa4, still drinking"] = (19, w => w.At("sa4").Says("I gulped down a tropical drink.").Heard(24)
            .Wait(2.6).Flag("ta5").Saved("ta5").WaitFor("sa1", 20).Bag(4)),
        // drunk already: the dream comes again and ends on the rail
        ["sa4, dreaming"] = (19, w => w.At("sa4").Says("I'm getting sleepy again...").WaitFor("sa1", 20).Bag(4)),
        ["vi2_3"] = (21, w => w.At("vi2_3").WaitFor("vi2_4", 5)),
        // the trunk dries again and the rest of the step follows from the bench
        ["wo5_1"] = (31, w => w.At("wo5_1").WaitFor("wo5", 6).Heard(14, 16)
            .Click("trunk").At("wo6")
            .Click("dial1", 3).Click("dial2", 6).Click("dial3", 1).Click("dial4", 4).Click("enter")
            .Flag("po15").At("wo6_1").Take("item16", 16).Bag(11, 18, 16)),
        // the rod is used up: the reel still hands out the trunk
        ["me3_2"] = (29, w => w.At("me3_2").Click("reel").At("me3_1").Gets(15).Bag(13, 11, 15)),
        ["k4_10a"] = (36, w => w.At("k4_10a").WaitFor("k5", 5).DoesNotSee("kyakusennon")),
        ["ending"] = (38, w => w.At("ending").Wait(3.1).Heard(25).WaitForScene("Omikuji", 5)),
    };

    public static IEnumerable<object[]> MidStepMoments() => MidStepCases.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(MidStepMoments))]
    public void A_game_closed_while_a_view_runs_by_itself_runs_it_again_on_continuing_and_can_be_finished(string moment)
    {
        if (saved.Failure != null) throw new Xunit.Sdk.XunitException("the walk that saves after every step failed: " + saved.Failure.Message);
        Assert.True(saved.MidStep.ContainsKey(moment), "the walk never showed " + moment);
        var (step, rest) = MidStepCases[moment];
        var data = GameProcess.CopyOf(saved.MidStep[moment]);
        try
        {
            using var p = GameProcess.AtTitle(data);
            p.Continue();
            // the view runs on under the fade-in of the game scene: its sounds count from the scene's start
            var w = new Walk(p.Host, p.EffectsBeforeGame);
            rest(w);
            w.NoNewErrors().ExpectSaved();
            w.PlayAll(Walkthrough.After(step));
            Assert.Equal("k4_1", p.Prefs.GetString("presentScene"));
        }
        finally { GameProcess.Remove(data); }
    }

    /// <summary>Closed during the souvenir draw (the ending has saved the game on the open gate): continuing goes on from there.</summary>
    [Fact]
    public void A_game_closed_after_the_ending_continues_on_the_open_gate_with_everything_done()
    {
        if (saved.Failure != null) throw new Xunit.Sdk.XunitException("the walk that saves after every step failed: " + saved.Failure.Message);
        var data = GameProcess.CopyOf(saved.Folders[Walkthrough.Steps.Length]);
        try
        {
            using var p = GameProcess.AtTitle(data);
            p.Continue();
            var w = new Walk(p.Host);
            w.At("k4_1").Bag();
            foreach (var f in Walk.ProgressFlags) w.Flag(f);
            w.Click("steps").At("room7").DoesNotSee("kyakusennon").Click("pierSpot").At("k5").Click("pierEnd").At("k5a").Click("gangway").At("h4_1");
            w.NoNewErrors();
        }
        finally { GameProcess.Remove(data); }
    }
}
