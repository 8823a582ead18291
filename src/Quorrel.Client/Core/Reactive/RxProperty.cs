namespace Korvane.SDK.React.Properties;

/// <summary>A value that tells its subscribers, newest first, when it changes.</summary>
public class RxProperty<T>(T initialValue) : IRxProperty<T>
{
    private static readonly IEqualityComparer<T> DefaultEqualityComparer = EqualityComparer<T>.Default;

    private readonly List<IRxPropertyObserver<T>> observers = [];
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
            if (EqualityComparer.Equals(value, currentValue))
            {
                return;
            }

            currentValue = value;
            // A subscriber that unsubscribes others while it is told must not push the walk past the list's end.
            for (var i = observers.Count - 1; i >= 0; i--)
            {
                if (i < observers.Count)
                {
                    observers[i].Notify(value);
                }
            }
        }
    }

    protected virtual IEqualityComparer<T> EqualityComparer => DefaultEqualityComparer;

    public virtual RxPropertyToken Subscribe(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // A delegate's hash says little (one of a static method is its type's), so equal ids are only a hint.
        var id = RxPropertyObserver<T>.IdOf(action);
        if (observers.Exists(observer => observer.Id == id && observer is RxPropertyObserver<T> { Action: var known } && known.Equals(action)))
        {
            throw new DuplicatedSubscriptionException();
        }

        var token = new RxPropertyToken(Guid.NewGuid(), typeof(T));
        observers.Add(new RxPropertyObserver<T>(token, action));
        return token;
    }

    public virtual bool Unsubscribe(RxPropertyToken token)
    {
        if (!token.IsAssigned)
        {
            return false;
        }

        var index = observers.FindLastIndex(observer => observer.PropertyToken.Token == token.Token);
        if (index >= 0)
        {
            observers.RemoveAt(index);
        }

        return true;
    }

    public override string ToString() => currentValue?.ToString() ?? "";
}
