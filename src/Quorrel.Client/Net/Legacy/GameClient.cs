/*
 * Gives older screens one persistent object through which they reach the injected services.
 * OnAwake builds the mutexes and spawns the subsystems before it subscribes to the session, to
 * settings syncs and to deep links, so a handler that fires finds them in place.
 * RegisterServerCommands hooks the controller's login and logout events, and OnShutdown unhooks
 * them along with the benefits and update callbacks. Requests go straight to the SmartFox service,
 * while subclasses shape a game through the virtual setup, spawn and update methods.
 */
using Quorrel.Fx;
using Quorrel.Scenes;
using Quorrel.Support;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The older screens' way to the game server. It keeps what the login answer said and the local player's model, pings the lobby
/// and hands room joins to the traveller. Its requests await nothing: answers come to whoever listens to their names.
/// </summary>
public partial class GameClient : PersistentSingleton<GameClient, ShowInHierarchyNoSpawn>, IUpdateHandler
{
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxClient> smartfoxClient = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionDataProvider> connectionData = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserSettingsManager> userSettingsManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IServerSettingsManager> serverSettingsManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IBackendWebServiceEndpointResolverService> endpointResolver = null!;
    [InjectionPoint] private readonly ServiceBridge<IDeepLinkingService> deepLinkingService = null!;

    public Player Player { get; } = new();

    /// <summary>
    /// Null until OnAwake has run, although its type says otherwise.
    /// </summary>
    public SceneMutexes Mutexes { get; private set; } = null!;

    /// <summary>
    /// Stays null for a game whose SpawnShouter returns null, as the base one does.
    /// </summary>
    public IShouter? Shouter { get; private set; }

    public IAnimationManager? AnimManager { get; private set; }

    public bool IsPaused { get; private set; }

    public IUserSettingsManager UserSettingsManager => userSettingsManager.Service;

    public IServerSettingsManager ServerSettingsManager => serverSettingsManager.Service;

    public int IdVideoGame => ProjectSettings.GetGameId();

    public int GameVersion => ProjectSettings.GetGameVersion();

    public string GameVersionLabel => ProjectSettings.GetBundleVersion();

    public bool ShowRewards => true;

    /// <summary>Whether this version is the one that a store is reviewing, or newer.</summary>
    public static bool IsReviewMode => DefaultGameServerSettings.ReviewVersion is var review and >= 0 && Current?.GameVersion >= review;

    protected ISmartFoxClient Server => smartfoxClient.Service;

    public static GameClient? Get() => Instance;

    /// <summary>
    /// Without a current client nothing is saved and onFinished is not called, so don't let a step
    /// that must happen depend on it.
    /// </summary>
    public static void SaveUserSettings(Action<bool>? onFinished = null) =>
        Current?.UserSettingsManager.SyncSettings(SyncSettingsState.SaveOnly, onFinished);

    public static void LoadLocalSettings() => Current?.UserSettingsManager.LoadLocalSettings();

    /// <summary>
    /// Null comes back as null, but a shouter of a type other than T makes the cast throw.
    /// </summary>
    public T? GetShouter<T>() where T : class, IShouter => (T?)Shouter;

    public T? GetAnimManager<T>() where T : class, IAnimationManager => (T?)AnimManager;

    /// <summary>
    /// The result is true whatever becomes of the request: it says that the request was handed
    /// over, not that the server answered.
    /// </summary>
    public bool SendExtensionRequest(IGameServerRequest request)
    {
        Server.SendRequest(request);
        return true;
    }

    /// <summary>
    /// Left-out parameters become an empty object, so the service gets one either way.
    /// </summary>
    public void SendExtensionRequest(string command, WireObject? parameters = null) => Server.SendRequest(command, parameters ?? new());

    public void SendRoomExtensionRequest(string command, WireObject? parameters = null) =>
        Server.SendRoomRequest(command, parameters ?? new());

    public ExtensionRequest CreateExtensionRequest(string command, WireObject parameters, ServerRoom? room = null, bool useUDP = false) =>
        Services.SmartFoxService.BaseSmartfoxTransport.CreateExtensionRequest(command, parameters, room, useUDP);

    /// <summary>
    /// Both UnregisterServerListener overloads remove by this listener object, so the caller must
    /// keep the same instance to unsubscribe.
    /// </summary>
    public void SubscribeToServerEvent(object listener, string name, Action<IServerCommand> handler) =>
        Server.SubscribeToServerEvent(listener, name, handler);

    public void UnregisterServerListener(object listener) => Server.UnsubscribeFromServerEvent(listener);

    public void UnregisterServerListener(object listener, string eventName) => Server.UnsubscribeFromServerEvent(listener, eventName);

    /// <summary>
    /// Comes to 2,147,482,648, which leaves 999 higher values for callbacks that must sort beyond
    /// this one.
    /// </summary>
    public virtual int GetUpdateOrder() => int.MaxValue - 999;

    public virtual bool CanUpdate() => IsActiveAndEnabled;

    public void HandleUpdate() => OnUpdate();

