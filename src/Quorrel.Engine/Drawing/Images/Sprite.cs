using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>How a sprite covers a rectangle that is not of its own size.</summary>
public enum SpriteFit
{
    Stretch,

    /// <summary>The corners keep their size, and what lies between them stretches.</summary>
    Sliced,

    /// <summary>The corners keep their size, and what lies between them repeats.</summary>
    Tiled,
}

/// <summary>A part of a texture with a pivot, a size in the world and a border for slicing.</summary>
public sealed class Sprite : StoredAsset
{
    private float? cornerRadius;

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A white square of one unit, for dims and plain boxes.</summary>
    public static Sprite White => Texture.White.WholeSprite;

    public Texture Texture { get; }

    /// <summary>The part of the texture, in its pixels from the bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    public Bounds Bounds => new(RectOfSize(Size));

    internal SKRect Source => SKRect.Create(Rect.XMin, Texture.Height - Rect.YMax, Rect.Width, Rect.Height);

    /// <summary>The radius, in pixels, of the rounded rectangle that stands for this sprite when it is a mask.</summary>
    internal float CornerRadius => cornerRadius ??= MeasureCornerRadius();

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 1, Vector4 border = default) =>
        new(texture, rect, pivot, pixelsPerUnit, border) { Name = texture.Name };

    /// <summary>The whole texture around its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 1) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit);

    /// <summary>
    /// Vector art, one pixel to a unit of its view box. The root element may carry <c>data-pivot="x y"</c>, <c>data-border="all"</c> or
    /// <c>"left bottom right top"</c>, and <c>data-pixels-per-unit</c>.
    /// </summary>
    public static Sprite FromSvg(string name, string svg, float pixelsPerUnit = 1)
    {
        var header = SvgHeader.Read(svg);
        var texture = Texture.FromSvg(svg, header);
        texture.Name = name;
        return Create(
            texture, new Rect(0, 0, texture.Width, texture.Height), header.Pivot, header.PixelsPerUnit ?? pixelsPerUnit, header.Border);
    }

    /// <summary>Another sprite over the same picture, which can be renamed or destroyed on its own.</summary>
    public Sprite Copy(float? pixelsPerUnit = null, Vector2? pivot = null) =>
        new(Texture, Rect, pivot ?? Pivot, pixelsPerUnit ?? PixelsPerUnit, Border) { Name = Name };

    /// <summary>A rectangle of the given size whose pivot lies at the origin.</summary>
    public Rect RectOfSize(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    // A corner of radius r leaves r * (1 - 1 / sqrt 2) of each axis empty along the diagonal.
    private float MeasureCornerRadius()
    {
        const int Samples = 256;
        var side = Math.Min(Rect.Width, Rect.Height) / 2;
        using var corner = new SKBitmap(Samples, Samples);
        using var canvas = new SKCanvas(corner);
        canvas.Clear();
        Texture.Paint(canvas, SKRect.Create(Source.Left, Source.Top, side, side), SKRect.Create(Samples, Samples));

        var opaque = corner.GetPixel(Samples - 1, Samples - 1).Alpha;
        var empty = 0;
        while (corner.GetPixel(empty, empty).Alpha < opaque / 2)
        {
            empty++;
        }

        return Math.Min(side, side * empty / Samples / (1 - MathF.Sqrt(0.5f)));
    }
}
