/*
 * Carries the backend side of login, leaving the platform's own steps to subclasses. For a merge,
 * PreEvaluateMerge asks what would happen, OnPreEvaluateMergeResult picks the way, and a
 * subclass's MergeToPlatform can finish through CompleteMerge. RequestLoginToken and CompleteMerge
 * pass their answers to ProcessLoginSuccess or ProcessLoginError, where a subclass can store the
 * token with AcceptLoginToken. Results come back through callbacks, not return values.
 */
namespace Quorrel.Account;

/// <summary>
/// What all login platforms share: the trade of a platform's credentials for the backend's login token, the merge of one account into
/// another, and the calls about account deletion.
/// </summary>
public abstract class BaseLoginPlatformService : ILoginPlatformService
{
    [InjectionPoint] protected readonly ServiceBridge<IConnectionDataProvider> connectionData = null!;
    [InjectionPoint] protected readonly ServiceBridge<IRestClientService> restClient = null!;
    [InjectionPoint] protected readonly ServiceBridge<IConnectionIssueNotifier> issueNotifier = null!;
    [InjectionPoint] protected readonly ServiceBridge<IConnectionEventService> connectionEvents = null!;

    /// <summary>
    /// Does nothing here and calls neither callback, so a platform that supports login must
    /// override it.
    /// </summary>
    public virtual void Login(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, Dictionary<string, object>? loginParams = null)
    {
    }

