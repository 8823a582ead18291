namespace Korvane.SDK.Http;

/// <summary>Retry delays for a caller that counts its own attempts. The unit is the caller's.</summary>
public sealed class Backoff(float minBackoff, float maxBackoff, float factor, bool jitter)
{
    public float Duration(int attempts)
    {
        if (attempts == 0)
        {
            return 0;
        }

        var duration = Math.Min(minBackoff * MathF.Pow(factor, attempts), float.MaxValue);
        if (jitter)
        {
            duration = minBackoff + Rng.Value * (duration - minBackoff);
        }

        return Math.Min(Math.Max(duration, minBackoff), maxBackoff);
    }
}
