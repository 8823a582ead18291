namespace Quorrel.GameServer;

/// <summary>Decides when a ping is due and averages the last one-way times. It has no timer: the event pump asks it.</summary>
public sealed class LagMonitor(TimeProvider time, TimeSpan interval, int sampleCount)
{
    private readonly Queue<double> samples = new();
    private long lastPing = time.GetTimestamp();

    public bool IsRunning { get; private set; } = true;

    public int AveragePingTime => samples.Count == 0 ? 0 : (int)samples.Average();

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
