namespace KorvaneLib.Events;

public class EventManager : IEventManager
{
    // The arrays are replaced, never changed, so a trigger calls the listeners it started with and copies nothing.
    private readonly Dictionary<Type, Registration[]> delegates = [];

    public LogCat LogCategory { get; set; } = LogCat.EventManager;

    internal IEnumerable<Delegate> Listeners => delegates.Values.SelectMany(registrations => registrations).Select(entry => entry.Listener);

    public void AddListener<T>(EventDelegate<T> listener) where T : IManagedEvent => Add(listener, once: false);

    /// <summary>Adds a listener that is removed after the next trigger of its type.</summary>
    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : IManagedEvent => Add(listener, once: true);

    public void RemoveListener<T>(EventDelegate<T> listener) where T : IManagedEvent =>
        Remove(typeof(T), entry => entry.Listener.Equals(listener));

    public void RemoveAll() => delegates.Clear();

    public bool HasListener<T>() where T : IManagedEvent => HasListener(typeof(T));

    public bool HasListener<T>(EventDelegate<T> listener) where T : IManagedEvent =>
        Array.Exists(delegates.GetValueOrDefault(typeof(T), []), entry => entry.Listener.Equals(listener));

    public bool HasListener(Type eventType) => delegates.ContainsKey(eventType);

    public bool TriggerEvent(IManagedEvent managedEvent)
    {
        var type = managedEvent.GetType();
        if (!delegates.TryGetValue(type, out var registrations))
        {
            return false;
        }

        try
        {
            foreach (var entry in managedEvent is IValidationEvent ? registrations.AsSpan(^1) : registrations)
            {
                entry.Deliver(managedEvent);
            }
        }
        catch (Exception failure)
        {
            KVLog.F(LogCategory, failure, "Failed to trigger event: {0}", managedEvent);
        }

        Remove(type, static entry => entry.Once);
        return true;
    }

    private void Add<T>(EventDelegate<T> listener, bool once) where T : IManagedEvent
    {
        if (!HasListener(listener))
        {
            var entry = new Registration(listener, managedEvent => listener((T)managedEvent), once);
            delegates[typeof(T)] = [.. delegates.GetValueOrDefault(typeof(T), []), entry];
        }
    }

    private void Remove(Type type, Predicate<Registration> match)
    {
        if (!delegates.TryGetValue(type, out var registrations) || !Array.Exists(registrations, match))
        {
            return;
        }

        var kept = new List<Registration>(registrations);
        kept.RemoveAll(match);
        if (kept.Count == 0)
        {
            delegates.Remove(type);
        }
        else
        {
            delegates[type] = [.. kept];
        }
    }

    private sealed record Registration(Delegate Listener, Action<IManagedEvent> Deliver, bool Once);
}
