/*
 * Recycles objects by their runtime type. Free stacks an object under its own class, and New pops
 * the one freed last, turning to the wrapped allocator when none is waiting. A stack that New
 * empties leaves the dictionary for poolCache, where the next type without a stack picks it up. No
 * step takes a lock or resets an object.
 */
namespace Nimbrel.SDK.Core.Alloc;

public interface IAllocator
{
    object New(Type type);
}

public sealed class DefaultAllocator : IAllocator
{
    public object New(Type type) => Activator.CreateInstance(type)!;
}

/// <summary>Keeps freed objects by type and hands them out again just as they were freed.</summary>
public sealed class CachedAllocator(
    int poolMaxSize = 1000, int poolCapacity = 1000, int poolCacheMaxSize = 100, int initialPoolCacheCapacity = 10, IAllocator? allocator = null)
    : IAllocator
{
    private readonly IAllocator allocator = allocator ?? new DefaultAllocator();
    private readonly Dictionary<Type, Stack<object>> cache = [];
    private readonly Stack<Stack<object>> poolCache = new(Enumerable.Range(0, initialPoolCacheCapacity).Select(_ => new Stack<object>()));

    public T New<T>() => (T)New(typeof(T));

    public object New(Type type)
    {
        if (!cache.TryGetValue(type, out var freed) || !freed.TryPop(out var item))
            return allocator.New(type);

        if (freed.Count == 0)
        {
            cache.Remove(type);
            if (poolCache.Count < poolCacheMaxSize)
                poolCache.Push(freed);
        }

        return item;
    }

    public void Free(object item)
    {
        // An object freed through a base-class variable comes back only from New of its actual
        // class.
        if (!cache.TryGetValue(item.GetType(), out var freed))
            cache[item.GetType()] = freed = poolCache.TryPop(out var spare) ? spare : new Stack<object>(poolCapacity);

        // At the default limit of 1000, the 1001st waiting object is simply dropped.
        if (freed.Count < poolMaxSize)
            freed.Push(item);
    }
}
