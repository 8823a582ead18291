/*
 * Listens for button clicks, chat messages and waking widgets, and applies GuestLoginSettings to
 * each. A refused click or message goes through ShowLoginReminder to ShowGuestMessage, which picks
 * the way to tell the player: an error text during a match, otherwise a campaign or the default
 * dialog. Knock offers the case to the campaigns first and falls back on the dialog when none
 * takes it. RegisterUIHooks must run before any of the three events is handled, and
 * UnRegisterUIHooks ends it.
 */
using System.Collections;
using KorvaneLib.Guest.Settings;
using KorvaneLib.UI.Events;
using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using Quorrel.Support;

namespace KorvaneLib.Guest;

/// <summary>
/// The member names form part of the text keys, so ChatReminder reads "GuestLogin.ChatReminder";
/// renaming a member changes the key that is looked up.
/// </summary>
public enum GuestUIMessages
{
    LoginReminder = 0,
    ChatReminder = 1,
    BenefitReminder = 2,
    FacebookMergeAdvice = 3,
    FacebookUserExists = 4,
}

/// <summary>
/// While a guest plays: refuses the buttons and the chat that the server keeps from guests, shows or hides the widgets it names, and
/// offers to connect the account instead.
/// </summary>
public static class GuestUIControler
{
    private const string KeyFormat = "GuestLogin.{0}";
    private const string ForbiddenInGameKey = "GuestLogin.ActionForbiddenMergeNotInGame";
    private const string DialogTitleKey = "GuestLogin.DialogTitle";

    public static void RegisterUIHooks()
    {
        // Removing the listeners first keeps a second registration from handling each event twice,
        // which would show two reminders for one click.
        UnRegisterUIHooks();
        GlobalEventManager.AddListener<ButtonClickValidateEvent>(ButtonClickValidator);
        GlobalEventManager.AddListener<ChatSendValidateEvent>(ChatSendValidator);
        GlobalEventManager.AddListener<OnWidgetAwakeEvent>(OnWidgetAwake);
    }

    public static void UnRegisterUIHooks()
    {
        GlobalEventManager.RemoveListener<ButtonClickValidateEvent>(ButtonClickValidator);
        GlobalEventManager.RemoveListener<ChatSendValidateEvent>(ChatSendValidator);
        GlobalEventManager.RemoveListener<OnWidgetAwakeEvent>(OnWidgetAwake);
    }

    /// <returns>Whether the reminder took the case; a player logged in with Facebook needs none.</returns>
    public static bool ShowLoginReminder(string path, GuestUIMessages message)
    {
        // Without a game client the comparison is false, so the player counts as a guest and the
        // reminder goes ahead.
        if (GameClient.Get()?.IsLoggedInFB == true)
        {
            return false;
        }

        // Only acceptance starts the merge with Facebook; a cancelled dialog does nothing more.
        // The path travels along as data for the campaign.
        ShowGuestMessage(message, accepted =>
        {
            if (accepted)
                ConnectionHelpers.MergeToFacebook(null, null);
        }, cancelable: true, new Hashtable { ["path"] = path });
        return true;
    }

    private static void ButtonClickValidator(ButtonClickValidateEvent validation)
    {
        var permitted = GuestLoginSettings.IsButtonPermitted(validation.Widget);
        validation.Validate(permitted);
        if (!permitted)
            ShowLoginReminder(validation.Widget.Path, GuestUIMessages.ChatReminder);
    }

    private static void ChatSendValidator(ChatSendValidateEvent validation)
    {
        validation.Validate(GuestLoginSettings.IsChatAvailable);
        if (!GuestLoginSettings.IsChatAvailable)
            ShowLoginReminder("chatmessage", GuestUIMessages.ChatReminder);
    }

    /// <summary>
    /// Sets the state both ways: a widget that no rule matches is switched on, and one with an
    /// inactive rule is switched off.
    /// </summary>
    private static void OnWidgetAwake(OnWidgetAwakeEvent awake) =>
        awake.Widget.SceneObject.SetActive(GuestLoginSettings.IsWidgetEnabled(awake.Widget));

