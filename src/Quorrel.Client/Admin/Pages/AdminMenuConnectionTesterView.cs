/*
 * Works in two halves that may concern different platforms. The dropdown's choice decides where
 * Merge and EnsureLoggedIn go, while the deletion buttons and status texts follow the platform
 * that the player is logged in with, looked up anew at each use. OnOpen wires the buttons and
 * fills in the status, and OnClose unwires them. A successful delete or cancel refreshes the
 * status; merging or logging in hides the menu instead.
 */
using KorvaneLib.GooglePlaySDK;
using KorvaneLib.TwitterSDK;
using Quorrel.Account;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>
/// "Connection Tester": merges the account into a chosen login platform or makes sure the player is logged in there, and asks the
/// current platform to delete the account or cancel its deletion, showing whether it offers either.
/// </summary>
public sealed class AdminMenuConnectionTesterView : AdminMenuCategoryView<AdminMenuConnectionTesterView>
{
    public const string NotLoggedIn = "Not logged in";
    /// <summary>
    /// Merge and EnsureLoggedIn switch on these exact strings, so a renamed entry must be renamed
    /// there as well. One without a case, such as "Apple", falls to the default and is only logged.
    /// </summary>
    public static readonly string[] ProviderNames = ["Facebook", "Google Play", "Apple", "Huawei", "Twitter"];

    public CanvasDropdown loginProvidersDropdown = null!;
    public Button mergeButton = null!;
    public Button refreshButton = null!;
    public Button deleteButton = null!;
    public Button cancelButton = null!;
    public CanvasText deleteStatus = null!;
    public CanvasText cancelStatus = null!;

    private readonly OnDemandServiceBridge<IConnectionDataProvider> connectionData = new();
    private readonly OnDemandServiceBridge<ILoginPlatformProviderService> platforms = new();
    private readonly OnDemandServiceBridge<ITwitterController> twitter = new();

    public static AdminMenuCategory CreateMenuCategory() =>
        AdminMenuCategory.Create("Connection Tester", "AdminMenu/Menus/AdminConnectionTesterMenu", false);

    /// <summary>
    /// An index outside the options, such as -1, gives an empty string, which also ends in the
    /// default case.
    /// </summary>
    private string Choice => loginProvidersDropdown.Options.ElementAtOrDefault(loginProvidersDropdown.Value) ?? "";

    public override void OnOpen()
    {
        base.OnOpen();
        loginProvidersDropdown.AddOptions(ProviderNames);
        mergeButton.Clicked += Merge;
        refreshButton.Clicked += EnsureLoggedIn;
        deleteButton.Clicked += Delete;
        cancelButton.Clicked += CancelDeletion;
        RefreshStatus();
    }

    /// <summary>
    /// Undoes OnOpen handler for handler, so one added there needs its removal here.
    /// </summary>
    public override void OnClose()
    {
        mergeButton.Clicked -= Merge;
        refreshButton.Clicked -= EnsureLoggedIn;
        deleteButton.Clicked -= Delete;
        cancelButton.Clicked -= CancelDeletion;
        base.OnClose();
    }

    /// <summary>
    /// Null both when no platform is logged in and when the provider has no service for it; callers
    /// treat the two alike.
    /// </summary>
    private ILoginPlatformService? CurrentPlatformService()
    {
        var platform = connectionData.Service.GetLoginPlatform();
        if (platform == LoginPlatform.None)
        {
            return null;
        }

        CoreLogger.Admin.Info(": Login Platform Qualifier: {0}", platform);
        return platforms.Service.GetPlatformService(platform)?.Service;
    }

    private void RefreshStatus()
    {
        if (CurrentPlatformService() is not { } service)
        {
            (deleteStatus.Text, cancelStatus.Text) = (NotLoggedIn, NotLoggedIn);
            (deleteButton.Interactable, cancelButton.Interactable) = (false, false);
            return;
        }

        // One pair of answers sets both texts and buttons, so a button can be pressed just when
        // its text reads "True".
        var (canDelete, canCancel) = (service.IsDeleteAccountOptionAvailable(), service.IsCancelDeleteAccountOptionAvailable());
        (deleteStatus.Text, cancelStatus.Text) = (canDelete ? "True" : "False", canCancel ? "True" : "False");
        (deleteButton.Interactable, cancelButton.Interactable) = (canDelete, canCancel);
    }

    /// <summary>
    /// The null callbacks mean that the outcome of the merge is not shown on this page.
    /// </summary>
    private void Merge()
    {
        switch (Choice)
        {
            case "Facebook": ConnectionHelpers.MergeByPlatform(LoginPlatform.Facebook, null, null); break;
            case "Google Play": ConnectionHelpers.MergeByPlatform(LoginPlatform.GooglePlay, null, null); break;
            case "Twitter": ConnectionHelpers.MergeByPlatform(LoginPlatform.Twitter, null, null); break;
            case "Huawei": CoreLogger.Admin.Info(":Just in huawei builds: "); break;
            default: CoreLogger.Admin.Info(": Nothing happen yet: "); break;
        }

        // Runs for the choices that only log, too. The page stays open behind the hidden panel, so
        // showing the menu again does not call OnOpen.
        AdminMenuService.HideAdminMenuView();
    }

    private void EnsureLoggedIn()
    {
        switch (Choice)
        {
            case "Facebook":
                FacebookController.EnsureLoggedIn(() => CoreLogger.Admin.Info(": Ensure Facebook logged in done: "),
                    "facebook.loginreminder", "PopupSystem.FacebookLoginReminder");
                break;
            case "Google Play":
                GooglePlayController.EnsureGooglePlayLoggedIn(() => CoreLogger.Admin.Info(": Ensure Google Play logged in done: "),
                    "googleplay.loginreminder", "PopupSystem.GooglePlayLoginReminder");
                break;
            case "Twitter":
                twitter.Service.EnsureTwitterLoggedIn(() => CoreLogger.Admin.Info(": Ensure Twitter logged in done: "), "", "");
                break;
            case "Huawei": CoreLogger.Admin.Info(":Just in huawei builds: "); break;
            default: CoreLogger.Admin.Info(": Nothing happen yet: "); break;
        }

        AdminMenuService.HideAdminMenuView();
    }

    /// <summary>
    /// Acts on the platform that is current at the click, which may differ from the one whose
    /// status was drawn; if there is none by then, nothing happens.
    /// </summary>
    private void Delete() => CurrentPlatformService()?.DeleteAccount(OnAnswered, OnFailed);

    private void CancelDeletion() => CurrentPlatformService()?.CancelDeleteAccount(OnAnswered, OnFailed);

    private void OnAnswered()
    {
        // The answer may arrive after the page was closed and destroyed, when RefreshStatus would
        // write to widgets that are gone.
        if (!IsDestroyed)
        {
            RefreshStatus();
        }
    }

    /// <summary>
    /// A failure leaves the status texts and buttons as they were, so the request can be tried
    /// again.
    /// </summary>
    private static void OnFailed(IRequestError error) => CoreLogger.Admin.Info(": Error: {0}", error.ErrorMessage);
}
