namespace Korvane.SDK.React.Properties;

public interface IRxProperty<out T>
{
    T Value { get; }

    /// <summary>Hears every later change. The current value is not sent.</summary>
    RxPropertyToken Subscribe(Action<T> action);

    /// <summary>False only for a token that stands for no subscription.</summary>
    bool Unsubscribe(RxPropertyToken token);
}

/// <summary>The receipt of a subscription. The default value stands for none.</summary>
public readonly record struct RxPropertyToken(Guid Token, Type? PropertyType)
{
    public bool IsAssigned => PropertyType != null;
}

public sealed class DuplicatedSubscriptionException() : Exception("Adding a duplicated subscription is not allowed");
