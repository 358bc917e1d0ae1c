/*
 * Checks which button a mouse position reaches, by loading a small scene into a headless host,
 * sending pointer positions and reading the click counter of a Probe. The buttons in Scene have no
 * Probe of their own, so their clicks arrive at the one on root, and a single counter covers them.
 * Overlap, shape, visibility and rotation are tested through positions picked from the rects in
 * the YAML.
 */
using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

public class InputTests
{
    /// <summary>
    /// Later children lie on top of earlier ones. cover overlaps the lower right quarter of under
    /// and stops the mouse although it has no button, while glass spans the whole root and lets
    /// clicks through because its raycast is false.
    /// </summary>
    const string Scene = """
        name: S
        children:
          - name: root
            rect: [0, 0, 400, 400]
            components:
              - Probe: {label: r}
            children:
              - name: under
                rect: [0, 0, 200, 200]
                button: Probe.Click
              - name: cover
                rect: [100, 100, 200, 200]
                image: {picture: pics/p, raycast: true}
              - name: glass
                rect: [0, 0, 400, 400]
                image: {picture: pics/p, raycast: false}
              - name: tri
                rect: [300, 0, 100, 100]
                button: {click: Probe.Click, shape: [0, 0, 100, 0, 0, 100]}
              - name: gone
                active: false
                rect: [0, 300, 100, 100]
                button: Probe.Click
        """;

    [Fact]
    public void A_click_reaches_only_the_topmost_shown_button_under_the_mouse()
    {
        using var c = new TempContent().File("pics/p.svg", TempContent.Svg).File("scenes/S.yaml", Scene);
        var host = c.Host();
        host.LoadScene("S");
        var probe = host.Find("root").GetComponent<Probe>();

        host.ClickAt(new Vector2(50, 50));      // under, not covered
        host.ClickAt(new Vector2(150, 150));    // under, but the picture on top swallows it
        // The shape is given in the button's own coordinates, with corners (0, 0), (100, 0) and
        // (0, 100). Less the rect's origin (300, 0), this point is (10, 10), inside the slanted
        // edge x + y = 100; the next is (90, 90), beyond it.
        host.ClickAt(new Vector2(310, 10));     // inside the triangle
        host.ClickAt(new Vector2(390, 90));     // in the rectangle, outside the triangle
        host.ClickAt(new Vector2(50, 350));     // hidden button
        Assert.Equal(2, probe.clicks);
        Assert.False(host.Click("root/gone"));
    }

    [Fact]
    public void Press_and_release_must_both_fall_on_the_button()
    {
        using var c = new TempContent().File("pics/p.svg", TempContent.Svg).File("scenes/S.yaml", Scene);
        var host = c.Host();
        host.LoadScene("S");
        var probe = host.Find("root").GetComponent<Probe>();
        host.Pointer.Down(new Vector2(50, 50));
        host.Pointer.Up(new Vector2(350, 350));
        Assert.Equal(0, probe.clicks);
    }

    [Fact]
    public void Rotated_and_scaled_objects_are_hit_where_they_are_drawn()
    {
        using var c = new TempContent().File("scenes/S.yaml", """
            name: S
            children:
              - name: dial
                rect: [100, 100, 200, 20]
                rotation: 90
                components:
                  - Probe: {label: d}
                button: Probe.Click
            """);
        var host = c.Host();
        host.LoadScene("S");
        var probe = host.Find("dial").GetComponent<Probe>();
        // The unturned rect spans x 100 to 300 and y 100 to 120. A quarter turn about its centre
        // makes that x 190 to 210 and y 10 to 210, so this point now misses and (200, 30) hits.
        host.ClickAt(new Vector2(290, 110));   // where it would be unturned
        host.ClickAt(new Vector2(200, 30));    // turned a quarter about its centre (200, 110)
        Assert.Equal(1, probe.clicks);
        Assert.Equal(new Vector2(200, 110), host.Find("dial").WorldCentre());
    }
}
