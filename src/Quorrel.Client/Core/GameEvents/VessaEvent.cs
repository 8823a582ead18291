namespace Korvane.SDK.DDA.Events;

/// <summary>The responses that content wires to an event, run in the order in which they were added.</summary>
public class VessaEvent
{
    public event Action? Responses;

    public void Invoke() => Responses?.Invoke();
}

/// <inheritdoc cref="VessaEvent"/>
public class VessaEvent<T>
{
    public event Action<T>? Responses;

    public void Invoke(T value) => Responses?.Invoke(value);
}
