using System.Collections;
using Quorrel.Support;
using GraphMethod = Quorrel.Support.HttpMethod;

namespace KorvaneLib.FacebookSDK;

/// <summary>
/// Where the older screens reach the social network: graph calls, the permissions they need and whether the player is asked first in
/// the game's own words, the invitable friends, invitations with what counts as one sent and what follows it, feed posts, stories and
/// the standard share. It never signs in by itself; the Facebook login platform does.
/// </summary>
public partial class FacebookController : SingletonDefault<FacebookController>
{
    public const string FriendsScope = "user_friends";
    public const string PublishScope = "publish_actions";
    public const string InvitableFriendsQuery = "invitable_friends?fields=name,id,picture.width(100)&limit=1000";

    /// <summary>The address of the network's page of apps, under which the game's own page is found by <see cref="Namespace"/>.</summary>
    public const string AppsHost = "https://apps.quorrel.example/";

    private ServiceBridge<IFacebookService>? facebookService;
    private ServiceBridge<IFacebookPermissionService>? facebookPermissionService;
    private ServiceBridge<IFacebookPlatformService>? facebookPlatformService;

    /// <summary>The game's name among the network's apps.</summary>
    public static string Namespace => "quorrel";

    /// <summary>The game's name in the picture's address and the standard share.</summary>
    public static string GameName => ProjectSettings.GetGameName();

    /// <summary>Set from the start of an invitation until its outcome is settled, so that the queues of invitations send one at a time.</summary>
    public bool isSendingInvitation { get; set; }

    public IFacebookService FacebookService => Resolve(ref facebookService, null);

    public IFacebookPermissionService FacebookPermissionService => Resolve(ref facebookPermissionService, null);

    public IFacebookPlatformService FacebookPlatformService => Resolve(ref facebookPlatformService, "Facebook");

    private static T Resolve<T>(ref ServiceBridge<T>? bridge, string? qualifier) where T : class, IService =>
        (bridge is { HasService: true } held ? held
            : bridge = ActiveContainer.Resolve<T>(qualifier is null ? null : ServiceQualifierAttribute.Qualify(qualifier))).Service;

    public void API(string query, GraphMethod method, FacebookDelegate<IGraphResult>? callback, Dictionary<string, string>? formData = null) =>
        FacebookService.API(query, method, result =>
        {
            if (!string.IsNullOrEmpty(result.Error))
            {
                KVLog.E(LogCat.Facebook, "API request ({0}) '{1}' failed with error '{2}'", method, query, result.Error);
            }

            callback?.Invoke(result);
        }, formData);

    public void API_Me(string query, GraphMethod method, FacebookDelegate<IGraphResult>? callback, Dictionary<string, string>? formData = null) =>
        API($"me/{query}", method, callback, formData);

    public static List<string> SplitScope(string scope) => [.. scope.Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public bool ShouldAskForPermission(string scope) => FacebookPermissionService.ShouldAskForPermission(scope);

    public void RememberScopePermission(string scope) => FacebookPermissionService.SaveAcceptedPermissions(scope);

    public void CheckScope(string scope, bool read, Action<bool, List<string>> callback) =>
        FacebookPermissionService.CheckPermissionsGrantedInCurrentAccess(scope, callback);

    /// <summary>
    /// Runs the action once the scope is granted. A scope not granted yet is asked for by a login with it, after a question in the
    /// game's words when <paramref name="verify"/> is set and some permission of it was never accepted before.
    /// </summary>
    public void CheckScopeAndRun(
        string scope, bool read, Action? action, Action? onFail = null, bool showError = false, bool verify = false, string verifyMessage = "")
    {
        if (scope.Length == 0)
        {
            action.SafeInvoke();
            return;
        }

        CheckScope(scope, read, (granted, _) =>
        {
            if (granted)
            {
                action.SafeInvoke();
                return;
            }

            void Fail()
            {
                if (showError)
                {
                    ShowScopeError(scope);
                }

                onFail.SafeInvoke();
            }

            void Request() => UpdatePermissions(scope,
                () => CheckScope(scope, read, (now, _) =>
                {
                    if (now)
                        action.SafeInvoke();
                    else
                        Fail();
                }),
                Fail);

            if (verify)
            {
                CheckAndRunRemember(scope, verifyMessage, Request, onFail);
            }
            else
            {
                Request();
            }
        });
    }

    public void UpdatePermissions(string scope, Action onComplete, Action onError) =>
        ActiveContainer.Get<ILoginPlatformProviderService>().FacebookConnectionPlatform.Service.Login(
            _ => onComplete(), _ => onError(), new Dictionary<string, object> { ["permissions"] = scope });

    public void ShowScopeError(string scope)
    {
        var names = string.Join(", ", SplitScope(scope).Select(permission => Locales.Get($"Facebook.PermissionError.{permission}")));
        ClassExt.WithAnyScene(null, scene => scene.ShowMessage(Locales.Get("Facebook.PermissionError", names), null, null, null, hasButton: true,
            buttonPreset: null, autoClose: false, hasCloseButton: true));
    }

    public void ListInvitableFriends(FacebookDelegate<IGraphResult>? callback, Action? onFail) =>
        CheckScopeAndRun(FriendsScope, true, () => API_Me(InvitableFriendsQuery, GraphMethod.GET, callback), onFail);

    public static void AppRequest(
        string message, IEnumerable<string>? to, IEnumerable<object>? filters, IEnumerable<string>? excludeIds, int? maxRecipients, string data,
        string title, FacebookDelegate<IAppRequestResult>? callback) =>
        Instance.FacebookService.AppRequest(message, to, filters, excludeIds, maxRecipients, data, title, callback);

    /// <summary>Opens the network's invitation for the friends the player picks there.</summary>
    public void OpenAppRequest(string message) => SendInvitation(message, null, null);

    // Whether the player is asked first: not when every permission of the scope was accepted before; with no scene, not at all.
    private void CheckAndRunRemember(string scope, string verifyMessage, Action request, Action? onFail)
    {
        if (!ShouldAskForPermission(scope))
        {
            request();
            return;
        }

        ClassExt.WithAnyScene(null, scene => scene.ShowMessageRemember(
            verifyMessage.Length > 0 ? verifyMessage : Locales.Get("Facebook.PermissionError"), null, (accepted, remember) =>
            {
                if (!accepted)
                {
                    onFail.SafeInvoke();
                    return;
                }

                request();
                if (remember)
                {
                    RememberScopePermission(scope);
                }
            }, null, hasCloseButton: true));
    }

    /// <summary>How many friends an app request's answer says it reached: the parts of its "to", the empty ones counted too.</summary>
    public static int CountInvited(Hashtable answer) =>
        answer.GetString("to", "") is { Length: > 0 } to ? to.Split(',').Length : 0;

    /// <summary>Whether an app request's answer is free of every key by which the network reports a failure or a cancel.</summary>
    public static bool IsSuccess(Hashtable answer) =>
        !answer.ContainsKey("error_code") && !answer.ContainsKey("cancelled") && !answer.ContainsKey("error") && !answer.ContainsKey("error_message");
}
