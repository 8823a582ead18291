using SkiaSharp;

namespace Quorrel.Engine;

public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The same numbers, so under a y-up transform Skia's "top" is the lower edge.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.XMin, rect.YMin, rect.XMax, rect.YMax);

    public static SKMatrix ToSkia(this Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
