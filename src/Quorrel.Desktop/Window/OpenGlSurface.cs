using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

internal sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : WindowSurface(window)
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private SKSurface? target;
    private SKSizeI size;

    public override string DeviceName => "OpenGL";

    /// <summary>Null on a machine without a usable OpenGL.</summary>
    public static OpenGlSurface? TryOpen(WindowFactory create)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            return null;
        }

        var context = SDL_GL_CreateContext(window);
        if (context is not null && GRGlInterface.Create(FindFunction) is { } functions && GRContext.CreateGl(functions) is { } gpu)
        {
            // The frame loop keeps the pace. Waiting for the display as well can stall a window that is out of sight.
            SDL_GL_SetSwapInterval(0);
            return new OpenGlSurface(window, context, gpu);
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    public override void Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (target is null || size != new SKSizeI(width, height))
        {
            target?.Dispose();
            size = new SKSizeI(width, height);
            using var screen = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            target = SKSurface.Create(gpu, screen, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (target is not null)
        {
            Compositor.Draw(target.Canvas, size);
            gpu.Flush();
            SDL_GL_SwapWindow(Window);
        }
    }

    public override void Dispose()
    {
        target?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    // GLX answers any name at all with a pointer, and Skia would then call EGL functions that are not there.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
