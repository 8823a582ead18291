/*
 * Stores elements in a fixed array, with head marking the oldest slot and Count the number in use.
 * Reads and writes find their slot by offset from head, modulo the size.
 */
using System.Collections;

namespace Korvane.SDK.Containers;

/// <summary>A ring buffer that forgets its oldest element when it is full. Index 0 is the oldest.</summary>
public sealed class EvictingQueue<T> : IReadOnlyList<T>
{
    private readonly T[] data;
    private int head;

    public EvictingQueue(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        data = new T[size];
    }

    public int MaxSize => data.Length;

    public int Count { get; private set; }

    public T this[int index] => data[(head + index) % MaxSize];

    public void Enqueue(T element)
    {
        // With size 3, head 0 and a, b, c held, adding d writes slot 0 over a; head then moves to
        // 1, giving b, c, d.
        data[(head + Count) % MaxSize] = element;
        if (Count < MaxSize)
            Count++;
        else
            head = (head + 1) % MaxSize;
    }

    public T Dequeue()
    {
        if (Count == 0)
            throw new InvalidOperationException("Queue empty");

        var oldest = data[head];
        // Drops the reference, so the buffer does not keep the element alive.
        data[head] = default!;
        head = (head + 1) % MaxSize;
        Count--;
        return oldest;
    }

    public void Clear()
    {
        Array.Clear(data);
        (head, Count) = (0, 0);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
