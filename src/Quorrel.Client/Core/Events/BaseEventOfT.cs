namespace Korvane.SDK.React;

/// <summary>A list of listeners that is called newest first. Listeners may come and go during a dispatch.</summary>
public abstract class BaseEvent<TListener> where TListener : Delegate
{
    private const int INITIAL_CAPACITY = 1;
    private const int CAPACITY_EXPAND_FACTOR = 2;

    // A removal during a dispatch only empties the slot, so that nobody is skipped or called twice.
    private readonly List<(TListener? Listener, bool Once)> slots = new(INITIAL_CAPACITY);
    private int dispatchDepth;

    public int Count { get; private set; }

    public virtual bool Contains(TListener listener) => IndexOf(listener) >= 0;

    /// <summary>Adds the listener, unless an equal one is there.</summary>
    public virtual void AddListener(TListener? listener)
    {
        if (listener != null && !Contains(listener))
        {
            if (slots.Count == slots.Capacity)
                slots.Capacity = Math.Max(INITIAL_CAPACITY, slots.Capacity * CAPACITY_EXPAND_FACTOR);
            slots.Add((listener, false));
            Count++;
        }
    }

    /// <summary>Adds a listener that is removed after its next call; one that is already there becomes such a listener.</summary>
    public virtual void AddListenerOnce(TListener? listener)
    {
        AddListener(listener);
        if (IndexOf(listener) is >= 0 and var index)
        {
            slots[index] = (listener, true);
        }
    }

    public virtual bool RemoveListener(TListener? listener)
    {
        var index = IndexOf(listener);
        if (index < 0)
        {
            return false;
        }

        Vacate(index);
        Compact();
        return true;
    }

    public virtual void Clear()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i] = default;
        }

        Count = 0;
        Compact();
    }

    private protected void Dispatch<TArgs>(Action<TListener, TArgs> call, TArgs args, bool safe)
    {
        dispatchDepth++;
        try
        {
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                if (slots[i].Listener is not { } listener)
                {
                    continue;
                }

                try
                {
                    call(listener, args);
                }
                catch (Exception exception) when (safe)
                {
                    CoreLogger.React.Fatal(exception, "Failed to invoke event. Check exception for more info.");
                }

                if (slots[i].Once)
                {
                    Vacate(i);
                }
            }
        }
        finally
        {
            dispatchDepth--;
            Compact();
        }
    }

    private int IndexOf(TListener? listener)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Listener?.Equals(listener) == true)
            {
                return i;
            }
        }

        return -1;
    }

    private void Vacate(int index)
    {
        slots[index] = default;
        Count--;
    }

    private void Compact()
    {
        if (dispatchDepth == 0 && Count < slots.Count)
        {
            slots.RemoveAll(static slot => slot.Listener == null);
        }
    }
}
