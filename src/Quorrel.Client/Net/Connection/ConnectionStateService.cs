using Korvane.SDK.Services.GameServer;
using Quorrel.AdsAnalytics;
using NamedStateMachine = KorvaneLib.States.StateMachine.StateMachine;

namespace Quorrel.Net;

public sealed partial class ConnectionStateService : IConnectionStateService
{
    private readonly NamedStateMachine connectionStateMachine = new();
    private readonly Event<IRequestError> onUnmanagedError = new();
    private readonly Event<LoginPlatform, Dictionary<string, object>?> loginRequest = new();
    private readonly Event<LoginPlatform> mergeRequest = new();
    private readonly IConnectionDataProvider connectionData;
    private readonly IConnectionIssueNotifier notifier;
    private readonly IGameServerConnection gameServer;
    private readonly IOnlineSystemAnalytics analytics;
    private readonly ReConnectionHelper reConnectionHelper;

    /// <summary>From a merge until a ping confirms a connection; meanwhile the merge's own disconnect must not look like a loss.</summary>
    private bool merging;

    /// <summary>From a move to another server until the new one has logged the player in or failed to.</summary>
    private bool migrating;

    /// <summary>While a login asked outside the registration state is being refused.</summary>
    private bool refusingLogin;
    private bool hasLoggedOnce;

    [InjectionPoint]
    public ConnectionStateService(
        ServiceBridge<IConnectionDataProvider> connectionDataProvider, ServiceBridge<IConnectionIssueNotifier> issueNotifier,
        ServiceBridge<IGameServerConnection> gameServerConnection, ServiceBridge<ILoginPlatformProviderService> platformProvider,
        ServiceBridge<IOnlineSystemAnalytics> onlineSystemAnalytics, ServiceBridge<IRuntimeSettingsProvider> runtimeSettings)
    {
        connectionData = connectionDataProvider.Service;
        notifier = issueNotifier.Service;
        gameServer = gameServerConnection.Service;
        analytics = onlineSystemAnalytics.Service;
        reConnectionHelper = new ReConnectionHelper(this);

        gameServer.OnConnectionEvent.AddListener(OnGameServerConnection);
        gameServer.OnConnectionLostEvent.AddListener(OnGameServerConnectionLost);
        gameServer.OnConnectionRetryEvent.AddListener(OnGameServerConnectionRetry);
        gameServer.OnConnectionResumeEvent.AddListener(OnGameServerConnectionResume);
        gameServer.OnLogoutEvent.AddListener(OnLogoutComplete.Invoke);
        onUnmanagedError.AddListener(OnRequestError);
        BuildStates(platformProvider.Service, runtimeSettings.Service);
    }

    public Event OnInitialConnectionDataReady { get; } = new();

    public Event<string> OnDeviceIdDataReady { get; } = new();

    public Event OnLoginComplete { get; } = new();

    public Event OnLogoutComplete { get; } = new();

    public Event OnReloginComplete { get; } = new();

    public Event OnLostConnection { get; } = new();

    public Event OnRecoveredConnection { get; } = new();

    public Event OnPingPongReady { get; } = new();

    public Event OnInvalidKVToken { get; } = new();

    public bool IsInitialized { get; private set; }

    internal string? CurrentStateId => connectionStateMachine.GetCurrentState()?.Id;

    private static ICategory Log => ConnectionLogger.Service;

    private bool IsSessionUnderWay =>
        CurrentStateId is nameof(GameServerRequestConnectionState) or nameof(GameConnectedState) or nameof(GameConnectionErrorState);

    private bool IsBeforeLogin =>
        CurrentStateId is nameof(DataInitConnectionState) or nameof(AppInitConnectionState) or nameof(RegistrationConnectionState);

    public void Initialize()
    {
        if (IsInitialized)
        {
            Log.Error("Trying to initialize ConnectionStateService when already running");
            return;
        }

        IsInitialized = true;
        GoTo<DataInitConnectionState>();
    }

    public void OnReceivedGlobalProperties()
    {
        connectionData.GPsReady = true;

        // An entry scene that starts again after a start-up notice says this once more while the session it began is on its way or
        // up. Going back to the app init would start a second login beside the first, which the game server refuses as a failure
        // and answers by tearing the connection down. The scene still needs to hear the device id; the login, or the room it
        // already joined, tells it the rest. So does a scene that comes while the app init is still resuming the stored login: the
        // go-to would stay in that state, and the device id it has already told would never come again.
        var pastOrInAppInit = IsSessionUnderWay || CurrentStateId == nameof(AppInitConnectionState);
        if (pastOrInAppInit && connectionData.KorvaneDeviceId is { Length: > 0 } deviceId)
        {
            Log.Debug("Global properties again while the session is under way in {0}", CurrentStateId);
            OnDeviceIdDataReady.Invoke(deviceId);
            return;
        }

        GoTo<AppInitConnectionState>();
    }

    public void Login(LoginPlatform platform, Dictionary<string, object>? parameters, Action? onLogin, Action<IRequestError>? onLoginError)
    {
        if (loginRequest.Count == 0)
        {
            // The refusal is processed as any other error, but it is not the outcome of a login already under way, which a second
            // login button tapped meanwhile would otherwise report as failed, notice and all, while it goes on.
            Log.Error("Not in Registration State. Will not login.");
            refusingLogin = true;
            try
            {
                onUnmanagedError.Invoke(new RequestError(RequestErrorCode.LoginError));
            }
            finally
            {
                refusingLogin = false;
            }

            return;
        }

        AwaitOutcome(onLogin is null ? null : Succeed, onLoginError is null ? null : Fail);
        loginRequest.Invoke(platform, parameters);

        void Succeed()
        {
            hasLoggedOnce = true;
            onLogin();
        }

        void Fail(IRequestError error)
        {
            Log.Fatal(null, "Login failed for {0} with error: {1}", platform, error);
            onLoginError(error);
        }
    }

