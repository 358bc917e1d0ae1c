using SeasideVilla.Desktop;
using Raylib_cs;
using SeasideVilla.Engine;

namespace SeasideVilla.Probe;

/// <summary>
/// Plays the game in its window from the splash by random clicks on the buttons a player can reach, pausing
/// a random while between them (long enough, now and then, for timers and fades), as the test suite's monkey
/// does without a window. Built as the release is, it shows that every operation the content names is found
/// and called. Now and then it presses a key instead (the game's keys, and the window's own: full screen,
/// screenshot) or gives the window a new size. Buttons that open a web page or quit the program are left alone.
/// Exits 1 when a behaviour failed.
/// </summary>
public static class Clicks
{
    static readonly HashSet<string> LeftAlone = new() { "OnHome", "OnReview", "OnOtherGames", "OnPolicy", "OnQuitBtn" };

    static readonly KeyboardKey[] Keys =
    {
        KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Tab, KeyboardKey.Backspace, KeyboardKey.Left, KeyboardKey.Right,
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Zero, KeyboardKey.A, KeyboardKey.Space,
        KeyboardKey.F11, KeyboardKey.F12,
    };

    public static int Run(int clicks)
    {
        var data = Directory.CreateTempSubdirectory("sv-probe-").FullName;
        // screenshots (F12) land in the probe's own folder
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", Path.Combine(data, "pictures"));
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
            switch (random.Next(10))
            {
                case 0:
                    var key = Keys[random.Next(Keys.Length)];
                    h.PressKey(key, alt: key == KeyboardKey.Enter && random.Next(3) == 0);
                    wait = random.Next(1, 5);
                    return;
                case 1:
                    if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                        Raylib.SetWindowSize(random.Next(320, 1900), random.Next(180, 1060));
                    wait = random.Next(1, 5);
                    return;
            }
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
