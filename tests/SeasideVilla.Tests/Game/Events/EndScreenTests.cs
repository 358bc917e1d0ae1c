/*
 * Checks the three buttons of the end screen in a small scene that also holds the ad manager and
 * the fade. The review and other games buttons must open their configured page and stay on the
 * screen, while home must destroy a banner if there is one and fade to the next scene. Results are
 * read from the recorded sounds, the device's opened addresses and the runtime's scene name.
 */
using SeasideVilla.Engine.Ads;
using SeasideVilla.Tests.Game.Devices;

namespace SeasideVilla.Tests.Game.Events;

public class EndScreenTests
{
    /// <summary>
    /// FadeOut lies over the whole screen, so it neither blocks input nor takes raycasts; otherwise
    /// it could catch the clicks meant for the buttons.
    /// </summary>
    const string EndScreen = """
            - name: End
              rect: [0, 0, 1920, 800]
              components: [End]
              children:
                - name: home
                  rect: [200, 300, 300, 120]
                  image: pics/panel
                  button: End.OnHome
                - name: review
                  rect: [800, 300, 300, 120]
                  image: pics/panel
                  button: End.OnReview
                - name: others
                  rect: [1400, 300, 300, 120]
                  image: pics/panel
                  button: End.OnOtherGames
            - name: Ads
              components: [AdMobManager]
            - name: FadeOut
              rect: [0, 0, 1920, 1080]
              blocksInput: false
              image: {picture: pics/panel, raycast: false}
              components: [{FadeOutScreen: {speed: 0.5, sceneName: Next}}]
      """;

    static DeviceStage Screen() => new DeviceStage().AddScene("End", EndScreen).Start("End");

    [Theory]
    [InlineData("review")]
    [InlineData("others")]
    public void The_store_buttons_click_and_open_their_page_on_every_press(string button)
    {
        using var villa = Screen();
        villa.ForgetSounds();
        // Three presses show that a button still works after its first use.
        for (int i = 0; i < 3; i++) Assert.True(villa.Host.Click("Canvas/End/" + button));
        Assert.Equal(new[] { 0, 0, 0 }, villa.Sounds);
        var page = button == "review" ? BuildConfig.StoreReviewUrl : BuildConfig.OtherGamesUrl;
        Assert.Equal(Enumerable.Repeat(page, 3), villa.Device.OpenedUrls);
        Assert.StartsWith("https://seaside-villa.example/", page);
        Assert.Equal("End", villa.Host.Runtime.SceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_takes_the_banner_down_clicks_and_fades_to_the_next_scene(bool bannerUp)
    {
        using var villa = Screen();
        BannerView banner = null;
        if (bannerUp)
        {
            AdMobManager.instance.RequestBanner();
            // The reference is taken before the click, so that the banner can still be asked
            // whether it was destroyed. Without a banner it stays null, and home must work all the
            // same.
            banner = AdMobManager.instance.bannerView;
        }
        villa.ForgetSounds();

        Assert.True(villa.Host.Click("Canvas/End/home"));

        Assert.Equal(new[] { 0 }, villa.Sounds);
        if (bannerUp) Assert.True(banner.IsDestroyed);
        Assert.True(villa.Host.Find("Canvas/FadeOut").GetComponent<FadeOutScreen>().goFade);
        Assert.Empty(villa.Device.OpenedUrls);
        // The scene changes only once the fade has run, which must be within 0.6 s at this speed.
        villa.Host.Advance(0.6);
        Assert.Equal("Next", villa.Host.Runtime.SceneName);
    }
}
