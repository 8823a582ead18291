namespace Quorrel.Engine;

/// <summary>One of nine places in a rectangle.</summary>
public enum Placement
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class PlacementExtensions
{
    /// <summary>The place as an anchor or a pivot: fractions of the rectangle from its bottom left.</summary>
    public static Vector2 ToAnchor(this Placement place) => new((int)place % 3 / 2f, 1 - (int)place / 3 / 2f);
}
