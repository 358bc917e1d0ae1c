/*
 * Runs the saving program as a separate process, kills it after a random delay and then reads its
 * folder back through a new PreferenceStore. Four workers do this in parallel, each in a folder of
 * its own that is kept from kill to kill, so every new process starts on what the last one left.
 * AssertWholeSave depends on the program deriving several keys from one counter: values that
 * disagree would mean a mixture of two saves.
 */
using System.Diagnostics;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Robustness;

/// <summary>A game killed at any moment while it saves leaves a whole saved game behind: the old one or the new one.</summary>
public class DurableSaveTests
{
    const int Workers = 4, KillsEach = 50;

    [Fact]
    public void A_game_killed_while_saving_always_leaves_a_whole_saved_game()
    {
        var child = typeof(SeasideVilla.SaveLoop.Marker).Assembly.Location;
        var deadline = Stopwatch.StartNew();
        var kills = new int[Workers];
        Parallel.For(0, Workers, w =>
        {
            var dir = Path.Combine(Path.GetTempPath(), "sv-kill-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            var random = new Random(20261223 + w);
            try
            {
                // A kill counts only once its save has been checked. Each worker touches just its
                // own element, so no lock is needed.
                for (; kills[w] < KillsEach && deadline.Elapsed < TimeSpan.FromSeconds(55); kills[w]++)
                {
                    KillWhileSaving(child, dir, random.Next(0, 30));
                    AssertWholeSave(dir);
                }
            }
            finally { try { Directory.Delete(dir, true); } catch { } }
        });
        Assert.True(kills.Sum() >= 100, $"only {kills.Sum()} kills in the time allowed");
    }

    static void KillWhileSaving(string child, string dir, int afterMs)
    {
        using var p = Process.Start(new ProcessStartInfo("dotnet", new[] { child, dir })
            { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        // The first line of output is the signal to begin. A save is expected even after a delay
        // of 0 ms, so one must be complete before that line is printed.
        var ready = p.StandardOutput.ReadLineAsync();
        if (!ready.Wait(TimeSpan.FromSeconds(60)))
        {
            // Killed first, because reading standard error to its end would otherwise wait for the
            // process.
            p.Kill();
            Assert.Fail("the saving game never started: " + p.StandardError.ReadToEnd());
        }
        Thread.Sleep(afterMs);
        p.Kill(); // SIGKILL
        p.WaitForExit();
    }

    static void AssertWholeSave(string dir)
    {
        var log = new Log();
        var store = new PreferenceStore(DataFolders.PrefsFile(dir), log);
        Assert.Empty(log.Errors);
        Assert.Equal(99, store.Snapshot().Count);
        // every key comes from the same save: the counter the saving game wrote into several of them agrees
        var n = int.Parse(store.GetString("hint_num").TrimStart('n'));
        Assert.True(n >= 1);
        Assert.Equal(n, store.GetInt("pass10"));
        // The defaults -99 here and -1 below match no expected value, so a missing key fails. A
        // counter of 43 gives 1 in the slots, "used" as the states and 0 for po1.
        for (int i = 0; i < 10; i++) Assert.Equal(n % 21, store.GetInt("positions" + i, -99));
        for (int i = 0; i < 21; i++) Assert.Equal(n % 2 == 0 ? "got" : "used", store.GetString("status" + i));
        Assert.Equal(n % 2 == 0 ? 1 : 0, store.GetInt("po1", -1));
    }
}
