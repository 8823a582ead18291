/*
 * Runs the wait in the match scene. OnAwake and OnStart attach the handlers, then MatchmakingTask
 * opens the popup and seats the players already known; later status updates seat them again. A
 * public match reaches StartGame when it already runs, when enough clients are ready, or when the
 * status moves past the new game; a private one only through MatchStarted. StartGame waits for the
 * travel and the seating, announces the start and switches this object off.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Application.Signals;
using Quorrel.Domain.Models;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.GameFramework;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Lobby;
using Quorrel.MatchView;
using Quorrel.Pets;
using Quorrel.UI;

namespace Quorrel.Match;

/// <summary>
/// Between the room join and the first turn: tells the server this client is ready, seats the players with the local one in box 0,
/// and starts the match when the room is full, at once when it already runs, or when the owner starts a private match.
/// </summary>
public sealed partial class Matchmaking : Actor
{
    public const int MAIN_PLAYER_INDEX = 0;
    /// <summary>
    /// Also the wrap of the seating: with the local player in zone 3, zone 1 gives 1 - 3 = -2, and
    /// -2 + 4 puts that player in box 2.
    /// </summary>
    public const int NUM_PLAYER_BOXES = 4;
    public const string POPUPS_FOLDER_PATH = "Assets/Game/Scenes/Popups";
    public const string ON_MATCHMAKING_JOIN = "on_matchmaking_join";
    private const string OverridePath = "OverridePath";
    private const int NoPartner = -3;

    internal PlayerTurnManager playerTurnManager = null!;
    internal SceneObject? initialDim;
    internal Lobby.LootAnimationController? lootAnimationController;

    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatusProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IStatusProvider> statusProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayersProvider> playersProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayersEquippedItemsProvider> equippedItems = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserPetDataProvider> userPetData = null!;
    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> privateMatch = null!;
    private readonly OnDemandServiceBridge<IGameModeController> gameModeController = new();
    private readonly OnDemandServiceBridge<IExitGameRequest> exitGameRequest = new();
    private readonly OnDemandServiceBridge<IUIViewService> views = new();
    private readonly OnDemandServiceBridge<IOnlineSystemAnalytics> analytics = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly StartedGameSignal startedGameSignal = new();
    /// <summary>
    /// The zones seated in the current pass; a second entry with the same position is skipped.
    /// </summary>
    private readonly List<int> processedPlayers = [];
    private readonly SignalSubscriptions signals = new();
    private int localPlayerPosition = -1;
    private long localPlayerId;
    /// <summary>
    /// Set before the first await of StartGame, so a signal that comes during the waits does not
    /// start the match again.
    /// </summary>
    private bool startedGame;
    private bool privateBoxesShown;
    /// <summary>
    /// Loaded at the first decision point and reused by later ones; an empty result is loaded
    /// again.
    /// </summary>
    private Dictionary<string, object>? petData;
    /// <summary>
    /// Raised by Seat when a box's Enable returns true, and lowered by SeatPlayers for each box
    /// with a zone before it seats anew. In a public room for two, the second box brings it to 2
    /// and hides the wait.
    /// </summary>
    private int enabledPlayers;

    private List<PlayerBox> Boxes => playerTurnManager.Players;

    /// <summary>
    /// Whether the wait for players shows the matchmaking popup over the dimmed board; a screen with a waiting room of its own for
    /// the room turns it off before the match view starts.
    /// </summary>
    public bool ShowsWaitingPopup { get; set; } = true;

    private bool IsPrivateMatch => privateMatch.Service.IsPrivateMatch;

    protected override void OnAwake()
    {
        base.OnAwake();
        Traveler.OnTravelFinished += SendClientReady;
    }

    protected override void OnStart()
    {
        base.OnStart();
        signals.Add<ClientReadySignal>(OnClientReady);
        signals.Add<StatusChangeSignal>(OnStatusChanged);
        playerStatusProvider.Service.PlayerStatusUpdated += OnPlayerStatusUpdated;
        MatchmakingTask().Forget();
    }

    protected override void OnDie()
    {
        Traveler.OnTravelFinished -= SendClientReady;
        privateMatch.Service.ClearData();
        processedPlayers.Clear();
        signals.Clear();
        playerStatusProvider.Service.PlayerStatusUpdated -= OnPlayerStatusUpdated;
        base.OnDie();
    }

    private void SendClientReady() => GameClient.Get()?.SendPlayerReady(gameModeController.Service.GetPlayerKorvaneId());

    private async FrameTask MatchmakingTask()
    {
        analytics.Service.LogEvent(ON_MATCHMAKING_JOIN);
        if (!ShowsWaitingPopup)
        {
            initialDim?.SetActive(false);
        }
        else if (statusProvider.Service.Status is { IsNewGame: true })
        {
            var request = IsPrivateMatch
                ? views.Service.CreateViewRequest<StartFriendlyBattlePopup>().AddViewParameter("isOwner", privateMatch.Service.IsOwner)
                : views.Service.CreateViewRequest<MatchmakingPopup>();
            await views.Service.OpenView(request.AddParameter(OverridePath, POPUPS_FOLDER_PATH));

            // The scene may have gone while the popup opened, when the entry starts again after a start-up notice.
            if (this == null)
            {
                return;
            }
        }

        // A private match starts only from this event; the other start paths return early for it.
        if (IsPrivateMatch)
        {
            privateMatch.Service.MatchStarted += OnPrivateMatchStarted;
        }

        // Seats players whose status came before the subscription in OnStart. If there are none
        // yet, OnPlayerStatusUpdated seats them later.
        UpdateCurrentPlayers();
    }

    private void UpdateCurrentPlayers()
    {
        if (playerStatusProvider.Service.Status?.Players is not { Count: > 0 } players)
        {
            return;
        }

        SeatPlayers(players);
        if (IsPrivateMatch)
        {
            return;
        }

        // Anything but a new game counts as already running, a null status included, so the start
        // does not wait for the ready signal.
        if (!startedGame && statusProvider.Service.Status is not { IsNewGame: true })
        {
            PublishCurrentPlayers();
            StartGame().Forget();
        }
    }

    private void OnPlayerStatusUpdated(IPlayerStatus status) => SeatPlayers(status.Players);

    private void OnClientReady(ClientReadySignal signal)
    {
        if (signal.PlayersReady is not { Count: > 0 } ready)
        {
            exitGameRequest.Service.SendAsync(false).Forget();
            return;
        }

        // Starts only on a full room: 3 ready of 4 returns, 4 of 4 goes on. Without a joined room
        // the maximum is 0, which a non-empty list never equals.
        if (ready.Count != gameModeController.Service.GetMaxPlayers() || startedGame || IsPrivateMatch)
        {
            return;
        }

        PublishCurrentPlayers();
        StartGame().Forget();
    }

    /// <summary>
    /// The server began the match with seats still free, as when the owner of a table starts it early and the others agree: the
    /// match starts with the players seated, whom the wait for a full room would never see complete.
    /// </summary>
    private void OnStatusChanged(StatusChangeSignal signal)
    {
        if (startedGame || IsPrivateMatch || signal.Status.IsNewGame)
        {
            return;
        }

        // Needed here because Seat hides the wait only at a full room: 3 seated of 4 would leave
        // it showing.
        HideWaiting();
        PublishCurrentPlayers();
        StartGame().Forget();
    }

    private void OnPrivateMatchStarted()
    {
        // Detached first, so a repeated event cannot start the match twice; this path does not
        // check startedGame.
        privateMatch.Service.MatchStarted -= OnPrivateMatchStarted;
        StartGame().Forget();
    }

    private void PublishCurrentPlayers() => signalBus.Service.Publish(new UpdatedCurrentPlayersSignal
    {
        BotsAmount = playerStatusProvider.Service.Status?.Players.Count(player => player.IsNpc) ?? 0,
    });

    private async FrameTask StartGame()
    {
        startedGame = true;
        // Either source may be complete already, and its await then passes at once.
        // GameModeController completes the travel source after it has settled auto-move, and
        // SeatPlayers completes the other.
        await gameModeController.Service.TravelCompletionSource.Task;
        await gameModeController.Service.PlayersCreatedCompletionSource.Task;
        if (IsPrivateMatch)
        {
            // Seat has filled these boxes but not enabled them; a box with zone -1 is left out.
            Boxes.Where(box => box.PlayerZone != -1).ToList().ForEach(box => box.Enable());
            privateBoxesShown = true;
            HideWaiting();
        }

        signalBus.Service.Publish(new Lobby.ChangeHeaderLayoutSignal
        {
            HardCurrency = true, DisableHardCurrencyButton = true, gameplaySettings = true, gameplayLoot = true, missionsButton = true,
        });
        signalBus.Service.Publish(startedGameSignal);
        KnockDecisionPoint("GAME_START").Forget();
        // The object is switched off, not destroyed, and its handlers stay attached until OnDie,
        // so player status updates still seat the boxes anew.
        SceneObject.SetActive(false);
    }

    private void HideWaiting()
    {
        initialDim?.SetActive(false);
        signalBus.Service.Publish(new HideMatchmakingSignal());
    }

    private async FrameTask KnockDecisionPoint(string decisionPoint)
    {
        // The load needs localPlayerId, which SeatPlayers sets before its GAME_JOIN call.
        if (petData is not { Count: > 0 })
        {
            await userPetData.Service.CacheUserPetData(localPlayerId);
            petData = userPetData.Service.GetCachedUserPetData();
        }

        Campaigns.CampaignLaunch.KnockDecisionPoint(decisionPoint, petData is null ? null : new System.Collections.Hashtable(petData));
    }
}
