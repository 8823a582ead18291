using System.Threading.RateLimiting;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// How often one player (or one address) may do a thing: up to <c>burst</c> at once, then one more each <c>every</c>. A
/// normal player never meets it; a script that floods the backend gets only the first few through. Each key is a partition of the
/// framework's partitioned limiter, which lets a key's bucket go once it has stood full for some seconds, so that a flood of new
/// keys holds only the buckets of the last moments.
/// </summary>
public sealed class RateLimit<TKey> : IDisposable
    where TKey : notnull
{
    private readonly PartitionedRateLimiter<TKey> limiter;

    public RateLimit(TimeProvider time, int burst, TimeSpan every)
    {
        // The partitions know nothing of this object, so that it can be collected while the framework's heartbeat holds them.
        var partitions = new PartitionCount();
        Partitions = partitions;
        limiter = PartitionedRateLimiter.Create<TKey, TKey>(key => RateLimitPartition.Get(key, _ => partitions.Counted(new PaceBucket(time, burst, every))));
    }

    /// <summary>The framework's heartbeat runs until the limiter is let go; a limit that its owner forgets goes with it.</summary>
    ~RateLimit() => limiter.Dispose();

    /// <summary>How many keys hold a bucket now.</summary>
    internal PartitionCount Partitions { get; }

    /// <summary>Takes one go for the key: false when it has none left until its next refill.</summary>
    public bool TryTake(TKey key)
    {
        using var lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    /// <summary>Whether the key has a go left, without taking it.</summary>
    public bool HasLeft(TKey key)
    {
        using var lease = limiter.AttemptAcquire(key, 0);
        return lease.IsAcquired;
    }

    public void Dispose()
    {
        limiter.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>How many partitions' buckets a limiter holds: each is counted as it is made and let go as the framework disposes of it.</summary>
internal sealed class PartitionCount
{
    private int count;

    public int Now => Volatile.Read(ref count);

    public RateLimiter Counted(PaceBucket bucket)
    {
        Interlocked.Increment(ref count);
        bucket.Disposed = () => Interlocked.Decrement(ref count);
        return bucket;
    }
}
