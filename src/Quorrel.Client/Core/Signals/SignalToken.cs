namespace Korvane.SDK.React.Signals;

/// <summary>The receipt of a subscription. The default value stands for none.</summary>
public struct SignalToken(Type signalType)
{
    public Guid Token { get; } = Guid.NewGuid();

    public Type? SignalType { get; } = signalType;

    public bool IsAssigned { get; private set; } = true;

    public void UnAssign() => IsAssigned = false;
}
