using SeasideVilla.Desktop;
using SeasideVilla.Engine;

namespace SeasideVilla.Probe;

/// <summary>
/// Plays the game in its window from the splash by random clicks on the buttons a player can reach, pausing
/// a random while between them (long enough, now and then, for timers and fades), as the test suite's monkey
/// does without a window. Built as the release is, it shows that every operation the content names is found
/// and called. Buttons that open a web page or quit the program are left alone. Exits 1 when a behaviour failed.
/// </summary>
public static class Clicks
{
    static readonly HashSet<string> LeftAlone = new() { "OnHome", "OnReview", "OnOtherGames", "OnPolicy", "OnQuitBtn" };

    public static int Run(int clicks)
    {
        var data = Directory.CreateTempSubdirectory("sv-probe-").FullName;
        if (!DesktopOptions.TryParse(new[] { "--data-dir", data, "--frames", "1000000", "--lang", "en" }, out var options, out var message))
            throw new ArgumentException(message);
        var random = new Random(20261223);
        int done = 0, wait = 0;
        var scenes = new HashSet<string>();
        List<string> failures = null;
        void Frame(DesktopHost h, long frame)
        {
            if (failures != null) return;
            scenes.Add(h.Runtime.SceneName);
            if (done >= clicks)
            {
                failures = h.Log.Errors.Where(e => e.Contains(" failed: ")).ToList();
                Console.WriteLine($"{done} clicks in {frame} frames, scenes seen: {string.Join(", ", scenes.Order())}; {failures.Count} failures");
                foreach (var f in failures) Console.WriteLine("  " + f);
                options.Frames = (int)frame + 1;
                return;
            }
            if (wait-- > 0) return;
            var buttons = Pointer.ReachableButtons(h.Runtime).Where(o => !LeftAlone.Contains(o.GetComponent<Button>().onClick.Method.Name)).ToList();
            if (buttons.Count == 0) { wait = 10; return; }
            var p = buttons[random.Next(buttons.Count)].WorldCentre();
            h.Pointer.Down(p);
            h.Pointer.Up(p);
            done++;
            wait = random.Next(12) == 0 ? random.Next(20, 90) : random.Next(1, 5);
        }
        var code = DesktopHost.OpenAndRun(options, host => host.AfterFrame = Frame);
        try { Directory.Delete(data, true); } catch { }
        return code != 0 ? code : failures is { Count: 0 } ? 0 : 1;
    }
}
