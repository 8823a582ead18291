/*
 * Shake settings whose strength is one float, 0 unless set.
 */
namespace Korvane.SDK.Tweening;

public sealed class ShakeTweenConfig : BaseShakeTweenConfig<float>;
