/*
 * Hides a typed callback behind an untyped interface, so that the bus can hold all signal types in
 * one dictionary. Publish casts back and throws for a signal that is not a T.
 */
namespace Korvane.SDK.React.Signals;

public interface ISignalSubscriber
{
    SignalToken SignalToken { get; }

    void Publish(Signal signal);
}

public sealed class SignalSubscriber<T>(Action<T> action, SignalToken token) : ISignalSubscriber where T : Signal
{
    public Action<T> Action { get; } = action ?? throw new ArgumentNullException(nameof(action));

    public SignalToken SignalToken { get; } = token;

    public void Publish(Signal signal) => Action(signal as T ?? throw new ArgumentException($"Signal should be of type {typeof(T).Name}"));
}
