/*
 * Fetches what a session needs from the backend and caches it: the game server's configuration,
 * the credentials, the auth data and the account's expiry. The configuration and credentials calls
 * report a failure through ManageResponseError and keep the old values; on success they replace
 * the cache before calling back, so the GetCached methods are current inside the callback. A
 * queued host migration steers the configuration calls until one made with it is answered. A
 * change of language fetches the credentials again, and the maintenance check stands apart and
 * caches nothing.
 */
using System.Collections;
using System.Globalization;
using Korvane.SDK.Services.Connection.Data;
using Korvane.SDK.Services.GameServer;

namespace Quorrel.Net;

public sealed partial class ConnectionDataProvider
{
    private const int MaintenanceTimeoutSeconds = 1;

    /// <summary>
    /// Filled in by injection, so it is not usable until the container has built the provider.
    /// </summary>
    [InjectionPoint] private readonly ServiceBridge<IRestClientService> restClient = null!;

    /// <summary>
    /// Besides being the cache, its Id is the server that the next configuration call asks for.
    /// </summary>
    private IGameServerConfiguration? gameServerConfiguration;
    private IGameServerCredentials? gameServerCredentials;
    private HostMigrationRequest? migrationRequest;

    // The language that the credentials were asked in, which is the one the game server answers the player in.
    private string? credentialsCulture;

    /// <summary>
    /// Subscribed once for the type and not per instance, so the handler has to find the current
    /// provider through the container.
    /// </summary>
    static ConnectionDataProvider() => Locales.OnLocalesUpdated += TellGameServerTheLanguage;

    public IAuthData? AuthData { get; private set; }

    public IAuthExpiration? AuthExpiration { get; private set; }

    public IGameServerConfiguration? GetCachedGameServerConfiguration() => gameServerConfiguration;

    public IGameServerCredentials? GetCachedGameServerCredentials() => gameServerCredentials;

    public IAuthExpiration? GetCachedAuthExpiration() => AuthExpiration;

    /// <summary>
    /// 0 until credentials have been fetched.
    /// </summary>
    public long GetCachedIdUser() => AuthData?.IdUser ?? 0;

    /// <summary>
    /// Holds one request: a second one replaces the first, whose callback is then not called unless
    /// a fetch has already picked it up.
    /// </summary>
    public void QueueHostMigration(int hostId, Action<bool>? onMigration) => migrationRequest = new HostMigrationRequest(hostId, onMigration);

    public void ClearMigrationRequest() => migrationRequest = null;

    public void FetchGameServerConfiguration(Action<IGameServerConfiguration> onSuccess, Action<IRequestError>? onError)
    {
        // A reconnection asks for the server it was on, where its match is.
        var migration = migrationRequest;
        // A queued migration goes before the cached server: with 7 queued and 3 cached, the call
        // asks for 7. With neither, no query is sent and the choice is left to the backend.
        var hostId = migration?.HostId ?? gameServerConfiguration?.Id;
        Dictionary<string, object>? query = hostId is { } id ? new() { ["forceServer"] = id.ToString(CultureInfo.InvariantCulture) } : null;

        GetServerConfiguration(query, configuration =>
        {
            // The request is cleared before the callbacks run, so a migration that one of them
            // queues is kept.
            Answered();
            onSuccess(configuration);
            migration?.OnMigration?.Invoke(true);
        }, error =>
        {
            Answered();
            onError?.Invoke(error);
            migration?.OnMigration?.Invoke(false);
        });

        void Answered()
        {
            // A migration queued while this call was under way is left for the next one. The
            // request is a record, so the comparison is by value: the same host and callback count
            // as the same request.
            if (migrationRequest == migration)
            {
                ClearMigrationRequest();
            }
        }
    }

    /// <summary>The GET itself: a configuration read from the answer replaces the cached one.</summary>
    private void GetServerConfiguration(
        Dictionary<string, object>? query, Action<IGameServerConfiguration> onSuccess, Action<IRequestError> onError) =>
        restClient.Service.Get(WebRoutes.Web.GameServer, query, null, BackendWebService.WebApi, response =>
        {
            // On failure the cached configuration stays, so a later attempt still asks for the
            // same server.
            if (!ManageResponseError(response, onError))
            {
                onSuccess(gameServerConfiguration = Hashable.CreateOrNull<GameServerConfiguration>(response.GetResultHash()));
            }
        });

    public void FetchNewCredentials(Action<IGameServerCredentials> onSuccess, Action<IRequestError>? onError) =>
        FetchCredentials(WebRoutes.Web.LoginSessionNew, onSuccess, onError);

    /// <summary>
    /// Differs from FetchNewCredentials only in its path; the answer is handled and cached in the
    /// same way.
    /// </summary>
    public void FetchCredentialsStatus(Action<IGameServerCredentials> onSuccess, Action<IRequestError>? onError) =>
        FetchCredentials(WebRoutes.Web.LoginSessionStatus, onSuccess, onError);

