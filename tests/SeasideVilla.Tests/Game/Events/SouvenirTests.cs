/*
 * Tests the souvenir draw screen by running a small scene, written as text by DrawScreen, on a
 * simulated device. Screen starts that scene in a chosen language; the tests then press its draw
 * and end buttons and read back the pictures, the caption, the sounds, the saved values and the
 * scene reached. Where a test needs a known outcome it queues the number in NextRandoms before the
 * press, otherwise the device picks one. Each test builds and disposes its own stage.
 */
using System.Text;
using SeasideVilla.Tests.Game.Devices;

namespace SeasideVilla.Tests.Game.Events;

public class SouvenirTests
{
    /// <summary>
    /// The indentation is part of the result: Omikuji and FadeOut both start at six spaces, which
    /// makes them siblings, and the tests reach them under Canvas/. The object named draw is what
    /// the component receives as omiyage_btn.
    /// </summary>
    static string DrawScreen()
    {
        // For i = 3 this gives "Omiya3: Canvas/Omikuji/Omiya3". The paths must match the children
        // added by the loop below, or the component would be wired to objects the scene does not
        // have.
        var pictures = string.Join(", ", Enumerable.Range(0, 12).Select(i => $"Omiya{i}: Canvas/Omikuji/Omiya{i}"));
        var sb = new StringBuilder();
        sb.AppendLine("      - name: Omikuji");
        sb.AppendLine("        rect: [0, 0, 1920, 1000]");
        sb.AppendLine("        components:");
        // Only the second half is an interpolated string, so its closing }} comes out as the one
        // brace that ends the map opened in the plain first half.
        sb.AppendLine("          - Omikuji_Random: {setumei_jpn: Canvas/Omikuji/setumei_jpn, setumei_eng: Canvas/Omikuji/setumei_eng, "
            + $"omiyage_panel: Canvas/Omikuji/omiyage_panel, omiyage_btn: Canvas/Omikuji/draw, {pictures}, message: Canvas/Message}}");
        sb.AppendLine("        children:");
        sb.AppendLine("          - name: setumei_jpn");
        sb.AppendLine("            rect: [100, 50, 1700, 100]");
        sb.AppendLine("            text: お土産をひとつ選べます");
        sb.AppendLine("          - name: setumei_eng");
        sb.AppendLine("            rect: [100, 50, 1700, 100]");
        sb.AppendLine("            text: Draw one souvenir");
        sb.AppendLine("          - name: omiyage_panel");
        sb.AppendLine("            rect: [600, 200, 700, 500]");
        sb.AppendLine("            image: {picture: pics/panel, raycast: false}");
        for (int i = 0; i < 12; i++)
        {
            sb.AppendLine($"          - name: Omiya{i}");
            sb.AppendLine("            rect: [700, 250, 500, 400]");
            sb.AppendLine("            image: {picture: pics/a, raycast: false}");
        }
        sb.AppendLine("          - name: draw");
        sb.AppendLine("            rect: [200, 800, 300, 120]");
        sb.AppendLine("            image: pics/panel");
        sb.AppendLine("            button: Omikuji_Random.Omikuji_Btn");
        sb.AppendLine("          - name: end");
        sb.AppendLine("            rect: [1400, 800, 300, 120]");
        sb.AppendLine("            image: pics/panel");
        sb.AppendLine("            button: Omikuji_Random.Endscene");
        sb.AppendLine("      - name: FadeOut");
        sb.AppendLine("        rect: [0, 0, 1920, 1080]");
        sb.AppendLine("        blocksInput: false");
        sb.AppendLine("        image: {picture: pics/panel, raycast: false}");
        // Speed and target scene are fixed here, and the end button test depends on both when it
        // waits 1.1 seconds and expects Next.
        sb.AppendLine("        components: [{FadeOutScreen: {speed: 1, sceneName: Next}}]");
        return sb.ToString();
    }

    static DeviceStage Screen(string language = "en") => new DeviceStage(language).AddScene("Omikuji", DrawScreen()).Start("Omikuji");

    /// <summary>
    /// The query is lazy: it reads the screen each time it is enumerated, in rising order, and
    /// yields nothing while no picture is visible.
    /// </summary>
    static IEnumerable<int> SouvenirsShown(DeviceStage villa) =>
        Enumerable.Range(0, 12).Where(i => villa.Host.Shown($"Canvas/Omikuji/Omiya{i}"));

