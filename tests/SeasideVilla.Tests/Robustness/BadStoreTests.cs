/*
 * Starts the game on preference files that were tampered with, damaged, replaced by something
 * other than a file or filled with foreign keys, and checks what survives. Each test prepares
 * prefs.txt in a temporary DataFolder and hands it to Play, which opens the store afresh, goes
 * through the title and clicks Continue or Start. Play also holds the common checks on the logs,
 * the stage, the slots and the files on disk. GoodSave supplies the consistent save that the tests
 * alter. A null refusal means that no particular log text is required.
 */
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Shell;

namespace SeasideVilla.Tests.Robustness;

/// <summary>
/// Broken or tampered saved games: the game still starts from the title, says in the log what it refused,
/// and touches no file outside its data folder.
/// </summary>
public class BadStoreTests
{
    /// <summary>A store as a finished move of the game leaves it, changed by one tampering.</summary>
    static void GoodSave(PreferenceStore s)
    {
        // There are 21 item states and 10 slots, where -1 marks an empty slot.
        for (int i = 0; i <= 20; i++) s.SetString("status" + i, "");
        for (int i = 0; i < 10; i++) s.SetInt("positions" + i, -1);
        // Item 3 is carried and lies in slot 0, so states and slots agree. The tampering cases
        // count on exactly this.
        s.SetString("status3", "got"); s.SetInt("positions0", 3);
        s.SetString("presentScene", "room1"); s.SetString("hint_num", "");
        s.SetInt("jpn", 0); s.SetInt("se", 1); s.SetInt("bgm", 1);
    }

    /// <summary>
    /// Each case is a name, one change to the good save and a text the log must contain. The slot
    /// cases follow from GoodSave: 3 in slot 1 repeats the item in slot 0, and 7 in slot 2 names an
    /// item whose state is not "got". The forged line and the megabyte name also exercise Play's
    /// check for control characters and line length.
    /// </summary>
    public static IEnumerable<object[]> Tamperings() => new[]
    {
        Case("view name with a slash", s => s.SetString("presentScene", "gameScenes/room1"), "ゲームシーンのプレハブが見つかりません"),
        Case("unknown hint", s => s.SetString("hint_num", "hint99"), "no hint is named"),
        Case("view name forging a log line", s => s.SetString("presentScene", "room9\n12:00:00.000 INFO  quit: preferences written\0"), "ゲームシーンのプレハブが見つかりません"),
        Case("hint name of a megabyte", s => s.SetString("hint_num", new string('h', 1 << 20)), "no hint is named"),
        Case("slot holding -5", s => s.SetInt("positions1", -5), "holds -5"),
        Case("slot holding 99", s => s.SetInt("positions1", 99), "holds 99"),
        Case("one item in two slots", s => s.SetInt("positions1", 3), "holds item 3 a second time"),
        Case("a slot of an item not carried", s => s.SetInt("positions2", 7), "holds item 7, which is not carried"),
        Case("unknown item state", s => s.SetString("status5", "stolen"), "unknown state"),
        Case("wrong types", s => { s.SetString("positions0", "three"); s.SetInt("presentScene", 5); s.SetFloat("po1", 1.5f); }, null),
        Case("huge numbers", s => { s.SetInt("po1", int.MaxValue); s.SetInt("pass10", int.MinValue); s.SetInt("jpn", -1); }, null),
    };

    /// <summary>
    /// The typed parameter gives the lambdas their delegate type, which they could not get from an
    /// object array.
    /// </summary>
    static object[] Case(string name, Action<PreferenceStore> tamper, string refusal) => new object[] { name, tamper, refusal };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_save_continues_with_what_could_be_kept(string name, Action<PreferenceStore> tamper, string refusal)
    {
        using var data = new DataFolder();
        var s = new PreferenceStore(data.Prefs, new Log());
        // Play opens its own store on the same path, so the changes must be on disk by then.
        GoodSave(s); tamper(s); s.Flush();
        // Continue is expected exactly when the store still gives a view name. For the case that
        // saves presentScene as a number, this follows whatever GetString returns for another
        // type.
        Play(data, continues: s.GetString("presentScene").Length > 0, refusal, name);
    }

