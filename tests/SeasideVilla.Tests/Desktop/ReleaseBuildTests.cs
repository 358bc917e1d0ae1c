using System.Diagnostics;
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
        var repo = Repo();
        var bin = Path.Combine(dir, "bin");
        // its own artifacts folder: the working tree's build outputs are left as they are
        var (code, output) = Run("dotnet", repo, TimeSpan.FromMinutes(10), "publish", Path.Combine(repo, "tools", "SeasideVilla.Probe"),
            "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "-p:CopyOutputSymbolsToPublishDirectory=false",
            "--artifacts-path", Path.Combine(dir, "artifacts"), "-o", bin, "-nologo");
        Assert.True(code == 0, "the ahead-of-time build failed:\n" + output);

        (code, output) = Run(Path.Combine(bin, "SeasideVilla.Probe"), dir, TimeSpan.FromMinutes(5), "visit-all", "--frames-per-view", "2");
        Assert.True(code == 0, output);
        var walked = Regex.Match(output, @"after (\d+) views in \d+ changes");
        Assert.True(walked.Success, output);
        Assert.True(int.Parse(walked.Groups[1].Value) >= 100, output);
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("ERROR") && !l.Contains("audio") && !l.Contains("sound"));

        // played from the splash by random clicks: every operation the buttons name is found and runs
        (code, output) = Run(Path.Combine(bin, "SeasideVilla.Probe"), dir, TimeSpan.FromMinutes(5), "clicks", "150");
        Assert.True(code == 0, output);
        Assert.Matches(@"150 clicks in \d+ frames, scenes seen: Game, Splash, Title; 0 failures", output);

        // started with no display, ten at a time: every start says why and ends with status 1, none crashes
        var starts = Enumerable.Range(0, 60).Chunk(10).SelectMany(batch => batch.AsParallel().Select(i =>
            Run(Path.Combine(bin, "SeasideVilla.Probe"), dir, TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["DISPLAY"] = null },
                "game", "--data-dir", Path.Combine(dir, "nodisplay" + i))).ToList()).ToList();
        Assert.All(starts, s => Assert.True(s.Code == 1 && s.Output.Contains("no display to open the window on"), $"status {s.Code}: {s.Output}"));
    }

    static string Repo()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SeasideVilla.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository is not above the tests");
    }

    static (int Code, string Output) Run(string program, string workDir, TimeSpan timeout, params string[] args) => Run(program, workDir, timeout, null, args);

    static (int Code, string Output) Run(string program, string workDir, TimeSpan timeout, Dictionary<string, string> env, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = workDir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? new()) { if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v; }
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        psi.Environment["DOTNET_NOLOGO"] = "1";
        using var p = Process.Start(psi)!;
        var output = new System.Text.StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"{Path.GetFileName(program)} did not finish within {timeout}:\n{output}");
        }
        p.WaitForExit();
        lock (output) return (p.ExitCode, output.ToString());
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch { }
    }
}
