/*
 * Lends hashtables from two pools, one of plain tables and one of tables that return themselves on
 * Dispose, and clears each on its way back. It also offers one shared empty table that refuses new
 * entries.
 */
using System.Collections;

namespace Korvane.SDK.Caching;

public static class HashPool
{
    private static readonly ObjectPool<Hashtable> hashPool = new(onReturn: table => table.Clear());
    private static readonly ObjectPool<HashtableDisposable> disposablePool = new(onReturn: table => table.Clear());

    public static Hashtable Empty { get; } = new EmptyHash();

    public static Hashtable Request(bool autoDisposable = false) => autoDisposable ? disposablePool.Request() : hashPool.Request();

    public static void Return(Hashtable table)
    {
        // The runtime type picks the pool, so Return and Dispose are the same for a disposable
        // table; a second call while it is still pooled throws DuplicatedObjectException.
        if (table is HashtableDisposable disposable)
            disposablePool.Return(disposable);
        else
            hashPool.Return(table);
    }
}

/// <summary>A table that goes back to the <see cref="HashPool"/> when it is disposed.</summary>
public sealed class HashtableDisposable : Hashtable, IDisposable
{
    public void Dispose() => HashPool.Return(this);
}

public sealed class EmptyHash : Hashtable
{
    public override object? this[object key]
    {
        get => null;
        set => Add(key, value);
    }

    public override void Add(object key, object? value) => throw new NotImplementedException("An empty has is immutable");
}
