namespace SeasideVilla.Engine;

/// <summary>A picture of the content: an SVG file, rasterised by the presenter when drawn.</summary>
public sealed class Sprite
{
    /// <summary>Resource path without extension, e.g. "icons/icon5".</summary>
    public string Path { get; }
    /// <summary>Full file path of the SVG.</summary>
    public string File { get; }
    public Sprite(string path, string file) { Path = path; File = file; }
    public override string ToString() => Path;
}
