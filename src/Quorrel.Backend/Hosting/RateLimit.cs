namespace Quorrel.Backend.Hosting;

/// <summary>
/// How often one player (or one address) may do a thing: up to <c>burst</c> at once, then one more each <c>every</c>. A
/// normal player never meets it; a script that floods the backend gets only the first few through.
/// </summary>
public sealed class RateLimit<TKey>(TimeProvider time, int burst, TimeSpan every)
    where TKey : notnull
{
    /// <summary>Past this many keys the full buckets are let go, so a flood of new keys cannot grow the table for ever.</summary>
    private const int PruneAbove = 10_000;

    [Bounded("a key that asked lately: past 10,000, those whose goes are full again are let go")]
    private readonly Dictionary<TKey, Bucket> buckets = [];
    private readonly Lock gate = new();
    private int pruneAt = PruneAbove;

    /// <summary>Takes one go for the key: false when it has none left until its next refill.</summary>
    public bool TryTake(TKey key)
    {
        var now = time.GetTimestamp();
        lock (gate)
        {
            var tokens = buckets.TryGetValue(key, out var bucket) ? Refilled(bucket, now) : burst;
            if (tokens < 1)
            {
                buckets[key] = new Bucket(tokens, now);
                return false;
            }

            buckets[key] = new Bucket(tokens - 1, now);
            if (buckets.Count > pruneAt)
            {
                Prune(now);
            }

            return true;
        }
    }

    /// <summary>Whether the key has a go left, without taking it.</summary>
    public bool HasLeft(TKey key)
    {
        var now = time.GetTimestamp();
        lock (gate)
        {
            return !buckets.TryGetValue(key, out var bucket) || Refilled(bucket, now) >= 1;
        }
    }

    private double Refilled(Bucket bucket, long now) =>
        Math.Min(burst, bucket.Tokens + (time.GetElapsedTime(bucket.At, now) / every));

    /// <summary>A key whose bucket has filled up again behaves as if it was never seen, so it can go.</summary>
    private void Prune(long now)
    {
        foreach (var (key, bucket) in buckets)
        {
            if (Refilled(bucket, now) >= burst)
            {
                buckets.Remove(key);
            }
        }

        pruneAt = Math.Max(PruneAbove, buckets.Count * 2);
    }

    private readonly record struct Bucket(double Tokens, long At);
}
