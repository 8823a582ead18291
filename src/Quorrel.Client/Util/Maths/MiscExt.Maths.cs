/*
 * Range checks, remapping, signed angles and flat containment tests, where both ends of a range
 * count as inside.
 */
namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    public static bool InRange(this int value, int min, int max) => min <= value && value <= max;

    public static bool InRange(this float value, float min, float max) => min <= value && value <= max;

    /// <summary>
    /// The comparison is strict, so a tolerance of 0 rejects even equal values.
    /// </summary>
    public static bool NearEqual(this float value, float other, float tolerance) => Math.Abs(value - other) < tolerance;

    /// <summary>Carries a value from one range into another, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Degrees from one vector to the other, counter-clockwise positive.</summary>
    public static float AngleSigned(this Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // A vector of almost no length has no direction, and dividing by it would spoil the
        // result.
        if (lengths < 1e-15f)
            return 0;

        // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp.
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)));
        // The sign comes from X and Y alone: (1,0,0) to (0,1,0) gives 90, the reverse -90.
        return from.X * to.Y - from.Y * to.X < 0 ? -angle : angle;
    }

    /// <summary>Ignores depth. Bounds of no size contain nothing.</summary>
    public static bool ContainsRaw2D(this Bounds bounds, float x, float y) =>
        bounds.Extents != Vector3.Zero && x.InRange(bounds.Min.X, bounds.Max.X) && y.InRange(bounds.Min.Y, bounds.Max.Y);

    public static bool Contains2D(this Bounds bounds, Vector2 point) => bounds.ContainsRaw2D(point.X, point.Y);

    public static bool Contains2D(this Bounds bounds, Vector3 point) => bounds.ContainsRaw2D(point.X, point.Y);

    /// <summary>
    /// Both boxes are axis-aligned, so two opposite corners suffice.
    /// </summary>
    public static bool ContainsOther2D(this Bounds bounds, Bounds other) => bounds.Contains2D(other.Min) && bounds.Contains2D(other.Max);
}
