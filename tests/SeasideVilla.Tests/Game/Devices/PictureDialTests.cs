/*
 * Checks the locks whose dials step through a cycle of pictures, using views generated by DialView
 * for three lock classes. Two tables drive the main tests: Dials follows one dial through its
 * cycle and compares picture and flag after each press, while Locks sets a whole lock and presses
 * enter. Results are read from the dial's image, from Global, from the sounds and log, and from
 * the saved preferences. The remaining tests cover a reloaded view and a face outside the cycle.
 * Each test starts its own stage and opens the view before it touches a dial.
 */
using System.Text;
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Devices;

public class PictureDialTests
{
    /// <summary>A lock view: dial1 … dialN, each its own instance with faces a …, and an enter button.</summary>
    static string DialView(string view, string lockClass, int dials, int faces)
    {
        // Six faces give "sprite1: pics/a" up to "sprite6: pics/f". The stage holds pictures a to
        // g, so seven faces is the most a view can ask for.
        var sprites = string.Join(", ", Enumerable.Range(0, faces).Select(i => $"sprite{i + 1}: pics/{(char)('a' + i)}"));
        var sb = new StringBuilder();
        sb.AppendLine($"name: {view}");
        sb.AppendLine("rect: [0, 0, 1920, 880]");
        sb.AppendLine("children:");
        for (int d = 1; d <= dials; d++)
        {
            sb.AppendLine($"  - name: dial{d}");
            sb.AppendLine($"    rect: [{d * 250}, 100, 200, 200]");
            sb.AppendLine("    image: pics/a");
            sb.AppendLine($"    button: {lockClass}.ChangeSprite{d}");
            // Doubled braces come out as literal ones, so the line reads "components: [{ImagePass:
            // {sprite1: pics/a, ...}}]" once the class and sprites are filled in.
            sb.AppendLine($"    components: [{{{lockClass}: {{{sprites}}}}}]");
        }
        sb.AppendLine("  - name: enter");
        sb.AppendLine("    rect: [250, 400, 200, 100]");
        sb.AppendLine("    image: pics/panel");
        sb.AppendLine($"    button: {lockClass}.OnEnter");
        // Enter has its own instance of the lock class, without sprites, so it cannot learn the
        // dials' faces from its own fields. MoveMethod sits beside it for the change of view.
        sb.AppendLine($"    components: [{lockClass}, MoveMethod]");
        return sb.ToString();
    }

    /// <summary>
    /// h3 and h3_2 hold the same lock under two view names, because a successful enter sounds
    /// different in them: two sounds in h3, one in h3_2.
    /// </summary>
    static DeviceStage Villa() => new DeviceStage("en",
        ("wo2_3", DialView("wo2_3", "ImagePass", 4, 6)),
        ("h3_2", DialView("h3_2", "ImagePass2", 3, 7)),
        ("h3", DialView("h3", "ImagePass2", 3, 7)),
        ("wo6", DialView("wo6", "ImagePass3", 4, 7)));

    /// <summary>
    /// Looks the flag up by name so that the tables can carry it as a string. The name must be that
    /// of a public bool field of Global; with any other name the lookup gives null and the test
    /// stops with an exception.
    /// </summary>
    static bool Flag(string name) => (bool)typeof(Global).GetField(name)!.GetValue(Global.instance)!;

    static string Face(DeviceStage villa, int dial) => villa.InView($"dial{dial}").GetComponent<Image>().sprite.Path;

    // lock view, dial, faces in the cycle, presses from "a" to the solution face, its letter, its flag
    public static TheoryData<string, int, int, int, string> Dials => new()
    {
        { "wo2_3", 1, 6, 2, "epass1" },
        { "wo2_3", 2, 6, 5, "epass2" },
        { "wo2_3", 3, 6, 1, "epass3" },
        { "wo2_3", 4, 6, 4, "epass4" },
        { "h3_2", 1, 7, 2, "epass11" },
        { "h3_2", 2, 7, 4, "epass22" },
        { "h3_2", 3, 7, 6, "epass33" },
        { "wo6", 1, 7, 3, "epass111" },
        { "wo6", 2, 7, 6, "epass222" },
        { "wo6", 3, 7, 1, "epass333" },
        { "wo6", 4, 7, 4, "epass444" },
    };

