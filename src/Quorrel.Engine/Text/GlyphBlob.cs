using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// A finished run of placed glyphs, held by its native handle alone. Skia's own wrapper of a blob is a managed object for each one,
/// and a label whose text turns every second, as a countdown's, would make one a second for the collector.
/// </summary>
internal readonly unsafe partial struct GlyphBlob
{
    private const string Skia = "libSkiaSharp";

    private readonly nint handle;

    private GlyphBlob(nint handle) => this.handle = handle;

    public bool IsEmpty => handle == 0;

    /// <summary>What the builder holds, which it then forgets; empty when it held no glyphs.</summary>
    public static GlyphBlob Build(SKTextBlobBuilder builder) => new(MakeBlob(builder.Handle));

    public SKRect Bounds
    {
        get
        {
            SKRect bounds;
            GetBounds(handle, &bounds);
            return bounds;
        }
    }

    public void Draw(SKCanvas canvas, SKPaint paint) => DrawBlob(canvas.Handle, handle, 0, 0, paint.Handle);

    public void Release() => Unref(handle);

    [LibraryImport(Skia, EntryPoint = "sk_textblob_builder_make")]
    private static partial nint MakeBlob(nint builder);

    [LibraryImport(Skia, EntryPoint = "sk_textblob_get_bounds")]
    private static partial void GetBounds(nint blob, SKRect* bounds);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_text_blob")]
    private static partial void DrawBlob(nint canvas, nint blob, float x, float y, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_textblob_unref")]
    private static partial void Unref(nint blob);
}
