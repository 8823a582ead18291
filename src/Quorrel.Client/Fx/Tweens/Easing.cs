/*
 * Turns a time t into a value on the way from start to end, which some curves overshoot. Ease is
 * the common entry: Linear and Spring have their own formulas, while the other curves get a
 * fraction from Curve, which scales the distance from start to end. Curve derives all three forms
 * of a family from the ease-in formula that In supplies. No state is kept, so callers advance t
 * themselves. The arithmetic in Curve depends on the order of the members of EasingFunction.
 */
namespace Korvane.SDK.Tweening;

/// <summary>Easing curves for code that moves things by hand. Only the linear curve and the spring clamp their time.</summary>
public static class Easing
{
    /// <summary><see cref="EasingFunction.None"/> and unknown functions give the end at once.</summary>
    public static float Ease(EasingFunction function, float start, float end, float t) => function switch
    {
        EasingFunction.Linear => Linear(start, end, t),
        EasingFunction.Spring => Spring(start, end, t),
        >= EasingFunction.EaseInQuad and <= EasingFunction.EaseInOutElastic => Maths.LerpUnclamped(start, end, Curve(function, t)),
        _ => end,
    };

    public static float Linear(float start, float end, float t) => Maths.Lerp(start, end, t);

    /// <summary>
    /// Starts exactly at start and ends exactly at end, but swings past the end in between. At t =
    /// 0.5 the swing is about 0.157, so the fraction is (0.157 + 0.5) * 1.6, about 1.05.
    /// </summary>
    public static float Spring(float start, float end, float t)
    {
        // The clamp also keeps 1 - u from going negative, for which the fractional power below
        // would give NaN.
        var u = Maths.Clamp01(t);
        var swing = MathF.Sin(u * MathF.PI * (0.2f + 2.5f * u * u * u)) * MathF.Pow(1 - u, 2.2f);
        // Unclamped, because a clamped lerp would cut off the overshoot.
        return Maths.LerpUnclamped(start, end, (swing + u) * (1 + 1.2f * (1 - u)));
    }

    /// <summary>
    /// Like the named methods below, only fixes the function and goes through Ease, so a change to
    /// Curve or In reaches them too.
    /// </summary>
    public static float EaseInQuad(float start, float end, float t) => Ease(EasingFunction.EaseInQuad, start, end, t);
    public static float EaseOutQuad(float start, float end, float t) => Ease(EasingFunction.EaseOutQuad, start, end, t);
    public static float EaseInOutQuad(float start, float end, float t) => Ease(EasingFunction.EaseInOutQuad, start, end, t);

    public static float EaseInCubic(float start, float end, float t) => Ease(EasingFunction.EaseInCubic, start, end, t);
    public static float EaseOutCubic(float start, float end, float t) => Ease(EasingFunction.EaseOutCubic, start, end, t);
    public static float EaseInOutCubic(float start, float end, float t) => Ease(EasingFunction.EaseInOutCubic, start, end, t);

    public static float EaseInQuart(float start, float end, float t) => Ease(EasingFunction.EaseInQuart, start, end, t);
    public static float EaseOutQuart(float start, float end, float t) => Ease(EasingFunction.EaseOutQuart, start, end, t);
    public static float EaseInOutQuart(float start, float end, float t) => Ease(EasingFunction.EaseInOutQuart, start, end, t);

    public static float EaseInQuint(float start, float end, float t) => Ease(EasingFunction.EaseInQuint, start, end, t);
    public static float EaseOutQuint(float start, float end, float t) => Ease(EasingFunction.EaseOutQuint, start, end, t);
    public static float EaseInOutQuint(float start, float end, float t) => Ease(EasingFunction.EaseInOutQuint, start, end, t);

    public static float EaseInSine(float start, float end, float t) => Ease(EasingFunction.EaseInSine, start, end, t);
    public static float EaseOutSine(float start, float end, float t) => Ease(EasingFunction.EaseOutSine, start, end, t);
    public static float EaseInOutSine(float start, float end, float t) => Ease(EasingFunction.EaseInOutSine, start, end, t);

    public static float EaseInExpo(float start, float end, float t) => Ease(EasingFunction.EaseInExpo, start, end, t);
    public static float EaseOutExpo(float start, float end, float t) => Ease(EasingFunction.EaseOutExpo, start, end, t);
    public static float EaseInOutExpo(float start, float end, float t) => Ease(EasingFunction.EaseInOutExpo, start, end, t);

