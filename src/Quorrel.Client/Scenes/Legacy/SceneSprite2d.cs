/*
 * Runs an older scene from awake to death while its BaseScene holds much of the state: OnAwake
 * wakes it, OnUpdate ticks it and OnDie stops it. OnStart prepares the camera, the menu button and
 * the list of open containers, announces the scene as an open widget, and only then starts the
 * managers. Travel events hide the mini-game and clear the input processors on the way out, and
 * show the mini-game after the way in. Input is blocked by a shared mutex or by this scene's own
 * time limit. Many virtual methods are empty hooks or fixed answers for derived scenes to
 * override.
 */
using System.Collections;
using Korvane.SDK.Events;
using KorvaneLib.Core.ScenesLogic;
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Rewards;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>
/// The scene object of the older scenes, which draw with the sprite toolkit: at the root of its scene it becomes the current scene,
/// ties its <see cref="KorvaneLib.Core.ScenesLogic.BaseScene"/> into the frame loop and the travel events, and owns the camera, the
/// scene-wide input, the menu button and the commands and popups that every older scene answers.
/// </summary>
public abstract partial class SceneSprite2d : WidgetContainer, IScene
{
    /// <summary>
    /// The key under which OnReceivedLevelUp finds the new level in the server's parameters; a
    /// missing key reads as level 0.
    /// </summary>
    public const string LEVEL_UP_PARAM = "l";
    public const string MenuMetroButtonPath = "Templates/Widgets/MenuMetroButton";
    private const string MenuAnchorName = "Anchor (LowerLeft)";

    /// <summary>
    /// These bridges are null until injection fills them, so constructors and field initializers
    /// must not use them.
    /// </summary>
    [InjectionPoint] protected readonly ServiceBridge<ISmartFoxTransport> sfsTransport = null!;
    [InjectionPoint] protected readonly ServiceBridge<IInAppsService> inAppsService = null!;
    [InjectionPoint] protected readonly ServiceBridge<IUIViewService> uiViewService = null!;
    [InjectionPoint] protected readonly ServiceBridge<IAppEventService> appEventService = null!;
    [InjectionPoint] protected readonly ServiceBridge<ICommandService> commandService = null!;
    protected readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    protected bool updatePlayersOnNextTick;

    /// <summary>
    /// Kept in order of registration, without duplicates, and emptied when a travel starts.
    /// </summary>
    private readonly List<UITypes.IInputHandler> globalInputProcessors = [];
    /// <summary>
    /// The clock time up to which input stays blocked; BlockInput only ever moves it later.
    /// </summary>
    private float blockTime;

    public IGiftService? GiftService { get; private set; }

    /// <summary>The players the scene knows; the derived scenes fill it.</summary>
    public List<UserVariables> PlayerList { get; } = [];

    public List<RemoteSprite> backgroundSprites { get; init; } = [];

    public int TopMenuBaseSortingLayer { get; init; }

    public int ChatBaseSortingLayer { get; init; } = 300;

    /// <summary>
    /// Added to the sorting order of each renderer of the menu button, so with the default a
    /// renderer at 3 ends up at 203.
    /// </summary>
    public int CornerMenuBaseSortlingLayer { get; init; } = 200;

    public Template? NotifyIconTemplate { get; init; }

    public Template? LoadingScreenTemplate { get; init; }

    public bool HasTournamentNext { get; set; }

    /// <summary>
    /// OnAwake binds the instance found here to the scene, so a replacement has to be set before
    /// then.
    /// </summary>
    public BaseScene BaseScene { get; set; } = new();

    public SceneObject? CurrentSceneObject { get; set; }

    public MenuMetroButton? MenuMetroButton { get; private set; }

    public virtual bool ShouldOverrideTheme => true;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Either block is enough. A missing mutex blocks nothing, and the time limit is inclusive:
    /// with blockTime at 12, input is still blocked at clock time 12 and free just after it.
    /// </summary>
    public bool IsInputBlocked => SceneMutexes.BlockInputMutexStatic is { IsOpen: false } || blockTime >= Clock.Time;

    public bool IsLogin => BaseScene.IsLogin;

    public bool IsLobby => BaseScene.IsLobby;

    public bool IsGame => BaseScene.IsGame;

    public bool IsEntry => BaseScene.IsEntry;

    public bool IsSceneReady
    {
        get => BaseScene.IsSceneReady;
        set => BaseScene.IsSceneReady = value;
    }

