namespace Korvane.SDK.DDA.Events;

/// <summary>A listener whose calls a debugging subclass can record. The game records none.</summary>
public abstract class TraceableGameEventListener : SceneBehaviour
{
    public virtual IReadOnlyList<StackTraceEntry> StackTraces => [];

    public virtual void AddStackTrace() { }

    private protected void Respond(TraceableGameEvent? heard, Action responses)
    {
        try
        {
            responses();
        }
        catch (Exception failure) when (heard is { IsSafeInvoke: true })
        {
            CoreLogger.DDA.Fatal(failure, this)("Failed to invoke VessaEvent. Check exception for more info.");
        }
    }
}

/// <summary>Answers a game event with its responses for as long as it is enabled.</summary>
public abstract class BaseGameEventListener<TGameEvent, TVessaEvent> : TraceableGameEventListener, IGameEventListener
    where TGameEvent : BaseGameEvent
    where TVessaEvent : VessaEvent, new()
{
    internal TGameEvent? gameEvent = null;
    internal TVessaEvent vessaEvent = new();

    public void OnInvoked()
    {
        Invoke();
        AddStackTrace();
    }

    public void Invoke() => Respond(gameEvent, vessaEvent.Invoke);

    protected override void WhenEnabled() => gameEvent?.AddListener(this);

    protected override void WhenDisabled() => gameEvent?.RemoveListener(this);
}

/// <inheritdoc cref="BaseGameEventListener{TGameEvent, TVessaEvent}"/>
public abstract class BaseGameEventListener<TEventArgs, TGameEvent, TVessaEvent> : TraceableGameEventListener, IGameEventListener<TEventArgs>
    where TGameEvent : BaseGameEvent<TEventArgs>
    where TVessaEvent : VessaEvent<TEventArgs>, new()
{
    internal TGameEvent? gameEvent = null;
    internal TVessaEvent vessaEvent = new();

    public void OnInvoked(TEventArgs args)
    {
        Invoke(args);
        AddStackTrace();
    }

    public void Invoke(TEventArgs args) => Respond(gameEvent, () => vessaEvent.Invoke(args));

    protected override void WhenEnabled() => gameEvent?.AddListener(this);

    protected override void WhenDisabled() => gameEvent?.RemoveListener(this);
}
