using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorrel.Desktop;

/// <summary>
/// The window's picture, drawn with the processor into a buffer of its own. The buffer keeps the earlier pictures, so only the
/// pixels that changed are drawn again, and only those need to reach the window.
/// </summary>
internal sealed partial class KeptPixels : IDisposable
{
    private const int MostParts = 64;
    private const int NotNeeded = 4;

    // About what copying a part's pixels costs beside making the call for it.
    private const int PixelsWorthACall = 4096;

    private readonly List<SKRectI> parts = [];
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private nint borrowed;

    public SKBitmap Pixels => pixels ?? throw new InvalidOperationException("Nothing was drawn yet.");

    /// <summary>
    /// Draws what changed since the last picture on one of that size, and gives the parts that changed, which do not overlap; none
    /// when nothing did. A new size starts a new buffer, with nothing of the earlier pictures.
    /// </summary>
    /// <param name="into">
    /// Pixels of the picture's own format that keep what is drawn in them, the window's, to draw in instead of a buffer of this
    /// one's own; other pixels start a new picture.
    /// </param>
    public List<SKRectI> DrawChanges(SKSizeI size, nint into = 0, int rowBytes = 0)
    {
        parts.Clear();
        if (size.Width <= 0 || size.Height <= 0)
        {
            return parts;
        }

        if (pixels?.Info.Size != size || into != borrowed)
        {
            Release();
            pixels = new SKBitmap();
            if (into == 0)
            {
                pixels.TryAllocPixels(new SKImageInfo(size.Width, size.Height));
            }
            else
            {
                pixels.InstallPixels(new SKImageInfo(size.Width, size.Height), into, rowBytes);
            }

            borrowed = into;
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

        JoinNeighbours();
        return parts;
    }

    /// <summary>
    /// Joins parts that lie close together, as the bands into which a round change falls do: each part costs a call on its way to the
    /// window, worth more than the few pixels that did not change and go along with the joined one. The parts still do not overlap.
    /// </summary>
    private void JoinNeighbours()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var joined = Union(parts[i], parts[j]);
                if (Area(joined) - Area(parts[i]) - Area(parts[j]) > PixelsWorthACall)
                {
                    continue;
                }

                parts[i] = joined;
                parts.RemoveAt(j);

                // What the joined part now covers of the others joins it too.
                for (var k = parts.Count - 1; k >= 0; k--)
                {
                    if (k != i && parts[k].IntersectsWith(parts[i]))
                    {
                        parts[i] = Union(parts[i], parts[k]);
                        parts.RemoveAt(k);
                        i -= k < i ? 1 : 0;
                        k = parts.Count;
                    }
                }

                j = i;
            }
        }
    }

    /// <summary>
    /// Lets the system take back the buffer's own pixels, which then hold nothing until they are drawn again, and says whether it
    /// did. Pixels borrowed from elsewhere stay as they are.
    /// </summary>
    public bool LetGo()
    {
        if (pixels is null || borrowed != 0 || !OperatingSystem.IsLinux())
        {
            return false;
        }

        // Only whole pages within the buffer: the allocator keeps its own notes beside it.
        var page = Environment.SystemPageSize;
        var start = (pixels.GetPixels() + page - 1) / page * page;
        var end = (pixels.GetPixels() + pixels.ByteCount) / page * page;
        try
        {
            return end > start && madvise(start, end - start, NotNeeded) == 0;
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int Area(SKRectI rect) => rect.Width * rect.Height;

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    public void Dispose() => Release();

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint address, nint length, int advice);

    private void Release()
    {
        canvas?.Dispose();
        pixels?.Dispose();
        (canvas, pixels, borrowed) = (null, null, 0);
    }
}
