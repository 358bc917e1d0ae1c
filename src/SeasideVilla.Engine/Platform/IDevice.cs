namespace SeasideVilla.Engine.Platform;

/// <summary>Device services: the device language, the web opener and the random generator.</summary>
public interface IDevice
{
    /// <summary>Two-letter language of the device ("ja", "en", ...).</summary>
    string Language { get; }
    /// <summary>Opens an http or https address in the browser; anything else is refused with a log line.</summary>
    void OpenUrl(string url);
    /// <summary>A random whole number from min (included) to max (excluded).</summary>
    int RandomRange(int min, int maxExclusive);
}
