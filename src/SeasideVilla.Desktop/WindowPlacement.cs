using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Desktop;

/// <summary>A monitor's area on the desktop, in the window system's units.</summary>
public readonly record struct Screen(int X, int Y, int Width, int Height)
{
    public bool Holds(int x, int y) => Width > 0 && x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// Where the window opens and what it remembers: its size and place in a window and whether it was full
/// screen, kept in the player's settings (settings.txt), apart from the saved game. Quitting writes them out.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public const string WidthKey = "desktop.width", HeightKey = "desktop.height", XKey = "desktop.x", YKey = "desktop.y",
        FullscreenKey = "desktop.fullscreen";
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>What the store remembers, or null when it holds no sound size (a first start).</summary>
    public static WindowPlacement? Load(Settings prefs)
    {
        int w = prefs.GetInt(WidthKey), h = prefs.GetInt(HeightKey);
        if (w < MinWidth || h < MinHeight || w > 32768 || h > 32768) return null;
        bool placed = prefs.Has(XKey) && prefs.Has(YKey);
        return new WindowPlacement(w, h, placed ? prefs.GetInt(XKey) : null, placed ? prefs.GetInt(YKey) : null, prefs.GetBool(FullscreenKey));
    }

    public void Save(Settings prefs)
    {
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        if (X is { } x && Y is { } y) { prefs.SetInt(XKey, x); prefs.SetInt(YKey, y); }
        prefs.SetBool(FullscreenKey, Fullscreen);
    }

    /// <summary>A first start: the canvas's shape, as large as fits in four fifths of the screen.</summary>
    public static (int Width, int Height) FirstSize(Screen screen)
    {
        if (screen.Width <= 0 || screen.Height <= 0) return (1280, 720);
        var k = Math.Min(screen.Width * 0.8 / 16, screen.Height * 0.8 / 9);
        return (Math.Max(MinWidth, (int)(k * 16) & ~1), Math.Max(MinHeight, (int)(k * 9) & ~1));
    }

    /// <summary>
    /// The placement to open with: the size asked for on the command line, else the remembered one, else a first
    /// start's; the remembered place while it is still on a screen (a monitor may have gone), else centred on
    /// the screen the window opens on; never larger than that screen; full screen as asked, else as last time.
    /// </summary>
    public static WindowPlacement Choose(DesktopOptions options, WindowPlacement? saved, IReadOnlyList<Screen> screens, int current)
    {
        var screen = screens.Count > 0 ? screens[Math.Clamp(current, 0, screens.Count - 1)] : default;
        var (w, h) = options.SizeGiven ? (options.Width, options.Height) : saved is { } s ? (s.Width, s.Height) : FirstSize(screen);
        int? x = null, y = null;
        if (saved is { X: { } sx, Y: { } sy })
            foreach (var m in screens)
                if (m.Holds(sx + 40, sy + 20)) { x = sx; y = sy; screen = m; break; }
        if (screen.Width > 0 && (w > screen.Width * 0.95 || h > screen.Height * 0.95))
        {
            var k = Math.Min(screen.Width * 0.9 / w, screen.Height * 0.9 / h);
            (w, h) = (Math.Max(MinWidth, (int)(w * k)), Math.Max(MinHeight, (int)(h * k)));
        }
        if (screen.Width > 0)
        {
            x = x is { } px ? Math.Clamp(px, screen.X, Math.Max(screen.X, screen.X + screen.Width - w)) : screen.X + (screen.Width - w) / 2;
            y = y is { } py ? Math.Clamp(py, screen.Y, Math.Max(screen.Y, screen.Y + screen.Height - h)) : screen.Y + (screen.Height - h) / 2;
        }
        return new WindowPlacement(w, h, x, y, options.Fullscreen ?? saved?.Fullscreen ?? false);
    }
}