    public void Merge(LoginPlatform platform, Action? onMerge, Action<IRequestError>? onMergeError)
    {
        merging = true;
        AwaitOutcome(onMerge, onMergeError);
        GoTo<MergeConnectionState>();
        mergeRequest.Invoke(platform);
    }

    public void ReloginToGameServer()
    {
        if (gameServer.IsConnectedAndLoggedIn)
        {
            gameServer.Logout(_ => gameServer.Login(OnRelogin));
        }

        void OnRelogin(IRequestError? error)
        {
            if (error is null)
            {
                OnReloginComplete.Invoke();
            }
            else
            {
                onUnmanagedError.Invoke(error);
            }
        }
    }

    public void MigrateHost(int newHostId, Action<bool>? onComplete)
    {
        if (CurrentStateId != nameof(GameConnectedState))
        {
            Log.Error("Cannot migrate to host because we are not connected yet. Current SM state {0}", CurrentStateId);
            return;
        }

        // The socket to the old server has to go before one to the new server can open, and the loss that this causes is no loss to
        // recover from. The move is done when the new server has logged the player in, or when that has failed.
        migrating = true;
        connectionData.QueueHostMigration(newHostId, fetched =>
        {
            if (fetched)
            {
                AwaitOutcome(() => Finish(true), _ => Finish(false));
            }
            else
            {
                Finish(false);
            }
        });
        DisconnectFromGameServer(GoTo<GameServerRequestConnectionState>);

        void Finish(bool moved)
        {
            migrating = false;
            onComplete?.Invoke(moved);
        }
    }

    public void OnPause(bool pause)
    {
        if (!pause && hasLoggedOnce)
        {
            OnGameServerConnectionLost();
        }
    }

    public bool IsConnectedAndLoggedInToGameServer() => gameServer.IsConnectedAndLoggedIn;

    public void CheckMaintenance() => connectionData.FetchMaintenanceStatus(inMaintenance =>
    {
        if (inMaintenance)
        {
            notifier.NotifyError(RequestError.MaintenanceError, CheckMaintenance);
        }
        else
        {
            OnGameServerConnectionLost();
        }
    });

    private void BuildStates(ILoginPlatformProviderService platforms, IRuntimeSettingsProvider runtimeSettings)
    {
        ConnectionState[] states =
        [
            new DataInitConnectionState(connectionData, OnInitialConnectionDataReady),
            new AppInitConnectionState(connectionData, platforms, runtimeSettings, OnDeviceIdDataReady, onUnmanagedError),
            new RegistrationConnectionState(connectionData, platforms, loginRequest, onUnmanagedError),
            new MergeConnectionState(connectionData, platforms, gameServer, mergeRequest, onUnmanagedError),
            new GameServerRequestConnectionState(connectionData, gameServer, notifier, OnLoginComplete.Invoke, onUnmanagedError),
            new GameConnectedState(connectionData),
            new GameConnectionErrorState(connectionData),
        ];
        foreach (var state in states)
        {
            connectionStateMachine.AddState(state.GetType().Name, state);
        }

        connectionStateMachine.OnStateEnterEvent.AddListener(OnStateEntered);
        connectionStateMachine.OnStateExitEvent.AddListener(id => Log.Debug("Exiting connection state {0}", id));
    }

    private void OnStateEntered(string id)
    {
        Log.Debug("Entering connection state {0}", id);
        if (id == nameof(RegistrationConnectionState))
        {
            OnInvalidKVToken.Invoke();
        }
        else if (id == nameof(GameConnectedState))
        {
            backoff.Reset();
        }
    }

    private void GoTo<TState>() where TState : ConnectionState => connectionStateMachine.GoTo(typeof(TState).Name);

    /// <summary>Reports the next login or the next error, whichever comes first, and then neither again.</summary>
    private void AwaitOutcome(Action? onSuccess, Action<IRequestError>? onFailure)
    {
        OnLoginComplete.AddListener(Succeed);
        onUnmanagedError.AddListener(Fail);

        void Succeed()
        {
            StopListening();
            onSuccess?.Invoke();
        }

        void Fail(IRequestError error)
        {
            if (refusingLogin)
            {
                return;
            }

            StopListening();
            onFailure?.Invoke(error);
        }

        void StopListening()
        {
            OnLoginComplete.RemoveListener(Succeed);
            onUnmanagedError.RemoveListener(Fail);
        }
    }

    private void OnGameServerConnection(IRequestError? error)
    {
        if (error is not null)
        {
            ProcessError(error);
        }
        else if (connectionData.GetCachedAuthTokenString() is null)
        {
            // The attempt began before a full disconnect, and there is nobody left to log in.
            gameServer.Disconnect(null);
        }
        else
        {
            GoTo<GameConnectedState>();
        }
    }

    private void OnGameServerConnectionLost()
    {
        Log.Debug("[ConnectionStateService] OnGameServerConnectionLost");
        analytics.LogEvent("connection_lost_error");
        reConnectionHelper.CheckAndRestoreConnection();
    }

    private void OnGameServerConnectionRetry()
    {
        Log.Debug("[ConnectionStateService] OnGameServerConnectionRetry");
        reConnectionHelper.CheckAndRestoreConnection();
    }

    private void OnGameServerConnectionResume()
    {
        Log.Debug("[ConnectionStateService] OnGameServerConnectionResume");
        OnRecoveredConnection.Invoke();
        notifier.ShowLoading(false);
        analytics.LogEvent("connection_resume");
        OnGameServerConnection(null);
    }
}
