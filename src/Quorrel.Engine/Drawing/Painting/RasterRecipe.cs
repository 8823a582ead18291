using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Everything that decides the pixels of one cached picture of a sprite.</summary>
/// <param name="Size">In pixels, before <paramref name="Orientation"/> is applied.</param>
/// <param name="Border">Left, bottom, right and top, in pixels of the texture.</param>
/// <param name="BorderScale">Pixels of the result to a pixel of the texture, in the border and in tiles.</param>
internal readonly record struct RasterRecipe(
    Texture Texture, SKRect Source, SKSizeI Size, SpriteFit Fit, Vector4 Border, Vector2 BorderScale, Orientation Orientation, Tint Tint)
{
    // Tiles so small that there would be more than this along a side look no different when stretched.
    private const int MaxTiles = 256;

    /// <summary>The sprite stretched as a whole, upright and in its own colours.</summary>
    public static RasterRecipe Plain(Sprite sprite, SKSizeI size) =>
        new(sprite.Texture, sprite.Source, size, SpriteFit.Stretch, default, default, Orientation.Upright, Tint.None);

    public bool Equals(RasterRecipe other) =>
        ReferenceEquals(Texture, other.Texture) && Source == other.Source && Size == other.Size && Fit == other.Fit
        && Border == other.Border && BorderScale == other.BorderScale && Orientation == other.Orientation && Tint == other.Tint;

    public override int GetHashCode() =>
        HashCode.Combine(Texture.InstanceId, Source.Left, Source.Top, Size.Width, Size.Height, Orientation, Tint);

    public SKImage Rasterize()
    {
        var size = Orientation.SwapsAxes ? new SKSizeI(Size.Height, Size.Width) : Size;

        // The plain raster that a tint filters is found, or made, before the scratch surface is taken.
        var plain = Tint == Tint.None ? null : RasterCache.Get(this with { Tint = Tint.None });
        var scratch = Scratch.Fits(size) ? Scratch.Surface : null;
        using var own = scratch is null ? SKSurface.Create(new SKImageInfo(size.Width, size.Height)) : null;
        var canvas = (scratch ?? own!).Canvas;

        // A drawing that fails leaves the scratch surface as it found it.
        var saved = canvas.Save();
        try
        {
            if (scratch is not null)
            {
                canvas.ClipRect(SKRect.Create(size.Width, size.Height));
                canvas.Clear(SKColors.Transparent);
            }

            if (plain is not null)
            {
                var paint = Scratch.Paint;
                paint.ColorFilter = Tint.ToFilter();
                canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
                paint.ColorFilter = null;
            }
            else
            {
                canvas.SetMatrix(Orientation.ToMatrix(Size));
                PaintUpright(canvas);
            }
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }

        return scratch is null ? Finished(own!) : Scratch.CopyOut(size);
    }

    /// <summary>
    /// Paints the plain pixels of the raster on the canvas, whose origin is then the raster's top left corner, without keeping them.
    /// </summary>
    public void Paint(SKCanvas canvas)
    {
        canvas.Concat(Orientation.ToMatrix(Size));
        PaintUpright(canvas);
    }

    private void PaintUpright(SKCanvas canvas)
    {
        if (Fit == SpriteFit.Stretch)
        {
            Texture.Paint(canvas, Source, SKRect.Create(Size.Width, Size.Height));
            return;
        }

        // The pieces' lists are kept from one painting to the next on each thread: a panel painted from its texture at rest, as a
        // fuse that burns shorter at every step, then gives the collector nothing to do.
        var isOutermost = !painting;
        var (columnsKept, rowsKept) = isOutermost ? (keptColumns ??= [], keptRows ??= []) : (new List<Slice>(), new List<Slice>());
        painting = true;
        try
        {
            var columns = Spans(columnsKept, Source.Left, Source.Right, Border.X, Border.Z, BorderScale.X, Size.Width);
            foreach (var row in Spans(rowsKept, Source.Top, Source.Bottom, Border.W, Border.Y, BorderScale.Y, Size.Height))
            {
                foreach (var column in columns)
                {
                    var source = new SKRect(column.SourceStart, row.SourceStart, column.SourceEnd, row.SourceEnd);
                    Texture.Paint(canvas, source, new SKRect(column.Start, row.Start, column.End, row.End));
                }
            }
        }
        finally
        {
            painting = !isOutermost;
        }
    }

    [ThreadStatic]
    private static List<Slice>? keptColumns, keptRows;

    // Whether this thread is painting pieces already, with the kept lists, as a texture that paints another might.
    [ThreadStatic]
    private static bool painting;

    /// <summary>
    /// The surface's pixels as the raster to keep: one with no see-through pixel says so, and is then copied over what lies beneath it
    /// as it stands rather than blended with it pixel by pixel, which for a backdrop that fills the screen is much of a frame's drawing.
    /// </summary>
    private static SKImage Finished(SKSurface surface)
    {
        var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        if (pixels is null || !IsOpaque(pixels.ColorType, pixels.GetPixels(), pixels.RowBytes, pixels.Width, pixels.Height))
        {
            return image;
        }

        var opaque = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        if (opaque is null)
        {
            return image;
        }

        image.Dispose();
        return opaque;
    }

    private static unsafe bool IsOpaque(SKColorType type, IntPtr address, int rowBytes, int width, int height)
    {
        if (type != SKColorType.Bgra8888 && type != SKColorType.Rgba8888)
        {
            return false;
        }

        var rows = (byte*)address;
        for (var y = 0; y < height; y++)
        {
            var row = new ReadOnlySpan<uint>(rows + y * rowBytes, width);
            foreach (var pixel in row)
            {
                // Alpha is the top byte in both orders of the colour channels.
                if (pixel < 0xFF000000)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// One surface that small rasters are drawn on and copied out of, and one paint for tints: a surface of their own costs the
    /// collector far more than the pixels of a pawn's part, and a pulse or a figure that breathes comes to a new size every few
    /// pictures.
    /// </summary>
    private static class Scratch
    {
        private const int Side = 256;

        [ThreadStatic]
        private static SKSurface? surface;

        [ThreadStatic]
        private static SKPixmap? pixels;

        [ThreadStatic]
        private static SKPaint? paint;

        /// <summary>What a tint is drawn with, its filter set for the one drawing.</summary>
        public static SKPaint Paint => paint ??= new SKPaint();

        public static SKSurface Surface
        {
            get
            {
                if (surface is null)
                {
                    surface = SKSurface.Create(new SKImageInfo(Side, Side));
                    pixels = surface.PeekPixels();
                }

                return surface;
            }
        }

        public static bool Fits(SKSizeI size) => size.Width <= Side && size.Height <= Side;

        /// <summary>
        /// The top left corner of that size, as a raster of its own. Its rows are copied one by one: a copy of the corner as it lies
        /// would keep the scratch surface's whole width for each row.
        /// </summary>
        public static unsafe SKImage CopyOut(SKSizeI size)
        {
            var (address, rowBytes) = (pixels!.GetPixels(), pixels.RowBytes);
            var isOpaque = IsOpaque(pixels.ColorType, address, rowBytes, size.Width, size.Height);
            var info = new SKImageInfo(size.Width, size.Height, pixels.ColorType, isOpaque ? SKAlphaType.Opaque : pixels.AlphaType);
            using var copy = SKData.Create((long)info.RowBytes * size.Height);
            for (var y = 0; y < size.Height; y++)
            {
                Buffer.MemoryCopy(
                    (byte*)address + y * rowBytes, (byte*)copy.Data + y * info.RowBytes, info.RowBytes, info.RowBytes);
            }

            return SKImage.FromPixels(info, copy, info.RowBytes);
        }
    }

    // Cuts one axis into pieces. They begin and end on whole pixels, so that no seam shows between them.
    private List<Slice> Spans(List<Slice> slices, float sourceStart, float sourceEnd, float headBorder, float tailBorder, float scale, int length)
    {
        slices.Clear();
        if (Fit == SpriteFit.Stretch)
        {
            slices.Add(new Slice(sourceStart, sourceEnd, 0, length));
            return slices;
        }

        var squeeze = Math.Min(scale, length / Math.Max(headBorder + tailBorder, float.Epsilon));
        var head = MathF.Round(headBorder * squeeze);
        var middle = new Slice(
            sourceStart + headBorder, sourceEnd - tailBorder, head, Math.Max(head, length - MathF.Round(tailBorder * squeeze)));
        slices.Add(new(sourceStart, middle.SourceStart, 0, middle.Start));
        slices.Add(new(middle.SourceEnd, sourceEnd, middle.End, length));

        var tile = (middle.SourceEnd - middle.SourceStart) * scale;
        if (Fit == SpriteFit.Sliced || tile * MaxTiles <= length)
        {
            // A border as wide as the whole sprite, as a circle has, leaves only its centre line to stretch.
            slices.Add(middle.SourceEnd > middle.SourceStart ? middle : middle with { SourceEnd = middle.SourceStart + 0.01f });
            return slices;
        }

        for (var start = middle.Start; start < middle.End; start += tile)
        {
            var end = Math.Min(start + tile, middle.End);
            slices.Add(new Slice(middle.SourceStart, middle.SourceStart + (end - start) / scale, MathF.Round(start), MathF.Round(end)));
        }

        return slices;
    }

    private readonly record struct Slice(float SourceStart, float SourceEnd, float Start, float End);
}
