using System.Diagnostics;

namespace SeasideVilla.Desktop;

/// <summary>When the steps of a start were done, for the line the first frame logs.</summary>
sealed class StartTimes
{
    /// <summary>Milliseconds since the process started (Linux keeps the start in 10 ms steps).</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The quick start's steps, milliseconds after the process started (null: a plain start).</summary>
    public double? Begun, Built, Open;

    /// <summary>The first scene's load, then the window's opening and the first rasters, from when the window started opening.</summary>
    public double SceneMs, WindowMs, RastersMs;

    public string FirstFrame(string scene, double shownMs) =>
        $"first frame of {scene} shown {shownMs:0} ms after start (scene {SceneMs:0} ms, window {WindowMs:0} ms, first rasters ready {RastersMs:0} ms after the window started opening"
        + (Begun is { } b ? $"; started {b:0} ms after the process, put together at {Built:0} ms, window open at {Open:0} ms" : "") + ")";
}
