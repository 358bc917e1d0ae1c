using SeasideVilla.Engine;
using SeasideVilla.Tests.Playthrough;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

/// <summary>The colour aid: a shape beside each colour that tells something, only while the option is on.</summary>
public class ColourAidTests
{
    static string MarkOf(HeadlessHost h, string path) =>
        h.Find(path).GetComponent<Image>() is { color.a: > 0, sprite: { } s } ? s.Path.Replace("ui/mark_", "") : "none";

    [Fact]
    public void Floats_remote_keys_and_gems_carry_their_shapes_when_switched_on_and_the_gems_follow_their_colour()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        p.NewGame();
        var h = p.Host;
        var move = h.Runtime.FindObject("Move").GetComponent<Move>();
        var tiles = new List<(string, SKBitmap)>();
        void Show(string view) { move.OnMove(view); h.Frames(2); }

        Show("sa1");
        Assert.Equal("none none none", $"{MarkOf(h, "Canvas/stage/sa1/markBlue")} {MarkOf(h, "Canvas/stage/sa1/markGreen")} {MarkOf(h, "Canvas/stage/sa1/markRed")}");
        tiles.Add(("sa1, aid off", AccessSheets.Shot(h)));
        PlayerOptions.Set(h.Runtime, PlayerOptions.ColourShapesKey, 1);
        h.Frames(1);
        Assert.Equal("square triangle circle", $"{MarkOf(h, "Canvas/stage/sa1/markBlue")} {MarkOf(h, "Canvas/stage/sa1/markGreen")} {MarkOf(h, "Canvas/stage/sa1/markRed")}");
        tiles.Add(("sa1: blue, green, red", AccessSheets.Shot(h)));

        Show("room5");
        Assert.Equal("square", MarkOf(h, "Canvas/stage/room5/markBlue"));
        tiles.Add(("room5", AccessSheets.Shot(h)));
        Show("me1_3a");
        Assert.Equal("star square", $"{MarkOf(h, "Canvas/stage/me1_3a/markYellow")} {MarkOf(h, "Canvas/stage/me1_3a/markBlue")}");
        tiles.Add(("me1_3a: yellow and blue keys", AccessSheets.Shot(h)));

        // the gems: white shows no shape; each tap shows the shape of the colour the gem now has
        Show("wo1_3");
        var w = new Walk(h);
        var seen = new List<string> { MarkOf(h, "Canvas/stage/wo1_3/markGem1") };
        for (int i = 0; i < 6; i++) { w.Click("gem1"); h.Frames(1); seen.Add(MarkOf(h, "Canvas/stage/wo1_3/markGem1")); }
        // white, green, gray, yellow, blue, red, black
        Assert.Equal("none triangle none star square circle none", string.Join(" ", seen));
        w.Click("gem1", 5);      // round to blue again, then green and red on the others: the same lock
        w.Click("gem2").Click("gem3", 5);
        h.Frames(1);
        Assert.Equal("square triangle circle", $"{MarkOf(h, "Canvas/stage/wo1_3/markGem1")} {MarkOf(h, "Canvas/stage/wo1_3/markGem2")} {MarkOf(h, "Canvas/stage/wo1_3/markGem3")}");
        tiles.Add(("wo1_3: gems blue, green, red", AccessSheets.Shot(h)));
        w.Click("gemEnter");
        Assert.True(Global.instance.po1);
        // the marks take no clicks: the gems are still what a click reaches
        Assert.DoesNotContain(h.ClickableButtons(), b => b.Name.StartsWith("markGem"));
        Assert.Empty(h.Log.Errors);
        AccessSheets.Save("colour-aid", tiles);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, "")]
    [InlineData(0.5f, 0.5f, 0.5f, "")]
    [InlineData(0f, 0f, 0f, "")]
    [InlineData(1f, 0f, 0f, "red")]
    [InlineData(0f, 1f, 0f, "green")]
    [InlineData(0f, 0f, 1f, "blue")]
    [InlineData(1f, 0.92f, 0.02f, "yellow")]
    public void A_tint_is_named_by_its_hue(float r, float g, float b, string expected) =>
        Assert.Equal(expected, ColourMark.Nearest(new Color(r, g, b)));
}
