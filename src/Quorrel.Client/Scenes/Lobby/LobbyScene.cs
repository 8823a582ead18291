using System.Collections;
using Quorrel.Campaigns;
using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.Lobby;
using Quorrel.Application.Signals;
using Quorrel.Domain.GameFramework;
using Quorrel.Match;
using Quorrel.Missions;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Scenes.Lobby;

/// <summary>
/// The scene object of the lobby group. It draws nothing itself: it runs the arrival (loading popup, the player's profile, the daily gift,
/// the tutorial trigger, new items, gifts), tells the missions whether every view is closed, and leaves for a match when the game server
/// puts the player in a game room.
/// </summary>
public sealed class LobbyScene : Scene
{
    public const string ALL_VIEWS_CLOSED = "AllViewsClosed";
    public const string PROFILE_ZONE = "cacheInfo";
    public const string DAILY_GIFT_ACTION = "social.dailyGift";
    public const string BATTLE_PASS_FEATURE = "battle.pass.enabled";

    /// <summary>The longest that the arrival waits for the campaign list.</summary>
    public const float CampaignListWaitSeconds = 4;

    // Long enough for the lesson's next step to start its travel from a lobby that it only passes through.
    private const float LessonPassSeconds = 2;

    /// <summary>Nothing guarantees that a tutorial view ever opens, so the arrival waits for one only this long.</summary>
    public const float TutorialViewWaitSeconds = 10;

    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;
    [InjectionPoint] private readonly ServiceBridge<Quorrel.Tutorial.ITutorialViewService> tutorialViewService = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IGenericPopupService> popups = null!;
    [InjectionPoint] private readonly ServiceBridge<ISoundManager> soundManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IBeforeDisconnectionStateProvider> beforeDisconnection = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayersEquippedItemsProvider> equippedItems = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedItemsInfoProvider> usedItems = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedPetsInfoProvider> usedPets = null!;
    [InjectionPoint] private readonly ServiceBridge<IMissionsProvider> missionsProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IBattlePassService> battlePassService = null!;
    [InjectionPoint] private readonly ServiceBridge<Quorrel.Application.Lobby.IForegroundDetectorService> foregroundDetector = null!;

    private readonly LobbyEnterSignal lobbyEnterSignal = new();
    private readonly LobbyLeaveSignal lobbyLeaveSignal = new();
    private SignalToken loadTutorialSceneAction;
    private SignalToken loadTutorialTwoSceneAction;
    private bool listensToBattlePass;
    private bool dead;
    private FrameTask? battlePassLoad;

    public ScenesGroupAsset? GameSceneGroupAsset { get; init; }

    public ILobbyMode LobbyService => lobbyMode.Service;

    public override SceneType GetSceneType() => SceneType.Lobby;

    public override List<IEnumerator> GetTravelCompleteTasks()
    {
        var tasks = base.GetTravelCompleteTasks();
        if (!CampaignLaunch.GameFeaturesV2Campaigns)
        {
            tasks.Insert(0, WaitForCampaignList());
        }

        if (features.Service.IsEnabled(BATTLE_PASS_FEATURE))
        {
            tasks.Add(WaitForBattlePass());
        }

        if (lobbyMode.Service.IsTutorialActive())
        {
            tasks.Add(WaitForTutorialView());
        }

        return tasks;
    }

    public override void TravelTransitionFinished()
    {
        giftService.Service.OpenAllCurrentGifts();
        Campaigns.PopupCampaign.OpenListed();
        base.TravelTransitionFinished();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ActiveContainer.Get<IAppService>().Lobby();
        Traveler.Instance.ShowLoadingPopup(applyDim: true, isTravelling: true);
        RegisterEvents();
        MissionsManager.UnmuteNotifications(false);
        tutorialViewService.Service.Initialize(new Quorrel.Tutorial.TutorialViewManager(), usingCanvasOverlay: true);
        missionsProvider.Service.InitDailyMissionsService();
    }