    public void UpdateAuthExpiration(Hashtable? answer)
    {
        // An answer without an expiration section resets the value to "NONE" and 0 instead of
        // keeping an earlier one.
        AuthExpiration = answer.GetHash(WebRoutes.Web.LoginSessionKeys.AccountExpiration) is { } expiration
            ? Hashable.CreateOrNull<AuthExpiration>(expiration)
            : new AuthExpiration("NONE", 0);
        Log.Debug("Status: {0}, AuthExpireDate: {1}", AuthExpiration.Status, AuthExpiration.ExpirationDate);
    }

    public void FetchMaintenanceStatus(Action<bool> callback)
    {
        if (GameController.Current is not { } controller)
        {
            return;
        }

        Log.Debug("Checking for maintenance");
        var url = controller.GameHost + WebRoutes.Fill(WebRoutes.GameHost.Maintenance, ProjectSettings.GetGameName()) + ProjectSettings.GetEnvironmentLabel();
        HTTPClient.GetStatic(url, OnAnswer, MaintenanceTimeoutSeconds);

        void OnAnswer(IWebResponse response)
        {
            // A failed check counts as no maintenance, so an unreachable status address does not
            // hold the player back.
            if (response.HasError)
            {
                Log.Warning("Maintenance check failed (connection error?)");
                callback(false);
                return;
            }

            Log.Debug("Maintenance check result: {0}", response.GetResultString());
            callback(response.GetResultHash().GetBool(WebRoutes.GameHost.MaintenanceAnswerKeys.Maintenance));
        }
    }

    /// <summary>
    /// Matches the exact upper-case names; null or an unknown name gives None.
    /// </summary>
    private static LoginPlatform PlatformOf(string? authType) => authType switch
    {
        "KORVANE" => LoginPlatform.Guest,
        "FACEBOOK" => LoginPlatform.Facebook,
        "APPLE" => LoginPlatform.Apple,
        "GOOGLE_PLAY" => LoginPlatform.GooglePlay,
        "HUAWEI" => LoginPlatform.Huawei,
        "TWITTER" => LoginPlatform.Twitter,
        _ => LoginPlatform.None,
    };

    /// <returns>Whether the call failed.</returns>
    private static bool ManageResponseError(IRESTClientResponse response, Action<IRequestError>? onError)
    {
        if (!response.IsSuccess)
        {
            // The error type is put in upper case, so handlers can compare it with upper-case
            // names; a missing type stays null.
            onError?.Invoke(new RequestError(response.Response.ResponseCode, response.GetErrorType()?.ToUpperInvariant()));
        }

        return !response.IsSuccess;
    }

    // A language chosen during a session reaches the game server at once: asking for the credentials again in the new language
    // makes the game server answer in it, without waiting for the next login.
    private static void TellGameServerTheLanguage(string localeCode)
    {
        // The service is looked for before it is fetched, as the language can change before one is
        // registered. Without cached credentials there is nothing to renew, and the same language
        // needs no new call.
        if (ActiveContainer.ContainsService(typeof(IConnectionDataProvider))
            && ActiveContainer.Get<IConnectionDataProvider>() is ConnectionDataProvider { gameServerCredentials: not null } data
            && data.credentialsCulture != Locales.CI.Name)
        {
            data.FetchCredentialsStatus(_ => { }, error => Log.Warning("The game server keeps its language: {0}", error.ErrorMessage));
        }
    }

    private void FetchCredentials(string path, Action<IGameServerCredentials> onSuccess, Action<IRequestError>? onError)
    {
        // Noted when the call is sent and not when it is answered, so a repeated event for the
        // same language does not send a second call meanwhile.
        credentialsCulture = Locales.CI.Name;
        restClient.Service.Post(path, null, null, null, BackendWebService.WebApi, response =>
        {
            if (ManageResponseError(response, onError))
            {
                return;
            }

            var answer = response.GetResultHash();
            // The credentials, auth data, expiry and login platform are all set before onSuccess
            // runs, so the callback sees one consistent answer.
            gameServerCredentials = Hashable.CreateOrNull<GameServerCredentials>(answer.GetHash(WebRoutes.Web.LoginSessionKeys.GameServerCredentials));
            AuthData = Hashable.CreateOrNull<AuthData>(answer.GetHash(WebRoutes.Web.LoginSessionKeys.AuthData));
            UpdateAuthExpiration(answer);
            Log.Debug("Update Login Platform after recieve: {0}", AuthData.AuthType);
            loginPlatform = PlatformOf(AuthData.AuthType);
            onSuccess(gameServerCredentials);
        });
    }

    /// <summary>
    /// Pairs the wanted host with the callback that learns whether the configuration call
    /// succeeded.
    /// </summary>
    private sealed record HostMigrationRequest(int HostId, Action<bool>? OnMigration);
}
