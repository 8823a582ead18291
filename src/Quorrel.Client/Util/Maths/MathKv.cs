/*
 * Forwards to MathExt through plain static calls, so tolerances and results are decided there.
 */
namespace Quorrel.Util;

/// <summary><see cref="MathExt"/> under the name that the newer services use.</summary>
public static class MathKv
{
    public static bool EqualsWithError(double a, double b, double error) => a.EqualsWithError(b, error);

    public static bool EqualsWithError(float a, float b, float error) => a.EqualsWithError(b, error);

    /// <summary>
    /// The error is held against the squared distance: points 2 apart need at least 4.
    /// </summary>
    public static bool EqualsWithError(Vector3 a, Vector3 b, float error) => a.EqualsWithError(b, error);

    public static bool Near(double a, double b) => a.Near(b);

    public static bool Near(float a, float b) => a.Near(b);

    /// <summary>
    /// Near 1, neighbouring floats lie about 6e-8 apart, more than the 1e-8 allowed, so only equal
    /// values pass there.
    /// </summary>
    public static bool VeryNear(float a, float b) => a.VeryNear(b);

    public static bool LineIntersect(Vector2 start, Vector2 end, Vector2 origin, Vector2 direction, out float alpha) =>
        MathExt.LineIntersect(start, end, origin, direction, out alpha);

    public static Vector2 RotateNormalizedPosition(Vector2 position, float angle) => MathExt.RotateNormalizedPosition(position, angle);

    public static float PackFloats(float a, float b) => MathExt.PackFloats(a, b);

    public static Vector4 ClampToRect(Vector4 corners, Rect rect) => MathExt.ClampToRect(corners, rect);
}
