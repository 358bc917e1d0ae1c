/*
 * Loads the demo scene on a headless host and checks what it shows and what its bell does; each
 * test calls Demo for a new host, so sounds and rings start from nothing.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The demo scene of the window tests, played on the headless host.</summary>
public class DemoSceneTests
{
    static HeadlessHost Demo()
    {
        // Only the demo's own files are given, without the villa's content beneath, so the scene
        // has to load from these alone.
        var host = new HeadlessHost(GameTypes.Create(), DemoContent.Files);
        Assert.True(host.LoadScene("Demo"), string.Join("\n", host.Log.Errors));
        host.Frames(2);
        return host;
    }

    [Fact]
    public void The_demo_shows_its_picture_and_both_languages()
    {
        var host = Demo();
        Assert.Contains("海辺の別荘へようこそ", host.VisibleTexts());
        Assert.Contains("Welcome to the Seaside Villa", host.VisibleTexts());
        Assert.NotNull(host.Find("Canvas/window").GetComponent<Image>().sprite);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Ringing_the_bell_plays_its_sound_and_counts()
    {
        var host = Demo();
        Assert.True(host.Click("Canvas/bell"));
        Assert.True(host.Click("Canvas/bell"));
        // Two clicks must leave two sounds and a count of 2.
        Assert.Equal(new[] { "sounds/demo_click", "sounds/demo_click" }, host.Audio.Effects);
        Assert.Equal("2回 鳴らした · rang 2 times", host.TextOf("Canvas/rings"));
        Assert.False(host.Click("Canvas/window"));   // the picture takes no clicks and is no button
        Assert.Empty(host.Log.Errors);
    }
}
