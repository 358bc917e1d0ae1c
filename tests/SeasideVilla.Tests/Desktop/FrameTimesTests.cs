using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The frame's timing line: each stage's time holds the steps told within it, listed after it with the rest.</summary>
public class FrameTimesTests
{
    [Fact]
    public void Steps_are_listed_under_the_stage_they_fell_in_and_counted_in_it()
    {
        var t = new FrameTimes(true);
        t.Begin();
        t.Mark(FrameTimes.Stage.Pass);
        Spin(2); t.Step("build");
        Spin(1); t.Step("save");
        Spin(1);
        t.Mark(FrameTimes.Stage.Input);
        t.Mark(FrameTimes.Stage.Draw);
        t.Step("line");
        t.Mark(FrameTimes.Stage.Swap);
        var line = t.Line(7, 0.5, "kept frame");

        var input = Regex.Match(line, @" input (\S+) \(build (\S+) save (\S+) rest (\S+)\) tick ");
        Assert.True(input.Success, line);
        double F(int g) => double.Parse(input.Groups[g].Value, CultureInfo.InvariantCulture);
        Assert.InRange(F(2), 1.9, 50);
        Assert.InRange(F(3), 0.9, 50);
        Assert.InRange(F(4), 0.9, 50);
        Assert.InRange(F(1) - (F(2) + F(3) + F(4)), -0.03, 0.03);
        // a step after the drawing's mark belongs to the swap, not to the drawing before it
        Assert.Matches(@" draw \S+ swap \S+ \(line \S+ rest \S+\) poll ", line);
        Assert.Matches(@"frame times 7 at 500 ms: pass \S+ input ", line);
        Assert.EndsWith("; kept frame", line);
    }

    static void Spin(double ms)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalMilliseconds < ms) { }
    }
}
