using Quorrel.AdsAnalytics;
using Quorrel.LegacyUI;

namespace Quorrel.Support;

/// <summary>The terms-of-service step of the login: the dialog with its two pages and its accept button, and the report of an acceptance.</summary>
public static class ApplicationHelpers
{
    private const int TermsButton = 0;
    private const int PrivacyButton = 1;
    private const int AcceptButton = 2;

    private static bool pendingMarkTermsOfService;

    /// <summary>The login scene sets it before it asks for the dialog.</summary>
    public static bool ShouldShowTermsOfService { get; set; }

    public static void CheckTermsOfService(string? deviceId, Action? callback) => callback.SafeInvoke();

    /// <summary>Calls back at once when no dialog is needed, and otherwise once the player has accepted.</summary>
    public static void ShowTermsOfServiceDialog(Action? callback)
    {
        if (!ShouldShowTermsOfService)
        {
            callback.SafeInvoke();
            return;
        }

        var analytics = ActiveContainer.Get<IOnlineSystemAnalytics>();
        analytics.LogEvent("tos_request");
        NativeDialog.ShowDialog(
            NativeDialog.DialogLayouts.TermsOfService,
            LocalizationHelper.GetLocale("system.tos.title"),
            LocalizationHelper.GetLocale("system.tos.message"),
            (dialog, _, index) => OnButton(dialog, index, analytics, callback),
            null,
            LocalizationHelper.GetLocale("system.tos.button"),
            LocalizationHelper.GetLocale("system.privacy.button"),
            LocalizationHelper.GetLocale("System.Buttons.Accept"));
    }

    /// <summary>
    /// Opens the terms or the privacy policy, whose text key names the page's address, in the game's own web view: a desktop may have
    /// no browser, and the content server's page is one the game draws. What opened it waits out of sight until the page is closed.
    /// </summary>
    public static void OpenTermsPage(string addressKey, SceneObject? opener = null)
    {
        var address = TermsOfServiceSettings.Resolve(LocalizationHelper.GetLocale(addressKey));
        GameController.GetCurrentScene()?.OpenPopup<PopupWebview>(popup =>
        {
            opener?.SetActive(false);
            popup.Init(address, box: null, transparent: false, showDim: true, showCloseButton: true,
                onClosed: _ => opener?.SetActive(true), initialVisibility: true, fullscreen: true, enableEscapeKey: true);
        });
    }

    /// <summary>Tells the web API of an acceptance in the dialog, once, when the login has reached the lobby or a room.</summary>
    public static void AcceptTermsOfService(Action callback)
    {
        if (pendingMarkTermsOfService && ShouldShowTermsOfService)
        {
            pendingMarkTermsOfService = false;
            ShouldShowTermsOfService = false;
            var settings = ActiveContainer.Get<IRuntimeSettingsProvider>();
            RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.UserTosAccept, settings.GameName, settings.EnvironmentLabel), null, null, null, BackendWebService.WebApi, null);
        }

        ConnectionHelpers.AcceptToS();
        callback();
    }

    private static bool OnButton(NativeDialog dialog, int index, IOnlineSystemAnalytics analytics, Action? callback)
    {
        switch (index)
        {
            case TermsButton:
                analytics.LogEvent("tos_decision_terms");
                OpenTermsPage("system.tos.url", dialog.SceneObject);
                return false;
            case PrivacyButton:
                analytics.LogEvent("tos_decision_privacy");
                OpenTermsPage("system.privacy.url", dialog.SceneObject);
                return false;
            case AcceptButton:
                pendingMarkTermsOfService = true;
                analytics.LogEvent("tos_decision_accept");
                GlobalEventManager.TriggerEvent(new TermsOfServiceAcceptedEvent());
                ActiveContainer.Get<ICommandService>().Trigger(new TermsOfServiceAcceptedEvent());
                ConnectionHelpers.AcceptToS();
                callback.SafeInvoke();
                return true;
            default:
                return false;
        }
    }
}
