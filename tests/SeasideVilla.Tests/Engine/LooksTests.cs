/*
 * Checks short-lived looks by what would be drawn rather than by the state of the components.
 * Content supplies the scenes, pictures and view; a test takes the resting draw item of an object
 * with Drawn, triggers a look by pointer, key or cue, runs frames and compares fresh items with
 * the resting one. Button looks are tested in scene S, while cue looks use the view template
 * placed twice in the empty scene E, so that one copy shows whether a cue leaks out of the other.
 * The last test checks the cell layout of a PictureRow.
 */
using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

/// <summary>Announces a cue from its own object, as a lock does on a wrong try.</summary>
public class Announcer : Behaviour
{
    /// <summary>
    /// The cue starts at the announcing object, yet Shake sits on the view's root and Blink and
    /// Appear on siblings of the button, so playing it has to reach the whole surrounding view.
    /// </summary>
    public void Say(string cue) => Cues.Play(gameObject, cue);
}

/// <summary>A button's pressed look, and the shake, blink and lamp that a cue plays: what is drawn, and for how long.</summary>
public class LooksTests
{
    // a key with a pressed look and a symbol on it, a plain button beside it, and a view placed twice
    const string Scene = """
        name: S
        children:
          - name: key
            rect: [100, 100, 120, 120]
            image: pics/key
            button: {click: Probe.Click, key: "1", pressed: {picture: pics/down, offset: [0, 6], tint: "#808080"}}
            components: [Probe]
            children:
              - name: symbol
                rect: [20, 20, 80, 80]
                image: {picture: pics/sym, raycast: false}
          - name: plain
            rect: [400, 100, 120, 120]
            image: pics/key
            button: Probe.Click
            components: [Probe]
        """;

    /// <summary>
    /// Shake on the root moves everything in the view, Blink colours only the plate, and Appear
    /// shows the lamp, which starts hidden. The two buttons play different cues, so wrong must
    /// leave the lamp alone.
    /// </summary>
    const string View = """
        name: lock
        rect: [0, 0, 900, 900]
        components:
          - Shake: {cue: wrong, distance: 20, time: 0.4}
        children:
          - name: plate
            rect: [0, 0, 900, 900]
            image: pics/key
            components:
              - Blink: {cue: wrong, color: "#ff0000", times: 2, time: 0.4}
          - name: lamp
            active: false
            rect: [10, 10, 20, 20]
            image: pics/sym
            components:
              - Appear: {cue: right}
          - name: check
            rect: [400, 400, 100, 100]
            image: pics/key
            button: Announcer.Say("wrong")
            components: [Announcer]
          - name: yes
            rect: [600, 400, 100, 100]
            image: pics/key
            button: Announcer.Say("right")
            components: [Announcer]
        """;

    static TempContent Content() => new TempContent()
        .File("pics/key.svg", TempContent.Svg).File("pics/down.svg", TempContent.Svg).File("pics/sym.svg", TempContent.Svg)
        .File("scenes/S.yaml", Scene).File("scenes/E.yaml", "name: E\nchildren:\n  - name: stage\n    rect: [0, 0, 1920, 1080]\n")
        .File("views/lock.yaml", View);

    /// <summary>
    /// Builds a new draw list on each call, so the result is a snapshot that later frames do not
    /// change. Single makes the test fail if the object draws no picture or more than one. Items
    /// from separate builds are compared whole, which relies on DrawItem comparing by value.
    /// </summary>
    static DrawItem Drawn(HeadlessHost host, string path)
    {
        var list = new DrawList();
        SceneDrawer.Build(host.Runtime, list);
        var o = host.Find(path);
        return list.Items.Single(i => i.Source == o && i.Kind == DrawKind.Picture);
    }

    /// <summary>
    /// This is where the item's own (0, 0) corner lands on the canvas, so it stays the top left
    /// only while the item is not turned.
    /// </summary>
    static Vector2 At(DrawItem i) => i.Transform.Translation;

    [Fact]
    public void A_pressed_key_sinks_darkens_and_changes_its_picture_while_held_and_for_a_moment_after_the_click()
    {
        using var c = Content();
        var host = c.Host();
        host.LoadScene("S");
        var up = Drawn(host, "key");
        var symbolUp = Drawn(host, "key/symbol");
        // The centre is (160, 160), which also lies under the symbol. The symbol's raycast is
        // false, so the press goes through to the key.
        var centre = host.Find("key").WorldCentre();

        host.Pointer.Down(centre);
        host.Frames(10);
        var held = Drawn(host, "key");
        Assert.Equal("pics/down", held.Sprite.Path);
        Assert.Equal(At(up) + new Vector2(0, 6), At(held));
        Assert.Equal(At(symbolUp) + new Vector2(0, 6), At(Drawn(host, "key/symbol")));   // what is on the key goes with it
        // The tint #808080 is 128 / 255, about 0.5 in each channel, so a white picture falls below
        // 0.6. The symbol has no tint of its own and must take on the key's.
        Assert.True(held.Color.r < 0.6f && Drawn(host, "key/symbol").Color.r < 0.6f);

        host.Pointer.Up(centre);
        // The click counts at the release, while the look goes on for PressTime, so a press
        // shorter than a frame can still be seen.
        Assert.Equal(1, host.Find("key").GetComponent<Probe>().clicks);
        Assert.Equal("pics/down", Drawn(host, "key").Sprite.Path);                        // a quick click still shows
        host.Advance(Looks.PressTime + 0.05);
        var after = Drawn(host, "key");
        Assert.Equal((up.Sprite, At(up), up.Color), (after.Sprite, At(after), after.Color));
        // TakeDirty hands over the redraw mark and clears it. The first call drops what the ending
        // look left behind, so a true from the second would mean that something still asks for
        // drawing.
        host.Runtime.TakeDirty();
        Assert.False(host.Runtime.TakeDirty(), "nothing left to redraw once the look is over");
    }