    public virtual void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError)
    {
    }

    /// <summary>
    /// A platform that offers deletion overrides this together with DeleteAccount, which here only
    /// logs a warning and calls neither callback.
    /// </summary>
    public virtual bool IsDeleteAccountOptionAvailable() => false;

    /// <summary>
    /// Looks only at the cached status and sends no request; with nothing cached the answer is
    /// false.
    /// </summary>
    public virtual bool IsCancelDeleteAccountOptionAvailable() => connectionData.Service.GetCachedAuthExpiration()?.Status == "PENDING_DELETE";

    public virtual void DeleteAccount(Action? onDeleteSuccess, Action<IRequestError>? onError) =>
        ConnectionLogger.Service.Warning("Delete account request is not available");

    public virtual void CancelDeleteAccount(Action? onCancelDeleteSuccess, Action<IRequestError>? onError)
    {
        // Unless a deletion is pending, the call ends with a warning and neither callback runs.
        if (!IsCancelDeleteAccountOptionAvailable())
        {
            ConnectionLogger.Service.Warning("Cancel delete account request is not available");
            return;
        }

        ConnectionLogger.Service.Info("Cancel delete account request");
        restClient.Service.Post(WebRoutes.Web.LoginCancel, null, null, null, BackendWebService.WebApi, response =>
        {
            if (response.IsSuccess)
            {
                // The cached status is cleared before the callback, so a caller that checks it
                // there does not find the old pending state.
                connectionData.Service.UpdateAuthExpiration(null);
                onCancelDeleteSuccess?.Invoke();
            }
            else
            {
                onError?.Invoke(new RequestError(response.GetError(), RequestErrorCode.CancelDeleteAccountError));
            }
        });
    }

    /// <summary>Asks the backend what a merge would meet, and acts on the answer.</summary>
    protected virtual void PreEvaluateMerge(
        Action<IKorvaneToken>? onMergeSuccess, Action<IRequestError>? onError, string provider, Dictionary<string, object> formData,
        Action? onComplete = null)
    {
        var path = WebRoutes.Fill(WebRoutes.Web.LoginMergeType, provider);
        ConnectionLogger.Service.Info("Pre Evaluate Merge {0}", path);
        restClient.Service.Form(path, formData, null, BackendWebService.WebApi, response =>
        {
            if (!response.IsSuccess)
            {
                onError?.Invoke(new RequestError(response.GetError(), RequestErrorCode.MergeError));
            }
            else if (response.GetResultJsonString() is { } name && Enum.IsDefined(typeof(UserMergeResponse), name))
            {
                // Only an exact name gets this far: "EXIST_USER" is accepted, while "exist_user"
                // ends in the unknown result error. The check also keeps Enum.Parse from throwing
                // on a name it does not know.
                OnPreEvaluateMergeResult(Enum.Parse<UserMergeResponse>(name), onMergeSuccess, onError);
            }
            else
            {
                onError?.Invoke(new RequestError("Unknown merge result", RequestErrorCode.MergeError));
            }

            // Marks the end of the question, not of the merge: a prompt or a further request
            // started above may still be open.
            onComplete?.Invoke();
        });
    }

    protected virtual void OnPreEvaluateMergeResult(
        UserMergeResponse result, Action<IKorvaneToken>? onMergeSuccess, Action<IRequestError>? onMergeError)
    {
        switch (result)
        {
            case UserMergeResponse.NEW_USER:
                // This case alone waits for the player's consent. Declining is reported as a merge
                // error, so the caller gets an answer either way.
                issueNotifier.Service.NotifyIssue(
                    new RequestIssue(RequestIssueCode.MergeNewUser),
                    onAccepted: () => MergeToPlatform(result, onMergeSuccess, onMergeError),
                    onCancelled: () => onMergeError?.Invoke(RequestError.MergeError));
                break;
            case UserMergeResponse.EXIST_USER:
                // Here the merge goes ahead without a prompt.
                MergeToPlatform(result, onMergeSuccess, onMergeError);
                break;
            default:
                // There is nothing to merge, or the platform's account already plays: the player just becomes that account.
                FetchCurrentLoginToken(onMergeSuccess, onMergeError);
                // Sent once the token fetch has been started, without waiting for its outcome.
                AnnounceMerge(result);
                break;
        }
    }

    /// <summary>
    /// The result of the earlier question is not sent to the backend; it is carried along only to
    /// be announced after a success.
    /// </summary>
    protected virtual void CompleteMerge(
        string provider, Dictionary<string, object> formData, UserMergeResponse result, Action<IKorvaneToken>? onSuccess,
        Action<IRequestError>? onError, Action? onComplete = null)
    {
        var path = WebRoutes.Fill(WebRoutes.Web.LoginMerge, provider);
        ConnectionLogger.Service.Info("Complete Merge {0}", path);
        restClient.Service.Form(path, formData, null, BackendWebService.WebApi, response =>
        {
            if (response.IsSuccess)
            {
                // The subclass handles the new login before the merge is announced, and a failed
                // merge is not announced at all.
                ProcessLoginSuccess(response, onSuccess);
                AnnounceMerge(result);
            }
            else
            {
                ProcessLoginError(response, onError, isMerge: true);
            }

            onComplete?.Invoke();
        });
    }

    /// <summary>Trades the platform's credentials for the backend's login token; <paramref name="onAnswered"/> runs first, whatever the answer.</summary>
    protected void RequestLoginToken(
        string provider, Dictionary<string, object> formData, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError,
        Action? onAnswered = null) =>
        restClient.Service.Form(WebRoutes.Fill(WebRoutes.Web.LoginToken, provider), formData, null, BackendWebService.WebApi, response =>
        {
            onAnswered?.Invoke();
            if (response.IsSuccess)
                ProcessLoginSuccess(response, onSuccess);
            else
                ProcessLoginError(response, onError, isMerge: false);
        });

    /// <summary>Tells the backend that the platform's session still holds; its answer changes nothing here.</summary>
    protected void RefreshLoginToken(string provider, Dictionary<string, object> formData) =>
        restClient.Service.Form(WebRoutes.Fill(WebRoutes.Web.LoginRefreshToken, provider), formData, null, BackendWebService.WebApi, _ => { });

    /// <summary>Keeps the token of a successful login answer as the player's login on <paramref name="platform"/>, and hands it on.</summary>
    protected void AcceptLoginToken(IRESTClientResponse response, LoginPlatform platform, Action<IKorvaneToken>? onSuccess)
    {
        if (KorvaneToken.From(response.GetResultHash()) is { } token)
        {
            // Stored before onSuccess runs, so a caller that reads the connection data there meets
            // the new login.
            connectionData.Service.UpdateLoginData(token, platform);
            onSuccess?.Invoke(token);
        }
    }

    /// <summary>
    /// Runs for EXIST_USER at once and for NEW_USER after consent. The implementation must report
    /// through the callbacks, as nothing here does it afterwards.
    /// </summary>
    protected abstract void MergeToPlatform(UserMergeResponse result, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError);

    /// <summary>
    /// Runs for the remaining merge answers, to obtain the token of the account the player becomes.
    /// </summary>
    protected abstract void FetchCurrentLoginToken(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError);

    /// <summary>
    /// The base class does not call onSuccess after this, so the implementation has to, for example
    /// through AcceptLoginToken.
    /// </summary>
    protected abstract void ProcessLoginSuccess(IRESTClientResponse response, Action<IKorvaneToken>? onSuccess);

    /// <summary>
    /// isMerge is true from CompleteMerge and false from RequestLoginToken, so one implementation
    /// can tell the two failures apart.
    /// </summary>
    protected abstract void ProcessLoginError(IRESTClientResponse response, Action<IRequestError>? onError, bool isMerge);

    protected void AnnounceMerge(UserMergeResponse result)
    {
        // Event listeners are told first, and the connection data handles the merge after them.
        connectionEvents.Service.NotifyPostMerge(result);
        connectionData.Service.OnPostMerge(result);
    }
}
