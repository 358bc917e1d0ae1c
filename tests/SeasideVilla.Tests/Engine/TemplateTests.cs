/*
 * Checks how YAML templates are read, checked and turned into live objects. A test writes content
 * with TempContent, opens a host, and either asks CheckTemplate for the problems or loads a scene
 * and instantiates the template under one of its objects. Wrong names stop a template from
 * loading, while missing pictures do not. Clicks are then followed through Probe.Journal or its
 * click count.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

public class TemplateTests
{
    /// <summary>
    /// Each row holds exactly one mistake, with the line it stands on counted from 1. Assert.Single
    /// below also makes sure that one mistake does not bring up further errors.
    /// </summary>
    [Theory]
    [InlineData("name: x\ncolour: red\n", 2, "unknown key 'colour'")]
    [InlineData("name: x\ncomponents:\n  - Nope\n", 3, "unknown component 'Nope'")]
    [InlineData("name: x\ncomponents:\n  - Probe: {lable: a}\n", 3, "Probe has no field 'lable'")]
    [InlineData("name: x\ncomponents:\n  - Probe: {other: missing}\n", 3, "'other' refers to 'missing', which is not in this file")]
    [InlineData("name: x\ncomponents:\n  - Probe\nbutton: Probe.Clik\n", 4, "Probe has no operation 'Clik'")]
    [InlineData("name: x\nbutton: Probe.Click\n", 2, "no object up the tree carries Probe")]
    [InlineData("name: x\ncomponents:\n  - Probe\nbutton: Probe.ClickWith(abc)\n", 4, "argument 'abc' does not fit")]
    [InlineData("name: x\nrect: [1, 2, 3]\n", 2, "a list of 4 numbers expected")]
    [InlineData("name: x\nchildren:\n  - name: y\n    active: maybe\n", 4, "true or false expected")]
    [InlineData("name: x\ncomponents:\n  - Probe\nbutton: {click: Probe.Click, pressed: {sink: 4}}\n", 4, "unknown pressed key 'sink'")]
    [InlineData("name: x\ncomponents:\n  - Probe\nbutton: {click: Probe.Click, pressed: {offset: [4]}}\n", 4, "a list of 2 numbers expected")]
    public void A_wrong_name_in_content_is_an_error_with_file_and_line(string yaml, int line, string message)
    {
        using var c = new TempContent().File("gameScenes/bad.yaml", yaml);
        var host = c.Host();
        var t = host.Runtime.Resources.CheckTemplate("gameScenes/bad");
        var e = Assert.Single(t.Errors);
        Assert.Contains($"bad.yaml:{line}: ", e);
        Assert.Contains(message, e);
        // CheckTemplate reports the errors to its caller; LoadTemplate returns null for the same
        // file, and the message must also reach the log.
        Assert.Null(host.Runtime.Resources.LoadTemplate("gameScenes/bad"));
        Assert.Contains(host.Log.Errors, x => x.Contains(message));
    }

    /// <summary>
    /// A refused path gives null, not an exception. The row with the .yaml ending points at a file
    /// that does exist, so it is the form of the path that is turned down.
    /// </summary>
    [Theory]
    [InlineData("../scenes/Demo")]
    [InlineData("gameScenes/../x")]
    [InlineData("/etc/passwd")]
    [InlineData("gameScenes/room1.yaml")]
    [InlineData("gameScenes\\room1")]
    [InlineData("")]
    [InlineData("room 1")]
    public void Resource_paths_outside_the_plain_alphabet_are_refused(string path)
    {
        using var c = new TempContent().File("gameScenes/room1.yaml", "name: room1\n");
        var host = c.Host();
        Assert.Null(host.Runtime.Resources.LoadTemplate(path));
        // The same host still loads the plain path, so the null above is due to the path and not
        // to a broken file or host.
        Assert.NotNull(host.Runtime.Resources.LoadTemplate("gameScenes/room1"));
    }

    [Fact]
    public void A_path_that_leaves_content_does_not_reach_a_real_file_planted_there()
    {
        using var c = new TempContent().File("gameScenes/room1.yaml", "name: room1\n");
        // A sibling of the content folder, outside what TempContent deletes, hence the finally
        // block.
        var outside = c.Root + "-outside";
        Directory.CreateDirectory(outside);
        try
        {
            File.WriteAllText(Path.Combine(outside, "planted.yaml"), "name: planted\n");
            File.WriteAllText(Path.Combine(outside, "planted.svg"), TempContent.Svg);
            var host = c.Host();
            var name = Path.GetFileName(outside);
            // Followed literally, each of these paths ends at the planted files, so a null
            // template or picture cannot be put down to a missing file.
            foreach (var path in new[] { $"../{name}/planted", $"gameScenes/../../{name}/planted", outside + "/planted", $"gameScenes/../{name}/../../{name}/planted" })
            {
                Assert.Null(host.Runtime.Resources.LoadTemplate(path));
                Assert.Null(host.Runtime.Resources.LoadPicture(path));
                Assert.Null(host.Runtime.Resources.LoadSound(path));
            }
        }
        finally { Directory.Delete(outside, true); }
    }

    [Fact]
    public void Fields_references_calls_and_includes_are_wired_when_created()
    {
        using var c = new TempContent()
            .File("pics/wall.svg", TempContent.Svg)
            .File("shared/knob.yaml", "name: knob\nrect: [0, 0, 20, 20]\nimage: pics/wall\n")
            .File("gameScenes/v.yaml", """
                name: v
                rect: [0, 0, 100, 100]
                components:
                  - Probe: {label: v, other: door/knob}
                children:
                  - name: door
                    rect: [10, 10, 50, 50]
                    button: Probe.ClickObject(@door/knob)
                    children:
                      - instance: shared/knob
                        rect: [5, 5, 20, 20]
                  - name: sign
                    rect: [70, 70, 20, 20]
                    button: "Probe.ClickWith(7)"
                """)
            .File("scenes/S.yaml", "name: S\nchildren:\n  - name: stage\n    rect: [100, 0, 100, 100]\n");
        var host = c.Host();
        // Comparing with an empty array makes a failure show the error texts, which says more than
        // a null template later on.
        Assert.Equal(new string[0], host.Runtime.Resources.CheckTemplate("gameScenes/v").Errors);
        host.LoadScene("S");
        var v = host.Runtime.Instantiate(host.Runtime.Resources.LoadTemplate("gameScenes/v"), host.Find("stage"));
        var probe = v.GetComponent<Probe>();
        // The reference names an object that comes from the included file, so it can be resolved
        // only once the include is in place. It must be the created object itself and not a copy.
        Assert.Same(v.Find("door/knob"), probe.other);
        Assert.NotNull(v.Find("door/knob").GetComponent<Image>().sprite);
        // Creating the view has already added its own callbacks, which the exact comparison below
        // would trip over.
        Probe.Journal.Clear();
        Assert.True(host.Click("stage/v/sign"));
        // the knob has no button: a click on it reaches the door's button only where the knob does not cover it
        host.ClickAt(new System.Numerics.Vector2(100 + 10 + 40, 10 + 40));
        // The stage starts at x 100 and the door at (10, 10), so the second click, at (150, 50),
        // is (40, 40) inside the door. The knob covers 5 to 25 there, as placed by the include, so
        // the door's button gets the click and passes the knob as its argument.
        Assert.Equal(new[] { "v.Click7", "v.Click:knob" }, Probe.Journal);
    }
}

/// <summary>
/// Covers the keys written beside "instance": they replace or add to what the shared file says, and
/// the rest of that file stays.
/// </summary>
public class IncludeTests
{
    [Fact]
    public void A_placed_template_takes_the_elements_written_where_it_is_placed()
    {
        using var c = new TempContent()
            .File("pics/a.svg", TempContent.Svg).File("pics/b.svg", TempContent.Svg)
            .File("shared/back.yaml", "name: back\nrect: [0, 0, 200, 100]\nimage: pics/a\nchildren:\n  - name: arrow\n    rect: [10, 10, 50, 50]\n    image: {picture: pics/a, raycast: false}\n")
            .File("scenes/S.yaml", """
                name: S
                children:
                  - name: view
                    rect: [0, 0, 1080, 1080]
                    components:
                      - Probe: {label: v}
                    children:
                      - instance: shared/back
                        rect: [440, 960, 200, 100]
                        image: pics/b
                        button: Probe.ClickWith(3)
                """);
        var host = c.Host();
        host.LoadScene("S");
        var back = host.Find("view/back");
        // The picture set at the place of use wins over pics/a from the shared file, while the
        // child "arrow" is kept.
        Assert.Equal("pics/b", back.GetComponent<Image>().sprite.Path);
        Assert.NotNull(back.Find("arrow"));
        Probe.Journal.Clear();
        Assert.True(host.Click("view/back"));
        // The shared file has no button and no Probe. The button comes from the scene and finds
        // its Probe on the parent, "view".
        Assert.Equal(new[] { "v.Click3" }, Probe.Journal);
    }
}

/// <summary>
/// Separates a broken template from one that only lacks a picture: the second is reported under
/// Missing with file and line, and is still built.
/// </summary>
public class MissingResourceTests
{
    [Fact]
    public void A_missing_picture_or_sound_is_logged_and_the_rest_of_the_template_still_works()
    {
        using var c = new TempContent()
            .File("gameScenes/v.yaml", "name: v\nrect: [0, 0, 100, 100]\nimage: pics/gone\ncomponents:\n  - Probe: {label: v}\nchildren:\n  - name: b\n    rect: [0, 0, 50, 50]\n    button: Probe.Click\n")
            .File("scenes/S.yaml", "name: S\nchildren:\n  - name: stage\n    rect: [0, 0, 100, 100]\n");
        var host = c.Host();
        host.LoadScene("S");
        var t = host.Runtime.Resources.CheckTemplate("gameScenes/v");
        // Errors must stay empty, because an error would make LoadTemplate return null and there
        // would be nothing to instantiate.
        Assert.Empty(t.Errors);
        Assert.Contains(t.Missing, m => m.Contains("v.yaml:3: no picture 'pics/gone'"));
        var v = host.Runtime.Instantiate(host.Runtime.Resources.LoadTemplate("gameScenes/v"), host.Find("stage"));
        Assert.Contains(host.Log.Errors, e => e.Contains("no picture 'pics/gone'"));
        Assert.True(host.Click("stage/v/b"));
        // The button sits on the child and the Probe on its parent, so a count of 1 shows that
        // wiring went on after the missing picture.
        Assert.Equal(1, v.GetComponent<Probe>().clicks);
    }
}
