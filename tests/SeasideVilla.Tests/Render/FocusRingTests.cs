/*
 * Plays one game from the title to the settings window and, at six stops, steers the focus to a
 * named object and checks that ring-coloured pixels appear around it. The local Shoot compares two
 * shots of the same screen, one with the focus on the object and one after a mouse move, and keeps
 * the first as a tile for the saved sheet. The stops must run in this order, since each starts
 * from the state the one before left.
 */
using SeasideVilla.Engine;
using SeasideVilla.Tests.Playthrough;
using SkiaSharp;

namespace SeasideVilla.Tests.Render;

/// <summary>The focus ring as drawn: around the focused thing, in the outline colour, on every kind of screen.</summary>
public class FocusRingTests
{
    static readonly SKColor Ring = new(255, 217, 77);

    [Fact]
    public void The_ring_is_drawn_round_the_focused_thing_on_the_title_a_view_a_lock_a_close_up_a_message_and_the_settings()
    {
        using var data = GameProcess.NewTempFolder();
        using var p = GameProcess.AtTitle(data);
        var h = p.Host;
        var tiles = new List<(string, SKBitmap)>();
        void Shoot(string label, string focused)
        {
            var target = h.Find(focused);
            Assert.True(FocusSteer.MoveTo(h, target, new()), $"the focus cannot reach {focused}");
            h.Frames(1);
            var shot = AccessSheets.Shot(h);
            var c = h.Focus.Target!.Value;
            // The ring's outer edge lies its gap plus its width outside the target, so the counted
            // area grows by g on each side and by 2 * g in width and height.
            float g = Focus.RingGap + Focus.RingWidth;
            var round = (c.Min.X - g, c.Min.Y - g, c.Max.X - c.Min.X + 2 * g, c.Max.Y - c.Min.Y + 2 * g);
            // The y changes with the tiles kept so far (0, 1, 2 and so on), so no two stops send
            // the same position.
            h.MoveMouse(new System.Numerics.Vector2(1, tiles.Count));
            using (var plain = AccessSheets.Shot(h))
            {
                // Subtracting the plain shot's count leaves out pixels of the picture itself that
                // are close to the ring's colour. For an area of 200 by 100, more than 75 added
                // pixels are needed.
                var added = AccessSheets.Near(shot, round, Ring) - AccessSheets.Near(plain, round, Ring);
                // the ring's line, at half the canvas scale: at least a quarter of the way round
                Assert.True(added > (round.Item3 + round.Item4) / 4, $"{label}: no ring round {focused} ({added} pixels)");
            }
            tiles.Add((label, shot));
        }

        Shoot("title: new game", "Canvas/StartBtn");
        p.NewGame();
        var w = new Walk(h);
        Shoot("room1: the bed", "Canvas/stage/room1/room1a/bedSpot");
        w.PlayAll(Walkthrough.Steps.Take(4));
        w.Play(new Step(0, "to the sun dial", x => x.BackTo("room3").TurnRight().Click("cabinetSpot").Click("cabinet").Click("door").At("wo2_3")));
        Shoot("wo2_3: a dial", "Canvas/stage/wo2_3/dial2");
        w.Open(4);
        Shoot("close-up: close", "Canvas/About/Item4/AboutBG/close");
        w.CloseCloseUp();
        h.Find("Canvas/Message").GetComponent<Message>().OnView2("The ceiling fan stopped working.", "The ceiling fan stopped working.");
        Shoot("message", "Canvas/Message");
        w.CloseMessage();
        w.Click("Canvas/SettingsButton");
        Shoot("settings: music", "Canvas/SystemWindow/system/panel/volume");
        AccessSheets.Save("focus-ring", tiles);
    }
}
