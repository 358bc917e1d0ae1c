/*
 * Checks the settings that ship with the build and the rules that guard them. One test reads the
 * live BuildConfig values, one runs addresses through WebAddress.IsWeb, and one feeds
 * BuildConfig.Read faulty text and compares the problems it reports. Read hands problems back in
 * an out list, and settings it refuses are absent from the returned values.
 */
namespace SeasideVilla.Tests.Game.Events;

public class BuildConfigTests
{
    [Fact]
    public void The_build_carries_every_setting_and_only_studio_https_pages()
    {
        Assert.Empty(BuildConfig.Problems);
        foreach (var id in new[] { BuildConfig.BannerId, BuildConfig.InterstitialId, BuildConfig.RewardedId })
            Assert.False(string.IsNullOrWhiteSpace(id));
        // Two ad ids with the same value would leave fewer than three distinct ones and fail here.
        Assert.Equal(3, new[] { BuildConfig.BannerId, BuildConfig.InterstitialId, BuildConfig.RewardedId }.Distinct().Count());
        foreach (var page in new[] { BuildConfig.StoreReviewUrl, BuildConfig.OtherGamesUrl, BuildConfig.PrivacyPolicyUrl })
            Assert.StartsWith("https://seaside-villa.example/", page);
    }

    /// <summary>
    /// The scheme is matched without regard to case, while a space or line break inside an address,
    /// a missing scheme, an empty string and null all give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("https://seaside-villa.example/store", true)]
    [InlineData("http://seaside-villa.example/store", true)]
    [InlineData("HTTPS://seaside-villa.example/", true)]
    [InlineData("ftp://seaside-villa.example/store", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:studio@seaside-villa.example", false)]
    [InlineData("seaside-villa.example/store", false)]
    [InlineData("/store/review", false)]
    [InlineData("https://seaside-villa.example/store review", false)]
    [InlineData("https://seaside-villa.example/\nstore", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_go_to_the_browser(string address, bool opened)
    {
        Assert.Equal(opened, WebAddress.IsWeb(address));
    }

    [Fact]
    public void Settings_with_a_missing_value_or_a_page_that_is_not_on_the_web_are_refused()
    {
        // bannerId is valid, interstitialId is empty and rewardedId is absent; the last two must
        // be reported alike. The comparison below also fixes the order, with the unknown setting
        // last.
        const string text = """
            bannerId: b
            interstitialId: ""
            storeReviewUrl: javascript:alert(1)
            otherGamesUrl: https://seaside-villa.example/games
            privacyPolicyUrl: file:///etc/passwd
            colour: blue
            """;
        var values = BuildConfig.Read(text, out var problems);
        Assert.Equal(new[]
        {
            "interstitialId is not set",
            "rewardedId is not set",
            "storeReviewUrl is not an http or https address",
            "privacyPolicyUrl is not an http or https address",
            "unknown setting colour",
        }, problems);
        // a refused page is not handed on at all
        Assert.False(values.ContainsKey("storeReviewUrl"));
        Assert.False(values.ContainsKey("privacyPolicyUrl"));
        Assert.Equal("https://seaside-villa.example/games", values["otherGamesUrl"]);

        // The unclosed bracket is broken YAML, which must come back as a problem and not as an
        // exception.
        BuildConfig.Read("bannerId: [unclosed", out var broken);
        Assert.StartsWith("the settings cannot be read", broken[0]);
    }
}