    public static float EaseInCirc(float start, float end, float t) => Ease(EasingFunction.EaseInCirc, start, end, t);
    public static float EaseOutCirc(float start, float end, float t) => Ease(EasingFunction.EaseOutCirc, start, end, t);
    public static float EaseInOutCirc(float start, float end, float t) => Ease(EasingFunction.EaseInOutCirc, start, end, t);

    public static float EaseInBounce(float start, float end, float t) => Ease(EasingFunction.EaseInBounce, start, end, t);
    public static float EaseOutBounce(float start, float end, float t) => Ease(EasingFunction.EaseOutBounce, start, end, t);
    public static float EaseInOutBounce(float start, float end, float t) => Ease(EasingFunction.EaseInOutBounce, start, end, t);

    public static float EaseInBack(float start, float end, float t) => Ease(EasingFunction.EaseInBack, start, end, t);
    public static float EaseOutBack(float start, float end, float t) => Ease(EasingFunction.EaseOutBack, start, end, t);
    public static float EaseInOutBack(float start, float end, float t) => Ease(EasingFunction.EaseInOutBack, start, end, t);

    public static float EaseInElastic(float start, float end, float t) => Ease(EasingFunction.EaseInElastic, start, end, t);
    public static float EaseOutElastic(float start, float end, float t) => Ease(EasingFunction.EaseOutElastic, start, end, t);
    public static float EaseInOutElastic(float start, float end, float t) => Ease(EasingFunction.EaseInOutElastic, start, end, t);

    /// <summary>The functions come in threes, and the second and third are mirror images of the first.</summary>
    private static float Curve(EasingFunction function, float t)
    {
        // 0 is ease-in, 1 ease-out and 2 ease-in-out. EaseOutCubic lies 4 after EaseInQuad, so its
        // form is 1, and stepping back by 1 gives its family, EaseInCubic.
        var form = (function - EasingFunction.EaseInQuad) % 3;
        var family = function - form;
        // Only the Back family uses this. Its ease-in dips about 10 percent below the start; the
        // in-out form halves its curve, so the larger value deepens the dip to about 20 percent
        // first, which leaves about 10 after halving.
        var overshoot = form == 2 ? 1.70158f * 1.525f : 1.70158f;
        // Elastic gives exactly 0 or 1 at its ends without using the formula. The start must be
        // exactly 0, while the end has a tolerance of 0.0001. The in-out form halves that
        // tolerance, because its second half runs on 2 - 2t, which doubles the distance to the
        // end.
        if (family == EasingFunction.EaseInElastic && (t == 0 || MathF.Abs(t - 1) * (form == 2 ? 2 : 1) < 0.0001f))
            return MathF.Round(t);
        // Ease-out is ease-in turned round in both time and value. Ease-in-out squeezes one of
        // each into half the time and half the height: t = 0.25 gives In(0.5) / 2, and t = 0.75
        // gives 1 - In(0.5) / 2, so the halves mirror each other around the middle.
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    /// <summary>
    /// Takes the ease-in member of a family. Back is worked out here because its overshoot varies
    /// with the form; at t = 0.5 with 1.70158 it gives about -0.088, which is below the start. The
    /// last arm is Elastic, the only other family that Ease lets through.
    /// </summary>
    private static float In(EasingFunction family, float t, float overshoot) => family switch
    {
        EasingFunction.EaseInBack => t * t * ((overshoot + 1) * t - overshoot),
        EasingFunction.EaseInQuad => EaseFormulas.In(EaseKind.InQuad, t),
        EasingFunction.EaseInCubic => EaseFormulas.In(EaseKind.InCubic, t),
        EasingFunction.EaseInQuart => EaseFormulas.In(EaseKind.InQuart, t),
        EasingFunction.EaseInQuint => EaseFormulas.In(EaseKind.InQuint, t),
        EasingFunction.EaseInSine => EaseFormulas.In(EaseKind.InSine, t),
        EasingFunction.EaseInExpo => EaseFormulas.In(EaseKind.InExpo, t),
        EasingFunction.EaseInCirc => EaseFormulas.In(EaseKind.InCirc, t),
        EasingFunction.EaseInBounce => EaseFormulas.In(EaseKind.InBounce, t),
        _ => EaseFormulas.In(EaseKind.InElastic, t),
    };
}
