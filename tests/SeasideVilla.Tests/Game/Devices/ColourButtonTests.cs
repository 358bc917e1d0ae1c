/*
 * Clicks three colour buttons and an enter button in one small view, then checks what the player
 * sees and what the game state keeps. The tests build a stage with Villa, start it, open wo1_3 and
 * compare the image's tint, the message text, the sounds and the flags in Global with the expected
 * values. Start must come before Open, and sounds are forgotten before the presses under test so
 * that the list holds nothing earlier. Disposing the stage at the end of a test also fails it if
 * errors are left in the log.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Devices;

public class ColourButtonTests
{
    const string View = """
        name: wo1_3
        rect: [0, 0, 1920, 880]
        children:
          - name: button1
            rect: [200, 100, 200, 200]
            image: pics/panel
            button: Color_poti.ButtonClick1
            components: [{Color_poti: {message: "#Message"}}]
          - name: button2
            rect: [500, 100, 200, 200]
            image: pics/panel
            button: Color_poti.ButtonClick2
            components: [{Color_poti: {message: "#Message"}}]
          - name: button3
            rect: [800, 100, 200, 200]
            image: pics/panel
            button: Color_poti.ButtonClick3
            components: [{Color_poti: {message: "#Message"}}]
          - name: enter
            rect: [500, 500, 200, 100]
            image: pics/panel
            button: Color_poti.OnEnter
            components: [{Color_poti: {message: "#Message"}}]
        """;

    /// <summary>
    /// Writes the content and makes the host but loads no scene, so a test must call Start before
    /// it opens a view or reads Global.
    /// </summary>
    static DeviceStage Villa(string language = "en") => new DeviceStage(language, ("wo1_3", View));

    // the cycle from face "a": colour and the name the message window shows
    static readonly (Color Colour, string Name)[] Cycle =
    {
        (new Color(1, 1, 1, 1), "white"),
        (new Color(0, 1, 0, 1), "green"),
        (new Color(0.5f, 0.5f, 0.5f, 1), "gray"),
        (new Color(255 / 255f, 235 / 255f, 4 / 255f, 1), "yellow"),
        (new Color(0, 0, 1, 1), "blue"),
        (new Color(1, 0, 0, 1), "red"),
        (new Color(0, 0, 0, 1), "black"),
    };

    static bool Flag(int button) => button switch
    {
        1 => Global.instance.colorPoti1,
        2 => Global.instance.colorPoti2,
        _ => Global.instance.colorPoti3,
    };

    [Theory]
    [InlineData(1, 4, "en")]   // blue
    [InlineData(2, 1, "en")]   // green
    [InlineData(3, 5, "ja")]   // red; the names are English in Japanese too
    public void Each_tap_recolours_the_button_names_the_colour_and_keeps_its_flag(int button, int tapsToSolution, string language)
    {
        using var villa = Villa(language).Start();
        villa.Open("wo1_3");
        villa.ForgetSounds();
        var image = villa.InView($"button{button}").GetComponent<Image>();

        // Two full rounds of seven: button 1 has its flag up at taps 4 and 11 and down at the
        // other twelve, so the flag must drop as the colour moves on and rise again after the
        // wrap.
        for (int tap = 1; tap <= 14; tap++)
        {
            villa.Tap($"button{button}");
            var (colour, name) = Cycle[tap % 7];
            var c = image.color;
            // Five decimals are enough for parts such as 235 / 255, which a float cannot hold
            // exactly; alpha has to be exactly 1.
            Assert.Equal(colour.r, c.r, 5); Assert.Equal(colour.g, c.g, 5); Assert.Equal(colour.b, c.b, 5); Assert.Equal(1f, c.a);
            Assert.Equal(name, villa.MessageText);
            Assert.Equal(tap % 7 == tapsToSolution, Flag(button));
        }
        Assert.Equal(Enumerable.Repeat(3, 14), villa.Sounds);
        // seven taps came back to white with the flag down
        Assert.Equal("white", villa.MessageText);
    }

    [Fact]
    public void Enter_sets_the_flag_silently_once_all_three_colours_are_right()
    {
        using var villa = Villa().Start();
        villa.Open("wo1_3");
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.False(villa.G.po1);

        villa.Tap("button2", 1);
        villa.Tap("button1", 4);
        villa.Tap("button3", 4);   // one short of red
        // Drops the nine sounds of the colour taps, so that the list holds just what enter plays.
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.False(villa.G.po1);

        villa.Tap("button3");
        villa.ForgetSounds();
        villa.Tap("enter");
        // The view stays open on success, so the missing refusal sound 3, the flag and the log
        // line are what tell it from a failed try.
        Assert.Empty(villa.Sounds);
        Assert.True(villa.G.po1);
        Assert.Contains(":正解", villa.LogTexts);
        Assert.Equal("wo1_3", villa.Current);
        // the colours stay as they are
        Assert.Equal(new Color(1, 0, 0, 1), villa.InView("button3").GetComponent<Image>().color);
    }

    [Fact]
    public void Reloading_the_view_clears_the_flags()
    {
        using var villa = Villa().Start();
        villa.Open("wo1_3");
        villa.Tap("button2", 1);
        villa.Tap("button1", 4);
        villa.Tap("button3", 5);
        villa.Open("wo1_3");
        // The flags live in Global, outside the view, so opening wo1_3 again has to lower them;
        // otherwise enter would accept the answer given before the reload.
        Assert.False(villa.G.colorPoti1 || villa.G.colorPoti2 || villa.G.colorPoti3);
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.False(villa.G.po1);
    }
}
