using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>The window, and the loop that runs the engine in it. It knows nothing of the game.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 400;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private readonly WindowSurface surface;
    private readonly WindowInput input;
    private readonly AudioOutput? audio;

    public GameWindow(string title, bool software)
    {
        StartVideo();
        surface = (software ? null : OpenGlSurface.TryOpen(Create)) ?? (WindowSurface)new SoftwareSurface(Create);
        SDL_SetWindowMinimumSize(surface.Window, SmallestHeight * Display.Width / Display.Height, SmallestHeight);
        SDL_ShowWindow(surface.Window);

        input = new WindowInput(surface.Window);
        audio = AudioOutput.TryOpen();
        MachineInfo.GraphicsDevice = surface.DeviceName;
        AppRuntime.UrlOpener = url => SDL_OpenURL(url.AbsoluteUri);
        AppRuntime.Minimizer = () => SDL_MinimizeWindow(surface.Window);
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        Compositor.PictureDue += Draw;

        SDL_Window* Create(SDL_WindowFlags flags) => CreateHidden(title, flags);
    }

    /// <summary>Runs frames until the game or its player asks to quit.</summary>
    public void Run()
    {
        var previous = SDL_GetTicksNS();
        var due = previous;
        while (!AppRuntime.IsQuitRequested)
        {
            var now = SDL_GetTicksNS();
            RunFrame((float)(now - previous) / NanosecondsPerSecond);
            previous = now;

            // Counting from when the frame was due keeps the rate exact; after a slow frame there is no catching up.
            var finished = SDL_GetTicksNS();
            var frameRate = AppRuntime.TargetFrameRate > 0 ? AppRuntime.TargetFrameRate : 60;
            due = Math.Max(finished, due + NanosecondsPerSecond / (ulong)frameRate);
            SDL_DelayNS(due - finished);
        }
    }

    public void RunFrame(float seconds)
    {
        input.Pump();
        FrameLoop.Step(seconds);
        input.FollowTextEntry();
    }

    public void Dispose()
    {
        Compositor.PictureDue -= Draw;
        audio?.Dispose();
        surface.Dispose();
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // With no display SDL settles for a driver that shows nothing.
        var isChosen = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || !isChosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display to open a window on. To run the backend alone, use --serve.");
        }
    }

    private static SDL_Window* CreateHidden(string title, SDL_WindowFlags flags)
    {
        SDL_Rect room;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? (int)(ShareOfDisplay * Math.Min(room.h, room.w * Display.Height / Display.Width))
            : Display.Height / 2;

        // A multiple of 16 has an exact 9:16 width.
        height = Math.Max(SmallestHeight, height / 16 * 16);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, height * Display.Width / Display.Height, height, flags);
    }

    private void Draw()
    {
        if ((SDL_GetWindowFlags(surface.Window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0)
        {
            surface.Draw();
        }
    }
}
