namespace Quorrel.Engine;

/// <summary>The keys that the game and its text fields answer. Letters arrive as typed text; those here are for shortcuts.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
}

/// <summary>One thing typed: a key going down or repeating, or else a piece of committed <see cref="Text"/>.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers, string? Text = null);
