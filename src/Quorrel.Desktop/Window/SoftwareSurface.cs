using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>
/// Draws with the processor into the window's own pixels where they are of the picture's format, as they are on X11 and Windows;
/// otherwise into a buffer of its own, which SDL converts to whatever the window's pixels are.
/// </summary>
internal sealed unsafe class SoftwareSurface(WindowFactory create) : WindowSurface(Open(create))
{
    private readonly KeptPixels kept = new();
    private SDL_Surface* shown;

    public override string DeviceName => "Software";

    private static SDL_PixelFormat Format =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    /// <summary>Only the pixels that changed are drawn and handed to the window.</summary>
    public override bool Draw()
    {
        var screen = SDL_GetWindowSurface(Window);
        if (screen is null || screen->w == 0 || screen->h == 0)
        {
            return false;
        }

        // A new window surface holds none of the earlier pictures.
        if (screen != shown)
        {
            shown = screen;
            Compositor.ForgetLastPicture();
        }

        var size = new SKSizeI(screen->w, screen->h);
        var isDirect = screen->format == Format;
        var parts = isDirect ? kept.DrawChanges(size, (nint)screen->pixels, screen->pitch) : kept.DrawChanges(size);
        if (parts.Count == 0)
        {
            return false;
        }

        var presenting = Stopwatch.GetTimestamp();
        var areas = stackalloc SDL_Rect[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var area = parts[i];
            if (!isDirect)
            {
                Convert(screen, area);
            }

            areas[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        SDL_UpdateWindowSurfaceRects(Window, areas, parts.Count);
        Presented(presenting);
        return true;
    }

    private void Convert(SDL_Surface* screen, SKRectI area)
    {
        var pixels = kept.Pixels;
        var from = (byte*)pixels.GetPixels() + area.Top * pixels.RowBytes + area.Left * pixels.BytesPerPixel;
        var to = (byte*)screen->pixels + area.Top * screen->pitch + area.Left * SDL_GetPixelFormatDetails(screen->format)->bytes_per_pixel;
        SDL_ConvertPixels(area.Width, area.Height, Format, (nint)from, pixels.RowBytes, screen->format, (nint)to, screen->pitch);
    }

    public override void Dispose()
    {
        kept.Dispose();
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
}
