/*
 * Looks up an easing function by number or enum value and evaluates it. The enum overloads cast to
 * int and go through the same table as the numeric ones. The shortest overloads pass begin 0,
 * change 1 and duration 1, so t is plain progress and the result is eased progress. Extra data
 * travels through unchanged to the function.
 */
namespace Quorrel.Fx;

/// <summary>Easing functions in the four-argument form: time t, begin value b, change c and duration d.</summary>
public static partial class Tweener
{
    /// <summary>
    /// The numeric overloads take these positions, from 0 for Step to 11 for Back, so inserting or
    /// reordering members changes what a given number selects.
    /// </summary>
    public enum EasingFunction
    {
        Step,
        Linear,
        Sine,
        Expo,
        Circ,
        Quad,
        Cubic,
        Quart,
        Quint,
        Elastic,
        Bounce,
        Back,
    }

    public interface IEasingFunction
    {
        float EaseIn(float t, float b, float c, float d, params ReadOnlySpan<float> data);

        float EaseOut(float t, float b, float c, float d, params ReadOnlySpan<float> data);
    }

    /// <summary>
    /// A new enum member needs an entry here, or GetEasingFunction throws for it. The instances
    /// keep no changing state and are shared by all calls.
    /// </summary>
    private static readonly Dictionary<int, IEasingFunction> easingFuctions = new()
    {
        [(int)EasingFunction.Step] = new StepEasingFunction(),
        [(int)EasingFunction.Linear] = new LinearEasingFunction(),
        [(int)EasingFunction.Sine] = new SineEasingFunction(),
        [(int)EasingFunction.Expo] = new ExpoEasingFunction(),
        [(int)EasingFunction.Circ] = new CircEasingFunction(),
        [(int)EasingFunction.Quad] = new QuadEasingFunction(),
        [(int)EasingFunction.Cubic] = new CubicEasingFunction(),
        [(int)EasingFunction.Quart] = new QuartEasingFunction(),
        [(int)EasingFunction.Quint] = new QuintEasingFunction(),
        [(int)EasingFunction.Elastic] = new ElasticEasingFunction(),
        [(int)EasingFunction.Bounce] = new BounceEasingFunction(),
        [(int)EasingFunction.Back] = new BackEasingFunction(),
    };

    public static IEasingFunction GetEasingFunction(int function) =>
        easingFuctions.GetValueOrDefault(function) ?? throw new NotImplementedException($"Unknown easing function {function}");

    /// <summary>An unclamped blend that answers <paramref name="end"/> when the result is not finite.</summary>
    public static float Lerp(float start, float end, float t)
    {
        // Progress outside 0..1 extrapolates, which lets overshooting curves pass the ends: from 0
        // to 10 at -0.1 gives -1.
        var value = start + (end - start) * t;
        return float.IsFinite(value) ? value : end;
    }

    public static float EaseIn(int function, float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
        GetEasingFunction(function).EaseIn(t, b, c, d, data);

    public static float EaseOut(int function, float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
        GetEasingFunction(function).EaseOut(t, b, c, d, data);

    public static float EaseIn(EasingFunction function, float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
        EaseIn((int)function, t, b, c, d, data);

    public static float EaseOut(EasingFunction function, float t, float b, float c, float d, params ReadOnlySpan<float> data) =>
        EaseOut((int)function, t, b, c, d, data);

    public static float EaseIn(EasingFunction function, float t, ReadOnlySpan<float> data = default) => EaseIn(function, t, 0, 1, 1, data);

    public static float EaseOut(EasingFunction function, float t, ReadOnlySpan<float> data = default) =>
        EaseOut(function, t, 0, 1, 1, data);
}
