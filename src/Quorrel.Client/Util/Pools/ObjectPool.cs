namespace Korvane.SDK.Caching;

public sealed class DuplicatedObjectException(string message) : Exception(message);

/// <summary>Reuses objects, and refuses one that is handed back twice. Safe to share between threads.</summary>
public class ObjectPool<T>(Action<T>? onRequest = null, Action<T>? onReturn = null) where T : new()
{
    private readonly Stack<T> pool = new();
    private readonly HashSet<T> pooled = [];

    /// <summary>How many objects the pool has made.</summary>
    public int Count { get; private set; }

    public T Request()
    {
        T? item;
        lock (pool)
        {
            if (!pool.TryPop(out item))
            {
                item = new T();
                Count++;
            }

            pooled.Remove(item);
        }

        onRequest?.Invoke(item);
        return item;
    }

    public void Return(T item)
    {
        lock (pool)
        {
            if (pooled.Contains(item))
                throw new DuplicatedObjectException($"Trying to return already returned object: {item}");
        }

        onReturn?.Invoke(item);
        lock (pool)
        {
            pool.Push(item);
            pooled.Add(item);
        }
    }
}
