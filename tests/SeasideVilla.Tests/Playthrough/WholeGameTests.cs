using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>The whole game as a player plays it: from the splash to the end screen and back to the title.</summary>
public class WholeGameTests
{
    /// <summary>The step of the walkthrough in which each progress flag comes true.</summary>
    static readonly Dictionary<string, int> FlagSteps = new()
    {
        ["po4"] = 5, ["ta2"] = 7, ["ta3"] = 7, ["ta4"] = 7, ["po3"] = 7, ["po5"] = 9, ["po2"] = 11, ["po8"] = 14,
        ["po1"] = 16, ["po9"] = 17, ["ta5"] = 19, ["po7"] = 20, ["po6"] = 21, ["ta1"] = 21, ["po14"] = 24,
        ["po13"] = 25, ["po10"] = 27, ["ta6"] = 29, ["ta7"] = 30, ["po15"] = 31, ["po11"] = 32, ["po12"] = 36,
        ["ta8"] = 36, ["ta9"] = 37,
    };

    [Fact]
    public void In_English_the_walkthrough_leads_from_the_splash_to_the_ending_the_souvenir_the_end_screen_and_back_to_a_title_that_continues()
    {
        using var data = GameProcess.NewTempFolder();
        using (var p = GameProcess.Start(data))
        {
            Assert.Equal("Splash", p.Scene);
            p.WaitForTitle();
            Assert.False(p.Host.Shown("Canvas/ContinueBtn"));
            p.NewGame();

            int mostHeld = 0;
            var w = new Walk(p.Host) { Watch = x => mostHeld = Math.Max(mostHeld, Global.instance.positions.Count(i => i >= 0)) };
            w.At("room1").Bag();
            Assert.True(p.Host.Audio.MusicPlaying);
            w.PlayAll(Walkthrough.Steps);
            // the walkthrough never holds more than five things
            Assert.Equal(5, mostHeld);

            // every flag came true in its own step, in the designer's order
            Assert.Equal(Walkthrough.FlagOrder, w.FlagsInOrder);
            Assert.Equal(FlagSteps.OrderBy(f => f.Key), w.FlagSetIn.OrderBy(f => f.Key));

            // the ending saved the game on the open gate, so that continuing does not land in the ending
            Assert.Equal("k4_1", p.Prefs.GetString("presentScene"));
            Assert.False(p.Prefs.IsDirty);

            // the souvenir draw: one draw, shown with its caption
            var h = p.Host;
            p.UntilFadedIn();
            Assert.True(h.Shown("Canvas/setumei_eng"));
            Assert.False(h.Shown("Canvas/setumei_jpn"));
            p.Device.NextRandoms.Enqueue(7);
            h.Audio.Effects.Clear();
            w.Click("Canvas/omiyage_btn");
            Assert.Null(h.TryFind("Canvas/omiyage_btn"));
            Assert.True(h.Shown("Canvas/omiyage_panel"));
            Assert.Equal(new[] { "Canvas/Omiya7" }, Enumerable.Range(0, 12).Select(n => "Canvas/Omiya" + n).Where(h.Shown));
            Assert.True(h.Shown("Canvas/Message"));
            Assert.Equal("Daruma figurine\nI hope your wishes come true.", h.TextOf("Canvas/Message/Text"));
            Assert.Contains("sounds/se23", h.Audio.Effects);

            // finishing saves the game in the first view and fades out to the end screen
            w.Click("Canvas/endBtn");
            Assert.Equal("room1", h.Prefs.GetString("presentScene"));
            Assert.False(h.Prefs.IsDirty);
            Assert.Contains("sounds/se25", h.Audio.Effects);
            p.Until("End", 5);
            p.UntilFadedIn();
            var texts = h.VisibleTexts();
            Assert.Contains("Congratulations!", texts);
            Assert.Contains("You escaped from the Seaside Villa.", texts);

            // home: back to the title, which now offers to continue
            w.Click("Canvas/homeBtn");
            p.WaitForTitle();
            Assert.True(h.Shown("Canvas/ContinueBtn"));
            Assert.Empty(h.Log.Errors);
        }

        // a new process on the same data folder continues in the first view with the whole game kept
        using (var p = GameProcess.AtTitle(data))
        {
            p.Continue();
            Assert.True(p.SawInterstitial);
            var w = new Walk(p.Host);
            w.At("room1").DoesNotSee("room1a").Bag();
            foreach (var flag in Walk.ProgressFlags) w.Flag(flag);
            w.TurnLeft().At("room1_1").TurnRight().At("room2").TurnLeft().At("room1_1");
            Assert.Empty(p.Host.Log.Errors);
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(16)]
    public void The_other_lock_of_a_door_with_two_opens_it_as_well_and_the_game_still_finishes(int step)
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var w = new Walk(p.Host);
        w.PlayAll(Walkthrough.With(Walkthrough.OtherLocks.Single(s => s.Number == step)));
        Assert.Equal(Walkthrough.FlagOrder, w.FlagsInOrder);
        Assert.Equal("k4_1", p.Prefs.GetString("presentScene"));
    }

    [Fact]
    public void In_Japanese_every_text_the_player_meets_up_to_the_first_locks_is_japanese()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data, language: "ja");
        var title = p.Host.VisibleTexts();
        Assert.Contains("はじめから", title);
        Assert.Contains("シーサイド・ヴィラからの脱出", title);
        AllLabelsJapanese(p.Host);
        p.NewGame();

        var w = new Walk(p.Host) { Japanese = true };
        w.At("room1").Shows("ヒント");
        AllLabelsJapanese(p.Host);
        // up to the switch plate: the sun dial lock, the three tokens, the small key, and the first message
        foreach (var step in Walkthrough.Steps.Take(9))
        {
            w.Play(step);
            AllLabelsJapanese(p.Host);
        }
        Assert.Equal(new[] { "po4", "ta2", "ta3", "ta4", "po3", "po5" }, w.FlagsInOrder);
        Assert.Equal(1, p.Prefs.GetInt("jpn"));
    }

    /// <summary>Every two-language label shown is in Japanese.</summary>
    static void AllLabelsJapanese(HeadlessHost host)
    {
        foreach (var o in host.Runtime.AllObjects().Where(o => o.ActiveInHierarchy))
            if (o.GetComponent<Bilingual>() is { } b && o.GetComponent<Text>() is { } t)
                Assert.True(t.text == b.japanese, $"{o.Path} shows \"{t.text}\", not \"{b.japanese}\"");
    }
}
