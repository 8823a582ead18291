namespace Nimbrel.SDK.Core.Backoff;

/// <summary>Retry delays that grow by a factor. The first is no delay at all; the unit is the caller's.</summary>
public sealed class Backoff(float minBackoff, float maxBackoff, float factor)
{
    private int attempts;

    public float NewAttempt(bool jitter = false)
    {
        var duration = CalculateAttemptDuration(jitter);
        attempts++;
        return duration;
    }

    public float CalculateAttemptDuration(bool jitter = false)
    {
        if (attempts == 0)
            return 0;

        // Capped, so that a long run of failures cannot make infinity, and from it not-a-number.
        var growth = factor > 1 ? Math.Min(MathF.Pow(factor, attempts), float.MaxValue) : 1;
        var duration = Math.Min(minBackoff * growth, float.MaxValue);
        return FitInBounds(jitter ? ApplyJitter(duration) : duration);
    }

    public void Reset() => attempts = 0;

    private float ApplyJitter(float duration) => minBackoff + Rng.Value * (duration - minBackoff);

    private float FitInBounds(float duration) => Math.Min(Math.Max(duration, minBackoff), maxBackoff);
}
