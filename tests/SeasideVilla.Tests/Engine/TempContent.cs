/*
 * Builds a content folder under the system's temporary path, to which tests add files in a chain
 * of File calls before opening a host on it.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

/// <summary>A throw-away content folder written by a test, with a host over it.</summary>
public sealed class TempContent : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "sv-content-" + Guid.NewGuid().ToString("N"));

    public TempContent() { Directory.CreateDirectory(Path.Combine(Root, "scenes")); }

    public TempContent File(string path, string text)
    {
        var f = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        System.IO.File.WriteAllText(f, text);
        return this;
    }

    public const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#c96'/></svg>";

    /// <summary>
    /// Registers the component types of this test assembly, which is what lets templates name
    /// Probe.
    /// </summary>
    public HeadlessHost Host() => new(new ComponentTypes().Add(typeof(TempContent).Assembly), Root);

    public void Dispose() { try { Directory.Delete(Root, true); } catch { } }
}
