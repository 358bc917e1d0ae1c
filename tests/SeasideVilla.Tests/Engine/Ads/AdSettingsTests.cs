/*
 * Checks that ad settings read from YAML text can be overridden by a comma-separated list of
 * pairs, and that a wrong name or value is refused with an error.
 */
using SeasideVilla.Engine.Ads;

namespace SeasideVilla.Tests.Engine.Ads;

public class AdSettingsTests
{
    [Fact]
    public void The_content_file_and_then_the_environment_set_the_network()
    {
        var s = AdSettings.Parse("""
            fill: 0.5
            loadSeconds: 3
            callbacks: background
            houseAds: [a, b]
            """);
        Assert.Equal(0.5, s.Fill);
        Assert.Equal(3, s.LoadSeconds);
        Assert.Equal(CallbackThread.Background, s.Callbacks);
        Assert.Equal(new[] { "a", "b" }, s.HouseAds);
        // A bare `offline` counts as true. Spaces after commas are dropped, while the one inside
        // `No luck` stays. `callbacks` replaces the value the file gave.
        s.Apply("offline, fail=No luck, rewardedSeconds=2, callbacks=main");
        Assert.True(s.Offline);
        Assert.Equal("No luck", s.Fail);
        Assert.Equal(2, s.RewardedSeconds);
        Assert.Equal(CallbackThread.Main, s.Callbacks);
    }

    [Theory]
    [InlineData("filll=1", "unknown setting 'filll'")]
    [InlineData("fill=lots", "fill takes a number")]
    [InlineData("offline=maybe", "offline takes true or false")]
    [InlineData("callbacks=sideways", "callbacks is main or background")]
    public void A_wrong_setting_is_refused_by_name(string pairs, string message)
    {
        var e = Assert.Throws<FormatException>(() => new AdSettings().Apply(pairs));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void An_unknown_key_in_the_file_is_an_error()
    {
        // `ThrowsAny` also accepts derived exception types, so this pins the refusal and not the
        // exception's class.
        Assert.ThrowsAny<Exception>(() => AdSettings.Parse("fil: 1\n"));
    }
}
