/*
 * Supplies the fixed sets of values that KeyboardMessage carries between the game and the native
 * keyboard. MobileInput.OnData branches on the message type alone; the other enums describe an
 * edit box. Each of those but TextAnchor has its first member as the default in KeyboardMessage.
 */
namespace Quorrel.Support;

/// <summary>What a keyboard message says; the value of its "msg".</summary>
public enum MobileInputMessageType
{
    KEYBOARD_PREPARE,
    KEYBOARD_ACTION,
    CREATE_EDIT,
    REMOVE_EDIT,
    SET_TEXT,
    SET_RECT,
    SET_FOCUS,
    ON_FOCUS,
    ON_UNFOCUS,
    SET_VISIBLE,
    TEXT_CHANGE,
    TEXT_END_EDIT,
    ANDROID_KEY_DOWN,
    RETURN_PRESSED,
    READY,
    /// <summary>
    /// The kind of a KeyboardMessage whose Msg was not set; MobileInput.OnData has no case for it
    /// and hands it to OnSend.
    /// </summary>
    KEYBOARD_UNKOWN,
}

public enum ReturnKeyType
{
    Default,
    Next,
    Done,
    Search,
    Send,
}

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum ContentType
{
    Standard,
    Autocorrected,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Name,
    EmailAddress,
    Password,
    Pin,
    Custom,
}

public enum InputType
{
    Standard,
    AutoCorrect,
    Password,
}

public enum KeyboardType
{
    Default,
    ASCIICapable,
    NumbersAndPunctuation,
    URL,
    NumberPad,
    PhonePad,
    NamePhonePad,
    EmailAddress,
    NintendoNetworkAccount,
    Social,
    Search,
    DecimalPad,
    OneTimeCode,
}
