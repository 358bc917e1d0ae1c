/*
 * Checks that the log gives each message one line, cuts long ones and turns its file over at a
 * size limit. A test writes through Log, then reads back the file on disk, the in-memory Errors
 * list, or both. xUnit makes a new instance per test case, so each has a temporary folder of its
 * own until Dispose.
 */
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Engine.Platform;

public sealed class LogTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("log-test-").FullName;
    string File1 => Path.Combine(dir, "seaside-villa.log");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("room1\n12:00:00.000 INFO  quit: preferences written")]
    [InlineData("room1\r\nERROR forged")]
    [InlineData("room1\0\u001b[2J\u0085\u2028forged")]
    public void A_value_cannot_forge_a_line_of_its_own(string value)
    {
        var log = new Log().WithFile(File1);

        log.Error("no view named " + value);
        log.Info("next");

        // ReadAllLines splits only at carriage returns and line feeds, so a raw U+2028 would still
        // give two lines; the character check below names it because char.IsControl is false for
        // it.
        var lines = File.ReadAllLines(File1);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ERROR no view named room1\\", lines[0]);
        Assert.DoesNotContain(lines[0], c => char.IsControl(c) || c is '\u2028');
        Assert.EndsWith("INFO  next", lines[1]);
        Assert.DoesNotContain('\n', Assert.Single(log.Errors));
    }

    [Fact]
    public void A_long_value_is_cut_and_says_how_long_it_was()
    {
        var log = new Log();
        log.Error("view " + new string('x', 200_000));
        var line = Assert.Single(log.Errors);
        Assert.InRange(line.Length, 100, Log.MaxLineLength + 40);
        // The count covers the message before the cut: 5 for "view " plus 200,000.
        Assert.EndsWith("(200005 characters)", line);
        Assert.Equal("view xx… (10 characters)", Log.Clip("view xxxxx", 7));
    }

    [Fact]
    public void The_file_is_turned_over_at_its_limit_and_the_one_before_is_replaced()
    {
        var log = new Log().WithFile(File1, maxBytes: 4096);
        for (int i = 0; i < 200; i++) log.Info($"line {i:D3} " + new string('.', 80));

        // A line takes about 120 bytes, so 200 lines pass 4096 several times. The older file must
        // have reached the limit, so the turn comes after the line that gets there, not before it.
        Assert.InRange(new FileInfo(File1).Length, 0, 4096);
        Assert.InRange(new FileInfo(File1 + ".1").Length, 4096, 4096 + 200);
        Assert.EndsWith("line 199 " + new string('.', 80), File.ReadAllLines(File1)[^1]);
        Assert.Equal(new[] { "seaside-villa.log", "seaside-villa.log.1" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_file_already_past_its_limit_is_turned_over_at_start()
    {
        File.WriteAllText(File1, new string('o', 5000) + "\n");
        new Log().WithFile(File1, maxBytes: 4096).Info("fresh");
        Assert.Single(File.ReadAllLines(File1));
        Assert.Equal(5001, new FileInfo(File1 + ".1").Length);
    }
}
