/*
 * Adds way points, empty rather than null by default, and path options to the tween settings.
 */
namespace Korvane.SDK.Tweening;

public class BasePathTweenConfig : TweenConfig
{
    public Vector3[] WayPoints { get; set; } = [];
    public PathKind PathType { get; init; }
    public PathMode PathMode { get; init; } = PathMode.TopDown2D;
    public int Resolution { get; init; } = 5;
}
