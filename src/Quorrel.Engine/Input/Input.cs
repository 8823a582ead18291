namespace Quorrel.Engine;

/// <summary>
/// What the player is doing in this frame, in screen pixels from the bottom left.
/// The mouse is also a finger: while its left button is held, and in the frame of the release, there is one touch.
/// </summary>
public static class Input
{
    private static readonly List<Keystroke> keystrokes = [];
    private static Switches buttons;
    private static Switches keys;
    private static bool canceled;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>False before the pointer first enters the window and after it leaves.</summary>
    public static bool IsMouseInside { get; private set; }

    /// <summary>Wheel notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    public static int TouchCount => GetMouseButton(PointerButton.Left) || GetMouseButtonUp(PointerButton.Left) ? 1 : 0;

    /// <summary>Keys and text of this frame in the order they were typed, repeats included.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    /// <summary>What the input method is composing and has not yet committed.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>Where on screen a field is taking text, or null. The host keeps its input method on, and beside it, while this is set.</summary>
    public static Rect? TextEntryArea { get; set; }

    public static bool GetMouseButton(PointerButton button) => buttons.IsHeld((int)button);

    public static bool GetMouseButtonDown(PointerButton button) => buttons.WentDown((int)button);

    public static bool GetMouseButtonUp(PointerButton button) => buttons.WentUp((int)button);

    public static bool GetKey(Key key) => keys.IsHeld((int)key);

    public static bool GetKeyDown(Key key) => keys.WentDown((int)key);

    public static bool GetKeyUp(Key key) => keys.WentUp((int)key);

    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TouchCount);

        if (GetMouseButtonDown(PointerButton.Left))
            return new Touch(0, TouchPhase.Began, MousePosition, Vector2.Zero);

        var phase = GetMouseButtonUp(PointerButton.Left) ? (canceled ? TouchPhase.Canceled : TouchPhase.Ended)
            : MouseDelta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new Touch(0, phase, MousePosition, MouseDelta);
    }

    /// <summary>True in the frame in which the host took the pointer away: the release that goes with it is no click.</summary>
    internal static bool WasCanceled => canceled;

    /// <summary>Hides a key that has been dealt with from whoever polls it later in this frame.</summary>
    internal static void Swallow(Key key) => keys.Forget((int)key);

    /// <summary>Starts a frame by taking in what the host has queued.</summary>
    internal static void Advance()
    {
        var from = MousePosition;
        buttons.ForgetChanges();
        keys.ForgetChanges();
        keystrokes.Clear();
        ScrollDelta = Vector2.Zero;
        canceled = false;

        while (InputFeed.Pending.TryPeek(out var next) && TryApply(next))
        {
            InputFeed.Pending.Dequeue();
            IdleSteps.NoteBusy();
        }

        MouseDelta = MousePosition - from;
    }

    // Polling code must see every press and release, and see it where it happened, so whatever would hide one waits a frame.
    private static bool TryApply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Move or InputEventKind.Leave or InputEventKind.Cancel or InputEventKind.Button when buttons.AnyChanged:
                return false;
            case InputEventKind.Move:
                MousePosition = input.Vector;
                IsMouseInside = true;
                break;
            case InputEventKind.Leave:
                IsMouseInside = false;
                break;
            case InputEventKind.Cancel:
                canceled = true;
                buttons.ReleaseAll();
                keys.ReleaseAll();
                break;
            case InputEventKind.Button:
                buttons.Set(input.Code, input.Down);
                break;
            case InputEventKind.Wheel:
                ScrollDelta += input.Vector;
                break;
            case InputEventKind.Key when keys.Changed(input.Code):
                return false;
            case InputEventKind.Key:
                keys.Set(input.Code, input.Down);
                if (input.Down)
                    keystrokes.Add(new Keystroke((Key)input.Code, input.Modifiers));
                break;
            case InputEventKind.Text:
                Composition = "";
                keystrokes.Add(new Keystroke(Key.None, KeyModifiers.None, input.Text));
                break;
            case InputEventKind.Composition:
                Composition = input.Text ?? "";
                break;
        }

        return true;
    }

    private struct Switches
    {
        private ulong held;
        private ulong changed;

        public readonly bool AnyChanged => changed != 0;

        public readonly bool IsHeld(int index) => (held & (1UL << index)) != 0;

        public readonly bool Changed(int index) => (changed & (1UL << index)) != 0;

        public readonly bool WentDown(int index) => Changed(index) && IsHeld(index);

        public readonly bool WentUp(int index) => Changed(index) && !IsHeld(index);

        public void ForgetChanges() => changed = 0;

        public void Forget(int index) => changed &= ~(1UL << index);

        public void ReleaseAll() => (changed, held) = (changed | held, 0);

        public void Set(int index, bool down)
        {
            if (IsHeld(index) == down)
                return;

            held ^= 1UL << index;
            changed |= 1UL << index;
        }
    }
}
