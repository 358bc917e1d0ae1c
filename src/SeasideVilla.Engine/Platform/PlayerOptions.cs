using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine;

/// <summary>
/// The player's options of this machine, kept in the settings (settings.txt) with the window's, never in the
/// saved game, so a new game keeps them: the text size of the game's windows, shapes beside the colour clues,
/// captions for the sounds that tell something, and the outlines shown all the time. A value that is not one of
/// the choices is logged once and the default used.
/// </summary>
public static class PlayerOptions
{
    public const string TextSizeKey = "desktop.textSize";
    public const string ColourShapesKey = "desktop.colourShapes";
    public const string CaptionsKey = "desktop.captions";
    public const string OutlineKey = "desktop.outline";

    /// <summary>The text sizes offered, in per cent.</summary>
    public static readonly int[] TextSizes = { 100, 125, 150 };

    static string reported;

    /// <summary>The text size in per cent: one of <see cref="TextSizes"/>.</summary>
    public static int TextSize(Settings s, Log log = null)
    {
        if (s == null || !s.Has(TextSizeKey)) return 100;
        var v = s.GetInt(TextSizeKey, -1);
        if (TextSizes.Contains(v)) return v;
        var raw = s.GetString(TextSizeKey);
        if (reported != raw)
        {
            reported = raw;
            log?.Error($"settings: {TextSizeKey} = '{raw}' is not one of {string.Join(", ", TextSizes)}; 100 is used");
        }
        return 100;
    }

    public static float TextScale(Runtime r) => TextSize(r.Settings, r.Log) / 100f;
    public static bool ColourShapes(Runtime r) => r.Settings.GetBool(ColourShapesKey);
    public static bool Captions(Runtime r) => r.Settings.GetBool(CaptionsKey);
    public static bool Outlines(Runtime r) => r.Settings.GetBool(OutlineKey);

    /// <summary>Sets an option and writes the settings out at once.</summary>
    public static void Set(Runtime r, string key, int value)
    {
        r.Settings.SetInt(key, value);
        r.Settings.Save();
        r.MarkDirty();
    }
}

/// <summary>The host's window, as far as the game may switch it: full screen and back. Headless hosts have none.</summary>
public sealed class WindowSwitch
{
    readonly Func<bool> isFullscreen;
    readonly Action toggle;

    public WindowSwitch(Func<bool> isFullscreen, Action toggle) { this.isFullscreen = isFullscreen; this.toggle = toggle; }

    public bool Fullscreen => isFullscreen();
    public void ToggleFullscreen() => toggle();
}
