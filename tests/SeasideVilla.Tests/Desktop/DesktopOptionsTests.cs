using SeasideVilla.Desktop;

namespace SeasideVilla.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--scene", "Title", "--data-dir", "d", "--lang", "ja", "--frames", "5", "--screenshot", "s.png", "--window", "800x450", "--content", "c" }, out var o, out _));
        Assert.Equal("Title", o.Scene);
        Assert.Equal(Path.GetFullPath("d"), o.DataDir);
        Assert.Equal(Path.GetFullPath("c"), o.Content);
        Assert.Equal("ja", o.Language);
        Assert.Equal(5, o.Frames);
        Assert.Equal(Path.GetFullPath("s.png"), o.Screenshot);
        Assert.Equal((800, 450), (o.Width, o.Height));
    }

    [Fact]
    public void A_screenshot_alone_runs_a_fixed_number_of_frames()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--screenshot", "/tmp/x.png" }, out var o, out _));
        Assert.Equal(30, o.Frames);
        Assert.True(DesktopOptions.TryParse(Array.Empty<string>(), out o, out _));
        Assert.Null(o.Frames);
    }

    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "big")]
    [InlineData("--scene")]
    [InlineData("--scene", "--frames", "3")]
    [InlineData("--fullscreen")]
    public void A_wrong_option_is_refused_with_a_reason(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var message));
        Assert.False(string.IsNullOrWhiteSpace(message));
    }
}
