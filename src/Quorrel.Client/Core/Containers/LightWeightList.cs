namespace Korvane.SDK.Containers;

/// <summary>An array-backed list whose removals and end reads answer the default value when it is empty.</summary>
public sealed class LightWeightList<T>
{
    private const int INITIAL_SIZE = 64;

    private T[] data = [];

    public int Count { get; private set; }

    /// <summary>For callers that share a list; the list itself takes no lock.</summary>
    public object SyncRoot { get; } = new();

    public T this[int index] => data[Checked(index, Count)];

    public void Add(T item) => Insert(item, Count);

    public void AddStart(T item) => Insert(item, 0);

    public void Insert(T item, int index)
    {
        Checked(index, Count + 1);
        if (Count == data.Length)
        {
            ResizeArray();
        }

        Array.Copy(data, index, data, index + 1, Count - index);
        data[index] = item;
        Count++;
    }

    public T? RemoveAt(int index)
    {
        if (Count == 0)
        {
            return default;
        }

        var item = this[index];
        Count--;
        Array.Copy(data, index + 1, data, index, Count - index);
        data[Count] = default!;
        return item;
    }

    public T? Remove(T item) => Array.IndexOf(data, item, 0, Count) is >= 0 and var index ? RemoveAt(index) : default;

    public T? RemoveEnd() => RemoveAt(Count - 1);

    public T? First() => Count == 0 ? default : data[0];

    public T? Last() => Count == 0 ? default : data[Count - 1];

    public void Clear()
    {
        Array.Clear(data, 0, Count);
        Count = 0;
    }

    private void ResizeArray() => Array.Resize(ref data, Math.Max(INITIAL_SIZE, data.Length * 2));

    private int Checked(int index, int limit) =>
        (uint)index < (uint)limit ? index : throw new IndexOutOfRangeException($"{index} was not in range of [0..{Count})");
}
