using Korvane.SDK.Profiling.ScriptProfiler;
using Quorrel.Admin;
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Net;
using Quorrel.Store;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Scenes;

/// <summary>Where the connection is known.</summary>
public enum InitialConnectionResult
{
    Login = 0,
    Lobby = 1,
    Game = 2,
}

/// <summary>
/// The first scene after the launch: it waits, under the splash, for the texts, the server settings, the store, the content, the device
/// id and the connection's outcome, and then travels to the login, the lobby or a running match. A failure shows the connection or the
/// maintenance notice, and closing it starts this scene again.
/// </summary>
public sealed class EntryScene : Scene
{
    public const string NUM_SESSIONS = "num_sessions";
    public const string DEVICE_ID_ACTION = "haveDeviceId";
    public const string SERVER_SETTINGS_ACTION = "haveServerSettings";
    public const string STORE_READY_ACTION = "storeReady";
    public const string ADDRESSABLES_READY_ACTION = "addressablesReady";
    public const string LOCALES_ACTION = "localesReady";
    public const string INITIAL_CONNECTION_ACTION = "initialConnection";

    /// <summary>The persistent objects that every later scene takes for granted: the game controller and the game client.</summary>
    public const string InitialTemplatesPath = "Templates/InitialTemplates";

    [InjectionPoint] private readonly ServiceBridge<IServerSettingsManager> serverSettingsManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IInAppsService> inApps = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionStateService> connectionState = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionDataProvider> connectionData = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    private readonly OnDemandServiceBridge<IAdminMenuService> adminMenu = new();
    private readonly OnDemandServiceBridge<IAddressableLoaderService> addressableLoader = new();
    private readonly OnDemandServiceBridge<IConnectionIssueNotifier> connectionIssueNotifier = new();
    private readonly GlobalListeners globalListeners = new();

    private StatHandle<EntrySceneStat>? entrySceneStat;
    private StatHandle<EntryAwakeStat>? entryAwakeStat;
    private StatHandle<EntryTasksStat>? entryTasksStat;

    private bool handlingConnectionError;
    private InitialConnectionResult connectionResult = InitialConnectionResult.Login;

    public ConditionalGate TravelGate { get; } = new();

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    public ScenesGroupAsset? GameSceneGroupAsset { get; init; }

    /// <summary>Loaded before the gate opens; may be left empty.</summary>
    public AddressableResourceSettings? InitialResources { get; init; }

    public AssetBundleManager.MasterBundleConfig? MasterBundle { get; init; }

    /// <summary>True from the first start-up failure until the scene is loaded again.</summary>
    public bool IsHandlingConnectionError => handlingConnectionError;

    public InitialConnectionResult ConnectionResult => connectionResult;

    private StatHandle<EntrySceneStat> EntrySceneStat => entrySceneStat ??= ScriptProfiler.Create<EntrySceneStat>();

    private StatHandle<EntryAwakeStat> EntryAwakeStat => entryAwakeStat ??= ScriptProfiler.Create<EntryAwakeStat>();

    private StatHandle<EntryTasksStat> EntryTasksStat => entryTasksStat ??= ScriptProfiler.Create<EntryTasksStat>();

    public override SceneType GetSceneType() => SceneType.Entry;

    protected override void OnAwake()
    {
        DefaultStatHandles.StartupToEntryStat.Stop();
        EntrySceneStat.Start();
        EntryAwakeStat.Start();
        ActiveContainer.Get<IAppService>().Entry();
        CreateInitialTemplates();

        base.OnAwake();

        StartInstances();
        Prefs.Set(NUM_SESSIONS, Prefs.Get(NUM_SESSIONS, 0) + 1);
        if (DebugUserSettings.AdminServerAutoConnect)
        {
            Korvane.SDK.Scripts.Admin.Menus.AdminMenuRemoteClientView.Connect(DebugUserSettings.AdminServerHost, DebugUserSettings.AdminServerPort);
        }

        InitializeTravelGate();
        RegisterToGlobalEvents();
        InitConnection();
        EntryAwakeStat.Stop();
    }

    protected override void OnStart()
    {
        base.OnStart();
        IsSceneReady = true;
    }

    protected override void OnDie()
    {
        globalListeners.Clear();
        connectionState.Service.OnInitialConnectionDataReady.RemoveListener(OnInitialConnectionDataReady);
        connectionState.Service.OnInvalidKVToken.RemoveListener(OnInvalidKVToken);
        connectionState.Service.OnDeviceIdDataReady.RemoveListener(OnDeviceIdDataReady);
        TravelGate.OnGateStateChanged -= ReadyToTravel;
        base.OnDie();
    }

    protected override void RegisterServerCommands()
    {
        BaseScene.RegisterRoomJoinCommands();
        BaseScene.RegisterUserVariablesInitializedCommand();
    }

