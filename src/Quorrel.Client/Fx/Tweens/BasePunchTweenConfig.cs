/*
 * Adds punch settings to the duration; the punch is one on each axis by default.
 */
namespace Korvane.SDK.Tweening;

public class BasePunchTweenConfig : TweenConfig
{
    public Vector3 Punch { get; init; } = Vector3.One;
    public int Vibrato { get; init; } = 10;
    public float Elasticity { get; init; } = 1;
    public bool Snapping { get; init; } = true;
}
