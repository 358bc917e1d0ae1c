namespace SeasideVilla.Desktop;

/// <summary>The log line for a remembered window place that was not used as it stood, or null when it was.</summary>
public static class PlacementNote
{
    public static string Of(WindowPlacement? saved, WindowPlacement chosen)
    {
        if (saved is not { X: { } x, Y: { } y } s || (chosen.X == x && chosen.Y == y && chosen.Width == s.Width && chosen.Height == s.Height)) return null;
        return $"window: the remembered place {x},{y} ({s.Width}x{s.Height}) does not fit on the screens now; opened at {chosen.X},{chosen.Y} ({chosen.Width}x{chosen.Height})";
    }
}
