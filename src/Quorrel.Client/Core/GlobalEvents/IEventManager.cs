namespace Korvane.SDK.Services.React;

/// <summary>Marks what the event managers carry. An event is heard by the listeners of its exact type.</summary>
public interface IManagedEvent;

/// <summary>An event that only the most recently added listener hears.</summary>
public interface IValidationEvent;

/// <summary>How a validation event's listener gives its answer: valid or not.</summary>
public delegate void EventValidator(bool isValid);

public interface IEventManager
{
    void AddListener<T>(EventDelegate<T> listener) where T : IManagedEvent;

    void RemoveListener<T>(EventDelegate<T> listener) where T : IManagedEvent;

    /// <summary>Calls the listeners, oldest first; a failure is logged and ends the call. False when nobody listens.</summary>
    bool TriggerEvent(IManagedEvent managedEvent);
}

public interface IQueuedEventManager
{
    /// <summary>Delivers the queued events.</summary>
    void Update();
}
