/*
 * Covers the inventory bar: picking up, using, selecting and inspecting items, and saving and
 * restoring the slots. The tests run on a shelf of buttons in room1, where get picks up with sound
 * and close-up, get2_ does so silently, and use spends the item. Results are read from Global's
 * status and positions, from what the bar shows, and from the preferences, whose flush count tells
 * how often the game was saved. A status goes from empty to "got" to "used", and an empty slot
 * holds -1.
 */
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Game.Core;

public class ItemTests
{
    static string Shelf(string button) => $"{Play.Stage}/room1/{button}";

    /// <summary>
    /// Covers the ten slots in order, so an index in the result is the slot number.
    /// </summary>
    static bool[] SlotsShown(HeadlessHost host) => Enumerable.Range(0, 10).Select(n => host.Shown(Play.Slot(n))).ToArray();

    [Fact]
    public void A_new_game_starts_with_an_empty_bar_and_the_music()
    {
        using var villa = new Villa();
        var host = villa.Play();
        Assert.All(SlotsShown(host), Assert.False);
        Assert.Equal(-1, host.Bar_().selected);
        Assert.All(Global.instance.status, s => Assert.Equal("", s));
        Assert.True(host.Audio.MusicPlaying);
        Assert.Equal("sounds/bgm", host.Audio.Music);
    }

    [Fact]
    public void Items_take_the_lowest_empty_slot_and_keep_it()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        var flushes = host.Prefs.FlushCount;

        host.PickUp("get3");
        host.PickUp("get4");
        Assert.Equal(new[] { 3, 4 }, Global.instance.positions[..2]);
        Assert.Equal(("icons/icon3", "icons/icon4"), (host.IconOf(0), host.IconOf(1)));
        Assert.Equal(new[] { 1, 0, 1, 0 }, host.Heard());   // each pick-up, then the close button
        Assert.Equal("got", Global.instance.status[3]);

        // Frees slot 0 while item 4 stays in slot 1; items do not move up to close the gap.
        host.Tap(Shelf("use3"));
        Assert.Equal("used", Global.instance.status[3]);
        Assert.Equal(new[] { true, false, true }, new[] { !host.Shown(Play.Slot(0)), host.Shown(Play.Slot(0)), host.Shown(Play.Slot(1)) });
        Assert.Equal(-1, Global.instance.positions[0]);

