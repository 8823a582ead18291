using System.Globalization;
using KorvaneLib.Guest.Settings;

namespace KorvaneLib;

/// <summary>How screens log in, merge and ask about the current login, without talking to the connection's state machine.</summary>
public static class ConnectionHelpers
{
    private static readonly OnDemandServiceBridge<IConnectionStateService> ConnectionState = new();
    private static readonly OnDemandServiceBridge<IConnectionDataProvider> ConnectionData = new();
    private static readonly OnDemandServiceBridge<IFeatureService> Features = new();
    private static readonly OnDemandServiceBridge<IConnectionIssueNotifier> Notifier = new();

    public static bool IsAutoLoginEnabled() => GetAutoLoginPlatform() != LoginPlatform.None;

    public static LoginPlatform GetAutoLoginPlatform() => GuestLoginSettings.GetAutologinConnectionType();

    /// <summary>While its A/B test runs, new devices with an odd id are not offered the guest button.</summary>
    public static bool ShouldShowGuestButton() =>
        !GuestLoginSettings.EnableGuestButtonABTest
        || GameClient.IsReviewMode
        || IsValidKvToken()
        || !long.TryParse(ConnectionData.Service.KorvaneDeviceId, CultureInfo.InvariantCulture, out var deviceId)
        || deviceId <= 0
        || deviceId % 2 == 0;

    public static bool IsGuestLoginPrimary() => Features.Service.IsEnabled("GuestIsPrimaryLogin");

    public static bool ShouldShowGuestLoginAdvice() =>
        !IsAutoLoginEnabled() && GuestLoginSettings.ShowInitialLoginConfirmation && !IsGuestLoginPrimary();

    public static bool SupportsAppleLogin() => ProjectSettings.Device == DeviceType.Ios
        && (GameClient.IsReviewMode || !Features.Service.IsEnabled("platform.ios.applesigning.disabled"));

    public static LoginPlatform GetCurrentLoginPlatform() => ConnectionData.Service.GetLoginPlatform();

    public static bool IsLoggedWithFacebook() => GetCurrentLoginPlatform() == LoginPlatform.Facebook;

    public static bool IsLoggedWithGooglePlay() => GetCurrentLoginPlatform() == LoginPlatform.GooglePlay;

    public static bool IsLoggedWithTwitter() => GetCurrentLoginPlatform() == LoginPlatform.Twitter;

    public static string? GetAuthTokenString() => ConnectionData.Service.GetCachedAuthTokenString();

    public static bool IsValidKvToken() => ConnectionData.Service.IsValidKvToken();

    public static bool IsConnectedAndLoggedInToGameServer() => ConnectionState.Service.IsConnectedAndLoggedInToGameServer();

    public static bool DidUserAcceptToS() => ConnectionData.Service.AreToSAccepted;

    public static void AcceptToS() => ConnectionData.Service.AreToSAccepted = true;

    public static void RequestMaintenanceStatus(Action<bool> callback) => ConnectionData.Service.FetchMaintenanceStatus(callback);

    public static void ReloginToGameServer() => ConnectionState.Service.ReloginToGameServer();

    public static void ForceDisconnect(bool notify) => ConnectionState.Service.FullDisconnect(notify);

    public static void MergeToFacebook(Action? onMerge, Action<IRequestError>? onError) =>
        MergeByPlatform(LoginPlatform.Facebook, onMerge, onError);

    public static void MergeByPlatform(LoginPlatform platform, Action? onMerge, Action<IRequestError>? onError) =>
        ConnectionState.Service.Merge(platform, onMerge, onError);

    /// <summary>
    /// Logs in, after advising a guest to connect an account when that advice is due. The advice is a popup of the older scenes: over
    /// any other the guest login goes on, rather than leave the guest button doing nothing.
    /// </summary>
    public static void Login(LoginPlatform platform, Action<bool>? callback)
    {
        if (platform == LoginPlatform.Guest && ShouldShowGuestLoginAdvice() && GameController.GetCurrentScene() is SceneSprite2d)
        {
            GameClient.Instance.OpenPopupLoginGuestAdvice(callback);
        }
        else
        {
            LoginWithPlatform(platform, callback);
        }
    }

    /// <summary>
    /// Logs in behind the loading popup, which on success stays up for the travel that follows. A failure takes the popup down and
    /// tells the player through the connection notice, so that the buttons coming back do not look like a tap that did nothing.
    /// </summary>
    public static void LoginWithPlatform(LoginPlatform platform, Action<bool>? callback) => Traveler.Instance.ShowLoadingPopup(
        () => ConnectionState.Service.Login(
            platform, null,
            onLogin: () => callback?.Invoke(true),
            onLoginError: error => Traveler.Instance.HideLoadingPopup(() =>
            {
                Notifier.Service.NotifyError(error, null);
                callback?.Invoke(false);
            })),
        applyDim: true, isTravelling: true);
}
