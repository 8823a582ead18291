namespace Quorrel.GameServer;

/// <summary>Decides when a ping is due and averages the last one-way times. It has no timer: the event pump asks it.</summary>
public sealed class LagMonitor(TimeProvider time, TimeSpan interval, int sampleCount)
{
    // Room for every sample from the start, kept round: the oldest gives way to the newest. An array of our own rather than a queue
    // of the framework's, whose code for doubles the release build does not hold ahead: its first dropped sample, some forty seconds
    // into a lobby at rest, would have had the compiler run then.
    private readonly double[] samples = new double[Math.Max(sampleCount, 1)];
    private int count;
    private int next;
    private long lastPing = time.GetTimestamp();

    public bool IsRunning { get; private set; } = true;

    public int AveragePingTime
    {
        get
        {
            // Summed by hand: the monitor is read at every pong, which should not allocate.
            var sum = 0.0;
            for (var i = 0; i < count; i++)
            {
                sum += samples[i];
            }

            return count == 0 ? 0 : (int)(sum / count);
        }
    }

    /// <summary>When the next ping is due, by the wall clock; null once stopped.</summary>
    internal DateTimeOffset? NextPing => IsRunning ? time.GetUtcNow() + interval - time.GetElapsedTime(lastPing) : null;

    internal void Stop() => IsRunning = false;

    internal bool TryStartPing(out long sentAt)
    {
        sentAt = time.GetTimestamp();
        if (!IsRunning || time.GetElapsedTime(lastPing, sentAt) < interval)
        {
            return false;
        }

        lastPing = sentAt;
        return true;
    }

    internal void AddSample(long sentAt, long answeredAt)
    {
        if (sampleCount <= 0)
        {
            return;
        }

        samples[next] = time.GetElapsedTime(sentAt, answeredAt).TotalMilliseconds / 2;
        next = (next + 1) % samples.Length;
        count = Math.Min(count + 1, samples.Length);
    }
}
