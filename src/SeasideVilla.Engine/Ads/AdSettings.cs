using System.Globalization;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine.Ads;

/// <summary>Where the stand-in ad network delivers its callbacks.</summary>
public enum CallbackThread { Main, Background }

/// <summary>
/// How the stand-in ad network behaves: fill, load time, failures, offline mode, the callback thread and
/// how long its ads run. Read from content/config/ads.yaml, then from $SEASIDE_VILLA_ADS
/// ("offline=true,fill=0.5,..."), so every path can be played by hand. Values may change while the game runs;
/// each load reads them afresh.
/// </summary>
public sealed class AdSettings
{
    /// <summary>Chance (0..1) that a load finds an ad; a load that finds none completes with neither ad nor error.</summary>
    public double Fill { get; set; } = 1;
    /// <summary>Seconds a load takes.</summary>
    public double LoadSeconds { get; set; } = 1;
    /// <summary>Seconds initialisation takes.</summary>
    public double InitSeconds { get; set; } = 0.5;
    /// <summary>When not empty, every load fails with this message.</summary>
    public string Fail { get; set; } = "";
    /// <summary>Every load fails with a network error, as on a device without a connection.</summary>
    public bool Offline { get; set; }
    public CallbackThread Callbacks { get; set; } = CallbackThread.Main;
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public double InterstitialSeconds { get; set; } = 5;
    /// <summary>Seconds a rewarded ad must be watched for its reward.</summary>
    public double RewardedSeconds { get; set; } = 15;
    /// <summary>Seconds before a banner shows the next house ad; 0 keeps the first.</summary>
    public double BannerRefreshSeconds { get; set; } = 30;
    /// <summary>Seed of the fill draws and of the choice of house ad.</summary>
    public int Seed { get; set; } = 1;
    /// <summary>The studio's games the network advertises; pictures are ads/NAME_full, ads/NAME_banner, ads/NAME_rect.</summary>
    public List<string> HouseAds { get; set; } = new();

    public const string EnvironmentVariable = "SEASIDE_VILLA_ADS";

    /// <summary>Settings from config/ads.yaml below the content root (defaults when missing), then the environment.</summary>
    public static AdSettings Load(ResourceStore resources, Log log)
    {
        var s = new AdSettings();
        var file = resources?.FileOf("config/ads", ".yaml");
        if (file != null)
        {
            try { s = Parse(File.ReadAllText(file)); }
            catch (Exception e) { log?.Error($"{file}: {e.Message} (the ad network keeps its defaults)"); s = new AdSettings(); }
        }
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            try { s.Apply(env); }
            catch (FormatException e) { log?.Error($"{EnvironmentVariable}: {e.Message}"); }
        }
        return s;
    }

    /// <summary>
    /// Reads the settings file: one "key: value" a line (YAML's flat form), "#" comments, houseAds as
    /// "[a, b, c]". An unknown key or a wrong value throws, naming the line. Read by hand rather than by a
    /// YAML object mapper, whose first use costs a tenth of a second of start-up.
    /// </summary>
    public static AdSettings Parse(string yaml)
    {
        var s = new AdSettings();
        var lines = yaml.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var colon = line.IndexOf(':');
            if (colon <= 0) throw new FormatException($"line {i + 1}: 'key: value' expected, not '{line}'");
            var key = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
            try
            {
                if (key == "houseAds")
                {
                    if (!value.StartsWith('[') || !value.EndsWith(']')) throw new FormatException("houseAds is a list: [a, b]");
                    s.HouseAds.Clear();
                    s.HouseAds.AddRange(value[1..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                }
                else if (value.Contains(',')) throw new FormatException($"{key} takes one value");
                else s.Apply(key + "=" + value);
            }
            catch (FormatException e) { throw new FormatException($"line {i + 1}: {e.Message}"); }
        }
        return s;
    }

    /// <summary>Applies "key=value" pairs separated by commas, e.g. "offline=true,loadSeconds=3".</summary>
    public AdSettings Apply(string pairs)
    {
        foreach (var part in pairs.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = part.IndexOf('=');
            var key = (eq < 0 ? part : part[..eq]).Trim();
            var value = eq < 0 ? "true" : part[(eq + 1)..].Trim();
            switch (key.ToLowerInvariant())
            {
                case "fill": Fill = Number(key, value); break;
                case "loadseconds": LoadSeconds = Number(key, value); break;
                case "initseconds": InitSeconds = Number(key, value); break;
                case "fail": Fail = value; break;
                case "offline": Offline = Flag(key, value); break;
                case "callbacks":
                    if (!Enum.TryParse<CallbackThread>(value, true, out var t)) throw new FormatException($"callbacks is main or background, not '{value}'");
                    Callbacks = t; break;
                case "interstitialseconds": InterstitialSeconds = Number(key, value); break;
                case "rewardedseconds": RewardedSeconds = Number(key, value); break;
                case "bannerrefreshseconds": BannerRefreshSeconds = Number(key, value); break;
                case "seed": Seed = (int)Number(key, value); break;
                default: throw new FormatException($"unknown setting '{key}'");
            }
        }
        return this;
    }

    static double Number(string key, string v) =>
        double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : throw new FormatException($"{key} takes a number, not '{v}'");

    static bool Flag(string key, string v) => v switch
    {
        "true" or "1" or "yes" => true,
        "false" or "0" or "no" => false,
        _ => throw new FormatException($"{key} takes true or false, not '{v}'"),
    };
}
