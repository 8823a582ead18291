using System.Diagnostics;
using SDL;

namespace Quorrel.Desktop;

/// <summary>Gives null when the system cannot make a window with those flags.</summary>
internal unsafe delegate SDL_Window* WindowFactory(SDL_WindowFlags flags);

/// <summary>A window together with one way of getting the engine's picture onto it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    public abstract string DeviceName { get; }

    /// <summary>How long handing pictures to the window has taken in all, after the engine drew them: what its frame leaves out.</summary>
    public TimeSpan PresentingTime => Stopwatch.GetElapsedTime(0, presentingTicks);

    /// <summary>How many pictures have been handed to the window.</summary>
    public int PicturesPresented { get; private set; }

    private long presentingTicks;

    /// <summary>Counts a picture handed to the window from that timestamp until now.</summary>
    protected void Presented(long since)
    {
        presentingTicks += Stopwatch.GetTimestamp() - since;
        PicturesPresented++;
    }

    /// <summary>Shows what changed since the last picture, if anything did, and says whether it did.</summary>
    public abstract bool Draw();

    public virtual void Dispose() => SDL3.SDL_DestroyWindow(Window);
}
