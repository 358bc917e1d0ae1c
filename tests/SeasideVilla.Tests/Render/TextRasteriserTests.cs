/*
 * Checks how a text block is split into lines, given typefaces and turned into pixels. The tests
 * of placement and scale rasterise a TextBlock and let Ink reduce the raster to the box around its
 * visible pixels, so they assert where text lies and not its exact shapes. The wrapping tests stop
 * before drawing, at WrapLines, Layout or TextLayout.Units, and compare strings or count lines.
 * The font fallback tests build their own FontSet, so that its main face or its lack of Japanese
 * is known in advance.
 */
using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

public class TextRasteriserTests
{
    static readonly TextRasteriser Texts = new(new Log());

    /// <summary>The box around every pixel with ink in it: left, top, right, bottom (inclusive), or null when blank.</summary>
    internal static (int L, int T, int R, int B)? Ink(Raster r, int threshold = 40)
    {
        // The start values are reversed extremes, so the first inked pixel sets all four edges.
        // With no pixel above the threshold rr stays -1, which is how a blank raster is told from
        // one with ink.
        int l = int.MaxValue, t = int.MaxValue, rr = -1, b = -1;
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                if (r.At(x, y).A > threshold) { l = Math.Min(l, x); t = Math.Min(t, y); rr = Math.Max(rr, x); b = Math.Max(b, y); }
        return rr < 0 ? null : (l, t, rr, b);
    }

    [Fact]
    public void Japanese_text_is_drawn_with_a_face_that_has_its_glyphs()
    {
        const string text = "海辺の別荘へようこそ。";
        Assert.True(Texts.Fonts.HasJapanese, "no Japanese font on this machine (install fonts-noto-cjk)");
        foreach (var ch in text) Assert.True(FontSet.Has(Texts.Fonts.FaceFor(ch, false), ch), $"no glyph for {ch}");
        var r = Texts.Rasterise(new TextBlock(text, 40, new Vector2(600, 60)), 600, 60);
        var ink = Ink(r);
        Assert.NotNull(ink);
        // Eleven full-width characters at 40 units come to about 440 of the 600 pixels, so 300
        // leaves room for the margins inside the glyphs.
        Assert.True(ink.Value.R - ink.Value.L > 300, "the text should run across most of the box");
    }

    [Fact]
    public void A_character_missing_from_the_main_face_falls_back_to_a_system_face_for_its_run()
    {
        // MatchFamily gives null when the family is not installed. The default face may hold
        // kanji, so the next assertion checks the precondition before anything is laid out.
        var latin = SKFontManager.Default.MatchFamily("DejaVu Sans") ?? SKTypeface.Default;
        Assert.False(FontSet.Has(latin, '海'), "the test needs a main face without kanji");
        var fonts = new FontSet(latin);
        var layout = TextLayout.Build(fonts, "Sea 海 sea", 30, false, 0);
        var runs = Assert.Single(layout.Lines).Runs;
        // The spaces stay in the runs of the main face; only the character it lacks is split off.
        Assert.Equal(new[] { "Sea ", "海", " sea" }, runs.Select(r => r.Text));
        Assert.Same(latin, runs[0].Face);
        Assert.True(FontSet.Has(runs[1].Face, '海'));
        Assert.True(runs[1].X > runs[0].X && runs[2].X > runs[1].X);
    }

