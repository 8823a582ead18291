using SkiaSharp;
using Svg.Skia;

namespace Quorrel.Engine;

/// <summary>A picture, made of pixels or of vector art. Once destroyed it draws as nothing.</summary>
public class Texture : StoredAsset
{
    private const long MaxDecodedPixels = 8192 * 8192;

    private static readonly List<WeakReference<Texture>> Created = [];
    private static readonly List<Lazy<SKPicture>> ToRead = [];
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKSamplingOptions Enlarging = new(SKFilterMode.Linear);

    private SKImage? pixels;
    private Lazy<SKPicture>? vectors;
    private bool isSvg;

    private protected Texture(int width, int height)
    {
        Width = width;
        Height = height;
        if (Created.Count == Created.Capacity)
        {
            Created.RemoveAll(reference => !reference.TryGetTarget(out var texture) || texture == null);
        }

        Created.Add(new WeakReference<Texture>(this));
    }

    public static Texture White => field != null ? field : field = Solid(Color.White);

    public static IEnumerable<Texture> Loaded =>
        [.. Created.Select(reference => reference.TryGetTarget(out var texture) ? texture : null).Where(texture => texture != null)!];

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>True once vector art has been read from its file, ahead or for a draw.</summary>
    internal bool IsRead => vectors?.IsValueCreated == true;

    /// <summary>The one colour of a texture made by <see cref="Solid"/>, which is drawn as a plain fill.</summary>
    internal Color? SolidColor { get; private init; }

    internal Sprite WholeSprite => field != null ? field : field = Sprite.Create(this);

    /// <summary>A texture of one pixel.</summary>
    public static Texture Solid(Color color) => new(1, 1) { SolidColor = color };

    /// <summary>Reads a PNG, JPEG or WebP file, recognised by its content. Null when it is none of them, or damaged.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxDecodedPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        return FromImage(SKImage.FromBitmap(bitmap));
    }

    /// <summary>Takes ownership of <paramref name="image"/>.</summary>
    public static Texture FromImage(SKImage image) => new(image.Width, image.Height) { pixels = image };

    /// <summary>Vector art of our own, as large as its view box. It is parsed when it is first drawn.</summary>
    public static Texture FromSvg(string svg) => FromSvg(svg, SvgHeader.Read(svg));

    /// <summary>Vector art drawn by code, with the origin at its top left and y down.</summary>
    public static Texture FromDrawing(int width, int height, Action<SKCanvas> draw) => new(width, height)
    {
        vectors = new Lazy<SKPicture>(() =>
        {
            using var recorder = new SKPictureRecorder();
            draw(recorder.BeginRecording(SKRect.Create(width, height)));
            return recorder.EndRecording();
        }),
    };

    /// <summary>
    /// Reads vector art from its SVG on a worker thread, so that the first picture it is in does not wait for it. That starts once a host
    /// draws the game: with none, nothing would ever be drawn. Art drawn by code, and pixels, have nothing to read ahead.
    /// </summary>
    public void ReadAhead()
    {
        if (isSvg && vectors is { IsValueCreated: false } picture)
        {
            ToRead.Add(picture);
            if (Compositor.HasHost)
            {
                StartReadingAhead();
            }
        }
    }

    /// <summary>How many pictures wait for a host before they are read ahead.</summary>
    internal static int WaitingToBeRead => ToRead.Count;

    /// <summary>Hands what waits to be read ahead to one worker, which reads it in the order asked.</summary>
    internal static void StartReadingAhead()
    {
        if (ToRead.Count == 0)
        {
            return;
        }

        Lazy<SKPicture>[] pictures = [.. ToRead];
        ToRead.Clear();
        ThreadPool.UnsafeQueueUserWorkItem(
            static pictures =>
            {
                foreach (var picture in pictures)
                {
                    try
                    {
                        _ = picture.Value;
                    }
                    catch (Exception)
                    {
                        // The picture keeps the fault, and its first draw reports it.
                    }
                }
            },
            pictures,
            preferLocal: false);
    }

    public byte[] EncodeToPng()
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, SKRect.Create(Width, Height), SKRect.Create(Width, Height));
        return Screenshot.EncodePng(bitmap);
    }

    internal static Texture FromSvg(string svg, SvgHeader header)
    {
        var (width, height) = ((int)MathF.Ceiling(header.ViewBox.Width), (int)MathF.Ceiling(header.ViewBox.Height));

        // Reading touches nothing but the text, so it may happen on any thread: see ReadAhead.
        var texture = FromDrawing(width, height, canvas =>
        {
            using var document = new SKSvg();
            var picture = document.FromSvg(svg) ?? throw new FormatException("The SVG could not be read.");
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
        texture.isSvg = true;
        if (SharedArt.Pictures is { } shared && texture.vectors is { } own)
        {
            texture.vectors = new Lazy<SKPicture>(() => shared.GetOrAdd(svg, _ => own.Value));
        }

        // While a host draws, art is read from the moment it is made: a screen is built in one frame and drawn at the end of it, and
        // its art is read on a worker while the rest of it is built instead of one file after another while it is drawn. The list of
        // what waits is the main thread's.
        if (Compositor.HasHost && FrameLoop.IsMainThread)
        {
            texture.ReadAhead();
        }

        return texture;
    }

    /// <summary>Paints a part of the picture (y down) as well as it can be done. Slow: the result is meant to be cached.</summary>
    internal void Paint(SKCanvas canvas, SKRect source, SKRect destination)
    {
        if (source.Width <= 0 || source.Height <= 0 || destination.Width <= 0 || destination.Height <= 0)
        {
            return;
        }

        // Kept by hand rather than by a restoring object, which would be one more allocation for each raster.
        var saved = canvas.Save();
        try
        {
            canvas.ClipRect(destination);
            if (SolidColor is { } color)
            {
                canvas.Clear(color.ToSkia());
            }
            else if (pixels is not null)
            {
                canvas.DrawImage(pixels, source, destination, destination.Width < source.Width ? Shrinking : Enlarging);
            }
            else if (vectors is not null)
            {
                canvas.Translate(destination.Left, destination.Top);
                canvas.Scale(destination.Width / source.Width, destination.Height / source.Height);
                canvas.Translate(-source.Left, -source.Top);
                canvas.DrawPicture(vectors.Value);
            }
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    protected override void WhenDestroyed()
    {
        RasterCache.Forget(this);
        pixels?.Dispose();
        (pixels, vectors) = (null, null);
    }
}
