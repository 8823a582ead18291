namespace Quorrel.GameServer;

/// <summary>Decides when a ping is due and averages the last one-way times. It has no timer: the event pump asks it.</summary>
public sealed class LagMonitor(TimeProvider time, TimeSpan interval, int sampleCount)
{
    // Room for every sample from the start: a queue that grew as the first pongs came would allocate in their frames.
    private readonly Queue<double> samples = new(Math.Max(sampleCount, 0) + 1);
    private long lastPing = time.GetTimestamp();

    public bool IsRunning { get; private set; } = true;

    public int AveragePingTime
    {
        get
        {
            // Summed by hand: the monitor is read at every pong, which should not allocate.
            var sum = 0.0;
            foreach (var sample in samples)
            {
                sum += sample;
            }

            return samples.Count == 0 ? 0 : (int)(sum / samples.Count);
        }
    }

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
        samples.Enqueue(time.GetElapsedTime(sentAt, answeredAt).TotalMilliseconds / 2);
        if (samples.Count > sampleCount)
        {
            samples.Dequeue();
        }
    }
}
