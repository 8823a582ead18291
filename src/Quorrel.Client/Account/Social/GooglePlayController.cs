/*
 * Hands an action to SocialLoginGuard together with Google Play's login check, reminder and merge;
 * the guard runs the check for a player logged in that way and otherwise shows the reminder,
 * unless silent.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib.GooglePlaySDK;

/// <summary>The older screens' way to run an action that needs the player logged in with Google Play.</summary>
public sealed class GooglePlayController : SingletonDefault<GooglePlayController>
{
    private ServiceBridge<IGooglePlayLoginPlatformService>? googlePlayPlatformService;

    /// <summary>
    /// Reuses the held bridge while it still has a service and resolves it again otherwise, so
    /// callers should not keep the result.
    /// </summary>
    public IGooglePlayLoginPlatformService GooglePlayPlatformService =>
        (googlePlayPlatformService is { HasService: true } bridge ? bridge
            : googlePlayPlatformService = ActiveContainer.Resolve<IGooglePlayLoginPlatformService>(ServiceQualifierAttribute.Qualify("GooglePlay"))).Service;

    public static void EnsureGooglePlayLoggedIn(Action? action, string path, string localKey, bool silent = false) =>
        SocialLoginGuard.Ensure(ConnectionHelpers.IsLoggedWithGooglePlay(), () => Instance.GooglePlayPlatformService.LoginIfNotLogged, action, path,
            localKey, silent, PopupSystem.CustomType.SimpleMessage, key => Locales.Get(key),
            () => ConnectionHelpers.MergeByPlatform(LoginPlatform.GooglePlay, null, null));
}
