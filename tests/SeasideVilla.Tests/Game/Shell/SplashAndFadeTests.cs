/*
 * Times the splash and the two fade overlays against the game's own clock, and checks which
 * objects outlive a change of scene. The tests advance the clock to just before and just after an
 * expected moment, so a change that comes too early fails as well as one that comes too late. The
 * splash leads to the title, whose fade-in blocks the buttons until it removes itself. The title's
 * fade-out then takes the clicks in its turn and loads the game.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Ads;

namespace SeasideVilla.Tests.Game.Shell;

public class SplashAndFadeTests
{
    const string Logo = "Canvas/logo";

    [Theory]
    // secondsIN, delay, secondsOUT, when the title loads: in + delay + (1 + delay / in) * out
    [InlineData(1, 2, 1, 6)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(0.5, 1, 2, 7.5)]
    public void The_splash_fades_in_stays_fades_out_from_its_peak_and_then_loads_the_title(float secondsIn, float delay, float secondsOut, double titleAt)
    {
        using var shell = new Shell();
        var host = shell.Start();
        var splash = host.Find(Logo).GetComponent<Splash>();
        // Set before the clock moves, so the whole splash runs on these values. With 0.5, 1 and 2
        // the alpha climbs by 2 a second and reaches 3 after 1.5 seconds; it then falls by 0.5 a
        // second, needs 6 seconds to reach 0, and the title loads at 7.5.
        splash.secondsIN = secondsIn; splash.delay = delay; splash.secondsOUT = secondsOut;
        var image = host.Find(Logo).GetComponent<Image>();
        Assert.Equal(0, image.color.a);

        host.Advance(secondsIn / 2);
        Assert.InRange(image.color.a, 0.4f, 0.6f);
        // opaque from the end of the fade-in until the alpha, which rose on during the delay, falls below 1
        var opaqueUntil = titleAt - secondsOut;
        // Without a delay the alpha only touches its peak, so there is no opaque stretch to check.
        if (delay > 0)
        {
            host.Advance(secondsIn / 2 + 0.05);
            Assert.True(image.color.a >= 1);
            host.Advance(opaqueUntil - host.Runtime.Time - 0.05);
            Assert.True(image.color.a >= 1);
        }
        else host.Advance(opaqueUntil - host.Runtime.Time);
        // Halfway through the visible part of the fade-out the alpha is near 0.5; the wide range
        // allows for the frame steps.
        host.Advance(secondsOut / 2 + 0.05);
        Assert.InRange(image.color.a, 0.3f, 0.7f);

        // Looks 0.1 seconds before and 0.1 after the computed time, so the load is pinned from
        // both sides.
        host.Advance(titleAt - host.Runtime.Time - 0.1);
        Assert.Equal("Splash", host.Runtime.SceneName);
        host.Advance(0.2);
        Assert.Equal("Title", host.Runtime.SceneName);
    }

    [Fact]
    public void The_splash_starts_the_first_interstitial_and_its_singletons_live_on_in_the_title()
    {
        using var shell = new Shell();
        var host = shell.Start(new AdSettings { LoadSeconds = 1 });
        // Taken on the splash, to be compared by reference once the title has loaded.
        var global = Global.instance; var audio = AudioManager.instance; var ads = AdMobManager.instance;
        Assert.NotNull(ads);
        host.Advance(1.1);
        Assert.Contains("インステロードした", host.Log.Texts);
        Assert.True(ads.interstitialAd.CanShowAd());
        shell.Until("Title");
        Assert.Same(global, Global.instance);
        Assert.Same(audio, AudioManager.instance);
        Assert.Same(ads, AdMobManager.instance);
        // A static field can go on pointing at a destroyed object, so being the same one is not
        // enough.
        Assert.False(ads.IsDestroyed);

        // a second copy of the kept objects, in a scene loaded later, removes itself
        host.LoadScene("Splash");
        host.Frames(1);
        Assert.Same(ads, AdMobManager.instance);
        Assert.Single(host.Runtime.Roots, r => r.Name == "AdMobManager");
        Assert.Single(host.Runtime.Roots, r => r.Name == "Global");
    }

    [Fact]
    public void The_fade_in_covers_the_title_and_then_removes_itself()
    {
        using var shell = new Shell();
        var host = shell.Start();
        shell.Until("Title");
        var fadeIn = host.Find("Canvas/FadeIn").GetComponent<FadeInScreen>();
        // The last child is drawn on top and gets the click first, which is why the press below is
        // refused.
        Assert.Same(host.Find("Canvas/FadeIn"), host.Find("Canvas").Children[^1]);
        Assert.False(host.Click("Canvas/StartBtn"));
        // The speed is a length in seconds: the overlay is still there just before that time and
        // gone just after it.
        host.Advance(fadeIn.speed - 0.05);
        Assert.NotNull(host.TryFind("Canvas/FadeIn"));
        host.Advance(0.1);
        Assert.Null(host.TryFind("Canvas/FadeIn"));
        Assert.True(host.Click("Canvas/StartBtn"));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_fade_out_comes_on_top_and_loads_its_scene_once_opaque(float speed)
    {
        using var shell = new Shell();
        var host = shell.Start();
        shell.Until("Title");
        var overlay = host.Find("Canvas/FadeOut");
        var fade = overlay.GetComponent<FadeOutScreen>();
        fade.speed = speed;
        fade.OnStart();       // asked for before the overlay's first frame: dropped there
        // A fade that was running would show after 1.5 seconds, even at the slower speed of 2, as
        // an alpha above 0.
        host.Advance(1.5);
        Assert.False(fade.goFade);
        Assert.Equal(0, overlay.GetComponent<Image>().color.a);
        Assert.Equal("Game", fade.sceneName);

        var start = host.Runtime.Time;
        // This second request counts, and it also moves the overlay to the end of the canvas's
        // children.
        fade.OnStart();
        Assert.Same(overlay, host.Find("Canvas").Children[^1]);
        // on top, it takes the clicks: the title's buttons cannot be pressed during the fade
        Assert.False(host.Click("Canvas/StartBtn"));
        host.Advance(speed - 0.05);
        Assert.Equal("Title", host.Runtime.SceneName);
        // The clock stands 0.05 before the expected end, so the game has to load almost at once.
        shell.Until("Game", 0.2);
        Assert.InRange(host.Runtime.Time - start, speed - 0.05, speed + 0.1);
    }
}
