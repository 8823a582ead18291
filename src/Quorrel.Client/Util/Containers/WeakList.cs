/*
 * Keeps an indexed list of weak references, so the collector may clear an item while its entry
 * still takes up a place. Searching and copying go through SweepTo, which removes dead entries on
 * the way, while reading by index and enumerating leave them where they are. Positions can
 * therefore shift after a search. Whatever adds, removes or sweeps entries does so under SyncRoot.
 */
using System.Collections;

namespace Korvane.SDK.Containers;

/// <summary>A list that does not keep its items alive. Dead entries are counted until a search sweeps them out.</summary>
public sealed class WeakList<T> : IEnumerable<T>, IList where T : class
{
    private readonly List<WeakReference<T?>> entries = [];

    public object SyncRoot { get; } = new();

    public int Count => entries.Count;

    public bool IsSynchronized => true;

    public bool IsFixedSize => false;

    public bool IsReadOnly => false;

    /// <summary>
    /// An index outside the list reads as null and ignores writes. Null also stands for a dead
    /// entry, and writing null makes an entry dead without changing Count.
    /// </summary>
    public T? this[int index]
    {
        get => Holds(index) ? entries[index].GetValue() : null;
        set
        {
            if (Holds(index))
                entries[index].SetTarget(value);
        }
    }

    object? IList.this[int index]
    {
        get => this[index];
        set
        {
            if (value is T item)
                this[index] = item;
        }
    }

    public void Add(T? item)
    {
        lock (SyncRoot)
        {
            // Compares by reference, so an item already listed is not added twice. The Add called
            // here is the extension that wraps the item and drops null.
            if (!entries.Exists(entry => ReferenceEquals(entry.GetValue(), item)))
                entries.Add(item);
        }
    }

    public void Insert(int index, T? item)
    {
        if (item is null)
            return;

        lock (SyncRoot)
            entries.Insert(index, new WeakReference<T?>(item));
    }

    public bool Contains(T? item) => IndexOf(item) >= 0;

    public int IndexOf(T? item)
    {
        lock (SyncRoot)
        {
            // For entries dead, A, dead, B, a search for B sweeps A to 0 and B to 1, then returns
            // 1. Dead entries behind the match stay.
            for (var index = 0; item is not null && SweepTo(index) is { } target; index++)
            {
                if (ReferenceEquals(target, item))
                    return index;
            }

            return -1;
        }
    }

    public void Remove(T? item)
    {
        lock (SyncRoot)
            entries.RemoveAll(entry => entry.GetValue() is not { } target || ReferenceEquals(target, item));
    }

    public void RemoveAt(int index)
    {
        lock (SyncRoot)
        {
            if (Holds(index))
                entries.RemoveAt(index);
        }
    }

    public void Clear()
    {
        lock (SyncRoot)
            entries.Clear();
    }

    /// <summary>
    /// No live target equals null, so this removes dead entries only.
    /// </summary>
    public void Cleanup() => Remove(null);

    public void CopyTo(Array array, int arrayIndex)
    {
        lock (SyncRoot)
        {
            // Stops quietly when the array is full; live items are packed without gaps.
            for (var index = 0; arrayIndex + index < array.Length && SweepTo(index) is { } target; index++)
                array.SetValue(target, arrayIndex + index);
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
        {
            if (this[index] is { } target)
                yield return target;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value)
    {
        Add(value as T);
        // Looked up after adding, since the search may sweep and shift positions; -1 when the
        // value is not a T.
        return IndexOf(value as T);
    }

    bool IList.Contains(object? value) => Contains(value as T);

    int IList.IndexOf(object? value) => IndexOf(value as T);

    void IList.Insert(int index, object? value) => Insert(index, value as T);

    void IList.Remove(object? value)
    {
        if (value is T item)
            Remove(item);
    }

    private bool Holds(int index) => index >= 0 && index < Count;

    /// <summary>Drops dead entries at the index until a live one is there, and answers it; null at the end.</summary>
    private T? SweepTo(int index)
    {
        // Removing at the index brings the next entry to the same place, so the index must not
        // advance. Callers hold SyncRoot.
        for (; index < Count; entries.RemoveAt(index))
        {
            if (entries[index].GetValue() is { } target)
                return target;
        }

        return null;
    }
}
