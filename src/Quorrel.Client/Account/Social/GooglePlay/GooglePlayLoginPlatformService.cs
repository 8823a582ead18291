/*
 * Signs the player in to Google Play for a one-time code and trades that code with the backend for
 * a login token or a merge of accounts. Login and Merge both go through Request, which keeps the
 * callbacks and the merging flag in fields; OnSignedIn then stores the code and starts either the
 * evaluation of a merge or the fetching of a token. Form builds what the requests send from the
 * held code, and their cleanup callbacks clear it. LoginIfNotLogged only refreshes when a code is
 * still held, and otherwise runs a full login.
 */
namespace Quorrel.Account;

/// <summary>Google Play's own check: that the player is signed in and the backend's session refreshed.</summary>
public interface IGooglePlayLoginPlatformService : IService
{
    void LoginIfNotLogged(Action? onSuccess, Action<IRequestError>? onError);
}

/// <summary>Exchanges a Google Play sign-in's one-time code for the backend's login token, and merges the current account into it.</summary>
[ServiceQualifier("GooglePlay")]
public sealed class GooglePlayLoginPlatformService : BaseLoginPlatformService, IGooglePlayLoginPlatformService
{
    public const string PROVIDER = "google-play";

    [InjectionPoint] private readonly ServiceBridge<IGooglePlaySigningService> signing = null!;

    private Action<IKorvaneToken>? onLoginSuccess;
    private Action<IRequestError>? onLoginError;
    private bool merging;
    /// <summary>
    /// Null means that no code is held: Form is then empty and LoginIfNotLogged signs in anew.
    /// </summary>
    private string? googlePlayToken;

    public override void Login(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, Dictionary<string, object>? loginParams = null) =>
        Request(onSuccess, onError, merge: false);

    public override void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) => Request(onSuccess, onError, merge: true);

    public void LoginIfNotLogged(Action? onSuccess, Action<IRequestError>? onError)
    {
        if (signing.Service.IsAuthenticated() && googlePlayToken is not null)
        {
            // PostRefresh takes no callback, so onSuccess runs without learning how the refresh
            // ended.
            PostRefresh();
            onSuccess?.Invoke();
            return;
        }

        // Read before Login, because signing in can change the answer. A failure reaches a player
        // who was already authenticated as the fixed GooglePlayLoginError, and anyone else as the
        // error itself.
        var authenticated = signing.Service.IsAuthenticated();
        Login(_ =>
        {
            PostRefresh();
            onSuccess?.Invoke();
        }, error => onError?.Invoke(authenticated ? RequestError.GooglePlayLoginError : error));
    }

    protected override void MergeToPlatform(UserMergeResponse result, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError)
    {
        ConnectionLogger.GooglePlay.Debug("Merge To Platform");

        // The evaluation used up the first code, so the merge signs in again for a fresh one.
        signing.Service.Login((status, _, _, _, code) =>
        {
            // Any status but SignedIn leaves null here, and CompleteMerge then gets an empty form.
            googlePlayToken = status == LoginStatus.SignedIn ? code : null;
            CompleteMerge(PROVIDER, Form(), result, onSuccess, onError, () => googlePlayToken = null);
        });
    }

    protected override void OnPreEvaluateMergeResult(
        UserMergeResponse result, Action<IKorvaneToken>? onMergeSuccess, Action<IRequestError>? onMergeError)
    {
        ConnectionLogger.GooglePlay.Debug("Pre Evaluate Merge result: {0}", result);
        base.OnPreEvaluateMergeResult(result, onMergeSuccess, onMergeError);
    }

    // The one-time code is spent once the backend has answered, whatever it said.
    protected override void FetchCurrentLoginToken(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
        RequestLoginToken(PROVIDER, Form(), onSuccess, onError, () => googlePlayToken = null);

    protected override void ProcessLoginSuccess(IRESTClientResponse response, Action<IKorvaneToken>? onSuccess) =>
        AcceptLoginToken(response, LoginPlatform.GooglePlay, onSuccess);

    /// <summary>
    /// The response's error is kept either way; isMerge only picks the code that callers can tell
    /// the two failures apart by.
    /// </summary>
    protected override void ProcessLoginError(IRESTClientResponse response, Action<IRequestError>? onError, bool isMerge) =>
        onError?.Invoke(new RequestError(response.GetError(), isMerge ? RequestErrorCode.MergeError : RequestErrorCode.LoginError));

    /// <summary>
    /// The fields must be set before the sign-in starts, since OnSignedIn reads them and may be
    /// called before Login returns. They hold one request at a time.
    /// </summary>
    private void Request(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, bool merge)
    {
        (onLoginSuccess, onLoginError, merging) = (onSuccess, onError, merge);
        ConnectionLogger.GooglePlay.Debug("Process Login Request");
        signing.Service.Login(OnSignedIn);
    }

    private void OnSignedIn(LoginStatus status, string userId, string avatarUrl, string nickname, string? serverAuthCode)
    {
        googlePlayToken = serverAuthCode;
        if (status == LoginStatus.Error)
        {
            onLoginError?.Invoke(new RequestError("Google Play login error", RequestErrorCode.LoginError));
        }
        else if (status == LoginStatus.SignedIn && merging)
        {
            ConnectionLogger.GooglePlay.Debug("Pre Evaluate Merge");
            PreEvaluateMerge(onLoginSuccess, onLoginError, PROVIDER, Form(), () => googlePlayToken = null);
        }
        else if (status == LoginStatus.SignedIn)
        {
            FetchCurrentLoginToken(onLoginSuccess, onLoginError);
        }
    }

    /// <summary>
    /// Builds a new dictionary at each call, so clearing googlePlayToken afterwards does not empty
    /// a form already handed to a request.
    /// </summary>
    private Dictionary<string, object> Form() => googlePlayToken is null ? [] : new() { ["id_token"] = googlePlayToken };

    private void PostRefresh() => RefreshLoginToken(PROVIDER, Form());
}
