/*
 * Drives one match from arrival to teardown. OnAwake subscribes to step changes and builds the
 * match's container, OnStart announces the match and arms the rookie handling, and OnDie undoes
 * all of it. Rookie status can end in three ways: a step already under way in OnStart, the first
 * StepChangeSignal, or the countdown of the tutorial mission. The three share destroyedRookie and
 * the lobby mode's IsInTutorialGame flag.
 */
using Korvane.SDK.Services.Countdown;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.Missions;
using Quorrel.Tutorial;
using Quorrel.Util;

namespace Quorrel.Scenes.Game;

/// <summary>
/// The scene object of the game group, where one match is played. It owns the match's container for as long as it lives, ends a new
/// player's rookie status once the tutorial match moves on or runs out of time, and goes back to the lobby when the server does.
/// </summary>
public sealed class GameScene : Scene
{
    public const string FRIENDLY_VALUE_PARAMETER = "friendly";
    public const string TWO_VS_TWO_VALUE_PARAMETER = "2vs2";
    public const string TWO_PLAYERS_VALUE_PARAMETER = "2players";
    public const string FOUR_PLAYERS_VALUE_PARAMETER = "4players";
    public const int MAX_PLAYERS_FOR_TWO_PLAYERS = 2;

    [InjectionPoint] private readonly ServiceBridge<ITutorialViewService> tutorialViewService = null!;
    [InjectionPoint] private readonly ServiceBridge<IBoardItemsOrderingService> boardItemsOrderingService = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IDestroyRookieRequest> destroyRookieRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IStepProvider> stepProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;
    [InjectionPoint] private readonly ServiceBridge<IDateCountdownTimer> dateCountdownTimer = null!;
    [InjectionPoint] private readonly ServiceBridge<IConfigProvider> configProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameService> gameService = null!;
    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> privateMatch = null!;

    private IGameModeProvider? gameModeProvider;
    private SignalToken? stepChangeToken;
    /// <summary>
    /// Makes OnStepChanged act once only. It is set even when DestroyRookie's checks then hold the
    /// request back, so true does not prove that a request was sent.
    /// </summary>
    private bool destroyedRookie;

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    /// <summary>Holds the match's container while the scene lives.</summary>
    public IGameModeProvider? GameModeProvider => gameModeProvider;

    public override SceneType GetSceneType() => SceneType.Game;

    /// <summary>"friendly", "2vs2", "2players" or "4players", as analytics name the kind of match.</summary>
    public string GetParsedMode()
    {
        // The order decides: a private match is reported as "friendly" even when its configuration
        // also has Pairs set.
        if (privateMatch.Service.IsPrivateMatch)
        {
            return FRIENDLY_VALUE_PARAMETER;
        }

        if (configProvider.Service.Config?.Pairs == true)
        {
            return TWO_VS_TWO_VALUE_PARAMETER;
        }

        // A comparison with null is false, so a missing room falls to "4players". MaxUsers of 2
        // gives "2players", 3 gives "4players".
        return gameService.Service.RoomVariables?.Room?.MaxUsers <= MAX_PLAYERS_FOR_TWO_PLAYERS
            ? TWO_PLAYERS_VALUE_PARAMETER
            : FOUR_PLAYERS_VALUE_PARAMETER;
    }

    public override void TravelTransitionFinished()
    {
        giftService.Service.OpenAllCurrentGifts();
        base.TravelTransitionFinished();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ActiveContainer.Get<IAppService>().Game();
        tutorialViewService.Service.Initialize(new TutorialViewManager(), usingCanvasOverlay: true);
        // Subscribed before the container is built, so a step that changes during Init is heard
        // too.
        stepChangeToken = signalBus.Service.Subscribe<StepChangeSignal>(OnStepChanged);
        // The field is filled before Init runs, so code reached from Init can already read
        // GameModeProvider.
        gameModeProvider = gameModeLoader.Service.GetGameModeProvider();
        gameModeProvider.Init();
    }

    protected override void OnStart()
    {
        signalBus.Service.Publish(new GameplayEnterSignal { Mode = GetParsedMode(), SelectedBoard = gameModeLoader.Service.SelectedBoard });
        base.OnStart();
        // A step other than -1 here is treated as a step change already made, without waiting for
        // the next signal. If a signal came first, IsInTutorialGame is already cleared and no
        // second request goes out from here.
        if (stepProvider.Service.Step != -1)
        {
            destroyedRookie = true;
            DestroyRookie();
        }

        ManageTutorialExpiration();
    }

    protected override void OnLobbyJoin()
    {
        base.OnLobbyJoin();
        // With no group set, the travel goes by scene name and brings no child scenes along.
        if (LobbySceneGroupAsset != null)
        {
            GoToSceneGroup(LobbySceneGroupAsset);
        }
        else
        {
            Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.LOBBY_SCENE_NAME));
        }
    }

    protected override void OnDie()
    {
        signalBus.Service.Publish(new GameplayLeaveSignal());
        // The handler set in ManageTutorialExpiration captures this scene, so the timer's
        // listeners are dropped as the scene dies.
        dateCountdownTimer.Service.RemoveListeners();
        tutorialViewService.Service.CleanViewManager();
        // The token and the provider are both checked for null, so this also works when OnAwake
        // ended before setting them.
        if (stepChangeToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
            stepChangeToken = null;
        }

        boardItemsOrderingService.Service.CleanOrderedItems();
        gameModeProvider?.Delete();
        // From here on GameModeProvider answers null instead of a deleted container.
        gameModeProvider = null;
        base.OnDie();
    }

    private void OnStepChanged(StepChangeSignal signal)
    {
        if (destroyedRookie)
        {
            return;
        }

        // Set before the checks in DestroyRookie: the first step uses up the only try, whether or
        // not a request follows.
        destroyedRookie = true;
        DestroyRookie();
    }

    private void DestroyRookie()
    {
        if (lobbyMode.Service.IsInTutorialGame && lobbyMode.Service.IsTutorialActive())
        {
            RequestDestroyRookie();
        }
    }

    private void RequestDestroyRookie()
    {
        // Cleared before sending, so a later DestroyRookie stops at its first check. The request
        // is not awaited and the match goes on meanwhile.
        lobbyMode.Service.IsInTutorialGame = false;
        destroyRookieRequest.Service.SendAsync(true).Forget();
    }

    /// <summary>A rookie room's tutorial has a deadline; when it passes, the player stops being a rookie whatever the match did.</summary>
    private void ManageTutorialExpiration()
    {
        if (!lobbyMode.Service.IsRookie())
        {
            return;
        }

        var missions = MissionsManager.GetUserMissionsOfTypeAndCategory(DecisionPointType.TUTORIAL, MissionType.Normal, LobbyMode.TUTORIAL_CATEGORY);
        // The pattern fails for null as well as for an empty list, and then no countdown starts.
        // With several missions, the first one alone sets the deadline.
        if (missions is not [var first, ..])
        {
            return;
        }

        var timer = dateCountdownTimer.Service;
        // Calls RequestDestroyRookie directly, so neither destroyedRookie nor the checks in
        // DestroyRookie hold it back. It is assigned before Start, so even a countdown that ended
        // at once would find it.
        timer.OnEnd = () =>
        {
            destroyedRookie = true;
            RequestDestroyRookie();
        };
        // The date is scaled down by a thousand for the timer: 5,000,000 becomes 5,000.
        timer.Start(first.GetExpirationDate(0) / 1000);
    }
}
