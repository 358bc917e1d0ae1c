/*
 * Turns the command line into a filled options object and builds the version text. TryParse walks
 * the arguments once from left to right, first splitting off a value where the option takes one,
 * then checking and storing it in a switch. The first argument it rejects ends the walk with false
 * and a message, leaving the options partly filled, so they are meant to be read only after true.
 * Defaults that depend on several options are settled after the walk.
 */
using System.Globalization;

namespace SeasideVilla.Desktop;

/// <summary>The game's command line. Values follow their option (--lang ja) or an equals sign (--lang=ja).</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        usage: seaside-villa [options]
          --data-dir DIR     where the saved game, the settings and the log live (default: the user's data folder)
          --lang ja|en       the language a new game starts in (default: the system's)
          --fullscreen       start full screen (F11 or Alt+Enter switch at any time)
          --windowed         start in a window
          --window WxH       the window's size (default: as last time, or fitted to the screen)
          --content DIR      the content folder (default: found beside or above the program)
          --scene NAME       the first scene (default Splash)
          --frames N         run N frames, then quit (for tests)
          --screenshot PATH  after the frames, save what the window shows as PNG (30 frames unless --frames)
          --version          the game's version
          --help             this text
        """;

    /// <summary>
    /// An option whose case reads the value must be listed here: otherwise value stays null and the
    /// word after it is parsed as an argument of its own.
    /// </summary>
    static readonly string[] TakesValue = { "--scene", "--data-dir", "--content", "--lang", "--frames", "--screenshot", "--window" };

    public string Scene;
    public string DataDir;
    public string Content;
    public string Language;
    public int? Frames;
    /// <summary>Absolute path of the PNG to write after the last frame.</summary>
    public string Screenshot;
    /// <summary>
    /// Only recorded while parsing, which goes on: --help followed by an unknown option still
    /// returns false.
    /// </summary>
    public bool Help, Version;
    public int Width = 1280, Height = 720;
    /// <summary>True when --window gave the size; otherwise the remembered or fitted size is used.</summary>
    public bool SizeGiven;
    /// <summary>True for --fullscreen, false for --windowed, null to start as last time.</summary>
    public bool? Fullscreen;

    /// <summary>Reads the arguments; false with a message for anything it does not understand.</summary>
    public static bool TryParse(string[] args, out DesktopOptions options, out string message)
    {
        options = new DesktopOptions();
        message = null;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string value = null;
            var eq = a.IndexOf('=');
            // Splits at the first equals sign, so --data-dir=a=b gives the value a=b. An option
            // that takes no value is left whole, and --fullscreen=1 ends as an unknown option.
            if (a.StartsWith("--") && eq > 2 && TakesValue.Contains(a[..eq])) { value = a[(eq + 1)..]; a = a[..eq]; }
            else if (TakesValue.Contains(a))
            {
                // A next word starting with two dashes counts as a missing value; the equals form
                // can still pass such a value.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--")) { message = $"{a} needs a value\n{Usage}"; return false; }
                value = args[++i];
            }
            switch (a)
            {
                case "--scene": options.Scene = value; break;
                // Made absolute here, so a later change of the current directory does not move it.
                case "--data-dir": options.DataDir = Path.GetFullPath(value); break;
                case "--content": options.Content = Path.GetFullPath(value); break;
                case "--lang":
                    if (value is not ("ja" or "en")) { message = $"--lang takes ja or en, not '{value}'"; return false; }
                    options.Language = value;
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits alone: signs, spaces and separators fail,
                    // as does a number too big for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1) { message = $"--frames takes a whole number above 0, not '{value}'"; return false; }
                    options.Frames = n;
                    break;
                case "--screenshot": options.Screenshot = Path.GetFullPath(value); break;
                case "--window":
                    var wh = value.Split('x');
                    // The length test comes first so that wh[1] exists. The numbers are parsed
                    // straight into the options, so a rejected size has already overwritten the
                    // defaults. 160x90 is the smallest size accepted.
                    if (wh.Length != 2 || !int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out options.Width)
                        || !int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out options.Height)
                        || options.Width < 160 || options.Height < 90) { message = $"--window takes a size like 1280x720, not '{value}'"; return false; }
                    options.SizeGiven = true;
                    break;
                case "--fullscreen" or "--windowed":
                    var full = a == "--fullscreen";
                    // Null equals neither true nor false, so the first of the two passes, and
                    // repeating the same one does too. With --fullscreen then --windowed, full is
                    // false and the stored true equals !full, which is refused.
                    if (options.Fullscreen == !full) { message = "--fullscreen and --windowed cannot both be given"; return false; }
                    options.Fullscreen = full;
                    break;
                case "--version": options.Version = true; break;
                case "--help" or "-h": options.Help = true; break;
                default: message = $"unknown option '{a}'\n{Usage}"; return false;
            }
        }
        // Done after the loop so that --frames counts whether it stands before or after
        // --screenshot.
        if (options.Screenshot != null) options.Frames ??= 30;
        return true;
    }

    /// <summary>"Seaside Villa 1.0.0", with the commit it was built from when the build knew it.</summary>
    public static string VersionLine()
    {
        var asm = typeof(DesktopOptions).Assembly;
        var v = asm.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion
            ?? asm.GetName().Version?.ToString(3) ?? "unknown";
        return "Seaside Villa " + v;
    }
}
