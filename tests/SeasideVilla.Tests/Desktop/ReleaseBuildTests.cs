using System.Text.RegularExpressions;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The Linux release is compiled ahead of time, where reflection reaches only what the build kept: the
/// templates' components, fields and operations, and the SVG reader's element types. Built the same way, the
/// probe walks every view of the villa in a real window, and nothing may fail to be made or drawn; then it
/// plays from the splash by random clicks, and no behaviour may fail.
/// </summary>
public class ReleaseBuildTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-aot-" + Guid.NewGuid().ToString("N"));

    // (the release links with gcc on Linux)
    [WindowFact(needsTool: "gcc")]
    public void Compiled_ahead_of_time_every_view_is_made_and_drawn_and_every_button_runs_without_an_error()
    {
        var repo = Release.Repo();
        var bin = Path.Combine(dir, "bin");
        // its own artifacts folder: the working tree's build outputs are left as they are
        var (code, output) = Release.Run("dotnet", repo, TimeSpan.FromMinutes(10), null, "publish", Path.Combine(repo, "tools", "SeasideVilla.Probe"),
            "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "-p:CopyOutputSymbolsToPublishDirectory=false",
            "--artifacts-path", Path.Combine(dir, "artifacts"), "-o", bin, "-nologo");
        Assert.True(code == 0, "the ahead-of-time build failed:\n" + output);

        (code, output) = Release.Run(Path.Combine(bin, "SeasideVilla.Probe"), dir, TimeSpan.FromMinutes(5), null, "visit-all", "--frames-per-view", "2");
        Assert.True(code == 0, output);
        var walked = Regex.Match(output, @"after (\d+) views in \d+ changes");
        Assert.True(walked.Success, output);
        Assert.True(int.Parse(walked.Groups[1].Value) >= 100, output);
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("ERROR") && !l.Contains("audio") && !l.Contains("sound"));

        // played from the splash by random clicks: every operation the buttons name is found and runs
        (code, output) = Release.Run(Path.Combine(bin, "SeasideVilla.Probe"), dir, TimeSpan.FromMinutes(5), null, "clicks", "150");
        Assert.True(code == 0, output);
        Assert.Matches(@"150 clicks in \d+ frames, scenes seen: Game, Splash, Title; 0 failures", output);

        // started with no display, ten at a time: every start says why and ends with status 1, none crashes
        var starts = Enumerable.Range(0, 60).Chunk(10).SelectMany(batch => batch.AsParallel().Select(i =>
            Release.Run(Path.Combine(bin, "SeasideVilla.Probe"), dir, TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["DISPLAY"] = null },
                "game", "--data-dir", Path.Combine(dir, "nodisplay" + i))).ToList()).ToList();
        Assert.All(starts, s => Assert.True(s.Code == 1 && s.Output.Contains("no display to open the window on"), $"status {s.Code}: {s.Output}"));
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch { }
    }
}