    /// <summary>
    /// Acts on whichever scene is current at the call and does nothing when there is none. Pair it
    /// with UnblockInputStatic, as this block has no time limit.
    /// </summary>
    public static void BlockInputStatic() => CurrentScene?.BlockInputMutex();

    public static void UnblockInputStatic() => CurrentScene?.UnblockInputMutex();

    public static void BlockInputStatic(float seconds) => CurrentScene?.BlockInput(seconds);

    public abstract SceneType GetSceneType();

    /// <summary>
    /// Falls back to the name of the scene type when BaseScene has none. Lowercasing is invariant,
    /// so the result does not change with the device's language.
    /// </summary>
    public virtual string GetSceneName() =>
        (string.IsNullOrEmpty(BaseScene.SceneName) ? GetSceneType().ToString() : BaseScene.SceneName).ToLowerInvariant();

    /// <summary>
    /// Stays 1000 short of the top of the range, which leaves room for higher orders without
    /// overflow.
    /// </summary>
    public override int GetUpdateOrder() => int.MaxValue - 1000;

    /// <summary>
    /// Gives null once the scene or its object is destroyed. The scene is tested first, so a
    /// destroyed one is not asked for its object.
    /// </summary>
    public SceneObject? GetSceneObjectSafe() => IsDestroyed || SceneObject.IsDestroyed ? null : SceneObject;

    // Input

    public void RegisterInputProcessor(UITypes.IInputHandler? processor)
    {
        // A second registration of the same processor is ignored, so a single unregistration
        // removes it.
        if (processor is not null && !globalInputProcessors.Contains(processor))
            globalInputProcessors.Add(processor);
    }

    /// <summary>
    /// Returns false for null and for a processor that was not registered.
    /// </summary>
    public bool UnregisterInputProcessor(UITypes.IInputHandler? processor) => processor is not null && globalInputProcessors.Remove(processor);

    /// <summary>
    /// Hands out the live list, not a copy: a caller that registers or unregisters while looping
    /// over it with foreach breaks the loop.
    /// </summary>
    public List<UITypes.IInputHandler>? GetInputProcessors() => globalInputProcessors;

    public override void BlockInputMutex() => SceneMutexes.BlockInputMutexStatic?.Acquire();

    public override void UnblockInputMutex() => SceneMutexes.BlockInputMutexStatic?.Release();

    /// <summary>Blocks input for the seconds from now, unless it is blocked for longer already; a negative time changes nothing.</summary>
    public override void BlockInput(float seconds)
    {
        // At clock time 10 with blockTime at 15, a call for 3 seconds keeps 15, the larger of 15
        // and 13, while a call for 8 seconds moves it to 18.
        if (seconds >= 0)
            blockTime = Math.Max(blockTime, Clock.Time + seconds);
    }

    /// <summary>Reports the back key. The back-button service decides what it closes.</summary>
    public virtual void CheckForBackButton()
    {
        if (Input.GetKeyDown(Key.Escape))
            appEventService.Service.NotifyBackButtonPressed(this);
    }

    // Look

    public virtual void SetupBackground()
    {
        var letterBoxed = ScreenUtils.ShouldUseLetterBox();
        // Entries that compare equal to null are skipped, as the list may hold sprites that are
        // gone.
        foreach (var background in backgroundSprites.Where(background => background != null))
        {
            // Exactly one of the two modes is on: fitting the sprite when the screen is
            // letterboxed, filling the screen otherwise.
            background.UniformScale = true;
            (background.ScaleToFit, background.FullScreen) = (letterBoxed, !letterBoxed);
        }
    }

    public virtual bool HandleTheme(MultiGate gate) => BaseScene.ShouldHandleTheme(gate);

    /// <summary>
    /// A scene that is neither a game nor an entry scene plays the general music, and without a
    /// shouter nothing plays.
    /// </summary>
    public virtual void ShoutBackgroundMusic() => BaseScene.CurrentShouter?.ShoutMusic(
        IsGame ? CommonShouterKeys.BackgroundMusicGame : IsEntry ? CommonShouterKeys.BackgroundMusicEntry : CommonShouterKeys.BackgroundMusic,
        -1);

    public virtual Transform? GetCurrencyTransform(CurrencyType currencyType) => null;

    public virtual bool HasMenuMetroButton() => true;

