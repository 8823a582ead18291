/*
 * Passes an action to SocialLoginGuard with Twitter's login check, reminder and merge, so that the
 * action runs through the check for a player logged in with Twitter, and anyone else is reminded
 * unless silent.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib.TwitterSDK;

/// <summary>The older screens' way to run an action that needs the player logged in with Twitter.</summary>
public interface ITwitterController : IService
{
    void EnsureTwitterLoggedIn(Action? action, string path, string localKey, bool silent = false);
}

public sealed class TwitterController : ITwitterController
{
    private static readonly OnDemandServiceBridge<ILocalizationService> localizationService = new();

    [InjectionPoint, ServiceQualifier("Twitter")] private readonly ServiceBridge<ITwitterLoginPlatformService> twitterPlatformService = null!;

    /// <summary>
    /// The login check is wrapped in a lambda, so the injected service is only reached once the
    /// guard knows that the player is logged in with Twitter.
    /// </summary>
    public void EnsureTwitterLoggedIn(Action? action, string path, string localKey, bool silent = false) =>
        SocialLoginGuard.Ensure(ConnectionHelpers.IsLoggedWithTwitter(), () => twitterPlatformService.Service.LoginIfNotLogged, action, path,
            localKey, silent, PopupSystem.CustomType.SimpleMessage, key => Localise(key),
            () => ConnectionHelpers.MergeByPlatform(LoginPlatform.Twitter, null, null));

    private static string Localise(string key) => localizationService.Service.Get(key);
}
