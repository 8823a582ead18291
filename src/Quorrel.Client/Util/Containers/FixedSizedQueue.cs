/*
 * Wraps a Queue and trims it from the oldest end whenever an item is added or Size is set.
 */
using System.Collections;

namespace KorvaneLib;

/// <summary>A queue that keeps only its newest <see cref="Size"/> items.</summary>
public sealed class FixedSizedQueue<T> : IReadOnlyCollection<T>, ICollection
{
    private readonly Lock lockObj = new();
    private readonly Queue<T> queue = new();

    /// <summary>
    /// Goes through the setter, so a negative size throws.
    /// </summary>
    public FixedSizedQueue(int size) => Size = size;

    public int Size
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
            // Lowering Size drops the surplus at once: with 5 items and a new Size of 2, the
            // oldest 3 go.
            Shrink();
        }
    }

    public int Count => queue.Count;

    public bool IsSynchronized => ((ICollection)queue).IsSynchronized;

    public object SyncRoot => ((ICollection)queue).SyncRoot;

    public void Enqueue(T item)
    {
        queue.Enqueue(item);
        // Trimming comes after the add, so with Size 0 the new item is removed again at once.
        Shrink();
    }

    public void CopyTo(Array array, int index) => ((ICollection)queue).CopyTo(array, index);

    public IEnumerator<T> GetEnumerator() => queue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Shrink()
    {
        lock (lockObj)
        {
            while (queue.Count > Size)
                queue.Dequeue();
        }
    }
}
