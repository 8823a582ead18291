namespace Quorrel.Platform.Native;

/// <summary>
/// The plain on-screen keyboard of a phone, stood in for on a desktop by the real keyboard: while one is open it takes what is typed,
/// Backspace erases, Enter finishes a one-line entry and Escape cancels. It covers nothing on screen.
/// </summary>
public sealed class ScreenKeyboard
{
    private string text;
    private int lastFrame = -1;
    private Status status = Status.Visible;

    private ScreenKeyboard(string text, bool digitsOnly, bool multiline, bool secure) =>
        (this.text, DigitsOnly, Multiline, Secure) = (text, digitsOnly, multiline, secure);

    public enum Status
    {
        Visible,
        Done,
        Canceled,
        LostFocus,
    }

    public static ScreenKeyboard? Current { get; private set; }

    public bool DigitsOnly { get; }

    public bool Multiline { get; }

    /// <summary>Whether the game should show dots rather than the letters; the keyboard itself keeps the text only in memory.</summary>
    public bool Secure { get; }

    public string Text
    {
        get
        {
            Poll();
            return text;
        }
    }

    public Status State
    {
        get
        {
            Poll();
            return status;
        }
    }

    public bool Active => State == Status.Visible;

    /// <summary>Opens a keyboard, closing one that was open.</summary>
    public static ScreenKeyboard Open(string text, bool digitsOnly = false, bool multiline = false, bool secure = false)
    {
        Current?.Hide();
        var keyboard = new ScreenKeyboard(text, digitsOnly, multiline, secure) { lastFrame = Clock.FrameCount };
        Current = keyboard;
        Input.TextEntryArea = new Rect(0, 0, Math.Max(1, Display.Width), Math.Max(1, Display.Height / 10f));
        return keyboard;
    }

    public void Hide() => Finish(Status.LostFocus);

    // Reads this frame's typing once, however often it is asked; the frame that opened the keyboard typed nothing into it.
    private void Poll()
    {
        if (status != Status.Visible || lastFrame == Clock.FrameCount)
            return;
        lastFrame = Clock.FrameCount;
        foreach (var stroke in Input.Keystrokes)
        {
            if (stroke.Text is { } typed)
                text += DigitsOnly ? string.Concat(typed.Where(c => char.IsAsciiDigit(c) || c == '-')) : typed;
            else if (stroke.Key == Key.Backspace && text.Length > 0)
                text = text[..^1];
            else if (stroke.Key == Key.Enter && Multiline)
                text += "\n";
            else if (stroke.Key == Key.Enter)
                Finish(Status.Done);
            else if (stroke.Key == Key.Escape)
                Finish(Status.Canceled);
            if (status != Status.Visible)
                return;
        }
    }

    private void Finish(Status end)
    {
        if (status != Status.Visible)
            return;
        status = end;
        if (Current != this)
            return;
        Current = null;
        Input.TextEntryArea = null;
    }
}
