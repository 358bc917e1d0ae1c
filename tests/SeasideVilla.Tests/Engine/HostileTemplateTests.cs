/*
 * Feeds broken YAML to the template loader of a headless host and judges it by the returned
 * template and the host's error log. Files supplies the rows, with Nested and Laughs building the
 * inputs too long to write out. The bad template is loaded before the good one on the same host,
 * so anything a failed read left behind would show in the second load. A separate test covers a
 * named pipe, where a plain read could hang instead of failing.
 */
namespace SeasideVilla.Tests.Engine;

/// <summary>
/// Templates written to break the reader: each is one load error naming the file and the line, the template is
/// not used, and the next template loads as before.
/// </summary>
public class HostileTemplateTests
{
    static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    static string Laughs()
    {
        var sb = new System.Text.StringBuilder("name: x\ncomponents:\n  - Probe:\n      label: &a0 [lol, lol, lol, lol, lol, lol, lol, lol, lol, lol]\n");
        for (int i = 1; i < 9; i++)
            sb.Append($"      l{i}: &a{i} [{string.Join(", ", Enumerable.Repeat($"*a{i - 1}", 10))}]\n");
        return sb.ToString();
    }

    public static TheoryData<string, string, int, string> Files => new()
    {
        { "a list as a key", "name: x\n[a, b]: 1\n", 2, "a key must be plain text" },
        { "an object as a key", "name: x\n? {a: 1}\n: 2\n", 2, "a key must be plain text" },
        { "an object as a child's key", "name: x\nchildren:\n  - name: y\n    ? [1]\n    : 2\n", 4, "a key must be plain text" },
        { "100,000 nested brackets", "name: x\nrect: " + Nested(100_000) + "\n", 2, "nested more than" },
        { "nested objects", "name: x\nchildren:\n" + string.Concat(Enumerable.Range(0, 80).Select(i => new string(' ', 2 + 4 * i) + "- children:\n")), 34, "nested more than" },
        { "aliases inside aliases", Laughs(), 9, "aliases counted in full" },
        { "a list as the picture", "name: x\nimage: [a, b]\n", 2, "image must be a picture name or an object" },
        { "binary text", "name: x\ntext: !!binary aGVsbG8=\n", 2, "tags such as" },
        { "a tagged list", "name: x\nrect: !!set {a, b}\n", 2, "tags such as" },
        { "a rect of 1e39", "name: x\nrect: [0, 0, 1e39, 10]\n", 2, "a number between" },
        { "a rotation of NaN", "name: x\nrotation: .nan\n", 2, "a number between" },
        { "a field of 1e39", "name: x\ncomponents:\n  - Probe: {speed: 1e39}\n", 3, "Probe.speed takes a number between" },
        { "an alias of nothing", "name: *nothing\n", 1, "names no anchor" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_hostile_template_is_a_load_error_with_file_and_line_and_the_game_goes_on(string name, string yaml, int line, string message)
    {
        using var c = new TempContent().File("gameScenes/bad.yaml", yaml).File("gameScenes/good.yaml", "name: good\nrect: [0, 0, 10, 10]\n");
        var host = c.Host();

        Assert.Null(host.Runtime.Resources.LoadTemplate("gameScenes/bad"));

        Assert.True(host.Log.Errors.Any(e => e.Contains($"bad.yaml:{line}: ") && e.Contains(message)),
            $"{name}: {string.Join("\n", host.Log.Errors)}");
        Assert.All(host.Log.Errors, e => Assert.DoesNotContain('\n', e));
        Assert.NotNull(host.Runtime.Resources.LoadTemplate("gameScenes/good"));
    }

    [Fact]
    public void A_template_that_is_not_a_plain_file_is_refused_without_waiting()
    {
        if (OperatingSystem.IsWindows()) return;
        using var c = new TempContent();
        var fifo = Path.Combine(c.Root, "gameScenes", "pipe.yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(fifo)!);
        Assert.Equal(0, System.Diagnostics.Process.Start("mkfifo", fifo)!.WaitForExitAsync().Wait(5000) ? 0 : 1);
        var host = c.Host();

        // Opening a pipe to read blocks until a writer opens it, and none does here. Loading on
        // another thread lets the test give up after 20 seconds.
        var load = Task.Run(() => host.Runtime.Resources.LoadTemplate("gameScenes/pipe"));

        Assert.True(load.Wait(TimeSpan.FromSeconds(20)), "reading a pipe waited for a writer");
        Assert.Null(load.Result);
        Assert.Contains(host.Log.Errors, e => e.Contains("pipe.yaml:1: cannot be read") && e.Contains("not a regular file"));
    }
}
