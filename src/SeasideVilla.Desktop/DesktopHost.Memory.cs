using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>The pixel buffers of rasters that went to the GPU, lent to the next rasters (both kinds share it).</summary>
    public RasterPool RasterBuffers { get; } = new(24L << 20);

    /// <summary>The draw list on screen (the window's thread).</summary>
    DrawList onScreen;

    /// <summary>The draw list on screen after the last frame (the window's thread: tools and tests look at it in AfterFrame).</summary>
    public DrawList OnScreen => onScreen;

    IdleTidy MakeTidy() => new() { BeforeTidy = RasterBuffers.Clear, FallBack = FallBackToView };

    /// <summary>
    /// The game left alone: the caches keep what the screen draws now (its textures, the last kept frame) and
    /// what was made for the views next to it; the rest (views seen before, rasters made for views left behind)
    /// goes, and a click from here to anything but a neighbour costs what a first visit costs.
    /// </summary>
    void FallBackToView()
    {
        var ahead = Ahead.KeepLatest();
        if (onScreen == null || window == null) return;
        Renderer?.KeepOnly(onScreen, window.Box, ahead);
        Frames?.KeepLatest();
        Flats?.KeepWanted();
        if (Flats != null) NoteFlats();
    }
}
