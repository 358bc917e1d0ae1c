using System.Diagnostics;

namespace SeasideVilla.Tests.Desktop;

/// <summary>Building a release into a folder of the test's own, and running programs with a time limit.</summary>
public static class Release
{
    public static string Repo()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SeasideVilla.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository is not above the tests");
    }

    /// <summary>
    /// The desktop game published by a profile of README's into <paramref name="publishDir"/>; its build
    /// outputs go under <paramref name="artifacts"/>, so the working tree's are left as they are.
    /// </summary>
    public static void Publish(string profile, string publishDir, string artifacts)
    {
        var repo = Repo();
        var (code, output) = Run("dotnet", repo, TimeSpan.FromMinutes(10), null, "publish", Path.Combine(repo, "src", "SeasideVilla.Desktop"),
            "-p:PublishProfile=" + profile, "-p:PublishDir=" + publishDir.TrimEnd('/') + "/", "--artifacts-path", artifacts, "-nologo");
        Assert.True(code == 0, $"the {profile} release could not be built:\n" + output);
    }

    public static (int Code, string Output) Run(string program, string workDir, TimeSpan timeout, IDictionary<string, string> env, params string[] args)
    {
        using var p = Start(program, workDir, env, args, out var output);
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"{Path.GetFileName(program)} did not finish within {timeout}:\n{output}");
        }
        p.WaitForExit();
        lock (output) return (p.ExitCode, output.ToString());
    }

    /// <summary>Starts a program; what it writes (both streams) is gathered into <paramref name="output"/>.</summary>
    public static Process Start(string program, string workDir, IDictionary<string, string> env, string[] args, out System.Text.StringBuilder output)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = workDir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        psi.Environment["DOTNET_NOLOGO"] = "1";
        // a null value takes the variable away (a start with no display, say)
        if (env != null) foreach (var (k, v) in env) { if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v; }
        var p = Process.Start(psi)!;
        var text = new System.Text.StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (text) text.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (text) text.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        output = text;
        return p;
    }
}
