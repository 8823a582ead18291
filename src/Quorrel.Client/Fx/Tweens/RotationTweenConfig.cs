/*
 * Adds a rotate mode to the settings of a tween's target.
 */
namespace Korvane.SDK.Tweening;

public class RotationTweenConfig<T> : ToTweenConfig<T> where T : struct
{
    public RotateMode RotateMode { get; init; }
}
