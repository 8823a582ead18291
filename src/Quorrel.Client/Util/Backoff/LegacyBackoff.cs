namespace KorvaneLib;

/// <summary>The retry delays of the download requests: the same curve as the newer calculator, with no reset.</summary>
public sealed class Backoff(float minBackoff, float maxBackoff, float factor)
{
    private readonly Nimbrel.SDK.Core.Backoff.Backoff curve = new(minBackoff, maxBackoff, factor);
    private int attemps;

    public float Duration(bool jitter = false)
    {
        attemps++;
        return curve.NewAttempt(jitter);
    }

    public float ForAttempt(bool jitter = false) => curve.CalculateAttemptDuration(jitter);

    public int GetAttemps() => attemps;
}
