using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Draws with the processor into a buffer of its own, which SDL converts to whatever the window's pixels are.</summary>
internal sealed unsafe class SoftwareSurface(WindowFactory create) : WindowSurface(Open(create))
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private SDL_Surface* shown;

    public override string DeviceName => "Software";

    private static SDL_PixelFormat Format =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    /// <summary>Only the pixels that changed are drawn and handed to the window; the buffer keeps the rest from earlier pictures.</summary>
    public override bool Draw()
    {
        var screen = SDL_GetWindowSurface(Window);
        if (screen is null || screen->w == 0 || screen->h == 0)
        {
            return false;
        }

        var size = new SKSizeI(screen->w, screen->h);
        if (pixels?.Info.Size != size)
        {
            ReleaseBuffer();
            pixels = new SKBitmap(size.Width, size.Height);
            canvas = new SKCanvas(pixels);
        }

        // A new window surface holds none of the earlier pictures.
        if (screen != shown)
        {
            shown = screen;
            Compositor.ForgetLastPicture();
        }

        var changed = SKRectI.Intersect(Compositor.DrawChanges(canvas!, size), SKRectI.Create(size));
        if (changed.IsEmpty)
        {
            return false;
        }

        var from = (byte*)pixels.GetPixels() + changed.Top * pixels.RowBytes + changed.Left * pixels.BytesPerPixel;
        var to = (byte*)screen->pixels + changed.Top * screen->pitch + changed.Left * SDL_GetPixelFormatDetails(screen->format)->bytes_per_pixel;
        SDL_ConvertPixels(changed.Width, changed.Height, Format, (nint)from, pixels.RowBytes, screen->format, (nint)to, screen->pitch);
        var area = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        SDL_UpdateWindowSurfaceRects(Window, &area, 1);
        return true;
    }

    public override void Dispose()
    {
        ReleaseBuffer();
        base.Dispose();
    }

    private static SDL_Window* Open(WindowFactory create)
    {
        // Only X11 and Windows can show a window surface without help from the GPU.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = create(0);
        return window is not null ? window : throw new StartupException($"Cannot open a window: {SDL_GetError()}");
    }

    private void ReleaseBuffer()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