    [Fact]
    public void A_view_name_climbing_out_of_content_does_not_reach_a_view_planted_there()
    {
        using var data = new DataFolder();
        using var shell = new Shell(copy: true);
        // A sibling of the content root. Views lie in gameScenes below the root, so two steps up
        // from there and down into this folder would reach the planted view.
        var outside = shell.Stage.Root + "-outside";
        Directory.CreateDirectory(outside);
        try
        {
            // a whole view the game could show, where a save naming it would lead if paths could climb
            File.Copy(Path.Combine(shell.Stage.Root, "gameScenes", "room1.yaml"), Path.Combine(outside, "planted.yaml"));
            var s = new PreferenceStore(data.Prefs, new Log());
            GoodSave(s);
            s.SetString("presentScene", $"../../{Path.GetFileName(outside)}/planted");
            s.Flush();
            Play(data, continues: true, "ゲームシーンのプレハブが見つかりません", "view name climbing out", shell: shell);
            // The refused name must not remain as the current view either, or the next save would
            // carry it on.
            Assert.NotEqual($"../../{Path.GetFileName(outside)}/planted", SeasideVilla.Global.instance.presentScene);
        }
        finally { Directory.Delete(outside, true); }
    }

    /// <summary>
    /// The truncated file breaks off inside a key, after a readable view name. In the garbage the
    /// factor 7919 is odd, so each run of 256 bytes holds every byte value once.
    /// </summary>
    public static IEnumerable<object[]> BrokenFiles() => new[]
    {
        new object[] { "empty", Array.Empty<byte>() },
        new object[] { "truncated", "# seaside-villa prefs 1\ns presentScene=room1\ni po"u8.ToArray() },
        new object[] { "binary garbage", Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 256)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_and_the_game_starts_anew(string name, byte[] bytes)
    {
        using var data = new DataFolder();
        File.WriteAllBytes(data.Prefs, bytes);
        // Even the truncated file, whose view name could be read, has to lead to a new game and
        // not to a continued one. An empty file needs no complaint and no copy set aside.
        Play(data, continues: false, refusal: name == "empty" ? null : "prefs", name);
        if (bytes.Length > 0) Assert.Contains(Directory.GetFiles(data.Dir), f => f.Contains(".corrupt-"));
    }

    public static TheoryData<string> NotPlainFiles => new() { "pipe", "huge", "folder", "link" };

    /// <summary>prefs.txt swapped for something that is not a save: refused without waiting, set aside, and the next save is a plain file again.</summary>
    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void A_save_that_is_not_a_plain_file_is_set_aside_without_waiting(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        using var data = new DataFolder();
        using var elsewhere = new DataFolder();
        switch (kind)
        {
            // Opening a pipe for reading blocks while nobody writes to it, which is the wait this
            // test guards against.
            case "pipe": Run("mkfifo", data.Prefs); break;
            case "huge": using (var f = File.Create(data.Prefs)) f.SetLength(1_500_000_000); break;   // sparse: costs no disk
            case "folder": Directory.CreateDirectory(data.Prefs); File.WriteAllText(Path.Combine(data.Prefs, "inside"), "x"); break;
            case "link":
                var planted = new PreferenceStore(elsewhere.Prefs, new Log());
                GoodSave(planted); planted.Flush();
                File.CreateSymbolicLink(data.Prefs, elsewhere.Prefs);
                break;
        }
        var log = new Log();
        // Opened on another thread, so that a blocked open fails the test after 20 seconds instead
        // of hanging it.
        var open = Task.Run(() => new PreferenceStore(data.Prefs, log));
        Assert.True(open.Wait(TimeSpan.FromSeconds(20)), $"{kind}: opening the save waited");

        Assert.Empty(open.Result.Snapshot());
        Assert.Contains(log.Errors, e => e.Contains(data.Prefs) && e.Contains(kind switch
        {
            "pipe" => "not a regular file", "huge" => "more than the", "folder" => "a folder", _ => "a link",
        }));
        // Looks at entries and not just files, because the folder case is set aside as a folder.
        Assert.True(Directory.EnumerateFileSystemEntries(data.Dir, "prefs.txt.corrupt-*").Any(), $"{kind}: not set aside");
        // The refusal was logged when the store was first opened above, so none is expected from
        // this second opening.
        Play(data, continues: false, refusal: null, kind);
        Assert.Equal("room1", new PreferenceStore(data.Prefs, new Log()).GetString("presentScene"));
        if (kind == "link") Assert.Equal("got", new PreferenceStore(elsewhere.Prefs, new Log()).GetString("status3"));   // the file behind the link is untouched
    }

    [Fact]
    public void Keys_the_game_does_not_know_are_dropped_once_with_one_line_and_the_window_keys_stay()
    {
        using var data = new DataFolder();
        var s = new PreferenceStore(data.Prefs, new Log());
        GoodSave(s);
        for (int i = 0; i < 200_000; i++) s.SetInt("junk" + i, i);
        s.SetInt("desktop.width", 1500);
        s.Flush();

        var storeLog = new Log();
        Play(data, continues: true, refusal: null, "foreign keys", storeLog);

        // Read through a new store, so the assertions see what reached the disk and not what a
        // running game holds in memory.
        var kept = new PreferenceStore(data.Prefs, new Log()).Snapshot();
        Assert.DoesNotContain("junk0", kept.Keys);
        Assert.Equal(1500, kept["desktop.width"]);
        Assert.Equal("room1", kept["presentScene"]);
        // Single demands one line for the whole lot, not one per key.
        Assert.Single(storeLog.Texts, t => t.Contains("200000 keys the game does not know"));
        // The limit is 8192 bytes; the 200,000 junk entries alone would take far more.
        Assert.InRange(new FileInfo(data.Prefs).Length, 1, 8 << 10);
    }

    static void Run(string program, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(program, args);
        p.WaitForExit();
        // A failed command would leave no pipe behind, and the test would then check an absent
        // file instead.
        Assert.Equal(0, p.ExitCode);
    }

    static void Play(DataFolder data, bool continues, string refusal, string name, Log storeLog = null, Shell shell = null)
    {
        // Disposes only a shell created here; one passed in stays with the caller, who still needs
        // its folders.
        using var own = shell == null ? new Shell(copy: true) : null;
        shell ??= own;
        // Taken before the game starts and compared at the end, to show that play has not changed
        // the content folder.
        var before = Snapshot(shell.Stage.Root);
        storeLog ??= new Log();
        var host = shell.Start(prefs: new PreferenceStore(data.Prefs, storeLog));
        shell.Until("Title");
        host.Advance(1.5);
        var button = continues ? "Canvas/ContinueBtn" : "Canvas/StartBtn";
        Assert.True(host.Click(button), $"{name}: cannot click {button}");
        shell.Until("Game");
        host.Advance(1.5);

        var failures = host.Log.Errors.Where(e => e.Contains(" failed: ")).ToList();
        Assert.True(failures.Count == 0, $"{name}: {string.Join("\n", failures)}");
        Assert.Single(host.Find("Canvas/stage").Children);
        // The refusal may come from the store while it reads the file or from the game while it
        // uses a value, so both logs are searched.
        if (refusal != null) Assert.Contains(host.Log.Errors.Concat(storeLog.Errors), e => e.Contains(refusal));
        // A line break or NUL taken over from a saved value would show up here as a control
        // character. The message quotes at most 200 characters of the line.
        Assert.All(host.Log.Texts.Concat(storeLog.Texts), t => Assert.True(t.Length <= Log.MaxLineLength + 40 && !t.Any(char.IsControl), $"{name}: {t[..Math.Min(t.Length, 200)]}"));
        var g = SeasideVilla.Global.instance;
        for (int slot = 0; slot < g.positions.Length; slot++)
            Assert.InRange(g.positions[slot], -1, 20);
        Assert.Equal(before, Snapshot(shell.Stage.Root));
        // Copies set aside pass because their names begin with the full path of prefs.txt.
        Assert.All(Directory.GetFiles(data.Dir), f => Assert.StartsWith(data.Prefs, f));
    }

    /// <summary>
    /// Compares paths and lengths, not contents. Sorting is needed because the file system promises
    /// no order.
    /// </summary>
    static string Snapshot(string dir) => string.Join("\n", Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order()
        .Select(f => f + " " + new FileInfo(f).Length));

    sealed class DataFolder : IDisposable
    {
        public string Dir { get; } = Path.Combine(Path.GetTempPath(), "sv-data-" + Guid.NewGuid().ToString("N"));
        public string Prefs => Path.Combine(Dir, "prefs.txt");
        public DataFolder() { Directory.CreateDirectory(Dir); }
        /// <summary>
        /// A failed clean-up is swallowed, so that it cannot hide the result of the test.
        /// </summary>
        public void Dispose() { try { Directory.Delete(Dir, true); } catch { } }
    }
}
