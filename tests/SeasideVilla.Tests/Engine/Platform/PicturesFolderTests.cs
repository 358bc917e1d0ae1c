/*
 * Checks where screenshots go on each system and how a new one is named. Resolve takes the
 * environment, system, home folder and file reader as arguments, so the folder cases run the same
 * on any machine and touch no disk. The naming test does need real files and makes its own folder.
 */
using SeasideVilla.Engine.Platform;
using Os = SeasideVilla.Engine.Platform.DataFolders.Os;

namespace SeasideVilla.Tests.Engine.Platform;

public class PicturesFolderTests
{
    /// <summary>
    /// On Linux an absolute XDG_PICTURES_DIR wins, then the entry in the user-dirs text, then
    /// Pictures under the home folder. The MacOS row sets the variable to show that it has no
    /// effect there.
    /// </summary>
    [Theory]
    [InlineData("Linux", "XDG_PICTURES_DIR=/srv/pics", null, "/srv/pics")]
    [InlineData("Linux", "XDG_PICTURES_DIR=pics", null, "/home/u/Pictures")]                                    // not absolute: ignored
    [InlineData("Linux", "", "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/u/Bilder")]
    [InlineData("Linux", "", "XDG_PICTURES_DIR=\"/data/photos\"", "/data/photos")]
    [InlineData("Linux", "", "XDG_PICTURES_DIR=\"$HOME/\"", "/home/u/Pictures")]                                 // switched off
    [InlineData("Linux", "XDG_CONFIG_HOME=/etc/u", "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "/home/u/Fotos")]
    [InlineData("Linux", "", null, "/home/u/Pictures")]
    [InlineData("MacOS", "XDG_PICTURES_DIR=/srv/pics", null, "/home/u/Pictures")]
    public void Screenshots_go_to_the_users_pictures_folder(string os, string env, string userDirs, string expected)
    {
        var vars = env.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        // Records each path asked for, since the fake reader returns the same text whatever the
        // path; this is how the XDG_CONFIG_HOME row proves which file was read.
        var read = new List<string>();
        var folder = PicturesFolder.Resolve(k => vars.GetValueOrDefault(k), Enum.Parse<Os>(os), "/home/u", f => { read.Add(f); return userDirs; });
        Assert.Equal(expected, folder);
        if (vars.TryGetValue("XDG_CONFIG_HOME", out var config)) Assert.Equal(Path.Combine(config, "user-dirs.dirs"), Assert.Single(read));
    }

    [Fact]
    public void Windows_uses_its_known_folder()
    {
        // The known folder lies on another drive than the home folder, so a path built from the
        // home folder would fail here.
        Assert.Equal(@"D:\Me\Pictures", PicturesFolder.Resolve(_ => null, Os.Windows, @"C:\Users\me", _ => null, @"D:\Me\Pictures"));
    }

    [Fact]
    public void A_second_screenshot_in_the_same_second_gets_a_name_of_its_own()
    {
        var dir = Directory.CreateTempSubdirectory("sv-pics-").FullName;
        try
        {
            var now = new DateTime(2026, 12, 23, 14, 5, 33);
            var first = PicturesFolder.NewScreenshotPath(dir, now);
            Assert.Equal(Path.Combine(dir, "Seaside Villa 2026-12-23 14.05.33.png"), first);
            // The name must be taken on disk before the same second yields " (2)".
            File.WriteAllText(first, "");
            Assert.Equal(Path.Combine(dir, "Seaside Villa 2026-12-23 14.05.33 (2).png"), PicturesFolder.NewScreenshotPath(dir, now));
        }
        finally { Directory.Delete(dir, true); }
    }
}
