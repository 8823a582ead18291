using SDL;

namespace Quorrel.Desktop;

/// <summary>Gives null when the system cannot make a window with those flags.</summary>
internal unsafe delegate SDL_Window* WindowFactory(SDL_WindowFlags flags);

/// <summary>A window together with one way of getting the engine's picture onto it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    public abstract string DeviceName { get; }

    /// <summary>Shows what changed since the last picture, if anything did, and says whether it did.</summary>
    public abstract bool Draw();

    public virtual void Dispose() => SDL3.SDL_DestroyWindow(Window);
}
