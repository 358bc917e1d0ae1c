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
    /// <summary>What went wrong on the first walk, if anything; every continuation then reports it.</summary>
    public readonly Exception Failure;

    public SavedAfterEveryStep()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            using var p = GameProcess.AtTitle(data);
            p.NewGame();
            var w = new Walk(p.Host);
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
    }

    public void Dispose()
    {
        foreach (var f in Folders.Values) GameProcess.Remove(f);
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
            foreach (var f in saved.Flags[k]) w.Flag(f);
            foreach (var f in Walk.ProgressFlags.Except(saved.Flags[k])) w.NoFlag(f);

            w.PlayAll(Walkthrough.After(k));
            Assert.Equal(Walkthrough.FlagOrder.Skip(saved.Flags[k].Length), w.FlagsInOrder);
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
