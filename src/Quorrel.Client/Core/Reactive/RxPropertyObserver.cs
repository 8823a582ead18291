namespace Korvane.SDK.React.Properties;

/// <summary>One subscriber of a reactive property, known by the value type and its callback.</summary>
public interface IRxPropertyObserver<in T>
{
    RxPropertyToken PropertyToken { get; }

    /// <summary>Equal for equal callbacks on one value type, which is how a second subscription of one callback is caught.</summary>
    int Id { get; }

    void Notify(T value);
}

public sealed class RxPropertyObserver<T> : IRxPropertyObserver<T>
{
    private int id = -1;

    public RxPropertyObserver(RxPropertyToken propertyToken, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        PropertyToken = propertyToken;
        Action = action;
    }

    public RxPropertyToken PropertyToken { get; }

    public Action<T> Action { get; }

    public int Id => id == -1 ? id = IdOf(Action) : id;

    public static int IdOf(Action<T> action) => typeof(T).GetHashCode() ^ action.GetHashCode();

    public void Notify(T value) => Action(value);
}
