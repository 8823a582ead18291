using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Util;

public interface ISharedPointerHandle
{
    ISharedPointer? Data { get; }

    long GetSize();

    /// <summary>A new, counted handle to the same pointer.</summary>
    ISharedPointerHandle MakeShareable();

    /// <summary>Lets go of the pointer. Doing so twice is harmless.</summary>
    ISharedPointerHandle Release();

    /// <summary>Destroys the data for every holder.</summary>
    ISharedPointerHandle ReleaseAll();
}

/// <summary>One holder of a shared pointer. The constructor does not count it: <see cref="MakeShareable(T)"/> does.</summary>
public class SharedPointerHandle<T>(T? pointer) : ISharedPointerHandle, IDisposable where T : class, ISharedPointer
{
    public T? Pointer { get; private set; } = pointer;

    public ISharedPointer? Data => Pointer;

    public static SharedPointerHandle<T> MakeShareable(T? pointer) => new SharedPointerHandle<T>(pointer).Acquire();

    public virtual ISharedPointerHandle MakeShareable() => MakeShareable(Pointer);

    public virtual long GetSize() => Pointer?.GetSize() ?? 0;

    public SharedPointerHandle<T> Acquire()
    {
        Pointer?.IncrementRefCount();
        return this;
    }

    public virtual ISharedPointerHandle Release()
    {
        TakePointer()?.DecrementRefCount();
        return this;
    }

    public virtual ISharedPointerHandle ReleaseAll()
    {
        TakePointer()?.Clear();
        return this;
    }

    public void Dispose() => Release();

    // Forgotten first, so that a callback of the pointer that releases this handle again cannot count it off twice.
    private T? TakePointer()
    {
        var held = Pointer;
        Pointer = null;
        return held;
    }
}

public static class SharedPointerExt
{
    public static bool IsValid([NotNullWhen(true)] this ISharedPointerHandle? handle) => handle?.Data?.IsValid() ?? false;
}
