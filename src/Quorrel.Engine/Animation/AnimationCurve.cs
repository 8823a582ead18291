namespace Quorrel.Engine;

/// <summary>A value through keys in time order; before the first and after the last it holds still.</summary>
public sealed class AnimationCurve(params Keyframe[] keys)
{
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static AnimationCurve Linear(float from = 0, float to = 1) => Eased(EaseKind.Linear, from, to);

    /// <summary>Over the times 0 to 1.</summary>
    public static AnimationCurve Eased(EaseKind ease, float from = 0, float to = 1) => new((0, from), (1, to, ease));

    public float Evaluate(float time) => Sample(time).X;

    /// <summary>
    /// The time from which the value no longer stays as it is at <paramref name="time"/>: it holds before the first key, between two
    /// equal keys and after the last. Infinite when it holds from then on.
    /// </summary>
    internal double StillUntil(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        for (; next < keys.Length; next++)
        {
            if (next > 0 && keys[next - 1].Value != keys[next].Value)
                return Math.Max(time, keys[next - 1].Time);
        }

        return double.PositiveInfinity;
    }

    public Vector4 Sample(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys.Length == 0 ? default : keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Vector4.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
