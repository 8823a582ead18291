/*
 * Keeps a corner and a size, from which the other edges and the centre are computed. Neither the
 * constructors nor FromMinMax sort their input, so a negative size is kept as given, and Contains
 * is then false for every point.
 */
namespace Quorrel.Engine;

/// <summary>An upright rectangle; (X, Y) is its bottom-left corner, as y points up.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The left and bottom edges belong to the rectangle, the right and top do not, so of two side
    /// by side only one holds a point on their shared edge.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The upright box around this rectangle after a transformation.</summary>
    public readonly Rect Transformed(in Matrix3x2 matrix)
    {
        // Sums the absolute extents of both transformed sides, which keeps the size positive under
        // mirroring: 4 x 2 turned by 90 degrees gives (0, 4) + (2, 0), so 2 x 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
