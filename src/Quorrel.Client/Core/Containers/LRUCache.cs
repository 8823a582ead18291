using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Containers;

/// <summary>
/// Drops the least recently used items. With <see cref="SizeConstraint"/> it keeps their total size below the limit; with any
/// other flag it keeps their number at or below it.
/// </summary>
public sealed class LRUCache<T, TFlag>(int maxCacheSize, Action<T>? onRemove = null) where TFlag : LRUCacheFeatureFlag
{
    private readonly Dictionary<string, LRUCacheItem> cache = [];
    private long accesses;

    public int MaxCacheSize { get; } = maxCacheSize;

    public bool UsesSize { get; } = typeof(TFlag).IsAssignableTo(typeof(ISizeConstraint));

    private bool IsOverLimit =>
        UsesSize ? cache.Values.Sum(entry => ((ISizeble)entry.Item!).GetSize()) >= MaxCacheSize : cache.Count > MaxCacheSize;

    /// <summary>An item already under the key is replaced without the removal callback.</summary>
    public void AddToCache(string key, T item)
    {
        cache[key] = new LRUCacheItem(item, ++accesses);
        CleanupCache();
    }

    public bool GetFromCache(string key, [MaybeNullWhen(false)] out T item)
    {
        var found = cache.TryGetValue(key, out var entry);
        item = entry.Item;
        if (found)
        {
            cache[key] = new LRUCacheItem(item, ++accesses);
        }

        return found;
    }

    public void RemoveFromCache(string key)
    {
        Evict(key);
        CleanupCache();
    }

    /// <summary>Forgets every item without the removal callback.</summary>
    public void Clear() => cache.Clear();

    private void CleanupCache()
    {
        while (cache.Count > 0 && IsOverLimit)
        {
            Evict(cache.MinBy(entry => entry.Value.LastAccessTime).Key);
        }
    }

    private void Evict(string key)
    {
        if (cache.Remove(key, out var entry))
        {
            onRemove?.Invoke(entry.Item);
        }
    }

    // Uses are numbered rather than timed, so that two in one tick of the clock still have an order.
    private readonly record struct LRUCacheItem(T Item, long LastAccessTime);
}

public class LRUCacheFeatureFlag;

public interface ISizeConstraint;

public sealed class SizeConstraint : LRUCacheFeatureFlag, ISizeConstraint;

public interface ISizeble
{
    long GetSize();
}