    [Theory]
    [MemberData(nameof(Dials))]
    public void A_dial_flag_is_true_exactly_while_the_dial_shows_its_solution_face(string view, int dial, int faces, int presses, string flag)
    {
        using var villa = Villa().Start();
        villa.Open(view);
        villa.ForgetSounds();

        // Two rounds show that the cycle wraps and the flag follows it both times. Dial 2 of wo2_3
        // has six faces and its solution at 5, so its flag is up at presses 5 and 11, on pics/f.
        for (int p = 1; p <= faces * 2; p++)
        {
            villa.Tap($"dial{dial}");
            int face = p % faces;
            Assert.Equal("pics/" + (char)('a' + face), Face(villa, dial));
            Assert.Equal(face == presses, Flag(flag));
        }
        Assert.Equal(Enumerable.Repeat(3, faces * 2), villa.Sounds);
        // the other dials never moved
        int dials = villa.InView("").Children.Count(c => c.Name.StartsWith("dial"));
        // All dials of a view share one lock class, so this catches a press that turns a neighbour
        // as well.
        Assert.All(Enumerable.Range(1, dials).Where(d => d != dial), d => Assert.Equal("pics/a", Face(villa, d)));
    }

    // lock view, presses per dial, sounds of a successful enter, progress flag, view it opens
    public static TheoryData<string, int[], int[], string, string> Locks => new()
    {
        { "wo2_3", new[] { 2, 5, 1, 4 }, new[] { 13 }, "po4", "wo2_2" },
        { "h3_2", new[] { 2, 4, 6 }, new[] { 9 }, "po14", "h3_1" },
        { "h3", new[] { 2, 4, 6 }, new[] { 9, 9 }, "po14", "h3_1" },
        { "wo6", new[] { 3, 6, 1, 4 }, new[] { 7 }, "po15", "wo6_1" },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Enter_refuses_until_every_dial_is_right_then_opens_the_lock(string view, int[] presses, int[] successSounds, string flag, string opened)
    {
        using var villa = Villa().Start();
        villa.Open(view);

        // nothing turned: no dial has "a" as its solution
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.Equal(view, villa.Current);

        // every dial right but the last, which stands one face short
        for (int d = 0; d < presses.Length; d++) villa.Tap($"dial{d + 1}", d == presses.Length - 1 ? presses[d] - 1 : presses[d]);
        // In wo2_3 the dials now stand at 2, 5, 1 and 3 presses, where the last one needs 4.
        // Forgetting the sounds here leaves the refusal alone in the list.
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.False(Flag(flag));
        Assert.DoesNotContain(":正解", villa.LogTexts);

        villa.Tap($"dial{presses.Length}");
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(successSounds, villa.Sounds);
        // Counts the line over the whole log, so neither of the two refused tries may have written
        // it, and success writes it once.
        Assert.Equal(1, villa.LogTexts.Count(l => l == ":正解"));
        Assert.True(Flag(flag));
        // the flag was set before the move, which chose the opened view and saved it
        Assert.Equal(opened, villa.Current);
        // Saved gives -1 for a key that was never written, so 1 shows that the flag really reached
        // the preferences.
        Assert.Equal(1, villa.Saved(flag));
        Assert.Equal(opened, villa.Host.Prefs.GetString("presentScene"));
    }

    [Fact]
    public void Reloading_the_view_puts_every_dial_back_on_its_first_face()
    {
        using var villa = Villa().Start();
        villa.Open("wo2_3");
        villa.Tap("dial1", 2); villa.Tap("dial2", 5); villa.Tap("dial3", 1); villa.Tap("dial4", 4);
        Assert.True(villa.G.epass1 && villa.G.epass2 && villa.G.epass3 && villa.G.epass4);

        villa.Open("wo2_3");
        // Flags and pictures have to go back together: if the flags stayed up, enter would open a
        // lock whose dials all show "a".
        Assert.False(villa.G.epass1 || villa.G.epass2 || villa.G.epass3 || villa.G.epass4);
        Assert.All(Enumerable.Range(1, 4), d => Assert.Equal("pics/a", Face(villa, d)));
        villa.ForgetSounds();
        villa.Tap("enter");
        Assert.Equal(new[] { 3 }, villa.Sounds);
        Assert.False(villa.G.po4);
        // two taps bring dial 1 to its face again from the fresh start
        villa.Tap("dial1", 2);
        Assert.True(villa.G.epass1);
    }

    [Fact]
    public void A_dial_whose_face_is_not_of_its_cycle_does_not_turn()
    {
        using var villa = Villa().Start();
        villa.Open("wo6");
        // This lock's cycle runs from "a" to "g", so "h" matches no step. The tap must then leave
        // sound, picture and letter as they were.
        villa.InView("dial1").GetComponent<ImagePass3>().flga = "h";
        villa.ForgetSounds();
        villa.Tap("dial1");
        Assert.Empty(villa.Sounds);
        Assert.Equal("pics/a", Face(villa, 1));
        Assert.Equal("h", villa.InView("dial1").GetComponent<ImagePass3>().flga);
    }
}
