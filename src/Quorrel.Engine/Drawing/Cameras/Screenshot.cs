using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Pictures of the screen as it is now. They need no window.</summary>
public static class Screenshot
{
    /// <param name="scale">Pixels of the picture to a pixel of the <see cref="Display"/>.</param>
    public static SKBitmap Take(float scale = 1)
    {
        var bitmap = new SKBitmap(Maths.RoundToInt(Display.Width * scale), Maths.RoundToInt(Display.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        Compositor.Draw(canvas, bitmap.Info.Size, isSnapshot: true);
        return bitmap;
    }

    public static Texture TakeTexture()
    {
        using var bitmap = Take();
        return Texture.FromImage(SKImage.FromBitmap(bitmap));
    }

    /// <summary>Writes a PNG file.</summary>
    public static void Save(string path, float scale = 1)
    {
        using var bitmap = Take(scale);
        AtomicFile.WriteAllBytes(Path.GetFullPath(path), EncodePng(bitmap));
    }

    internal static byte[] EncodePng(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return file.ToArray();
    }
}
