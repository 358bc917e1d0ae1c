using System.Globalization;

namespace SeasideVilla.Desktop;

/// <summary>The game's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        usage: SeasideVilla.Desktop [options]
          --scene NAME       the first scene (default Splash, or Demo while there is no Splash)
          --data-dir DIR     where the saved game and the log live
          --content DIR      the content folder (default: found beside or above the program)
          --lang ja|en       the device language
          --frames N         run N frames, then quit (for tests)
          --screenshot PATH  after the frames, save what the window shows as PNG (30 frames unless --frames)
          --window WxH       the window's first size (default 1280x720, shrunk to fit the screen)
          --help             this text
        """;

    public string Scene;
    public string DataDir;
    public string Content;
    public string Language;
    public int? Frames;
    /// <summary>Absolute path of the PNG to write after the last frame.</summary>
    public string Screenshot;
    public bool Help;
    public int Width = 1280, Height = 720;

    /// <summary>Reads the arguments; false with a message for anything it does not understand.</summary>
    public static bool TryParse(string[] args, out DesktopOptions options, out string message)
    {
        options = new DesktopOptions();
        message = null;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string value = null;
            if (a is "--scene" or "--data-dir" or "--content" or "--lang" or "--frames" or "--screenshot" or "--window")
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--")) { message = $"{a} needs a value\n{Usage}"; return false; }
                value = args[++i];
            }
            switch (a)
            {
                case "--scene": options.Scene = value; break;
                case "--data-dir": options.DataDir = Path.GetFullPath(value); break;
                case "--content": options.Content = Path.GetFullPath(value); break;
                case "--lang":
                    if (value is not ("ja" or "en")) { message = $"--lang takes ja or en, not '{value}'"; return false; }
                    options.Language = value;
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1) { message = $"--frames takes a whole number above 0, not '{value}'"; return false; }
                    options.Frames = n;
                    break;
                case "--screenshot": options.Screenshot = Path.GetFullPath(value); break;
                case "--window":
                    var wh = value.Split('x');
                    if (wh.Length != 2 || !int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out options.Width)
                        || !int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out options.Height)
                        || options.Width < 160 || options.Height < 90) { message = $"--window takes a size like 1280x720, not '{value}'"; return false; }
                    break;
                case "--help" or "-h": options.Help = true; break;
                default: message = $"unknown option '{a}'\n{Usage}"; return false;
            }
        }
        if (options.Screenshot != null) options.Frames ??= 30;
        return true;
    }
}