    public virtual void InitSprite2dCamera()
    {
        // Without a sprite camera, MainCamera and InitialCameraPos keep the values they had.
        if (ScreenUtils.GetSprite2dCamera() is not { } camera)
            return;
        BaseScene.MainCamera = new Sprite2dCameraAdapter(camera);
        // The camera shake moves around this position and returns to it, so it has to be read
        // while the camera is at rest.
        BaseScene.InitialCameraPos = camera.Transform.Position;
    }

    // Travel

    public virtual void FinishTravelToScene(string? sceneName, string? loadingMessage, params object?[]? messageArgs) =>
        Traveler.TravelToScene(TravelConfig.Default(sceneName).SetMessage(loadingMessage, messageArgs));

    public virtual List<IEnumerator>? GetTravelCompleteTasks() => [BaseScene.WaitForThemeManager()];

    public virtual void OnTravelCompleteTasksFinished(bool success)
    {
    }

    public virtual void TravelTransitionFinished()
    {
        // Without a game controller the connection counts as not the initial one.
        PlayWelcome(GameController.Current?.IsInitialConnection() ?? false);
        BaseScene.CheckForBackgroundMusic();
    }

    public virtual bool CanHandleConnectionError() => true;

    public virtual bool CanProcessAutoPopups() => true;

    // Gifts and features that the derived scenes fill in

    public virtual bool WillHandleGift(Gift gift) => false;

    public virtual bool MustBlockGiftPopups() => false;

    public virtual void OnGiftsReceived(List<Gift> pendingGifts)
    {
    }

    public virtual void OnGiftsPreCollection(List<GiftModel> gifts)
    {
    }

    public virtual void OnGiftCollected(GiftModel gift)
    {
    }

    public virtual Popup.OnPopupDelegate? GetOnDiePopupPromo(EquipmentItem item) => null;

    public virtual void PreFriendListWidgetShown(WidgetFriendList widget)
    {
        widget.ResetHeaderPosition();
        widget.ResetScrollViewBounds();
    }

    public virtual void PostFriendListWidgetShown(WidgetFriendList widget)
    {
    }

    public virtual void OnReceivedLobbyPong(int games, int players, int gifts)
    {
    }

    public virtual void OnReceivedItemsByEquipmentType(WireObject? parameters)
    {
    }

    public virtual void OpenPayTable()
    {
    }

    public virtual void OpenPlayerProfile(int senderId)
    {
    }

    public virtual void CheckChests()
    {
    }

    public virtual void ShowMissions()
    {
    }

    public virtual void EnableFillMeters()
    {
    }

    public virtual void ShowFillMeters(List<UserMission> userMissions)
    {
    }

    public virtual void ShowCollection(string uid)
    {
    }

    public virtual void OnQuizzUpdated()
    {
    }

    // Life