    [Fact]
    public void With_no_Japanese_face_the_log_says_so_once_and_text_still_draws()
    {
        var log = new Log();
        var fonts = FontSet.FromSystem(log, new[] { "No Such Family" }, anyFace: false);
        Assert.False(fonts.HasJapanese);
        var line = Assert.Single(log.Errors);
        Assert.Contains("no Japanese font found", line);
        Assert.Contains("No Such Family", line);
        var r = new TextRasteriser(log, fonts).Rasterise(new TextBlock("Hello", 30, new Vector2(200, 50)), 200, 50);
        Assert.NotNull(Ink(r));
        // Drawing with the same log must not repeat the complaint made when the font set was
        // built.
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Expected lines keep their trailing space. At 5.2 em (156 units) five kana of 30 fit and a
    /// sixth does not; when the sixth is 。 the character before it moves down too, giving あいうえ and
    /// then お。かきく. A null expectation marks the case whose cut points depend on the font.
    /// </summary>
    [Theory]
    // width in units of the font size (30)
    [InlineData("aaaa bbbb cccc dddd", 5f, new[] { "aaaa bbbb ", "cccc dddd" })]
    [InlineData("あいうえおかきくけこ", 5.2f, new[] { "あいうえお", "かきくけこ" })]
    [InlineData("あいうえお。かきくけこ", 5.2f, new[] { "あいうえ", "お。かきく", "けこ" })]          // 。 never starts a line
    [InlineData("あいう「えお」かき", 4.2f, new[] { "あいう", "「えお」", "かき" })]                    // 「 never ends one
    [InlineData("line one\nline two", 40f, new[] { "line one", "line two" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 5f, null)]                                                // a word too long is cut
    [InlineData("small-medium-large", 4.5f, new[] { "small-", "medium-", "large" })]                     // after a hyphen, not before
    public void Lines_break_between_words_and_between_Japanese_characters(string text, float widthEm, string[] expected)
    {
        var lines = Texts.WrapLines(text, 30, widthEm * 30);
        if (expected != null) Assert.Equal(expected, lines);
        else
        {
            Assert.True(lines.Count > 1);
            // Cutting an overlong word may neither lose nor add a character, such as a hyphen.
            Assert.Equal(text, string.Concat(lines));
        }
        foreach (var l in lines) Assert.False(l.Length > 0 && "。、」".Contains(l[0]), $"line starts with a closing mark: {l}");
    }

    /// <summary>
    /// Units are the pieces that a line may break between. Joined together they give the text back,
    /// so spaces stay at the end of the unit before them.
    /// </summary>
    [Theory]
    [InlineData("to -5 8-3", new[] { "to ", "-5 ", "8-", "3" })]          // a leading minus stays on its number
    [InlineData("a - b", new[] { "a ", "- ", "b" })]                       // a dash between spaces stands alone
    [InlineData("海-辺", new[] { "海", "-", "辺" })]
    public void A_line_may_break_after_a_hyphen_inside_a_word(string text, string[] units) =>
        Assert.Equal(units, TextLayout.Units(text));

    [Fact]
    public void Without_wrap_a_long_line_stays_one_line()
    {
        var block = new TextBlock("a long line that would wrap", 30, new Vector2(100, 40), Wrap: false);
        Assert.Single(Texts.Layout(block).Lines);
    }

    /// <summary>
    /// Three pairs cover each horizontal and each vertical alignment once, not all nine
    /// combinations.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, TextVAlign.Top)]
    [InlineData(TextAlign.Center, TextVAlign.Middle)]
    [InlineData(TextAlign.Right, TextVAlign.Bottom)]
    public void Text_sits_in_its_box_as_aligned(TextAlign align, TextVAlign valign)
    {
        // The raster has the same size as the box, so one canvas unit is one pixel and the ranges
        // below can be read as either.
        const int w = 400, h = 200;
        var r = Texts.Rasterise(new TextBlock("別荘 Villa", 40, new Vector2(w, h), align, valign), w, h);
        var ink = Ink(r).Value;
        float cx = (ink.L + ink.R) / 2f, cy = (ink.T + ink.B) / 2f;
        switch (align)
        {
            case TextAlign.Left: Assert.InRange(ink.L, 0, 8); break;
            case TextAlign.Center: Assert.InRange(cx, w / 2 - 8, w / 2 + 8); break;
            // Ink counts its edges inclusively, so the last column is w - 1: the ink must end
            // between 391 and 399.
            case TextAlign.Right: Assert.InRange(ink.R, w - 9, w - 1); break;
        }
        switch (valign)
        {
            case TextVAlign.Top: Assert.InRange(ink.T, 0, 20); break;
            case TextVAlign.Middle: Assert.InRange(cy, h / 2 - 8, h / 2 + 8); break;
            case TextVAlign.Bottom: Assert.InRange(ink.B, h - 20, h - 1); break;
        }
    }

    [Fact]
    public void Text_is_laid_out_in_canvas_units_and_drawn_at_the_pixels_asked_for()
    {
        // The box is 400 by 300 units, drawn once at half and once at double scale. Wrapping by
        // pixels instead of units would break the lines differently and upset the factor of four.
        var block = new TextBlock("窓の外には青い海と白い雲。この別荘から抜け出す手がかりを探そう。", 40, new Vector2(400, 300));
        var small = Ink(Texts.Rasterise(block, 200, 150)).Value;
        var large = Ink(Texts.Rasterise(block, 800, 600)).Value;
        // same line breaks at every size: four times the pixels, four times the ink
        Assert.InRange(large.B - large.T, 4 * (small.B - small.T) * 0.95, 4 * (small.B - small.T) * 1.05 + 4);
        // One pixel of the small raster is four of the large, hence the extra 4. A small width of
        // 190 accepts 722 to 802.
        Assert.InRange(large.R - large.L, 4 * (small.R - small.L) * 0.95, 4 * (small.R - small.L) * 1.05 + 4);
    }

    [Fact]
    public void Coloured_text_keeps_its_colour_in_RGBA()
    {
        var block = new TextBlock("■ red", 40, new Vector2(200, 60), Bold: true) { Color = new Color(1, 0, 0) };
        var r = Texts.Rasterise(block, 200, 60);
        // The index i unpacks to column i % Width and row i / Width. Only fully opaque pixels are
        // compared, which leaves the blended edges out.
        var solid = Enumerable.Range(0, r.Width * r.Height).Select(i => r.At(i % r.Width, i / r.Width)).Where(p => p.A == 255).ToList();
        // Assert.All passes on an empty list, so this has to come first.
        Assert.NotEmpty(solid);
        Assert.All(solid, p => Assert.Equal((255, 0, 0), (p.R, p.G, p.B)));
    }
}
