/*
 * Carries one report from the queue that InputFeed fills to Input.Advance, where Kind decides
 * which of the other properties are read; the rest stay at their defaults.
 */
namespace Quorrel.Engine;

internal enum InputEventKind
{
    Move,
    Leave,
    Cancel,
    Button,
    Wheel,
    Key,
    Text,
    Composition,
}

internal readonly record struct InputEvent(InputEventKind Kind)
{
    public Vector2 Vector { get; init; }

    /// <summary>The <see cref="PointerButton"/> or the <see cref="Key"/>.</summary>
    public int Code { get; init; }

    public bool Down { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public string? Text { get; init; }
}
