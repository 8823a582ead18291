namespace Korvane.SDK.React.Properties;

/// <summary>An actor that shows a reactive property for as long as it lives.</summary>
public abstract class RxActorBinder<T> : Actor, IDisposable
{
    private RxPropertyToken valueToken;

    public bool IsBound => RxProperty != null;

    protected IRxProperty<T>? RxProperty { get; private set; }

    /// <summary>Follows the property instead of any earlier one, and shows its value at once.</summary>
    public virtual void Bind(IRxProperty<T> property)
    {
        RxProperty?.Unsubscribe(valueToken);
        RxProperty = property;
        valueToken = property.Subscribe(OnValueChanged);
        OnValueChanged(property.Value);
    }

    public virtual void Dispose() => RxProperty?.Unsubscribe(valueToken);

    protected abstract void OnValueChanged(T value);

    protected override void OnActiveChanged(bool enabled)
    {
        if (enabled && RxProperty != null)
        {
            OnValueChanged(RxProperty.Value);
        }

        base.OnActiveChanged(enabled);
    }

    protected override void OnDie()
    {
        Dispose();
        base.OnDie();
    }
}
