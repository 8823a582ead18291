/*
 * Subscribers are kept in one array per signal type, in order of subscription. The type argument
 * of the call is the key, so a signal published as its base type reaches only the subscribers of
 * that base type.
 */
namespace Korvane.SDK.React.Signals;

public sealed class SignalBus : ISignalBus
{
    // The arrays are replaced, never changed, so a publish walks the subscribers it started with and copies nothing.
    private readonly Dictionary<Type, ISignalSubscriber[]> subscriptions = [];

    public SignalToken Subscribe<T>(Action<T> action) where T : Signal
    {
        ArgumentNullException.ThrowIfNull(action);
        var subscribers = subscriptions.GetValueOrDefault(typeof(T), []);
        if (Array.Find(subscribers, subscriber => ((SignalSubscriber<T>)subscriber).Action == action) is { } existing)
        {
            CoreLogger.React.Error("Trying to add a duplicated subscription signal of type {0} is not allowed", typeof(T).Name);
            // Both callers now hold the same token, so one Unsubscribe ends the subscription for
            // both.
            return existing.SignalToken;
        }

        var token = new SignalToken(typeof(T));
        subscriptions[typeof(T)] = [.. subscribers, new SignalSubscriber<T>(action, token)];
        return token;
    }

    public bool Unsubscribe(SignalToken token)
    {
        if (token is not { IsAssigned: true, SignalType: { } type } || !subscriptions.TryGetValue(type, out var subscribers))
        {
            return false;
        }

        // The type keeps its entry even when the array becomes empty, so a later Publish, or a
        // second Unsubscribe with this token, still returns true.
        subscriptions[type] = Array.FindAll(subscribers, subscriber => subscriber.SignalToken.Token != token.Token);
        return true;
    }

    public bool Publish<T>(T signal) where T : Signal
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (!subscriptions.TryGetValue(typeof(T), out var subscribers))
        {
            return false;
        }

        // A subscriber removed during this walk still gets this signal; one added gets only later
        // ones.
        foreach (var subscriber in subscribers)
        {
            subscriber.Publish(signal);
        }

        return true;
    }
}
