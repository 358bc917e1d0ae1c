using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace SeasideVilla.Probe;

/// <summary>
/// The floor to compare with: a bare Raylib-cs window, as plain as raylib's first example, that waits on
/// events and changes its colour each time the left button is let go. With SEASIDE_VILLA_FRAME_TIMES=1 it
/// prints, after each frame a release changed, where that frame's time went as the game's own line does (its
/// drawing, its swap), the swap and the wait done as raylib's EndDrawing does them, with a look at the clock between.
/// </summary>
public static class Bare
{
    public const string Title = "bare raylib window";

    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowPosition(0, 0);
        Raylib.EnableEventWaiting();
        bool timed = Environment.GetEnvironmentVariable("SEASIDE_VILLA_FRAME_TIMES") == "1";
        bool dark = false;
        while (!Raylib.WindowShouldClose())
        {
            long start = Stopwatch.GetTimestamp();
            bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
            if (released) dark = !dark;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(dark ? Color.DarkBlue : Color.Beige);
            Raylib.DrawText("click", 20, 20, 40, dark ? Color.White : Color.Black);
            if (!timed) { Raylib.EndDrawing(); continue; }
            long drawn = Stopwatch.GetTimestamp();
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            long swapped = Stopwatch.GetTimestamp();
            if (released)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"frame times (bare): draw {Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds:0.00} swap {Stopwatch.GetElapsedTime(drawn, swapped).TotalMilliseconds:0.00} ms"));
            // (waits for the next event, as EndDrawing does with event waiting on)
            Raylib.PollInputEvents();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
