namespace Quorrel.Assets;

public interface ILruSharedPointerHandle : ISharedPointerHandle, IDisposable, ISizeble;

/// <summary>The memory cache's own hold of some content, let go once.</summary>
public sealed class LruSharedPointerHandle(ISharedPointerHandle pointerHandle) : ILruSharedPointerHandle
{
    private bool disposed;

    public ISharedPointer? Data => pointerHandle.Data;

    public long GetSize() => pointerHandle.GetSize();

    public ISharedPointerHandle MakeShareable() => pointerHandle.MakeShareable();

    public ISharedPointerHandle Release()
    {
        Dispose();
        return this;
    }

    public ISharedPointerHandle ReleaseAll() => pointerHandle.ReleaseAll();

    public void Dispose()
    {
        // No finaliser lets go for a forgotten one: content may only be touched on the main thread.
        DisposeInternal();
    }

    private void DisposeInternal()
    {
        if (!disposed)
        {
            disposed = true;
            pointerHandle.Release();
        }
    }
}
