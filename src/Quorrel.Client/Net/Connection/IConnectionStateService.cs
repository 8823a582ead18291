namespace Quorrel.Net;

/// <summary>Takes the app from its start-up data to a logged-in session on the game server, and back to one after every loss.</summary>
public interface IConnectionStateService : IService
{
    /// <summary>The country and the session id are known. May be raised twice.</summary>
    Event OnInitialConnectionDataReady { get; }

    Event<string> OnDeviceIdDataReady { get; }

    /// <summary>Raised by the first login and by every reconnection.</summary>
    Event OnLoginComplete { get; }

    /// <summary>Raised by the logout step of every reconnection, merge and full disconnect too.</summary>
    Event OnLogoutComplete { get; }

    Event OnReloginComplete { get; }

    Event OnLostConnection { get; }

    /// <summary>The game-server library got the connection back by itself.</summary>
    Event OnRecoveredConnection { get; }

    /// <summary>The first answer to a ping after a suspected loss: only now does the connection count as restored.</summary>
    Event OnPingPongReady { get; }

    /// <summary>The player has to log in.</summary>
    Event OnInvalidKVToken { get; }

    bool IsInitialized { get; }

    void Initialize();

    void OnReceivedGlobalProperties();

    /// <summary>Accepted only between <see cref="OnInvalidKVToken"/> and the next login.</summary>
    void Login(LoginPlatform platform, Dictionary<string, object>? parameters, Action? onLogin, Action<IRequestError>? onLoginError);

    void Merge(LoginPlatform platform, Action? onMerge, Action<IRequestError>? onMergeError);

    /// <summary>Logs out of the game server and in again on the same socket.</summary>
    void ReloginToGameServer();

    /// <summary>Forgets the login token and starts over, after telling the player when <paramref name="notify"/> is set.</summary>
    void FullDisconnect(bool notify);

    /// <summary>
    /// Leaves the game server for another, and answers whether that one has logged the player in. Refused, and never answered, unless
    /// connected.
    /// </summary>
    void MigrateHost(int newHostId, Action<bool>? onComplete);

    void OnPause(bool pause);

    bool IsConnectedAndLoggedInToGameServer();

    /// <summary>What to call on any hint of a lost connection: shows the maintenance notice, or else reconnects.</summary>
    void CheckMaintenance();
}
