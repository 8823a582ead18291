using Korvane.SDK.Profiling.ScriptProfiler;
using Quorrel.Admin;
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.LegacyUI;
using Quorrel.Net;
using Quorrel.Store;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Scenes;

/// <summary>What an entry scene adds to the start-up work that every entry scene shares.</summary>
public interface IEntryStartupHost
{
    /// <summary>The scene's logic, whose life the start-up takes over from its start to its death.</summary>
    BaseScene BaseScene { get; }

    /// <summary>The server settings have come and the theme manager exists; the addressable content is set up next.</summary>
    void OnThemeManagerReady();

    /// <summary>The addressable content's set-up has started.</summary>
    void OnAddressablesSetupStarted();

    /// <summary>The gate has opened and the shared preparation is done: the scene travels on to where the connection says.</summary>
    void TravelOn(InitialConnectionResult result);
}

/// <summary>
/// The start-up work of an entry scene, whichever generation of screens it belongs to: under the splash it waits for the texts, the
/// server settings, the store, the content, the device id and the connection's outcome, and any further conditions of its scene,
/// and then lets the scene travel on. A failure shows the connection or the maintenance notice, and closing it loads the entry again.
/// </summary>
public sealed class EntryStartup : ISceneLife
{
    /// <summary>The persistent objects that every later scene takes for granted: the game controller and the game client.</summary>
    public const string InitialTemplatesPath = "Templates/InitialTemplates";

    private readonly IEntryStartupHost host;
    private readonly OnDemandServiceBridge<IServerSettingsManager> serverSettingsManager = new();
    private readonly OnDemandServiceBridge<IInAppsService> inApps = new();
    private readonly OnDemandServiceBridge<IConnectionStateService> connectionState = new();
    private readonly OnDemandServiceBridge<IConnectionDataProvider> connectionData = new();
    private readonly OnDemandServiceBridge<IAdminMenuService> adminMenu = new();
    private readonly OnDemandServiceBridge<IAddressableLoaderService> addressableLoader = new();
    private readonly OnDemandServiceBridge<IConnectionIssueNotifier> connectionIssueNotifier = new();
    private readonly GlobalListeners globalListeners = new();

    private StatHandle<EntrySceneStat>? entrySceneStat;
    private StatHandle<EntryAwakeStat>? entryAwakeStat;
    private StatHandle<EntryTasksStat>? entryTasksStat;

    public EntryStartup(IEntryStartupHost host)
    {
        this.host = host;
    }

    public ConditionalGate TravelGate { get; } = new();

    /// <summary>Loaded before the gate opens; may be left empty.</summary>
    public AddressableResourceSettings? InitialResources { get; init; }

    public AssetBundleManager.MasterBundleConfig? MasterBundle { get; init; }

    /// <summary>True from the first start-up failure until the scene is loaded again.</summary>
    public bool IsHandlingConnectionError { get; private set; }

    public InitialConnectionResult ConnectionResult { get; private set; } = InitialConnectionResult.Login;

    private IConnectionStateService Connection => connectionState.Service;

    private StatHandle<EntrySceneStat> EntrySceneStat => entrySceneStat ??= ScriptProfiler.Create<EntrySceneStat>();

    private StatHandle<EntryAwakeStat> EntryAwakeStat => entryAwakeStat ??= ScriptProfiler.Create<EntryAwakeStat>();

    private StatHandle<EntryTasksStat> EntryTasksStat => entryTasksStat ??= ScriptProfiler.Create<EntryTasksStat>();

    /// <summary>Before the scene's own creation: the measurements start and the persistent objects come to life.</summary>
    public void BeforeAwake()
    {
        DefaultStatHandles.StartupToEntryStat.Stop();
        EntrySceneStat.Start();
        EntryAwakeStat.Start();

        // The framework's code that a returning player's start needs is compiled on a worker while the gates wait: such a player
        // goes from here straight to the lobby, past the login screen that compiles the new player's list.
        CodeReadAhead.StartFromProfiles();
        ActiveContainer.Get<IAppService>().Entry();
        CreateInitialTemplates();
        host.BaseScene.Life = this;
    }

    /// <summary>After the scene's own creation: the gate with the shared conditions and the scene's, then the connection starts.</summary>
    public void AfterAwake(params string[] sceneActions)
    {
        StartInstances();
        Prefs.Set(EntryScene.NUM_SESSIONS, Prefs.Get(EntryScene.NUM_SESSIONS, 0) + 1);
        if (DebugUserSettings.AdminServerAutoConnect)
        {
            Korvane.SDK.Scripts.Admin.Menus.AdminMenuRemoteClientView.Connect(DebugUserSettings.AdminServerHost, DebugUserSettings.AdminServerPort);
        }

        InitializeTravelGate(sceneActions);
        RegisterToGlobalEvents();
        InitConnection();
        EntryAwakeStat.Stop();
    }

    private void RegisterToGlobalEvents()
    {
        globalListeners.Add<SyncCompleteEvent>(OnSettingsSyncComplete);
        globalListeners.Add<StoreInitializedEvent>(OnStoreInitialized);
    }

