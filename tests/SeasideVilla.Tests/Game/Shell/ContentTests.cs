/*
 * Reads the shell's scene and window templates and the house ads' pictures through a started
 * villa's resources, so that a wrong name or a missing picture fails here and not in play.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

public class ContentTests
{
    [Theory]
    [InlineData("scenes/Splash")]
    [InlineData("scenes/Title")]
    [InlineData("windows/HintButton")]
    [InlineData("windows/SettingsButton")]
    [InlineData("windows/HintList")]
    [InlineData("windows/HintPage")]
    [InlineData("windows/HintAds")]
    [InlineData("windows/SystemWindow")]
    [InlineData("windows/FadeIn")]
    [InlineData("windows/FadeOut")]
    [InlineData("windows/FadeOutToGame")]
    [InlineData("windows/FadeOutToTitle")]
    public void The_shell_content_reads_without_a_wrong_name(string path)
    {
        using var villa = new Villa();
        var host = villa.Start();
        var t = host.Runtime.Resources.CheckTemplate(path);
        Assert.NotNull(t);
        // The template's own errors become the failure message, one to a line.
        Assert.True(t.Errors.Count == 0, string.Join("\n", t.Errors));
    }

    [Fact]
    public void Every_house_ad_has_its_three_pictures()
    {
        using var villa = new Villa();
        var host = villa.Start();
        var settings = SeasideVilla.Engine.Ads.AdSettings.Load(host.Runtime.Resources, host.Log);
        // With an empty list the loop below would check nothing and still pass.
        Assert.NotEmpty(settings.HouseAds);
        // An ad named x needs ads/x_full, ads/x_banner and ads/x_rect.
        foreach (var ad in settings.HouseAds)
            foreach (var kind in new[] { "_full", "_banner", "_rect" })
                Assert.NotNull(host.Runtime.Resources.LoadPicture("ads/" + ad + kind));
        // Also catches an error that was logged although a picture came back.
        Assert.Empty(host.Log.Errors);
    }
}
