namespace SeasideVilla.Engine.Platform;

/// <summary>Where the device's random numbers come from; swap it for a fixed one in tests.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from min (included) to maxExclusive (excluded).</summary>
    int Next(int min, int maxExclusive);
}

internal sealed class SystemRandomSource(Random random) : IRandomSource
{
    public static readonly SystemRandomSource Shared = new(Random.Shared);
    public int Next(int min, int maxExclusive) => random.Next(min, maxExclusive);
}
