/*
 * Rotation settings with a Vector3 target, stored by Rotation3DTweenConfigAsset.
 */
namespace Korvane.SDK.Tweening;

public sealed class Rotation3DTweenConfig : RotationTweenConfig<Vector3>;
