using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>One of the eight quarter turns and mirrorings: where a picture's right and down point on the screen.</summary>
internal readonly record struct Orientation(sbyte RightX, sbyte RightY, sbyte DownX, sbyte DownY)
{
    public static Orientation Upright { get; } = new(1, 0, 0, 1);

    public bool SwapsAxes => RightX == 0;

    /// <summary>Null when the picture, whose edges are these vectors in pixels, does not lie along the pixel grid.</summary>
    public static Orientation? Of(Vector2 right, Vector2 down)
    {
        const float Tolerance = 0.1f;
        if (Math.Abs(right.Y) < Tolerance && Math.Abs(down.X) < Tolerance)
        {
            return new Orientation(Sign(right.X), 0, 0, Sign(down.Y));
        }

        return Math.Abs(right.X) < Tolerance && Math.Abs(down.Y) < Tolerance ? new Orientation(0, Sign(right.Y), Sign(down.X), 0) : null;

        static sbyte Sign(float value) => (sbyte)(value < 0 ? -1 : 1);
    }

    /// <summary>Turns a picture of the given size and moves it back to the origin.</summary>
    public SKMatrix ToMatrix(SKSizeI size) => new(
        RightX, DownX, -Math.Min(0, RightX * size.Width + DownX * size.Height),
        RightY, DownY, -Math.Min(0, RightY * size.Width + DownY * size.Height),
        0, 0, 1);
}
