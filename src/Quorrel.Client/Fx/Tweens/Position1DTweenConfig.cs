/*
 * Position settings with a single number as target, for one axis.
 */
namespace Korvane.SDK.Tweening;

public sealed class Position1DTweenConfig : PositionTweenConfig<float>;
