using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>What a renderer draws with. Coordinates are local units with y up; the transform is the renderer's own to begin with.</summary>
public sealed partial class DrawContext
{
    private readonly SKPaint paint = new();
    private readonly SKRoundRect roundRect = new();
    private readonly Stack<Matrix3x2> savedTransforms = [];
    private Matrix3x2 worldToPixels;
    private Matrix3x2 localToPixels;
    private bool isSnapshot;

    internal DrawContext()
    {
    }

    /// <summary>
    /// The Skia canvas under the current transform. Change that through <see cref="SetTransform"/>, or sprites will not follow.
    /// </summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>From the world of the camera being drawn to the pixels of the picture.</summary>
    internal Matrix3x2 WorldToPixels => worldToPixels;

    /// <summary>Null while overlays are drawn.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The shared paint, reset to an anti-aliased fill of one colour. It is good until the next call on this context.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia();
        return paint;
    }

    public void SetTransform(in Matrix3x2 localToWorld) => SetLocalToPixels(localToWorld * worldToPixels);

    /// <summary>Remembers the transform and the clip until <see cref="Restore"/>.</summary>
    public void Save()
    {
        Canvas.Save();
        savedTransforms.Push(localToPixels);
    }

    public void Restore()
    {
        Canvas.Restore();
        localToPixels = savedTransforms.Pop();
    }

    /// <summary>Whether nothing inside the rectangle could be seen through the current clip.</summary>
    /// <remarks>
    /// Never for an object that changed: while only part of the screen is drawn again, it must still say where it draws now.
    /// </remarks>
    public bool IsClippedAway(Rect rect) => !PictureLog.IsOwnerChanged && Canvas.QuickReject(rect.ToSkia().Standardized);

    public void FillRect(Rect rect, Color color)
    {
        // Upright edges stay hard, so that boxes that touch show no seam.
        Paint(color).IsAntialias = !IsUpright;
        Canvas.DrawRect(rect.ToSkia(), paint);
        NoteDrawn(rect.ToSkia());
    }

    public void ClipRect(Rect rect, bool outside = false)
    {
        Canvas.ClipRect(rect.ToSkia().Standardized, Operation(outside), !IsUpright);
    }

    /// <summary>
    /// Narrows the clip, with hard edges, to the pixels within a margin of a rectangle in the current space. A smoothed clip works
    /// over the whole of the clip it narrows, so one that follows costs only as much as the rectangle, when nothing is drawn beyond it.
    /// </summary>
    public void ClipToReach(Rect rect, float marginPixels)
    {
        var reach = Canvas.TotalMatrix.MapRect(rect.ToSkia().Standardized);
        reach.Inflate(marginPixels, marginPixels);
        Canvas.ResetMatrix();
        Canvas.ClipRect(new SKRect(MathF.Floor(reach.Left), MathF.Floor(reach.Top), MathF.Ceiling(reach.Right), MathF.Ceiling(reach.Bottom)));
        Canvas.SetMatrix(localToPixels.ToSkia());
    }

    /// <summary>Notes, for the host that draws only what changed, where a call just made on <see cref="Canvas"/> drew, in its current space.</summary>
    internal void NoteDrawn(SKRect local, float spread = 0) => PictureLog.Note(Canvas, local, spread);

    /// <summary>Clips to a sprite's outline, which is taken to be a rectangle, a rounded one or an ellipse.</summary>
    public void ClipToSprite(Sprite sprite, Rect rect, SpriteFit fit = SpriteFit.Stretch, bool outside = false, float borderScale = 1) =>
        ClipToShape(MaskShape.Of(sprite, rect, fit, borderScale), outside);

    /// <summary>Clips to a slice of a rectangle around its centre. Degrees count anticlockwise from the right.</summary>
    public void ClipToWedge(Rect rect, float startDegrees, float sweepDegrees)
    {
        const float Sliver = 0.05f;
        var (start, sweep) = (Math.Min(startDegrees, startDegrees + sweepDegrees), Math.Abs(sweepDegrees));
        if (sweep > 360 - Sliver)
        {
            return;
        }

        // A wedge under a half turn is a skewed square, and a larger one the outside of such a square: no path has to be built.
        var outside = sweep > 180;
        var (from, opening) = outside ? (start + sweep, 360 - sweep) : (start, sweep);
        opening = Math.Min(opening, 180 - Sliver);
        var reach = sweep < Sliver ? 0 : 1 / MathF.Sin(Math.Max(opening, 90) * Maths.DegreesToRadians);
        var first = Vector2.UnitX.Rotated(from) * rect.Size;
        var second = Vector2.UnitX.Rotated(from + Math.Max(opening, Sliver)) * rect.Size;

        Canvas.SetMatrix((new Matrix3x2(first.X, first.Y, second.X, second.Y, rect.Center.X, rect.Center.Y) * localToPixels).ToSkia());
        Canvas.ClipRect(SKRect.Create(reach, reach), Operation(outside), antialias: true);
        Canvas.SetMatrix(localToPixels.ToSkia());
    }

    internal void ClipToShape(in MaskShape shape, bool outside)
    {
        if (shape.Radius == Vector2.Zero)
        {
            ClipRect(shape.Rect, outside);
            return;
        }

        roundRect.SetRect(shape.Rect.ToSkia().Standardized, shape.Radius.X, shape.Radius.Y);
        Canvas.ClipRoundRect(roundRect, Operation(outside), antialias: true);
    }

    internal void Begin(SKCanvas canvas, Camera? camera, in Matrix3x2 worldToPixels, bool isSnapshot)
    {
        Canvas = canvas;
        Camera = camera;
        this.worldToPixels = worldToPixels;
        this.isSnapshot = isSnapshot;
        savedTransforms.Clear();
    }

    private bool IsUpright => Math.Abs(localToPixels.M12) + Math.Abs(localToPixels.M21) < 1e-4f;

    private static SKClipOperation Operation(bool outside) => outside ? SKClipOperation.Difference : SKClipOperation.Intersect;

    private void SetLocalToPixels(in Matrix3x2 matrix)
    {
        localToPixels = matrix;
        Canvas.SetMatrix(matrix.ToSkia());
    }
}
