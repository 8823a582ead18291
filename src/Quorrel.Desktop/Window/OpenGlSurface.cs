using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

internal sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : WindowSurface(window)
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private SKSurface? target;
    private SKSurface? kept;
    private SKSizeI size;

    public override string DeviceName => "OpenGL";

    private const uint Renderer = 0x1F01;

    /// <summary>Null on a machine without a usable OpenGL.</summary>
    /// <param name="acceptsSoftware">
    /// Whether a driver that draws with the processor will do. Without that, such a driver gives null too, since drawing in software
    /// ourselves costs a fraction of what it does.
    /// </param>
    public static OpenGlSurface? TryOpen(WindowFactory create, bool acceptsSoftware = false)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            return null;
        }

        var context = SDL_GL_CreateContext(window);
        if (context is not null && (acceptsSoftware || !IsSoftware(RendererName()))
            && GRGlInterface.Create(FindFunction) is { } functions && GRContext.CreateGl(functions) is { } gpu)
        {
            // The frame loop keeps the pace. Waiting for the display as well can stall a window that is out of sight.
            SDL_GL_SetSwapInterval(0);
            return new OpenGlSurface(window, context, gpu);
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    /// <summary>
    /// What a swap leaves in the back buffer is undefined, so the picture is kept in a texture of its own, where only the part that
    /// changed is drawn again; that texture is then copied to the window whole. A driver that draws with the processor would
    /// otherwise draw every picture that changed at all from scratch.
    /// </summary>
    public override bool Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (target is null || kept is null || size != new SKSizeI(width, height))
        {
            target?.Dispose();
            kept?.Dispose();
            size = new SKSizeI(width, height);
            using var screen = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            target = SKSurface.Create(gpu, screen, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = width > 0 && height > 0 ? SKSurface.Create(gpu, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)) : null;
            Compositor.ForgetLastPicture();
        }

        if (target is null || kept is null || Compositor.DrawChanges(kept.Canvas, size).IsEmpty)
        {
            return false;
        }

        using (var picture = kept.Snapshot())
        {
            target.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        }

        target.Flush();
        gpu.Flush();
        SDL_GL_SwapWindow(Window);
        return true;
    }

    public override void Dispose()
    {
        target?.Dispose();
        kept?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    /// <summary>Whether an OpenGL renderer's name is that of a driver that draws with the processor.</summary>
    internal static bool IsSoftware(string renderer) =>
        new[] { "llvmpipe", "softpipe", "software", "swrast", "swiftshader", "gdi generic", "basic render" }
            .Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The current context's renderer, as its driver names it.</summary>
    private static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
    }

    // GLX answers any name at all with a pointer, and Skia would then call EGL functions that are not there.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
