using System.Data;
using Korvane.SDK.DDA.Events;

namespace Korvane.SDK.DDA.Variables;

/// <summary>A game event that holds a value and raises itself when the value changes.</summary>
public abstract class BaseVariable<TValue> : BaseGameEvent<TValue>
{
    internal TValue rawValue = default!;
    internal TValue minValue = default!;
    internal TValue maxValue = default!;
    internal bool isClampable = false;
    internal bool isReadOnly = false;

    public virtual bool IsTypeClampable => false;

    public bool IsReadOnly => isReadOnly;

    public Type Type => typeof(TValue);

    public TValue Value
    {
        get => rawValue;
        set
        {
            var clamped = IsReadOnly ? throw new ReadOnlyException($"Variable '{Name}' is readonly.") : Clamp(value);
            if (!EqualityComparer<TValue>.Default.Equals(clamped, rawValue))
            {
                rawValue = clamped;
                Invoke(clamped);
            }
        }
    }

    protected virtual TValue Clamp(TValue value)
    {
        if (!IsTypeClampable || !isClampable)
        {
            return value;
        }

        var order = Comparer<TValue>.Default;
        return order.Compare(value, minValue) < 0 ? minValue : order.Compare(value, maxValue) > 0 ? maxValue : value;
    }
}

/// <summary>A variable with authored responses, which a safe-invoking one leaves out.</summary>
public abstract class BaseVariable<TValue, TVessaEvent> : BaseVariable<TValue> where TVessaEvent : VessaEvent<TValue>, new()
{
    internal TVessaEvent vessaEvent = new();

    protected override void InvokeEvent(TValue args)
    {
        base.InvokeEvent(args);
        if (!IsSafeInvoke)
        {
            vessaEvent.Invoke(args);
        }
    }
}

public abstract class ClampableVariable<TValue, TVessaEvent> : BaseVariable<TValue, TVessaEvent>
    where TVessaEvent : VessaEvent<TValue>, new()
{
    public override bool IsTypeClampable => true;
}
