using System.Buffers;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>
/// Shows the picture through OpenGL. It is drawn with the processor, as in software, into a buffer that keeps the earlier pictures;
/// only the parts that changed are sent on to a texture the size of the window, and copied from it to the back buffer to be shown.
/// </summary>
internal sealed unsafe class OpenGlSurface : WindowSurface
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;
    private const int StripShare = 4;

    // A picture that sends at least an eighth of the window's pixels.
    private const int LargePictureShare = 8;

    private readonly SDL_GLContextState* context;
    private readonly GlFunctions gl;
    private readonly KeptPixels kept = new();

    // Where the kept pixels no longer hold the picture.
    private readonly SKRegion stale = new();
    private readonly bool keepsBackBuffer;
    private readonly DriverCode? driverCode;
    private readonly PartShower? partShower;
    private uint texture;
    private uint framebuffer;
    private SKSizeI size;
    private SKSizeI textureSize;
    private bool hasShown;
    private bool hasSentLargePicture;
    private int shown;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GlFunctions gl, DriverCode? driverCode) : base(window)
    {
        this.context = context;
        this.gl = gl;
        this.driverCode = driverCode;
        keepsBackBuffer = driverCode is not null && SDL_GetCurrentVideoDriver() == "x11";
        partShower = keepsBackBuffer ? PartShower.TryFind(window) : null;
        uint name;
        gl.GenFramebuffers(1, &name);
        framebuffer = name;
    }

    public override string DeviceName => "OpenGL";

    private static uint PixelFormat => SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? Bgra : Rgba;

    /// <summary>Null on a machine without a usable OpenGL.</summary>
    /// <param name="acceptsSoftware">
    /// Whether a driver that draws with the processor will do. Without that, such a driver gives null too: the software path shows
    /// the same picture without its cost.
    /// </param>
    public static OpenGlSurface? TryOpen(WindowFactory create, bool acceptsSoftware = false)
    {
        // Set before the driver loads, and read by the one that draws with the processor only, which would otherwise wake a thread
        // of each core for every picture to copy its few changed pixels: on a busy machine that costs more than it saves. A value
        // of the player's own stands.
        SDL_setenv_unsafe("LP_NUM_THREADS", "0", 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var mapped = DriverCode.MappedFiles();
        var window = create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            return null;
        }

        var context = SDL_GL_CreateContext(window);
        if (context is not null && GlFunctions.TryLoad() is { } gl && IsSoftware(GlString(gl, Renderer)) is var isSoftware
            && (acceptsSoftware || !isSoftware) && IsAtLeastVersion3(GlString(gl, Version)))
        {
            // The frame loop keeps the pace. Waiting for the display as well can stall a window that is out of sight.
            SDL_GL_SetSwapInterval(0);
            return new OpenGlSurface(window, context, gl, isSoftware ? DriverCode.LoadedSince(mapped) : null);
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    public override bool Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (size != new SKSizeI(width, height))
        {
            size = new SKSizeI(width, height);
            MakeTexture();
        }

        var parts = kept.DrawChanges(size);
        if (parts.Count == 0 || texture == 0)
        {
            return false;
        }

        var presenting = Stopwatch.GetTimestamp();
        MendStaleParts(parts);

        var pixels = kept.Pixels;
        gl.BindTexture(Texture2D, texture);
        gl.PixelStorei(UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        gl.PixelStorei(UnpackAlignment, 4);
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);

        // What a swap leaves in the back buffer is undefined, so the texture is copied whole, which a graphics card does in no time.
        // A driver that draws with the processor shows a copy of its back buffer and keeps it, so there what changed is enough. It
        // copies pixel by pixel, so each part goes on its own: their bounds may take a whole screen along between two small changes.
        if (keepsBackBuffer)
        {
            SendThroughStrip(parts, pixels);
        }
        else
        {
            foreach (var part in parts)
            {
                Upload(pixels, part, part.Left, part.Top);
            }

            CopyToBackBuffer(SKRectI.Create(size), 0, 0);
        }

        gl.PixelStorei(UnpackRowLength, 0);

        // A swap sends the whole back buffer to the display, where that driver offers to send a part of it.
        if (keepsBackBuffer && hasShown && partShower is { } shower)
        {
            foreach (var part in parts)
            {
                shower.Show(part.Left, size.Height - part.Bottom, part.Width, part.Height);
            }

            Shown(parts);
            Presented(presenting);
            return true;
        }

        SDL_GL_SwapWindow(Window);
        hasShown = true;
        Shown(parts);
        Presented(presenting);
        return true;
    }

    /// <summary>
    /// The driver makes its programs for the first picture, which is shown whole, and for the first shown in parts, and runs
    /// through a little more of its code in its first moments. After each of these its files go back to the system, and of them
    /// only what it runs for every picture comes back. A worker does it, as the first of them reads all the process's mappings.
    /// </summary>
    private void Shown(List<SKRectI> parts)
    {
        if (driverCode is not null && ++shown is 1 or 2 or 100)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static code => code.HandBack(), driverCode, preferLocal: false);
        }

        LetGoAfterLargePicture(parts);
    }

    /// <summary>
    /// After pictures that drew much of the window, most of the kept pixels are not read again until they are drawn again: once a
    /// small picture follows, they go back to the system. The back buffer keeps the picture too, and gives back what of them a
    /// later part takes along beside what changed.
    /// </summary>
    private void LetGoAfterLargePicture(List<SKRectI> parts)
    {
        var sent = 0L;
        foreach (var part in parts)
        {
            sent += (long)part.Width * part.Height;
        }

        if (sent * LargePictureShare >= (long)size.Width * size.Height)
        {
            hasSentLargePicture = true;
        }
        else if (hasSentLargePicture && keepsBackBuffer)
        {
            hasSentLargePicture = false;
            if (kept.LetGo())
            {
                stale.SetRect(SKRectI.Create(size));
            }
        }
    }

    /// <summary>
    /// Reads back from the back buffer what of the parts the kept pixels no longer hold: a part may take along pixels beside what
    /// changed, and those are as the last picture showed them.
    /// </summary>
    private void MendStaleParts(List<SKRectI> parts)
    {
        if (stale.IsEmpty)
        {
            return;
        }

        foreach (var drawn in Compositor.ChangedRects)
        {
            stale.Op(drawn, SKRegionOperation.Difference);
        }

        foreach (var part in parts)
        {
            if (stale.Intersects(part))
            {
                using var missing = new SKRegion(part);
                missing.Op(stale, SKRegionOperation.Intersect);
                using var rects = missing.CreateRectIterator();
                while (rects.Next(out var rect))
                {
                    ReadBack(rect);
                }

                stale.Op(part, SKRegionOperation.Difference);
            }
        }
    }

    /// <summary>Reads a part of the last picture from the back buffer, whose rows run from the bottom, into the kept pixels.</summary>
    private void ReadBack(SKRectI part)
    {
        var pixels = kept.Pixels;
        var rowBytes = part.Width * pixels.BytesPerPixel;
        var rows = ArrayPool<byte>.Shared.Rent(rowBytes * part.Height);
        gl.BindFramebuffer(ReadFramebuffer, 0);
        fixed (byte* read = rows)
        {
            gl.ReadPixels(part.Left, size.Height - part.Bottom, part.Width, part.Height, PixelFormat, UnsignedByte, read);
            for (var row = 0; row < part.Height; row++)
            {
                var to = (byte*)pixels.GetPixels() + (part.Bottom - 1 - row) * pixels.RowBytes + part.Left * pixels.BytesPerPixel;
                new ReadOnlySpan<byte>(read + row * rowBytes, rowBytes).CopyTo(new Span<byte>(to, rowBytes));
            }
        }

        ArrayPool<byte>.Shared.Return(rows);
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
    }

    public override void Dispose()
    {
        driverCode?.Stop();
        kept.Dispose();
        stale.Dispose();
        var (names, frames) = (texture, framebuffer);
        gl.DeleteTextures(1, &names);
        gl.DeleteFramebuffers(1, &frames);
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    /// <summary>
    /// Whether the machine has a device that OpenGL might draw on. Without one, only a driver that draws with the processor can
    /// answer, and loading it merely to ask what it is keeps tens of megabytes of its code in memory to the end.
    /// </summary>
    public static bool MayHaveGraphicsDevice() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");

    /// <summary>Whether an OpenGL renderer's name is that of a driver that draws with the processor.</summary>
    internal static bool IsSoftware(string renderer) =>
        new[] { "llvmpipe", "softpipe", "software", "swrast", "swiftshader", "gdi generic", "basic render" }
            .Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether an OpenGL version string is of 3.0 or later, which copies between framebuffers.</summary>
    internal static bool IsAtLeastVersion3(string version) =>
        int.TryParse(version.AsSpan(0, version.IndexOf('.') is >= 0 and var dot ? dot : version.Length), out var major) && major >= 3;

    private static string GlString(GlFunctions gl, uint name) => Marshal.PtrToStringUTF8((nint)gl.GetString(name)) ?? "";

    /// <summary>
    /// Where the back buffer keeps the picture, the texture only carries the parts on to it, and is a strip as wide as the window
    /// and a quarter as high. The parts go through it side by side, in rows, one higher than the strip in bands; once it is full,
    /// the next part is written over the first, which the driver copies out before.
    /// </summary>
    private void SendThroughStrip(List<SKRectI> parts, SKBitmap pixels)
    {
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var part in parts)
        {
            for (var top = part.Top; top < part.Bottom; top += textureSize.Height)
            {
                var band = new SKRectI(part.Left, top, part.Right, Math.Min(part.Bottom, top + textureSize.Height));
                if (x + band.Width > textureSize.Width)
                {
                    (x, y, rowHeight) = (0, y + rowHeight, 0);
                }

                if (y + band.Height > textureSize.Height)
                {
                    (x, y, rowHeight) = (0, 0, 0);
                }

                Upload(pixels, band, x, y);
                CopyToBackBuffer(band, x, y);
                x += band.Width;
                rowHeight = Math.Max(rowHeight, band.Height);
            }
        }
    }

    private void Upload(SKBitmap pixels, SKRectI part, int x, int y)
    {
        var from = (byte*)pixels.GetPixels() + part.Top * pixels.RowBytes + part.Left * pixels.BytesPerPixel;
        gl.TexSubImage2D(Texture2D, 0, x, y, part.Width, part.Height, PixelFormat, UnsignedByte, from);
    }

    /// <summary>Copies a part of the picture, from where it lies in the texture, to its place in the back buffer.</summary>
    /// <remarks>The texture's rows run from the top of the picture, the window's from its bottom.</remarks>
    private void CopyToBackBuffer(SKRectI part, int x, int y) => gl.BlitFramebuffer(
        x, y, x + part.Width, y + part.Height, part.Left, size.Height - part.Top, part.Right, size.Height - part.Bottom, ColorBufferBit, Nearest);

    /// <summary>A texture for the window's size, through which the next picture goes whole.</summary>
    private void MakeTexture()
    {
        // A driver that draws with the processor sizes its back buffer by the window only after a swap. A window that has shown
        // parts since its last one would draw its next picture into a buffer of the old size, rows counted from the old bottom,
        // and keep showing it so wherever no later part was drawn: the swap of the last picture, once more, lets it size anew.
        if (partShower is not null && hasShown)
        {
            SDL_GL_SwapWindow(Window);
        }

        var old = texture;
        gl.DeleteTextures(1, &old);
        texture = 0;
        hasShown = false;
        stale.SetEmpty();
        Compositor.ForgetLastPicture();
        textureSize = keepsBackBuffer ? new SKSizeI(size.Width, Math.Max(1, size.Height / StripShare)) : size;
        if (size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        uint name;
        gl.GenTextures(1, &name);
        gl.BindTexture(Texture2D, name);
        gl.TexParameteri(Texture2D, MinFilter, Nearest);
        gl.TexParameteri(Texture2D, MagFilter, Nearest);
        // Of no set size, the texture is kept in the picture's own order of colours, so that sending a part is a plain copy.
        gl.TexImage2D(Texture2D, 0, (int)Rgba, textureSize.Width, textureSize.Height, 0, PixelFormat, UnsignedByte, null);
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.FramebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, name, 0);
        if (gl.CheckFramebufferStatus(ReadFramebuffer) != FramebufferComplete)
        {
            throw new InvalidOperationException($"OpenGL cannot copy from a {textureSize.Width}x{textureSize.Height} texture.");
        }

        texture = name;
    }

    /// <summary>Shows a part of an X11 window's back buffer, bottom up, and keeps the buffer as it is.</summary>
    private sealed class PartShower
    {
        private readonly nint display;
        private readonly nint drawable;
        private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

        private PartShower(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
        {
            this.display = display;
            this.drawable = drawable;
            this.copySubBuffer = copySubBuffer;
        }

        public void Show(int left, int bottom, int width, int height) => copySubBuffer(display, drawable, left, bottom, width, height);

        /// <summary>Null unless the window's context is one of GLX that has the extension; its drawable is the window itself.</summary>
        public static PartShower? TryFind(SDL_Window* window)
        {
            if (SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != 0)
            {
                return null;
            }

            var properties = SDL_GetWindowProperties(window);
            var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            var copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            return display != 0 && drawable != 0 && extensions is not null && copySubBuffer is not null
                && (Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "").Split(' ').Contains("GLX_MESA_copy_sub_buffer")
                ? new PartShower(display, drawable, copySubBuffer)
                : null;
        }
    }

    /// <summary>The few OpenGL functions the surface calls, from the current context.</summary>
    private sealed class GlFunctions
    {
        public delegate* unmanaged<uint, byte*> GetString;
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, void> PixelStorei;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;

        /// <summary>Null when any of them is missing.</summary>
        public static GlFunctions? TryLoad()
        {
            var gl = new GlFunctions
            {
                GetString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString"),
                GenTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)SDL_GL_GetProcAddress("glTexParameteri"),
                PixelStorei = (delegate* unmanaged<uint, int, void>)SDL_GL_GetProcAddress("glPixelStorei"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexImage2D"),
                TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexSubImage2D"),
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindFramebuffer"),
                FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)SDL_GL_GetProcAddress("glFramebufferTexture2D"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)SDL_GL_GetProcAddress("glCheckFramebufferStatus"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)SDL_GL_GetProcAddress("glBlitFramebuffer"),
                ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glReadPixels"),
            };

            return gl.GetString is null || gl.GenTextures is null || gl.DeleteTextures is null || gl.BindTexture is null
                || gl.TexParameteri is null || gl.PixelStorei is null || gl.TexImage2D is null || gl.TexSubImage2D is null
                || gl.GenFramebuffers is null || gl.DeleteFramebuffers is null || gl.BindFramebuffer is null
                || gl.FramebufferTexture2D is null || gl.CheckFramebufferStatus is null || gl.BlitFramebuffer is null || gl.ReadPixels is null
                ? null
                : gl;
        }
    }
}
