using System.Numerics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>
/// Every label of the title, the game's windows and the closing scenes fits its box in both languages, and so
/// does every hint text in the hint window: a text that runs over is clipped at the box, and the player loses
/// its last line or the end of a word.
/// </summary>
public class TextFitTests
{
    static readonly TextRasteriser Texts = new(new Log());

    /// <summary>What is wrong with a text in its box, or null when it fits.</summary>
    static string Misfit(string text, Text label, Vector2 box)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var block = new TextBlock(text, label.fontSize, box, label.align, label.valign, label.wrap, label.bold);
        var layout = Texts.Layout(block);
        // a line's glyphs sit inside its box of 1.3 font sizes, with 0.15 of leading above and below
        var inkHeight = layout.Height - 0.3f * label.fontSize;
        if (inkHeight > box.Y + 0.5f) return $"{layout.Lines.Count} lines, {inkHeight:0} high in {box.Y:0}";
        var widest = layout.Lines.Max(l => l.Width);
        if (widest > box.X + 0.5f) return $"{widest:0} wide in {box.X:0}";
        // a Latin word too long for the box is cut between two letters
        foreach (var para in text.Split('\n'))
        {
            var lines = Texts.Layout(block with { Text = para }).Lines;
            for (int i = 1; i < lines.Count; i++)
            {
                string before = lines[i - 1].Text, after = lines[i].Text;
                if (before.Length > 0 && after.Length > 0 && Latin(before[^1]) && Latin(after[0]))
                    return $"a word is cut at \"{before}|{after}\"";
            }
        }
        return null;
    }

    static bool Latin(char c) => char.IsLetterOrDigit(c) && !TextLayout.IsCjk(new System.Text.Rune(c));

    /// <summary>The misfits of every label of the scene, with both texts of a two-language label.</summary>
    static List<string> Misfits(HeadlessHost host)
    {
        var found = new List<string>();
        foreach (var o in host.Runtime.AllObjects())
        {
            var label = o.GetComponent<Text>();
            if (label == null) continue;
            var both = o.GetComponent<Bilingual>() is { } b ? new[] { b.japanese, b.english } : new[] { label.text };
            foreach (var t in both)
                if (Misfit(t, label, o.Size) is { } why) found.Add($"{o.Path}: \"{t}\" — {why}");
        }
        return found;
    }

    [Fact]
    public void Every_label_of_the_title_the_game_and_the_ending_fits_its_box()
    {
        Assert.True(Texts.Fonts.HasJapanese, "no Japanese font on this machine (install fonts-noto-cjk)");
        using var shell = new Shell();
        var host = shell.AtTitle();
        var found = Misfits(host);
        host.Tap("Canvas/StartBtn");
        shell.Until("Game");
        found.AddRange(Misfits(host));
        foreach (var scene in new[] { "Omikuji", "End" })
        {
            Assert.True(host.LoadScene(scene), string.Join("\n", host.Log.Errors));
            found.AddRange(Misfits(host));
        }
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    [Fact]
    public void Every_hint_text_fits_the_hint_window()
    {
        using var shell = new Shell();
        var host = shell.InGame();
        var box = host.Find("Canvas/HintPage/hintText/Text");
        var label = box.GetComponent<Text>();
        var found = new List<string>();
        for (int i = 0; i < HintTexts.Japanese.Length; i++)
            foreach (var t in new[] { HintTexts.Japanese[i], HintTexts.English[i] })
                if (Misfit(t, label, box.Size) is { } why) found.Add($"hint {i + 1}: {why}: \"{t}\"");
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
