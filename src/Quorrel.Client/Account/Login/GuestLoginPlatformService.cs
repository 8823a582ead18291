/*
 * Trades the SHA1 of the native device id for a login token at the backend's guest route. Login
 * goes straight to FetchCurrentLoginToken, which stores the token before it reports success. The
 * members that serve a merge, or a sign-in answer from a platform, all throw.
 */
namespace Quorrel.Account;

/// <summary>Logs in as the device itself. A guest can be merged into another platform, never the reverse.</summary>
[ServiceQualifier("Guest")]
public sealed class GuestLoginPlatformService : BaseLoginPlatformService
{
    public override void Login(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, Dictionary<string, object>? loginParams = null) =>
        FetchCurrentLoginToken(onSuccess, onError);

    /// <summary>
    /// Throws at the call itself and leaves onError uncalled, so a caller has to rule out Guest
    /// beforehand.
    /// </summary>
    public override void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) => throw NoMerge();

    protected override void FetchCurrentLoginToken(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError)
    {
        var form = new Dictionary<string, object> { [WebRoutes.Web.LoginGuestTokenKeys.Secret] = connectionData.Service.NativeDeviceIdSHA1 };
        restClient.Service.Form(WebRoutes.Web.LoginGuestToken, form, null, BackendWebService.WebApi, response =>
        {
            // An answer can succeed and still hold no usable token; From then gives null and the
            // login counts as failed.
            if (response.IsSuccess && KorvaneToken.From(response.GetResultHash()) is { } token)
            {
                // Stored first, so that onSuccess already finds the new login in the connection
                // data.
                connectionData.Service.UpdateLoginData(token, LoginPlatform.Guest);
                onSuccess?.Invoke(token);
            }
            else
            {
                onError?.Invoke(new RequestError(response.GetError() ?? "The answer holds no token", RequestErrorCode.LoginError));
            }
        });
    }

    protected override void MergeToPlatform(UserMergeResponse result, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
        throw NoMerge();

    protected override void ProcessLoginSuccess(IRESTClientResponse response, Action<IKorvaneToken>? onSuccess) => throw NoMerge();

    protected override void ProcessLoginError(IRESTClientResponse response, Action<IRequestError>? onError, bool isMerge) => throw NoMerge();

    private static NotImplementedException NoMerge() => new("Merge to Guest not supported");
}
