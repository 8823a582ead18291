/*
 * Runs one platform keyboard at a time and reports back through two delegates held on the
 * singleton. The static input methods all end in Input, which stores the delegates, opens the
 * keyboard and starts Watch; the number variants wrap the caller's delegates so that text is
 * parsed first. Watch polls the keyboard, passes on changed text and, when the keyboard ends by
 * itself, reports how. Close is the other way out and reports ForcedClose. Both paths clear the
 * delegates before they call the completion, so one opening completes at most once.
 */
using System.Collections;
using System.Globalization;
using Quorrel.LegacyUI;
using Quorrel.Platform.Native;
using Quorrel.Support;

namespace KorvaneLib.UI;

public enum KeyboardReturnType
{
    Submit,
    Cancel,
    ForcedClose,
    WrongInput,
}

/// <summary>
/// Typed input through the platform's plain on-screen keyboard, one at a time: free text, e-mail, a password or a whole number,
/// with every change of the text reported and the way the keyboard closed.
/// </summary>
public sealed class Keyboard : PersistentSingleton<Keyboard, HideInHierarchy>
{
    private ScreenKeyboard? keyboard;
    private Action<KeyboardReturnType, string>? onCompleted;
    private Action<string>? onInput;

    /// <summary>
    /// Turns true when Watch takes its first step, not in Input itself, and false again when Watch
    /// finishes or Close runs.
    /// </summary>
    public static bool IsOpen { get; private set; }

    protected override bool RequiresIOC => false;

    public static void Input(
        string text, Action<KeyboardReturnType, string>? onCompleted, Action<string>? onInput = null, KeyboardType keyboardType = KeyboardType.Default,
        bool autocorrection = true, bool multiline = false, bool secure = false, bool alert = false)
    {
        // A refused call leaves the running input's delegates alone, and the new caller's
        // onCompleted is never called.
        if (IsOpen)
        {
            KVLog.D(LogCat.UI, "Keyboard already open");
            return;
        }

        // A desktop keyboard neither corrects nor alerts; the numeric layouts only let digits through.
        var digits = keyboardType is KeyboardType.NumberPad or KeyboardType.PhonePad or KeyboardType.DecimalPad;
        var facade = Instance;
        (facade.onCompleted, facade.onInput) = (onCompleted, onInput);
        facade.keyboard = ScreenKeyboard.Open(text, digits, multiline, secure);
        facade.StartRoutine(facade.Watch());
    }

    /// <summary>
    /// The e-mail type is not one of the numeric layouts, so the keyboard opens for free text and
    /// the address is not checked.
    /// </summary>
    public static void InputEmail(
        string text, Action<KeyboardReturnType, string>? onCompleted, Action<string>? onInput = null, bool secure = false, bool alert = false) =>
        Input(text, onCompleted, onInput, KeyboardType.EmailAddress, autocorrection: false, multiline: false, secure, alert);

    public static void InputPassword(string text, Action<KeyboardReturnType, string>? onCompleted, Action<string>? onInput = null, bool alert = false) =>
        Input(text, onCompleted, onInput, KeyboardType.Default, secure: true, alert: alert);

    public static void InputNumbers(
        int? number, Action<KeyboardReturnType, int>? onCompleted, Action<int>? onInput = null, bool secure = false, bool alert = false) =>
        InputNumbers(number, null, onCompleted, onInput, secure, alert);

    /// <summary>A submitted number outside min..max, both included, completes as wrong input with -1.</summary>
    public static void InputNumbersRange(
        int? number, int min, int max, Action<KeyboardReturnType, int>? onCompleted, Action<int>? onInput = null, bool secure = false,
        bool alert = false) =>
        InputNumbers(number, (min, max), onCompleted, onInput, secure, alert);

    public static void Close()
    {
        if (!IsOpen)
            KVLog.D(LogCat.UI, "Keyboard already closed");
        if (Existing is not { } facade)
        {
            IsOpen = false;
            return;
        }

        // The delegates are taken out before the call, so a completion that calls Close again
        // finds nothing left to report.
        var completed = facade.onCompleted;
        (facade.onCompleted, facade.onInput) = (null, null);
        completed?.Invoke(KeyboardReturnType.ForcedClose, "");
        facade.keyboard?.Hide();
        // Dropping the keyboard is also the signal to Watch: it sees that its own keyboard is no
        // longer the current one and ends without a second report.
        facade.keyboard = null;
        IsOpen = false;
    }

    /// <summary>What the keyboard covers, in pixels: nothing, for the desktop's keyboard lies outside the window.</summary>
    public static int GetHeight() => 0;

    public static float GetHeightRatio() => Display.Height <= 0 ? 0 : GetHeight() / (float)Display.Height;

    private static void InputNumbers(
        int? number, (int Min, int Max)? range, Action<KeyboardReturnType, int>? onCompleted, Action<int>? onInput, bool secure, bool alert)
    {
        var text = number?.ToString(CultureInfo.InvariantCulture) ?? "";
        Input(text, (result, typed) =>
            {
                var (kind, value) = ToNumber(result, typed, range);
                onCompleted?.Invoke(kind, value);
            },
            onInput is null ? null : typed =>
            {
                // Text that is no whole number yet, such as an emptied field, is skipped. The
                // range is not checked while typing, only on submit.
                if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    onInput(value);
            },
            KeyboardType.NumberPad, autocorrection: false, multiline: false, secure, alert);
    }

    /// <summary>
    /// The value counts only with Submit; every other kind carries -1. With a range of 1 to 10, "7"
    /// gives Submit and 7, while "12", an empty text or a number too large for an int gives
    /// WrongInput.
    /// </summary>
    private static (KeyboardReturnType Kind, int Value) ToNumber(KeyboardReturnType result, string typed, (int Min, int Max)? range)
    {
        if (result != KeyboardReturnType.Submit)
            return (result, -1);
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return (KeyboardReturnType.WrongInput, -1);
        if (range is var (min, max) && (value < min || value > max))
            return (KeyboardReturnType.WrongInput, -1);
        return (KeyboardReturnType.Submit, value);
    }

    private IEnumerator Watch()
    {
        IsOpen = true;
        // Starting from empty text means that a prefilled text counts as a change: opening with
        // "12" reports "12" on the first pass.
        var reported = "";
        var watched = keyboard;
        while (watched is { State: ScreenKeyboard.Status.Visible } && keyboard == watched)
        {
            if (onInput is { } heard && watched.Text != reported)
            {
                reported = watched.Text;
                heard(reported);
            }

            yield return null;
        }

        // Closed by hand in the meantime: that close has told the caller already.
        if (keyboard != watched || watched is null)
            yield break;
        // State is cleared and IsOpen lowered before the completion runs, so the completion may
        // open the next keyboard straight away.
        var completed = onCompleted;
        (onCompleted, onInput, keyboard) = (null, null, null);
        IsOpen = false;
        var done = watched.State == ScreenKeyboard.Status.Done;
        // Only Done hands over the typed text. A status other than Done or Canceled completes as
        // Submit with empty text, which the number variants then turn into WrongInput.
        completed?.Invoke(watched.State == ScreenKeyboard.Status.Canceled ? KeyboardReturnType.Cancel : KeyboardReturnType.Submit, done ? watched.Text : "");
    }
}
