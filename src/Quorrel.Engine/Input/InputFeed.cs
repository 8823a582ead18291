namespace Quorrel.Engine;

/// <summary>
/// The host's side of <see cref="Input"/>: the window, or a test, reports here and the game sees it from the next frame on.
/// Positions are screen pixels from the bottom left. Main thread only.
/// </summary>
public static class InputFeed
{
    internal static Queue<InputEvent> Pending { get; } = new();

    /// <summary>True until the game has seen everything reported; a press and its release take a frame each.</summary>
    public static bool HasPending => Pending.Count > 0;

    public static void MovePointer(Vector2 position) => Pending.Enqueue(new InputEvent(InputEventKind.Move) { Vector = position });

    public static void PressPointer(PointerButton button = PointerButton.Left) =>
        Pending.Enqueue(new InputEvent(InputEventKind.Button) { Code = (int)button, Down = true });

    public static void ReleasePointer(PointerButton button = PointerButton.Left) =>
        Pending.Enqueue(new InputEvent(InputEventKind.Button) { Code = (int)button });

    /// <summary>The pointer has left the window.</summary>
    public static void LeavePointer() => Pending.Enqueue(new InputEvent(InputEventKind.Leave));

    /// <summary>Lets go of every button and key without clicking anything, as when the window loses the focus.</summary>
    public static void Cancel() => Pending.Enqueue(new InputEvent(InputEventKind.Cancel));

    public static void TurnWheel(Vector2 notches) => Pending.Enqueue(new InputEvent(InputEventKind.Wheel) { Vector = notches });

    /// <summary>Call again, with no release between, for each repeat of a held key.</summary>
    public static void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Pending.Enqueue(new InputEvent(InputEventKind.Key) { Code = (int)key, Down = true, Modifiers = modifiers });

    public static void ReleaseKey(Key key) => Pending.Enqueue(new InputEvent(InputEventKind.Key) { Code = (int)key });

    public static void TypeText(string text) => Pending.Enqueue(new InputEvent(InputEventKind.Text) { Text = text });

    /// <summary>The input method's unfinished text; empty when it gives up.</summary>
    public static void Compose(string text) => Pending.Enqueue(new InputEvent(InputEventKind.Composition) { Text = text });

    public static void Tap(Vector2 position)
    {
        MovePointer(position);
        PressPointer();
        ReleasePointer();
    }

    public static void TapKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        PressKey(key, modifiers);
        ReleaseKey(key);
    }
}
