using System.Diagnostics;
using SeasideVilla.Engine.Platform;
using SkiaSharp;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The linux-x64 release as a player gets it: the folder README's publish command makes, installed by its own
/// script, started from the menu's program under the virtual display. It shows its name and icon, reaches the
/// title, takes a screenshot with F12 and quits by the title's Quit button, writing its files out.
/// </summary>
public sealed class LinuxReleaseTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-release-" + Guid.NewGuid().ToString("N"));
    string Folder => Path.Combine(dir, "linux-x64");

    // (the release is compiled ahead of time, linked by gcc)
    [WindowFact(needsXdotool: true, needsTool: "gcc")]
    public void The_release_installs_starts_with_its_name_and_icon_shows_the_title_and_quits_cleanly()
    {
        Release.Publish("linux-x64", Folder, Path.Combine(dir, "artifacts"));
        TheFolderHoldsWhatAPlayerNeeds();
        var program = Installed();

        var (code, output) = Release.Run(program, dir, TimeSpan.FromSeconds(30), null, "--version");
        Assert.True(code == 0 && output.StartsWith("Seaside Villa 1.0.0"), output);
        (code, output) = Release.Run(program, dir, TimeSpan.FromSeconds(30), null, "--help");
        Assert.True(code == 0 && output.StartsWith("usage: seaside-villa"), output);

        PlayedFromTheMenu(program);
    }

    void TheFolderHoldsWhatAPlayerNeeds()
    {
        var files = Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "install.sh", "libHarfBuzzSharp.so", "libSkiaSharp.so", "libraylib.so", "seaside-villa", "seaside-villa.desktop", "seaside-villa.png", "seaside-villa.svg" }, files);
        Assert.True(File.Exists(Path.Combine(Folder, "content", "scenes", "Title.yaml")));
        Assert.True(OperatingSystem.IsWindows() || (File.GetUnixFileMode(Path.Combine(Folder, "seaside-villa")) & UnixFileMode.UserExecute) != 0);
        var entry = File.ReadAllLines(Path.Combine(Folder, "seaside-villa.desktop"));
        Assert.Contains("Name=Seaside Villa", entry);
        Assert.Contains("Exec=seaside-villa", entry);
        Assert.Contains("Icon=seaside-villa", entry);
        Assert.Contains("StartupWMClass=Seaside Villa", entry);
        using var icon = SKBitmap.Decode(Path.Combine(Folder, "seaside-villa.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));
    }

    /// <summary>install.sh for a user whose home is in the test's folder; the program on PATH, as the menu starts it.</summary>
    string Installed()
    {
        var home = Path.Combine(dir, "home");
        var env = new Dictionary<string, string> { ["HOME"] = home, ["PREFIX"] = Path.Combine(home, ".local"), ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share") };
        var (code, output) = Release.Run("bash", dir, TimeSpan.FromMinutes(1), env, Path.Combine(Folder, "install.sh"));
        Assert.True(code == 0, output);
        var share = Path.Combine(home, ".local", "share");
        var lib = Path.Combine(home, ".local", "lib", "seaside-villa");
        var entry = File.ReadAllLines(Path.Combine(share, "applications", "seaside-villa.desktop"));
        Assert.Contains($"Exec=\"{lib}/seaside-villa\"", entry);
        Assert.Contains($"TryExec={lib}/seaside-villa", entry);
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "256x256", "apps", "seaside-villa.png")));
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "scalable", "apps", "seaside-villa.svg")));
        var onPath = Path.Combine(home, ".local", "bin", "seaside-villa");
        Assert.Equal(Path.Combine(lib, "seaside-villa"), new FileInfo(onPath).LinkTarget);

        // taken away again, and put back for the run below
        (code, output) = Release.Run("bash", dir, TimeSpan.FromMinutes(1), env, Path.Combine(Folder, "install.sh"), "--uninstall");
        Assert.True(code == 0 && !Directory.Exists(lib) && !File.Exists(onPath), output);
        (code, output) = Release.Run("bash", dir, TimeSpan.FromMinutes(1), env, Path.Combine(Folder, "install.sh"));
        Assert.True(code == 0, output);
        return onPath;
    }

    void PlayedFromTheMenu(string program)
    {
        var data = Path.Combine(dir, "data");
        var pictures = Path.Combine(dir, "pictures");
        var env = new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures, ["ALSA_CONFIG_PATH"] = Path.Combine(Release.Repo(), "scripts", "asound-null.conf") };
        using var game = Release.Start(program, dir, env, new[] { "--data-dir", data, "--lang", "en" }, out var output);
        try
        {
            Until(() => output.ToString().Contains("first frame of Splash"), 20, "the first frame", output);
            var window = Xdotool("search --sync --name \"^Seaside Villa$\"").Trim().Split('\n')[0];
            Assert.Contains("WM_CLASS(STRING) = \"Seaside Villa\", \"Seaside Villa\"", Run("xprop", $"-id {window} WM_CLASS"));
            // the icon's first two numbers are its width and height (the packaged PNG's)
            Assert.Contains("_NET_WM_ICON(CARDINAL) = 256, 256", Run("xprop", $"-id {window} -f _NET_WM_ICON 32c \" = $0, $1\\n\" _NET_WM_ICON"));

            // a first start shows the splash whole (five seconds), then the title fades in
            Thread.Sleep(6500);
            // (no window manager here: the keyboard goes to the window under the pointer)
            var g = Geometry(window);
            Xdotool($"mousemove {g.X + g.W / 2} {g.Y + g.H / 8} sleep 0.2 key F12");
            Until(() => Directory.Exists(pictures) && Directory.GetFiles(pictures, "*.png").Length == 1, 10, "the screenshot", output);
            var shot = Directory.GetFiles(pictures, "*.png")[0];
            Thread.Sleep(300);
            using (var b = SKBitmap.Decode(shot))
            {
                // the title's sky at the top, not the splash's paper
                var sky = b.GetPixel(b.Width / 2, b.Height / 40);
                Assert.True(sky.Blue > 200 && sky.Red < 180, $"the screenshot {shot} shows no title: {sky}");
            }

            // the title's Quit, with nothing to continue in the continue button's place
            float k = Math.Min(g.W / 1920f, g.H / 1080f);
            int x = g.X + (int)((g.W - 1920 * k) / 2 + 1390 * k), y = g.Y + (int)((g.H - 1080 * k) / 2 + 690 * k);
            Xdotool($"mousemove {x} {y} sleep 0.2 mousedown 1 sleep 0.1 mouseup 1");
            Assert.True(game.WaitForExit(15000), "Quit did not end the game:\n" + output);
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
        }
        finally { if (!game.HasExited) game.Kill(entireProcessTree: true); }

        var log = File.ReadAllText(Path.Combine(data, "log", "seaside-villa.log"));
        Assert.Contains("exit asked for by the game", log);
        Assert.Contains("quit: preferences written", log);
        Assert.DoesNotContain(log.Split('\n'), l => l.Contains("ERROR") && !l.Contains("audio") && !l.Contains("sound"));
        var settings = new Settings(DataFolders.SettingsFile(data), new Log());
        Assert.True(settings.GetBool("splash.seen"));
        Assert.True(settings.GetInt("desktop.width") >= 320);
    }

    static void Until(Func<bool> done, double seconds, string what, System.Text.StringBuilder output)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            if (sw.Elapsed.TotalSeconds > seconds) Assert.Fail($"no {what} within {seconds} s:\n{output}");
            Thread.Sleep(100);
        }
    }

    static (int X, int Y, int W, int H) Geometry(string window)
    {
        var v = Xdotool($"getwindowgeometry --shell {window}").Split('\n').Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1].Trim()));
        return (v["X"], v["Y"], v["WIDTH"], v["HEIGHT"]);
    }

    static string Xdotool(string args) => Run("xdotool", args);

    static string Run(string tool, string args)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        Assert.True(p.ExitCode == 0, $"{tool} {args} failed: {p.StandardError.ReadToEnd()}");
        return text;
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch { }
    }
}
