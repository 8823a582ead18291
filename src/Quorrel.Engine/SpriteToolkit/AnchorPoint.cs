namespace Quorrel.Engine;

/// <summary>The nine points of a box, row by row from the top.</summary>
public enum AnchorPoint
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AnchorPointExtensions
{
    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public static Vector2 ToPivot(this AnchorPoint anchor) => new Vector2((int)anchor % 3, 2 - (int)anchor / 3) / 2;

    public static TextAlignment ToAlignment(this AnchorPoint anchor) =>
        (TextAlignment)(((int)HorizontalTextAlignment.Left << (int)anchor % 3) | ((int)VerticalTextAlignment.Top << (int)anchor / 3));
}
