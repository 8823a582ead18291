/*
 * Position settings with a Vector3 target, stored by Position3DTweenConfigAsset.
 */
namespace Korvane.SDK.Tweening;

public sealed class Position3DTweenConfig : PositionTweenConfig<Vector3>;
