using Raylib_cs;

namespace SeasideVilla.Desktop;

/// <summary>
/// The window's icon (task bar, window switcher, title bar): the packaged PNG, carried inside the program so it
/// shows however the program was started. macOS ignores a window's icon and shows the bundle's instead.
/// </summary>
public static class WindowIcon
{
    public const string ResourceName = "seaside-villa.png";

    /// <summary>The PNG's bytes, or null when the build left it out.</summary>
    public static byte[] Png()
    {
        using var s = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName);
        if (s == null) return null;
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>Gives the open window its icon; a missing or unreadable picture only costs the icon.</summary>
    public static string Set()
    {
        if (Png() is not { } png) return "the program carries no icon";
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (!Raylib.IsImageValid(image)) return "the icon cannot be read";
        // NOTE: the window system takes only 8-bit RGBA
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
        return null;
    }
}