        // The freed slot 0 is lower than the untouched slot 2, so item 6 goes there.
        host.PickUp("get6");
        Assert.Equal(new[] { 6, 4, -1 }, Global.instance.positions[..3]);
        Assert.Equal(new[] { true, true, false }, SlotsShown(host)[..3]);
        Assert.Equal("icons/icon6", host.IconOf(0));
        // Three pick-ups and one use save once each; closing the close-ups saves nothing.
        Assert.Equal(4, host.Prefs.FlushCount - flushes);
        Assert.Equal(6, host.Prefs.GetInt("positions0"));
        Assert.Equal("used", host.Prefs.GetString("status3"));
    }

    [Fact]
    public void A_pick_up_sounds_opens_the_close_up_and_a_silent_one_does_neither()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        host.Tap(Shelf("get3"));
        Assert.Equal(new[] { "Item3" }, host.CloseUps());
        Assert.Equal(new[] { 1 }, host.Heard());
        host.CloseCloseUp();

        host.Audio.Effects.Clear();
        var flushes = host.Prefs.FlushCount;
        host.Tap(Shelf("get2_4"));
        Assert.Empty(host.CloseUps());
        Assert.Empty(host.Heard());
        Assert.Equal("got", Global.instance.status[4]);
        // Item 3 still holds slot 0, so the silent pick-up lands in slot 1.
        Assert.Equal("icons/icon4", host.IconOf(1));
        Assert.Equal(1, host.Prefs.FlushCount - flushes);
    }

    [Fact]
    public void A_starting_count_above_one_keeps_the_first_pick_ups_silent()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        // The count falls by one per pick-up until it reaches 1: get1 takes it to 2 and get2_2 to
        // 1, both silent, and get3 is the first one heard. The silent get2_2 has to count too.
        host.Bar_().getCounter = 3;
        host.PickUp("get1");
        host.Tap(Shelf("get2_2"));
        host.PickUp("get3");
        host.PickUp("get5");
        // silent, closed; silent; heard, closed; heard, closed
        Assert.Equal(new[] { 0, 1, 0, 1, 0 }, host.Heard());
        Assert.Equal(1, host.Bar_().getCounter);
    }

    [Fact]
    public void An_item_already_carried_is_not_taken_twice_but_a_used_one_is()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        host.PickUp("get3");
        host.Audio.Effects.Clear();
        var flushes = host.Prefs.FlushCount;

        host.Tap(Shelf("get3"));
        host.Tap(Shelf("get2_3"));
        Assert.Empty(host.Heard());
        Assert.Empty(host.CloseUps());
        Assert.Equal(flushes, host.Prefs.FlushCount);
        Assert.Equal(new[] { 3, -1 }, Global.instance.positions[..2]);
        // One line for each of the two refused pick-ups, the loud and the silent.
        Assert.Equal(2, host.Log.Texts.Count(t => t == "アイテム3は、既に取得済みです。"));

        // Once used, the item has left its slot and may be taken again, returning its status from
        // "used" to "got".
        host.Tap(Shelf("use3"));
        host.Tap(Shelf("get2_3"));
        Assert.Equal("got", Global.instance.status[3]);
        Assert.Equal(3, Global.instance.positions[0]);
    }

    [Fact]
    public void Item_numbers_past_the_last_are_refused_and_change_nothing()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        var flushes = host.Prefs.FlushCount;
        // The status array has 21 entries, 0 to 20, so 21 is the first number out of range.
        host.Tap(Shelf("get21"));
        host.Tap(Shelf("get2_21"));
        host.Tap(Shelf("use21"));
        Assert.Equal(new[]
        {
            "21アイテム番号が間違っています アイテム番号：21",
            "21アイテム番号が間違っています アイテム番号：21",
            "アイテム番号が間違っています アイテム番号：21",
        }, host.Log.Errors);
        Assert.Equal(flushes, host.Prefs.FlushCount);
        Assert.All(Global.instance.positions, p => Assert.Equal(-1, p));
        Assert.Empty(host.Heard());
    }

    [Fact]
    public void Tapping_slots_selects_switches_and_opens_the_close_up()
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play();
        var bar = host.Bar_();
        host.PickUp("get3");
        host.PickUp("get4");
        Assert.Equal(("ui/slot", "ui/slot"), (host.FrameOf(0), host.FrameOf(1)));

        host.Tap(Play.Slot(1));
        Assert.Equal(4, bar.selected);
        Assert.Equal("ui/slot_selected", host.FrameOf(1));
        Assert.Empty(host.CloseUps());

        host.Tap(Play.Slot(1));
        Assert.Equal(new[] { "Item4" }, host.CloseUps());
        Assert.Equal(4, bar.selected);

        // With a close-up open, tapping another slot moves the selection but leaves the open
        // close-up as it is.
        host.Tap(Play.Slot(0));
        Assert.Equal(3, bar.selected);
        Assert.Equal(("ui/slot_selected", "ui/slot"), (host.FrameOf(0), host.FrameOf(1)));
        Assert.Equal(new[] { "Item4" }, host.CloseUps());

        // the magnifier opens the selected item's close-up in place of the one open
        host.Tap($"{Play.Bar}/aboutButton");
        Assert.Equal(new[] { "Item3" }, host.CloseUps());
        Assert.Equal(3, bar.selected);

        // a pick-up clears the selection
        host.CloseCloseUp();
        host.PickUp("get5");
        Assert.Equal(-1, bar.selected);
        Assert.Equal("ui/slot", host.FrameOf(0));
        // With nothing selected the magnifier has no item to show and opens nothing.
        host.Tap($"{Play.Bar}/aboutButton");
        Assert.Empty(host.CloseUps());
    }

    [Fact]
    public void A_changed_icon_lasts_only_until_the_game_is_continued()
    {
        using var villa = new Villa().Shelf();
        var prefs = PreferenceStore.InMemory(new Log());
        var host = villa.Play(prefs);
        host.Tap(Shelf("get2_4"));
        host.Tap(Shelf("get2_5"));
        // Swaps the picture in the bar without storing it, so the continued game falls back to the
        // item's own icon.
        host.Bar_().OnChangeIconImage(5, "icon5a");
        Assert.Equal("icons/icon5a", host.IconOf(1));
        host.GoTo("room1");

        var next = villa.Play(prefs, continueGame: true);
        Assert.Equal("icons/icon5", next.IconOf(1));
    }

    [Fact]
    public void Continuing_shows_only_the_slots_that_hold_items()
    {
        using var villa = new Villa().Shelf();
        var prefs = PreferenceStore.InMemory(new Log());
        var host = villa.Play(prefs);
        // The four items take slots 0 to 3 in this order, so using 9 and 11 empties the two middle
        // slots.
        foreach (var n in new[] { 2, 9, 11, 12 }) host.Tap(Shelf("get2_" + n));
        host.Tap(Shelf("use9"));
        host.Tap(Shelf("use11"));

        var next = villa.Play(prefs, continueGame: true);
        // The gap is restored as it was: item 12 stays in slot 3 instead of moving up.
        Assert.Equal(new[] { true, false, false, true, false, false, false, false, false, false }, SlotsShown(next));
        Assert.Equal(("icons/icon2", "icons/icon12"), (next.IconOf(0), next.IconOf(3)));
        Assert.Equal(new[] { "got", "used", "used", "got" }, new[] { 2, 9, 11, 12 }.Select(n => Global.instance.status[n]));
    }

    [Theory]
    [InlineData("get10", "en", "I can't carry any more...")]
    [InlineData("get2_10", "ja", "これ以上持てない…")]
    public void A_full_bar_leaves_the_item_where_it_lies_and_tells_the_player(string button, string language, string told)
    {
        using var villa = new Villa().Shelf();
        var host = villa.Play(language: language);
        // Items 0 to 9 fill the ten slots, leaving no place for item 10.
        for (int n = 0; n < 10; n++) host.Tap(Shelf("get2_" + n));
        host.Audio.Effects.Clear();
        var flushes = host.Prefs.FlushCount;
        // Copied because positions is a live array; comparing it with itself would prove nothing.
        var before = Global.instance.positions.ToArray();

        host.Tap(Shelf(button));

        // The status must stay empty, since an item marked "got" without a slot would be refused
        // later as already carried.
        Assert.Equal("", Global.instance.status[10]);
        Assert.Equal(before, Global.instance.positions);
        Assert.Equal(flushes, host.Prefs.FlushCount);
        Assert.Equal("", host.Prefs.GetString("status10"));
        Assert.Empty(host.Heard());
        Assert.Empty(host.CloseUps());
        Assert.Equal(new[] { Item.FullBarLine + "10" }, host.Log.Errors);
        Assert.True(host.Shown("Canvas/Message"));
        Assert.Equal(told, host.TextOf("Canvas/Message/Text"));
        // The message goes away by itself within this time, with no tap.
        host.Advance(2.1);
        Assert.False(host.Shown("Canvas/Message"));

        // once a slot is free the same pick-up works
        host.Tap(Shelf("use0"));
        host.Tap(Shelf(button));
        Assert.Equal("got", Global.instance.status[10]);
        Assert.Equal(10, Global.instance.positions[0]);
    }
}
