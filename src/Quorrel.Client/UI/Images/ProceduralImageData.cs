namespace Quorrel.UI;

/// <summary>The shape of a procedural image, with its radii and border as shares of the shorter side.</summary>
public readonly struct ProceduralImageData(float width, float height, float sharpness, float pixelSize, Vector4 radius, float borderWidth)
{
    public float Width { get; } = Math.Abs(width);

    public float Height { get; } = Math.Abs(height);

    public float Sharpness { get; } = Math.Max(sharpness, 0);

    public float PixelSize { get; } = Math.Max(pixelSize, 0);

    public Vector4 Radius { get; } = radius;

    public float BorderWidth { get; } = Math.Max(borderWidth, 0);
}
