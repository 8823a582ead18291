namespace Korvane.SDK.React.Properties;

/// <summary>A value that tells its subscribers, newest first, when it changes.</summary>
public class RxProperty<T>(T initialValue) : IRxProperty<T>
{
    private readonly Event<T> changed = new();
    private readonly Dictionary<RxPropertyToken, EventDelegate<T>> observers = [];
    private T currentValue = initialValue;

    public RxProperty()
        : this(default!)
    {
    }

    public virtual T Value
    {
        get => currentValue;
        set
        {
            if (!EqualityComparer.Equals(value, currentValue))
            {
                currentValue = value;
                changed.Invoke(value);
            }
        }
    }

    protected virtual IEqualityComparer<T> EqualityComparer => EqualityComparer<T>.Default;

    public virtual RxPropertyToken Subscribe(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (observers.Values.Any(observer => action.Equals(observer.Target)))
        {
            throw new DuplicatedSubscriptionException();
        }

        var token = new RxPropertyToken(Guid.NewGuid(), typeof(T));
        changed.AddListener(observers[token] = action.Invoke);
        return token;
    }

    public virtual bool Unsubscribe(RxPropertyToken token)
    {
        if (observers.Remove(token, out var observer))
        {
            changed.RemoveListener(observer);
        }

        return token.IsAssigned;
    }

    public override string ToString() => currentValue?.ToString() ?? "";
}
