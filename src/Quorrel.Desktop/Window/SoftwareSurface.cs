using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Draws with the processor into a buffer of its own, which SDL converts to whatever the window's pixels are.</summary>
internal sealed unsafe class SoftwareSurface(WindowFactory create) : WindowSurface(Open(create))
{
    private const int MostParts = 64;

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

        // Apart, two small changes would otherwise take all the pixels between them along.
        var parts = Compositor.ChangedRects;
        if (parts.Count > MostParts)
        {
            parts = [changed];
        }

        var areas = stackalloc SDL_Rect[parts.Count];
        var count = 0;
        foreach (var part in parts)
        {
            var area = SKRectI.Intersect(part, SKRectI.Create(size));
            if (!area.IsEmpty)
            {
                Show(screen, area);
                areas[count++] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            }
        }

        SDL_UpdateWindowSurfaceRects(Window, areas, count);
        return true;
    }

    private void Show(SDL_Surface* screen, SKRectI area)
    {
        var from = (byte*)pixels!.GetPixels() + area.Top * pixels.RowBytes + area.Left * pixels.BytesPerPixel;
        var to = (byte*)screen->pixels + area.Top * screen->pitch + area.Left * SDL_GetPixelFormatDetails(screen->format)->bytes_per_pixel;
        SDL_ConvertPixels(area.Width, area.Height, Format, (nint)from, pixels.RowBytes, screen->format, (nint)to, screen->pitch);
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
