/*
 * Tests the eviction rules of `LRUCache` under its two constraints and the edge cases of
 * `LightWeightList`. The cache tests record evicted items through the callback, so both the
 * victims and their order are checked.
 */
namespace Quorrel.Client.Tests.Core;

public class CacheTests
{
    [Fact]
    public void A_cache_governed_by_size_evicts_the_least_recently_used_until_it_is_below_its_limit()
    {
        var evicted = new List<long>();
        var cache = new LRUCache<Blob, SizeConstraint>(100, blob => evicted.Add(blob.Size));
        cache.AddToCache("a", new Blob(40));
        cache.AddToCache("b", new Blob(50));

        // Reading "a" leaves "b" as the oldest. Adding "c" makes 40 + 50 + 10 = 100, which is not
        // below the limit, so "b" goes.
        cache.GetFromCache("a", out _);
        cache.AddToCache("c", new Blob(10));
        Assert.Equal([50], evicted);
        // The total is now 150. Dropping 40 and 10 still leaves 100, so the new blob is evicted
        // too.
        cache.AddToCache("d", new Blob(100));

        Assert.Equal([50, 40, 10, 100], evicted);
    }

    [Fact]
    public void A_cache_governed_by_count_may_hold_exactly_its_limit()
    {
        var evicted = new List<int>();
        var cache = new LRUCache<int, LRUCacheFeatureFlag>(2, evicted.Add);

        Array.ForEach([1, 2, 3], item => cache.AddToCache($"{item}", item));

        Assert.Equal([1], evicted);
    }

    [Fact]
    public void The_light_list_grows_keeps_its_order_and_is_forgiving_when_empty()
    {
        var list = new LightWeightList<int>();
        Assert.Equal(0, list.RemoveEnd());
        for (var i = 1; i <= 70; i++)
        {
            list.AddStart(i);
        }

        // The list runs 70, 69 ... 1. Putting 99 at index 1 and removing the value 70 gives 99, 69
        // ... 1; `RemoveEnd` then leaves 69 elements, so index 69 is just out of range.
        list.Insert(99, 1);
        list.Remove(70);

        Assert.Equal((99, 69, 1), (list.First(), list[1], list.RemoveEnd()));
        Assert.Equal("69 was not in range of [0..69)", Assert.Throws<IndexOutOfRangeException>(() => list[69]).Message);
    }

    private sealed record Blob(long Size) : ISizeble
    {
        public long GetSize() => Size;
    }
}