    protected override void OnStart()
    {
        base.OnStart();
        lobbyMode.Service.RequestUserProfile(lobbyMode.Service.GetPlayerKorvaneId(), PROFILE_ZONE);
        lobbyMode.Service.RequestIfHasReward(DAILY_GIFT_ACTION, 0);
        soundManager.Service.Initialize();

        // The arrival's own waits need nothing of one another: the battle pass loads and the tutorial view opens while the lobby is
        // still settling, and the tasks that wait for them find them done instead of starting them one after the other.
        battlePassLoad = InitializeBattlePass();
        if (lobbyMode.Service.IsTutorialActive())
        {
            // A new player's first step asks whether they know the rules: that popup's code is compiled before it is asked for.
            CodeReadAhead.StartForScene(nameof(Quorrel.Application.Tutorial.TutorialQuestionPopup));
            InitializeTutorialView();
        }
    }

    protected override void OnDie()
    {
        signalBus.Service.Publish(lobbyLeaveSignal);
        signalBus.Service.Unsubscribe(loadTutorialSceneAction);
        signalBus.Service.Unsubscribe(loadTutorialTwoSceneAction);
        GameController.OnTravelComplete -= OnTravelToSceneCompleted;
        viewService.Service.OnViewOpenEvent.RemoveListener(OnViewOpen);
        viewService.Service.OnViewClosedEvent.RemoveListener(OnViewClosed);
        foregroundDetector.Service.OnEnterForeground -= OnEnterForeground;
        tutorialViewService.Service.CleanViewManager();
        missionsProvider.Service.Delete();
        dead = true;
        if (listensToBattlePass)
        {
            battlePassService.Service.UpdatedToPremium -= OnBattlePassUpgraded;
            listensToBattlePass = false;
        }

        base.OnDie();
    }

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        if (GameSceneGroupAsset != null)
        {
            GoToSceneGroup(GameSceneGroupAsset);
        }
        else
        {
            Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.GAME_SCENE_NAME));
        }
    }

    protected override void NotifyTravelOutroCompleted(AppLifeCycleTravelOutroCompletedEvent travel)
    {
        try
        {
            base.NotifyTravelOutroCompleted(travel);
        }
        catch (Exception failure)
        {
            CoreLogger.Scenes.Fatal(failure)("Failed to process scene outro event traveling to: {0} with error {1}", Traveler.LastScene, failure.Message);
        }
    }

    private void RegisterEvents()
    {
        loadTutorialSceneAction = signalBus.Service.Subscribe<LoadTutorialSceneActionSignal>(GoToTutorial);
        loadTutorialTwoSceneAction = signalBus.Service.Subscribe<LoadTutorialTwoSceneActionSignal>(GoToSecondTutorial);
        GameController.OnTravelComplete += OnTravelToSceneCompleted;
        viewService.Service.OnViewClosedEvent.AddListener(OnViewClosed);
        viewService.Service.OnViewOpenEvent.AddListener(OnViewOpen);
        foregroundDetector.Service.OnEnterForeground += OnEnterForeground;
    }

    private static void UncoverUnlessTravelling()
    {
        if (Traveler.IsTraveling)
            return;
        Traveler.Instance.HideLoadingPopup();
        Traveler.Instance.HideLoadingDim();
    }

    private void GoToTutorial(LoadTutorialSceneActionSignal signal) => BaseScene.TravelToScene(nameof(LudoTutorialNewbieScene));

    private void GoToSecondTutorial(LoadTutorialTwoSceneActionSignal signal) => BaseScene.TravelToScene(nameof(LudoTutorialProtectorScene));

    private void OnEnterForeground(FooterTabButton.Type tab)
    {
        if (tab == FooterTabButton.Type.Home)
        {
            lobbyMode.Service.TriggerLobbyTutorial(TriggerTutorialReason.HomeEntersForeground);
        }
    }

    private void OnTravelToSceneCompleted(string previousScene, string newScene)
    {
        signalBus.Service.Publish(lobbyEnterSignal);
        // Between the lesson's table and its pet the lobby is only passed through: the loading cover stays over it for the travel to
        // the pet's lesson, whose scene takes it down, and goes by itself only when no such travel follows.
        if (previousScene == nameof(LudoTutorialNewbieScene))
        {
            Traveler.Instance.KeepCoverOnArrival();
            this.WaitForSecondsAndExec(LessonPassSeconds, UncoverUnlessTravelling);
        }
        else
        {
            Traveler.Instance.HideLoadingPopup();
        }
        lobbyMode.Service.TriggerLobbyTutorial(TriggerTutorialReason.EnterLobby);
        beforeDisconnection.Service.Reset();
        equippedItems.Service.Clear();
        CheckForNewItems();
        LeftMatchNotice.ShowWhenQuiet(popups.Service, viewService.Service, () => ReferenceEquals(GameController.GetCurrentScene(), this)).Forget();
    }

    private void CheckForNewItems()
    {
        usedPets.Service.CheckForNewPets();
        usedItems.Service.CheckForNewInventoryItems();
    }

    /// <summary>
    /// Loads the player's battle pass and its progress before the arrival counts as done, then opens the premium-path celebration
    /// whenever the pass turns premium. A failed load or advance leaves the lobby without that celebration.
    /// </summary>
    private async FrameTask InitializeBattlePass()
    {
        if (!features.Service.IsEnabled(BATTLE_PASS_FEATURE))
        {
            return;
        }

        try
        {
            var battlePass = battlePassService.Service;
            if ((await battlePass.GetBattlePassStatus(false)).HasError() || (await battlePass.RequestAdvance()).HasError() || dead)
            {
                return;
            }

            battlePass.UpdatedToPremium += OnBattlePassUpgraded;
            listensToBattlePass = true;
        }
        catch (Exception failure)
        {
            CoreLogger.Scenes.Log(LogLevels.Error, failure)("The battle pass could not be loaded: {0}", failure.Message);
        }
    }

    private IEnumerator WaitForBattlePass()
    {
        yield return battlePassLoad ??= InitializeBattlePass();
    }

    private void OnBattlePassUpgraded() => new UIViewRequest<UnlockTeamPassPopup>().Execute(viewService.Service).Forget();

    private void OnViewOpen(IUIViewRequest request) => PublishAllViewsClosed(false);

    private void OnViewClosed(IUIViewRequest request)
    {
        CheckForNewItems();
        var views = viewService.Service;
        if (views.GetActiveViewsCount() == views.GetActiveViewsCountOfType<TutorialView>())
        {
            PublishAllViewsClosed(true);
        }
    }

    private void PublishAllViewsClosed(bool closed) =>
        signalBus.Service.Publish(new UpdateAtomMetaRepositorySignal { key = ALL_VIEWS_CLOSED, value = closed ? "True" : "False" });

    private static IEnumerator WaitForCampaignList()
    {
        var waited = 0f;
        while (BaseScene.CampaignList == null && waited < CampaignListWaitSeconds)
        {
            yield return null;
            waited += Clock.DeltaTime;
        }
    }

    /// <summary>
    /// Initialising the installed view manager opens the tutorial view, which would otherwise open only with the first step, once the
    /// arrival is over: a wait without it would always run out, and hold a new player's first lobby behind the loading popup.
    /// </summary>
    private void InitializeTutorialView()
    {
        if (tutorialViewService.Service.TutorialViewManager is { IsInitialized: false } manager)
        {
            manager.Initialize(usingCanvasOverlay: true);
        }
    }

    private IEnumerator WaitForTutorialView()
    {
        InitializeTutorialView();
        var waited = 0f;
        while (!viewService.Service.IsViewOpen<TutorialView>() && waited < TutorialViewWaitSeconds)
        {
            yield return null;
            waited += Clock.DeltaTime;
        }
    }
}
