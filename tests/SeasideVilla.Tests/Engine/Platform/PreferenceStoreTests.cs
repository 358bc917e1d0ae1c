/*
 * Checks the preference store: typed values that survive a save, a file replaced whole or not at
 * all, and damaged files set aside instead of lost. Most tests write through one store, then call
 * Reopen to load the same path in a second one, so what they compare has come from disk. Writer
 * and reader share one log, so an empty Errors list speaks for both. Tests that need no file use
 * PreferenceStore.InMemory.
 */
using System.Text;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Engine.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("prefs-test-").FullName;
    readonly Log log = new();
    string PrefsPath => Path.Combine(dir, "prefs.txt");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Loading happens in the constructor, so this call alone clears leftovers and sets a damaged
    /// file aside, even when the result is dropped.
    /// </summary>
    PreferenceStore Reopen() => new(PrefsPath, log);

    /// <summary>
    /// Values picked to break a line-based text format: number limits, line breaks, the equals sign
    /// that parts key from value, text that looks like the end line, surrogates without a partner,
    /// and an empty key.
    /// </summary>
    static readonly (string Key, object Value)[] Values =
    {
        ("int.zero", 0),
        ("int.negative", -42),
        ("int.min", int.MinValue),
        ("int.max", int.MaxValue),
        ("float.tenth", 0.1f),
        ("float.third", 1f / 3f),
        ("float.negzero", -0f),
        ("float.epsilon", float.Epsilon),
        ("float.max", float.MaxValue),
        ("float.min", float.MinValue),
        ("float.inf", float.PositiveInfinity),
        ("float.neginf", float.NegativeInfinity),
        // NaN is kept as NaN (any payload becomes the standard NaN).
        ("float.nan", float.NaN),
        ("str.empty", ""),
        ("str.japanese", "海辺の別荘から脱出せよ！"),
        ("str.emoji", "鍵🔑を見つけた"),
        ("str.lines", "一行目\n二行目\r\n\tタブ"),
        ("str.backslashes", @"C:\new\table \n is not a newline \u0041"),
        ("str.equals", "a=b=c"),
        ("str.spaces", "  padded  "),
        ("str.controls", "\0\u0001\u007f\u0085\u2028\u2029\ufeff"),
        ("str.lone.surrogates", "\ud800x\udc00"),
        ("str.comment", "# end 0 00000000"),
        ("key=with\nodd\\chars 鍵", "ok"),
        ("", "empty key"),
    };

    [Fact]
    public void EveryKindOfValueSurvivesSaveAndReopen()
    {
        var store = new PreferenceStore(PrefsPath, log);
        foreach (var (key, value) in Values)
        {
            // A value of another type would match no case and go unsaved; the count check after
            // reopening would then fail.
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case string s: store.SetString(key, s); break;
            }
        }
        store.Flush();
        Assert.Empty(log.Errors);

        var read = Reopen().Snapshot();
        Assert.Equal(Values.Length, read.Count);
        foreach (var (key, value) in Values)
        {
            // Floats are compared by their bits because 0 and -0 are equal as numbers. The cast is
            // an unboxing, so it also fails if a float came back as another type.
            Assert.True(read.TryGetValue(key, out var got), key);
            if (value is float f)
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits((float)got));
            else
                Assert.Equal(value, got);
        }
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void SavedFileIsReadableTextSortedByKey()
    {
        var store = new PreferenceStore(PrefsPath, log);
        store.SetString("player.name", "海辺\n太郎");
        store.SetFloat("audio.volume", 0.8f);
        store.SetInt("stage.cleared", 3);
        store.Flush();

        var lines = File.ReadAllLines(PrefsPath, Encoding.UTF8);
        Assert.StartsWith("# seaside-villa prefs ", lines[0]);
        // The keys were set in another order, so this shows the sorting. The letter in front holds
        // the type, and the line break in the name is written as a backslash and n, which keeps
        // each entry on one line.
        Assert.Equal(new[] { "f audio.volume=0.8", @"s player.name=海辺\n太郎", "i stage.cleared=3" }, lines[1..^1]);
        Assert.StartsWith("# end 3 ", lines[^1]);
    }

    [Fact]
    public void ReadsFollowTheStoredType()
    {
        var store = PreferenceStore.InMemory(log);
        store.SetInt("n", 7);
        store.SetString("empty", "");

        // A read of the wrong type gives the default and does not convert: the stored 7 reads as
        // 0f here.
        Assert.Equal(0f, store.GetFloat("n"));
        Assert.Equal("fallback", store.GetString("n", "fallback"));
        Assert.Equal(7, store.GetInt("n", 99));

        Assert.True(store.HasKey("empty"));
        Assert.Equal("", store.GetString("empty", "fallback"));
        Assert.False(store.HasKey("missing"));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
        Assert.Equal(-1, store.GetInt("missing", -1));

        // A key holds one value of one type, so setting a float drops the int and GetInt falls
        // back to 99.
        store.SetFloat("n", 2.5f);
        Assert.Equal(2.5f, store.GetFloat("n"));
        Assert.Equal(99, store.GetInt("n", 99));
    }

    [Fact]
    public void DirtyUntilFlushedAndOnlyByRealChanges()
    {
        var store = PreferenceStore.InMemory(log);
        Assert.False(store.IsDirty);
        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.FlushCount);

        // Setting the value already stored must not mark the store dirty, or the next flush would
        // rewrite the file for nothing.
        store.SetInt("a", 1);
        Assert.False(store.IsDirty);
        store.SetFloat("a", 1f);      // same number, other type: a change
        Assert.True(store.IsDirty);
        store.Flush();
        store.SetFloat("a", 1f);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void CrashBeforeRenameLeavesTheOldFileWhole()
    {
        var store = new PreferenceStore(PrefsPath, log);
        store.SetInt("stage", 1);
        store.SetString("name", "旧");
        store.Flush();
        byte[] before = File.ReadAllBytes(PrefsPath);

        store.SetInt("stage", 2);
        store.SetString("name", "新");
        // The hook runs before the new file takes the old one's name, so throwing here stands for
        // a crash at the last moment at which the old file is still in place.
        store.BeforeRename = () => throw new IOException("power cut");
        store.Flush();

        // Flush logs the exception instead of passing it on. Disk keeps stage 1 while memory keeps
        // stage 2, and the store stays dirty so that a later flush tries again.
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Contains(log.Errors, e => e.Contains("power cut"));
        Assert.True(store.IsDirty);
        Assert.Equal(1, store.FlushCount);
        Assert.Equal(2, store.GetInt("stage"));

        var reopened = Reopen();
        Assert.Equal(1, reopened.GetInt("stage"));
        Assert.Equal("旧", reopened.GetString("name"));

        store.BeforeRename = null;
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal("新", Reopen().GetString("name"));
    }

    [Fact]
    public void HeldFlushesAreWrittenOnceAsTheHoldEnds()
    {
        var store = new PreferenceStore(PrefsPath, log);
        store.SetInt("stage", 1);
        store.Flush();
        byte[] before = File.ReadAllBytes(PrefsPath);

        store.Hold();
        store.SetInt("stage", 2);
        // During a hold Flush returns true though nothing is on disk yet; the real outcome comes
        // from Release.
        Assert.True(store.Flush());
        store.SetString("name", "新");
        store.Flush();
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(1, store.FlushCount);

        Assert.True(store.Release());
        // Two flushes were asked for during the hold, but the count goes from 1 to 2: one write
        // carries both changes.
        Assert.Equal(2, store.FlushCount);
        Assert.False(store.IsDirty);
        var reopened = Reopen();
        Assert.Equal(2, reopened.GetInt("stage"));
        Assert.Equal("新", reopened.GetString("name"));

        // a hold with no flush asked for writes nothing, and after it a flush writes at once again
        store.Hold();
        store.SetInt("stage", 3);
        Assert.True(store.Release());
        Assert.Equal(2, store.FlushCount);
        store.Flush();
        Assert.Equal(3, Reopen().GetInt("stage"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AHeldFlushThatFailsIsReportedByTheRelease()
    {
        var store = new PreferenceStore(PrefsPath, log);
        store.Hold();
        store.SetInt("stage", 4);
        store.Flush();
        // Setting the hook after Flush still works, because the held flush has not tried to write
        // yet.
        store.BeforeRename = () => throw new IOException("power cut");

        Assert.False(store.Release());
        Assert.Contains(log.Errors, e => e.Contains("power cut"));
        Assert.True(store.IsDirty);
        Assert.True(store.SaveFailing);
        // No earlier flush reached the disk, so a failed first save leaves no file at all.
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void UnfinishedTempFilesAreIgnoredAndCleared()
    {
        var store = new PreferenceStore(PrefsPath, log);
        store.SetInt("stage", 5);
        store.Flush();
        // The name starts with the path of the preferences file, which is how opening the store
        // can tell that the leftover belongs to it. The finished file wins, so stage is 5 and not
        // 6.
        string leftover = PrefsPath + ".tmp-999-deadbeef";
        File.WriteAllText(leftover, "# seaside-villa prefs 1\ni stage=6\n");   // cut off mid-write

        Assert.Equal(5, Reopen().GetInt("stage"));
        Assert.Empty(log.Errors);
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void FailedWriteIsLoggedAndKeepsTheValues()
    {
        // A plain file stands where the folder should be, so the write must fail on any system
        // without changing permissions.
        string blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new PreferenceStore(Path.Combine(blocker, "prefs.txt"), log);
        store.SetString("name", "値");

        store.Flush();

        Assert.Single(log.Errors);
        Assert.True(store.IsDirty);
        Assert.Equal(0, store.FlushCount);
        Assert.Equal("値", store.GetString("name"));
    }

    /// <summary>
    /// Three entries, so the end line counts 3. Damaged builds its cases from this text and relies
    /// on "stage=3" and "=海辺" being in it; changing these values would turn some replacements into
    /// no change.
    /// </summary>
    static byte[] ValidFile()
    {
        var values = new Dictionary<string, object> { ["stage"] = 3, ["name"] = "海辺", ["volume"] = 0.5f };
        return PrefsFormat.Write(values);
    }

    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Each name needs its own arm in Damaged, which throws for a name it does not know. An empty
    /// file counts as damaged too, unlike one that is missing.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "empty", "truncated", "cut before end line", "garbage", "bad checksum", "wrong header", "newer format", "count mismatch", "bad escape" };

    static byte[] Damaged(string kind)
    {
        byte[] good = ValidFile();
        string text = Encoding.UTF8.GetString(good);
        // Builds a correct end line for a changed body: the entry count, then the CRC-32 of all
        // bytes before that line as eight hex digits. With the sum right, the file can be refused
        // only for the fault under test, such as a count of 2 for three entries.
        string WithCrc(string body, int count) => body + $"# end {count} {PrefsFormat.Crc32(Utf8(body)):x8}\n";
        string body = text[..text.IndexOf("# end", StringComparison.Ordinal)];
        return kind switch
        {
            "empty" => [],
            "truncated" => good[..(good.Length / 2)],
            "cut before end line" => Utf8(body),
            "garbage" => [0x00, 0xff, 0xfe, 0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0xc3, 0x28],
            "bad checksum" => Utf8(text.Replace("stage=3", "stage=9")),
            "wrong header" => Utf8(WithCrc(body.Replace("# seaside-villa prefs 1", "stage=3"), 3)),
            "newer format" => Utf8(WithCrc(body.Replace("# seaside-villa prefs 1", "# seaside-villa prefs 2"), 3)),
            "count mismatch" => Utf8(WithCrc(body, 2)),
            "bad escape" => Utf8(WithCrc(body.Replace("=海辺", @"=海\q辺"), 3)),
            _ => throw new ArgumentException(kind),
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsSetAsideAndTheStoreStartsEmpty(string kind)
    {
        byte[] bad = Damaged(kind);
        File.WriteAllBytes(PrefsPath, bad);

        var store = Reopen();

        Assert.Empty(store.Snapshot());
        Assert.Contains(log.Errors, e => e.Contains(PrefsPath));
        string aside = Assert.Single(Directory.GetFiles(dir, "prefs.txt.corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{14}$", aside);
        Assert.Equal(bad, File.ReadAllBytes(aside));

        store.SetInt("stage", 1);
        store.Flush();
        Assert.Equal(1, Reopen().GetInt("stage"));
        // A later save writes a new prefs.txt and must leave the copy set aside byte for byte as
        // it was.
        Assert.Equal(bad, File.ReadAllBytes(aside));
    }

    [Fact]
    public void HugeFileIsRefusedWithoutBeingRead()
    {
        // The length is set without writing content, so the test gets a file of 1.5 GB at little
        // cost.
        using (var f = File.Create(PrefsPath)) f.SetLength(1_500_000_000);   // sparse
        long before = GC.GetAllocatedBytesForCurrentThread();

        var store = Reopen();

        // The counter covers this thread only. Reading the whole file into memory would allocate
        // far more than the 16 MiB allowed here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16L << 20);
        Assert.Empty(store.Snapshot());
        Assert.Contains(log.Errors, e => e.Contains("more than the 16 MB allowed"));
        Assert.Single(Directory.GetFiles(dir, "prefs.txt.corrupt-*"));
    }

    [Fact]
    public void SecondDamagedFileDoesNotReplaceTheFirstSetAside()
    {
        File.WriteAllText(PrefsPath, "first");
        Reopen();
        File.WriteAllText(PrefsPath, "second");
        Reopen();

        // Contents are compared because the names depend on the time of opening; sorting them
        // removes the order in which the folder lists its files.
        var kept = Directory.GetFiles(dir, "prefs.txt.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void ValidFileWithCarriageReturnsStillReads()
    {
        // The checksum was made for bare line feeds, so the reader must accept the added carriage
        // returns without calling the sum wrong.
        File.WriteAllText(PrefsPath, Encoding.UTF8.GetString(ValidFile()).Replace("\n", "\r\n"));
        Assert.Equal("海辺", Reopen().GetString("name"));
        Assert.Empty(log.Errors);
    }
}
