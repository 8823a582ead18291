/*
 * Adds shake settings to the duration; T is the strength's type, and strength starts at
 * default(T).
 */
namespace Korvane.SDK.Tweening;

public class BaseShakeTweenConfig<T> : TweenConfig where T : struct
{
    public T Strength { get; init; }
    public int Vibrato { get; init; } = 10;
    public float Randomness { get; init; } = 90;
    public bool Snapping { get; init; } = true;
    public bool FadeOut { get; init; } = true;
}
