using System.Collections;
using Quorrel.LegacyUI;
using Quorrel.Missions;
using Quorrel.Support;
using GraphMethod = Quorrel.Support.HttpMethod;

namespace KorvaneLib.FacebookSDK;

// Invitations, feed posts, stories and the standard share.
public partial class FacebookController
{
    public const string ShareReminderPath = "facebook.loginreminder.share";
    public const string ShareReminderKey = "PopupSystem.FacebookShareReminder";
    public const string LoginReminderPath = "facebook.loginreminder";
    public const string LoginReminderKey = "PopupSystem.FacebookLoginReminder";
    public const string ShareAction = "social.share";

    /// <summary>
    /// Sends an app request and tells the caller whether it counted: only an answer without a failure key that names at least one
    /// friend does. Each friend reached makes an invitation atom, and the player is told how many were invited.
    /// </summary>
    public void SendInvitation(string message, IReadOnlyList<string>? to, Action<bool>? callback)
    {
        isSendingInvitation = true;
        FacebookService.AppRequest(message, to, null, null, null, "", "", result =>
        {
            var answer = result.RawResult.FromJSONString() ?? [];
            KVLog.L(LogCat.Facebook, "Facebook request response: {0}", result.RawResult);
            var invited = CountInvited(answer);
            if (!IsSuccess(answer) || invited < 1)
            {
                KVLog.E(LogCat.Facebook, "Error inviting friends:{0}", result.RawResult);
                Settle(callback, false);
                return;
            }

            MissionsManager.CreateNewAtoms(TypeAtom.InviteFriends, invited, false);
            if (GameController.GetCurrentScene() is not { } scene)
            {
                Settle(callback, false);
                return;
            }

            scene.OpenPopup<PopupError>(popup => popup.SetText(Locales.Get("PopupError.InviteFriendsSuccess", invited.ToStringLocale()))
                .SetFeedback(PopupError.FeedbackType.Ok), onPreDestroy: _ => isSendingInvitation = false);
            callback.SafeInvoke(true);
        });
    }

    private void Settle(Action<bool>? callback, bool sent)
    {
        isSendingInvitation = false;
        callback.SafeInvoke(sent);
    }

    /// <summary>Runs the action for a player logged in with Facebook, once its session is fresh; reminds anyone else to connect it.</summary>
    public static void EnsureLoggedIn(Action? action, string path, string localKey, bool silent = false) =>
        SocialLoginGuard.Ensure(ConnectionHelpers.IsLoggedWithFacebook(), () => Instance.FacebookPlatformService.LoginIfNotLogged, action, path,
            localKey, silent, PopupSystem.CustomType.FacebookLoginReminer, key => Locales.Get(key),
            () => ConnectionHelpers.MergeToFacebook(null, null));

    /// <summary>Shares the game's page with a title and a description, once the player is logged in with Facebook.</summary>
    public static void PostFeed(string title, string description, FacebookDelegate<IShareResult>? callback = null) =>
        EnsureLoggedIn(() => Instance.FacebookService.ShareLink(ParseUrl(AppsHost + Namespace), title, description, ParseUrl(GamePictureUrl), callback),
            ShareReminderPath, ShareReminderKey);

    public static void PostFeedWithoutCustomPopup(string title, string description, FacebookDelegate<IShareResult>? callback = null) =>
        PostFeed(title, description, callback);

    /// <summary>Posts a story of the player's, silently and only when the publishing permission is already granted.</summary>
    public static void PostOpenGraphStory(string action, Dictionary<string, string> properties, float graphApiVersion) =>
        EnsureLoggedIn(() => Instance.CheckScope(PublishScope, false, (granted, _) =>
        {
            if (granted)
            {
                Instance.API_Me(action, GraphMethod.POST,
                    result => KVLog.D(LogCat.Facebook, "Result[OG] - RawResult:{0} Error:{1}", result.RawResult, result.Error), properties);
            }
        }), LoginReminderPath, LoginReminderKey, silent: true);

    /// <summary>
    /// The game's own post. Without a caller's callback, a share that went out (not cancelled, no error) is reported to the server,
    /// which pays the share once a day.
    /// </summary>
    public static void ShareStandard(FacebookDelegate<IShareResult>? callback = null)
    {
        var name = GameName is { Length: > 0 } game ? char.ToUpperInvariant(game[0]) + game[1..] : "";
        PostFeed(Locales.Get("FacebookFeed.placeholder1-title", name), Locales.Get("FacebookFeed.placeholder1-body", name), result =>
        {
            if (callback is not null)
            {
                callback(result);
            }
            else if (!IsCancelled(result) && string.IsNullOrEmpty(result.Error))
            {
                GameClient.Current?.RequestLobbyAction(ShareAction, 1);
            }
        });
    }

    /// <summary>Whether a share or an app request was cancelled by the player.</summary>
    public static bool IsCancelled(IResult result) => result.RawResult.Contains("\"cancelled\":true", StringComparison.Ordinal);

    /// <summary>The game's logo on the content server.</summary>
    public static string GamePictureUrl =>
        string.Format(Locales.CI, "{0}/images/logos/{1}.png", DefaultGameServerSettings.Configuration.StaticContentServerUrl, GameName);

    private static Uri? ParseUrl(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        if (Uri.TryCreate(text, UriKind.Absolute, out var url))
        {
            return url;
        }

        KVLog.W(LogCat.Facebook, "Could not parse the address '{0}'", text);
        return null;
    }
}
