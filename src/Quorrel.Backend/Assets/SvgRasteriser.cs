using SkiaSharp;
using Svg.Skia;

namespace Quorrel.Backend.Assets;

internal static class SvgRasteriser
{
    /// <summary>Without a size the picture has one pixel to a unit of its view box.</summary>
    public static byte[] ToPng(string svg, SKSizeI? size = null)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException("The SVG could not be read.");
        var source = picture.CullRect.Size;
        var target = size ?? new SKSizeI((int)MathF.Ceiling(source.Width), (int)MathF.Ceiling(source.Height));

        using var bitmap = new SKBitmap(target.Width, target.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(target.Width / source.Width, target.Height / source.Height);
        canvas.DrawPicture(picture);

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
