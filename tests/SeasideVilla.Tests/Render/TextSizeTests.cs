/*
 * Runs a headless game in English and in Japanese and, at each text size of
 * PlayerOptions.TextSizes, opens the message, hint, item, help and options windows in turn. Shoot
 * is the step they share: it runs a frame, has CheckFits lay out the texts on screen and assert
 * that they fit, then keeps the font size and a picture. Each window is closed before the next one
 * opens, so that its texts do not enter the next check. The sizes gathered over the whole run are
 * compared only at the end.
 */
using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Playthrough;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

/// <summary>The player's text size on the longest texts of each kind of window, in both languages: larger, wrapped, never cut off.</summary>
public class TextSizeTests
{
    static readonly TextRasteriser Texts = new();

    /// <summary>
    /// Longest by character count, not by drawn width; among equals the first wins, and an empty
    /// sequence throws.
    /// </summary>
    static string Longest(IEnumerable<string> texts) => texts.OrderByDescending(t => t.Length).First();

    [Fact]
    public void The_longest_message_hint_item_name_and_settings_page_grow_with_the_text_size_and_never_clip()
    {
        var tiles = new List<(string, SKBitmap)>();
        // the font size each screen's main text is set at, by size
        var sizes = new Dictionary<string, List<float>>();
        var names = new List<(string, SKBitmap)>();
        foreach (var lang in new[] { "en", "ja" })
        {
            bool ja = lang == "ja";
            // The usings end in reverse order with each pass of the language loop, so the game is
            // disposed before its folder.
            using var data = GameProcess.NewTempFolder();
            using var p = GameProcess.AtTitle(data, lang);
            p.NewGame();
            var h = p.Host;
            var w = new Walk(h) { Japanese = ja };
            w.PlayAll(Walkthrough.Steps.Take(1));
            foreach (var percent in PlayerOptions.TextSizes)
            {
                // The size changes in the running game, without a restart, so the windows opened
                // below have to pick it up.
                PlayerOptions.Set(h.Runtime, PlayerOptions.TextSizeKey, percent);
                void Shoot(string what, string textPath)
                {
                    // The scene needs a frame to take in the window just opened before it is
                    // measured.
                    h.Frames(1);
                    var label = $"{lang} {percent} %: {what}";
                    var px = CheckFits(h, label, textPath);
                    // The key leaves out the percentage, so the list under "en message" grows by
                    // one size per pass, in the order of TextSizes. The comparison at the end
                    // reads entries 0, 1 and 2 and relies on that order.
                    sizes.TryAdd($"{lang} {what}", new());
                    sizes[$"{lang} {what}"].Add(px);
                    tiles.Add(($"{label} ({px:0.#} px)", AccessSheets.Shot(h)));
                }

                // the longest message the game shows: a souvenir's caption
                var message = h.Find("Canvas/Message").GetComponent<Message>();
                message.OnView2("赤のお守り\n七宝文様です。円満や調和などの意味があるそうです", "Red Charm\nIt is a Shippo pattern. It is said to have the meaning of harmony and prosperity.");
                Shoot("message", "Canvas/Message/Text");
                message.OnClose();

                h.Find("Canvas/HintPage").SetActive(true);
                // The page and its first hint are switched on directly, which spares the test from
                // reaching a hint through play.
                h.Find("Canvas/HintPage/panel/hint1").SetActive(true);
                // The longest text is picked for each language separately, so the two need not
                // belong to the same hint.
                h.Find("Canvas/HintPage/hintText").GetComponent<Message>().OnView2(Longest(HintTexts.Japanese), Longest(HintTexts.English));
                Shoot("hint page", "Canvas/HintPage/hintText/Text");
                h.Find("Canvas/HintPage").SetActive(false);

                // the longest item name, on its close-up
                var longest = Enumerable.Range(0, Walkthrough.ItemNames.Length).OrderByDescending(i => (ja ? Walkthrough.ItemNames[i].Ja : Walkthrough.ItemNames[i].En).Length).First();
                // The index into ItemNames doubles as the item number, both here and in the path
                // of the close-up below.
                h.Find("Canvas/Item").GetComponent<Item>().OnView(longest);
                h.Advance(0.5);
                Shoot("item name", $"Canvas/About/Item{longest}/AboutBG/itemname");
                names.Add(($"{lang} {percent} %: item name", Snapshot.Render(h.Runtime, 640, 200, null, (550, 140, 820, 170))));
                w.CloseCloseUp();

                w.Click("Canvas/SettingsButton");
                w.Click("Canvas/SystemWindow/system/panel/howplayButton");
                Shoot("how to play", "Canvas/SystemWindow/system/howplay/text");
                w.Click("Canvas/SystemWindow/system/howplay/controlsButton");
                Shoot("keyboard and gamepad", "Canvas/SystemWindow/system/controls/text");
                // The windows are nested: the controls page closes first, then the how-to-play
                // page, and only then can the panel's options button be clicked.
                w.Click("Canvas/SystemWindow/system/controls/close");
                w.Click("Canvas/SystemWindow/system/howplay/close");
                w.Click("Canvas/SystemWindow/system/panel/optionsButton");
                // This path only chooses the text whose size is recorded; the fit is checked for
                // the other texts on the page as well.
                Shoot("options", "Canvas/SystemWindow/system/options/captionsLabel");
                w.Click("Canvas/SystemWindow/system/options/close");
                w.Click("Canvas/SystemWindow/system/panel/close");
            }
            Assert.Empty(h.Log.Errors);
        }
        // Saved before the sizes are compared, so that a failure there still leaves the pictures
        // to look at.
        AccessSheets.Save("text-size", tiles, columns: 6);
        AccessSheets.Save("text-size-item-names", names, columns: 3);
        // each size sets the text larger than the one before, or as large as its box takes (a long name on its
        // close-up's label band reaches that at 125 %)
        foreach (var (what, s) in sizes)
            Assert.True(s[0] < s[1] && s[1] <= s[2], $"{what}: set at {string.Join(", ", s)} px at 100, 125, 150 %");
    }

    /// <summary>Every text on screen fits its box as laid out; returns the size the one named is set at.</summary>
    static float CheckFits(HeadlessHost h, string label, string textPath)
    {
        var list = new DrawList();
        SceneDrawer.Build(h.Runtime, list);
        float main = 0;
        foreach (var item in list.Items.Where(i => i.Kind == DrawKind.Text))
        {
            var layout = Texts.Layout(TextBlock.Of(item));
            // Height is checked only for wrapping text, with half a unit to spare for rounding: in
            // a box of 100, a height of 100.5 passes and 101 fails. The width of each line is
            // checked either way.
            if (item.Wrap) Assert.True(layout.Height <= item.Size.Y + 0.5f, $"{label}: \"{item.Text}\" is {layout.Height:0} tall in a box of {item.Size.Y}");
            foreach (var line in layout.Lines)
                Assert.True(line.Width <= item.Size.X + 1, $"{label}: the line \"{line.Text}\" is {line.Width:0} wide in a box of {item.Size.X}");
            // The size comes from the finished layout, not from the draw item, so it is the one
            // the text is really set at.
            if (item.Source?.Path == textPath) main = layout.FontSize;
        }
        // Zero means that no drawn text had this path; without the check a renamed object would go
        // unnoticed here.
        Assert.True(main > 0, $"{label}: {textPath} is not drawn");
        return main;
    }
}
