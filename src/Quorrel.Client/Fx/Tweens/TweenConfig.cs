namespace Korvane.SDK.Tweening;

/// <summary>The stored settings of one tween; <see cref="TweenLibExtensions"/> starts it.</summary>
public class TweenConfig
{
    public float Duration { get; set; } = 1;
}
