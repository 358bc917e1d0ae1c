using Raylib_cs;

namespace SeasideVilla.Probe;

/// <summary>
/// The floor to compare with: a bare Raylib-cs window, as plain as raylib's first example, that waits on
/// events and changes its colour each time the left button is let go.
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
        bool dark = false;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) dark = !dark;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(dark ? Color.DarkBlue : Color.Beige);
            Raylib.DrawText("click", 20, 20, 40, dark ? Color.White : Color.Black);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
