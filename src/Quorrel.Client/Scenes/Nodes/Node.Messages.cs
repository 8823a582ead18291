/*
 * Asks the player things and tells them things, through popups of the current scene or through
 * NativeDialog. The instance methods mostly pass the current scene to static counterparts, which
 * also work for callers that have no node. Where a popup can come in a game's own version,
 * Redirector is asked first and the common one is the fallback. CheckReminderAndRun and
 * ForgetReminder share stored keys built from the same format. The Close methods find a popup by
 * its tag, so a popup opened without one cannot be closed through them.
 */
using Quorrel.LegacyUI;
using Quorrel.Support;
using ResultCode = Quorrel.LegacyUI.PopupGeneric.ResultCode;

namespace KorvaneLib;

// Messages, dialogs and the loading popup of legacy screens. While the splash is up they use the in-app dialog instead of popups; on
// scenes of the newer kind the loading popup is the traveller's.
public partial class Node
{
    /// <summary>
    /// The key "rate" is stored as "game.reminder.key.rate".
    /// </summary>
    public const string ReminderKey = "game.reminder.key.{0}";

    private const string MessagePopupName = nameof(PopupSystem);
    private const string DialogPopupName = nameof(PopupGeneric);
    private const int SimpleMessage = (int)PopupSystem.CustomType.SimpleMessage;

    public void ShowMessage(
        string message, string? title = null, Action<bool>? onAccept = null, string? popupTag = null, bool hasButton = true,
        string? buttonPreset = null, bool autoClose = false, bool hasCloseButton = false)
    {
        // With no current scene nothing opens and onAccept is never called.
        if (CurrentScene is not { } scene)
        {
            return;
        }

        // This popup has no remember option, so the second answer is dropped.
        void Init(PopupSystem popup) => popup.Init(message, SimpleMessage, title, remember: false, (accepted, _) => onAccept?.Invoke(accepted),
            hasButton, buttonPreset, autoClose, hasCloseButton, PopupSystem.AdviceType.Warning, 0);

        _ = Redirector.PopupGameExists(MessagePopupName)
            ? scene.OpenPopupUniqueGame<PopupSystem>(Init, popupTag: popupTag)
            : scene.OpenPopupUnique<PopupSystem>(Init, popupTag: popupTag);
    }

    public void ShowMessageRemember(
        string message, string? title, Action<bool, bool>? onAccept, string? popupTag = null, bool hasCloseButton = false) =>
        OpenPopup<PopupSystem>(popup => popup.Init(message, SimpleMessage, title, remember: true, onAccept, hasButton: true, buttonPreset: null,
            autoClose: false, hasCloseButton, PopupSystem.AdviceType.Warning, 0), popupTag: popupTag);

    /// <summary>Runs the action at once when the player asked to be reminded no more; otherwise asks first.</summary>
    public void CheckReminderAndRun(string message, string key, Action action, string? title = null, string? popupTag = null)
    {
        var stored = string.Format(ReminderKey, key);
        // The presence of the key alone decides; its value is not read.
        if (PreferenceStore.HasKey(stored))
        {
            action();
            return;
        }

        ShowMessageRemember(message, title, (accepted, remember) =>
        {
            // A refusal stores nothing, even with the remember box ticked, so the question comes
            // back next time.
            if (!accepted)
            {
                return;
            }

            // Runs before the choice is stored, so an action that throws leaves the player to be
            // asked again.
            action();
            if (remember)
            {
                PreferenceStore.SetInt(stored, 1);
            }
            else
            {
                PreferenceStore.DeleteKey(stored);
            }
        }, popupTag, hasCloseButton: true);
    }

    /// <summary>
    /// Takes the same short key as CheckReminderAndRun, not the formatted one.
    /// </summary>
    public static void ForgetReminder(string key) => PreferenceStore.DeleteKey(string.Format(ReminderKey, key));

