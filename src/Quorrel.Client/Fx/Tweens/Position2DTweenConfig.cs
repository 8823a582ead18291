/*
 * Position settings with a Vector2 target, stored by Position2DTweenConfigAsset.
 */
namespace Korvane.SDK.Tweening;

public sealed class Position2DTweenConfig : PositionTweenConfig<Vector2>;
