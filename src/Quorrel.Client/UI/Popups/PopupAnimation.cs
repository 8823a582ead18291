/*
 * Describes one intro or outro by its motion, its length in seconds and its curve. Popup picks the
 * action by the type and puts the curve on it only when the look-up gives one.
 */
using Quorrel.Fx;

namespace Quorrel.UI;

/// <summary>How a legacy popup comes in or goes out.</summary>
public sealed record PopupAnimation(PopupAnimation.AnimationType Type, float Duration, PopupAnimation.InterpolatorType InterType)
{
    public enum AnimationType
    {
        /// <summary>
        /// Popup has no motion for this and waits 0.01 seconds instead, whatever the duration says.
        /// </summary>
        None,
        Animation_Scale,
        Animation_Fade,
    }

    public enum InterpolatorType
    {
        None,
        Elastic06OutInst,
        Elastic06InInst,
        FadeInst,
        LinearInst,
    }

    /// <summary>None leaves the action its own curve.</summary>
    public Interpolator? Interpolator => GetInterpolator();

    public Interpolator? GetInterpolator() => InterType switch
    {
        InterpolatorType.Elastic06OutInst => Fx.Interpolator.Elastic06OutInst,
        InterpolatorType.Elastic06InInst => Fx.Interpolator.Elastic06InInst,
        InterpolatorType.FadeInst => Fx.Interpolator.FadeInst,
        InterpolatorType.LinearInst => Fx.Interpolator.LinearInst,
        _ => null,
    };
}