    private static string GetLocalKey(GuestUIMessages message) => string.Format(System.Globalization.CultureInfo.InvariantCulture, KeyFormat, message);

    private static void ShowGuestMessage(GuestUIMessages message, Action<bool> onAccept, bool cancelable, Hashtable? clientData)
    {
        Traveler.Current?.HideLoadingPopup();
        // These two cases return before the match check below, so they are shown even during a
        // game. The merge advice also skips the campaigns and goes straight to the default dialog.
        switch (message)
        {
            case GuestUIMessages.FacebookMergeAdvice:
                ShowDefaultGuestMessage(message, onAccept, cancelable);
                return;
            case GuestUIMessages.FacebookUserExists:
                Knock("GUEST_CANT_MERGE", null, message, onAccept, cancelable);
                return;
        }

        // In a match the player gets only the error text: no campaign is asked, and onAccept is
        // not called.
        if (GameController.GetCurrentScene() is { IsGame: true } match)
        {
            match.ShowErrorMessage(Locales.Get(ForbiddenInGameKey), PopupError.FeedbackType.Error);
            return;
        }

        Knock("GUEST_FORBIDDEN_ACTION", clientData, message, onAccept, cancelable);
    }

    // Input waits for the campaign's answer, which must come whether or not a campaign takes the case.
    private static void Knock(string decisionPoint, Hashtable? clientData, GuestUIMessages message, Action<bool> onAccept, bool cancelable)
    {
        // Each block needs its matching unblock in OnKnockCompleteDo, so every way out of this
        // method has to lead there, or input stays blocked.
        SceneSprite2d.BlockInputStatic();
        // With no campaign service nobody would answer the knock, so it is completed at once as
        // not processed, which brings up the default dialog.
        if (!ActiveContainer.ContainsService(typeof(ICampaignManagerService)))
        {
            OnKnockCompleteDo(false, message, onAccept, cancelable);
            return;
        }

        CampaignLaunch.KnockDecisionPoint(decisionPoint, clientData, processed => OnKnockCompleteDo(processed, message, onAccept, cancelable));
    }

    private static void OnKnockCompleteDo(bool processed, GuestUIMessages message, Action<bool> onAccept, bool cancelable)
    {
        // Input is released before the dialog opens, as the player needs it to answer. When a
        // campaign took the case, nothing is shown here and onAccept is not called.
        SceneSprite2d.UnblockInputStatic();
        if (!processed)
            ShowDefaultGuestMessage(message, onAccept, cancelable);
    }

    private static void ShowDefaultGuestMessage(GuestUIMessages message, Action<bool> onAccept, bool cancelable)
    {
        void Report(bool accepted) => onAccept.SafeInvoke(accepted);

        ((object?)null).WithAnyScene(scene =>
        {
            // While the splash is visible the question goes to a native dialog instead of a scene
            // popup.
            if (SplashScreen.IsSplashVisible())
            {
                string[] buttons = cancelable ? [Locales.Get("Generic.Accept"), Locales.Get("Generic.Cancel")] : [Locales.Get("Generic.Accept")];
                NativeDialogHelper.ShowDialog(Locales.Get(DialogTitleKey), Locales.Get(GetLocalKey(message)), (_, _, index) =>
                {
                    // Accept is the first button in both arrays, so index 0 means yes and Cancel,
                    // at index 1, reports false.
                    Report(index == 0);
                    return true;
                }, null, buttons);
                return;
            }

            // Here cancelable decides whether the popup has a close button, where the native
            // dialog adds a Cancel button.
            scene.OpenPopupUnique<PopupSystem>(popup => popup.Init(Locales.Get(GetLocalKey(message)), PopupSystem.CustomType.GuestLoginAdvice,
                Locales.Get(DialogTitleKey), remember: false, (accepted, _) => Report(accepted), hasButton: true, buttonPreset: null,
                autoClose: false, hasCloseButton: cancelable, PopupSystem.AdviceType.Warning));
        });
    }
}
