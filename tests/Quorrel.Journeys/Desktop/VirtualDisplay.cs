using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorrel.Journeys;

/// <summary>An X server with no monitor, a hand on its mouse and keyboard, and an eye on its pixels.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorrel-display-");
    private readonly ChildProcess server;

    public VirtualDisplay()
    {
        server = new ChildProcess(null, "Xvfb", "-displayfd", "1", "-screen", "0", "1200x1000x24", "-noreset", "-fbdir", folder.FullName);
        Name = ":" + server.WaitForLine(line => int.TryParse(line, out _));
    }

    public string Name { get; }

    /// <summary>Runs xdotool, and gives the first line that it printed.</summary>
    public string? Do(string command)
    {
        using var tool = new ChildProcess(Name, "xdotool", command.Split(' '));
        Assert.True(tool.WaitForExit() == 0, $"xdotool {command}: {string.Join('\n', tool.Lines)}");
        return tool.Lines.FirstOrDefault();
    }

    /// <summary>
    /// Waits for a visible window of that title. xdotool lists the windows first and then asks about each; a starting game destroys
    /// the window it tried OpenGL on when that comes in software, and one destroyed in between fails the search with BadWindow, which
    /// is asked again.
    /// </summary>
    public string FindWindow(string title)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var tool = new ChildProcess(Name, "xdotool", "search", "--sync", "--onlyvisible", "--name", title);
            if (tool.WaitForExit() == 0)
            {
                return tool.Lines.First();
            }

            Assert.True(attempt < 5 && tool.Lines.Any(line => line.Contains("BadWindow", StringComparison.Ordinal)),
                $"xdotool search --sync --onlyvisible --name {title}: {string.Join('\n', tool.Lines)}");
        }
    }

    /// <summary>Moves the pointer there and clicks the left button, as a player does.</summary>
    public void Click(int x, int y) => Do($"mousemove {x} {y} click 1");

    /// <summary>Presses the button there and drags the pointer across to the other point in a few steps, as a finger swipes.</summary>
    public void Swipe((int X, int Y) from, (int X, int Y) to)
    {
        const int Steps = 6;
        var moves = string.Join(' ', Enumerable.Range(1, Steps).Select(step =>
            $"mousemove {from.X + (to.X - from.X) * step / Steps} {from.Y + (to.Y - from.Y) * step / Steps} sleep 0.03"));
        Do($"mousemove {from.X} {from.Y} mousedown 1 sleep 0.03 {moves} mouseup 1");
    }

    /// <summary>
    /// The text that a program on this display has put on the clipboard, as another program pastes it; null when none answers. The
    /// display is asked for the clipboard as UTF-8 text into a window of our own, and the owner's answer is read from there.
    /// </summary>
    public string? ClipboardText()
    {
        const int SelectionNotify = 31, PropertyAt = 7;
        var display = XOpenDisplay(Name);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            var window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            var property = XInternAtom(display, "QUORREL_PASTE", false);
            XConvertSelection(display, XInternAtom(display, "CLIPBOARD", false), XInternAtom(display, "UTF8_STRING", false), property, window, 0);
            XFlush(display);

            // The event's fields, each in a slot of 64 bits as above: the property is None when the owner could not give the text.
            var answer = new long[24];
            var asked = RealTime.Now;
            while (!XCheckTypedWindowEvent(display, window, SelectionNotify, answer))
            {
                if (RealTime.Since(asked) > TimeSpan.FromSeconds(5))
                {
                    return null;
                }

                RealTime.Sleep(TimeSpan.FromMilliseconds(20));
            }

            if (answer[PropertyAt] == 0
                || XGetWindowProperty(display, window, property, 0, 1024, true, 0, out _, out _, out var length, out _, out var data) != 0)
            {
                return null;
            }

            var text = Marshal.PtrToStringUTF8(data, (int)length);
            XFree(data);
            return text;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void WaitForPixel(int x, int y, uint rgb) =>
        Assert.True(
            RealTime.SpinUntil(() => PixelAt(x, y) == rgb, ChildProcess.HangLimit), $"({x}, {y}) is {PixelAt(x, y):X6}, not {rgb:X6}.");

    /// <summary>
    /// Asks the window to close, as a window manager does when its close box is clicked. The display has no window manager, and
    /// xdotool can only destroy a window, which no program survives.
    /// </summary>
    public void Close(string window)
    {
        const long ClientMessage = 33, FormatOf32Bits = 32;
        var display = XOpenDisplay(Name);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // The event's fields, each in a slot of 64 bits: type, serial, sent, display, window, message type, format, then the data.
            var id = long.Parse(window);
            long[] message =
            [
                ClientMessage, 0, 1, display, id, XInternAtom(display, "WM_PROTOCOLS", false), FormatOf32Bits,
                XInternAtom(display, "WM_DELETE_WINDOW", false), 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            ];
            Assert.NotEqual(0, XSendEvent(display, id, false, 0, message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>The colour on the screen there, as 0xRRGGBB.</summary>
    public uint PixelAt(int x, int y)
    {
        using var screen = OpenScreen(out var rows);
        screen.Position = rows.Start + y * rows.BytesPerRow + x * sizeof(uint);
        return new BinaryReader(screen).ReadUInt32() & 0xFFFFFF;
    }

    /// <summary>The colours of a rectangle of the screen, as 0xRRGGBB, row by row from its top left.</summary>
    public uint[] PixelsIn(int x, int y, int width, int height)
    {
        using var screen = OpenScreen(out var rows);
        var pixels = new uint[width * height];
        var row = new byte[width * sizeof(uint)];
        for (var down = 0; down < height; down++)
        {
            screen.Position = rows.Start + (y + down) * rows.BytesPerRow + x * sizeof(uint);
            screen.ReadExactly(row);
            for (var across = 0; across < width; across++)
            {
                pixels[down * width + across] = BinaryPrimitives.ReadUInt32LittleEndian(row.AsSpan(across * sizeof(uint))) & 0xFFFFFF;
            }
        }

        return pixels;
    }

    /// <summary>Saves the whole screen, as it is now, as a PNG file.</summary>
    public void SaveScreen(string path)
    {
        using var screen = OpenScreen(out var rows);
        screen.Position = rows.Start;
        var pixels = new byte[rows.Height * rows.BytesPerRow];
        screen.ReadExactly(pixels);
        for (var spare = 3; spare < pixels.Length; spare += sizeof(uint))
        {
            pixels[spare] = 0xFF;
        }

        using var picture = new SKBitmap(new SKImageInfo(rows.Width, rows.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        for (var y = 0; y < rows.Height; y++)
        {
            Marshal.Copy(pixels, y * rows.BytesPerRow, picture.GetPixels() + y * picture.RowBytes, rows.Width * sizeof(uint));
        }

        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    // The server keeps its screen in a file: a header, a colour map, then the rows, four bytes a pixel (blue, green, red and a spare).
    private FileStream OpenScreen(out (long Start, int BytesPerRow, int Width, int Height) rows)
    {
        const int HeaderSizeAt = 0, WidthAt = 16, HeightAt = 20, BytesPerRowAt = 48, ColorCountAt = 76, ColorSize = 12;
        var screen = File.Open(folder.GetFiles().Single().FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[ColorCountAt + sizeof(int)];
        screen.ReadExactly(header);
        rows = (Field(HeaderSizeAt) + (long)Field(ColorCountAt) * ColorSize, Field(BytesPerRowAt), Field(WidthAt), Field(HeightAt));
        return screen;

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(offset));
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(IntPtr display, long window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, long[] message);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial long XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial long XCreateSimpleWindow(
        IntPtr display, long parent, int x, int y, uint width, uint height, uint borderWidth, ulong border, ulong background);

    [LibraryImport(X11)]
    private static partial int XConvertSelection(IntPtr display, long selection, long target, long property, long requestor, long time);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XCheckTypedWindowEvent(IntPtr display, long window, int type, long[] answer);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(
        IntPtr display, long window, long property, long offset, long length, [MarshalAs(UnmanagedType.Bool)] bool delete, long type,
        out long actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
