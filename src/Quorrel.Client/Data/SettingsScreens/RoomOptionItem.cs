using Quorrel.LegacyUI;

namespace Quorrel.Data;

/// <summary>A game server offered by the configuration popup's host choice: its name and the host it stands for.</summary>
public sealed class RoomOptionItem(string label, HostItem value) : OptionButton.IOptionItem
{
    public string Label { get; } = label;

    public HostItem Value { get; } = value;

    public object? GetValue() => Value;

    public string GetLabel() => Label;
}
