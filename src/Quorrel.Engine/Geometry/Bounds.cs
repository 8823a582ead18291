/*
 * Stores a centre and a full size and works out the corners from them. Setting Min or Max
 * therefore rebuilds both stored values, keeping the opposite corner in place. Contains and
 * Intersects count the faces as inside, so touching boxes intersect.
 */
namespace Quorrel.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Bounds(Rect rect, float z = 0) : this(new Vector3(rect.Center, z), new Vector3(rect.Size, 0))
    {
    }

    public Vector3 Extents
    {
        readonly get => Size / 2;
        set => Size = value * 2;
    }

    public Vector3 Min
    {
        readonly get => Center - Extents;
        set => this = FromMinMax(value, Max);
    }

    public Vector3 Max
    {
        readonly get => Center + Extents;
        set => this = FromMinMax(Min, value);
    }

    /// <summary>
    /// The corners are not sorted: a min above its max gives a negative size, and such a box
    /// contains no point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Rect ToRect() => Rect.FromCenter(Center.XY(), Size.XY());

    /// <summary>
    /// A default box is a point at the origin, which stays inside as it grows: adding (2, 2, 2)
    /// gives centre (1, 1, 1), size (2, 2, 2).
    /// </summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the size by the amount, half of it on each side.</summary>
    public void Expand(Vector3 amount) => Size += amount;

    public readonly bool Contains(Vector3 point) => Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
