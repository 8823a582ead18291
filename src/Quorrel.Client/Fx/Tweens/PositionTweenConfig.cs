/*
 * Adds a snapping flag, off by default, to a tween's target.
 */
namespace Korvane.SDK.Tweening;

public class PositionTweenConfig<T> : ToTweenConfig<T> where T : struct
{
    public bool Snapping { get; init; }
}
