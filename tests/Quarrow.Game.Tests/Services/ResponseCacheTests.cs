/*
 * Exercises SimpleCache on the run's real folder and adjustable clock: a text is stored in a file
 * of its own, while an index of keys and expiry times is kept beside it and read back when a cache
 * is created. The tests cover expiry, eviction, the index's stored form, an unreadable index and
 * keys that look like paths. They compare the index in memory, cacheFileDic, with the files on
 * disk, since the two can differ.
 */
using Quarrow.Game.Services.Cache;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class ResponseCacheTests
{
    /// <summary>
    /// A second call on the same run gives a fresh cache over the same folder, which is how a
    /// restart is played.
    /// </summary>
    private static SimpleCache Cache(TestRun run) => new(run.Folder, run.Clock, run.Log);

    [Fact]
    public void A_stored_text_reads_back_with_its_line_break_until_it_expires()
    {
        using var run = new TestRun();
        var cache = Cache(run);

        cache.SaveCache("k", "abc", 60);
        Assert.Equal("abc\n", cache.ReadCache("k"));
        // The limit itself still counts as valid: at 60 seconds the text is returned, at 61 it is
        // not.
        run.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("abc\n", cache.ReadCache("k"));
        run.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(cache.ReadCache("k"));
        Assert.Contains("Information: Cache is expired or not exit!", run.Log.Lines);
    }

    [Fact]
    public void An_empty_text_is_indexed_but_never_written()
    {
        using var run = new TestRun();
        var cache = Cache(run);
        cache.SaveCache("k", "", 60);
        Assert.True(cache.cacheFileDic.ContainsKey("k"));
        Assert.False(File.Exists(cache.GetCacheFile("k")));
        Assert.Null(cache.ReadCache("k"));
    }

    [Fact]
    public void The_index_is_the_binary_node_form_and_a_new_cache_reads_it_back()
    {
        using var run = new TestRun();
        var cache = Cache(run);
        var now = (int)run.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The lifetime is chosen to cancel out the clock: now + (1000 - now) puts the expiry at
        // 1000 exactly, which makes the index bytes predictable.
        cache.SaveCache("k", "x", 1000 - now);

        var bytes = File.ReadAllBytes(cache.GetDicFile());
        byte[] expected = [2, 1, 0, 0, 0, 6, .. "caches"u8, 2, 1, 0, 0, 0, 1, (byte)'k', 4, .. BitConverter.GetBytes(1000.0)];
        Assert.Equal(expected, bytes);

        // An entry cleared without a store since comes back from the index, but its file is gone.
        cache.ClearCache("k");
        var again = Cache(run);
        Assert.Equal(1000, again.cacheFileDic["k"]);
        Assert.Null(again.ReadCache("k"));
    }

    [Fact]
    public void Above_a_thousand_entries_a_store_evicts_the_one_that_expires_first()
    {
        using var run = new TestRun();
        var cache = Cache(run);
        // The loop's <= stores one entry more than the maximum and nothing is evicted yet, because
        // the count is above the limit only once the last of them is in.
        for (var i = 0; i <= SimpleCache.MAX_CACHE_FILE; i++)
        {
            // k500 lives 5 seconds and the others at least 100, so it expires first although it is
            // neither the oldest nor the newest entry.
            cache.SaveCache($"k{i}", "v", i == 500 ? 5 : 100 + i);
        }
        Assert.True(File.Exists(cache.GetCacheFile("k500")));

        cache.SaveCache("new", "v");

        // One evicted and one added leaves the count where it was, one above the maximum.
        Assert.Equal(SimpleCache.MAX_CACHE_FILE + 1, cache.cacheFileDic.Count);
        Assert.False(cache.cacheFileDic.ContainsKey("k500"));
        Assert.False(File.Exists(cache.GetCacheFile("k500")));
    }

    [Theory]
    [InlineData(new byte[] { 2, 1, 0, 0 })]
    [InlineData(new byte[] { 9 })]
    [InlineData(new byte[] { 2, 255, 255, 255, 127 })]
    public void An_index_that_cant_be_read_is_an_empty_cache(byte[] index)
    {
        using var run = new TestRun();
        Directory.CreateDirectory(Path.Combine(run.Folder, SimpleCache.DIR));
        // The bad index must be in place before the cache is created, as that is when it is read.
        File.WriteAllBytes(Path.Combine(run.Folder, SimpleCache.DIR, SimpleCache.CACHE_FILE_DIC), index);

        var cache = Cache(run);

        Assert.Empty(cache.cacheFileDic);
        cache.SaveCache("k", "v");
        Assert.Equal("v\n", cache.ReadCache("k"));
    }

    [Theory]
    [InlineData("???")]
    [InlineData("../../outside")]
    public void No_key_names_a_file_outside_the_cache_folder(string key)
    {
        using var run = new TestRun();
        var cache = Cache(run);
        var folder = Path.GetFullPath(Path.Combine(run.Folder, SimpleCache.DIR));

        cache.SaveCache(key, "v");

        // GetFullPath resolves any ".." in the name, so equal parents prove that the file lies
        // directly in the cache folder.
        Assert.Equal(folder, Path.GetDirectoryName(Path.GetFullPath(cache.GetCacheFile(key))));
        Assert.Equal("v\n", cache.ReadCache(key));
    }
}
