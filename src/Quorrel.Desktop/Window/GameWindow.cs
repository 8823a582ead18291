using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>How the window gets its pictures drawn.</summary>
public enum DrawingPath
{
    /// <summary>With OpenGL where it runs on a graphics card; where its driver draws with the processor, in software, which costs less.</summary>
    Auto,
    Software,
    OpenGl,
}

/// <summary>
/// The window, and the loop that runs the engine in it. It knows nothing of the game. A frame that changes nothing on the screen is
/// not drawn, and the loop then rests longer before the next one, until an event or work from another thread comes.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 400;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private readonly WindowSurface surface;
    private readonly WindowInput input;
    private readonly AudioOutput? audio;
    private readonly uint wakeEvent;
    private bool hasDrawn;

    public GameWindow(string title, DrawingPath drawing)
    {
        StartVideo();
        var triesOpenGl = drawing == DrawingPath.OpenGl || drawing == DrawingPath.Auto && OpenGlSurface.MayHaveGraphicsDevice();
        surface = (triesOpenGl ? OpenGlSurface.TryOpen(Create, acceptsSoftware: drawing == DrawingPath.OpenGl) : null)
            ?? (WindowSurface)new SoftwareSurface(Create);
        SDL_SetWindowMinimumSize(surface.Window, SmallestHeight * Display.Width / Display.Height, SmallestHeight);
        SDL_ShowWindow(surface.Window);

        input = new WindowInput(surface.Window);
        audio = AudioOutput.TryOpen();
        AudioCapture.Install();
        MachineInfo.GraphicsDevice = surface.DeviceName;
        MachineInfo.WindowPixels = WindowPixels;
        AppRuntime.UrlOpener = url => SDL_OpenURL(url.AbsoluteUri);
        AppRuntime.Minimizer = () => SDL_MinimizeWindow(surface.Window);
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        Compositor.PictureDue += Draw;
        wakeEvent = SDL_RegisterEvents(1);
        FrameLoop.WorkPosted += Wake;

        SDL_Window* Create(SDL_WindowFlags flags) => CreateHidden(title, flags);
    }

    /// <summary>How long handing the engine's pictures to the window has taken in all.</summary>
    public TimeSpan PresentingTime => surface.PresentingTime;

    /// <summary>How many pictures the window has been handed.</summary>
    public int PicturesPresented => surface.PicturesPresented;

    /// <summary>How many frames the loop has run, those that drew nothing included: at rest, how often it woke.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs frames until the game or its player asks to quit.</summary>
    /// <remarks>
    /// After a frame that drew, the next follows at the frame rate only while something moves, or when the frame came of an event,
    /// which may have started a movement. A frame that some animation asked for, at its next step or a timer's, changed only what
    /// was due, and the loop rests again until the next such time or an event.
    /// </remarks>
    public void Run()
    {
        var previous = SDL_GetTicksNS();
        var due = previous;
        var wasAsked = false;
        var rested = 0UL;
        while (!AppRuntime.IsQuitRequested)
        {
            var now = SDL_GetTicksNS();
            hasDrawn = false;
            RunFrame((float)(now - previous) / NanosecondsPerSecond, (float)rested / NanosecondsPerSecond);
            previous = now;
            rested = 0;

            // Counting from when the frame was due keeps the rate exact; after a slow frame there is no catching up.
            var finished = SDL_GetTicksNS();
            var frameRate = AppRuntime.TargetFrameRate > 0 ? AppRuntime.TargetFrameRate : 60;
            var pace = 1.0 / frameRate;
            if (FrameLoop.HasPostedWork || hasDrawn && (!wasAsked || Compositor.WasMoving))
            {
                due = Math.Max(finished, due + NanosecondsPerSecond / (ulong)frameRate);
                SDL_DelayNS(due - finished);
                wasAsked = false;
            }
            else if (FrameLoop.SecondsUntilAskedFrame < pace)
            {
                // A frame asked for sooner than the frame rate allows comes at the rate, and is still the frame that was asked for:
                // once it has drawn what fell due, the loop may rest again, unless an event ended the wait and brought it sooner.
                due = Math.Max(finished, due + NanosecondsPerSecond / (ulong)frameRate);
                wasAsked = !SDL_WaitEventTimeout(null, (int)Math.Ceiling((due - finished) / 1e6));
                due = Math.Min(due, SDL_GetTicksNS());
            }
            else
            {
                // Any event, or work posted from another thread, ends the rest at once.
                var asked = FrameLoop.SecondsUntilAskedFrame;
                var rest = FrameLoop.SecondsToRest;
                due = finished + (ulong)(rest * NanosecondsPerSecond);
                wasAsked = !SDL_WaitEventTimeout(null, (int)Math.Ceiling((due - finished) / 1e6)) && asked <= rest;
                var woken = SDL_GetTicksNS();
                due = Math.Min(due, woken);

                // Nothing moved while the loop rested: the rest is no stall, and the game's time passes whole.
                rested = woken - finished;
            }
        }
    }

    /// <param name="rested">How much of those seconds the loop rested because nothing moved.</param>
    public void RunFrame(float seconds, float rested = 0)
    {
        FramesRun++;
        input.Pump();
        FrameLoop.Step(seconds, rested);
        input.FollowTextEntry();
    }

    public void Dispose()
    {
        FrameLoop.WorkPosted -= Wake;
        Compositor.PictureDue -= Draw;
        audio?.Dispose();
        surface.Dispose();
        SDL_Quit();
    }

    private (int Width, int Height) WindowPixels()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
        return (width, height);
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

    /// <summary>A window out of sight draws nothing; its loop runs on as it rests, so that its connections stay open.</summary>
    private void Draw()
    {
        var hidden = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if ((SDL_GetWindowFlags(surface.Window) & hidden) == 0)
        {
            hasDrawn |= surface.Draw();
        }
    }

    /// <summary>From any thread.</summary>
    private void Wake()
    {
        var wake = new SDL_Event { type = wakeEvent };
        SDL_PushEvent(&wake);
    }
}

