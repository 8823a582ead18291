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
