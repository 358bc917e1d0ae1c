/*
 * Plays the game scene on a headless host and checks how the message window picks its text, stays
 * up and closes. Tests call OnView (seconds, Japanese, English) or OnView2 (no time limit) on the
 * component that Open returns, then move the clock with Advance and read the window back through
 * the host. The Villa is created by the test itself, because its folder has to last as long as the
 * host.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

public class MessageTests
{
    const string Window = "Canvas/Message";

    static (HeadlessHost host, Message window) Open(Villa villa, string language = "en")
    {
        var host = villa.Play(language: language);
        return (host, host.Window());
    }

    [Theory]
    [InlineData("en", "It's soothing.")]
    [InlineData("ja", "癒されるなぁ")]
    public void A_timed_message_speaks_the_players_language_and_closes_itself(string language, string shown)
    {
        using var villa = new Villa();
        var (host, window) = Open(villa, language);
        Assert.False(host.Shown(Window));
        window.OnView(2, "癒されるなぁ", "It's soothing.");
        Assert.True(host.Shown(Window));
        Assert.Equal(shown, host.TextOf(Window + "/Text"));
        Assert.Contains(shown, host.VisibleTexts());
        host.Advance(1.9);
        Assert.True(host.Shown(Window));
        host.Advance(0.2);
        Assert.False(host.Shown(Window));
    }

    [Fact]
    public void The_first_pending_close_closes_a_later_message_and_cancels_its_own_close()
    {
        using var villa = new Villa();
        var (host, window) = Open(villa);
        window.OnView(2, "a", "first");
        host.Advance(1);
        window.OnView(2, "c", "second");
        Assert.Equal("second", host.TextOf(Window + "/Text"));
        // The clock now stands at 2.05 s: past the first message's close at 2 s, but before the
        // second's own close at 3 s. A hidden window here can only come from the first close.
        host.Advance(1.05);
        Assert.False(host.Shown(Window));
        Assert.Equal(0, host.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void A_lasting_message_shown_while_a_close_is_pending_closes_with_it()
    {
        using var villa = new Villa();
        var (host, window) = Open(villa);
        window.OnView(2, "a", "first");
        host.Advance(1);
        window.OnView2("b", "stays");
        host.Advance(1.05);
        Assert.False(host.Shown(Window));
    }

    [Fact]
    public void A_lasting_message_stays_until_the_player_clicks_it_away()
    {
        using var villa = new Villa();
        var (host, window) = Open(villa);
        window.OnView2("b", "stays");
        host.Advance(30);
        Assert.True(host.Shown(Window));
        host.Tap(Window);
        Assert.False(host.Shown(Window));
    }

    [Fact]
    public void Closing_a_hidden_window_drops_any_pending_close()
    {
        using var villa = new Villa();
        var (host, window) = Open(villa);
        window.OnView(2, "a", "first");
        host.Tap(Window);
        // The tap has already hidden the window, so this call meets a closed one. A close left
        // over from the 2 s message would hide the lasting message during the 3 s below.
        window.OnClose();
        Assert.Equal(0, host.Runtime.Scheduler.PendingCount);
        window.OnView2("b", "later");
        host.Advance(3);
        Assert.True(host.Shown(Window));
    }

    [Fact]
    public void The_text_keeps_the_language_it_was_shown_in()
    {
        using var villa = new Villa();
        var (host, window) = Open(villa);
        window.OnView2("日本語", "English");
        // Changes the language while the window is open; the text is chosen in OnView2, not on
        // each frame.
        Global.instance.jpn = true;
        host.Frames(1);
        Assert.Equal("English", host.TextOf(Window + "/Text"));
    }
}
