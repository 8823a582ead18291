/*
 * Scale settings with a Vector3 target, stored by Scale3DTweenConfigAsset.
 */
namespace Korvane.SDK.Tweening;

public sealed class Scale3DTweenConfig : ToTweenConfig<Vector3>;
