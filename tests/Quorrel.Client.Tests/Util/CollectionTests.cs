/*
 * Checks small collections, object caches and the retry delay, each on an instance of its own and
 * without a scene engine.
 */
using System.Runtime.CompilerServices;
using Nimbrel.SDK.Core.Alloc;

namespace Quorrel.Client.Tests.Util;

public sealed class CollectionTests
{
    [Fact]
    public void A_full_ring_forgets_its_oldest()
    {
        var ring = new EvictingQueue<int>(3);
        // Four values go into room for three: 1 is pushed out, 2 is the next to leave, and 3 and 4
        // remain.
        Enumerable.Range(1, 4).ForEach(ring.Enqueue);

        Assert.Equal(2, ring.Dequeue());
        Assert.Equal([3, 4], ring);
    }

    [Fact]
    public void A_weak_list_skips_what_has_been_collected()
    {
        var kept = new object();
        var list = new WeakList<object>();
        AddGarbage(list);
        list.Add(kept);
        // Adding the same object again must not make a second entry.
        list.Add(kept);
        GC.Collect();

        Assert.Equal([kept], list.ToArray());
        // The collected object was added first, yet the index is 0, so dead entries are not
        // counted.
        Assert.Equal(0, list.IndexOf(kept));
    }

    [Fact]
    public void A_pool_hands_back_cleared_objects_and_refuses_a_second_return()
    {
        var pool = new ObjectPool<List<int>>(onReturn: list => list.Clear());
        var borrowed = pool.Request();
        borrowed.Add(1);
        pool.Return(borrowed);

        // The refused return must not disturb the pool: the next request still gets the same list,
        // emptied by onReturn.
        Assert.Throws<DuplicatedObjectException>(() => pool.Return(borrowed));
        Assert.Same(borrowed, pool.Request());
        Assert.Empty(borrowed);
    }

    [Fact]
    public void An_allocator_keeps_no_more_than_its_limit()
    {
        var allocator = new CachedAllocator(poolMaxSize: 1);
        var (first, second) = (new object(), new object());
        // With room for one, the first object is kept and the second dropped, so the second New
        // has to make another.
        allocator.Free(first);
        allocator.Free(second);

        Assert.Same(first, allocator.New<object>());
        Assert.NotSame(second, allocator.New<object>());
    }

    [Fact]
    public void Retry_delays_start_at_nothing_and_stay_at_their_ceiling()
    {
        var backoff = new Nimbrel.SDK.Core.Backoff.Backoff(0.5f, 5, 1.5f);
        var delays = Enumerable.Range(0, 500).Select(_ => backoff.NewAttempt()).ToArray();
        backoff.Reset();

        // After the initial 0 comes 0.5 * 1.5 = 0.75, then each delay is 1.5 times the last.
        // 3.796875 * 1.5 would be about 5.7, so it is held at 5 for the rest of the 500 attempts.
        Assert.Equal([0, 0.75f, 1.125f, 1.6875f, 2.53125f, 3.796875f, 5], delays.Distinct());
        Assert.Equal(0, backoff.NewAttempt());
    }

    /// <summary>
    /// Must not be inlined: otherwise the test's own frame might still refer to the new object
    /// during the collection and keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddGarbage(WeakList<object> list) => list.Add(new object());
}
