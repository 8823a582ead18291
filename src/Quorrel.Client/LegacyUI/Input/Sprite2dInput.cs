using System.Diagnostics.CodeAnalysis;

using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>Inputs scheduled for the legacy containers: the next container that reads input takes a due one instead of the device's.</summary>
public static class Sprite2dInput
{
    public static Stack<Sprite2dInputData> Sprite2dInputStack { get; } = new();

    public static bool HasInput() => Sprite2dInputStack.TryPeek(out var next) && next.CanTrigger();

    public static InputData GetInputFromStack() => Sprite2dInputStack.Pop().InputData;

    public static bool TryGetInput([NotNullWhen(true)] out InputData? data)
    {
        data = HasInput() ? GetInputFromStack() : null;
        return data is not null;
    }

    public sealed record Sprite2dInputData(float TriggerTime, InputData InputData)
    {
        public bool CanTrigger() => Clock.Time >= TriggerTime;
    }
}
