/*
 * Defines the curve shapes behind Interpolator's shared instances. Exp and Back are in-out curves
 * whose In and Out subclasses reuse their protected helpers, while Elastic and Bounce are linear
 * and leave the shape to their subclasses. Curves hold only read-only state, so one instance can
 * serve many callers.
 */
namespace Quorrel.Fx;

public abstract partial class Interpolator
{
    /// <summary>
    /// The elastic and bounce curves return t itself this close to 0 or 1, because a formula may
    /// miss the end: ElasticIn with period 1 would give about 0.001 at 0.
    /// </summary>
    private static bool IsAtEitherEnd(float t) => MathF.Abs(t) < 0.001f || MathF.Abs(t - 1) < 0.001f;

    public class Linear : Interpolator
    {
        public override float Eval(float t) => t;
    }

    public class Fade : Interpolator
    {
        /// <summary>
        /// The polynomial is flat at both ends and gives 0.5 at 0.5; the clamp holds the result in
        /// range when t is outside 0..1.
        /// </summary>
        public override float Eval(float t) => Math.Clamp(t * t * t * (t * (6 * t - 15) + 10), 0, 1);
    }

    public class Exp : Interpolator
    {
        private readonly float value;
        private readonly float min;
        private readonly float scale;
        protected readonly float power;

        public Exp(float value, float power)
        {
            this.value = value;
            this.power = power;
            // The raw power at progress 0, about 0.001 for 2 and 10. Subtracting it and rescaling
            // makes the curve run exactly from 0 to 1. A value of 1 or a power of 0 would make min
            // 1 and the scale a division by zero.
            min = (float)Math.Pow(value, -power);
            scale = 1 / (1 - min);
        }

        public override float Eval(float t)
        {
            // The exponent runs from -power through 0 at the midpoint to power, and the second
            // half mirrors the first. With 2 and 10, t = 0.75 gives exponent 5 and a result of
            // about 0.985.
            var exponent = (2 * t - 1) * power;
            return t <= 0.5f ? 0.5f * Normalized(exponent) : 0.5f * (2 - Normalized(-exponent));
        }

        protected float Normalized(float exponent) => ((float)Math.Pow(value, exponent) - min) * scale;
    }

    public class ExpIn(float value, float power) : Exp(value, power)
    {
        public override float Eval(float t) => Normalized((t - 1) * power);
    }

    public class ExpOut(float value, float power) : Exp(value, power)
    {
        public override float Eval(float t) => 1 - Normalized(-power * t);
    }

    public class Sin : Interpolator
    {
        public override float Eval(float t) => (float)(-0.5 * (Math.Cos(Math.PI * t) - 1));
    }

    public class SinIn : Sin
    {
        public override float Eval(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    }

    public class SinOut : Sin
    {
        public override float Eval(float t) => MathF.Sin(t * MathF.PI / 2);
    }

    public class Back(float overshoot) : Interpolator
    {
        protected readonly float overshoot = overshoot;

        public override float Eval(float t)
        {
            // Only the in-out form widens the overshoot; BackIn and BackOut use it as given.
            var pull = overshoot * 1.525f;
            return t < 0.5f ? 0.5f * In(2 * t, pull) : 0.5f * (Out(2 * t - 1, pull) + 1);
        }

        /// <summary>
        /// Negative while t is below pull / (pull + 1), about 0.63 for a pull of 1.70158, which
        /// makes the backward swing.
        /// </summary>
        protected static float In(float t, float pull) => t * t * ((pull + 1) * t - pull);

        protected static float Out(float t, float pull) => 1 - In(1 - t, pull);
    }

    public class BackIn(float overshoot) : Back(overshoot)
    {
        public override float Eval(float t) => In(t, overshoot);
    }

    public class BackOut(float overshoot) : Back(overshoot)
    {
        public override float Eval(float t) => Out(t, overshoot);
    }

    /// <summary>Base of the elastic curves. It has no in-out shape of its own and is linear.</summary>
    public class Elastic(float period) : Interpolator
    {
        public float Period { get; } = period;

        public override float Eval(float t) => t;

        /// <summary>
        /// The quarter-period shift makes the wave -1 at 0, so ElasticOut starts at 0 and ElasticIn
        /// ends at 1. Period must not be zero.
        /// </summary>
        protected float Wave(float t) => MathF.Sin(2 * 3.1415f * (t - Period / 4) / Period);
    }

    public class ElasticIn(float period) : Elastic(period)
    {
        public override float Eval(float t) => IsAtEitherEnd(t) ? t : -MathF.Pow(2, 10 * (t - 1)) * Wave(t - 1);
    }

    public class ElasticOut(float period) : Elastic(period)
    {
        public override float Eval(float t) => IsAtEitherEnd(t) ? t : MathF.Pow(2, -10 * t) * Wave(t) + 1;
    }

    /// <summary>Base of the bouncing curves. It has no in-out shape of its own and is linear.</summary>
    public class Bounce : Interpolator
    {
        public override float Eval(float t) => t;

        /// <summary>
        /// Four arcs that meet at height 1, each with a shallower dip. For t = 0.5 the second arc
        /// gives 0.0156 + 0.75, about 0.766.
        /// </summary>
        public static float GetBounceTime(float t) => t switch
        {
            < 1 / 2.75f => Arc(t),
            < 2 / 2.75f => Arc(t - 1.5f / 2.75f) + 0.75f,
            < 2.5f / 2.75f => Arc(t - 2.25f / 2.75f) + 0.9375f,
            _ => Arc(t - 2.625f / 2.75f) + 0.984375f,
        };

        private static float Arc(float t) => 7.5625f * t * t;
    }

    public class BounceIn : Bounce
    {
        public override float Eval(float t) => IsAtEitherEnd(t) ? t : 1 - GetBounceTime(1 - t);
    }

    public class BounceOut : Bounce
    {
        public override float Eval(float t) => IsAtEitherEnd(t) ? t : GetBounceTime(t);
    }
}
