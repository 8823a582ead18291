/*
 * Begin reads the start position and flattens the path into a route, once, when the tween first
 * runs. Show then turns progress into a distance along that route, and Place writes the position
 * and, if asked, the heading. The index of the next way point is kept between frames, so that each
 * is reported once a pass until Reset sets it back.
 */
namespace Quorrel.Engine;

/// <summary>Moves a transform from where it is through way points. The ease spans the whole path.</summary>
public sealed class PathTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3[] wayPoints;
    private readonly PathKind kind;
    private readonly PathMode mode;
    private readonly int resolution;
    private readonly bool isLocal;
    private TweenRoute route = null!;
    private Action<int>? wayPointReached;
    private float? lookAhead;
    private int nextWayPoint;

    internal PathTween(Transform transform, Vector3[] wayPoints, float duration, PathKind kind, PathMode mode, int resolution, bool isLocal)
        : base(duration, transform)
    {
        this.transform = transform;
        // Copied, so that the caller may reuse the array before the tween begins.
        this.wayPoints = [.. wayPoints];
        (this.kind, this.mode, this.resolution, this.isLocal) = (kind, mode, resolution, isLocal);
    }

    /// <summary>
    /// Reports every way point in turn, the start being 0, however long the frame. Pausing from the callback holds the transform
    /// on that point.
    /// </summary>
    public PathTween OnWayPoint(Action<int>? callback)
    {
        wayPointReached = callback;
        return this;
    }

    /// <summary>Turns the transform towards the point that lies this fraction of the path ahead.</summary>
    public PathTween LookingAhead(float fraction)
    {
        lookAhead = MathF.Max(fraction, 0.001f);
        return this;
    }

    private protected override void Begin()
    {
        var start = isLocal ? transform.LocalPosition : transform.Position;
        route = new TweenRoute(start, IsRelative ? Array.ConvertAll(wayPoints, point => start + point) : wayPoints, kind, resolution);
        // Duration holds units a second until here: a path of 10 units at 5 a second takes 2
        // seconds. Zero is left alone, as it cannot be divided by.
        if (IsSpeedBased && Duration > 0)
            Duration = route.Length / Duration;
    }

    private protected override void Show(float progress, bool notify)
    {
        var distance = Eased(progress) * route.Length;
        var interruptions = Interruptions;
        while (notify && wayPointReached is not null && nextWayPoint < route.WayPointCount && route.DistanceTo(nextWayPoint) <= distance)
        {
            Place(route.DistanceTo(nextWayPoint));
            // The index moves on before the callback runs, so a rewind from inside it keeps its
            // reset to 0.
            wayPointReached(nextWayPoint++);
            if (interruptions != Interruptions || IsOrphaned)
                return;
        }

        Place(distance);
    }

    private protected override void Reset()
    {
        nextWayPoint = 0;
        Place(0);
    }

    private void Place(float distance)
    {
        // Incremental loops shift the path by its end minus its start: after 2 laps from x 0 to
        // 10, by 20.
        var point = route.PointAt(distance) + (route.PointAt(route.Length) - route.PointAt(0)) * Laps;
        if (isLocal)
            transform.LocalPosition = point;
        else
            transform.Position = point;
        if (lookAhead is { } fraction && mode != PathMode.Ignore)
            Face((route.PointAt(distance + fraction * route.Length) - route.PointAt(distance)).XY());
    }

    private void Face(Vector2 heading)
    {
        // At the end of the path the point ahead is the end itself, so the last angle is kept.
        if (heading == Vector2.Zero)
            return;
        // Heading (-1, 0) gives a y angle of 180 and a z angle of 0.
        var mirrored = mode == PathMode.SideScroller2D && heading.X < 0;
        var angles = new Vector3(0, mirrored ? 180 : 0, TransformTweens.AngleOf(mirrored ? -heading : heading));
        if (isLocal)
            transform.LocalEulerAngles = angles;
        else
            transform.EulerAngles = angles;
    }
}
