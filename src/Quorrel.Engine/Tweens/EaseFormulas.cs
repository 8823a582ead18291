namespace Quorrel.Engine;

public static class EaseFormulas
{
    /// <summary>Exactly 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(this EaseKind ease, float t)
    {
        if (t is <= 0 or >= 1 || ease <= EaseKind.Linear)
            return Maths.Clamp01(t);
        if (ease >= EaseKind.Flash)
        {
            var flash = Maths.PingPong(t * 3, 1);
            return ease == EaseKind.Flash ? flash : (EaseKind.InQuad + (ease - EaseKind.InFlash)).Evaluate(flash);
        }

        // The kinds come in threes, and the second and third are mirror images of the first.
        var form = (ease - EaseKind.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>The bare formula of one of the kinds that ease in, for any time at all.</summary>
    public static float In(EaseKind family, float t) => family switch
    {
        EaseKind.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        EaseKind.InQuad => t * t,
        EaseKind.InCubic => t * t * t,
        EaseKind.InQuart => t * t * t * t,
        EaseKind.InQuint => t * t * t * t * t,
        EaseKind.InExpo => MathF.Pow(2, 10 * (t - 1)),
        EaseKind.InCirc => 1 - MathF.Sqrt(1 - t * t),
        EaseKind.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        EaseKind.InBack => t * t * (2.70158f * t - 1.70158f),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        var (middle, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - middle;
        return offset * offset + floor;
    }
}
