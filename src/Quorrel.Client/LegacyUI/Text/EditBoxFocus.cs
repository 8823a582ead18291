using System.Collections;
using Quorrel.Support;

namespace Quorrel.LegacyUI;

/// <summary>
/// What the text fields of both generations of screens do alike with their native edit box: bring the keyboard up or down once at a
/// time, blink a caret at the end of the shown text while the field has the focus, and hit-test the field's own collider.
/// The field says how its shown text is read and written; the caret goes through that.
/// </summary>
public sealed class EditBoxFocus(SceneBehaviour owner, KeyboardHandler keyboard, Func<string> shown, Action<string> show)
{
    public const char CaretChar = '|';
    public const char CaretEmptyChar = '\u00A0';
    public const string CaretStr = "|";
    public const string CaretEmptyStr = "\u00A0";

    private static readonly List<Collider2D> hits = new(4);
    private Routine? caret;

    /// <summary>The keyboard was asked to come up or go down and has not said it is done.</summary>
    public bool Changing { get; private set; }

    /// <summary>The field has the focus: its caret blinks.</summary>
    public bool Selected { get; private set; }

    /// <summary>Runs before the caret's first blink.</summary>
    public Action? BeforeBlink { get; init; }

    public static bool EndsWithCaret(string text) => text.EndsWith(CaretChar) || text.EndsWith(CaretEmptyChar);

    /// <summary>Whether the point is on the field's own collider rather than only inside its rectangle.</summary>
    public static bool HitsOwn(Vector2 point, Collider2D? own)
    {
        Collider2D.OverlapPoint(point, hits);
        for (var i = 0; i < hits.Count && i < 4; i++)
        {
            if (hits[i] == own)
                return true;
        }

        return false;
    }

    /// <summary>On the field's awakening: the edit box's receiver on the field, and the frames in which the field watches taps.</summary>
    public void Attach(Widget field)
    {
        GameController.RegisterUpdateCallback(field);
        keyboard.Init(field.GetComponent<MobileInputReceiver>() ?? field.SceneObject.Add<MobileInputReceiver>());
    }

    public void Detach(Widget field)
    {
        keyboard.Cleanup();
        GameController.UnregisterUpdateCallback(field);
    }

    public void Reset(Widget field)
    {
        keyboard.ResetConfig();

        // A toolkit object has no layout rectangle of its own: the box collider is the field's area.
        if (field.GetComponent<BoxCollider2D>() != null)
            field.UseColliderIfExists = true;
    }

    /// <summary>Whether a tap on the field should bring the keyboard up: it is down, and the field has not the focus yet.</summary>
    public bool OpensOnTap => !keyboard.IsKeyboardVisible && !Selected;

    /// <summary>Sets the native edit box up over the field. When the box has gone down, the field may ask again.</summary>
    public void SetUp(
        Bounds field, string placeholder, Color color, int characterLimit, Action<bool, float> onShow, Action onSubmit,
        Action<string> onTextChanged) =>
        keyboard.SetupKeyboard(new KeyboardHandler.KeyboardHandlerData
        {
            keyboardRect = field.ToScreenRect(),
            originalMsg = placeholder,
            originalColor = color,
            characterLimit = characterLimit,
            onHide = OnHidden,
            onShow = onShow,
            onSubmit = onSubmit,
            onTextChanged = onTextChanged,
        });

    /// <summary>Keeps the edit box over the field when the field moves or changes size.</summary>
    public void Follow(Bounds field)
    {
        if (keyboard.IsReady)
            keyboard.UpdateKeyboardSize(field.ToScreenRect());
    }

    public void Show()
    {
        KVLog.D(LogCat.UI, "Textfield - Showkeyboard - CanShow?: {0}", !Changing);
        if (Changing)
            return;
        Changing = true;
        keyboard.SetVisible(true);
        keyboard.SetFocus(true);
        Selected = true;
        owner.StopRoutine(caret);
        caret = owner.StartRoutine(Blink());
    }

    public void Hide()
    {
        KVLog.D(LogCat.UI, "Textfield - HideKeyboard - CanShow?: {0}", !Changing);
        if (Changing)
            return;
        Changing = true;
        Selected = false;
        CleanCaret();
        keyboard.SetFocus(false);
        keyboard.SetVisible(false);
    }

    /// <summary>The edit box said it has come up or gone down: the next frame may ask again, and the screens hear of it.</summary>
    public void QueueDone() => TaskRunner.QueueOnMainThread(FinishKeyboardVisibility);

    public void CleanCaret()
    {
        var text = shown();
        if (EndsWithCaret(text))
            show(text[..^1]);
    }

    private IEnumerator Blink()
    {
        BeforeBlink?.Invoke();
        while (Selected)
        {
            var text = shown();
            if (text.EndsWith(CaretChar))
                show(text[..^1] + CaretEmptyStr);
            else
                show((text.EndsWith(CaretEmptyChar) ? text[..^1] : text) + CaretStr);
            yield return Wait.Seconds(0.5f);
        }

        CleanCaret();
    }

    private void OnHidden()
    {
        KVLog.D(LogCat.UI, "Textfield - On hide");
        QueueDone();
    }

    private void FinishKeyboardVisibility()
    {
        Changing = false;
        GlobalEventManager.TriggerEvent(new KorvaneLib.Events.KeyboardVisibilityChange());
    }
}
