using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine;

/// <summary>What a host hands to a new runtime: content, stores, sound, device and the component classes.</summary>
public sealed class RuntimeServices
{
    public Log Log;
    public ResourceStore Resources;
    public PreferenceStore Prefs;
    /// <summary>The player's settings of this machine (settings.txt); kept in memory when none is given.</summary>
    public Settings Settings;
    public Audio.IAudioDevice Audio;
    public IDevice Device;
    public ComponentTypes Types;
    /// <summary>The ad network; when none is given the runtime makes one from content/config/ads.yaml.</summary>
    public Ads.AdNetwork Ads;
}
