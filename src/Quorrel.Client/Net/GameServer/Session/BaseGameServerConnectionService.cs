/*
 * Runs the player's session with the game server: connect, log in, log out and disconnect, each
 * with a callback for its end. A call stores its callback, checks the state and starts the
 * operation through ISmartFoxConnection; the server event that ends it reaches a handler
 * subscribed in the constructor, which completes the stored callback. If the operation can't
 * start, the callback gets an error at once. Init has to come before Login, which sends the game
 * version along. The state is not stored but asked of the connection each time.
 */
using Quorrel.Support;
using static Korvane.SDK.Services.GameServer.GameServerConnectionState;

namespace Korvane.SDK.Services.GameServer;

public class BaseGameServerConnectionService : IGameServerConnection
{
    /// <summary>
    /// Both kinds of pong feed one counter, so six of them in any mix bring one refresh.
    /// </summary>
    private const int PongsPerSessionRefresh = 6;

    private readonly ServiceBridge<ISmartFoxConnection> smartFoxConnection;
    private readonly ServiceBridge<IDeepLinkingService> deepLinkingService;
    private readonly ServiceBridge<IRuntimeSettingsProvider> runtimeSettingsProvider;
    private readonly ServiceBridge<IConnectionDataProvider> connectionDataProvider;
    private int pongsAccToRefreshSessionExpiration;
    private int gameVersion;
    /// <summary>
    /// One slot for each operation: it is filled before the operation starts and emptied when it
    /// ends. A new call to the same operation replaces a callback that still waits.
    /// </summary>
    private Action<IRequestError?>? onConnectionComplete;
    private Action<IRequestError?>? onLoginComplete;
    private Action<IRequestError?>? onLogoutComplete;
    private Action<IRequestError?>? onDisconnectionComplete;

    [InjectionPoint]
    public BaseGameServerConnectionService(
        ServiceBridge<ISmartFoxConnection> smartFoxConnection,
        ServiceBridge<IDeepLinkingService> deepLinkingService,
        ServiceBridge<ISmartFoxClient> smartFoxClient,
        ServiceBridge<IRuntimeSettingsProvider> runtimeSettingsProvider,
        ServiceBridge<IConnectionDataProvider> connectionDataProvider)
    {
        this.smartFoxConnection = smartFoxConnection;
        this.deepLinkingService = deepLinkingService;
        this.runtimeSettingsProvider = runtimeSettingsProvider;
        this.connectionDataProvider = connectionDataProvider;

        On(ServerEvents.Lobby.Pong, _ => CheckSessionExpiration());
        On(ServerCommand.UserVariablesInitialized, OnUserVariablesInitialized);
        On(ServerEventType.UserVariablesUpdate, OnUserVariablesInitialized);
        On(ServerEventType.Connection, OnConnection);
        On(ServerEventType.ConnectionLost, _ => OnConnectionLost());
        On(ServerEventType.ConnectionRetry, _ => OnConnectionRetryEvent.Invoke());
        On(ServerEventType.ConnectionResume, _ => OnConnectionResumeEvent.Invoke());
        // The server's login answer completes nothing, as the user variables are still to come;
        // either of the two variable events above ends the login.
        On(ServerEventType.Login, _ => { });
        On(ServerEventType.Logout, _ => OnLogout());
        On(ServerEventType.LoginError, OnLoginError);
        On(ServerEventType.PingPong, OnPingPong);

        void On(string name, Action<IServerCommand> handler) => smartFoxClient.Service.SubscribeToServerEvent(this, name, handler);
    }

    public Event<IRequestError?> OnConnectionEvent { get; } = new();
    public Event OnConnectionLostEvent { get; } = new();
    public Event OnConnectionRetryEvent { get; } = new();
    public Event OnConnectionResumeEvent { get; } = new();
    public Event OnLogoutEvent { get; } = new();
    public Event OnPingPongEvent { get; } = new();

    public bool IsConnectedAndLoggedIn => State == LOGGED;

    public bool IsConnected => State == CONNECTED;

    /// <summary>
    /// A missing service counts as DISCONNECTED. LOGGED is reported in place of CONNECTED, so the
    /// two never hold together.
    /// </summary>
    private GameServerConnectionState State => smartFoxConnection.Service switch
    {
        { } connection when connection.IsConnected() => connection.IsLogged() ? LOGGED : CONNECTED,
        _ => DISCONNECTED,
    };

    public void Init(int gameVersion) => this.gameVersion = gameVersion;

    public void Connect(Action<IRequestError?>? onCompleted)
    {
        onConnectionComplete = onCompleted;
        // A null service also reads as DISCONNECTED, so it passes this check and has to be caught
        // by the next one before StartConnecting uses it.
        if (State != DISCONNECTED)
            Complete(ref onConnectionComplete, Failure($"You are not {DISCONNECTED}"));
        else if (smartFoxConnection.Service is null)
            Complete(ref onConnectionComplete, Failure("SmartFox connection service is null"));
        else if (!StartConnecting())
            Complete(ref onConnectionComplete, Failure("Error calling smartFox connect"));
    }

