/*
 * Implements the functions that Tweener keeps in its table. Mirrored functions supply only an
 * ease-in over progress t / d, and the base class derives the ease-out and scales by b and c. Expo
 * and Elastic write out both directions and can take the base of their power from data. Step and
 * Linear answer from t alone.
 */
namespace Quorrel.Fx;

public static partial class Tweener
{
    public class StepEasingFunction : IEasingFunction
    {
        public float EaseIn(float t, float b, float c, float d, params ReadOnlySpan<float> data) => StepFunction(t, data);

        public float EaseOut(float t, float b, float c, float d, params ReadOnlySpan<float> data) => StepFunction(t, data);

        /// <summary>
        /// Exactly 0.5 still gives 0.
        /// </summary>
        public float StepFunction(float alpha, params ReadOnlySpan<float> data) => alpha > 0.5f ? 1 : 0;
    }

    public class LinearEasingFunction : IEasingFunction
    {
        public float EaseIn(float t, float b, float c, float d, params ReadOnlySpan<float> data) => t;

        public float EaseOut(float t, float b, float c, float d, params ReadOnlySpan<float> data) => t;
    }

    /// <summary>A function whose ease-out is its ease-in played backwards.</summary>
    public abstract class MirroredEasingFunction(Func<double, double> easeIn) : IEasingFunction
    {
        /// <summary>
        /// The duration must not be zero. For Quad with t 1, b 10, c 20 and d 2, progress 0.5 eases
        /// in to 15, and out to 25.
        /// </summary>
        public float EaseIn(float t, float b, float c, float d, params ReadOnlySpan<float> data) => (float)(b + c * easeIn(t / d));

        public float EaseOut(float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
            (float)(b + c * (1 - easeIn(1 - t / d)));
    }

    public class SineEasingFunction() : MirroredEasingFunction(v => 1 - Math.Cos(v * Math.PI / 2));

    /// <summary>
    /// Progress above 1 puts a negative number under the root and gives NaN.
    /// </summary>
    public class CircEasingFunction() : MirroredEasingFunction(v => 1 - Math.Sqrt(1 - v * v));

    public class QuadEasingFunction() : MirroredEasingFunction(v => v * v);

    public class CubicEasingFunction() : MirroredEasingFunction(v => v * v * v);

    public class QuartEasingFunction() : MirroredEasingFunction(v => v * v * v * v);

    public class QuintEasingFunction() : MirroredEasingFunction(v => v * v * v * v * v);

    /// <summary>
    /// GetBounceTime is an ease-out shape, so it is flipped here into the ease-in that the base
    /// class expects.
    /// </summary>
    public class BounceEasingFunction() : MirroredEasingFunction(v => 1 - Interpolator.Bounce.GetBounceTime((float)(1 - v)));

    public class BackEasingFunction() : MirroredEasingFunction(v => v * v * (2.70158 * v - 1.70158));

    public class ExpoEasingFunction : IEasingFunction
    {
        /// <summary>
        /// Exactly one extra value replaces the base; none or several leave it at 2.
        /// </summary>
        public virtual float GetBase(ReadOnlySpan<float> data) => data is [var only] ? only : 2;

        /// <summary>
        /// The power never reaches zero, so t = 0 is answered apart; with base 2 it would be off by
        /// c / 1024.
        /// </summary>
        public float EaseIn(float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
            t == 0 ? b : (float)(c * Math.Pow(GetBase(data), 10 * (t / d - 1)) + b);

        public float EaseOut(float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
            t == d ? b + c : (float)(c * (1 - Math.Pow(GetBase(data), -10 * t / d)) + b);
    }

    public class ElasticEasingFunction : IEasingFunction
    {
        private const double Period = 0.3;

        public virtual float GetBase(ReadOnlySpan<float> data) => data is [var only] ? only : 2;

        public float EaseIn(float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
            t == d ? b + c : (float)(b - c * Math.Pow(GetBase(data), 10 * (t / d - 1)) * Wave(t / d - 1));

        public float EaseOut(float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
            t == d ? b + c : (float)(c * Math.Pow(GetBase(data), -10 * t / d) * Wave(t / d) + c + b);

        /// <summary>
        /// The wave is -1 at progress 0, which cancels c in EaseOut and makes it start at b.
        /// </summary>
        private static double Wave(double progress) => Math.Sin((progress - Period / 4) * Math.Tau / Period);
    }
}
