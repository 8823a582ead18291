/*
 * Scale settings with a single number as target, for one axis.
 */
namespace Korvane.SDK.Tweening;

public sealed class Scale1DTweenConfig : ToTweenConfig<float>;
