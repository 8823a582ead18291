namespace Korvane.SDK.Services.GameServer;

/// <summary>Connects to the game server and logs in to its zone. Each completion gets null on success and is called at most once.</summary>
public interface IGameServerConnection : IService
{
    Event<IRequestError?> OnConnectionEvent { get; }
    Event OnConnectionLostEvent { get; }
    Event OnConnectionRetryEvent { get; }
    Event OnConnectionResumeEvent { get; }
    Event OnLogoutEvent { get; }
    Event OnPingPongEvent { get; }

    bool IsConnectedAndLoggedIn { get; }

    /// <summary>Connected and not yet logged in: false once logged in.</summary>
    bool IsConnected { get; }

    void Init(int gameVersion);
    void Connect(Action<IRequestError?>? onCompleted);
    void Disconnect(Action<IRequestError?>? onCompleted);

    /// <summary>Completes when the player's user variables arrive, not at the server's login answer.</summary>
    void Login(Action<IRequestError?>? onCompleted);
    void Logout(Action<IRequestError?>? onCompleted);
}

public enum GameServerConnectionState
{
    CONNECTED,
    DISCONNECTED,
    LOGGED,
}
