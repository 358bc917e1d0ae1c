using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Game.Core;
using SkiaSharp;

namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// The villa's table of what each view shows of the player's progress (docs/villa.md, 3.10): every view is drawn
/// in the state it is seen in and again after the change the table names, and the two pictures must differ.
/// </summary>
public sealed class StatePicturesTests
{
    const string Heading = "### 3.10 ";

    /// <summary>(view, already, change, what changes), read from the table.</summary>
    public static IEnumerable<object[]> Rows()
    {
        var doc = Path.Combine(ResourceStore.LocateContent(), "..", "docs", "villa.md");
        var lines = File.ReadAllLines(doc).SkipWhile(l => !l.StartsWith(Heading)).Skip(1).TakeWhile(l => !l.StartsWith("#"));
        foreach (var line in lines.Where(l => l.StartsWith("| `")))
        {
            var cells = line.Trim('|').Split('|').Select(c => c.Trim().Replace("`", "")).ToArray();
            yield return new object[] { cells[0], cells[1], cells[2], cells[3] };
        }
    }

    [Fact]
    public void The_table_names_real_views_and_each_change_once()
    {
        var rows = Rows().Select(r => ((string)r[0], (string)r[2])).ToList();
        Assert.True(rows.Count > 40, "the table of docs/villa.md 3.10 is missing or cut short");
        Assert.Equal(rows.Count, rows.Distinct().Count());
        foreach (var (view, _) in rows)
            Assert.True(File.Exists(Path.Combine(ResourceStore.LocateContent(), "gameScenes", view + ".yaml")), view);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_view_shows_the_change(string view, string already, string change, string what)
    {
        using var before = Draw(view, already);
        using var after = Draw(view, already + " " + change);
        Assert.True(Changed(before, after) >= 20, $"{view} looks the same with and without {change}: {what}");
    }

    [Theory]
    [InlineData("room2", "")]
    [InlineData("room2", "ta1")]
    [InlineData("vi2", "")]
    public void The_letter_box_shows_its_wheels_as_they_were_left(string view, string state)
    {
        var host = Seen.View(view, state);
        Global.instance.nows1 = new[] { 7, 3, 4, 6 };      // s, h, i, p of "acfhimpsw"
        host.GoTo(view);
        host.Frames(1);
        var shown = host.VisibleTexts();
        var letters = Enumerable.Range(0, 4).Select(i => host.TextOf($"{Play.Stage}/{view}/letter{i}")).ToArray();
        Assert.Equal(new[] { "s", "h", "i", "p" }, letters);
        // the wheels are drawn in capitals everywhere
        Assert.All(letters, l => Assert.Contains(l.ToUpperInvariant(), shown));
    }

    /// <summary>
    /// The closet's small switch plate (me2_3) draws its rockers as the plate's close-up (wo4) shows them: the
    /// close-up opens with every rocker in its first position, its upper half raised, whatever was left there
    /// before and also once the fan has stopped, so the small plate draws them so.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("po5")]
    public void The_closets_small_plate_shows_the_rockers_as_the_close_up_opens_them(string state)
    {
        using var s = Stage.Real().Start();
        s.Set(state).Show("wo4");
        string Switch(int i) => s.Host.Shown(s.In($"switches/sw{i}")) ? s.In($"switches/sw{i}") : s.In($"switches/sw{i}a");
        var six = Enumerable.Range(1, 6).ToArray();
        Assert.All(six, i => Assert.Equal(Rocker.Up, RockerIn(s.Host, Switch(i))));
        s.Click("switches/flip2").Click("switches/flip5");
        // the measure tells the two positions apart
        Assert.Equal(new[] { Rocker.Up, Rocker.Down, Rocker.Up, Rocker.Up, Rocker.Down, Rocker.Up }, six.Select(i => RockerIn(s.Host, Switch(i))));

        s.Click("back").At("me2_3");
        Assert.All(six, i => Assert.Equal(Rocker.Up, RockerIn(s.Host, s.In($"rocker{i}"))));
        s.Click("plate").At("wo4");
        Assert.All(six, i => Assert.Equal(Rocker.Up, RockerIn(s.Host, Switch(i))));
    }

    enum Rocker { Up, Down, Unclear }

    /// <summary>Which half of a drawn rocker is raised: the raised half is drawn light, the pressed half in shade.</summary>
    static Rocker RockerIn(HeadlessHost host, string path)
    {
        using var picture = Draw(host, path, 100);
        double Light(int y0, int y1)
        {
            double sum = 0; int n = 0;
            for (int y = y0; y < y1; y++)
                for (int x = 40; x < 60; x++)
                {
                    var p = picture.GetPixel(x, y);
                    sum += 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;
                    n++;
                }
            return sum / n;
        }
        var upper = Light(25, 48) - Light(52, 75);
        return upper > 8 ? Rocker.Up : upper < -8 ? Rocker.Down : Rocker.Unclear;
    }

    /// <summary>
    /// Every view of the glass case draws its lock's three arrows where the lock's close-up (me2_2) has them:
    /// the dial plate under the case (me2), the case on the console (me1) and in the living room (room3).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]          // a fresh start, and every continued game: the angles are not saved
    [InlineData(270, 0, 135)]      // the lock's answer
    [InlineData(315, 90, 180)]
    public void Every_view_of_the_glass_case_points_its_arrows_as_the_lock_does(int rot1, int rot2, int rot3)
    {
        using var s = Stage.Real().Start();
        s.Set(g => (g.rot1, g.rot2, g.rot3) = (rot1, rot2, rot3));
        var angles = new[] { rot1, rot2, rot3 };
        foreach (var (view, arrow) in new[] { ("me2_2", "dial{0}"), ("me2", "dialPlate/arrow{0}"), ("me1", "glassCase/arrow{0}"), ("room3", "glassCase/arrow{0}") })
        {
            s.Show(view);
            var shown = Enumerable.Range(1, 3).Select(i => PointsAt(s.Host, s.In(string.Format(arrow, i)))).ToArray();
            Assert.True(angles.SequenceEqual(shown), $"{view} points its arrows at {string.Join(", ", shown)}, the lock at {string.Join(", ", angles)}");
        }
    }

    [Fact]
    public void The_case_shows_the_arrows_as_turned_and_after_a_continue_as_the_lock_starts_again()
    {
        using var played = Stage.Real().Start();
        played.Show("me2_2").Click("dial1", 2).Click("dial3", 3);
        played.Click("back").At("me2");
        Assert.Equal(new[] { 270, 0, 225 }, Enumerable.Range(1, 3).Select(i => PointsAt(played.Host, played.In($"dialPlate/arrow{i}"))));

        // the angles live for the run only: a continued game has the lock's arrows pointing right again
        using var next = Stage.Real().Start(prefs: played.Host.Prefs, continueGame: true);
        Assert.Equal("me2", next.View);
        Assert.Equal(new[] { 0, 0, 0 }, Enumerable.Range(1, 3).Select(i => PointsAt(next.Host, next.In($"dialPlate/arrow{i}"))));
        next.Click("dials").At("me2_2");
        Assert.Equal(new[] { 0, 0, 0 }, Enumerable.Range(1, 3).Select(i => PointsAt(next.Host, next.In($"dial{i}"))));
    }

    /// <summary>
    /// Which way a drawn arrow points, in degrees counter-clockwise from the right (0, 45 ... 315): of the eight
    /// ways, the one where the arrow is widest a little ahead of its centre (the head) against a little behind
    /// (the shaft).
    /// </summary>
    static int PointsAt(HeadlessHost host, string path)
    {
        var o = host.Find(path);
        var t = o.WorldTransform();
        var centre = o.WorldCentre();
        var side = (t.Apply(new System.Numerics.Vector2(o.Size.X, 0)) - t.Apply(System.Numerics.Vector2.Zero)).Length();
        const int size = 120;
        Assert.Empty(host.Log.Errors);
        // the arrow drawn alone over the dial face it lies on (its own picture or its parent's), so that the rest
        // of the window is not drawn as large
        var hidden = new List<GameObject>();
        for (var a = o; a.Parent != null; a = a.Parent)
            foreach (var sibling in a.Parent.Children.ToList())
                if (sibling != a && sibling.ActiveSelf)
                {
                    sibling.SetActive(false);
                    hidden.Add(sibling);
                }
        using var picture = Snapshot.Render(host.Runtime, size, size, new CanvasRenderer(host.Log), (centre.X - side / 2, centre.Y - side / 2, side, side));
        foreach (var h in hidden) h.SetActive(true);
        double half = size / 2.0;
        bool Dark(double x, double y)
        {
            var p = picture.GetPixel((int)Math.Round(x), (int)Math.Round(y));
            return 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue < 100;
        }
        int Width(double dx, double dy, double along)
        {
            int n = 0;
            for (double w = -0.6 * half; w <= 0.6 * half; w += 1)
                if (Dark(half + dx * along * half - dy * w, half + dy * along * half + dx * w)) n++;
            return n;
        }
        var (angle, headOverShaft) = Enumerable.Range(0, 8).Select(k => k * 45).Select(a =>
        {
            double dx = Math.Cos(a * Math.PI / 180), dy = -Math.Sin(a * Math.PI / 180);
            return (a, Width(dx, dy, 0.3) - Width(dx, dy, -0.3));
        }).MaxBy(x => x.Item2);
        Assert.True(headOverShaft >= size / 20, $"{path} draws no arrow");
        return angle;
    }

    /// <summary>
    /// The drink's icon in the bar is worked out from what has gone into it, so a continued game shows it too:
    /// the straw stands in it, blue or violet, and the lemon turns it violet, with or without the straw.
    /// </summary>
    [Theory]
    [InlineData("", "used6", "the straw stands in the blue drink")]
    [InlineData("used8", "used6", "the straw stands in the violet drink")]
    [InlineData("used7", "used6", "the straw stands in the drink with the flower")]
    [InlineData("", "used8", "the drink turns violet")]
    [InlineData("used6", "used8", "the drink with its straw turns violet")]
    public void The_drinks_icon_in_a_continued_game_shows_what_went_in(string already, string change, string what)
    {
        using var before = DrawDrinkAfterContinue(already);
        using var after = DrawDrinkAfterContinue(already + " " + change);
        Assert.True(Changed(before, after) >= 20, $"the drink's icon looks the same with and without {change}: {what}");
    }

    static SKBitmap DrawDrinkAfterContinue(string state)
    {
        using var played = Stage.Real().Start();
        played.Set("got5 " + state);
        Global.instance.OnSave();
        using var next = Stage.Real().Start(prefs: played.Host.Prefs, continueGame: true);
        var slot = Array.IndexOf(Global.instance.positions, 5);
        Assert.True(slot >= 0, "the drink is not in the bar after continuing");
        return Draw(next.Host, Play.Slot(slot), 140);
    }

    internal static SKBitmap Draw(string view, string state) => Draw(Seen.View(view, state), view);

    /// <summary>The square of a view as it is shown on a host now.</summary>
    internal static SKBitmap Draw(HeadlessHost host, string view) => Draw(host, $"{Play.Stage}/{view}", 540);

    /// <summary>An object's rect as it is shown on a host now, drawn into a square of the given size.</summary>
    internal static SKBitmap Draw(HeadlessHost host, string path, int size)
    {
        Assert.Empty(host.Log.Errors);
        var root = host.Find(path);
        var t = root.WorldTransform();
        var a = t.Apply(System.Numerics.Vector2.Zero);
        var b = t.Apply(root.Size);
        return Snapshot.Render(host.Runtime, size, size, new CanvasRenderer(host.Log), (a.X, a.Y, b.X - a.X, b.Y - a.Y));
    }

    /// <summary>How many pixels differ clearly between two pictures of the same size.</summary>
    internal static int Changed(SKBitmap a, SKBitmap b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 48) n++;
            }
        return n;
    }
}
