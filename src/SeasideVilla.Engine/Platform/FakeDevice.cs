namespace SeasideVilla.Engine.Platform;

/// <summary>
/// A device for tests and the headless host: a settable language, addresses recorded instead of
/// opened (with the same http/https rule as the real one), and random numbers taken from
/// NextRandoms while it has any, else from a seeded generator.
/// </summary>
public sealed class FakeDevice : IDevice
{
    readonly Log log;
    readonly Random random;

    public FakeDevice(Log log = null, string language = "en", int seed = 12345)
    {
        this.log = log ?? new Log();
        Language = language;
        random = new Random(seed);
    }

    public string Language { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public List<string> Refused { get; } = new();
    public Queue<int> NextRandoms { get; } = new();

    public void OpenUrl(string url)
    {
        if (UrlCheck.Accept(url, out string reason) == null)
        {
            Refused.Add(url);
            log.Error($"refused to open '{url}': {reason}");
            return;
        }
        OpenedUrls.Add(url);
        log.Info($"opened {url}");
    }

    /// <summary>A queued value outside [min, maxExclusive) throws: the test set up something the game cannot get.</summary>
    public int RandomRange(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        if (NextRandoms.Count == 0) return random.Next(min, maxExclusive);
        int v = NextRandoms.Dequeue();
        if (v < min || v >= maxExclusive)
            throw new InvalidOperationException($"queued random {v} is outside RandomRange({min}, {maxExclusive})");
        return v;
    }
}
