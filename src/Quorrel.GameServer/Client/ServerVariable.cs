/*
 * Pairs a name with a value that goes through WireValue.Checked once, at construction; the kind
 * and the typed getters are worked out from that stored value at each call.
 */
namespace Quorrel.GameServer;

/// <summary>A room or user variable. An update replaces the variable; it never changes one.</summary>
public sealed class ServerVariable(string name, object? value)
{
    public string Name { get; } = name;

    public object? Value { get; } = WireValue.Checked(value);

    public WireKind Kind => WireValue.KindOf(Value);

    /// <summary>
    /// VariableOwner.SetVariable reads this as a deletion and stores no such variable.
    /// </summary>
    public bool IsNull => Value is null;

    public bool GetBoolValue() => WireValue.As<bool>(Value);

    public int GetIntValue() => WireValue.As<int>(Value);

    public double GetDoubleValue() => WireValue.As<double>(Value);

    public string? GetStringValue() => WireValue.As<string>(Value);

    public WireObject? GetObjectValue() => WireValue.As<WireObject>(Value);

    public WireArray? GetArrayValue() => WireValue.As<WireArray>(Value);

    public override string ToString() => $"[Variable {Name}, {Kind}: {Value}]";
}
