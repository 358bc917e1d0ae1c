/*
 * Plays the game along its walkthrough in each language and compares the caption text with the
 * sounds that the steps cause. Captions start switched off, so the first two steps must show
 * nothing; then they are switched on in mid-game. Most steps come from the shared walkthrough, but
 * the sun dial and the drink are played by hand to stop right at their captions. Pictures taken on
 * the way are saved as one sheet for each language.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Playthrough;
using SeasideVilla.Tests.Render;
using SkiaSharp;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>Sound captions: what the sounds that tell something say, at the bottom of the view, for a few seconds.</summary>
public class SoundCaptionTests
{
    const string Caption = "Canvas/Captions/Text";

    [Theory]
    [InlineData("en", "[rumble: the bed moves]", "[buzz: wrong answer]", "[chime: right answer]\n[clack: a lock opens]", "[a door slides open]", "[gulp gulp: the juice is drunk]")]
    [InlineData("ja", "［ゴロゴロ　ベッドが動く音］", "［ブブー　ちがうようだ］", "［ピンポーン　正解］\n［カチャリ　鍵が開く音］", "［ガラガラ　扉が開く音］", "［ゴクゴク　ジュースを飲む音］")]
    public void The_bed_a_wrong_and_a_right_entry_the_terrace_door_and_the_drink_are_captioned_in_the_games_language(string lang, string bed, string wrong, string right, string door, string drink)
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data, lang);
        p.NewGame();
        var h = p.Host;
        var seen = new List<string>();
        // Watch notes a caption when it is not empty and differs from the last one noted, so one
        // that stays up over several calls is listed once. The list keeps captions that are gone
        // by the time a run of steps ends.
        var w = new Walk(h) { Japanese = lang == "ja", Watch = _ => { var t = h.TextOf(Caption); if (t.Length > 0 && (seen.Count == 0 || seen[^1] != t)) seen.Add(t); } };
        var tiles = new List<(string, SKBitmap)>();

        // switched off (as it starts): nothing
        w.PlayAll(Walkthrough.Steps.Take(2));
        Assert.Empty(seen);
        PlayerOptions.Set(h.Runtime, PlayerOptions.CaptionsKey, 1);

        w.Click("bedSpot").Click("bed");
        Assert.Equal(bed, h.TextOf(Caption));
        Assert.Contains(bed, h.VisibleTexts());
        tiles.Add(($"{lang}: the bed", AccessSheets.Shot(h)));
        // A caption must have cleared itself within 3.1 seconds.
        w.Wait(3.1);
        Assert.Equal("", h.TextOf(Caption));
        w.Back();

        // Plays the third and fourth steps; the fifth is done by hand below, and so the next run
        // skips five.
        w.PlayAll(Walkthrough.Steps.Skip(2).Take(2));
        // at the sun dial: the check with the dials untouched, then the right faces
        w.BackTo("room3").TurnRight().Click("cabinetSpot").Click("cabinet").Click("door").At("wo2_3");
        w.Click("enter");
        Assert.Equal(wrong, h.TextOf(Caption));
        tiles.Add(($"{lang}: a wrong entry", AccessSheets.Shot(h)));
        // Lets the wrong-answer caption go first, because captions can stand together, as the two
        // lines of the right entry do.
        w.Wait(3.1);
        w.Click("dial1", 2).Click("dial2", 5).Click("dial3", 1).Click("dial4", 4).Click("enter").At("wo2_2");
        Assert.Equal(right, h.TextOf(Caption));
        tiles.Add(($"{lang}: the right entry", AccessSheets.Shot(h)));
        w.Click("item0").At("wo2_4").Take("item0", 0);

        // The door's caption comes up during these six steps, so it is looked for in the noted
        // list. In English the entry is "[chime: right answer]" with "[a door slides open]" on the
        // next line.
        w.PlayAll(Walkthrough.Steps.Skip(5).Take(6));
        // the ten-key's right answer above the door it opens
        Assert.Contains($"{right.Split('\n')[0]}\n{door}", seen);
        tiles.Add(($"{lang}: after the terrace door", AccessSheets.Shot(h)));
        w.PlayAll(Walkthrough.Steps.Skip(11).Take(7));
        w.Play(new Step(19, "to the lounger with the juice", x => x.BackTo("room3").TurnLeft().Click("doorSpot").Click("door").Click("stepOut")
            .Click("loungerSpot").Use(20, "drink").At("sa4")));
        // Only the end is compared, as another caption may still stand above the drink's.
        Assert.EndsWith(drink, h.TextOf(Caption));
        tiles.Add(($"{lang}: the drink", AccessSheets.Shot(h)));
        Assert.Empty(h.Log.Errors);
        AccessSheets.Save("sound-captions-" + lang, tiles, columns: 4);
    }
}
