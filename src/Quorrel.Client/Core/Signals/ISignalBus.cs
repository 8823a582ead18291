namespace Korvane.SDK.React.Signals;

/// <summary>Synchronous publish and subscribe, keyed by the signal type named in the call.</summary>
public interface ISignalBus : IService
{
    SignalToken Subscribe<T>(Action<T> action) where T : Signal;

    bool Unsubscribe(SignalToken token);

    /// <summary>Calls the subscribers, oldest first; a failure reaches the publisher. False if the type never had one.</summary>
    bool Publish<T>(T signal) where T : Signal;
}
