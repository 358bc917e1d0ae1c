namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// A test that opens a real window: skipped when there is no X display to open it on
/// (raylib crashes the whole process when the display is missing or dead).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsXdotool = false, string needsTool = null)
    {
        if (SeasideVilla.Desktop.GameWindow.NoDisplayReason() is { } why) Skip = why;
        else if (needsXdotool && !OnPath("xdotool")) Skip = "xdotool is not installed";
        else if (needsTool != null && !OnPath(needsTool)) Skip = needsTool + " is not installed";
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, tool)));
}

/// <summary>A table of cases in a real window, skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(bool needsXdotool = false)
    {
        if (SeasideVilla.Desktop.GameWindow.NoDisplayReason() is { } why) Skip = why;
        else if (needsXdotool && !WindowFactAttribute.OnPath("xdotool")) Skip = "xdotool is not installed";
    }
}

/// <summary>Runs xdotool with its arguments and waits for it; a failing call fails the test.</summary>
public static class Xdo
{
    public static void Run(string args)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", args)
            { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
        p!.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        Assert.Equal(0, p.ExitCode);
    }
}
