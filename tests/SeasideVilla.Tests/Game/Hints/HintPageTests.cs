/*
 * Checks the page that shows a hint: the right picture and text, the chosen language, and the ways
 * to put the text away or close the page. Unlocked prepares a game in which a press on any hint
 * leads straight to its page, and OpenHint goes there through the list as a player would. The last
 * test leaves the game's scenes aside and runs the small text window in a scene of its own.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Engine;
using SeasideVilla.Tests.Game.Core;
using static SeasideVilla.Tests.Game.Hints.HintWindows;

namespace SeasideVilla.Tests.Game.Hints;

public class HintPageTests
{
    /// <summary>A new game where every hint is offered and unlocked.</summary>
    static HeadlessHost Unlocked(Shell.Shell shell)
    {
        var host = shell.InGame();
        var g = Global.instance;
        // Flags and item states together must meet the condition of every hint in the list; a
        // missing one would leave its button hidden and OpenHint with nothing to press.
        g.po2 = g.po4 = g.po5 = g.po7 = g.po8 = g.po9 = g.po14 = g.ta1 = true;
        foreach (var item in new[] { 3, 13, 14, 15, 16, 17, 19 }) g.status[item] = "used";
        // Unlocking all of them avoids the ad offer, which would otherwise open in place of the
        // page.
        for (int n = 1; n <= 20; n++) HintFlags.Set(g, n, true);
        return host;
    }

    /// <summary>
    /// Works only for a hint that is offered and unlocked. The last frame is needed because the
    /// page chooses its picture and text on the frame after it opens.
    /// </summary>
    static void OpenHint(HeadlessHost host, int n)
    {
        host.OpenList();
        host.Tap(Button(n));
        host.Frames(1);
    }

    [Fact]
    public void Each_hint_shows_its_own_page_and_its_text_and_closing_saves_no_hint()
    {
        using var shell = new Shell.Shell();
        var host = Unlocked(shell);
        for (int n = 1; n <= 20; n++)
        {
            OpenHint(host, n);
            // Compares the whole set of visible pictures, so one left over from the previous hint
            // in the loop fails too.
            Assert.Equal(new[] { n }, Enumerable.Range(1, 20).Where(k => host.Shown(PageOf(k))));
            // Hints count from 1 and the texts from 0, so hint 20 reads entry 19.
            Assert.Equal(HintTexts.English[n - 1], host.TextOf(PageText));
            Assert.True(host.Shown(PageText));
            Assert.Contains(HintTexts.English[n - 1], host.VisibleTexts());
            host.Tap(PageClose);
            Assert.False(host.Shown(Page));
            // The store and the live state are both checked, since closing has to clear the name
            // in each.
            Assert.Equal("", host.Prefs.GetString("hint_num"));
            Assert.Equal("", Global.instance.hint_num);
        }
        // hints 13 and 14: two pages, one text
        Assert.Equal(HintTexts.English[12], HintTexts.English[13]);
        Assert.Equal(HintTexts.Japanese[12], HintTexts.Japanese[13]);
    }

    [Theory]
    [InlineData("jpn", true)]
    [InlineData("eng", false)]
    public void The_language_chosen_in_the_settings_is_the_language_of_the_next_page(string button, bool japanese)
    {
        using var shell = new Shell.Shell();
        var host = Unlocked(shell);
        // Starts in the opposite language, so the settings button has something to change. For
        // "jpn" the first page shows English[11] and the second Japanese[11].
        Global.instance.jpn = !japanese;
        OpenHint(host, 12);
        Assert.Equal(japanese ? HintTexts.English[11] : HintTexts.Japanese[11], host.TextOf(PageText));
        host.Tap(PageClose);
        host.Tap("Canvas/SettingsButton");
        host.Tap("Canvas/SystemWindow/system/panel/" + button);
        host.Tap("Canvas/SystemWindow/system/panel/close");
        OpenHint(host, 12);
        Assert.Equal(japanese ? HintTexts.Japanese[11] : HintTexts.English[11], host.TextOf(PageText));
        Assert.Equal(japanese ? "ヒント" : "Hint", host.TextOf(Page + "/panel/title"));
    }

    [Fact]
    public void The_page_text_can_be_put_away_and_comes_back_with_the_page()
    {
        using var shell = new Shell.Shell();
        var host = Unlocked(shell);
        OpenHint(host, 3);
        // The tap lands on the parent of the text and hides only that part; the picture of the
        // hint stays.
        host.Tap(Page + "/hintText");
        Assert.False(host.Shown(PageText));
        Assert.True(host.Shown(PageOf(3)));
        host.Tap(PageClose);
        OpenHint(host, 3);
        Assert.True(host.Shown(PageText));
        // Exactly one match: the text came back and is not drawn twice.
        Assert.Single(host.VisibleTexts(), t => t == HintTexts.English[2]);
    }

    /// <summary>
    /// Both inputs must take the same two steps. Each press has to report that it was handled, the
    /// first for the text and the second for the page.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_or_a_right_click_puts_the_text_away_first_then_closes_the_page(bool rightClick)
    {
        using var shell = new Shell.Shell();
        var host = Unlocked(shell);
        OpenHint(host, 3);
        Assert.True(rightClick ? host.RightClick() : host.Press("escape"));
        Assert.False(host.Shown(PageText));
        Assert.True(host.Shown(PageOf(3)));
        Assert.True(rightClick ? host.RightClick() : host.Press("escape"));
        Assert.False(host.Shown(Page));
    }

    [Fact]
    public void A_page_opened_with_no_hint_named_shows_nothing()
    {
        using var shell = new Shell.Shell();
        var host = Unlocked(shell);
        // Hints start at 1, so "hint0" matches none. The page is switched on directly because no
        // button in the list could lead here with such a name.
        Global.instance.hint_num = "hint0";
        host.Find(Page).SetActive(true);
        host.Frames(1);
        Assert.DoesNotContain(Enumerable.Range(1, 20), k => host.Shown(PageOf(k)));
        Assert.False(host.Shown(PageText));
    }

    [Fact]
    public void The_small_text_window_shows_the_current_language_and_closes_itself()
    {
        // Holds the window plus Global, which supplies the language, and AudioManager. The window
        // starts inactive, so being visible later proves that OnView_mado opened it.
        using var c = new TempContent().File("scenes/S.yaml", """
            name: S
            children:
              - name: Global
                components: [Global]
              - name: AudioManager
                components:
                  - AudioManager: {effectPlayer: AudioManager}
                  - AudioSource
              - name: mado
                rect: [0, 0, 600, 300]
                active: false
                image: {color: "#ffffff"}
                components:
                  - Hint2: {hint_madoText: mado/text, hint_mado: mado}
                children:
                  - name: text
                    rect: [0, 0, 600, 200]
                    text: ""
                  - name: close
                    rect: [500, 200, 100, 100]
                    button: Hint2.OnClose_mado
            """);
        var host = new HeadlessHost(GameTypes.Create(), c.Root);
        Assert.True(host.LoadScene("S"), string.Join("\n", host.Log.Errors));
        var mado = host.Find("mado").GetComponent<Hint2>();
        Global.instance.jpn = true;
        mado.OnView_mado("やあ", "Hello");
        Assert.True(host.Shown("mado"));
        Assert.Equal("やあ", host.TextOf("mado/text"));
        Global.instance.jpn = false;
        // Called again while the window is open: the text is replaced according to the language at
        // the time of the call.
        mado.OnView_mado("やあ", "Hello");
        Assert.Equal("Hello", host.TextOf("mado/text"));
        Assert.True(host.Click("mado/close"));
        Assert.False(host.Shown("mado"));
        Assert.Null(Hint2.instance);
    }
}