    public void CloseMesssage(string? popupTag)
    {
        if (!string.IsNullOrEmpty(popupTag))
        {
            ClosePopup<PopupSystem>(popupTag);
        }
    }

    public void ShowErrorMessage(
        string text, PopupError.FeedbackType type = PopupError.FeedbackType.Error, bool locale = false, string? popupTag = null,
        Action? onClosed = null) => ShowErrorMessageStatic(CurrentScene, text, type, locale, popupTag, onClosed);

    public static void ShowErrorMessageStatic(
        IScene? scene, string text, PopupError.FeedbackType type, bool locale, string? popupTag, Action? onClosed)
    {
        var shown = locale ? Locales.Get(text) : text;
        // Tested before the scene is used, so an error can be shown during the splash even when
        // the scene is null.
        if (SplashScreen.IsSplashVisible())
        {
            // A text that is itself a key is translated too.
            NativeDialog.ShowDialog(NativeDialog.DialogLayouts.Horizontal, Locales.Get("PopupError.GenericTitle"),
                Locales.GetDefault(shown, shown), null, onClosed, Locales.Get("Generic.Accept"));
            return;
        }

        // Without a scene nothing is shown here and onClosed does not run.
        scene?.OpenPopup<PopupError>(popup =>
        {
            popup.SetText(shown).SetFeedback(type);
            popup.OnClosed += _ => onClosed.SafeInvoke();
        }, popupTag: popupTag);
    }

    public void ShowDialog(
        string title, string message, Action<ResultCode>? onResult, bool hasCancel = true, bool locale = true, string? popupTag = null,
        string? acceptTxtBtn = null, string? cancelTxtBtn = null, bool hasClose = false, Action<PopupGeneric>? onInit = null,
        Action? onClosed = null) =>
        ShowDialogStatic(CurrentScene, title, message, onResult, hasCancel, locale, popupTag, acceptTxtBtn, cancelTxtBtn, hasClose, onInit,
            closeOnResult: true, onClosed, popupName: null);

