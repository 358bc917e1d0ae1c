/*
 * Publishes the two releases into one temporary folder, then inspects each result with a helper of
 * its own. Both publishes must finish before either check starts. The Windows check reads the
 * program's embedded resources through PeResources and compares the icons with the repository's
 * .ico; the Mac check reads Info.plist first and follows its values to the program and icon files.
 * Dispose removes the folder whether the checks pass or fail.
 */
using System.Text;
using System.Xml.Linq;

namespace SeasideVilla.Tests.Desktop;

/// <summary>
/// The Windows and macOS releases, built here by README's commands: their layout, name, icon and version,
/// checked from the files (they cannot run on this machine).
/// </summary>
public sealed class OtherReleasesTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each instance keeps concurrent or earlier runs from sharing the folder, so
    /// the exact file lists below see only this run's output.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-releases-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task The_windows_program_and_the_mac_bundle_carry_their_name_icon_and_version()
    {
        var win = Path.Combine(dir, "win-x64");
        var mac = Path.Combine(dir, "osx-arm64");
        // side by side, each with build outputs of its own
        await Task.WhenAll(
            Task.Run(() => Release.Publish("win-x64", win, Path.Combine(dir, "artifacts-win"))),
            Task.Run(() => Release.Publish("osx-arm64", mac, Path.Combine(dir, "artifacts-mac"))));
        TheWindowsProgram(win);
        TheMacBundle(mac);
    }

    static void TheWindowsProgram(string folder)
    {
        // GetFiles skips subfolders, so content may stand beside the program, but a loose library
        // or symbol file fails this.
        Assert.Equal(new[] { "seaside-villa.exe" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(folder, "content", "scenes", "Title.yaml")));
        var (subsystem, resources) = PeResources.Read(Path.Combine(folder, "seaside-villa.exe"));
        // a window program: started from Explorer it opens no console
        Assert.Equal(System.Reflection.PortableExecutable.Subsystem.WindowsGui, subsystem);

        // every picture of the packaged .ico, as it is in the file
        var ico = File.ReadAllBytes(Path.Combine(Release.Repo(), "packaging", "windows", "seaside-villa.ico"));
        int count = BitConverter.ToUInt16(ico, 4);
        // The .ico has a 6-byte header, then 16 bytes per picture, with the data's size at +8 and
        // its offset at +12: picture 1's entry starts at 22, its size is at 30 and its offset at
        // 34.
        var pictures = Enumerable.Range(0, count).Select(i => ico.AsSpan(BitConverter.ToInt32(ico, 6 + 16 * i + 12), BitConverter.ToInt32(ico, 6 + 16 * i + 8)).ToArray()).ToList();
        Assert.Equal(7, count);
        Assert.Single(resources[PeResources.GroupIcon]);
        // Sorted as hex on both sides, so the order of the pictures doesn't matter, only their
        // bytes.
        Assert.Equal(pictures.Select(Convert.ToHexString).Order(), resources[PeResources.Icon].Select(Convert.ToHexString).Order());

        // The version block is UTF-16 with binary fields between its strings; a key's terminator
        // may be followed by zero padding, hence the \0+ in the pattern.
        var version = Encoding.Unicode.GetString(Assert.Single(resources[PeResources.Version]));
        foreach (var (key, value) in new[] { ("ProductName", "Seaside Villa"), ("FileDescription", "Seaside Villa"), ("CompanyName", "Shiokaze Studio"), ("FileVersion", "1.0.0.0") })
            Assert.Matches($"{key}\0+{value}\0", version);
    }

    static void TheMacBundle(string folder)
    {
        // the publish folder holds the bundle and nothing else
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Equal(new[] { "Seaside Villa.app" }, Directory.GetDirectories(folder).Select(Path.GetFileName));
        var contents = Path.Combine(folder, "Seaside Villa.app", "Contents");
        var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        // In a plist each key and its value are sibling elements, so the value is the element
        // right after the key.
        string Value(string key) => (string)plist[plist.FindIndex(e => e.Name == "key" && e.Value == key) + 1];
        Assert.Equal("seaside-villa", Value("CFBundleExecutable"));
        Assert.Equal("Seaside Villa", Value("CFBundleName"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Equal("1.0.0", Value("CFBundleShortVersionString"));
        Assert.Matches(@"^[A-Za-z0-9.-]+$", Value("CFBundleIdentifier"));

        var program = Path.Combine(contents, "MacOS", Value("CFBundleExecutable"));
        Assert.Equal(new[] { program }, Directory.GetFiles(Path.Combine(contents, "MacOS")));
        Assert.True(OperatingSystem.IsWindows() || (File.GetUnixFileMode(program) & UnixFileMode.UserExecute) != 0);
        using (var f = File.OpenRead(program))
        {
            var head = new byte[8];
            f.ReadExactly(head);
            // a 64-bit Mach-O program for arm64
            Assert.Equal((0xFEEDFACFu, 0x0100000Cu), (BitConverter.ToUInt32(head, 0), BitConverter.ToUInt32(head, 4)));
        }

        var icns = File.ReadAllBytes(Path.Combine(contents, "Resources", Value("CFBundleIconFile")));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header is big-endian and counts the whole file, header included, so a
        // truncated icon fails here.
        Assert.Equal(icns.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        Assert.Contains("ic10", Encoding.ASCII.GetString(icns));   // the 1024-pixel picture a Retina Dock shows
        Assert.True(File.Exists(Path.Combine(contents, "Resources", "content", "scenes", "Title.yaml")));
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not turn a finished test into a failure.
        try { Directory.Delete(dir, true); } catch { }
    }
}
