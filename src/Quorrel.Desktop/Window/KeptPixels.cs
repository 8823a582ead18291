using SkiaSharp;

namespace Quorrel.Desktop;

/// <summary>
/// The window's picture, drawn with the processor into a buffer of its own. The buffer keeps the earlier pictures, so only the
/// pixels that changed are drawn again, and only those need to reach the window.
/// </summary>
internal sealed class KeptPixels : IDisposable
{
    private const int MostParts = 64;

    private readonly List<SKRectI> parts = [];
    private SKBitmap? pixels;
    private SKCanvas? canvas;

    public SKBitmap Pixels => pixels ?? throw new InvalidOperationException("Nothing was drawn yet.");

    /// <summary>
    /// Draws what changed since the last picture on one of that size, and gives the parts that changed, which do not overlap; none
    /// when nothing did. A new size starts a new buffer, with nothing of the earlier pictures.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKSizeI size)
    {
        parts.Clear();
        if (size.Width <= 0 || size.Height <= 0)
        {
            return parts;
        }

        if (pixels?.Info.Size != size)
        {
            Release();
            pixels = new SKBitmap(size.Width, size.Height);
            canvas = new SKCanvas(pixels);
            Compositor.ForgetLastPicture();
        }

        var bounds = SKRectI.Create(size);
        var changed = SKRectI.Intersect(Compositor.DrawChanges(canvas!, size), bounds);
        if (changed.IsEmpty)
        {
            return parts;
        }

        // Apart, two small changes would otherwise take all the pixels between them along; very many are sent as one.
        if (Compositor.ChangedRects.Count > MostParts)
        {
            parts.Add(changed);
            return parts;
        }

        foreach (var part in Compositor.ChangedRects)
        {
            if (SKRectI.Intersect(part, bounds) is { IsEmpty: false } inside)
            {
                parts.Add(inside);
            }
        }

        return parts;
    }

    public void Dispose() => Release();

    private void Release()
    {
        canvas?.Dispose();
        pixels?.Dispose();
        (canvas, pixels) = (null, null);
    }
}
