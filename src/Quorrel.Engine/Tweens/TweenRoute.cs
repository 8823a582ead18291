/*
 * Samples each leg of a path into points and records how far along the path each lies, so that a
 * distance can be turned into a position. The two lists run in parallel and are filled only by the
 * constructor. Each leg has the same number of stretches, which lets way point n be found at index
 * n times that number.
 */
namespace Quorrel.Engine;

/// <summary>A path flattened to short straight stretches, so that it can be walked at an even speed.</summary>
internal sealed class TweenRoute
{
    private readonly List<Vector3> points;
    private readonly List<float> distances = [0];
    private readonly int stretchesPerLeg;

    public TweenRoute(Vector3 start, Vector3[] wayPoints, PathKind kind, int resolution)
    {
        Vector3[] through = [start, .. wayPoints];
        var stride = kind == PathKind.CubicBezier ? 3 : 1;
        // A curve at resolution 5 gets 20 stretches a leg; a straight leg needs one.
        stretchesPerLeg = kind == PathKind.Linear ? 1 : Math.Max(resolution, 1) * 4;
        points = [start];
        // Bezier points left over after the last full three are ignored.
        for (var leg = 0; leg + stride < through.Length; leg += stride)
        {
            for (var step = 1; step < stretchesPerLeg; step++)
            {
                var t = step / (float)stretchesPerLeg;
                Add(kind == PathKind.CubicBezier ? BezierLeg(through, leg, t) : CatmullRomLeg(through, leg, t));
            }

            // The exact way point is added instead of a computed one, so no rounding creeps in.
            Add(through[leg + 1]);
        }
    }

    public float Length => distances[^1];

    /// <summary>The start included.</summary>
    public int WayPointCount => (points.Count - 1) / stretchesPerLeg + 1;

    public float DistanceTo(int wayPoint) => distances[wayPoint * stretchesPerLeg];

    public Vector3 PointAt(float distance)
    {
        if (distance <= 0 || distance >= Length)
            return distance >= Length ? points[^1] : points[0];
        // With distances 0, 4 and 10, looking for 7 misses and yields the complement of 2, so the
        // result lies halfway between points 1 and 2.
        var next = distances.BinarySearch(distance);
        if (next >= 0)
            return points[next];
        next = ~next;
        return Vector3.Lerp(points[next - 1], points[next], Maths.InverseLerp(distances[next - 1], distances[next], distance));
    }

    private void Add(Vector3 point)
    {
        // Must come before the point is added, as it measures from the last one.
        distances.Add(Length + Vector3.Distance(points[^1], point));
        points.Add(point);
    }

    private static Vector3 BezierLeg(Vector3[] through, int leg, float t) =>
        Bezier(through[Math.Max(leg - 2, 0)], through[leg + 2], through[leg + 3], through[leg + 1], t);

    private static Vector3 CatmullRomLeg(Vector3[] through, int leg, float t)
    {
        var (from, to) = (through[leg], through[leg + 1]);
        // At either end of the path the missing neighbour is replaced by the end point itself.
        var (before, after) = (through[Math.Max(leg - 1, 0)], through[Math.Min(leg + 2, through.Length - 1)]);
        return Bezier(from, from + (to - before) / 6, to - (after - from) / 6, to, t);
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
