namespace Quorrel.Util;

public interface ISharedPointer
{
    Action<ISharedPointer>? OnDecrement { get; set; }

    int RefCount { get; }

    /// <summary>The size of the data in bytes; 0 when it has none or is gone.</summary>
    long GetSize();

    bool IsValid();

    void IncrementRefCount();

    void DecrementRefCount();

    /// <summary>Destroys the data, however many holders remain.</summary>
    void Clear();
}

public interface IHashSharedPointer : ISharedPointer
{
    string Hash { get; }
}

/// <summary>Owns heavy engine data and destroys it exactly once, when its last holder lets go.</summary>
public abstract class SharedPointer<T>(T data) : ISharedPointer
{
    public const int INVALID_REF_COUNT = -1;

    public T? Data { get; private set; } = data;

    public int RefCount { get; private set; }

    public Action<ISharedPointer>? OnIncrement { get; set; }

    public Action<ISharedPointer>? OnDecrement { get; set; }

    public abstract long GetSize();

    public virtual bool IsValid() => RefCount >= 0 && Data is not null;

    public virtual void IncrementRefCount()
    {
        if (!IsValid())
        {
            throw new AlreadyDisposedException($"Cannot increment reference count on operation {this} because it has already been destroyed");
        }

        RefCount++;
        OnIncrement?.Invoke(this);
    }

    public virtual void DecrementRefCount()
    {
        RefCount--;
        OnDecrement?.Invoke(this);
        if (RefCount == 0)
        {
            Clear();
        }
    }

    public virtual void Clear()
    {
        if (RefCount <= INVALID_REF_COUNT || Data is null)
        {
            return;
        }

        RefCount = INVALID_REF_COUNT;
        Destroy();
        Data = default;
        OnDecrement = OnIncrement = null;
    }

    protected abstract void Destroy();
}

public sealed class AlreadyDisposedException(string message) : Exception(message);
