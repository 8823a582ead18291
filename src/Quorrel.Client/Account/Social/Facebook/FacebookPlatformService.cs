/*
 * Connects Facebook sign-in to the backend's login tokens. Login and Merge first sign in through
 * the signing service, then send the resulting Facebook token to the backend through helpers of
 * the base class. LoginIfNotLogged does as little as the session needs: it reuses a valid token,
 * refreshes a stale one or signs in anew. The signing service owns the Facebook token, and
 * requests read it from there when they are built.
 */
namespace Quorrel.Account;

/// <summary>Facebook's own checks: that both the Facebook session and the backend's copy of its token are current.</summary>
public interface IFacebookPlatformService : IService
{
    void LoginIfNotLogged(Action? onSuccess, Action<IRequestError>? onError);
}

/// <summary>Turns a Facebook sign-in into the backend's login token, and merges the current account into the Facebook one.</summary>
[ServiceQualifier("Facebook")]
public sealed class FacebookPlatformService : BaseLoginPlatformService, IFacebookPlatformService
{
    public const string PROVIDER = "facebook";
    private const int SignedOutErrorCode = 5;
    /// <summary>
    /// IsValid adds this to the current UTC time. At 12:00 a token expiring at 12:04 already counts
    /// as stale, so LoginIfNotLogged refreshes it.
    /// </summary>
    private static readonly TimeSpan ValidityMargin = TimeSpan.FromMinutes(5);

    [InjectionPoint] private readonly ServiceBridge<IFacebookSigningService> signing = null!;
    [InjectionPoint] private readonly ServiceBridge<IFacebookSettingsService> settings = null!;

    public override void Login(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, Dictionary<string, object>? loginParams = null)
    {
        // A "permissions" string in loginParams takes precedence; a missing entry or one of
        // another type falls back to the settings.
        var permissions = loginParams?.GetValueOrDefault("permissions") as string ?? settings.Service.LoginPermissions;
        signing.Service.Login(token =>
        {
            // The signing service reports both a cancelled sign-in and a session without a token
            // as null.
            if (token is null)
                onError?.Invoke(RequestError.FacebookLoginError);
            else
                FetchCurrentLoginToken(onSuccess, onError);
        }, permissions);
    }

    public override void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
        signing.Service.Login(token =>
        {
            if (token is null)
            {
                onError?.Invoke(RequestError.FacebookLoginError);
                return;
            }

            ConnectionLogger.Facebook.Debug("Pre Evaluate Merge");
            // Form is built here, inside the callback, because it reads the signing service's
            // token, which may not exist before sign-in.
            PreEvaluateMerge(onSuccess, onError, PROVIDER, Form());
        }, settings.Service.LoginPermissions);

    public void LoginIfNotLogged(Action? onSuccess, Action<IRequestError>? onError)
    {
        if (signing.Service.IsLoggedIn && IsValid(signing.Service.Token))
        {
            // PostRefresh passes no callbacks, so onSuccess reports a valid Facebook token and not
            // the outcome of the backend's refresh.
            PostRefresh();
            onSuccess?.Invoke();
        }
        else if (signing.Service.IsLoggedIn)
        {
            signing.Service.RefreshCurrentAccessToken(token =>
            {
                // The refresh may return null or a token that is still too close to expiry; both
                // are reported as a login error, with no new sign-in attempted.
                if (IsValid(token))
                {
                    PostRefresh();
                    onSuccess?.Invoke();
                }
                else
                {
                    onError?.Invoke(RequestError.FacebookLoginError);
                }
            });
        }
        else
        {
            // The backend token is ignored, since onSuccess here takes no argument.
            Login(_ =>
            {
                PostRefresh();
                onSuccess?.Invoke();
            }, onError);
        }
    }

    /// <summary>Valid while it has a text and lives at least five more minutes.</summary>
    public static bool IsValid(IAccessToken? token) =>
        token is { TokenString.Length: > 0 } && token.ExpirationTime > Clock.Wall.GetUtcNow().UtcDateTime + ValidityMargin;

    protected override void OnPreEvaluateMergeResult(
        UserMergeResponse result, Action<IKorvaneToken>? onMergeSuccess, Action<IRequestError>? onMergeError)
    {
        ConnectionLogger.Facebook.Debug("Merge result: {0}", result);
        base.OnPreEvaluateMergeResult(result, onMergeSuccess, onMergeError);
    }

    protected override void MergeToPlatform(UserMergeResponse result, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
        CompleteMerge(PROVIDER, Form(), result, onSuccess, onError);

    protected override void FetchCurrentLoginToken(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
        RequestLoginToken(PROVIDER, Form(), onSuccess, onError);

    protected override void ProcessLoginSuccess(IRESTClientResponse response, Action<IKorvaneToken>? onSuccess) =>
        AcceptLoginToken(response, LoginPlatform.Facebook, onSuccess);

    protected override void ProcessLoginError(IRESTClientResponse response, Action<IRequestError>? onError, bool isMerge)
    {
        // A response without a body or without an errorCode skips this test. Converting allows the
        // code to arrive as a number or as numeric text.
        if (response.GetResultHash()?["errorCode"] is { } code && Convert.ToInt32(code, System.Globalization.CultureInfo.InvariantCulture) == SignedOutErrorCode)
        {
            // Ends the Facebook session, so the next LoginIfNotLogged takes the full sign-in path
            // instead of reusing the same token. The caller still gets the error below.
            signing.Service.Logout();
        }

        onError?.Invoke(new RequestError(response.GetError(), isMerge ? RequestErrorCode.MergeError : RequestErrorCode.LoginError));
    }

    private Dictionary<string, object> Form() => new() { ["token"] = signing.Service.Token?.TokenString ?? "" };

    private void PostRefresh() => RefreshLoginToken(PROVIDER, Form());
}
