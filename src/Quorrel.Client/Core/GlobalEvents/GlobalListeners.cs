namespace KorvaneLib.Events;

/// <summary>Remembers what its owner added to the global bus, so that one call removes it all.</summary>
public sealed class GlobalListeners
{
    private readonly Dictionary<Delegate, Action> removals = [];

    public void Add<T>(EventDelegate<T> listener) where T : IManagedEvent
    {
        GlobalEventManager.AddListener(listener);
        Remember(listener);
    }

    public void AddOnce<T>(EventDelegate<T> listener) where T : IManagedEvent
    {
        GlobalEventManager.AddListenerOnce(listener);
        Remember(listener);
    }

    public void Clear()
    {
        foreach (var remove in removals.Values)
        {
            remove();
        }

        removals.Clear();
    }

    private void Remember<T>(EventDelegate<T> listener) where T : IManagedEvent =>
        removals[listener] = () => GlobalEventManager.RemoveListener(listener);
}
