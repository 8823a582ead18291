/*
 * Asks the backend for the address of its Twitter page, then hands that address and the caller's
 * callbacks to the platform, which reports the outcome itself. A failure before the page opens is
 * reported from here through the same error callback, so the caller handles both in one place. The
 * merge flag picks the backend route and travels on with the callbacks.
 */
namespace Quorrel.Account;

/// <summary>Starts the backend's Twitter login or merge and opens the page that it answers with.</summary>
public interface ITwitterSigningService : IService
{
    void Login(bool isMerge, Action<string>? onLoginSuccess, Action<string, string>? onMergeSuccess, Action<string, bool>? onLoginError);

    bool IsAuthenticated();

    bool IsSupported();
}

public sealed class TwitterSigningService : ITwitterSigningService
{
    [InjectionPoint] private readonly ServiceBridge<IRestClientService> restClient = null!;

    /// <summary>The sign-in page; tests give another.</summary>
    internal ITwitterPlatform Platform { get; set; } = TwitterPlatform.Instance;

    public bool IsAuthenticated() => Platform.IsAuthenticated();

    public bool IsSupported() => Platform.IsSupported();

    public void Login(bool isMerge, Action<string>? onLoginSuccess, Action<string, string>? onMergeSuccess, Action<string, bool>? onLoginError)
    {
        ConnectionLogger.Twitter.Debug("Manually Authenticate");
        var path = isMerge ? WebRoutes.Web.LoginTwitterMerge : WebRoutes.Web.LoginTwitterToken;
        restClient.Service.Post(path, null, null, null, BackendWebService.WebApi, response =>
        {
            // Success without a page address counts as a failure, since there is nothing to open;
            // a null error text becomes an empty message.
            if (response.IsSuccess && response.Response.ResponseUrl is { Length: > 0 } page)
            {
                Platform.Authenticate(page, isMerge, onLoginSuccess, onMergeSuccess, onLoginError);
                return;
            }

            var message = response.GetError() ?? "";
            ConnectionLogger.Twitter.Error("LoginStatus.Error: " + message);
            onLoginError?.Invoke(message, isMerge);
        });
    }
}
