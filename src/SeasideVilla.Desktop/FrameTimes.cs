using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SeasideVilla.Desktop;

/// <summary>
/// Where a drawn frame's time went, stage by stage, logged as one line per drawn frame when the environment
/// asks for it (<c>SEASIDE_VILLA_FRAME_TIMES=1</c>; off by default, and then it costs a branch a stage).
/// "wake" runs from the first input event of the frame (its callback, inside the wait) to the frame's start;
/// the others follow the loop's order. A frame that came to draw without input has no wake. Within a stage,
/// the steps told by <see cref="Step"/> (a view change's destroy, build, wake, noted, save) are listed in
/// brackets after it, the rest of the stage last.
/// </summary>
public sealed class FrameTimes
{
    public enum Stage { Pass, Input, Tick, Build, Diff, Draw, Swap, Poll, Save, After }
    static readonly string[] Names = ["pass", "input", "tick", "build", "diff", "draw", "swap", "poll", "save", "after"];

    /// <summary>Whether the lines are logged (the environment variable, read once).</summary>
    public static readonly bool Asked = Environment.GetEnvironmentVariable("SEASIDE_VILLA_FRAME_TIMES") == "1";

    readonly double[] ms = new double[Names.Length];
    /// <summary>The steps of this frame: the stage they fell in (-1 until it ends), their name and time.</summary>
    readonly List<(int Stage, string Name, double Ms)> steps = new();
    long at, began;
    double wake = double.NaN;
    int collections;

    public bool On { get; }

    public FrameTimes(bool on) => On = on;

    /// <summary>The frame begins.</summary>
    public void Begin()
    {
        if (!On) return;
        Array.Clear(ms);
        steps.Clear();
        wake = double.NaN;
        collections = GC.CollectionCount(0);
        at = began = Stopwatch.GetTimestamp();
    }

    /// <summary>The first input event of the frame arrived at that time (seconds on the stopwatch's clock).</summary>
    public void InputArrived(double time)
    {
        if (On && double.IsNaN(wake) && time > 0) wake = (began / (double)Stopwatch.Frequency - time) * 1000;
    }

    /// <summary>A step within the stage under way ended now: its time is what passed since the last mark or step.</summary>
    public void Step(string name)
    {
        if (!On) return;
        var now = Stopwatch.GetTimestamp();
        steps.Add((-1, name, Stopwatch.GetElapsedTime(at, now).TotalMilliseconds));
        at = now;
    }

    /// <summary>The stage ends now; its time is what passed since the last mark (its steps included).</summary>
    public void Mark(Stage stage)
    {
        if (!On) return;
        var now = Stopwatch.GetTimestamp();
        var own = Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
        for (int i = steps.Count - 1; i >= 0 && steps[i].Stage < 0; i--)
        {
            steps[i] = steps[i] with { Stage = (int)stage };
            own += steps[i].Ms;
        }
        ms[(int)stage] += own;
        at = now;
    }

    /// <summary>The line for a drawn frame that began <paramref name="at"/> seconds after the loop's start: each stage in ms, how it was drawn, and whether a collection ran.</summary>
    public string Line(long frame, double at, string how)
    {
        var s = new StringBuilder("frame times ").Append(frame).Append(CultureInfo.InvariantCulture, $" at {at * 1000:0} ms:");
        if (!double.IsNaN(wake)) s.Append(CultureInfo.InvariantCulture, $" wake {wake:0.00}");
        double total = 0;
        for (int i = 0; i < ms.Length; i++)
        {
            s.Append(CultureInfo.InvariantCulture, $" {Names[i]} {ms[i]:0.00}");
            total += ms[i];
            if (!steps.Exists(x => x.Stage == i)) continue;
            double rest = ms[i];
            s.Append(" (");
            foreach (var (stage, name, t) in steps)
                if (stage == i) { s.Append(CultureInfo.InvariantCulture, $"{name} {t:0.00} "); rest -= t; }
            s.Append(CultureInfo.InvariantCulture, $"rest {rest:0.00})");
        }
        s.Append(CultureInfo.InvariantCulture, $" total {total:0.00} ms; {how}");
        if (GC.CollectionCount(0) != collections) s.Append(CultureInfo.InvariantCulture, $"; {GC.CollectionCount(0) - collections} gen0 collections ({GC.CollectionCount(2)} full so far)");
        return s.ToString();
    }
}