    protected override void OnLobbyJoin()
    {
        base.OnLobbyJoin();
        OnConnectionCompleted(InitialConnectionResult.Lobby);
    }

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        OnConnectionCompleted(InitialConnectionResult.Game);
    }

    /// <summary>The last outcome reported before the gate opens decides where the scene goes.</summary>
    public void OnConnectionCompleted(InitialConnectionResult result)
    {
        connectionResult = result;
        TravelGate.NotifyActionPerformed(INITIAL_CONNECTION_ACTION);
    }

    public void ReadyToTravel(bool ready)
    {
        // Once start-up has failed the notice is up, and closing it loads this scene again: travelling now would race that load.
        if (!ready || handlingConnectionError)
        {
            return;
        }

        EntryTasksStat.Stop();
        TravelToNextScene();
    }

    public void GotErrorInRequiredActions()
    {
        if (handlingConnectionError)
        {
            return;
        }

        KVLog.E(LogCat.Core, "Startup error detected, aborting and showing error to user");
        handlingConnectionError = true;
        ConnectionHelpers.RequestMaintenanceStatus(inMaintenance => connectionIssueNotifier.Service.NotifyError(
            inMaintenance ? RequestError.MaintenanceError : RequestError.ConnectionLostError, ReloadEntry));
    }

    public void ReloadEntry() => SceneLoader.Load(ProjectSettings.SceneSettings.EntryScene.SceneName);

    private void CreateInitialTemplates()
    {
        if (Redirector.LoadResource<Template>(InitialTemplatesPath) is not { } template)
        {
            return;
        }

        var instance = ActiveContainer.Instantiate(template, null);
        if (instance.Transform.Parent == null)
        {
            instance.KeepAcrossLoads();
        }
    }

    private void StartInstances()
    {
        adminMenu.Service.Initialize();
        _ = TaskRunner.GetInstance();
        _ = ProjectSettings.GetInstance();
        _ = SceneObjectPool.GetInstance();
    }

    private void InitializeTravelGate()
    {
        EntryTasksStat.Start();
        TravelGate.Setup(true)
            .AddRequiredAction(DEVICE_ID_ACTION)
            .AddRequiredAction(SERVER_SETTINGS_ACTION)
            .AddRequiredAction(STORE_READY_ACTION)
            .AddRequiredAction(ADDRESSABLES_READY_ACTION)
            .AddRequiredAction(LOCALES_ACTION)
            .AddRequiredAction(INITIAL_CONNECTION_ACTION);
        TravelGate.OnGateStateChanged += ReadyToTravel;
        Locales.Instance.InitLocales(OnLocalesReady);
        SplashScreen.RefreshTexts();
    }

    private void RegisterToGlobalEvents()
    {
        globalListeners.Add<SyncCompleteEvent>(OnSettingsSyncComplete);
        globalListeners.Add<StoreInitializedEvent>(OnStoreInitialized);
    }

    private void InitConnection()
    {
        var connection = connectionState.Service;
        connection.OnInvalidKVToken.AddListenerOnce(OnInvalidKVToken);
        connection.OnDeviceIdDataReady.AddListenerOnce(OnDeviceIdDataReady);
        if (connection.IsInitialized && IsConnectionDataValid())
        {
            ReportRoomAlreadyJoined(connection);
            OnInitialConnectionDataReady();
        }
        else
        {
            connection.OnInitialConnectionDataReady.AddListenerOnce(OnInitialConnectionDataReady);
            connection.Initialize();
        }
    }

    /// <summary>
    /// Started again after a notice, the scene may find the session of its first start still up and the player already in a room: no
    /// join is coming, so that room is the outcome.
    /// </summary>
    private void ReportRoomAlreadyJoined(IConnectionStateService connection)
    {
        if (connection.IsConnectedAndLoggedInToGameServer() && GameClient.Get()?.GetLastJoinedRoom() is { } room)
        {
            OnConnectionCompleted(room.IsGame ? InitialConnectionResult.Game : InitialConnectionResult.Lobby);
        }
    }

    private bool IsConnectionDataValid() =>
        !string.IsNullOrEmpty(connectionData.Service.SessionId) && !string.IsNullOrEmpty(connectionData.Service.CountryCode);

    private void OnInitialConnectionDataReady()
    {
        ActiveContainer.Get<IFacebookSigningService>().InitOrActivate();
        serverSettingsManager.Service.InitializeSettingsFromServer();
        inApps.Service.Init(null);
    }

    private void OnInvalidKVToken() => OnConnectionCompleted(InitialConnectionResult.Login);

    private void OnDeviceIdDataReady(string deviceId) =>
        ApplicationHelpers.CheckTermsOfService(deviceId, () => TravelGate.NotifyActionPerformed(DEVICE_ID_ACTION));

    private void OnLocalesReady(bool success)
    {
        if (!success)
        {
            GotErrorInRequiredActions();
        }
        else if (!handlingConnectionError)
        {
            TravelGate.NotifyActionPerformed(LOCALES_ACTION);
        }
    }

    private void OnStoreInitialized(StoreInitializedEvent initialized)
    {
        if (!initialized.Success)
        {
            GotErrorInRequiredActions();
        }
        else if (!handlingConnectionError)
        {
            TravelGate.NotifyActionPerformed(STORE_READY_ACTION);
        }
    }

    private void OnSettingsSyncComplete(SyncCompleteEvent sync)
    {
        if (!sync.Success || handlingConnectionError)
        {
            GotErrorInRequiredActions();
            return;
        }

        if (!ReferenceEquals(sync.Manager, serverSettingsManager.Service))
        {
            return;
        }

        GameController.Current?.OnReceivedGlobalProperties();
        _ = ThemeManager.GetInstance();
        SetupAddressables();
        TravelGate.NotifyActionPerformed(SERVER_SETTINGS_ACTION);
        connectionState.Service.OnReceivedGlobalProperties();
        DeviceIdentification.GetInstance().InitializeIds();
    }

    private void SetupAddressables()
    {
        // The backend leaves the group empty when it serves no addressable content.
        if (DefaultGameServerSettings.Addressables.Hashes.Count == 0 || !AddressableRuntimeSettings.IsEnabled)
        {
            CoreLogger.Addressables.Info("Addressables not enabled for project");
            OnSetupAddressablesFinished(false);
            return;
        }

        var mode = (AddressableDeployMode)ProjectSettings.GetAddressablesMode();
        if (AddressableRuntimeSettings.BuildMode == AddressableBuildMode.Remote
            && DefaultGameServerSettings.Addressables.Hashes[$"{AddressableRuntimeSettings.PlayerVersion}_{mode.ToString().ToUpperInvariant()}"]
                is string { Length: > 0 } hash)
        {
            AddressableLoader.Setup(mode, DefaultGameServerSettings.Configuration.StaticContentAddressablesUrl, hash, success =>
            {
                if (success)
                {
                    CoreLogger.Addressables.Info("Addressables configured for remote content");
                    OnSetupAddressablesFinished(true);
                }
                else
                {
                    CoreLogger.Addressables.Error("Addressables failed to setup");
                    GotErrorInRequiredActions();
                }
            });
            return;
        }

        CoreLogger.Addressables.Info("Addressables configured for local content");
        OnSetupAddressablesFinished(true);
    }

    private void OnSetupAddressablesFinished(bool loadInitial)
    {
        if (loadInitial && InitialResources != null)
        {
            FinishInitialLoad().Forget();
            return;
        }

        TravelGate.NotifyActionPerformed(ADDRESSABLES_READY_ACTION);
    }

    private async FrameTask FinishInitialLoad()
    {
        if (await LoadInitialResources() && !handlingConnectionError)
        {
            TravelGate.NotifyActionPerformed(ADDRESSABLES_READY_ACTION);
        }
        else
        {
            GotErrorInRequiredActions();
        }
    }

    private async FrameTask<bool> LoadInitialResources()
    {
        var locations = new List<IResourceLocations>();
        InitialResources!.GatherLocations(locations);
        if (locations.Count == 0)
        {
            return true;
        }

        try
        {
            await addressableLoader.Service.PreLoadLocations(locations, null);
            return true;
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Core, failure, "Failed to preload the initial resources");
            return false;
        }
    }

    private void TravelToNextScene()
    {
        var client = GameClient.Get();
        if (MasterBundle != null)
        {
            client?.OnInitialBundleDownloaded(MasterBundle);
        }

        client?.OnInitialSetupFinished();
        ToastManager.InitializeToastManager();
        client?.ClearPlayerCache();
        SplashScreen.FinishEstLoading();
        EntrySceneStat.Stop();
        DefaultStatHandles.EntryToLobbyOrGameStat.Start();
        switch (connectionResult)
        {
            case InitialConnectionResult.Lobby:
                lobbyMode.Service.IsInTutorialGame = false;
                GoTo(LobbySceneGroupAsset, ProjectSettings.LOBBY_SCENE_NAME);
                break;
            case InitialConnectionResult.Game:
                lobbyMode.Service.IsInTutorialGame = false;
                GoTo(GameSceneGroupAsset, ProjectSettings.GAME_SCENE_NAME);
                break;
            default:
                if (GameController.Current?.LoginSceneGroupAsset is { } login)
                {
                    GoToSceneGroup(login);
                }
                else
                {
                    GameController.Current?.GoToLogin();
                }

                break;
        }
    }

    private void GoTo(ScenesGroupAsset? group, string sceneName)
    {
        if (group != null)
        {
            GoToSceneGroup(group);
        }
        else
        {
            Traveler.TravelToScene(TravelConfig.Default(sceneName));
        }
    }
}