    /// <summary>The entry scene counts as ready as soon as it has started.</summary>
    public void OnSceneStarted(BaseScene scene) => scene.IsSceneReady = true;

    public void OnSceneDying()
    {
        globalListeners.Clear();
        Connection.OnInitialConnectionDataReady.RemoveListener(OnInitialConnectionDataReady);
        Connection.OnInvalidKVToken.RemoveListener(OnInvalidKVToken);
        Connection.OnDeviceIdDataReady.RemoveListener(OnDeviceIdDataReady);
        TravelGate.OnGateStateChanged -= ReadyToTravel;
    }

    // The entry hears only where the game server puts the player, and the user variables that come with the login.
    public void RegisterServerCommands(BaseScene scene)
    {
        scene.RegisterRoomJoinCommands();
        scene.RegisterUserVariablesInitializedCommand();
    }

    /// <summary>Counts one of the gate's conditions as met, unless start-up has already failed.</summary>
    public void Report(string action)
    {
        if (!IsHandlingConnectionError)
        {
            TravelGate.NotifyActionPerformed(action);
        }
    }

    /// <summary>The last outcome reported before the gate opens decides where the scene goes.</summary>
    public void OnLobbyJoined() => OnConnectionCompleted(InitialConnectionResult.Lobby);

    public void OnRoomJoined() => OnConnectionCompleted(InitialConnectionResult.Game);

    public void OnConnectionCompleted(InitialConnectionResult result)
    {
        ConnectionResult = result;
        TravelGate.NotifyActionPerformed(EntryScene.INITIAL_CONNECTION_ACTION);
    }

    public void ReadyToTravel(bool ready)
    {
        // Once start-up has failed the notice is up, and closing it loads this scene again: travelling now would race that load.
        if (!ready || IsHandlingConnectionError)
        {
            return;
        }

        EntryTasksStat.Stop();
        TravelToNextScene();
    }

    public void GotErrorInRequiredActions()
    {
        if (IsHandlingConnectionError)
        {
            return;
        }

        KVLog.E(LogCat.Core, "Startup error detected, aborting and showing error to user");
        IsHandlingConnectionError = true;
        ConnectionHelpers.RequestMaintenanceStatus(inMaintenance => connectionIssueNotifier.Service.NotifyError(
            inMaintenance ? RequestError.MaintenanceError : RequestError.ConnectionLostError, ReloadEntry));
    }

    public void ReloadEntry() => SceneLoader.Load(ProjectSettings.SceneSettings.EntryScene.SceneName);

    private static void CreateInitialTemplates()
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

    private void InitializeTravelGate(string[] sceneActions)
    {
        EntryTasksStat.Start();
        var gate = TravelGate.Setup(true)
            .AddRequiredAction(EntryScene.DEVICE_ID_ACTION)
            .AddRequiredAction(EntryScene.SERVER_SETTINGS_ACTION);
        foreach (var action in sceneActions)
        {
            gate.AddRequiredAction(action);
        }

        gate.AddRequiredAction(EntryScene.STORE_READY_ACTION)
            .AddRequiredAction(EntryScene.ADDRESSABLES_READY_ACTION)
            .AddRequiredAction(EntryScene.LOCALES_ACTION)
            .AddRequiredAction(EntryScene.INITIAL_CONNECTION_ACTION);
        TravelGate.OnGateStateChanged += ReadyToTravel;
        Locales.Instance.InitLocales(OnLocalesReady);
        SplashScreen.RefreshTexts();
    }

    private void InitConnection()
    {
        var connection = Connection;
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
        ApplicationHelpers.CheckTermsOfService(deviceId, () => TravelGate.NotifyActionPerformed(EntryScene.DEVICE_ID_ACTION));

    private void OnLocalesReady(bool success)
    {
        if (!success)
        {
            GotErrorInRequiredActions();
        }
        else
        {
            Report(EntryScene.LOCALES_ACTION);
        }
    }

    private void OnStoreInitialized(StoreInitializedEvent initialized)
    {
        if (!initialized.Success)
        {
            GotErrorInRequiredActions();
        }
        else
        {
            Report(EntryScene.STORE_READY_ACTION);
        }
    }

    private void OnSettingsSyncComplete(SyncCompleteEvent sync)
    {
        if (!sync.Success || IsHandlingConnectionError)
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
        host.OnThemeManagerReady();
        SetupAddressables();
        host.OnAddressablesSetupStarted();
        TravelGate.NotifyActionPerformed(EntryScene.SERVER_SETTINGS_ACTION);
        Connection.OnReceivedGlobalProperties();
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

        TravelGate.NotifyActionPerformed(EntryScene.ADDRESSABLES_READY_ACTION);
    }

    private async FrameTask FinishInitialLoad()
    {
        if (await LoadInitialResources() && !IsHandlingConnectionError)
        {
            TravelGate.NotifyActionPerformed(EntryScene.ADDRESSABLES_READY_ACTION);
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
        host.TravelOn(ConnectionResult);
    }
}
