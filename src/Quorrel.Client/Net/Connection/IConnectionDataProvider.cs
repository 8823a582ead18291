using System.Collections;
using Korvane.SDK.Services.Connection.Data;

namespace Quorrel.Net;

public interface IConnectionSettingsProvider
{
    /// <summary>Seconds for which a reconnection may run before the player is told.</summary>
    int ServerReconnectTime { get; }
}

/// <summary>What the connection knows, and the backend calls that produce it. A fetch may call back at once or later.</summary>
public interface IConnectionDataProvider : IConnectionSettingsProvider, IService
{
    /// <summary>The global properties have been received.</summary>
    bool GPsReady { get; set; }

    bool DidCreateNewSession { get; }

    bool AreToSAccepted { get; set; }

    UserMergeResponse MergeResult { get; }

    string? CountryCode { get; }

    string? SessionId { get; }

    string? KorvaneDeviceId { get; }

    string NativeDeviceIdSHA1 { get; }

    string LocaleCultureCode { get; }

    bool IsValidSession();

    /// <summary>Keeps the session id alive for another period of inactivity.</summary>
    void RefreshLastSessionTimeCheck();

    void FetchSessionId(Action<string>? onSessionFetched);

    void FetchCountryCode(Action<string>? onCountryFetched);

    /// <summary>Answers the empty text when the backend gave none.</summary>
    void FetchDeviceId(Action<string>? onDeviceIdFetched);

    void FetchKvToken(Action<IKorvaneToken?>? onKvTokenFetched = null);

    string? GetCachedAuthTokenString();

    bool IsValidKvToken();

    void UpdateLoginData(IKorvaneToken? newToken, LoginPlatform loginPlatform);

    /// <summary>Forgets the account. The country, the session id and the device id stay.</summary>
    void PurgeCachedData();

    void QueueHostMigration(int hostId, Action<bool>? onMigration);

    void FetchGameServerConfiguration(Action<IGameServerConfiguration> onSuccess, Action<IRequestError>? onError);

    void FetchNewCredentials(Action<IGameServerCredentials> onSuccess, Action<IRequestError>? onError);

    void FetchCredentialsStatus(Action<IGameServerCredentials> onSuccess, Action<IRequestError>? onError);

    IGameServerConfiguration? GetCachedGameServerConfiguration();

    IGameServerCredentials? GetCachedGameServerCredentials();

    IAuthExpiration? GetCachedAuthExpiration();

    void UpdateAuthExpiration(Hashtable? answer);

    /// <summary>The account id, or 0 before a session has been opened.</summary>
    long GetCachedIdUser();

    LoginPlatform GetLoginPlatform();

    void OnPostMerge(UserMergeResponse mergeResult);

    /// <summary>A query that fails counts as no maintenance.</summary>
    void FetchMaintenanceStatus(Action<bool> callback);
}