    /// <summary>
    /// Each row holds the number, the Japanese caption and the English one. The number serves both
    /// as the queued random value and as the index of the picture expected, so a row cannot be
    /// renumbered by itself.
    /// </summary>
    public static TheoryData<int, string, string> Captions => new()
    {
        { 0, "羽觴(うしょう・羽のある酒杯)\n何か良い事がありそうです", "Winged sake cup\nSomething good seems like it's going to happen." },
        { 1, "富士山の金屏風\n縁起の良いインテリアです", "A gold folding screen with a picture of Mt. Fuji\nIt's an auspicious interior." },
        { 2, "赤のお守り\n七宝文様です。円満や調和などの意味があるそうです", "Red Charm\nIt is a Shippo pattern. It is said to have the meaning of harmony and prosperity." },
        { 3, "カギ\n開かない扉が開きますように", "key\nMay the doors that don't open open." },
        { 4, "四葉のクローバーのメダル\nラッキーな一日になりますように", "Four-leaf clover medal\nI hope today is your lucky day." },
        { 5, "ふくろうの置物\n金運がアップしますように", "Owl Figurine\nI hope your financial luck improves." },
        { 6, "紫のお守り\n伝統の菊繋ぎ紋です。福が来ますように", "Purple Charm\nThis is the traditional chrysanthemum crest. May good fortune come to you." },
        { 7, "だるまの置物\n願いが叶いますように", "Daruma figurine\nI hope your wishes come true." },
        { 8, "白蛇水晶\n神聖な縁起の良い置物です", "White snake and crystal\nIt is a sacred and auspicious ornament." },
        { 9, "千鳥の引手\n幸運を運んできますように", "Plover\nMay it bring you good luck." },
        { 10, "うさぎの額\n大きく飛躍して前進できそう！", "Frame with rabbit illustration\nLet's take a big leap forward." },
        { 11, "鹿の掛け軸\n魔除けにいいかもしれません", "Deer Scroll\nIt may also be good for warding off evil spirits." },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void A_draw_shows_one_souvenir_with_its_caption_in_the_players_language(int number, string jpn, string eng)
    {
        foreach (var language in new[] { "ja", "en" })
        {
            // A stage of its own for each language, because a draw uses up the button and would
            // leave nothing to press in the second round.
            using var villa = Screen(language);
            Assert.Equal(language == "ja", villa.Host.Shown("Canvas/Omikuji/setumei_jpn"));
            Assert.Equal(language == "en", villa.Host.Shown("Canvas/Omikuji/setumei_eng"));
            Assert.False(villa.Host.Shown("Canvas/Omikuji/omiyage_panel"));
            Assert.Empty(SouvenirsShown(villa));

            // Queued before the press, so that the draw takes this number. Forgetting the sounds
            // next leaves the press as the only source of the list checked below.
            villa.Device.NextRandoms.Enqueue(number);
            villa.ForgetSounds();
            Assert.True(villa.Host.Click("Canvas/Omikuji/draw"));

            Assert.Equal(new[] { 23 }, villa.Sounds);
            Assert.True(villa.Host.Shown("Canvas/Omikuji/omiyage_panel"));
            Assert.Equal(new[] { number }, SouvenirsShown(villa));
            Assert.Equal(language == "ja" ? jpn : eng, villa.MessageText);
            Assert.Equal(number, villa.Host.Find("Canvas/Omikuji").GetComponent<Omikuji_Random>().omiya);
            // the button went with the draw: one draw per visit
            Assert.Null(villa.Host.TryFind("Canvas/Omikuji/draw"));
            Assert.False(villa.Host.Click("Canvas/Omikuji/draw"));
            // Still a single 23: the refused second press added no sound.
            Assert.Equal(new[] { 23 }, villa.Sounds);
        }
    }

    [Fact]
    public void Over_many_visits_every_souvenir_comes_up_and_no_thirteenth()
    {
        using var villa = Screen();
        var drawn = new HashSet<int>();
        for (int visit = 0; visit < 400; visit++)
        {
            // The scene is loaded anew on each visit because the draw button is gone after one
            // draw. No number is queued, so the draws are random; if the twelve are equally
            // likely, the chance that 400 visits miss a given one is (11/12)^400, below one in
            // 10^15.
            Assert.True(villa.Host.LoadScene("Omikuji"));
            villa.Host.Frames(1);
            Assert.True(villa.Host.Click("Canvas/Omikuji/draw"));
            drawn.UnionWith(SouvenirsShown(villa));
        }
        Assert.Equal(Enumerable.Range(0, 12), drawn.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_button_stops_the_music_saves_room1_and_fades_out_with_or_without_a_draw(bool drawFirst)
    {
        using var villa = Screen();
        AudioManager.instance.PlayBGM();
        Assert.True(villa.Host.Audio.MusicPlaying);
        // Set to a view other than room1, so that the later check proves the end button changed
        // it.
        villa.G.presentScene = "k4_1";
        villa.G.po9 = true;
        if (drawFirst) villa.Host.Click("Canvas/Omikuji/draw");
        villa.ForgetSounds();
        // Taken after the optional draw, so the difference checked below counts only what the end
        // button flushes.
        int flushes = villa.Host.Prefs.FlushCount;

        Assert.True(villa.Host.Click("Canvas/Omikuji/end"));

        Assert.False(villa.Host.Audio.MusicPlaying);
        Assert.Equal(new[] { 25 }, villa.Sounds);
        Assert.Equal("room1", villa.G.presentScene);
        Assert.Equal(1, villa.Host.Prefs.FlushCount - flushes);
        Assert.Equal("room1", villa.Host.Prefs.GetString("presentScene"));
        Assert.Equal(1, villa.Saved("po9"));   // the progress stays for a later continue
        Assert.True(villa.Host.Find("Canvas/FadeOut").GetComponent<FadeOutScreen>().goFade);
        // With speed 1 the fade is over within 1.1 seconds, and the scene named in the fade
        // component is then the current one.
        villa.Host.Advance(1.1);
        Assert.Equal("Next", villa.Host.Runtime.SceneName);
    }

    [Fact]
    public void A_number_outside_the_twelve_is_logged_and_shows_no_souvenir()
    {
        using var villa = Screen();
        // Twelve is the first number past the valid range of 0 to 11.
        villa.Device.NextRandoms.Enqueue(12);
        Assert.True(villa.Host.Click("Canvas/Omikuji/draw"));
        Assert.Empty(SouvenirsShown(villa));
        Assert.Contains(villa.Host.Log.Errors, e => e.Contains("souvenir draw gave 12"));
        // The error was expected, and it is cleared while the stage is still alive; the stage is
        // disposed as the method ends.
        villa.Host.Log.Clear();
    }
}
