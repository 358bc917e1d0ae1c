/*
 * Drives `TuneCache.Open` against a real temporary folder and checks where the music came from. A
 * start of the game is imitated by a fresh `SoundClip`, whose `Renders` count tells whether the
 * music had to be made; `All` reads the opened source to its end for comparison with samples made
 * directly. xUnit builds a new instance for each test case, so the folder and the log are not
 * shared between cases, and `Dispose` removes the folder afterwards.
 */
using System.Runtime.InteropServices;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Engine.Audio;

/// <summary>
/// Music made once and kept in the cache folder (the one the game finds under its data folder), then played
/// from there on the next start without being made again; a file that does not pass is made again.
/// </summary>
public sealed class TuneCacheTests : IDisposable
{
    /// <summary>Four seconds of looping music with an echo: long enough for several of the file's chunks.</summary>
    internal const string Recipe = """
        loop: true
        music:
          tempo: 120
          beats: 8
          instruments:
            bell: {wave: sine, env: [0.01, 0.2, 0.3, 0.2], volume: 0.3, echo: {delay: 0.25, feedback: 0.3, mix: 0.2}}
          tracks:
            - instrument: bell
              notes: C5:1 E5:1 G5:1 C6:1 G5:1 E5:1 C5:2
        """;

    readonly string data = Directory.CreateTempSubdirectory("sv-tunes-").FullName;
    readonly Log log = new();
    string Folder => DataFolders.CacheDir(data);

    /// <summary>
    /// A failed clean-up is swallowed so that it cannot turn a passing test into a failing one.
    /// </summary>
    public void Dispose() { try { Directory.Delete(data, true); } catch { } }

    /// <summary>The clip as a start of the game loads it from its content (each start has its own).</summary>
    internal static SoundClip Clip(string recipe = Recipe, string path = "sounds/tune")
    {
        // The recipe text is handed on to the clip as well, and a change in it leads to another
        // cache file. Clips from the same text share a file but count their renders separately.
        var (loop, render) = ResourceStore.SoundLoader(recipe, "tune.yaml");
        return new SoundClip(path, loop, render, recipe);
    }

    /// <summary>
    /// Advances by what `Read` returns, so a short read is fine, but a source that returned 0
    /// before its end would loop forever. The last piece is trimmed to what is left.
    /// </summary>
    static short[] All(ISampleSource s, int piece = 7001)
    {
        var all = new short[s.Length];
        for (int at = 0; at < all.Length;) at += s.Read(at, all.AsSpan(at, Math.Min(piece, all.Length - at)));
        return all;
    }

    [Fact]
    public void Music_is_made_once_then_read_back_from_its_file_sample_for_sample_on_the_next_start()
    {
        // The reference comes from a clip of its own, so that `first.Renders` counts only what the
        // cache caused.
        var made = Clip().Make();
        var first = Clip();
        using (var s = new TuneCache(Folder, log).Open(first))
        {
            Assert.IsType<FileSamples>(s);
            Assert.Equal(made, All(s));
        }
        Assert.Equal(1, first.Renders);
        Assert.False(first.IsRendered, "the samples are not kept in memory once on disk");
        // `Single` also proves that no temporary file stays behind after writing.
        var file = Assert.Single(Directory.GetFiles(Folder));
        // The slash in the clip's path becomes a dot, which keeps the file directly in the cache
        // folder.
        Assert.Matches(@"sounds\.tune-[0-9a-f]{16}\.pcm$", file);

        // Both clip and cache are new here, so the samples can only have come from disk if
        // `Renders` stays 0.
        var next = Clip();
        using (var s = new TuneCache(Folder, log).Open(next))
        {
            Assert.Equal(made, All(s));
            Assert.True(((FileSamples)s).ChunksRead > 1, "read a chunk at a time");
        }
        Assert.Equal(0, next.Renders);
        Assert.Empty(log.Texts);
    }

