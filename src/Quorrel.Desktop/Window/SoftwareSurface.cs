using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Draws with the processor into a buffer of its own, which SDL converts to whatever the window's pixels are.</summary>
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

        var parts = kept.DrawChanges(new SKSizeI(screen->w, screen->h));
        if (parts.Count == 0)
        {
            return false;
        }

        var areas = stackalloc SDL_Rect[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var area = parts[i];
            Show(screen, area);
            areas[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        SDL_UpdateWindowSurfaceRects(Window, areas, parts.Count);
        return true;
    }

    private void Show(SDL_Surface* screen, SKRectI area)
    {
        var pixels = kept.Pixels;
        var from = (byte*)pixels.GetPixels() + area.Top * pixels.RowBytes + area.Left * pixels.BytesPerPixel;
        var to = (byte*)screen->pixels + area.Top * screen->pitch + area.Left * SDL_GetPixelFormatDetails(screen->format)->bytes_per_pixel;
        if (screen->format != Format)
        {
            SDL_ConvertPixels(area.Width, area.Height, Format, (nint)from, pixels.RowBytes, screen->format, (nint)to, screen->pitch);
            return;
        }

        // Between equal formats and pitches SDL copies the rows as one block of whole pitches from the area's corner, which runs
        // past the end of the window's pixels by the area's left edge once the area reaches the bottom row.
        var row = area.Width * pixels.BytesPerPixel;
        for (var y = 0; y < area.Height; y++)
        {
            Buffer.MemoryCopy(from + y * pixels.RowBytes, to + y * screen->pitch, row, row);
        }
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
