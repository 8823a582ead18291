namespace Quorrel.Account;

/// <summary>Twitter's own check: that the player is signed in with it, signing in on its page when not.</summary>
public interface ITwitterLoginPlatformService : IService
{
    void LoginIfNotLogged(Action? onSuccess, Action<IRequestError>? onError);
}

/// <summary>
/// Signs in with Twitter on the backend's page, which answers with the backend's login token itself; a merge is done by the page
/// too, so that only the answer's merge type is left to act on here.
/// </summary>
[ServiceQualifier("Twitter")]
public sealed class TwitterLoginPlatformService : BaseLoginPlatformService, ITwitterLoginPlatformService
{
    [InjectionPoint] private readonly ServiceBridge<ITwitterSigningService> signing = null!;

    private Action<IKorvaneToken>? onLoginSuccess;
    private Action<IRequestError>? onLoginError;
    private KorvaneToken? cacheNewToken;
    private UserMergeResponse mergeType;

    public override void Login(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, Dictionary<string, object>? loginParams = null)
    {
        ConnectionLogger.Twitter.Debug("Login");
        Request(onSuccess, onError, isMerge: false);
    }

    public override void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError)
    {
        ConnectionLogger.Twitter.Debug("Merge");
        Request(onSuccess, onError, isMerge: true);
    }

    public void LoginIfNotLogged(Action? onSuccess, Action<IRequestError>? onError)
    {
        if (signing.Service.IsAuthenticated())
        {
            onSuccess?.Invoke();
            return;
        }

        Login(_ => onSuccess?.Invoke(), onError);
    }

    protected override void MergeToPlatform(UserMergeResponse result, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError)
    {
        // The page merged the accounts already: the token that it gave is the merged account's.
        ConnectionLogger.Twitter.Debug("Complete Merge {0}", result);
        FetchCurrentLoginToken(onSuccess, onError);
        AnnounceMerge(result);
    }

    protected override void FetchCurrentLoginToken(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError)
    {
        ConnectionLogger.Twitter.Debug("Fetch Current LoginToken");
        if (!CanSignIn(cacheNewToken))
        {
            // An answer with no token keeps the sign-in the player has.
            onError?.Invoke(new RequestError("No login token", RequestErrorCode.LoginError));
            return;
        }

        connectionData.Service.UpdateLoginData(cacheNewToken, LoginPlatform.Twitter);
        onSuccess?.Invoke(cacheNewToken);
    }

    private static bool CanSignIn([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] KorvaneToken? token) =>
        token is { AuthToken.Length: > 0 };

    protected override void ProcessLoginSuccess(IRESTClientResponse response, Action<IKorvaneToken>? onSuccess)
    {
        ConnectionLogger.Twitter.Debug("Process Login Success");
        cacheNewToken = KorvaneToken.From(response.GetResultHash());
        FetchCurrentLoginToken(onSuccess, null);
    }

    protected override void ProcessLoginError(IRESTClientResponse response, Action<IRequestError>? onError, bool isMerge)
    {
        ConnectionLogger.Twitter.Debug("Process Login Error {0}", response.GetError());
        onError?.Invoke(new RequestError(response.GetError(), isMerge ? RequestErrorCode.MergeError : RequestErrorCode.LoginError));
    }

    private void Request(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, bool isMerge)
    {
        (onLoginSuccess, onLoginError) = (onSuccess, onError);
        ConnectionLogger.Twitter.Debug("Process Login Request, is merge {0}", isMerge);
        signing.Service.Login(isMerge, OnLoginSuccess, OnMergeSuccess, OnLoginError);
    }

    private void OnLoginSuccess(string tokenResponse)
    {
        ConnectionLogger.Twitter.Debug("Update Login");
        var token = KorvaneToken.CreateOrNull<KorvaneToken>(tokenResponse.FromJSONString());
        cacheNewToken = token;
        if (!CanSignIn(token))
        {
            // An answer with no token can open no session: the stored sign-in stays, and telling the caller keeps its loading
            // popup from waiting for ever.
            OnLoginError(token is null ? "No login token" : "Empty login token", isMerge: false);
            return;
        }

        connectionData.Service.UpdateLoginData(token, LoginPlatform.Twitter);
        onLoginSuccess?.Invoke(token);
    }

    private void OnMergeSuccess(string tokenResponse, string mergeTypeText)
    {
        cacheNewToken = KorvaneToken.From(tokenResponse.FromJSONString());
        if (!CanSignIn(cacheNewToken))
        {
            // An answer with no token merged nothing that this game can sign in to: the player's own sign-in stays.
            OnLoginError("No login token", isMerge: true);
            return;
        }

        mergeType = Enum.TryParse<UserMergeResponse>(mergeTypeText, out var parsed) && Enum.IsDefined(parsed) ? parsed : UserMergeResponse.NOTHING_TO_MERGE;
        ConnectionLogger.Twitter.Debug("On Merge Success {0}", mergeTypeText);
        OnPreEvaluateMergeResult(mergeType, onLoginSuccess, onLoginError);
    }

    private void OnLoginError(string error, bool isMerge)
    {
        ConnectionLogger.Twitter.Debug("On Login Error: {0}, is merge: {1}", error, isMerge);
        onLoginError?.Invoke(new RequestError(error, isMerge ? RequestErrorCode.MergeError : RequestErrorCode.LoginError));
    }
}
