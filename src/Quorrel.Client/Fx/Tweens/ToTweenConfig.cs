/*
 * Adds a target value to the tween settings, default(T) unless given.
 */
namespace Korvane.SDK.Tweening;

public class ToTweenConfig<T>(T to = default) : TweenConfig where T : struct
{
    public T To { get; init; } = to;
}
