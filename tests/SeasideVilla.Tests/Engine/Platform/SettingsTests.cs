/*
 * Checks the settings file from both sides: text a person typed, which is read line by line with
 * bad lines skipped, and saves, which keep lines the program does not understand. A test writes
 * the file, opens a Settings over it, then looks at the values, the log and the file after Save.
 * Changes stay in memory until Save, and a failed save leaves them waiting.
 */
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Engine.Platform;

/// <summary>settings.txt: a file a player edits by hand, read leniently and written whole or not at all.</summary>
public sealed class SettingsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("settings-test-").FullName;
    readonly Log log = new();
    string FilePath => Path.Combine(dir, "settings.txt");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    Settings Open() => new(FilePath, log);

    [Fact]
    public void A_hand_edited_file_keeps_every_good_line_and_logs_each_bad_one_by_number()
    {
        // Line numbers in the log start at 1 and count notes and blank lines, so the bad lines are
        // 4, 5 and 7. A leading byte order mark, spaces around key and value, and a stray carriage
        // return are no errors.
        File.WriteAllText(FilePath, string.Join("\n",
            "\uFEFF# my notes",
            "desktop.outline=1",
            "   desktop.width =  1400  ",
            "this line has no equals sign",
            "= 5",
            "desktop.height = 800\r",
            "bad key! = 3",
            "",
            "; another note",
            "desktop.outline = 0",
            "desktop.fullscreen = yes") + "\n");

        var s = Open();
        // The snapshot holds the text as typed, without outer spaces; "yes" becomes a bool only
        // when GetBool reads it.
        Assert.Equal(new Dictionary<string, string>
        {
            ["desktop.outline"] = "0", ["desktop.width"] = "1400", ["desktop.height"] = "800", ["desktop.fullscreen"] = "yes",
        }, s.Snapshot());
        Assert.Equal(1400, s.GetInt("desktop.width"));
        Assert.True(s.GetBool("desktop.fullscreen"));
        Assert.False(s.GetBool("desktop.outline"));     // the later line wins
        var bad = log.Errors.Where(e => e.Contains("is skipped")).ToList();
        Assert.Equal(3, bad.Count);
        Assert.Contains(bad, e => e.Contains("line 4 ") && e.Contains("this line has no equals sign"));
        Assert.Contains(bad, e => e.Contains("line 5 "));
        Assert.Contains(bad, e => e.Contains("line 7 "));
    }

    [Fact]
    public void Saving_changes_values_in_place_and_keeps_the_players_own_lines()
    {
        File.WriteAllText(FilePath, "# window\ndesktop.width = 1400\nnot a setting\ninput.keys = wasd\n");
        var s = Open();
        s.SetInt("desktop.width", 1600);
        s.SetBool("desktop.outline", true);
        s.SetFloat("audio.latency", 0.06f);
        // A line break inside a value would start a new line in the file, so it is saved as a
        // space.
        s.SetString("input.keys", "arrows\nand more");
        Assert.True(s.Save());

        // Known keys change where they stand, the line that is no setting stays, and new keys
        // follow at the end in the order they were set.
        Assert.Equal(new[]
        {
            "# window", "desktop.width = 1600", "not a setting", "input.keys = arrows and more",
            "desktop.outline = 1", "audio.latency = 0.06",
        }, File.ReadAllLines(FilePath));
        var again = Open();
        Assert.Equal(0.06f, again.GetFloat("audio.latency"));
        Assert.Equal("arrows and more", again.GetString("input.keys"));

        again.Remove("input.keys");
        again.Save();
        Assert.DoesNotContain(File.ReadAllLines(FilePath), l => l.StartsWith("input.keys"));
    }

    [Theory]
    [InlineData("desktop.width = wide", 1280)]
    [InlineData("desktop.width = 99999999999", 1280)]
    [InlineData("desktop.width = 1.5", 1280)]
    [InlineData("desktop.width = ", 1280)]
    [InlineData("desktop.width = -3", -3)]
    public void A_value_of_the_wrong_kind_reads_as_the_default_and_says_so_once(string line, int expected)
    {
        File.WriteAllText(FilePath, line + "\n");
        var s = Open();
        Assert.Equal(expected, s.GetInt("desktop.width", 1280));
        // The second read gives the default again but must not log again, or a value read each
        // frame would flood the log. The row with -3 is a valid int and logs nothing.
        Assert.Equal(expected, s.GetInt("desktop.width", 1280));
        Assert.Equal(expected == -3 ? 0 : 1, log.Errors.Count(e => e.Contains("desktop.width")));
    }

    [Fact]
    public void A_first_start_writes_a_file_with_a_header_and_a_clean_store_writes_nothing()
    {
        var s = Open();
        Assert.False(s.FileExisted);
        // Save returns true when there is nothing to write, so true does not mean that a file
        // exists.
        Assert.True(s.Save());
        Assert.False(File.Exists(FilePath));           // nothing changed, nothing written
        s.SetBool("desktop.outline", true);
        Assert.True(s.Save());
        var lines = File.ReadAllLines(FilePath);
        Assert.StartsWith("#", lines[0]);
        Assert.Equal("desktop.outline = 1", lines[1]);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp-*"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_change_waits_for_the_next_one()
    {
        // A file blocks the path of the data folder. Once it is deleted, the second Save makes the
        // folder itself and writes the change that was waiting.
        var blocker = Path.Combine(dir, "data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var s = new Settings(Path.Combine(blocker, "settings.txt"), log);
        s.SetInt("desktop.width", 1600);
        Assert.False(s.Save());
        Assert.True(s.IsDirty);
        Assert.Contains(log.Errors, e => e.Contains("cannot be saved"));

        File.Delete(blocker);
        Assert.True(s.Save());
        Assert.Equal(1600, new Settings(Path.Combine(blocker, "settings.txt"), log).GetInt("desktop.width"));
        Assert.Empty(Directory.GetFiles(blocker, "*.tmp-*"));
    }

    [Fact]
    public void A_file_too_large_to_be_settings_is_left_alone()
    {
        // The first line is a good setting and the padding takes the file 20 bytes past MaxBytes.
        // Has returning false therefore shows that no part of it was read.
        File.WriteAllText(FilePath, "desktop.outline = 1\n" + new string('#', Settings.MaxBytes));
        var s = Open();
        Assert.False(s.Has("desktop.outline"));
        s.SetBool("desktop.outline", true);
        // Values that were never read cannot be written back, so Save refuses; otherwise it would
        // replace the player's file with a single setting.
        Assert.False(s.Save());
        Assert.True(new FileInfo(FilePath).Length > Settings.MaxBytes);
        Assert.Contains(log.Errors, e => e.Contains("more than settings need"));
    }

    [Fact]
    public void Taking_keys_over_from_the_saved_game_writes_the_settings_first_and_keeps_what_they_already_say()
    {
        var prefs = new PreferenceStore(Path.Combine(dir, "prefs.txt"), log);
        prefs.SetString("presentScene", "wo1");
        prefs.SetInt("desktop.width", 1400);
        prefs.SetFloat("desktop.scale", 1.25f);
        prefs.SetInt("desktop.outline", 1);
        prefs.Flush();
        // a start that stopped half way: settings.txt was written, prefs.txt still holds the keys
        File.WriteAllText(FilePath, "desktop.outline = 0\n");
        var s = Open();

        // The result counts the keys moved out of the preferences, including desktop.outline,
        // whose value in settings.txt stays "0" against the stored 1.
        Assert.Equal(3, s.TakeOver(prefs, "desktop."));

        Assert.Equal(("1400", "1.25", "0"), (s.GetString("desktop.width"), s.GetString("desktop.scale"), s.GetString("desktop.outline")));
        // Both files are opened again here and below to show that TakeOver saved them itself. A
        // second call finds no matching key and returns 0.
        Assert.Equal(new[] { "presentScene" }, new PreferenceStore(prefs.FilePath, log).Snapshot().Keys);
        Assert.Equal("1400", Open().GetString("desktop.width"));
        Assert.Equal(0, s.TakeOver(prefs, "desktop."));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Written to the file, such keys would not come back as they were: "key=1" would split at its
    /// own equals sign, and "#note" would read as a note.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a b")]
    [InlineData("key=1")]
    [InlineData("#note")]
    [InlineData("鍵")]
    public void Keys_a_player_could_not_type_back_are_refused(string key) =>
        Assert.Throws<ArgumentException>(() => Settings.InMemory().SetString(key, "1"));
}
