/*
 * Offers five resets that report back in two ways. The tutorial, settings and feature-flag resets
 * disable their button through Start, publish a signal, and end in Finish when that signal's
 * OnFinish is called. The two user resets go to the game server through SendAdminRequest and
 * expect a disconnect instead of an answer. OnOpen installs the callbacks before the click
 * handlers, and isOpen tells Finish whether the page is still there.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>"Remote Prefs": resets the lobby tutorial, every preference and user setting, the local feature flags, or the user on the server.</summary>
public sealed class AdminMenuPrefsView : AdminMenuCategoryView<AdminMenuPrefsView>
{
    private static readonly Color Waiting = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Succeeded = new(0, 1, 0);
    private static readonly Color Failed = new(1, 0, 0);

    public Button lobbyResetButton = null!;
    public CanvasText lobbyResetButtonText = null!;
    public Button resetAllButton = null!;
    public CanvasText resetAllButtonText = null!;
    public Button cleanLocalFeatureFlagsButton = null!;
    public CanvasText cleanLocalFeatureFlagsButtonText = null!;
    public Button resetUserButton = null!;
    public CanvasText resetUserButtonText = null!;
    public Button resetLastLoginButton = null!;
    public CanvasText resetLastLoginButtonText = null!;

    private readonly OnDemandServiceBridge<ISmartFoxClient> smartFoxClient = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IFeatureService> featureService = new();
    /// <summary>
    /// One instance of each signal serves all clicks, so the OnFinish set in OnOpen travels with
    /// each publication and brings the outcome back.
    /// </summary>
    private readonly ResetLobbyTutorialSignal resetLobbyTutorial = new();
    private readonly AllSettingsResetSignal allSettingsReset = new();
    private readonly ClearLocalFeatureFlagsSignal clearLocalFeatureFlags = new();
    private bool isOpen;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Remote Prefs", "AdminMenu/Menus/AdminPrefsMenu", true);

    public override void OnOpen()
    {
        base.OnOpen();
        isOpen = true;
        // The callbacks are assigned, not added, so opening the page again replaces them and an
        // outcome is reported once.
        resetLobbyTutorial.OnFinish = success => Finish(lobbyResetButton, lobbyResetButtonText,
            success ? "Tutorial reset success" : "Tutorial reset failed! Check the logs", success ? Succeeded : Failed);
        allSettingsReset.OnFinish = success => Finish(resetAllButton, resetAllButtonText, $"Reset All: {(success ? "success" : "failed")}", null);
        clearLocalFeatureFlags.OnFinish = _ => Finish(cleanLocalFeatureFlagsButton, cleanLocalFeatureFlagsButtonText, "Done", null);
        lobbyResetButton.Clicked += ResetLobbyTutorial;
        resetAllButton.Clicked += ResetAll;
        cleanLocalFeatureFlagsButton.Clicked += CleanLocalFeatureFlags;
        resetUserButton.Clicked += ResetUser;
        resetLastLoginButton.Clicked += ResetLastLogin;
    }

    public override void OnClose()
    {
        isOpen = false;
        // The handlers are named methods so that they can be taken off here; left on, a reopened
        // page would run a reset twice for one click. The OnFinish callbacks stay set and are
        // silenced by isOpen.
        lobbyResetButton.Clicked -= ResetLobbyTutorial;
        resetAllButton.Clicked -= ResetAll;
        cleanLocalFeatureFlagsButton.Clicked -= CleanLocalFeatureFlags;
        resetUserButton.Clicked -= ResetUser;
        resetLastLoginButton.Clicked -= ResetLastLogin;
        base.OnClose();
    }

    private void ResetLobbyTutorial()
    {
        // Start must come before Publish: a listener may finish during the call, and Start would
        // then overwrite its result and leave the button disabled.
        Start(lobbyResetButton, lobbyResetButtonText, Waiting);
        signalBus.Service.Publish(resetLobbyTutorial);
    }

    private void ResetAll()
    {
        Start(resetAllButton, resetAllButtonText, null);
        // The preferences are deleted before the signal goes out, so that its listeners do not act
        // on the old values.
        PrefsService.DeleteAll(save: true);
        signalBus.Service.Publish(allSettingsReset);
    }

    private void CleanLocalFeatureFlags()
    {
        Start(cleanLocalFeatureFlagsButton, cleanLocalFeatureFlagsButtonText, null);
        // The same order as in ResetAll: the flags are reset first, then the listeners are told.
        featureService.Service.Reset();
        signalBus.Service.Publish(clearLocalFeatureFlags);
    }

    private void ResetUser() => SendAdminRequest("reset", resetUserButtonText, "Resetting User... Please wait until you get disconnected!");

    private void ResetLastLogin() =>
        SendAdminRequest("resetLastLogin", resetLastLoginButtonText, "Resetting last Login... Please wait until you get disconnected!");

    private void SendAdminRequest(string value, CanvasText caption, string text)
    {
        smartFoxClient.Service.SendRequest(Commands.Lobby.Admin, new WireObject { [Commands.Lobby.AdminKeys.Value] = value });
        // Both user buttons are disabled whichever was clicked, and nothing in this class enables
        // them again, since the session is expected to end. This keeps a second user reset from
        // being sent meanwhile.
        resetUserButton.Interactable = false;
        resetLastLoginButton.Interactable = false;
        caption.Text = text;
    }

    private static void Start(Button button, CanvasText caption, Color? color)
    {
        button.Interactable = false;
        caption.Text = "Resetting... Wait!";
        // A null colour leaves the caption's colour as it is; only the tutorial reset passes one.
        if (color is { } tint)
        {
            caption.Color = tint;
        }
    }

    // A reset that ends after the page has gone has nothing left to report to.
    private void Finish(Button button, CanvasText caption, string text, Color? color)
    {
        if (!isOpen)
        {
            return;
        }

        caption.Text = text;
        if (color is { } tint)
        {
            caption.Color = tint;
        }

        // Enabled after a failure as well, so the reset can be tried again.
        button.Interactable = true;
    }
}
