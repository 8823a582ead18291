/*
 * Evaluates a cubic Bézier curve's position and first derivative from its four control points,
 * with t clamped to 0 to 1, so a time outside the curve gives the value at the nearer end.
 */
namespace Quorrel.Fx;

/// <summary>One cubic Bézier curve, evaluated in the plane.</summary>
public static class BSplineUtils
{
    public static Vector3 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var u = 1 - t;
        return (u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3).ToVector3();
    }

    /// <summary>
    /// Not normalised: its length grows with the distance between the control points, and it is
    /// zero at t = 0 when p0 equals p1.
    /// </summary>
    public static Vector3 GetFirstDerivative(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var u = 1 - t;
        return (3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2)).ToVector3();
    }
}
