namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// A test that opens a real window: skipped when there is no X display to open it on
/// (raylib crashes the whole process when the display is missing or dead).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsXdotool = false)
    {
        if (!DisplayUsable()) Skip = "no X display (run under xvfb-run)";
        else if (needsXdotool && !OnPath("xdotool")) Skip = "xdotool is not installed";
    }

    static bool DisplayUsable()
    {
        var d = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(d)) return false;
        if (!d.StartsWith(":")) return true; // a display over the network: trust it
        var number = d[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}");
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, tool)));
}