    /// <summary>
    /// The first value picks the damage done in the switch, the second is the reason the log line
    /// must give.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "short", "is too short" },
        { "magic", "is not a tune of this game" },
        { "checksum", "does not match its checksum" },
        { "cut", "bytes of samples where its header says" },
        { "recipe", "was made from another recipe" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_does_not_pass_is_logged_once_and_made_again(string fault, string said)
    {
        var cache = new TuneCache(Folder, log);
        var clip = Clip();
        var file = cache.FileOf(clip);
        // A throwaway clip writes the good file, leaving `clip` at zero renders until the damaged
        // file is opened.
        cache.Open(Clip()).Dispose();
        var bytes = File.ReadAllBytes(file);
        switch (fault)
        {
            case "short": bytes = bytes[..20]; break;
            case "magic": bytes[0] = (byte)'X'; break;
            // One flipped bit among the samples leaves the header and the length intact, so only
            // the checksum can notice it.
            case "checksum": bytes[TuneCache.HeaderBytes + 5001] ^= 0x10; break;
            // Two bytes are one 16-bit sample; the header then promises more than the file holds.
            case "cut": bytes = bytes[..^2]; break;
            case "recipe":
                // another recipe's file under this one's name
                var other = Clip(Recipe.Replace("C6:1", "A5:1"));
                // Opening the changed recipe also removes the first file, as both clips have the
                // same path. The other file is then deleted too, and its bytes are written below
                // under the first name: a file sound in itself, but belonging to another recipe.
                cache.Open(other).Dispose();
                bytes = File.ReadAllBytes(cache.FileOf(other));
                File.Delete(cache.FileOf(other));
                break;
        }
        File.WriteAllBytes(file, bytes);

        using (var s = cache.Open(clip)) Assert.Equal(Clip().Make(), All(s));
        Assert.Equal(1, clip.Renders);
        var line = Assert.Single(log.Texts);
        Assert.Contains(file, line);
        Assert.Contains(said, line);
        Assert.Contains("made again", line);

        // the file made again passes
        var next = Clip();
        // A fresh clip with zero renders shows that the replacement was written to disk, and the
        // log still holds just the one earlier line.
        cache.Open(next).Dispose();
        Assert.Equal(0, next.Renders);
        Assert.Single(log.Texts);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_is_told_once_and_the_music_plays_from_memory()
    {
        // a plain file where the folder should be (a folder without rights would not stop root)
        var blocked = Path.Combine(data, "blocked");
        File.WriteAllText(blocked, "");
        var cache = new TuneCache(Path.Combine(blocked, "cache"), log);
        var clip = Clip();
        using (var s = cache.Open(clip)) Assert.Equal(Clip().Make(), All(s));
        // The second open of the same clip must neither render again nor log again; it reads the
        // samples the clip kept.
        using (var s = cache.Open(clip)) Assert.Equal(clip.Pcm16(), All(s));
        Assert.Equal(1, clip.Renders);
        Assert.True(clip.IsRendered, "kept in memory as before");
        var line = Assert.Single(log.Texts);
        Assert.Contains("cannot be kept in " + Path.Combine(blocked, "cache"), line);
        Assert.Contains("plays from memory", line);
    }

    [Fact]
    public void A_changed_recipe_makes_a_new_file_and_the_old_one_goes()
    {
        var cache = new TuneCache(Folder, log);
        var before = cache.FileOf(Clip());
        cache.Open(Clip()).Dispose();
        var changed = Clip(Recipe.Replace("tempo: 120", "tempo: 121"));
        cache.Open(changed).Dispose();
        Assert.Equal(1, changed.Renders);
        // Comparing the whole listing covers both halves: the new file exists and the old one is
        // gone.
        Assert.Equal(new[] { cache.FileOf(changed) }, Directory.GetFiles(Folder));
        Assert.NotEqual(before, cache.FileOf(changed));
    }

    [Fact]
    public void The_checksum_does_not_depend_on_how_the_samples_are_cut_into_pieces()
    {
        var bytes = MemoryMarshal.AsBytes(Clip().Make().AsSpan()).ToArray();
        var whole = Checksum.Of(bytes);
        // The second argument carries the checksum so far, so a long file can be checked piece by
        // piece. The pieces must be fed in order, each with the result of the one before.
        Assert.Equal(whole, Checksum.Of(bytes.AsSpan(65536), Checksum.Of(bytes.AsSpan(0, 65536))));
        // Changing a single bit must change the result, or damage like that in the checksum case
        // above would go unnoticed.
        bytes[12345] ^= 1;
        Assert.NotEqual(whole, Checksum.Of(bytes));
    }
}
