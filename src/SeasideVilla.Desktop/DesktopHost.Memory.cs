using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>The pixel buffers of rasters that went to the GPU, lent to the next rasters (both kinds share it).</summary>
    public RasterPool RasterBuffers { get; } = new(24L << 20);

    IdleTidy MakeTidy() => new() { BeforeTidy = RasterBuffers.Clear, FallBack = FallBackToView };

    /// <summary>
    /// The game left alone: the caches keep what the view on screen draws (its textures, its kept frame) and
    /// what was made for the views next to it; the rest (views seen before, rasters made for views left behind)
    /// goes, and a click from here costs what a first visit along the map costs.
    /// </summary>
    void FallBackToView()
    {
        var ahead = Ahead.KeepLatest();
        if (Frames?.Latest is { } shown)
        {
            Renderer?.KeepOnly(shown.List, Letterbox.Fit(shown.Width, shown.Height), ahead);
            Frames.KeepLatest();
        }
    }
}