    /// <summary>
    /// Needs an open connection. A player already logged in gets success at once, with no request
    /// sent.
    /// </summary>
    public void Login(Action<IRequestError?>? onCompleted)
    {
        onLoginComplete = onCompleted;
        if (State == DISCONNECTED)
            Complete(ref onLoginComplete, Failure($"You are already {DISCONNECTED}"));
        else if (State == LOGGED)
            Complete(ref onLoginComplete);
        else if (!SendLogin())
            Complete(ref onLoginComplete, Failure("Error sending login request"));
    }

    public void Logout(Action<IRequestError?>? onCompleted)
    {
        onLogoutComplete = onCompleted;
        // With nobody logged in there is no logout to wait for, so the event's handler is run
        // directly: it raises OnLogoutEvent and completes with success. Disconnect does likewise
        // when already disconnected.
        if (State != LOGGED)
            OnLogout();
        else if (!smartFoxConnection.Service.SendLogout())
            Complete(ref onLogoutComplete, Failure("Error sending logout request"));
    }

    public void Disconnect(Action<IRequestError?>? onCompleted)
    {
        onDisconnectionComplete = onCompleted;
        if (State == DISCONNECTED)
            OnConnectionLost();
        else
            smartFoxConnection.Service.Disconnect();
    }

    /// <summary>
    /// True means only that the attempt has begun; OnConnection gets the result. Without a cached
    /// configuration there is no address, and Connect reports the failure.
    /// </summary>
    private bool StartConnecting()
    {
        if (connectionDataProvider.Service.GetCachedGameServerConfiguration() is not { } server)
            return false;
        var isDev = runtimeSettingsProvider.Service.BackOfficeEnvironment == BackOfficeEnvironment.Dev;
        return smartFoxConnection.Service.Connect(isDev ? server.Ip : server.Host, server.Port);
    }

    private bool SendLogin()
    {
        var parameters = new WireObject { [ServerEvents.LoginKeys.DeviceGameVersion] = gameVersion };
        // The link's affiliate and match code go along only while it is not marked as sent, and
        // empty ones are left out.
        if (deepLinkingService.Service is { SentToSFS: false, CurrentDeepLink: var link })
            parameters.WithText(ServerEvents.LoginKeys.Affiliate, link.Affiliate).WithText(Commands.Room.MatchKeys.Code, link.Match);

        var data = connectionDataProvider.Service;
        // Checked from left to right, so missing credentials or configuration give false with
        // nothing sent, and Login reports the error.
        return data.GetCachedGameServerCredentials() is { } credentials
            && data.GetCachedGameServerConfiguration() is { } server
            && smartFoxConnection.Service.SendLogin(credentials.Username, credentials.Password, server.Zone, parameters);
    }

    private void OnConnection(IServerCommand command)
    {
        var error = command.IsSuccess() ? null : Failure("Error on connection event response");
        Complete(ref onConnectionComplete, error);
        OnConnectionEvent.Invoke(error);
    }

    private void OnConnectionLost()
    {
        // Listeners hear of the loss before the caller of Disconnect does. A loss that nobody
        // asked for finds the slot empty and completes nothing.
        OnConnectionLostEvent.Invoke();
        Complete(ref onDisconnectionComplete);
    }

    /// <summary>
    /// Runs for later variable updates too; by then the slot is empty and nothing is called.
    /// </summary>
    private void OnUserVariablesInitialized(IServerCommand command) => Complete(ref onLoginComplete);

    private void OnLoginError(IServerCommand command)
    {
        // Convert.ToInt32 turns null into 0, so a command without an event gives code 0.
        var code = Convert.ToInt32(command.SmartFoxEvent?.Params[ServerEventKeys.ErrorCode]);
        Complete(ref onLoginComplete, new RequestError(code, command.GetParameter<string>(ServerEventKeys.ErrorMessage)));
    }

    private void OnLogout()
    {
        OnLogoutEvent.Invoke();
        Complete(ref onLogoutComplete);
    }

    private void OnPingPong(IServerCommand command)
    {
        CheckSessionExpiration();
        OnPingPongEvent.Invoke();
    }

    private void CheckSessionExpiration()
    {
        // Counted before it is compared: pongs one to five return here, the sixth makes 6, resets
        // the counter and refreshes.
        if (++pongsAccToRefreshSessionExpiration < PongsPerSessionRefresh)
            return;
        pongsAccToRefreshSessionExpiration = 0;
        connectionDataProvider.Service.RefreshLastSessionTimeCheck();
    }

    private static RequestError Failure(string message) => new(message, RequestErrorCode.GameServerConnectError);

    // Cleared before the call, as the completion may well start the same operation again.
    private static void Complete(ref Action<IRequestError?>? pending, IRequestError? error = null) =>
        Interlocked.Exchange(ref pending, null)?.Invoke(error);
}
