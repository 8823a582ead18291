using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Rounded rectangles, the cheapest shape there is in software. Radii run clockwise from the top left.</summary>
public static class RoundedShapes
{
    private static readonly SKRoundRect Outer = new();
    private static readonly SKRoundRect Inner = new();

    public static void FillRounded(this DrawContext context, Rect rect, float radius, Color color)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius >= 0)
        {
            var paint = context.Paint(color);
            context.Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, paint);
            context.NoteDrawn(rect.ToSkia());
        }
    }

    /// <param name="border">Above 0, only a frame this thick is filled.</param>
    /// <param name="blur">Softens the edge.</param>
    public static void FillRounded(this DrawContext context, Rect rect, Vector4 radii, Color color, float border = 0, SKMaskFilter? blur = null)
    {
        var paint = context.Paint(color);
        paint.MaskFilter = blur;
        if (HasHole(rect, border))
            context.Canvas.DrawRoundRectDifference(Shape(Outer, rect, radii, 0), Shape(Inner, rect, radii, border), paint);
        else
            context.Canvas.DrawRoundRect(Shape(Outer, rect, radii, 0), paint);

        // A blur reaches about three of its widths beyond the edge; a wide allowance costs only pixels drawn again.
        context.NoteDrawn(rect.ToSkia(), blur is null ? 0 : Math.Max(rect.Width, rect.Height) / 4);
        paint.MaskFilter = null;
    }

    public static void ClipRounded(this DrawContext context, Rect rect, Vector4 radii, bool outside = false, float border = 0)
    {
        context.Canvas.ClipRoundRect(Shape(Outer, rect, radii, 0), outside ? SKClipOperation.Difference : SKClipOperation.Intersect, true);
        if (!outside && HasHole(rect, border))
            context.Canvas.ClipRoundRect(Shape(Inner, rect, radii, border), SKClipOperation.Difference, true);
    }

    private static bool HasHole(Rect rect, float border) => border > 0 && 2 * border < Math.Min(rect.Width, rect.Height);

    private static SKRoundRect Shape(SKRoundRect shape, Rect rect, Vector4 radii, float inset)
    {
        radii = Vector4.Max(radii - new Vector4(inset), Vector4.Zero);

        // Skia counts its corners from the least y, which is the bottom here.
        ReadOnlySpan<SKPoint> corners = [new(radii.W, radii.W), new(radii.Z, radii.Z), new(radii.Y, radii.Y), new(radii.X, radii.X)];
        shape.SetRectRadii(Rect.FromCenter(rect.Center, rect.Size - new Vector2(2 * inset)).ToSkia(), corners);
        return shape;
    }
}
