/*
 * Names the curves that Easing can compute. The order matters: Ease tests for the range from
 * EaseInQuad to EaseInOutElastic, and Curve finds form and family by counting in threes.
 */
namespace Korvane.SDK.Tweening;

public enum EasingFunction
{
    None,
    Linear,
    Spring,
    /// <summary>
    /// A new family needs its three forms in this same order inside that range, and its own arm in
    /// Easing.In.
    /// </summary>
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
}
