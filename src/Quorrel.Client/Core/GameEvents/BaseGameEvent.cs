namespace Korvane.SDK.DDA.Events;

public interface IGameEventListener
{
    void OnInvoked();
}

public interface IGameEventListener<in TEventArgs>
{
    void OnInvoked(TEventArgs args);
}

/// <summary>An asset that code raises and that listeners hear, so that neither knows the other.</summary>
public abstract class BaseGameEvent : TraceableGameEvent
{
    private Event? onEvent;

    public bool Contains(IGameEventListener listener) => onEvent?.Contains(listener.OnInvoked) ?? false;

    public void AddListener(IGameEventListener listener) => (onEvent ??= new()).AddListener(listener.OnInvoked);

    public void AddListenerOnce(IGameEventListener listener) => (onEvent ??= new()).AddListenerOnce(listener.OnInvoked);

    public bool RemoveListener(IGameEventListener listener) => onEvent?.RemoveListener(listener.OnInvoked) ?? true;

    /// <summary>Removes every listener.</summary>
    public void Clear() => onEvent?.Clear();

    public void Invoke()
    {
        if (onEvent != null)
        {
            Raise(InvokeEvent);
        }
    }

    protected virtual void InvokeEvent() => onEvent?.Invoke();
}

/// <inheritdoc cref="BaseGameEvent"/>
public abstract class BaseGameEvent<TEventArgs> : TraceableGameEvent
{
    private Event<TEventArgs>? onEvent;

    public bool Contains(IGameEventListener<TEventArgs> listener) => onEvent?.Contains(listener.OnInvoked) ?? false;

    public void AddListener(IGameEventListener<TEventArgs> listener) => (onEvent ??= new()).AddListener(listener.OnInvoked);

    public void AddListenerOnce(IGameEventListener<TEventArgs> listener) => (onEvent ??= new()).AddListenerOnce(listener.OnInvoked);

    public bool RemoveListener(IGameEventListener<TEventArgs> listener) => onEvent?.RemoveListener(listener.OnInvoked) ?? true;

    /// <summary>Removes every listener.</summary>
    public void Clear() => onEvent?.Clear();

    /// <summary>Does nothing, not even for the authored responses, until the first listener has been added.</summary>
    public void Invoke(TEventArgs args)
    {
        if (onEvent != null)
        {
            Raise(() => InvokeEvent(args));
        }
    }

    protected virtual void InvokeEvent(TEventArgs args) => onEvent?.Invoke(args);
}
