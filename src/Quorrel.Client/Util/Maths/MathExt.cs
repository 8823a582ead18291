namespace Quorrel.Util;

public static class MathExt
{
    public static bool EqualsWithError(this double a, double b, double error) => Math.Abs(a - b) <= error;

    public static bool EqualsWithError(this float a, float b, float error) => Math.Abs(a - b) <= error;

    /// <param name="error">The greatest squared distance.</param>
    public static bool EqualsWithError(this Vector3 a, Vector3 b, float error) => Vector3.DistanceSquared(a, b) <= error;

    public static bool Near(this double a, double b) => a.EqualsWithError(b, 0.0001);

    public static bool Near(this float a, float b) => a.EqualsWithError(b, 0.0001f);

    public static bool VeryNear(this float a, float b) => a.EqualsWithError(b, 0.00000001f);

    /// <summary>Whether a line crosses the segment after its start, and at which fraction of it (-1 when they are parallel).</summary>
    public static bool LineIntersect(Vector2 start, Vector2 end, Vector2 origin, Vector2 direction, out float alpha)
    {
        var divisor = Cross(end - start, direction);
        alpha = divisor == 0 ? -1 : Cross(origin - start, direction) / divisor;
        return alpha is > 0 and <= 1;
    }

    /// <summary>Turns a point of the unit square about its centre, shrunk so that the turned square still fits.</summary>
    public static Vector2 RotateNormalizedPosition(Vector2 normalizedPosition, float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle % 90 + (angle < 0 ? 90 : 0)));
        var centre = new Vector2(0.5f);
        return (normalizedPosition - centre).Rotate(angle) / (sin + cos) + centre;
    }

    /// <summary>Packs two values of 0 to 1 into one float.</summary>
    public static float PackFloats(float a, float b) => MathF.Floor(a * 65534) / 65535 + MathF.Floor(b * 65534) / 65535 / 65535;

    /// <summary>Shrinks four corner radii alike until they fit the rectangle.</summary>
    public static Vector4 ClampToRect(Vector4 corners, Rect rect)
    {
        var radii = Vector4.Max(corners, Vector4.Zero);
        if (radii.LengthSquared() < 1e-10f)
            return Vector4.Zero;

        var across = rect.Width / Math.Max(radii.X + radii.Y, radii.Z + radii.W);
        var down = rect.Height / Math.Max(radii.X + radii.W, radii.Z + radii.Y);
        return radii * Math.Min(Math.Min(across, down), 1);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