    /// <summary>
    /// The common end of the dialog calls. A popupName selects a special template that answers with
    /// its accept button alone. The closeOnResult flag matters just to the native dialog, as the
    /// popup closes on every answer.
    /// </summary>
    public static void ShowDialogStatic(
        IScene? scene, string title, string message, Action<ResultCode>? onResult, bool hasCancel, bool locale, string? popupTag,
        string? acceptTxtBtn, string? cancelTxtBtn, bool hasClose, Action<PopupGeneric>? onInit, bool closeOnResult, Action? onClosed,
        string? popupName)
    {
        // These translated words serve the native dialog; the popup gets keys instead.
        var accept = ButtonText(acceptTxtBtn, "Generic.Accept");
        var cancel = ButtonText(cancelTxtBtn, "Generic.Cancel");
        if (!string.IsNullOrEmpty(popupName))
        {
            (cancel, hasCancel, hasClose) = ("", false, false);
        }

        if (scene is null || SplashScreen.IsSplashVisible())
        {
            // There is a single second button for both cancel and close. With hasClose alone it
            // still bears the cancel text.
            string[] buttons = hasCancel || hasClose ? [accept, cancel] : [accept];
            NativeDialog.ShowDialog(NativeDialog.DialogLayouts.Horizontal, Translated(title), Translated(message), (_, _, index) =>
            {
                // Index 0 is the accept button and any other index reports Cancel, so a native
                // dialog never reports Close.
                onResult.SafeInvoke(index == 0 ? ResultCode.Accept : ResultCode.Cancel);
                return closeOnResult;
            }, onClosed, buttons);
            return;
        }

        // An open dialog with the same tag is closed first, so that the new one takes its place.
        if (!string.IsNullOrEmpty(popupTag))
        {
            scene.ClosePopup<PopupGeneric>(popupTag);
        }

        void Init(PopupGeneric popup)
        {
            // The popup translates its buttons' keys itself: handing it the translated words would look them up as keys.
            popup.Init(locale ? Locales.Get(title) : title, locale ? Locales.Get(message) : message, 2,
                string.IsNullOrEmpty(acceptTxtBtn) ? "Generic.Accept" : acceptTxtBtn,
                !string.IsNullOrEmpty(popupName) ? "" : string.IsNullOrEmpty(cancelTxtBtn) ? "Generic.Cancel" : cancelTxtBtn);
            Answer(popup.buttonAccept, ResultCode.Accept);
            // A named template keeps its own cancel and close buttons and its layout as designed;
            // just its accept button is wired.
            if (string.IsNullOrEmpty(popupName))
            {
                Offer(popup.buttonCancel, hasCancel, ResultCode.Cancel);
                Offer(popup.buttonClose, hasClose, ResultCode.Close);
                // Without a cancel button beside it, the accept button moves to the middle of its
                // parent's x axis.
                if (!hasCancel && popup.buttonAccept is { } centred)
                {
                    centred.Transform.LocalPosition = centred.Transform.LocalPosition with { X = 0 };
                }
            }

            popup.OnClosed += _ => onClosed.SafeInvoke();
            // Comes last, so the caller's changes win over the texts, buttons and positions set
            // above.
            onInit.SafeInvoke(popup);

            void Offer(KorvaneLib.Button? button, bool shown, ResultCode result)
            {
                if (shown)
                {
                    Answer(button, result);
                }
                else
                {
                    // An unwanted button is hidden, since the template contains it either way.
                    button?.SceneObject.SetActive(false);
                }
            }

            void Answer(KorvaneLib.Button? button, ResultCode result)
            {
                if (button != null)
                {
                    // Assigned, not added, so it replaces any handler the button had. The result
                    // is reported before the popup is told to close, so onResult comes ahead of an
                    // onClosed raised by that closing.
                    button.OnTouched = _ =>
                    {
                        onResult.SafeInvoke(result);
                        popup.Close();
                    };
                }
            }
        }

        // The search goes from the game's version of the name to the common popup of that name,
        // and last to PopupGeneric. An unknown popupName therefore still opens a dialog, though
        // with accept as its one wired button.
        var name = string.IsNullOrEmpty(popupName) ? DialogPopupName : popupName;
        if (Redirector.PopupGameExists(name))
        {
            scene.OpenPopupUniqueGame<PopupGeneric>(Init, popupTag: popupTag, templateName: name);
        }
        else
        {
            scene.OpenPopupUnique<PopupGeneric>(Init, popupTag: popupTag, templateName: Redirector.PopupExists(name) ? name : DialogPopupName);
        }

        // Used for the native dialog's title and message; the popup's are translated in Init.
        string Translated(string text) => locale ? LocalizationHelper.GetLocale(text) : text;
    }

    /// <summary>
    /// Offers one button, and onRetry runs on any result, so the player has no way here to decline
    /// the retry.
    /// </summary>
    public void ShowErrorDialog(Action onRetry, string title, string message, bool locale = true, string? popupTag = null)
    {
        if (SplashScreen.IsSplashVisible())
        {
            NativeDialog.ShowDialog(NativeDialog.DialogLayouts.Horizontal, title, message, (_, _, _) =>
            {
                onRetry();
                return true;
            }, null, Locales.Get("Generic.Accept"));
            return;
        }

        ShowDialog(title, message, _ => onRetry(), hasCancel: false, locale, popupTag, hasClose: false);
    }

    public void CloseDialog(string? popupTag)
    {
        if (!string.IsNullOrEmpty(popupTag))
        {
            ClosePopup<PopupGeneric>(popupTag);
        }
    }

    /// <summary>
    /// A caller's text is tried as a key first and used as it stands when no translation exists, so
    /// both keys and finished words work.
    /// </summary>
    private static string ButtonText(string? given, string fallbackKey) =>
        string.IsNullOrEmpty(given) ? Locales.Get(fallbackKey) : Locales.GetDefault(given, given);
}