    public void HandleLateUpdate()
    {
    }

    /// <summary>
    /// Adds the bundles of the scene and then of the current room to the config it was given, and
    /// returns that same object. An override that skips the base loses both sets.
    /// </summary>
    public virtual TravelConfig OnTravelToScene(TravelConfig travelConfig)
    {
        GameBundleHelper.AddBundlesFromSceneSettings(travelConfig);
        GameBundleHelper.AddBundlesFromRoomSettings(GetRoomName(), travelConfig);
        return travelConfig;
    }

    /// <summary>
    /// An override must call the base, or the time update and the admin commands stop running each
    /// frame.
    /// </summary>
    protected virtual void OnUpdate()
    {
        UpdateTime();
        HandleAdminCommands();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Mutexes = SetupSceneMutexes();
        LoadPlayersCache();
        StartSubsystems();
        // The round and coin limits are read here once, when the client awakes.
        var limits = ProjectSettings.GameSettings;
        (MaxRounds, MaxPointsRounds, MinCoinsGame) = (limits.MaxRounds, limits.MaxPointsRounds, limits.MinCoinsGame);
        Player.OnBenefitsUpdated += OnPlayerBenefitsUpdated;
        SubscribeToSession();
        AddEventListener<SyncCompleteEvent>(OnSettingsSynced);
        // Asks for the ordinary update, not the late one, since HandleLateUpdate does nothing.
        // OnShutdown takes the registration back.
        GameController.RegisterUpdateCallbackPriotity(this, late: false, sort: true);
        KVLog.IsAdmin = IsPlayerAdmin;
        InitPools();
        deepLinkingService.Service.OnDeepLinkProcessed.AddListener(OnDeepLinkActivated);
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        Server.RegisterServerCommands();
        if (GameController.Current is not { } controller)
            return;
        // Unhooking first keeps one subscription however often the commands are registered: after
        // two runs without it, a single login would call OnLoginCompleted twice.
        UnhookLoginEvents(controller);
        controller.OnLoginCompleted += OnLoginCompleted;
        controller.OnLogoutCompleted += OnLogoutCompleted;
    }

    protected override void OnPause(bool paused) => IsPaused = paused;

    protected override void OnShutdown()
    {
        base.OnShutdown();
        Server.Shutdown();
        StopAdminServer();
        // The controller may already be gone at shutdown, and then there is nothing to unhook.
        if (GameController.Current is { } controller)
            UnhookLoginEvents(controller);
        Player.OnBenefitsUpdated -= OnPlayerBenefitsUpdated;
        GameController.UnregisterUpdateCallback(this);
    }

    protected virtual SceneMutexes SetupSceneMutexes() => new();

    /// <summary>
    /// A game with a shouter overrides this. Returning null is allowed and costs a warning in
    /// StartSubsystems.
    /// </summary>
    protected virtual IShouter? SpawnShouter() => null;

    protected virtual IAnimationManager? SpawnAnimationManager() => null;

    protected virtual void OnPlayerBenefitsUpdated()
    {
    }

    /// <summary>Runs after each complete sync of the user settings.</summary>
    protected virtual void UserSettingsCompleteSync()
    {
        // Games without generic currencies ask for nothing. For the others the answer arrives in
        // the callback, which reduces each currency to its amount and last update before the
        // player's variables take it.
        if (ProjectSettings.GameHasGenericCurrencies)
            Quorrel.Inventory.GenericCurrencyManager.Instance.GetGenericCurrencies(currencies => Player.UserVariables.UpdateUserGenericCurrencies(
                currencies.ToDictionary(pair => pair.Key, pair => (pair.Value.Amount, pair.Value.LastUpdate))), null);
    }

    private void StartSubsystems()
    {
        // A missing shouter or animation manager only logs a warning, so the chat below starts in
        // either case.
        if ((Shouter = SpawnShouter()) is null)
            KVLog.W(LogCat.Shouter, "Failed to spawn shouter for game. Common shouter logic won't run!");
        if ((AnimManager = SpawnAnimationManager()) is null)
            KVLog.W(LogCat.AnimationManager, "Failed to spawn AnimationManager for game. Common animation logic won't run!");
        StartChat();
    }

    private void UnhookLoginEvents(GameController controller)
    {
        controller.OnLoginCompleted -= OnLoginCompleted;
        controller.OnLogoutCompleted -= OnLogoutCompleted;
    }

    private void OnSettingsSynced(SyncCompleteEvent sync)
    {
        // Partial syncs end here. The SaveOnly sync that SaveUserSettings asks for, for instance,
        // refreshes neither the currencies nor the game modes.
        if (sync.State != SyncSettingsState.CompleteSync)
            return;
        // Both managers report through the same event, so the manager's type decides what is
        // refreshed: currencies for the user's settings, game modes for the server's.
        if (sync.Manager is IUserSettingsManager)
            UserSettingsCompleteSync();
        else if (sync.Manager is IServerSettingsManager)
            GameModes = InitGameModes();
    }
}
