namespace Quorrel.Account;

// TODO(account): the legacy social controller; this one posts nothing.
public class FacebookController : SingletonDefault<FacebookController>
{
    // TODO(account): share the game link with this title and description once the player is signed in with the platform.
    public static void PostFeed(string title, string description) { }

    // TODO(account): the platform's standard share of the game; this one shares nothing.
    public static void ShareStandard() { }

    /// <summary>Runs the action for a player logged in with Facebook, once its session is fresh; reminds anyone else to connect it.</summary>
    public static void EnsureLoggedIn(Action? action, string path, string localKey, bool silent = false) =>
        SocialLoginGuard.Ensure(ConnectionHelpers.IsLoggedWithFacebook(), () => Instance.FacebookPlatformService.LoginIfNotLogged, action, path,
            localKey, silent, Quorrel.LegacyUI.PopupSystem.CustomType.FacebookLoginReminer, key => Locales.Get(key),
            () => ConnectionHelpers.MergeToFacebook(null, null));

    private ServiceBridge<IFacebookPlatformService>? facebookPlatformService;

    public IFacebookPlatformService FacebookPlatformService =>
        (facebookPlatformService is { HasService: true } bridge ? bridge
            : facebookPlatformService = ActiveContainer.Resolve<IFacebookPlatformService>(ServiceQualifierAttribute.Qualify("Facebook"))).Service;

    // TODO(account): send the app request through the Facebook service and count the friends it reached; until then no
    // invitation goes out and the caller hears that none counted.
    public void SendInvitation(string message, IReadOnlyList<string>? to, Action<bool>? callback) => callback.SafeInvoke(false);

    public void PostOpenGraphStory(string action, Dictionary<string, string> properties, float graphApiVersion) { }
}
