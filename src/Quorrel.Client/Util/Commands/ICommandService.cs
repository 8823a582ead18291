namespace Korvane.SDK.Services.Command;

/// <summary>Carries the events that features exchange among themselves, and runs commands one at a time for each type.</summary>
public interface ICommandService : IService
{
    void Register<T>(EventDelegate<T> listener) where T : IManagedEvent;

    void Unregister<T>(EventDelegate<T> listener) where T : IManagedEvent;

    void Trigger(IManagedEvent managedEvent);
}

/// <summary>A command: the next one of its type waits until the handler calls <see cref="Next"/>.</summary>
public interface IEventWithResponse : IManagedEvent
{
    Action? Next { get; set; }

    IEventResponse Response();
}

public interface IEventResponse : IManagedEvent;
