namespace Quorrel.Util;

public enum Direction
{
    Up,
    Down,
    Right,
    Left,
}

public static class VectorExtensions
{
    /// <param name="angle">Degrees, counter-clockwise.</param>
    public static Vector2 Rotate(this Vector2 vector, float angle) => vector.Rotated(angle);

    /// <summary>A number from X to Y; X when the range is empty or reversed.</summary>
    public static float RandomRange(this Vector2 range) =>
        range.X > range.Y || range.X.Near(range.Y) ? range.X : Rng.Range(range.X, range.Y);

    /// <summary>A whole number from X up to, but not including, Y; X when the range is empty or reversed.</summary>
    public static float RandomRange(this (int X, int Y) range) => range.X >= range.Y ? range.X : Rng.Range(range.X, range.Y);

    public static Direction GetDirection(this Vector2 vector)
    {
        if (Math.Abs(vector.X) > Math.Abs(vector.Y))
            return vector.X > 0 ? Direction.Right : Direction.Left;

        return vector.Y > 0 ? Direction.Up : Direction.Down;
    }

    /// <summary>Keeps only the given axis (0 for X, 1 for Y).</summary>
    public static Vector2 ClearAxis(this Vector2 vector, int axis) => new(axis == 0 ? vector.X : 0, axis == 1 ? vector.Y : 0);
}
