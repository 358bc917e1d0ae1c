using YamlDotNet.RepresentationModel;

namespace SeasideVilla;

/// <summary>
/// The values fixed in the build: the three ad unit ids and the three web addresses. They come from
/// content/config/build.yaml, which the build embeds in the program; they are never shown to the player.
/// </summary>
public static class BuildConfig
{
    public static readonly string[] Keys =
        { "bannerId", "interstitialId", "rewardedId", "storeReviewUrl", "otherGamesUrl", "privacyPolicyUrl" };

    static readonly IReadOnlyDictionary<string, string> Values;

    /// <summary>What is wrong with the embedded settings (empty when they are all there and sound).</summary>
    public static IReadOnlyList<string> Problems { get; }

    static BuildConfig()
    {
        Values = Read(Embedded(), out var problems);
        Problems = problems;
    }

    public static string BannerId => Value("bannerId");
    public static string InterstitialId => Value("interstitialId");
    public static string RewardedId => Value("rewardedId");
    public static string StoreReviewUrl => Value("storeReviewUrl");
    public static string OtherGamesUrl => Value("otherGamesUrl");
    public static string PrivacyPolicyUrl => Value("privacyPolicyUrl");

    static string Value(string key) => Values.TryGetValue(key, out var v) ? v : "";

    /// <summary>
    /// Reads settings text: one "key: value" mapping. Every key must be there with a value, and every
    /// address must be an http or https one; what is not is listed in <paramref name="problems"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Read(string yaml, out List<string> problems)
    {
        problems = new List<string>();
        var values = new Dictionary<string, string>();
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(yaml ?? ""));
            if (stream.Documents.Count > 0 && stream.Documents[0].RootNode is YamlMappingNode map)
                foreach (var (k, v) in map.Children)
                    if (k is YamlScalarNode key && v is YamlScalarNode value)
                        values[key.Value ?? ""] = (value.Value ?? "").Trim();
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            problems.Add("the settings cannot be read: " + e.Message);
        }
        foreach (var key in Keys)
        {
            if (!values.TryGetValue(key, out var v) || v.Length == 0) problems.Add($"{key} is not set");
            else if (key.EndsWith("Url") && !WebAddress.IsWeb(v)) problems.Add($"{key} is not an http or https address");
        }
        foreach (var key in values.Keys.Where(k => !Keys.Contains(k)).ToList()) problems.Add($"unknown setting {key}");
        foreach (var key in Keys.Where(k => k.EndsWith("Url") && values.TryGetValue(k, out var v) && !WebAddress.IsWeb(v)))
            values.Remove(key);
        return values;
    }

    static string Embedded()
    {
        using var s = typeof(BuildConfig).Assembly.GetManifestResourceStream("SeasideVilla.build.yaml");
        if (s == null) return "";
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }
}
