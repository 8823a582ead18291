/*
 * Times a fixed drawing through FrameTimes.Of, with the same warm-up, surface size and median as
 * the engine's frames. Paints, picture, font and text are made once beforehand, so that the timed
 * part only draws. Changing anything in it shifts the ratios of the benchmarks that divide by it.
 */
using SkiaSharp;

namespace Quorrel.Workbench;

/// <summary>
/// A fixed picture drawn with Skia alone. Other times are given as ratios of it, so that they mean the same on any machine.
/// </summary>
internal static class ReferenceFrame
{
    public static double MeasureMilliseconds()
    {
        using var surface = SKSurface.Create(FrameTimes.Surface);
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0, 960), [new SKColor(0xFF4A35B0), new SKColor(0xFF17123A)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFFFC532) };
        using var image = SKImage.FromEncodedData(Art.Sprite("Pieces/coin").Texture.EncodeToPng());
        using var icon = new SKBitmap(64, 64);
        // Scaled down once here, so that the timed loop draws a small bitmap and neither decodes
        // nor shrinks the PNG.
        image.ScalePixels(icon.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));
        using var picture = SKImage.FromBitmap(icon);
        using var font = new SKFont(SKTypeface.Default, 20);
        using var label = SKTextBlob.Create("Player 12,345", font);

        var canvas = surface.Canvas;
        return FrameTimes.Of(() =>
        {
            canvas.DrawPaint(sky);
            for (var i = 0; i < 120; i++)
            {
                // Ten columns of 54 and twelve rows of 80 fill the 540 by 960 surface.
                canvas.DrawRoundRect(SKRect.Create(i % 10 * 54 + 3, i / 10 * 80 + 8, 48, 64), 12, 12, paint);
            }

            for (var i = 0; i < 100; i++)
            {
                // Without the save and restore, each picture's shift and turn would add to those
                // before it.
                canvas.Save();
                canvas.Translate(i % 10 * 50 + 45, i / 10 * 92 + 66);
                canvas.RotateDegrees(i * 7 + 1);
                canvas.DrawImage(picture, -32, -32, new SKSamplingOptions(SKFilterMode.Linear));
                canvas.Restore();
            }

            for (var i = 0; i < 40; i++)
            {
                canvas.DrawText(label, i % 4 * 135, i / 4 * 96 + 40, paint);
            }
        }).MedianMilliseconds;
    }
}
