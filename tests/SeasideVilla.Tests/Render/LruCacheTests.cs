/*
 * Checks that the cache drops the entries longest unused once their sizes add up to more than the
 * budget, and that each value it lets go of reaches the callback, whether trimmed or replaced.
 */
using SeasideVilla.Render;

namespace SeasideVilla.Tests.Render;

public class LruCacheTests
{
    [Fact]
    public void The_least_recently_used_go_first_and_are_reported_once()
    {
        var gone = new List<string>();
        var cache = new LruCache<string, int>(30, (k, _) => gone.Add(k));
        cache.Add("a", 1, 10); cache.Add("b", 2, 10); cache.Add("c", 3, 10);
        Assert.True(cache.TryGet("a", out _));         // a is now the newest
        cache.Add("d", 4, 10);                          // 40 > 30: b goes
        Assert.Equal(new[] { "b" }, gone);
        // The new c has the old one's size, so the total stays at 30 and nothing else has to go.
        cache.Add("c", 33, 10);                         // replacing reports the old value
        Assert.Equal(new[] { "b", "c" }, gone);
        Assert.Equal(30, cache.Bytes);
        cache.Add("huge", 5, 100);                      // the newest stays even alone over budget
        Assert.True(cache.Contains("huge"));
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void Trimming_can_wait_for_a_safe_moment()
    {
        var gone = new List<string>();
        var cache = new LruCache<string, int>(10, (k, _) => gone.Add(k));
        cache.Add("a", 1, 10, trim: false);
        cache.Add("b", 2, 10, trim: false);
        Assert.Empty(gone);
        // With trimming put off the total stood at 20 against a budget of 10; dropping a leaves b,
        // which just fits.
        cache.Trim();
        Assert.Equal(new[] { "a" }, gone);
    }
}
