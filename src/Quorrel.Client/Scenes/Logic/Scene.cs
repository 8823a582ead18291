/*
 * Drives a scene from creation to death and passes most of the work to its BaseScene. OnAwake
 * binds the two, OnStart adds the frame, travel, purchase and level-up listeners and registers the
 * server commands, and OnUpdate ticks the BaseScene. When a travel away starts, the scene records
 * its type for the next one; when it dies, OnDie removes what OnStart added. Overrides of these
 * steps have to call the base, since the later steps count on the earlier ones.
 */
using System.Collections;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Scenes;

/// <summary>
/// Base of the game's scenes: the behaviour at the root of an engine scene that becomes the game controller's current scene and ties
/// its <see cref="Scenes.BaseScene"/> into the frame loop, the travel events and the game server.
/// </summary>
public abstract partial class Scene : Actor, IScene
{
    public const string CURRENT_SCENE_META = "CurrentScene";

    /// <summary>
    /// Filled in by injection; the null! merely quiets the compiler, so the bridge cannot be used
    /// in a field initializer or constructor.
    /// </summary>
    [InjectionPoint] protected readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] protected readonly ServiceBridge<IAppEventService> appEventService = null!;
    [InjectionPoint] protected readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] protected readonly ServiceBridge<IGiftService> giftService = null!;
    [InjectionPoint] private readonly ServiceBridge<IUpdateService> updateService = null!;

    internal List<RemoteSpriteRenderer> backgroundSprites = [];

    /// <summary>
    /// Collects this scene's global event listeners, so that OnDie can remove them with a single
    /// Clear.
    /// </summary>
    private readonly GlobalListeners listeners = new();

    /// <summary>
    /// Created with the scene object, so it exists before OnAwake, but it is not bound to the scene
    /// until then.
    /// </summary>
    public BaseScene BaseScene { get; } = new();

    public SceneObject? CurrentSceneObject => null;

    public Template? NotifyIconTemplate { get; init; }

    public Template? LoadingScreenTemplate { get; init; }

    public MenuMetroButton? MenuMetroButton { get; protected set; }

    public int TopMenuBaseSortingLayer { get; init; }

    public int ChatBaseSortingLayer { get; init; } = 300;

    public virtual bool ShouldOverrideTheme => false;

    public bool IsPaused { get; private set; }

    public bool IsLogin => BaseScene.IsLogin;

    public bool IsLobby => BaseScene.IsLobby;

    public bool IsGame => BaseScene.IsGame;

    public bool IsEntry => BaseScene.IsEntry;

    public bool IsSceneReady
    {
        get => BaseScene.IsSceneReady;
        set => BaseScene.IsSceneReady = value;
    }

    public abstract SceneType GetSceneType();

    /// <summary>"entry", "login", "lobby" or "game", as theme paths and campaigns name a scene.</summary>
    public virtual string GetSceneName() => (BaseScene.SceneName ?? GetSceneType().ToString()).ToLowerInvariant();

    /// <summary>
    /// Leaves the decision to the BaseScene; a subclass can override it to accept or refuse a theme
    /// gate.
    /// </summary>
    public virtual bool HandleTheme(MultiGate gate) => BaseScene.ShouldHandleTheme(gate);

    public void SetupBackground()
    {
        // Entries that have become null are skipped, so the list need not be tidied when a sprite
        // goes away.
        foreach (var background in backgroundSprites.Where(background => background != null))
        {
            background.UniformScaleValue = true;
            background.ScaleToFitValue = false;
            background.FullScreenValue = true;
        }
    }

    /// <summary>
    /// The game test comes first, then entry; any other scene gets the common track. Without a
    /// shouter nothing plays.
    /// </summary>
    public virtual void ShoutBackgroundMusic() => BaseScene.CurrentShouter?.ShoutMusic(
        IsGame ? CommonShouterKeys.BackgroundMusicGame : IsEntry ? CommonShouterKeys.BackgroundMusicEntry : CommonShouterKeys.BackgroundMusic,
        -1);

    /// <summary>Reports the back key. The back-button service decides what it closes.</summary>
    public void CheckForBackButton()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            appEventService.Service.NotifyBackButtonPressed(this);
        }
    }

    public void GoToSceneGroup(ScenesGroupAsset group) => Traveler.TravelToScene(group);

    public virtual void FinishTravelToScene(string? sceneName, string? loadingMessage, params object?[]? messageArgs) =>
        Traveler.TravelToScene(TravelConfig.Default(sceneName).SetMessage(loadingMessage, messageArgs));

    /// <summary>
    /// Builds a new list on each call, so a subclass can add its routines to the base's list and
    /// still wait for the theme manager first.
    /// </summary>
    public virtual List<IEnumerator> GetTravelCompleteTasks() => [BaseScene.WaitForThemeManager()];

    public virtual void TravelTransitionFinished()
    {
        // The welcome goes before the music check. Without a game controller the connection counts
        // as not initial.
        PlayWelcome(GameController.Current?.IsInitialConnection() ?? false);
        BaseScene.CheckForBackgroundMusic();
    }

    public void PreTravelToScene()
    {
        // This just raises the flag; the listeners are not cleared within this call.
        BaseScene.ClearListenersOnNextTick = true;
        // Has to be recorded while this scene is still the one being left, since the next scene
        // cannot find out its type afterwards.
        GameController.Current?.PreviousSceneType = GetSceneType();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Must run before OnStart, which already uses the BaseScene's camera, managers and
        // commands.
        BaseScene.Awake(GetComponent<IScene>(), this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The update service holds a reference to this scene from here on, so OnDie has to remove
        // the same method.
        updateService.Service.AddListener(OnUpdate);
        // The travel events are heard once, as a scene is entered and left once. Purchases and
        // level-ups can recur and stay subscribed until OnDie.
        listeners.AddOnce<AppLifeCycleTravelStartedEvent>(NotifyTravelStart);
        listeners.AddOnce<AppLifeCycleTravelNewSceneLoadedEvent>(NotifyTravelNewSceneLoaded);
        listeners.AddOnce<AppLifeCycleTravelOutroCompletedEvent>(NotifyTravelOutroCompleted);
        listeners.Add<StoreControllerOnPurchaseReceivedEvent>(OnPurchaseFeedback);
        listeners.Add<LevelUpEvent>(OnLevelUp);

        // The camera has to be set before its position is read on the next line. Without a
        // transform the initial position is zero.
        BaseScene.MainCamera = new CameraAdapter(BaseScene.CurrentCamera);
        BaseScene.InitialCameraPos = BaseScene.MainCamera.Transform?.Position ?? Vector3.Zero;
        BaseScene.InitializeLoadingScreen();
        BaseScene.InitializeManagers();
        RegisterServerCommands();

        // The gift manager listens for refreshes from its creation, so it must exist while a scene lives.
        _ = giftService.Service;
        // Kept last, so that Life finds the camera, the managers and the server commands in place.
        BaseScene.Life?.OnSceneStarted(BaseScene);
    }

    /// <summary>
    /// An override that leaves out the base call stops the BaseScene's ticks.
    /// </summary>
    protected virtual void OnUpdate(float deltaTime) => BaseScene.Tick();

    protected override void OnPauseChanged(bool paused)
    {
        IsPaused = paused;
        base.OnPauseChanged(paused);
    }

    protected override void OnDie()
    {
        // Life goes first, while the BaseScene still works. The listeners are then removed before
        // the base's own cleanup, so that no event reaches a dead scene.
        BaseScene.Life?.OnSceneDying();
        BaseScene.Stop();
        updateService.Service.RemoveListener(OnUpdate);
        listeners.Clear();
        UnsubscribeServerListener();
        base.OnDie();
    }

    /// <summary>A travel away from this scene has started.</summary>
    protected virtual void NotifyTravelStart(AppLifeCycleTravelStartedEvent travel)
    {
        // The mini game is hidden before the travel bookkeeping and comes back in
        // NotifyTravelOutroCompleted of the scene that is entered.
        BaseScene.HideMiniGame();
        PreTravelToScene();
    }

    /// <summary>The travel into this scene has played its outro.</summary>
    protected virtual void NotifyTravelOutroCompleted(AppLifeCycleTravelOutroCompletedEvent travel)
    {
        BaseScene.ShowMiniGame();
        // The value is the name of the concrete class, not GetSceneName: a class called MyLobby is
        // published as "MyLobby", not "lobby". Renaming a scene class therefore changes what is
        // published.
        signalBus.Service.Publish(new UpdateAtomMetaRepositorySignal { key = CURRENT_SCENE_META, value = GetType().Name });
    }
}
