using System.Threading.RateLimiting;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// A token bucket that refills by the backend's clock: up to <c>burst</c> permits at once, then one more each <c>every</c>. It is
/// the limiter of one partition of the framework's <see cref="PartitionedRateLimiter{TResource}"/>, which makes one for each key
/// as it first comes and lets it go once it has stood full and unused for a while. The framework's own token bucket reads the
/// machine's clock, while the backend's tests run on a clock of their own that stands still until they move it, so that a refill
/// is something a test can bring about at once.
/// </summary>
internal sealed class PaceBucket(TimeProvider time, int burst, TimeSpan every) : ReplenishingRateLimiter
{
    private static readonly RateLimitLease Granted = new Lease(true, null);

    private readonly Lock gate = new();
    private double tokens = burst;
    private long at = time.GetTimestamp();
    private long refused;
    private long granted;
    private Action? disposed;

    /// <summary>How long the bucket has stood full: the framework lets an idle partition go after some seconds of it.</summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (gate)
            {
                var now = time.GetTimestamp();
                var missing = burst - tokens;
                var fullAt = at + (long)(missing * every.Ticks * time.TimestampFrequency / TimeSpan.TicksPerSecond);
                return fullAt <= now ? time.GetElapsedTime(fullAt, now) : null;
            }
        }
    }

    public override bool IsAutoReplenishing => false;

    /// <summary>Told once the framework lets the bucket go.</summary>
    public Action? Disposed { get => disposed; set => disposed = value; }

    public override TimeSpan ReplenishmentPeriod => every;

    /// <summary>The bucket refills as it is asked, by the time gone since it was last asked, so the framework's heartbeat adds nothing.</summary>
    public override bool TryReplenish() => false;

    public override RateLimiterStatistics? GetStatistics()
    {
        lock (gate)
        {
            return new RateLimiterStatistics
            {
                CurrentAvailablePermits = (long)Refilled(time.GetTimestamp()),
                TotalFailedLeases = refused,
                TotalSuccessfulLeases = granted,
            };
        }
    }

    /// <summary>Asking for no permit tells whether one is left, taking nothing.</summary>
    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (gate)
        {
            var now = time.GetTimestamp();
            var left = Refilled(now);
            if (left >= Math.Max(permitCount, 1))
            {
                tokens = left - permitCount;
                at = now;
                granted++;
                return Granted;
            }

            tokens = left;
            at = now;
            refused++;
            return new Lease(false, every * (Math.Max(permitCount, 1) - left));
        }
    }

    /// <summary>A request that finds the bucket empty is refused at once rather than kept waiting.</summary>
    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    /// <summary>The framework lets an idle partition go by its asynchronous dispose, which comes here not disposing.</summary>
    protected override void Dispose(bool disposing)
    {
        Interlocked.Exchange(ref disposed, null)?.Invoke();
        base.Dispose(disposing);
    }

    private double Refilled(long now) => Math.Min(burst, tokens + (time.GetElapsedTime(at, now) / every));

    private sealed class Lease(bool isAcquired, TimeSpan? retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => isAcquired;

        public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = retryAfter;
            return retryAfter is not null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
