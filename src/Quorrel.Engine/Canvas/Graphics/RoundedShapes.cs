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

    /// <summary>
    /// As <see cref="FillRounded(DrawContext, Rect, Vector4, Color, float, SKMaskFilter?)"/> without a blur, on a layer of its own that
    /// nothing else is drawn on beneath it, as a ring's wedge is: the pixels come from a raster of the same shape in the same place of
    /// a layer of the same bounds, kept from the last time, since a turn's ring empties in many small steps and its shape does not
    /// change. Drawn anew they would be the same; on a surface that the graphics card draws, they are drawn anew.
    /// </summary>
    public static void FillRoundedOnOwnLayer(this DrawContext context, Rect rect, Vector4 radii, Color color, float border = 0)
    {
        var canvas = context.Canvas;
        var layer = canvas.DeviceClipBounds;
        if (canvas.Context is not null || layer.IsEmpty || (long)layer.Width * layer.Height > MostKeptPixels)
        {
            context.FillRounded(rect, radii, color, border);
            return;
        }

        var key = new KeptShape(layer, canvas.TotalMatrix, rect, radii, color.ToSkia(), border);
        if (!KeptShapes.TryGetValue(key, out var image))
        {
            image = RasterizeShape(context, key);
            if (KeptShapes.Count >= MostKeptShapes)
                ForgetKeptShapes();
            KeptShapes[key] = image;
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, layer.Left, layer.Top, SKSamplingOptions.Default, KeptPaint);
        canvas.RestoreToCount(saved);
        context.NoteDrawn(rect.ToSkia());
    }

    /// <summary>Lets go of the kept rasters of shapes.</summary>
    internal static void ForgetKeptShapes()
    {
        foreach (var image in KeptShapes.Values)
            image.Dispose();
        KeptShapes.Clear();
    }

    internal static int KeptShapeCount => KeptShapes.Count;

    // A ring or two on the screen at a time, in a wedge or two each; a few more for the places it was seen in lately.
    private const int MostKeptShapes = 16;

    private const long MostKeptPixels = 512 * 512;

    private static readonly Dictionary<KeptShape, SKImage> KeptShapes = [];
    private static readonly SKPaint KeptPaint = new() { IsAntialias = false };

    // The raster's pixels are the layer's: the shape is drawn as the layer would have it, in the layer's own space.
    private static SKImage RasterizeShape(DrawContext context, in KeptShape key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Layer.Width, key.Layer.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var matrix = key.Matrix;
        (matrix.TransX, matrix.TransY) = (matrix.TransX - key.Layer.Left, matrix.TransY - key.Layer.Top);
        canvas.SetMatrix(matrix);
        var paint = context.Paint(Color.White);
        paint.Color = key.Color;
        if (HasHole(key.Rect, key.Border))
            canvas.DrawRoundRectDifference(Shape(Outer, key.Rect, key.Radii, 0), Shape(Inner, key.Rect, key.Radii, key.Border), paint);
        else
            canvas.DrawRoundRect(Shape(Outer, key.Rect, key.Radii, 0), paint);
        return surface.Snapshot();
    }

    private readonly record struct KeptShape(SKRectI Layer, SKMatrix Matrix, Rect Rect, Vector4 Radii, SKColor Color, float Border);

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
