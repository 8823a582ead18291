using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Draws with the processor into a buffer of its own, which SDL converts to whatever the window's pixels are.</summary>
internal sealed unsafe class SoftwareSurface(WindowFactory create) : WindowSurface(Open(create))
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;

    public override string DeviceName => "Software";

    private static SDL_PixelFormat Format =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    public override void Draw()
    {
        var screen = SDL_GetWindowSurface(Window);
        if (screen is null || screen->w == 0 || screen->h == 0)
        {
            return;
        }

        var size = new SKSizeI(screen->w, screen->h);
        if (pixels?.Info.Size != size)
        {
            ReleaseBuffer();
            pixels = new SKBitmap(size.Width, size.Height);
            canvas = new SKCanvas(pixels);
        }

        Compositor.Draw(canvas!, size);
        SDL_ConvertPixels(
            size.Width, size.Height, Format, pixels.GetPixels(), pixels.RowBytes, screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(Window);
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
