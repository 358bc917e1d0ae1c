/*
 * Each test brings the real game to a state, clicks one thing and compares the message window's
 * text word for word, so a rewording in the content has to be made here too.
 */
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// A look tells the truth about what the player has: a thing that asks for an item stops asking once the item
/// has been found.
/// </summary>
public sealed class LooksFollowStateTests
{
    [Theory]
    [InlineData("en", "", "A big TV. If only I had the remote...")]
    [InlineData("ja", "", "大きなテレビ。リモコンがあれば…")]
    [InlineData("en", "got4", "A big TV. The screen is dark.")]
    [InlineData("ja", "got4", "大きなテレビ。画面は真っ暗だ。")]
    [InlineData("en", "used4", "A big TV. The screen is dark.")]
    public void The_tv_asks_for_the_remote_only_until_it_is_found(string language, string state, string said)
    {
        using var s = Stage.Real().Start(language);
        s.Set(state).Show("me1_3");
        // The look has to be made with empty hands, and -1 means that nothing in the bar is
        // selected; a selected item would be tried on the screen instead.
        Assert.Equal(-1, s.Host.Bar_().selected);
        s.Click("screen");
        Assert.Equal("me1_3", s.View);
        Assert.Equal(said, s.Host.TextOf("Canvas/Message/Text"));
    }

    [Fact]
    public void A_token_set_in_the_box_says_so_and_an_empty_hollow_still_asks()
    {
        using var s = Stage.Real().Start();
        s.Set("got0").Show("wo1_4");
        // Tapping item 0's slot selects the token, so the click on the left hollow sets it in
        // instead of describing it.
        s.Host.Tap(Play.Slot(Array.IndexOf(Global.instance.positions, 0)));
        s.Click("painL");
        Assert.True(Global.instance.ta2);
        s.Host.Find("Canvas/Message").SetActive(false);

        s.Click("tokenL");
        Assert.Equal("A pineapple token sits snugly in the hollow.", s.Host.TextOf("Canvas/Message/Text"));
        s.Click("painC");
        Assert.Equal("A pineapple-shaped hollow.", s.Host.TextOf("Canvas/Message/Text"));
    }
}