    [Fact]
    public void A_key_pressed_from_the_keyboard_shows_the_look_too_and_a_button_without_one_never_changes()
    {
        using var c = Content();
        var host = c.Host();
        host.LoadScene("S");
        var plain = Drawn(host, "plain");
        Assert.True(host.Press("1"));
        // No frame has run since the press, so the look has to be in place at once.
        Assert.Equal("pics/down", Drawn(host, "key").Sprite.Path);

        host.Pointer.Down(host.Find("plain").WorldCentre());
        Assert.Equal(plain, Drawn(host, "plain"));
        host.Pointer.Up(host.Find("plain").WorldCentre());
        Assert.Equal(plain, Drawn(host, "plain"));
    }

    [Fact]
    public void A_press_dragged_off_the_key_springs_back_without_a_click()
    {
        using var c = Content();
        var host = c.Host();
        host.LoadScene("S");
        var up = Drawn(host, "key");
        host.Pointer.Down(host.Find("key").WorldCentre());
        host.Pointer.Up(new Vector2(1500, 900));
        Assert.Equal(0, host.Find("key").GetComponent<Probe>().clicks);
        // Unlike after a click, the look ends with the release itself: no time is advanced before
        // this comparison.
        Assert.Equal(up, Drawn(host, "key"));
    }

    [Fact]
    public void A_cue_plays_the_looks_of_its_own_view_only_and_they_end_where_they_began()
    {
        using var c = Content();
        var host = c.Host();
        host.LoadScene("E");
        var stage = host.Find("stage");
        var template = host.Runtime.Resources.LoadTemplate("views/lock");
        var first = host.Runtime.Instantiate(template, stage);
        var second = host.Runtime.Instantiate(template, stage);
        // Both copies are named lock by the template, so one is renamed to give each its own path.
        // Moved 1000 to the right, it clears the first copy, which is 900 wide. Both changes must
        // come before the resting items are taken.
        second.Name = "other";
        second.LocalPosition = new Vector2(1000, 0);
        var rest = (Drawn(host, "stage/lock/plate"), Drawn(host, "stage/other/plate"));

        Assert.True(host.Click("stage/lock/check"));
        var xs = new List<float>();
        bool red = false;
        for (int i = 0; i < 20; i++)
        {
            host.Frames(1);
            var plate = Drawn(host, "stage/lock/plate");
            var (topLeft, bottomRight) = (At(plate), Vector2.Transform(plate.Size, plate.Transform));
            // The plate fills x 0 to 900 at rest, so its centre is 450 and the difference is the
            // swing alone. Using the middle of both corners cancels out the growth. A swing of 20
            // needs a width of at least 940 to keep both edges covered, a scale of about 1.044.
            xs.Add((topLeft.X + bottomRight.X) / 2 - 450);
            // it grows as it swings, so what lies behind the view never shows at an edge
            Assert.True(topLeft.X <= 0.01f && topLeft.Y <= 0.01f && bottomRight.X >= 899.99f && bottomRight.Y >= 899.99f,
                $"frame {i}: the plate is drawn from {topLeft} to {bottomRight}, leaving part of its place open");
            // The blink is red in only some of the frames, so one match during the run is enough.
            red |= plate.Color.g < 0.5f && plate.Color.r > 0.9f;
            Assert.Equal(rest.Item2, Drawn(host, "stage/other/plate"));
        }
        Assert.True(xs.Max() > 5 && xs.Min() < -5, "the whole view swings both ways");
        Assert.True(red, "the plate flashes red");
        Assert.False(host.Shown("stage/lock/lamp"));

        // Together with the 20 frames this passes the 0.4 seconds of both looks, after which the
        // plate must match its resting item exactly, with no leftover shift, scale or colour.
        host.Advance(0.5);
        Assert.Equal(rest.Item1, Drawn(host, "stage/lock/plate"));
        Assert.True(host.Click("stage/lock/yes"));
        Assert.True(host.Shown("stage/lock/lamp"));
        Assert.False(host.Shown("stage/other/lamp"));
        Assert.Empty(host.Log.Errors);
        Assert.Same(first, host.Find("stage/lock"));
    }

    [Fact]
    public void A_picture_row_draws_its_pictures_in_equal_cells_from_the_left()
    {
        using var c = new TempContent().File("pics/a.svg", TempContent.Svg).File("scenes/R.yaml", """
            name: R
            children:
              - name: row
                rect: [100, 0, 400, 100]
                components:
                  - PictureRow: {cells: 4, inset: 10}
            """);
        var host = c.Host();
        host.LoadScene("R");
        var row = host.Find("row").GetComponent<PictureRow>();
        var a = host.Runtime.Resources.LoadPicture("pics/a");
        // Six pictures go into four cells, and the last two are not drawn. A cell is 400 / 4 = 100
        // wide and loses 10 on each side, leaving 80 by 80, with the first picture at 100 + 10 =
        // 110 and the others 100 apart.
        row.Set(new[] { a, a, a, a, a, a });
        var list = new DrawList();
        SceneDrawer.Build(host.Runtime, list);
        var cells = list.Items.Where(i => i.Sprite == a).ToList();
        Assert.Equal(new[] { 110f, 210f, 310f, 410f }, cells.Select(i => i.Transform.Translation.X));
        Assert.All(cells, i => Assert.Equal(new Vector2(80, 80), i.Size));
        row.Set(Array.Empty<Sprite>());
        // The same list is used again, so this also relies on Build emptying it first; old items
        // would otherwise still be found.
        SceneDrawer.Build(host.Runtime, list);
        Assert.DoesNotContain(list.Items, i => i.Sprite == a);
    }
}
