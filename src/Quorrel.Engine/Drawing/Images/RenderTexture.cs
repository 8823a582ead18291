using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// What a camera draws into in place of the screen. Whatever its nominal size, it holds as many pixels as the screen does.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKSurface? surface;
    private SKSizeI pixelSize;
    private bool isOnGpu;

    internal SKCanvas BeginDrawing(SKSizeI size, GRRecordingContext? gpu)
    {
        if (surface is null || pixelSize != size || isOnGpu != (gpu is not null))
        {
            surface?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height);
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: true, info);
            (pixelSize, isOnGpu) = (size, gpu is not null);
        }

        return surface.Canvas;
    }

    /// <summary>Shows the latest picture in a rectangle with y up.</summary>
    internal void Show(SKCanvas canvas, Rect rect, SKPaint paint)
    {
        if (surface is not null)
        {
            canvas.Save();
            canvas.Translate(rect.XMin, rect.YMax);
            canvas.Scale(rect.Width / pixelSize.Width, -rect.Height / pixelSize.Height);
            surface.Draw(canvas, 0, 0, Smooth, paint);
            canvas.Restore();
        }
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        surface?.Dispose();
        surface = null;
    }
}
