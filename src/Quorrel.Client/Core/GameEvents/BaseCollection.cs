using System.Collections;
using System.Data;
using Korvane.SDK.DDA.Events;

namespace Korvane.SDK.DDA.Collections;

public interface ICollection<TValue> : IList<TValue>;

/// <summary>
/// A game event that holds a list and raises itself with each element added or removed. Its <c>Clear</c> is the event's:
/// it drops the listeners and keeps the elements.
/// </summary>
public abstract class BaseCollection<TValue> : BaseGameEvent<TValue>, ICollection<TValue>
{
    internal List<TValue> list = [];
    internal bool isReadOnly = false;

    public List<TValue> List => list;

    public Type Type => typeof(TValue);

    public int Count => list.Count;

    public bool IsReadOnly => isReadOnly;

    private List<TValue> Writable => isReadOnly ? throw new ReadOnlyException($"Collection '{Name}' is readonly.") : list;

    public TValue this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Add(TValue item)
    {
        Writable.Add(item);
        Invoke(item);
    }

    public bool AddUnique(TValue item)
    {
        if (Contains(item))
        {
            return false;
        }

        Add(item);
        return true;
    }

    public bool Remove(TValue item)
    {
        if (!Writable.Remove(item))
        {
            return false;
        }

        Invoke(item);
        return true;
    }

    public void Insert(int index, TValue item) => Writable.Insert(index, item);

    public void RemoveAt(int index) => Writable.RemoveAt(index);

    public int IndexOf(TValue item) => list.IndexOf(item);

    public bool Contains(TValue item) => list.Contains(item);

    public void CopyTo(TValue[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public IEnumerator<TValue> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A collection with authored responses, which receive the whole of it. A safe-invoking one leaves them out.</summary>
public abstract class BaseCollection<TValue, TVessaEvent> : BaseCollection<TValue> where TVessaEvent : VessaEvent<ICollection<TValue>>, new()
{
    internal TVessaEvent vessaEvent = new();

    protected override void InvokeEvent(TValue args)
    {
        base.InvokeEvent(args);
        if (!IsSafeInvoke)
        {
            vessaEvent.Invoke(this);
        }
    }
}
