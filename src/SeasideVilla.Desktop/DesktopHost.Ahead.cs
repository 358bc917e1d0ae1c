using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>Rasterises the views the shown one leads to, in the background, at the window's scale.</summary>
    public Prefetcher Ahead { get; }

    /// <summary>Milliseconds the last frame worked (input, update, draw), its rest not counted.</summary>
    public double LastFrameMs { get; private set; }

    // a round starts once the new view is drawn: its rasters' buffers then go to the views ahead
    Prefetcher LookAhead() =>
        new(Runtime, Pictures, Texts, GameTypes.NextTemplates(Resources), ScaleNow, Log) { WaitsForDrawn = true };

    /// <summary>Screen pixels per canvas unit: the open window's, else the one it opens at.</summary>
    float ScaleNow() => (window?.Box ?? Letterbox.Fit(Options.Width, Options.Height)).Scale;
}
