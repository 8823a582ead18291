using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quorrel.Backend.Assets;

internal static class SvgRasteriser
{
    /// <summary>
    /// The pictures drawn so far, by their SVG and size, for every backend of the process: the same art is asked for by every player
    /// and, where several backends run side by side as the tests' do, by each of them. A picture is a pure function of its SVG and
    /// size, and its bytes are only ever read.
    /// </summary>
    [Bounded("the last 2,048 pictures drawn, all let go at once past them")]
    private static readonly ConcurrentDictionary<(string Svg, int Width, int Height), byte[]> Drawn = new();

    /// <summary>Faces are made per player: past this many pictures the list starts afresh, and each is drawn again when next asked for.</summary>
    private const int MostKept = 2048;

    /// <summary>Without a size the picture has one pixel to a unit of its view box. The bytes are shared: callers must not change them.</summary>
    public static byte[] ToPng(string svg, SKSizeI? size = null)
    {
        var key = (svg, size?.Width ?? -1, size?.Height ?? -1);
        if (Drawn.TryGetValue(key, out var png))
        {
            return png;
        }

        png = Draw(svg, size);
        if (Drawn.Count >= MostKept)
        {
            Drawn.Clear();
        }

        return Drawn.GetOrAdd(key, png);
    }

    private static byte[] Draw(string svg, SKSizeI? size)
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
