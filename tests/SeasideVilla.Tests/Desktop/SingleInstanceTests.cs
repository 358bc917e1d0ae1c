/*
 * Checks the per-folder lock from three sides: two holds inside this process, a hold by another
 * process that is then killed, and a second start of the whole game while its window runs. Acquire
 * answers null when the folder is held, and disposing what it returns lets the folder go. The
 * tests share only the temporary folder, which the constructor creates and Dispose deletes.
 */
using System.Diagnostics;
using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

/// <summary>One copy of the game per data folder, by a lock a crash cannot leave stuck.</summary>
public sealed class SingleInstanceTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test, so no two tests contend for the same folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-single-" + Guid.NewGuid().ToString("N"));

    public SingleInstanceTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    [Fact]
    public void A_second_hold_on_the_folder_is_refused_until_the_first_lets_go()
    {
        var first = SingleInstance.Acquire(dir);
        Assert.NotNull(first);
        Assert.Null(SingleInstance.Acquire(dir));
        first.Dispose();
        using var again = SingleInstance.Acquire(dir);
        Assert.NotNull(again);
        // A different folder can be held while the first is still held, so the lock belongs to the
        // folder and not to the program.
        using var elsewhere = SingleInstance.Acquire(Directory.CreateTempSubdirectory("sv-single-other-").FullName);
        Assert.NotNull(elsewhere);
    }

    [Fact]
    public void A_copy_killed_while_it_holds_the_folder_leaves_no_stuck_lock()
    {
        if (!WindowFactAttribute.OnPath("flock")) return;
        // another process takes the same lock the game takes (flock), then dies without a word
        var lockFile = Path.Combine(dir, SingleInstance.FileName);
        File.WriteAllText(lockFile, "");
        // With -o, flock does not pass the locked descriptor on to sleep, so the lock lives and
        // dies with the flock process alone.
        using var other = Process.Start("flock", new[] { "-o", lockFile, "sleep", "60" })!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        SingleInstance got;
        // Process.Start returns before flock has taken the lock, so this polls until Acquire is
        // refused. Each hold won meanwhile is given back at once, or the test itself would keep
        // flock out.
        while ((got = SingleInstance.Acquire(dir)) != null && DateTime.UtcNow < deadline) { got.Dispose(); Thread.Sleep(20); }
        Assert.Null(got);

        other.Kill(entireProcessTree: true);
        other.WaitForExit();

        deadline = DateTime.UtcNow.AddSeconds(10);
        while ((got = SingleInstance.Acquire(dir)) == null && DateTime.UtcNow < deadline) Thread.Sleep(20);
        using var after = got;
        Assert.NotNull(after);
    }

    [Fact]
    public void A_second_start_asks_the_running_copy_to_the_front_once()
    {
        using var running = SingleInstance.Acquire(dir);
        Assert.False(running.AskedToFront(0));
        Thread.Sleep(20);
        // One request is answered once: the first question after it gets true and uses it up, the
        // next gets false.
        SingleInstance.AskToFront(dir);
        Assert.True(running.AskedToFront(1));
        Assert.False(running.AskedToFront(2));
    }

    [WindowFact]
    public void Started_while_a_copy_runs_the_game_ends_cleanly_and_the_running_window_says_so()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Title", "--frames", "400", "--data-dir", dir }, out var options, out var msg), msg);
        string shown = null;
        int code = DesktopHost.OpenAndRun(options, host => host.AfterFrame = (h, frame) =>
        {
            // The second start runs inside the first one's frame callback, so the first draws
            // nothing until it has returned 0. The notice can therefore only be found on a later
            // frame.
            if (frame == 60)
            {
                // a second start on the same folder, while this one runs
                Assert.Equal(0, DesktopHost.OpenAndRun(options));
            }
            if (frame > 60 && shown == null && h.Runtime.FindPath("Notice") is { ActiveInHierarchy: true } note)
            {
                // Stays null if the notice never becomes active, and the comparison after the run
                // then fails.
                shown = note.Find("Text").GetComponent<SeasideVilla.Engine.Text>().text;
                h.RequestQuit();
            }
        });

        Assert.Equal(0, code);
        Assert.Equal("Seaside Villa is already running: here it is.", shown);
        var log = File.ReadAllText(Path.Combine(dir, "log", "seaside-villa.log"));
        Assert.Contains("the game is already running on the data folder", log);
        Assert.Contains("the window is brought to the front", log);
    }
}