    protected override void OnAwake()
    {
        base.OnAwake();
        // Done at awake because OnStart already relies on BaseScene knowing its scene and
        // container.
        BaseScene.Awake(GetComponent<IScene>(), this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // These listeners are for one event each: the first travel start heard from here on is
        // taken as the travel away from this scene.
        AddEventListenerOnce<AppLifeCycleTravelStartedEvent>(_ => NotifyTravelStart());
        AddEventListenerOnce<AppLifeCycleTravelNewSceneLoadedEvent>(_ => NotifyTravelNewSceneLoaded());
        AddEventListenerOnce<AppLifeCycleTravelOutroCompletedEvent>(_ => NotifyTravelOutroCompleted());
        InitSprite2dCamera();
        GetChildLabel("BuildVersionLabel")?.Text = ProjectSettings.GetGameVersionLabel();
        if (HasMenuMetroButton())
            AddMenuMetroButton();
        BaseScene.InitializeLoadingScreen();
        OnPostStart += PostStart;
        InitFilters();
        // The last scene's containers go. A popup of this scene may have opened already, as a table's waiting room does when the
        // room is joined before the scene starts and its template is at hand from an earlier table: it keeps its input.
        openWidgetContainers.RemoveAll(container => container is not Popup { IsAlive: true, IsClosing: false } popup || popup == null);
        // Added after the sweep above, which keeps only live popups and would drop the scene
        // itself.
        openWidgetContainers.Add(this);
        SortContainers();
        // Triggered once the list is complete and sorted, so a handler that looks at it finds the
        // scene in its place.
        commandService.Service.Trigger(new WidgetOpenEvent(this));
        BaseScene.InitializeManagers();
        // GiftService stays null until this point, after the managers have been initialized.
        GiftService = ActiveContainer.Get<IGiftService>();
        AddEventListener<StoreControllerOnPurchaseReceivedEvent>(OnPurchaseFeedback);
        AddEventListener<LevelUpEvent>(OnLevelUp);
        // Comes last, so that whatever takes over the scene's life finds the camera, managers and
        // listeners set up.
        BaseScene.Life?.OnSceneStarted(BaseScene);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        BaseScene.Tick();
    }

    protected override void OnPauseChanged(bool paused)
    {
        // Set before the base call, so code that the base runs already reads the new state.
        IsPaused = paused;
        base.OnPauseChanged(paused);
    }

    protected override void OnDie()
    {
        // Life is told first, while the scene is still running and its server listeners are still
        // registered.
        BaseScene.Life?.OnSceneDying();
        commandService.Service.Trigger(new WidgetCloseEvent(this));
        BaseScene.Stop();
        // Puts the camera and the screen anchors back, even when no shake is running.
        StopCameraShake();
        UnsubscribeServerListener();
        // The base goes last because the steps above still work with the scene's own state.
        base.OnDie();
    }

    protected virtual void InitFilters()
    {
    }

    /// <summary>
    /// Called when the travel transition has finished, with true on the player's initial
    /// connection.
    /// </summary>
    protected virtual void PlayWelcome(bool initialLogin)
    {
    }

    /// <summary>A travel away from this scene has started.</summary>
    protected virtual void NotifyTravelStart()
    {
        BaseScene.HideMiniGame();
        PreTravelToScene();
    }

    protected virtual void NotifyTravelNewSceneLoaded()
    {
    }

    /// <summary>The travel into this scene has played its outro.</summary>
    protected virtual void NotifyTravelOutroCompleted() => BaseScene.ShowMiniGame();

    protected virtual void OnRoomJoin()
    {
    }

    /// <summary>
    /// Also called when the join command carries no room, since OnReceivedRoomJoin takes only a
    /// room marked as a game for one.
    /// </summary>
    protected virtual void OnLobbyJoin()
    {
    }

    /// <summary>
    /// Answers the event that OnReceivedLevelUp triggers at once, so it runs about two seconds
    /// before that level's popup is asked for.
    /// </summary>
    protected virtual void OnLevelUp(LevelUpEvent levelUp)
    {
    }

    /// <summary>
    /// Called once for each changed name that has a value in the update; names without one are
    /// passed over.
    /// </summary>
    protected virtual void OnRoomChangedVariable(ServerVariable variable, string name)
    {
    }

    // Runs right after the start hook, once everything the notification count reads is in place.
    private void PostStart(Node _) => BaseScene.UpdateNotifications();

    private void PreTravelToScene()
    {
        // The listeners are only marked for clearing on a later tick, while the input processors
        // go at once.
        BaseScene.ClearListenersOnNextTick = true;
        globalInputProcessors.Clear();
        // Recorded before leaving, so the next scene can tell which kind of scene came before it.
        GameController.Current?.PreviousSceneType = GetSceneType();
    }

    private void AddMenuMetroButton()
    {
        // A scene without the button's template or its corner simply has no menu button.
        var template = Redirector.Exists(MenuMetroButtonPath) ? Redirector.LoadResource<Template>(MenuMetroButtonPath) : null;
        var anchor = GetChildTransform(MenuAnchorName);
        if (template is null || anchor is null)
            return;
        var button = template.Instantiate(anchor);
        // The button takes the anchor's local scale and sits at its origin, whatever the
        // template's own transform says.
        button.Transform.LocalScale = anchor.LocalScale;
        button.Transform.LocalPosition = Vector3.Zero;
        // Inactive renderers are raised too, so parts shown later do not end up behind. Adding
        // rather than assigning keeps their order among themselves: 0 and 3 become 200 and 203
        // with the default.
        foreach (var renderer in button.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += CornerMenuBaseSortlingLayer;
        MenuMetroButton = button.GetComponent<MenuMetroButton>();
        // Has to follow the loop above, so that it works from the raised sorting orders. A
        // template without the component leaves the property null.
        MenuMetroButton?.UpdateMinSortingOrder();
    }
}
